namespace Palomir.Scripts.UI.Screens.Settings;

/// <summary>An entry of a menu.</summary>
public abstract class MoreMenuButtonBase(Button button) : Component
{
    protected static NavigationService Navigation => App.Services.Navigation;

    protected override void OnCreated() => button.Clicked += OnClick;

    protected abstract void OnClick();
}

public sealed class OpenFAQScreenButton(Button button) : MoreMenuButtonBase(button)
{
    protected override void OnClick() => Navigation.Lobby.OpenFAQScreen();
}

public sealed class OpenContactUsScreenButton(Button button) : MoreMenuButtonBase(button)
{
    protected override void OnClick() => Navigation.Lobby.OpenContactUsScreen();
}

public sealed class OpenTermsScreenButton(Button button) : MoreMenuButtonBase(button)
{
    protected override void OnClick() => Navigation.Lobby.OpenTermsScreen();
}

public sealed class OpenPrivacyScreenButton(Button button) : MoreMenuButtonBase(button)
{
    protected override void OnClick() => Navigation.Lobby.OpenPrivacyScreen();
}

public sealed class OpenSettingsScreenButton(Button button) : MoreMenuButtonBase(button)
{
    protected override void OnClick() => UIManager.OpenScreen<SettingsScreen>();
}

