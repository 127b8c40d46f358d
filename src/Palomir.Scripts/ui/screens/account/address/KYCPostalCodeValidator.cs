namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>
/// The postal code and its look-up. A code passes once a look-up of it has succeeded; an edit after that leaves the looked-up
/// code in the model until the next look-up.
/// </summary>
public sealed class KYCPostalCodeValidator(StyledInputField postalCodeField, WebLoadingButton validateButton)
    : BaseAddressGroup<IPostalCodeInputView>
{
    public const string POSTAL_CODE_SHORT = "KYC_NEW_CUSTOMER_ZIP_CODE_ERROR";
    public const string POSTAL_CODE_NOT_VALIDATED = "KYC_NEW_CUSTOMER_ZIP_CODE_NOT_VALIDATED";
    public const int POSTAL_CODE_LENGTH = 6;

    private bool _isValid;

    private bool IsComplete => postalCodeField.Text.Length == POSTAL_CODE_LENGTH;

    public override void DisableError() => postalCodeField.SetState(EInputFieldState.Default);

    public override bool IsConfirmEnabled() => postalCodeField.Text != "";

    public override bool Validate() =>
        postalCodeField.Require(IsComplete, POSTAL_CODE_SHORT) && postalCodeField.Require(_isValid, POSTAL_CODE_NOT_VALIDATED);

    /// <summary>The code went into the model with its look-up.</summary>
    public override void PushToModel() { }

    public override void Autofill() => postalCodeField.Text = "M5V2T6";

    public override void PrePopulate() => postalCodeField.Text = AddressOnFile.PostalCode ?? "";

    protected override void OnCreated()
    {
        base.OnCreated();
        validateButton.SetReady(false);
        validateButton.Clicked += OnValidateClick;
        postalCodeField.InputField.ValueChanged += OnCodeEdited;
        postalCodeField.InputField.Submitted += _ =>
        {
            if (validateButton.IsInteractable)
                OnValidateClick();
        };
    }

    protected override Action LookUpFinished => OnAddreddUpdated;

    protected override Action<ErrorInfoModel> LookUpFailed => OnAddressUpdateFailed;

    private void OnAddreddUpdated() => EndLookUp(isValid: true);

    private void OnAddressUpdateFailed(ErrorInfoModel error)
    {
        EndLookUp(isValid: false);
        postalCodeField.SetError(error.ParsedMessage);
    }

    private void OnCodeEdited(string code)
    {
        validateButton.SetReady(IsComplete);
        OnEdit();
    }

    private void OnValidateClick()
    {
        var model = View.PostalCodeModel;
        _isValid = false;
        DisableError();
        model.PostalCode = postalCodeField.Text;
        validateButton.SetLoading(true);
        model.AddressDetails.UpdateAddressRequest.SendRequest(postalCodeField.Text);
    }

    private void EndLookUp(bool isValid)
    {
        validateButton.SetLoading(false);
        validateButton.SetReady(false);
        _isValid = isValid;
    }
}

/// <summary>Lets only letters and digits in turn be typed, as in "M5V2T6"; the look-up judges the rest.</summary>
public sealed class PostalCodeValidator(TextField inputField) : Component
{
    public static char Validate(string text, int position, char character) =>
        (position % 2 == 0 ? char.IsLetter(character) : char.IsDigit(character))
            ? char.ToUpperInvariant(character)
            : '\0';

    protected override void OnCreated() => inputField.Filter = Validate;
}
