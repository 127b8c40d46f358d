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
    protected override void OnCreated()
    {
        saveButton.Clicked += () => SavePin().Forget();
        oldValue.InputField.EditEnded += _ => UpdateButton();
        newValue.InputField.EditEnded += _ => UpdateButton();
        UpdateButton();
    }

    private void UpdateButton() => saveButton.SetReady(oldValue.IsFull() && newValue.IsFull());

    private async Task SavePin()
    {
        saveButton.SetLoading(true);
        await App.Services.KYC.ChangeTemporaryPin.SendRequestAwaitable(new ChangePinData(oldValue.Text, newValue.Text));
        if (!Exists)
            return;

        saveButton.SetLoading(false);
        UpdateButton();
    }
}
