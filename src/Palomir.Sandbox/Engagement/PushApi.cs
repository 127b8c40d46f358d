using System.Text.Json;
using Palomir.Sandbox.Controls;
using Palomir.Sandbox.Racing;

namespace Palomir.Sandbox.Engagement;

/// <summary>A wish for one push about a race, or, without a card, about the next card to open.</summary>
public sealed record Subscription(int Id, DateTimeOffset Since, string? CardId, int RaceNumber);

/// <summary>
/// Push messages. A device makes up a registration token and listens under it; the app tells the back end which account that
/// token belongs to. A push to a device that is not listening is lost.
/// </summary>
internal static class PushApi
{
    private static readonly TimeSpan Reminder = TimeSpan.FromMinutes(5);

    public static void Map(Routes routes)
    {
        routes.Get("/push/stream", call => call.World.PushStreams.Accept(call, Secret.Digest(call.Part(0)), [], _ => { }));
        routes.Post("/gen2/ui/v1/refreshNotificationToken", RegisterToken);
        routes.Post("/gen2/ui/v1/subscribeNotificationRace", SubscribeToRace);
        routes.Post("/gen2/ui/v1/subscribeNotificationAnyCardOpen", call => Subscribe(call, null));
        routes.Post("/gen2/ui/v1/unsubscribeNotificationRace", Unsubscribe);
        routes.Post("/gen2/ui/v1/unsubscribeNotificationAnyCardOpen", Unsubscribe);
        routes.Control("push", "Send a push to an account's device", Push, AccountControls.EmailInput, "title=A new task",
            "body=Today's tasks are ready.", """data={"DisplayMessage":"1","Action":"Daily Tasks","ActionText":"Show me"}""");
    }

    /// <summary>Sends and ends the subscriptions whose moment has come.</summary>
    public static void NotifyDue(World world)
    {
        var day = world.RaceDay;
        foreach (var account in world.State.Accounts)
        {
            foreach (var subscription in account.Subscriptions.ToList())
            {
                if (News(day, subscription) is not var (title, body))
                    continue;
                account.Subscriptions.Remove(subscription);
                if (account.NotificationBuckets.GetValueOrDefault("RaceReminders"))
                    Send(world, account, title, body, null);
            }
        }
    }

    private static (string Title, string Body)? News(RaceDay day, Subscription subscription)
    {
        if (subscription.CardId is null)
        {
            return day.Cards.FirstOrDefault(card => card.IsOpen && card.OpensAt >= subscription.Since) is { } opened
                ? ("Racing is open", $"{opened.Track.Name} is taking bets.")
                : null;
        }

        var race = day.RequireRace(subscription.CardId, subscription.RaceNumber);
        var title = $"{race.Card.Track.Name}, race {race.Number}";
        return race.Status switch
        {
            RaceStatus.AvailableLater => null,
            RaceStatus.Open when race.Card.OpensAt >= subscription.Since => (title, "Betting is open."),
            RaceStatus.Open => race.PostTime - day.Now <= Reminder ? (title, "The horses are heading to the post.") : null,
            RaceStatus.Cancelled => (title, "The race has been cancelled."),
            _ => (title, "Betting has closed."),
        };
    }

    /// <summary>A device speaks for one account at a time, so the next player on it gets none of the last one's pushes.</summary>
    private static void RegisterToken(Call call)
    {
        var (account, device) = (call.Account, Secret.Digest(call.Body.Text("token")));
        foreach (var other in call.State.Accounts.Where(other => other.PushDevice == device))
            other.PushDevice = null;
        account.PushDevice = device;
    }

    private static object SubscribeToRace(Call call)
    {
        call.RequireLogin();
        return Subscribe(call, call.World.RaceDay.RequireRace(call.Body.Text("track_id"), call.Body.Integer("race")));
    }

    private static object Subscribe(Call call, Race? race)
    {
        var subscriptions = call.Account.Subscriptions;
        var (cardId, number) = (race?.Card.Id, race?.Number ?? 0);
        var subscription = subscriptions.Find(known => (known.CardId, known.RaceNumber) == (cardId, number));
        if (subscription is null)
            subscriptions.Add(subscription = new Subscription(++call.State.LastMessage, call.Now, cardId, number));
        return new { notificationCustomId = subscription.Id };
    }

    // An unknown id is no error: the app keeps the id of a subscription that has been sent.
    private static void Unsubscribe(Call call)
    {
        var (account, id) = (call.Account, call.Body.Integer("notificationCustomId"));
        account.Subscriptions.RemoveAll(subscription => subscription.Id == id);
    }

    private static object Push(Call call) => new
    {
        delivered = Send(call.World, AccountControls.Target(call),
            call.Body.OptionalText("title"), call.Body.OptionalText("body"), call.Body.OptionalJson("data")),
    };

    /// <param name="data">The data dictionary; without one the push asks to be shown in the app.</param>
    private static bool Send(World world, Account account, string? title, string? body, object? data)
    {
        if (account.PushDevice is not { } device)
            return false;
        var push = new
        {
            notification = string.IsNullOrEmpty(title + body) ? null : new { title, body },
            data = data ?? new { DisplayMessage = "1" },
        };
        world.PushStreams.Send(world, device, JsonSerializer.Serialize(push, Wire.Json));
        return world.PushStreams.IsConnected(device);
    }
}
