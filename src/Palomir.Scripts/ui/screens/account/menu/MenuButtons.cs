/*
 * Connects the buttons of a menu to the screens they open. The base class hooks OnClick to its
 * button once, when the component is created, and each concrete entry supplies only the
 * destination. Most destinations go through the navigation service, either directly or by its
 * Lobby and Funding groups; a few screens are opened by type through UIManager. The entries hold
 * no state of their own and act at once, without asking first.
 */
namespace Palomir.Scripts.UI.Screens.Settings;

/// <summary>An entry of a menu.</summary>
public abstract class MoreMenuButtonBase(Button button) : Component
{
    /// <summary>
    /// Looked up at each use, so an entry keeps no reference to the service.
    /// </summary>
    protected static NavigationService Navigation => App.Services.Navigation;

    /// <summary>
    /// A subclass that overrides this must call the base method, or its button does nothing. The
    /// virtual OnClick is bound here, so the subclass's version runs.
    /// </summary>
    protected override void OnCreated() => button.Clicked += OnClick;

    protected abstract void OnClick();

    /// <summary>
    /// For subclasses that end the subscription themselves, as ConfirmedMenuButton does in
    /// OnDestroy. It removes the very handler added in OnCreated, because two delegates for the
    /// same method and object are equal.
    /// </summary>
    protected void RemoveClickHandler() => button.Clicked -= OnClick;
}

public sealed class OpenProfileScreenButton(Button button) : MoreMenuButtonBase(button)
{
    protected override void OnClick() => Navigation.Lobby.OpenProfileScreen();
}

public sealed class OpenBoosterScreenButton(Button button) : MoreMenuButtonBase(button)
{
    protected override void OnClick() => Navigation.OpenBoostersScreen();
}

public sealed class OpenFAQScreenButton(Button button) : MoreMenuButtonBase(button)
{
    protected override void OnClick() => Navigation.Lobby.OpenFAQScreen();
}

public sealed class OpenContactUsScreenButton(Button button) : MoreMenuButtonBase(button)
{
    /// <summary>
    /// The same destination that OpenCloseAccountButton reaches, there only after its dialog is
    /// confirmed.
    /// </summary>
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
    /// <summary>
    /// Opened by type, so the screen gets no arguments from here.
    /// </summary>
    protected override void OnClick() => UIManager.OpenScreen<SettingsScreen>();
}

public sealed class OpenTransactionHistoryButton(Button button) : MoreMenuButtonBase(button)
{
    protected override void OnClick() => Navigation.Funding.OpenTransactionHistoryScreen();
}

public sealed class OpenFundingScreenButton(Button button) : MoreMenuButtonBase(button)
{
    protected override void OnClick() => Navigation.Funding.OpenAddFundsScreen();
}

public sealed class OpenResponsibleGamingScreenButton(Button button) : MoreMenuButtonBase(button)
{
    protected override void OnClick() => Navigation.Lobby.OpenResponsibleScreen();
}

public sealed class OpenPolicyStatementScreenButton(Button button) : MoreMenuButtonBase(button)
{
    protected override void OnClick() => Navigation.Lobby.OpenPolicyStatementScreen();
}

public sealed class OpenWeeklyDepositLimitScreenButton(Button button) : MoreMenuButtonBase(button)
{
    /// <summary>
    /// Despite the entry's name, the call asks for the deposit limits screen as a whole and passes
    /// no period.
    /// </summary>
    protected override void OnClick() => Navigation.Funding.OpenDepositLimitsScreen();
}

public sealed class OpenAccountScreenButton(Button button) : MoreMenuButtonBase(button)
{
    protected override void OnClick() => Navigation.Lobby.OpenAccountScreen();
}

public sealed class OpenAppSettingsButton(Button button) : MoreMenuButtonBase(button)
{
    protected override void OnClick() => UIManager.OpenScreen<AppSettingsScreen>();
}

public sealed class OpenNotificationSettingsButton(Button button) : MoreMenuButtonBase(button)
{
    protected override void OnClick() => Navigation.Lobby.OpenNotificationsSettingsScreen();
}

public sealed class EditEmailButton(Button button) : MoreMenuButtonBase(button)
{
    protected override void OnClick() => Navigation.Lobby.OpenChangeEmailScreen();
}

public sealed class EditAddressButton(Button button) : MoreMenuButtonBase(button)
{
    protected override void OnClick() => Navigation.Funding.OpenUpdateAddressScreen();
}

public sealed class EditPasswordButton(Button button) : MoreMenuButtonBase(button)
{
    protected override void OnClick() => UIManager.OpenScreen<ChangePasswordScreen>();
}

public sealed class EditPinButton(Button button) : MoreMenuButtonBase(button)
{
    protected override void OnClick() => UIManager.OpenScreen<ChangePinScreen>();
}
