/*
 * Builds the more menu and the settings hub as trees of nodes with components attached. Register
 * hands the catalog the two builder methods themselves, not finished trees. Nearly every row comes
 * from Entry, which makes the button first and then calls the given factory with it, so that the
 * component sits on the same button it was constructed around. The other templates that need a
 * menu row can call Entry too, as the responsible gaming hub does.
 */
using Palomir.Scripts.UI.Screens.Settings;
using Palomir.Scripts.UI.Screens.Support;

namespace Palomir.Scripts.Templates;

/// <summary>The more menu and the settings hub.</summary>
internal static class MenuTemplates
{
    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add<MoreMenuScreen>(More);
        catalog.Add<SettingsScreen>(Settings);
    }

    /// <summary>A row of a menu, and the component that says where it leads.</summary>
    public static Button Entry(IconKind icon, string titleKey, Func<Button, MoreMenuButtonBase> action, Label? detail = null) =>
        Kit.MenuRow(icon, titleKey, detail).Out(out var button).With(action(button));

    private static Node More()
    {
        // Held in a variable because LogOutButton takes the very button it is attached to further
        // down.
        var logOut = Kit.OutlineButton("MORE_MENU_LOG_OUT", IconKind.Logout);
        return Frames.Screen(
            Frames.Header(AccountTemplates.Identity(showsPencil: false)),
            Kit.Scroll(Theme.Gutter,
                Kit.Group(
                    Entry(IconKind.MedalOutline, "MORE_MENU_PROFILE", b => new OpenProfileScreenButton(b)),
                    Entry(IconKind.RocketLaunchOutline, "MORE_MENU_BOOSTERS", b => new OpenBoosterScreenButton(b)),
                    Entry(IconKind.WalletPlusOutline, "MORE_MENU_ADD_FUNDS", b => new OpenFundingScreenButton(b)),
                    Entry(IconKind.ReceiptTextOutline, "MORE_MENU_TRANSACTIONS", b => new OpenTransactionHistoryButton(b)),
                    Entry(IconKind.HeartOutline, "RESPONSIBLE_GAMING_SCREEN_TITLE",
                        b => new OpenResponsibleGamingScreenButton(b)),
                    SettingsEntry()),
                Kit.Headed("MORE_MENU_HELP", Kit.Group(
                    Entry(IconKind.HelpCircleOutline, "MORE_MENU_FAQ", b => new OpenFAQScreenButton(b)),
                    Entry(IconKind.Headset, "CONTACT_US_SCREEN_TITLE", b => new OpenContactUsScreenButton(b)),
                    Entry(IconKind.FileDocumentOutline, "MORE_MENU_TERMS", b => new OpenTermsScreenButton(b)),
                    Entry(IconKind.ShieldLockOutline, "MORE_MENU_PRIVACY", b => new OpenPrivacyScreenButton(b)))),
                logOut.With(new LogOutButton(logOut, Icons.Of(IconKind.Logout))),
                Version()),
            LobbyTemplates.BottomBar()).With(new MoreMenuScreen());
    }

    /// <summary>
    /// An ordinary menu row with two additions, a detail label and a dot. One notification
    /// component receives both, so the pair follows the same account status.
    /// </summary>
    private static Button SettingsEntry()
    {
        var text = Kit.Secondary().Tinted(Theme.ErrorText);
        // The dot is pinned to the end of the row at mid height. The negative right offset moves
        // it 44 units back from that edge, into the row.
        var dot = new Box(Theme.Error, Corners.Round).Sized(10).Pin(Align.End, Align.Center, right: -44);
        // The dot is added to the finished row, so the row keeps the component that Entry gave it
        // and the notification becomes a second one on the same button.
        return Entry(IconKind.CogOutline, "SETTINGS_MENU_TITLE", b => new OpenSettingsScreenButton(b), text)
            .Containing(dot).With(new SettingsAccountStatusNotification(dot, text.Localized()));
    }

    /// <summary>
    /// Closing the account has a group to itself, apart from the three harmless rows.
    /// </summary>
    private static Node Settings()
    {
        // The same link button goes to OpenForgetMeButton and to SettingsScreen, so it must exist
        // before either is constructed.
        var forgetMe = Kit.LinkButton("SETTINGS_MENU_FORGET_ME", Theme.ErrorText);
        return Frames.List(
        [
            Kit.Group(
                Entry(IconKind.AccountOutline, "ACCOUNT_SCREEN_TITLE", b => new OpenAccountScreenButton(b),
                    Kit.Secondary("SETTINGS_MENU_ACCOUNT_DETAIL")),
                Entry(IconKind.Tune, "APP_SETTINGS_SCREEN_TITLE", b => new OpenAppSettingsButton(b),
                    Kit.Secondary("SETTINGS_MENU_APP_DETAIL")),
                Entry(IconKind.BellOutline, "NOTIFICATION_SETTINGS_SCREEN_TITLE", b => new OpenNotificationSettingsButton(b),
                    Kit.Secondary("SETTINGS_MENU_NOTIFICATIONS_DETAIL"))),
            Kit.Group(Entry(IconKind.AccountOffOutline, "SETTINGS_MENU_CLOSE_ACCOUNT",
                b => new OpenCloseAccountButton(b, Icons.Of(IconKind.AccountOffOutline)))),
            forgetMe.With(new OpenForgetMeButton(forgetMe, Icons.Of(IconKind.DeleteOutline))),
        ]).With(new SettingsScreen(forgetMe));
    }

    /// <summary>
    /// Out runs before the argument of With is evaluated, so VersionPanel receives the label that
    /// was just centred.
    /// </summary>
    private static Node Version() => Center(Kit.Secondary().Out(out var text)).High(Theme.TouchSize).With(new VersionPanel(text));
}
