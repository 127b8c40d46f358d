using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.UI.Screens.Settings;

/// <summary>The button that links one provider to the account, or takes it off.</summary>
public sealed class SocialLinkButton(
    Button button, StaticTextLabel buttonText, Box background, Color linkColor, Color unlinkColor) : Component
{
    private const string LINK_TEXT = "ACCOUNT_SCREEN_SOCIAL_LOGIN_LINK";
    private const string UNLINK_TEXT = "ACCOUNT_SCREEN_SOCIAL_LOGIN_UNLINK";

    public Button Button => button;

    protected override void OnCreated() => buttonText.UsedKey = UNLINK_TEXT;

    public void ChangeButtonState(bool isLinked, bool isInteractable)
    {
        buttonText.UsedKey = isLinked ? UNLINK_TEXT : LINK_TEXT;
        background.Color = isLinked ? unlinkColor : linkColor;
        button.Interactable = isInteractable;
    }
}

/// <summary>Links and unlinks the providers through which the user can log in. The buttons show the server's word.</summary>
public sealed class SocialLinkManager(
    SocialLinkButton googleButton, SocialLinkButton facebookButton, SocialLinkButton appleButton) : Component
{
    private const string UnlinkFailed = "Unable to unlink social account.";

    private IReadOnlyList<SocialProvider> _linked = [];

    private static LoginService Login => App.Services.Login;

    private static SignInService SignIn => App.Services.SignInService;

    private Entry[] Entries =>
    [
        new(SocialProvider.Google, googleButton, SignIn.LinkGoogle, SignIn.SignOutGoogle),
        new(SocialProvider.Facebook, facebookButton, SignIn.LinkFacebook, SignIn.SignOutFacebook),
        new(SocialProvider.Apple, appleButton, SignIn.LinkApple, SignIn.SignOutApple),
    ];

    /// <summary>Set up once every button has been made, which gives each its caption.</summary>
    protected override void OnFirstFrame()
    {
        appleButton.SetActive(false);
        foreach (var entry in Entries)
        {
            entry.View.ChangeButtonState(isLinked: false, isInteractable: false);
            entry.View.Button.Clicked += () => OnTapped(entry);
        }

        SignIn.OnUserTriedLinked += OnUserTriedLinked;
        UpdateLinkStatus().Forget();
    }

    protected override void OnDestroy() => SignIn.OnUserTriedLinked -= OnUserTriedLinked;

    private void OnTapped(Entry entry)
    {
        if (_linked.Contains(entry.Provider))
            UnlinkSocial(entry).Forget();
        else
            entry.SignIn();
    }

    private async Task UpdateLinkStatus()
    {
        if (!Exists)
            return;

        // A failed status leaves the buttons as they were, greyed out before the first answer.
        var result = await Login.SocialLoginsList.SendRequestAwaitable();
        if (!result.Success || !Exists)
            return;

        _linked = result.Result!.LoginProviders;
        foreach (var entry in Entries)
            entry.View.ChangeButtonState(_linked.Contains(entry.Provider), isInteractable: true);
    }

    private async Task UnlinkSocial(Entry entry)
    {
        var result = await Login.UnlinkSocialLogin.SendRequestAwaitable(new UnlinkSocialLoginRequestModel(entry.Provider));
        if (result.Success)
            entry.SignOut();
        else if (result.Error is { IsCancellation: false })
            UIManager.OpenDialog<ErrorDialog>().UpdateTitleText("Error").UpdateDescriptionText(UnlinkFailed);
        await UpdateLinkStatus();
    }

    private void OnUserTriedLinked(object? sender, SignInService.SuccessLinked answer)
    {
        if (answer.Error == "")
        {
            Link(new LinkSocialLoginRequestModel(answer.Provider, answer.Token)).Forget();
            return;
        }

        // The provider has said why; the buttons stay as they are.
        Log.Error(answer.Error);
    }

    private async Task Link(LinkSocialLoginRequestModel link)
    {
        // A refused link changes nothing, so the buttons keep their look and the status is not asked again.
        var result = await Login.LinkSocialLogin.SendRequestAwaitable(link);
        if (result.Success)
            await UpdateLinkStatus();
    }

    private sealed record Entry(SocialProvider Provider, SocialLinkButton View, Action SignIn, Action SignOut);
}
