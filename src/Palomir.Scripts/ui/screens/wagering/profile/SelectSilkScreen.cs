namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>The last step of a new profile, bound to the accepted name. The only way on is with a set of silks.</summary>
[PrefabFolder("Lobby")]
public sealed class SelectSilkScreen(Label username, WebLoadingButton submitButton) : BaseDataContextScreen<string>
{
    private const string AVATAR_ERROR = "SIGN_UP_CONFIRM_AVATAR_ERROR";

    public override string ScreenNameTextKey => "SELECT_SILK_SCREEN_TITLE";

    public override bool CloseByBackButtonEnabled => false;

    private static PersonalSettingsModel Preferences => App.Model.Preferences;

    protected override void OnCreate() => AddAutoListener(new ButtonAutoListener(submitButton, Submit));

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.BackButtonStyle = EBackButtonStyle.None;
    }

    protected override void OnInitialize() => username.Text = ContextData;

    protected override void OnEnable()
    {
        base.OnEnable();
        Preferences.UpdateFinishedEvent += OnPreferencesUpdated;
        Preferences.UpdateFailedEvent += OnPreferencesFailed;

        // A refresh that ended while the silk grid covered this screen was not heard: the button comes back.
        if (submitButton.IsLoading && !Preferences.IsBeingUpdated)
            submitButton.SetLoading(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Preferences.UpdateFinishedEvent -= OnPreferencesUpdated;
        Preferences.UpdateFailedEvent -= OnPreferencesFailed;
    }

    // The preferences say whether the profile is still temporary; with the old ones the lobby would ask again.
    private void Submit()
    {
        if (string.IsNullOrEmpty(App.Model.User.AvatarId))
        {
            ShowError(AVATAR_ERROR);
            return;
        }

        submitButton.SetLoading(true);
        Preferences.UpdateFromNetwork();
    }

    private void OnPreferencesUpdated()
    {
        submitButton.SetLoading(false);
        App.Services.Navigation.Lobby.OpenLobbyScreen();
    }

    // Nothing is said of a failure, but the button comes back: the screen has no other way on, and none back.
    private void OnPreferencesFailed(ErrorInfoModel error) => submitButton.SetLoading(false);
}
