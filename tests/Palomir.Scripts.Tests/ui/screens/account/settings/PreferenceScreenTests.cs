/*
 * Checks the switches of the app settings and notification screens: where they come to rest, what
 * is sent, and what the model holds afterwards. Most steps go through Flip, which returns the
 * position after the write has ended, so a refused change shows as the old position. Tests that
 * care about the order of writes count the earlier calls first and look only at the later ones.
 */
namespace Palomir.Scripts.Tests.Settings;

public sealed class PreferenceScreenTests : SettingsTest
{
    [Fact]
    public void ThePinSwitchSpringsBackWithoutAWordWhenRefused()
    {
        Open("Settings", "App settings");
        Driver.Capture("AppSettingsScreen");
        Driver.Sandbox.Fail("setIsPinRequested");
        // The switch starts off, so false here means that it sprang back; the same tap then gives
        // true once the server accepts it.
        Assert.False(Flip("Ask for my PIN"));
        ExpectNoMessage();
        Assert.True(Flip("Ask for my PIN"));
        Assert.True(App.Model.Preferences.RequestPinOnStart);
    }

    [Fact]
    public void StayingAwakeHoldsTheOtherSwitchOnAndStoresBothInTurn()
    {
        Open("Settings", "App settings");
        Assert.False(Flip("Stay awake for races"));
        // Turning the race switch off has already stored a value, so the calls up to here are
        // skipped below.
        int before = Driver.Sandbox.CallsTo("setCacheField").Count;
        Driver.Sandbox.Delay("setCacheField", 1);
        Assert.True(Flip("Always stay awake"));

        var cache = App.Services.UserCache.Model;
        // NeverLock is written last, so once it is there the other value must be stored as well.
        Driver.WaitUntil(() => cache.GetValueOrDefault("NeverLock") == "True");
        Assert.Equal("True", cache["NeverLockOnActiveStream"]);
        Assert.Equal([200, 200], Driver.Sandbox.CallsTo("setCacheField").Skip(before).Select(call => call.Status));
        Assert.True(Beside<Switch>("Stay awake for races") is { IsOn: true, Interactable: false });
        Assert.True(Driver.Host.Display.KeepAwake);
    }

    [Fact]
    public void LettingTheDisplaySleepGivesTheRaceSwitchBackAsStored()
    {
        Driver.LogIn();
        (App.Model.User.NeverLock, App.Model.User.NeverLockOnActiveStream) = (true, false);
        Browse("Settings", "App settings");
        var onStream = Beside<Switch>("Stay awake for races");
        Assert.True(onStream is { IsOn: true, Interactable: false });

        int before = Driver.Sandbox.CallsTo("setCacheField").Count;
        Assert.False(Flip("Always stay awake"));
        var cache = App.Services.UserCache.Model;
        Driver.WaitUntil(() => cache.GetValueOrDefault("NeverLock") == "False");
        Assert.True(onStream is { IsOn: false, Interactable: true });
        // The race choice goes first again, written with its own stored value, False, and not with
        // the True that the locked switch was showing.
        Assert.Equal(
            ["NeverLockOnActiveStream=False", "NeverLock=False"],
            Driver.Sandbox.CallsTo("setCacheField").Skip(before).Select(call => $"{call.Json["FieldName"]}={call.Json["FieldValue"]}"));
        Assert.False(Driver.Host.Display.KeepAwake);
    }

    [Fact]
    public void WhileOneBucketIsWrittenTheOtherBucketSwitchesRest()
    {
        // Without a push token the choices are only asked for when the screen opens.
        Driver.LogIn();
        Driver.Sandbox.Garble("notificationPreference", """{"bucketList":{"RaceReminders":true,"BetResults":true}}""");
        Browse("Settings", "Notifications");
        Switch races = Beside<Switch>("Race reminders"), results = Beside<Switch>("Bet results");
        Driver.WaitUntil(() => races.IsOn && results.IsOn);
        var stored = App.Model.Preferences.NoificationPreferences;
        Driver.Capture("NotificationSettingsScreen");

        Driver.Sandbox.Delay("notificationPreference", 2);
        // Tapped directly, because Flip would return only after the write, when the other switches
        // are free again.
        Driver.Tap(races);
        Assert.False(results.Interactable || Beside<Switch>("Promotions").Interactable);
        Driver.WaitUntil(() => races.Interactable && results.Interactable);
        // The dictionary was fetched before the change, so the same object has to show the new
        // value, with the other bucket untouched.
        Assert.Equal((false, false, true), (races.IsOn, stored["RaceReminders"], stored["BetResults"]));

        // A bucket that the server did not list starts off.
        Assert.False(stored.ContainsKey("Promotions") || Beside<Switch>("Promotions").IsOn);
        Assert.True(Flip("Promotions"));
        Driver.Sandbox.ExpectBody("notificationPreference", """{"bucket_name":"Promotions","status":"true"}""");
        Assert.True(stored["Promotions"]);
    }

    [Theory]
    [InlineData("Promotions", "notificationPreference")]
    [InlineData("News and offers", "setMarketingPreference")]
    public void ARefusedNotificationChangeSpringsBackAndSaysWhy(string title, string path)
    {
        Open("Settings", "Notifications");
        // The starting position is read, not assumed, so one test fits both switches: refused, it
        // returns to before; accepted, it ends on the opposite.
        bool before = Beside<Switch>(title).IsOn;
        Driver.Sandbox.Fail(path);
        Assert.Equal(before, Flip(title));
        Dismiss(AnyFailure);
        Assert.Equal(!before, Flip(title));
    }

    /// <summary>Taps a switch, and tells where it comes to rest.</summary>
    private bool Flip(string title)
    {
        var toggle = Beside<Switch>(title);
        Driver.Tap(toggle);
        // A switch is disabled while its change is being written, so being usable again marks the
        // end of the request, whether accepted or refused.
        Driver.WaitUntil(() => toggle.Interactable);
        Driver.Settle();
        return toggle.IsOn;
    }
}
