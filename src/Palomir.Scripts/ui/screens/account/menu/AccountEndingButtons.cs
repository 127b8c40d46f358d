namespace Palomir.Scripts.UI.Screens.Settings;

/// <summary>An entry that asks before it acts. Its dialog's text keys begin with <paramref name="dialogKey"/>.</summary>
public abstract class ConfirmedMenuButton(Button button, Image dialogImage, string dialogKey) : MoreMenuButtonBase(button)
{
    protected virtual bool HasDescription => true;

    protected override void OnClick()
    {
        var dialog = UIManager.OpenDialog<InfoDialog>()
            .UpdateTitleText($"{dialogKey}_TITLE")
            .UpdateMainButtonText($"{dialogKey}_MAIN_BUTTON")
            .UpdateMainImage(dialogImage)
            .UpdateCloseButtonState(true)
            .UpdateMainButtonAction(OnConfirmed);
        if (HasDescription)
            dialog.UpdateDescriptionText($"{dialogKey}_DESCRIPTION");
    }

    protected abstract void OnConfirmed();
}

/// <summary>Asks the server to end the session. The login service acts on its answer.</summary>
public sealed class LogOutButton(WebLoadingButton button, Image dialogImage)
    : ConfirmedMenuButton(button, dialogImage, "LOG_OUT_DIALOG")
{
    private readonly WebLoadingButton _button = button;

    protected override bool HasDescription => false;

    protected override void OnConfirmed() => LogOut().Forget();

    private async Task LogOut()
    {
        _button.SetLoading(true);
        var result = await App.Services.Login.Logout.SendRequestAwaitable();
        if (!Exists)
            return;

        _button.SetLoading(false);
        this.ShowFailure(result.Error);
    }
}

/// <summary>Only support can close an account, so this leads there.</summary>
public sealed class OpenCloseAccountButton(Button button, Image dialogImage)
    : ConfirmedMenuButton(button, dialogImage, "CLOSE_ACCOUNT_DIALOG")
{
    protected override void OnConfirmed() => Navigation.Lobby.OpenContactUsScreen();
}

/// <summary>Has a test server forget the account. The login service then forgets it on this device.</summary>
public sealed class OpenForgetMeButton(WebLoadingButton button, Image dialogImage)
    : ConfirmedMenuButton(button, dialogImage, "FORGET_ME_DIALOG")
{
    private readonly WebLoadingButton _button = button;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (App.Services.AppManagement.TargetServer == EServerSettings.Prod)
            SetActive(false);
    }

    protected override void OnConfirmed() => ForgetMe().Forget();

    private async Task ForgetMe()
    {
        _button.SetLoading(true);
        await App.Services.Login.ForgetMe.SendRequestAwaitable();
        if (Exists)
            _button.SetLoading(false);
    }
}
