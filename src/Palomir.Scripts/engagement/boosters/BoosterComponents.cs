using System.Globalization;
using Palomir.Scripts.Model.Boosters;

namespace Palomir.Scripts.UI.Screens.Boosters;

/// <summary>Shows one detail of its view's booster.</summary>
public abstract class BaseBoosterComponent : BaseBoundComponent<IBoosterItemView, AppBoosterModel>
{
    /// <summary>Never null while rendering.</summary>
    protected AppBoosterModel Booster => Model!;

    protected sealed override AppBoosterModel? Read(IBoosterItemView view) => view.Booster;

    protected sealed override void Watch(IBoosterItemView view) =>
        Keep(Rebind, h => view.InitializedEvent += h, h => view.InitializedEvent -= h);
}

public sealed class BoosterNameComponent(Label textField) : BaseBoosterComponent
{
    protected override void InitializeData() => textField.Text = Booster.ShortPromoName ?? "";
}

/// <summary>What the booster adds to a stake, with cents only if it has any.</summary>
public sealed class BoosterAmountComponent(StaticTextLabel textField) : BaseBoosterComponent
{
    private const string AMOUNT_TEMPLATE = "BOOSTER_AMOUNT_1_PARAM";

    protected override void InitializeData() =>
        textField.SetKey(AMOUNT_TEMPLATE, Booster.PromoAmount.ToString(float.IsInteger(Booster.PromoAmount) ? "0" : "0.00"));
}

/// <summary>The track and the race that the booster is tied to, above its day.</summary>
public sealed class BoosterConditionComponent(Label textField) : BaseBoosterComponent
{
    protected override void InitializeData()
    {
        string condition = Booster.TrackName ?? "";
        if (Booster.RaceNumber > 0)
            condition += (condition == "" ? "" : " ") + $"#{Booster.RaceNumber}";
        if (condition != "")
            condition += "\n";
        condition += Booster.SessionDate;
        textField.Text = condition == "" ? "All Races" : condition;
    }
}

/// <summary>The day on which the booster expires, or nothing when the server named none.</summary>
/// <param name="textTemplate">The key of a text that takes the date.</param>
public sealed class BoosterValidDateComponent(Label textField, string? textTemplate = null) : BaseBoosterComponent
{
    protected override void InitializeData()
    {
        var expiry = Booster.ExpireDateUtc;
        if (expiry == DateTime.MinValue)
        {
            textField.Text = "";
            return;
        }

        string date = $"{StringUtils.GetNumberWithEnding(expiry.Day)} {MonthAndYear(expiry)}";
        textField.Text = string.IsNullOrEmpty(textTemplate) ? date : LocalizationProvider.GetString(textTemplate, date);
    }

    // The day is the Gregorian one. A device calendar that puts it in another month (the Persian or the Hijri one)
    // would name a month that does not hold that day, so the Gregorian month and year are written instead.
    private static string MonthAndYear(DateTime expiry)
    {
        var culture = CultureInfo.CurrentCulture;
        var calendar = culture.Calendar;
        bool keepsTheDay = expiry >= calendar.MinSupportedDateTime && expiry <= calendar.MaxSupportedDateTime
            && calendar.GetMonth(expiry) == expiry.Month && calendar.GetDayOfMonth(expiry) == expiry.Day;
        return expiry.ToString("MMMM yyyy", keepsTheDay ? culture : CultureInfo.InvariantCulture);
    }
}
