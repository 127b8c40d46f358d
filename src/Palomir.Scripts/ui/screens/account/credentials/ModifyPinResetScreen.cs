/*
 * Replaces a temporary PIN through two classes that never call each other but share the
 * ChangeTemporaryPin request. The button component sends the request and shows its progress, while
 * the screen listens for the answer. Success logs the user out and leaves the screen; failure is
 * noted in _wayOut and shown. The back button stays refused, and OnBackRefused logs out only when
 * _wayOut is open.
 */
using Palomir.Scripts.Model.Kyc;
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.UI.Screens.Settings;

/// <summary>Makes the user replace a PIN that the server issued. The only way on is a new login with the new PIN.</summary>
[PrefabFolder("MoreMenu")]
public sealed class ModifyPinResetScreen : BaseScreen
{
    private readonly WayOut _wayOut = new();

    public override string ScreenNameTextKey => "MODIFY_CODE_PIN_SCREEN_TITLE";

    public override bool CloseByBackButtonEnabled => false;

    private static IRequestEntityEvents Request => App.Services.KYC.ChangeTemporaryPin;

    public override void OnBackRefused()
    {
        if (_wayOut.IsOpen)
            LogOut();
    }

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.BackButtonStyle = EBackButtonStyle.None;
    }

    protected override void OnEnable()
    {
        // Taking the handlers off first keeps one subscription if the screen is enabled twice;
        // otherwise one answer would log out twice.
        OnDisable();
        Request.RequestFinishedEvent += LogOut;
        Request.RequestFailedEvent += OnFailed;
    }

    protected override void OnDisable()
    {
        Request.RequestFinishedEvent -= LogOut;
        Request.RequestFailedEvent -= OnFailed;
    }

    // A log-out closes no screens while the login screen is among them.
    private void LogOut()
    {
        App.Services.Login.ProcessUserLogout();
        App.Services.Navigation.Leave(this);
    }

    private void OnFailed(ErrorInfoModel error)
    {
        _wayOut.NoteFailure(this);
        this.ShowFailure(error);
    }
}

/// <summary>Sends the temporary and the new PIN once both are complete.</summary>
public sealed class SavePinResetButton(WebLoadingButton saveButton, StyledInputField oldValue, StyledInputField newValue)
    : Component
{
    private const int PinLength = 4;

    private static IRequestEntityEvents Request => App.Services.KYC.ChangeTemporaryPin;

    protected override void OnCreated() => UpdateButton();

    protected override void OnEnable()
    {
        OnDisable();
        saveButton.Clicked += SavePin;
        oldValue.InputField.EditEnded += OnEditEnded;
        newValue.InputField.EditEnded += OnEditEnded;
        Request.RequestStartedEvent += OnStarted;
        Request.RequestFinishedEvent += OnEnded;
        Request.RequestFailedEvent += OnFailed;
    }

    protected override void OnDisable()
    {
        saveButton.Clicked -= SavePin;
        oldValue.InputField.EditEnded -= OnEditEnded;
        newValue.InputField.EditEnded -= OnEditEnded;
        Request.RequestStartedEvent -= OnStarted;
        Request.RequestFinishedEvent -= OnEnded;
        Request.RequestFailedEvent -= OnFailed;
    }

    private void OnEditEnded(string _) => UpdateButton();

    /// <summary>
    /// Runs at creation and when an edit ends, not at each keystroke. SetReady also keeps the
    /// button grey while the request is loading.
    /// </summary>
    private void UpdateButton() => saveButton.SetReady(oldValue.IsFull() && newValue.IsFull());

    private void SavePin()
    {
        // IsFull measures against the field's CharacterLimit, but this measures against PinLength.
        // A new PIN of 4 characters is sent; with 3 or 5 a click does nothing, even if the button
        // is lit.
        if (newValue.Text.Length == PinLength)
            App.Services.KYC.ChangeTemporaryPin.SendRequest(new ChangePinData(oldValue.Text, newValue.Text));
    }

    /// <summary>
    /// Loading follows the request's events and not the click, so a click that SavePin ignores
    /// leaves no loading state behind.
    /// </summary>
    private void OnStarted() => saveButton.SetLoading(true);

    private void OnEnded() => saveButton.SetLoading(false);

    private void OnFailed(ErrorInfoModel _) => OnEnded();
}
