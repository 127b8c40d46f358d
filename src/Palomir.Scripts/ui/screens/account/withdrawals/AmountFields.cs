using System.Globalization;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>Fields that hold a sum of money.</summary>
internal static class AmountFields
{
    extension(StyledInputField field)
    {
        /// <summary>To the cent, a midpoint going to the even one. Anything but digits and a point counts as 0.</summary>
        public decimal Amount() => Math.Round(StringUtils.TextToCurrency(field.Text), 2);

        /// <summary>Rewrites the text as the amount that it stands for.</summary>
        public void RoundValue() => field.Text = field.Amount().ToString("0.##", CultureInfo.InvariantCulture);

        /// <summary>Lets the field take digits and a point but nothing past the cents, so that what is sent is what was typed.</summary>
        public StyledInputField ToTheCent()
        {
            field.InputField.Filter = Cents;
            return field;
        }
    }

    private static char Cents(string text, int position, char character)
    {
        int point = text.IndexOf('.');
        bool fits = character == '.'
            ? point < 0 && text.Length - position <= 2
            : char.IsAsciiDigit(character) && (point < 0 || position <= point || text.Length - point <= 2);
        return fits ? character : '\0';
    }
}
