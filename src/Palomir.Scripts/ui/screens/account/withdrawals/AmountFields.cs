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
    }
}
