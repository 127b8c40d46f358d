namespace Palomir.Scripts.UI.Screens.Settings;

/// <summary>An entry that asks before it acts. Its dialog's text keys begin with <paramref name="dialogKey"/>.</summary>
public abstract class ConfirmedMenuButton(Button button, Image dialogImage, string dialogKey) : MoreMenuButtonBase(button)
{
    protected override void OnDestroy() => RemoveClickHandler();

    protected void OpenDialog(Action onConfirmed, bool hasDescription = true)
    {
        var dialog = UIManager.OpenDialog<InfoDialog>()
            .UpdateTitleText($"{dialogKey}_TITLE")
            .UpdateMainButtonText($"{dialogKey}_MAIN_BUTTON")
            .UpdateMainImage(dialogImage)
            .UpdateCloseButtonState(true)
            .UpdateMainButtonAction(onConfirmed);
        if (hasDescription)
            dialog.UpdateDescriptionText($"{dialogKey}_DESCRIPTION");
    }
}

/// <summary>
/// Logs out once confirmed. The login service acts on the answer; the button's loading ends with a log-out or an update
/// of the user, so a refused log-out leaves it loading until then and says nothing.
/// </summary>
public sealed class LogOutButton(WebLoadingButton button, Image dialogImage) : ConfirmedMenuButton(button, dialogImage, "LOG_OUT_DIALOG")
{
    private readonly WebLoadingButton _button = button;

    protected override void OnClick() => OnLogoutClicked();

    protected override void OnEnable()
    {
        Unsubscribe();
        App.Services.Login.OnUserLogoutSuccess += EndLoading;
        App.Model.User.UpdateFinishedEvent += EndLoading;
        App.Model.User.UpdateFailedEvent += EndLoading;
    }

    protected override void OnDisable() => Unsubscribe();

    private void OnLogoutClicked() => OpenDialog(Confirm, hasDescription: false);

    private void Confirm()
    {
        _button.SetLoading(true);
        App.Services.Login.Logout.SendRequest();
    }

    private void EndLoading() => _button.SetLoading(false);

    private void EndLoading(ErrorInfoModel error) => EndLoading();

    private void Unsubscribe()
    {
        App.Services.Login.OnUserLogoutSuccess -= EndLoading;
        App.Model.User.UpdateFinishedEvent -= EndLoading;
        App.Model.User.UpdateFailedEvent -= EndLoading;
    }
}

/// <summary>Has a test server forget the account. The login service acts on a success; a failure says nothing.</summary>
public sealed class OpenForgetMeButton(WebLoadingButton button, Image dialogImage)
    : ConfirmedMenuButton(button, dialogImage, "FORGET_ME_DIALOG")
{
    private readonly WebLoadingButton _button = button;

    private static ForgetMeRequestEntity Request => App.Services.Login.ForgetMe;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (App.Services.AppManagement.TargetServer == EServerSettings.Prod)
            SetActive(false);
    }

    protected override void OnClick() => ForgetMePressed();

    protected override void OnEnable()
    {
        Unsubscribe();
        Request.RequestFinishedEvent += EndLoading;
        Request.RequestFailedEvent += EndLoading;
    }

    protected override void OnDisable() => Unsubscribe();

    private void ForgetMePressed() => OpenDialog(Confirm);

    private void Confirm()
    {
        _button.SetLoading(true);
        Request.SendRequest();
    }

    private void EndLoading() => _button.SetLoading(false);

    private void EndLoading(ErrorInfoModel error) => EndLoading();

    private void Unsubscribe()
    {
        Request.RequestFinishedEvent -= EndLoading;
        Request.RequestFailedEvent -= EndLoading;
    }
}

/// <summary>Only support can close an account, so this leads there.</summary>
public sealed class OpenCloseAccountButton(Button button, Image dialogImage)
    : ConfirmedMenuButton(button, dialogImage, "CLOSE_ACCOUNT_DIALOG")
{
    protected override void OnClick() => CloseAccountPressed();

    private void CloseAccountPressed() => OpenDialog(Navigation.Lobby.OpenContactUsScreen);
}
