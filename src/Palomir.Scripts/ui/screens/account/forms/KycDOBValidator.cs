using System.Globalization;

namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>A view whose model takes a date of birth.</summary>
public interface IKycDobInputView
{
    IKycDobSetter DobInputModel { get; }
}

/// <summary>
/// The day, month and year of a birth, for the enclosing <see cref="IKycDobInputView"/>. The age is the server's to judge.
/// </summary>
public sealed class KycDOBValidator(StyledInputField dayInput, Dropdown monthDropDown, StyledInputField yearInput)
    : BaseKycNewCustomerComponent
{
    public const string ERROR_INVALID_DOB = "KYC_NEW_CUSTOMER_DOB_ERROR_INVALID_DATE";

    private const int LeapYear = 2000;

    private int? Day => PositiveNumber(dayInput.Text);

    private int Month => monthDropDown.Value + 1;

    private int? Year => yearInput.Text.Length == 4 && PositiveNumber(yearInput.Text) is >= 1000 and var year ? year : null;

    // Until the year is complete, 29 February gets the benefit of the doubt.
    private int DaysInMonth => DateTime.DaysInMonth(Year ?? LeapYear, Month);

    public override void DisableError()
    {
        dayInput.SetState(EInputFieldState.Default);
        yearInput.SetState(EInputFieldState.Default);
    }

    public override bool IsConfirmEnabled() => Year != null && Day <= DaysInMonth;

    public override bool Validate()
    {
        if (IsConfirmEnabled())
            return true;

        bool isFilled = CheckSingleEmptyInput(dayInput) && CheckSingleEmptyInput(yearInput);
        Parent.ShowError(isFilled ? ERROR_INVALID_DOB : ERROR_EMPTY_KEY);
        if (!(Day <= DaysInMonth))
            dayInput.SetState(EInputFieldState.Error);
        if (Year == null)
            yearInput.SetState(EInputFieldState.Error);
        return false;
    }

    public override void PushToModel()
    {
        var model = Node.GetInParent<IKycDobInputView>()!.DobInputModel;
        (model.DobDay, model.DobMonth, model.DobYear) = ($"{Day}", $"{Month}", $"{Year}");
    }

    public override void Autofill() => (dayInput.Text, monthDropDown.Value, yearInput.Text) = ("9", 8, "1984");

    protected override void OnCreated()
    {
        monthDropDown.Options = CultureInfo.InvariantCulture.DateTimeFormat.MonthNames[..12];
        dayInput.InputField.ValueChanged += _ => OnDateChanged();
        yearInput.InputField.ValueChanged += _ => OnDateChanged();
        monthDropDown.ValueChanged += _ => OnDateChanged();
    }

    private static int? PositiveNumber(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number) && number > 0 ? number : null;

    private void OnDateChanged()
    {
        if (Day > DaysInMonth)
            dayInput.Text = $"{DaysInMonth}";
        OnEdit();
    }
}
