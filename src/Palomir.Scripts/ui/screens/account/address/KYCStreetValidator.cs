/*
 * Collects the street part of an address and writes it to the view's model. The base class follows
 * the postal-code look-up; when one succeeds, the option lists are refilled from its details and
 * the street and unit lists are unlocked. Edits to the fields and lists are passed on through
 * OnEdit, and PushToModel turns the chosen positions back into model values. That last step relies
 * on the order in which InitStreets builds the lists.
 */
namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>The street, chosen from those of the postal code or else typed, with its number and any unit.</summary>
public sealed class KYCStreetValidator(KYCStreetValidator.Parts parts) : BaseAddressGroup<IKycAddressInputView>
{
    public const string OTHER_STREET_KEY = "KYC_STREET_NAME_OTHER_TITLE";
    public const string NONE_DIRECTION_KEY = "KYC_STREET_DIRECTION_NONE_TITLE";
    public const string STREET_NAME_INVALID_KEY = "KYC_ERROR_STREET_NAME_INVALID_KEY";

    /// <summary>The server takes this very text for "no unit".</summary>
    public const string NoUnit = "—";

    /// <summary>
    /// Set by the first successful look-up and not cleared afterwards; until then DisableError
    /// locks the text fields.
    /// </summary>
    private bool _initializedAddress;

    /// <summary>The choice is on the entry for a street that is not listed.</summary>
    public bool IsCustomInput => parts.StreetName.Value == parts.StreetName.Options.Count - 1;

    private StyledInputField[] Fields => [parts.StreetNumber, parts.UnitNumber, parts.CustomName];

    public override void DisableError()
    {
        foreach (var field in Fields)
            field.SetLocked(!_initializedAddress);
    }

    public override bool IsConfirmEnabled() => parts.StreetNumber.Text != "" && (!IsCustomInput || parts.CustomName.Text != "");

    /// <summary>
    /// The street number is checked first, and the custom name is looked at only once the number
    /// passes. A listed street passes the second check whatever the custom field holds. The unit
    /// number is not checked.
    /// </summary>
    public override bool Validate() => parts.StreetNumber.Require(CheckSingleEmptyInput(parts.StreetNumber), ERROR_EMPTY_KEY)
        && parts.CustomName.Require(!IsCustomInput || CheckSingleEmptyInput(parts.CustomName), STREET_NAME_INVALID_KEY);

    /// <summary>
    /// A listed street goes out as its full text with empty type and direction. For a typed one the
    /// short forms are found by position: the type's index is used as it is, while the direction's
    /// is lowered by one for the leading "none" entry. So direction 2 reads short form 1, and
    /// direction 0 asks for -1, which ElementAtOrDefault answers with null and which becomes "".
    /// </summary>
    public override void PushToModel()
    {
        var model = View.AddressInputModel;
        var details = model.AddressDetails;
        model.StreetNumber = parts.StreetNumber.Text;
        model.UnitType = parts.UnitType.SelectedText;
        model.UnitNumber = parts.UnitNumber.Text;
        (model.Street, model.StreetType, model.StreetDirection) = IsCustomInput
            ? (parts.CustomName.Text,
                details.StreetTypeShort.ElementAtOrDefault(parts.StreetType.Value) ?? "",
                details.StreetDirectionShort.ElementAtOrDefault(parts.Direction.Value - 1) ?? "")
            : (parts.StreetName.SelectedText, "", "");
    }

    public override void Autofill()
    {
        // Fills in only when the model has a city or a province. Unit type 1 is the first entry
        // after NoUnit.
        if (View.AddressInputModel is { City.Length: > 0 } or { Province.Length: > 0 })
            (parts.StreetNumber.Text, parts.UnitType.Value, parts.UnitNumber.Text) = ("12", 1, "3");
    }

    public override void PrePopulate()
    {
        parts.StreetName.Options = [GetStreetFullName()];
        parts.UnitType.Options = [AddressOnFile.UnitType ?? ""];
        (parts.StreetNumber.Text, parts.UnitNumber.Text) = (AddressOnFile.StreetNumber ?? "", AddressOnFile.UnitNumber ?? "");
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Subscribed ahead of the OnEdit handlers, so the custom block already matches the new
        // choice when OnEdit runs.
        parts.StreetName.ValueChanged += _ => OnChangeStreet();
        foreach (var choice in new[] { parts.StreetName, parts.StreetType, parts.Direction, parts.UnitType })
            choice.ValueChanged += _ => OnEdit();
        foreach (var field in Fields)
            field.InputField.ValueChanged += _ => OnEdit();
        parts.StreetName.Interactable = parts.UnitType.Interactable = false;
        OnChangeStreet();
    }

    protected override Action LookUpFinished => OnStepCompleted;

    private void OnStepCompleted()
    {
        _initializedAddress = true;
        InitStreets();
        // IsCustomInput compares the index with the length of the list, so new options can change
        // the answer while the index stays: 3 is the last of four entries but not of six.
        OnChangeStreet();
    }

    private static string GetStreetFullName() => $"{AddressOnFile.Street} {AddressOnFile.StreetType}";

    private void OnChangeStreet() => parts.CustomStreetBlock.SetActive(IsCustomInput);

    private void InitStreets()
    {
        var details = View.AddressInputModel.AddressDetails;
        parts.StreetName.Options = [.. details.Address, LocalizationProvider.GetString(OTHER_STREET_KEY)];
        parts.UnitType.Options = [NoUnit, .. details.UnitType];
        parts.StreetType.Options = details.StreetType;
        parts.Direction.Options = [LocalizationProvider.GetString(NONE_DIRECTION_KEY), .. details.StreetDirection];
        parts.StreetName.Interactable = parts.UnitType.Interactable = true;
        // A new look-up empties the number and the unit, without notice so that the edit handlers
        // do not run. A typed street name is kept.
        foreach (var field in new[] { parts.StreetNumber, parts.UnitNumber })
        {
            field.InputField.SetWithoutNotify("");
            field.SetState(EInputFieldState.Default);
        }
    }

    public sealed record Parts(
        StyledInputField StreetNumber,
        Dropdown StreetName,
        Node CustomStreetBlock,
        StyledInputField CustomName,
        Dropdown StreetType,
        Dropdown Direction,
        Dropdown UnitType,
        StyledInputField UnitNumber);
}
