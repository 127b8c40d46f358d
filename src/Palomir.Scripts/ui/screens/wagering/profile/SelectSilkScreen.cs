namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>The last step of a new profile, bound to the accepted name. The only way on is with a set of silks.</summary>
[PrefabFolder("Lobby")]
public sealed class SelectSilkScreen(Label username, WebLoadingButton submitButton) : BaseDataContextScreen<string>
{
    private const string AVATAR_ERROR = "SIGN_UP_CONFIRM_AVATAR_ERROR";

    public override string ScreenNameTextKey => "SELECT_SILK_SCREEN_TITLE";

    public override bool CloseByBackButtonEnabled => false;

    protected override void OnCreate() => AddAutoListener(new ButtonAutoListener(submitButton, () => Submit().Forget()));

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.BackButtonStyle = EBackButtonStyle.None;
    }

    protected override void OnInitialize() => username.Text = ContextData;

    private async Task Submit()
    {
        if (string.IsNullOrEmpty(App.Model.User.AvatarId))
        {
            ShowError(AVATAR_ERROR);
            return;
        }

        // The preferences say whether the profile is still temporary; with the old ones the lobby would ask again.
        submitButton.SetLoading(true);
        var result = await App.Model.Preferences.UpdateFromNetworkAwaitable();
        if (!Exists)
            return;

        submitButton.SetLoading(false);
        if (result.Success)
            App.Services.Navigation.Lobby.OpenLobbyScreen();
        else
            ShowError(result.Error.ParsedMessage);
    }
}
