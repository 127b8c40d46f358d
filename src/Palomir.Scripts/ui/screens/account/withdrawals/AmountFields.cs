namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>Fields that hold a sum of money.</summary>
internal static class AmountFields
{
    extension(StyledInputField field)
    {
        /// <summary>Anything but digits and a point counts as 0.</summary>
        public float Amount() => StringUtils.TextToCurrency(field.Text);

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
