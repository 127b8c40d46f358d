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

    private const int YearDigits = 4;

    // Any leap year: until the year is complete, 29 February gets the benefit of the doubt.
    private const int LeapYear = 2000;

    private int _selectedDay = 1;
    private int _selectedMonth = 1;

    /// <summary>None until all four digits are typed, so that typing 1992 does not test the day against the years 1, 19 and 199.</summary>
    private int? _selectedYear;

    private int DaysInSelectedMonth => DateTime.DaysInMonth(_selectedYear ?? LeapYear, _selectedMonth);

    public override void DisableError()
    {
        dayInput.SetState(EInputFieldState.Default);
        yearInput.SetState(EInputFieldState.Default);
    }

    public override bool IsConfirmEnabled() => dayInput.Text != "" && yearInput.Text != "" && ValidateDate();

    /// <summary>Says all that is wrong; the hint shows the last of it.</summary>
    public override bool Validate()
    {
        bool isValid = true;
        if (!CheckSingleEmptyInput(dayInput))
            isValid = Refuse(dayInput, ERROR_EMPTY_KEY);
        if (!CheckSingleEmptyInput(yearInput))
            isValid = Refuse(yearInput, ERROR_EMPTY_KEY);
        if (!ValidateDate())
            isValid = Refuse(dayInput, ERROR_INVALID_DOB);
        return isValid;
    }

    public override void PushToModel()
    {
        var model = Node.GetInParent<IKycDobInputView>()!.DobInputModel;
        (model.DobDay, model.DobMonth, model.DobYear) = ($"{_selectedDay}", $"{_selectedMonth}", $"{_selectedYear}");
    }

    public override void Autofill() => (dayInput.Text, monthDropDown.Value, yearInput.Text) = ("9", 8, "1984");

    /// <summary>
    /// Whether the day exists in the month. Day 0 does not, and a year that has been begun counts only once it is complete
    /// and not year 0, which no calendar can test.
    /// </summary>
    private bool ValidateDate() =>
        _selectedDay >= 1 && _selectedDay <= DaysInSelectedMonth && (yearInput.Text == "" || _selectedYear != null);

    protected override void OnCreated()
    {
        monthDropDown.Options = CultureInfo.InvariantCulture.DateTimeFormat.MonthNames[..12];
        dayInput.InputField.ValueChanged += _ => OnEdited(OnDayChanged);
        monthDropDown.ValueChanged += _ => OnEdited(OnMonthChanged);
        yearInput.InputField.ValueChanged += _ => OnEdited(OnYearChanged);
    }

    private static int? Number(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : null;

    private void OnEdited(Action change)
    {
        change();
        OnEdit();
    }

    private void OnDayChanged()
    {
        if (Number(dayInput.Text) is not { } day)
            return;

        _selectedDay = day;
        if (_selectedDay > DaysInSelectedMonth)
        {
            _selectedDay = DaysInSelectedMonth;
            dayInput.Text = $"{_selectedDay}";
        }
    }

    private void OnMonthChanged()
    {
        _selectedMonth = monthDropDown.Value + 1;
        OnDayChanged();
    }

    private void OnYearChanged()
    {
        if (yearInput.Text == "")
            return;

        _selectedYear = yearInput.Text.Length == YearDigits && Number(yearInput.Text) is > 0 and var year ? year : null;
        OnDayChanged();
    }

    private bool Refuse(StyledInputField field, string key)
    {
        Parent.ShowError(key);
        field.SetState(EInputFieldState.Error);
        return false;
    }
}
