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

/// <summary>
/// A confirmed entry that sends one request. The login service acts on a success; a failure leaves the account and the
/// login as they were, and says nothing.
/// </summary>
public abstract class SessionEndingButton(WebLoadingButton button, Image dialogImage, string dialogKey)
    : ConfirmedMenuButton(button, dialogImage, dialogKey)
{
    private readonly WebLoadingButton _button = button;

    protected abstract IRequestEntityControls Request { get; }

    protected override void OnConfirmed() => Send().Forget();

    private async Task Send()
    {
        _button.SetLoading(true);
        await Request.SendRequestAwaitable();
        if (Exists)
            _button.SetLoading(false);
    }
}

public sealed class LogOutButton(WebLoadingButton button, Image dialogImage)
    : SessionEndingButton(button, dialogImage, "LOG_OUT_DIALOG")
{
    protected override bool HasDescription => false;

    protected override IRequestEntityControls Request => App.Services.Login.Logout;
}

/// <summary>Has a test server forget the account.</summary>
public sealed class OpenForgetMeButton(WebLoadingButton button, Image dialogImage)
    : SessionEndingButton(button, dialogImage, "FORGET_ME_DIALOG")
{
    protected override IRequestEntityControls Request => App.Services.Login.ForgetMe;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (App.Services.AppManagement.TargetServer == EServerSettings.Prod)
            SetActive(false);
    }
}

/// <summary>Only support can close an account, so this leads there.</summary>
public sealed class OpenCloseAccountButton(Button button, Image dialogImage)
    : ConfirmedMenuButton(button, dialogImage, "CLOSE_ACCOUNT_DIALOG")
{
    protected override void OnConfirmed() => Navigation.Lobby.OpenContactUsScreen();
}
