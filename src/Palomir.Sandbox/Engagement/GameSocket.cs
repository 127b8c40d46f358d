using System.Text.Json;

namespace Palomir.Sandbox.Engagement;

internal sealed record SocketItem(string Type, object? Body);

/// <summary>The gamification socket. After every frame the app reloads its progress and its balance.</summary>
internal static class GameSocket
{
    public static RequestDelegate Connect(Call call)
    {
        var account = call.Account;
        var backlog = account.Progress.Unacknowledged.Values;
        return call.World.GameSockets.Accept(
            call, account.Id, backlog, text => call.World.Run(world => Receive(world, account, text)));
    }

    /// <summary>Sends a frame once the state is saved.</summary>
    /// <param name="keep">Whether its items wait for a player who is not connected.</param>
    public static void Send(World world, Account account, IReadOnlyList<SocketItem> items, bool keep = true)
    {
        var messageId = $"m{++world.State.LastMessage}";
        var frame = JsonSerializer.Serialize(
            new { messageId, items = items.Select(item => new { type = item.Type, body = item.Body }) }, Wire.Json);
        if (keep && items.Count > 0)
            account.Progress.Unacknowledged[messageId] = frame;
        world.GameSockets.Send(world, account.Id, frame);
    }

    // An acknowledgement is never answered: the app would acknowledge the answer, and so on for ever.
    private static void Receive(World world, Account account, string text)
    {
        var message = Fields.Parse(text);
        switch (message.Text("message"))
        {
            case "MessageReceived":
                account.Progress.Unacknowledged.Remove(message.Object("body").Text("id"));
                break;
            case ("ChooseAchieverDailyTask" or "ChooseGamblerDailyTask") and var choice:
                account.Progress.DailyTasks.Choose(achiever: choice == "ChooseAchieverDailyTask");
                Send(world, account, []);
                break;
        }
    }
}
