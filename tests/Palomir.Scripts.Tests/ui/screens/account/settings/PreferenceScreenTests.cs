namespace Palomir.Scripts.Tests.Settings;

public sealed class PreferenceScreenTests : SettingsTest
{
    [Fact]
    public void ThePinSwitchSpringsBackWithoutAWordWhenRefused()
    {
        Open("Settings", "App settings");
        Driver.Capture("AppSettingsScreen");
        Driver.Sandbox.Fail("setIsPinRequested");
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
        int before = Driver.Sandbox.CallsTo("setCacheField").Count;
        Driver.Sandbox.Delay("setCacheField", 1);
        Assert.True(Flip("Always stay awake"));

        var cache = App.Services.UserCache.Model;
        Driver.WaitUntil(() => cache.GetValueOrDefault("NeverLock") == "True");
        Assert.Equal("True", cache["NeverLockOnActiveStream"]);
        Assert.Equal([200, 200], Driver.Sandbox.CallsTo("setCacheField").Skip(before).Select(call => call.Status));
        Assert.True(Beside<Switch>("Stay awake for races") is { IsOn: true, Interactable: false });
        Assert.True(Driver.Host.Display.KeepAwake);
    }

    [Fact]
    public void TwoQuickNotificationChangesBothReachTheServer()
    {
        Open("Settings", "Notifications");
        Switch races = Beside<Switch>("Race reminders"), results = Beside<Switch>("Bet results");
        Driver.WaitUntil(() => races.IsOn && results.IsOn);
        Driver.Capture("NotificationSettingsScreen");

        Driver.Sandbox.Delay("notificationPreference", 2);
        Driver.Tap(races);
        Driver.Tap(results);
        Driver.WaitUntil(() => races.Interactable && results.Interactable);
        var stored = App.Model.Preferences.NoificationPreferences;
        Driver.Succeed(stored.UpdateFromNetworkAwaitable());
        Assert.DoesNotContain(true, new[] { races.IsOn, results.IsOn, stored["RaceReminders"], stored["BetResults"] });
    }

    [Theory]
    [InlineData("Promotions", "notificationPreference")]
    [InlineData("News and offers", "setMarketingPreference")]
    public void ARefusedNotificationChangeSpringsBackAndSaysWhy(string title, string path)
    {
        Open("Settings", "Notifications");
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
        Driver.WaitUntil(() => toggle.Interactable);
        Driver.Settle();
        return toggle.IsOn;
    }
}
