/*
 * Each showing of the lobby checks for a temporary avatar and, on finding one, opens a dialog
 * whose button closes this screen and leads to the username screen.
 */
namespace Palomir.Scripts.UI.Screens.Lobby;

/// <summary>The home of a logged-in user: today's races under the user's level, purse and tickets.</summary>
[PrefabFolder("Lobby")]
public sealed class LobbyScreen : BaseScreen
{
    private readonly ScrollTopShadow _currentRacesShadow;

    public LobbyScreen(ScrollTopShadow currentRacesShadow) => (_currentRacesShadow, CleanHistory) = (currentRacesShadow, true);

    public override string ScreenNameTextKey => "SCREEN_NAME_LOBBY";

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.IsEnabled = false;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Polled on each update, so the shadow returns by itself once no BaseDialog is the current
        // view.
        _currentRacesShadow.SetActive(UIManager.DialogManager.CurrentView is not BaseDialog);
    }

    protected override void OnShow()
    {
        // CreateProfileDialog is an InfoDialog too, so a repeated showing does not stack a second
        // one.
        if (!App.Model.Preferences.IsTemporaryAvatar || UIManager.DialogManager.CurrentView is InfoDialog)
            return;
        // UpdateAutoClose must come first: the other setters return ErrorDialog, which lacks it.
        UIManager.OpenDialog<CreateProfileDialog>()
            .UpdateAutoClose(false)
            .UpdateTitleText("CREATING_PROFILE_DIALOG_TITLE")
            .UpdateDescriptionText("CREATING_PROFILE_DIALOG_DESCRIPTION")
            .UpdateMainButtonText("CREATING_PROFILE_DIALOG_MAIN_BUTTON")
            .UpdateCloseButtonState(false)
            .UpdateMainButtonAction(OnCreateProfile);
    }

    /// <summary>
    /// Runs before the dialog closes, since its button invokes this action first.
    /// </summary>
    private void OnCreateProfile()
    {
        UIManager.ScreenManager.Close(this);
        App.Services.Navigation.Lobby.OpenCreateUsernameScreen();
    }
}
