using Palomir.Scripts.UI.Screens.Funding;
using Palomir.Scripts.UI.Screens.Settings;

namespace Palomir.Scripts.Services;

/// <summary>Follows a typed link to the screen, the dialog or the outside address that it names.</summary>
public sealed class HyperLinkService
{
    public const string AchievementsKey = "achievements";
    public const string PrivacyKey = AppManagementModel.PRIVACY_POLICY;
    public const string TermsKey = AppManagementModel.TERMS_AND_CONDITIONS;
    public const string Promo100 = "Promo100";
    public const string DepositLimits = "Deposit Limits";
    public const string ContactUs = AppManagementModel.CONTACT_US;
    public const string RecoverPassword = "Recover Password";
    public const string Transactions = "Transactions";
    public const string Lobby = "Lobby";
    public const string NotificationSettings = "NotificationSettings";
    public const string PhoneKey = "phone";
    public const string EmailKey = "email";
    public const string LinkKey = "url";

    private static NavigationService Navigation => App.Services.Navigation;

    // Help can be read from the login and PIN screens too, and its links must not lead past them.
    private static bool IsAdmitted => App.Model.AuthToken.LoggedIn
        && !UIManager.ScreenManager.History.Any(screen => screen is ValidatePinScreen or ModifyPinResetScreen);

    /// <summary>
    /// An unknown type is taken for an address. The host opens only web, phone and mail addresses. A link to a screen
    /// that needs an account does nothing before the login, or the PIN, has been given.
    /// </summary>
    public void ExecuteHyperLink(string type, string value)
    {
        if (type is AchievementsKey or DepositLimits or Transactions or Lobby or NotificationSettings && !IsAdmitted)
            return;

        if (DestinationOf(type) is { } open)
        {
            open();
        }
        else if (type == Promo100)
        {
            Navigation.Funding.OpenPromo100Dialog();
        }
        else
        {
            Host.Current.OpenAddress(type switch
            {
                PhoneKey => $"tel:{value}",
                EmailKey => $"mailto:{value}",
                LinkKey => value,
                _ => type,
            });
        }
    }

    private static Action? DestinationOf(string type) => type switch
    {
        PrivacyKey => () => Navigation.Lobby.OpenPrivacyScreen(),
        TermsKey => () => Navigation.Lobby.OpenTermsScreen(),
        ContactUs => Navigation.Lobby.OpenContactUsScreen,
        RecoverPassword => Navigation.Login.OpenRecoverPasswordScreen,
        DepositLimits => Navigation.Funding.OpenDepositLimitsScreen,
        Transactions => Navigation.Funding.OpenTransactionHistoryScreen,
        AchievementsKey => Navigation.Lobby.OpenAchievementsScreen,
        Lobby => Navigation.Lobby.OpenLobbyScreen,
        NotificationSettings => Navigation.Lobby.OpenNotificationsSettingsScreen,
        _ => null,
    };
}
