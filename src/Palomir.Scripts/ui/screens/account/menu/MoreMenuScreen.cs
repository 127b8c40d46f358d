namespace Palomir.Scripts.UI.Screens.Settings;

/// <summary>The way to everything that is not racing.</summary>
[PrefabFolder("MoreMenu")]
public sealed class MoreMenuScreen : BaseScreen
{
    public override string ScreenNameTextKey => "MORE_MENU_TITLE";

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.BackButtonStyle = EBackButtonStyle.None;
    }
}

/// <summary>Marks the settings entry while nobody is logged in.</summary>
public sealed class SettingsAccountStatusNotification(Node notificationObject, StaticTextLabel notificationText) : Component
{
    protected override void OnCreated() => notificationText.UsedKey = "MORE_MENU_SETTINGS_ACTIVATE_YOUR_ACCOUNT";

    protected override void OnEnable()
    {
        notificationObject.SetActive(!App.Model.AuthToken.LoggedIn);
        notificationText.SetActive(!App.Model.AuthToken.LoggedIn);
    }
}

/// <summary>The hub of the account's, the app's and the notifications' settings.</summary>
[PrefabFolder("MoreMenu")]
public sealed class SettingsScreen(Node forgetMeButton) : BaseScreen
{
    public override string ScreenNameTextKey => "SETTINGS_MENU_TITLE";

    protected override void OnCreate() => forgetMeButton.SetActive(App.Services.AppManagement.IsStageMode);
}
