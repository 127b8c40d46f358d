/*
 * Checks notification subscriptions, which live in the user cache under keys ending in the race
 * day, and the ordering of boosters. A subscription counts as active while its key holds the
 * server's id, so it can be restored after a restart and ended by that id. Lobby keys are also
 * mirrored to the server through setCacheField, whereas race keys stay on the device.
 */
using Palomir.Scripts.Model.Notifications;

namespace Palomir.Scripts.Tests.Wagering;

public sealed class SubscriptionTests : RaceDayTest
{
    /// <summary>
    /// Looked up on each use, so it gives the model App holds at that moment, including after a
    /// restart.
    /// </summary>
    private static UserCachedDataModel Cache => App.Services.UserCache.Model;

    [Theory]
    [InlineData("AnyCardOpen", """{"race":0,"track_id":""}""", 2)]
    [InlineData("Race", """{"race":1,"track_id":"WRE"}""", 0)]
    public void ASubscriptionSurvivesARestartAndEndsByItsId(string kind, string body, int mirrorWrites)
    {
        // The mirror deletes the lobby's key once it takes "null"; a race's key stays on the device with no value.
        bool isKeyKept = kind == "Race";
        LogIn();
        Assert.False(Subscription().Status);
        Send(Subscription().Subscribe.SendRequestAwaitable());
        WireCall subscribe = Sandbox.LastCall($"subscribeNotification{kind}");
        Assert.Equal(body, subscribe.Body);

        // The status must now come from the stored key, since the subscribing call belongs to the
        // earlier run.
        Restart();
        Assert.True(Subscription().Status);
        Send(Subscription().Unsubsctibe.SendRequestAwaitable());

        Assert.False(Subscription().Status);
        // What the server answered on subscribing is sent back unchanged as the id to end.
        Assert.Equal(subscribe.Answer, Sandbox.LastCall($"unsubscribeNotification{kind}").Body);
        // Mirror writes must have finished before they are counted. The lobby makes two, one for
        // the id and one for "null"; the race makes none.
        Driver.Settle();
        Assert.Equal(mirrorWrites, Sandbox.CallsTo("setCacheField").Count);
        string key = kind == "Race" ? $"NOTIFY_RACE_1_WRE_{Lobby.SessionDate}" : $"NOTIFY_RACES_OPEN_{Lobby.SessionDate}";
        Assert.Equal((isKeyKept, null), (Cache.ContainsKey(key), Cache.GetValueOrDefault(key)));
        // A race key that is present without a value must read as not subscribed.
        Restart();
        Assert.False(Subscription().Status);

        // Fetched anew on each call, so that no step after a restart uses a model held from before
        // it.
        INotificationModel Subscription() =>
            kind == "Race" ? CurrentRace("WRE").Notifications.RaceStatus : Lobby.Notifications.RaceOpenNotificationStatus;
    }

    [Fact]
    public void TheLobbySubscriptionIsThatOfTheLobbysRaceDay()
    {
        LobbyNotification notifications = Lobby.Notifications;
        // Until the lobby has loaded, its race day reads as 19700101, and the key is built from
        // that.
        Assert.Equal("NOTIFY_RACES_OPEN_19700101", notifications.RaceNotificationsKey);
        Cache["NOTIFY_RACES_OPEN_19700101"] = "42";
        Assert.Equal((true, 42), (notifications.RaceOpenNotificationStatus.Status, notifications.NotificationId));

        LogIn();

        // The same object follows the lobby to its new day, so the id 42 stored for the old day no
        // longer applies, and a missing id reads as -1.
        Assert.Equal($"NOTIFY_RACES_OPEN_{Lobby.SessionDate}", notifications.RaceNotificationsKey);
        Assert.Equal((false, -1), (notifications.RaceOpenNotificationStatus.Status, notifications.NotificationId));
    }

    [Fact]
    public void OnlyOtherDaysSubscriptionsAreClearedAndOnlyOnce()
    {
        LogIn();
        string[] today = [$"NOTIFY_RACES_OPEN_{Lobby.SessionDate}", $"NOTIFY_RACE_4_LAR_{Lobby.SessionDate}"];
        foreach (string key in today.Concat(["NOTIFY_RACES_OPEN_19990101", "NOTIFY_RACE_4_LAR_19990101"]))
            Cache[key] = "12";

        // The clearing runs with a balance update. The second update finds nothing left to clear,
        // so a single mirror write is expected, and it is for the lobby key.
        Send(App.Model.User.Balance.UpdateFromNetworkAwaitable());
        Send(App.Model.User.Balance.UpdateFromNetworkAwaitable());

        Assert.Equal(today, Cache.Keys.Where(key => key.StartsWith("NOTIFY")));
        Assert.Equal(
            """{"FieldName":"NOTIFY_RACES_OPEN_19990101","FieldValue":"null"}""",
            Assert.Single(Sandbox.CallsTo("setCacheField")).Body);
        Assert.Equal(12, Lobby.Notifications.NotificationId);
    }

    [Fact]
    public void BoostersThatCanBeUsedComeFirstThenByNameExpiryAndAmount()
    {
        LogIn();
        // The null entry must be skipped. Promo 5 cannot be used, so it comes last despite its
        // name; 4 follows 3 by name, 3 follows 2 by expiry, and 2 follows 1 by amount.
        Sandbox.Garble("getBoosterList", """
            {"boosters":[{"promoId":5,"promoName":"Alpha"},null,{"promoId":4,"promoName":"Zulu","isValidForBet":true},
             {"promoId":3,"promoName":"Alpha","isValidForBet":true,"expireDateUtc":"2030-01-02","promoAmount":1},
             {"promoId":2,"promoName":"Alpha","isValidForBet":true,"expireDateUtc":"2030-01-01","promoAmount":5},
             {"promoId":1,"promoName":"Alpha","isValidForBet":true,"expireDateUtc":"2030-01-01","promoAmount":2}]}
            """);

        Send(App.Model.AccountBoosters.UpdateFromNetworkAwaitable());

        Assert.Equal([1, 2, 3, 4, 5], App.Model.AccountBoosters.Select(booster => booster.PromoId));
        var first = App.Model.AccountBoosters[0];
        var copy = first with { };
        // A booster sent without a race number reads -1. Copies are equal by value, and changing
        // one property must change both equality and hash code.
        Assert.Equal((-1, true, true), (first.RaceNumber, first.Equals(copy), first.GetHashCode() == copy.GetHashCode()));
        Assert.NotEqual(first, first with { Appliable = false });
        Assert.NotEqual(first.GetHashCode(), (first with { Appliable = false }).GetHashCode());
    }
}
