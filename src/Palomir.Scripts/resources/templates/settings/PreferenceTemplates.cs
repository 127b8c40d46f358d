/*
 * Builds the app settings and the notification settings, both made of labelled switches. SwitchRow
 * creates each switch, puts it in a row and passes it out, and the caller gives it to the
 * component that ties it to a preference. Some components serve one switch and others a pair, so
 * they sit on the row or on the group around it.
 */
using Palomir.Scripts.UI.Screens.Settings;

namespace Palomir.Scripts.Templates;

/// <summary>The two screens of switches.</summary>
internal static class PreferenceTemplates
{
    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add<AppSettingsScreen>(AppSettings);
        catalog.Add<NotificationSettingsScreen>(Notifications);
    }

    private static Node AppSettings()
    {
        // Kept whole, heading included, because AppSettingsFieldsStateComponent takes the entire
        // section and not just the switch.
        var security =
            Kit.Headed("APP_SETTINGS_SECURITY", Kit.Group(SwitchRow(IconKind.Dialpad, "APP_SETTINGS_PIN", out var pin)));
        // Both switches go to one component, which needs the pair, so it sits on their group and
        // not on a row.
        var display = Kit.Group(
            SwitchRow(IconKind.WhiteBalanceSunny, "APP_SETTINGS_NEVER_LOCK", out var always),
            SwitchRow(IconKind.PlayCircleOutline, "APP_SETTINGS_NEVER_LOCK_ON_STREAM", out var onStream));
        return Frames.List(
        [
            security.With(new PinOnStartPreferenceComponent(pin)),
            Kit.Headed("APP_SETTINGS_DISPLAY", display.With(new SleepModePreferencesComponent(always, onStream))),
        ]).With(new AppSettingsFieldsStateComponent(security), new AppSettingsScreen());
    }

    private static Node Notifications()
    {
        // Created ahead of the tree because the email component needs it. The same instance must
        // be attached at the end.
        var screen = new NotificationSettingsScreen();
        return Frames.List(
        [
            Kit.Headed("NOTIFICATION_SETTINGS_PUSH", Kit.Group(
                Bucket(IconKind.ClockOutline, "NOTIFICATION_SETTINGS_RACES", "RaceReminders"),
                Bucket(IconKind.FlagCheckered, "NOTIFICATION_SETTINGS_RESULTS", "BetResults"),
                Bucket(IconKind.TrophyOutline, "NOTIFICATION_SETTINGS_ACHIEVEMENTS", "Achievements"),
                Bucket(IconKind.GiftOutline, "NOTIFICATION_SETTINGS_PROMOTIONS", "Promotions"))),
            Kit.Headed("FORM_EMAIL", Kit.Group(SwitchRow(IconKind.EmailOutline, "NOTIFICATION_SETTINGS_MARKETING", out var email)))
                .With(new EmailNotificationsPreferencesComponent(screen, email)),
        ]).With(screen);
    }

    /// <summary>
    /// The bucket name is passed on unchanged as an identifier, unlike the key, which is for
    /// localized text.
    /// </summary>
    private static Node Bucket(IconKind icon, string key, string bucketName) =>
        SwitchRow(icon, key, out var toggle).With(new BucketNotificationPreferences(toggle, bucketName));

    /// <summary>
    /// The detail text has a derived key: APP_SETTINGS_PIN also needs APP_SETTINGS_PIN_DETAIL. A
    /// new row therefore takes two entries in the localization.
    /// </summary>
    private static Node SwitchRow(IconKind icon, string key, out Switch toggle) =>
        Kit.RowOf(icon, key, Kit.Secondary($"{key}_DETAIL"), toggle = Kit.Switch());
}
