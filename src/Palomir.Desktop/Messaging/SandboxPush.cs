using System.Security.Cryptography;
using System.Text.Json;
using Palomir.Engine.Net;
using Palomir.Engine.Timing;
using Palomir.Scripts.Network;

namespace Palomir.Desktop;

/// <summary>Stands in for a push service with the sandbox's stream. A server without that stream yields no token.</summary>
public sealed class SandboxPush : IPushService
{
    private const float ShortestPause = 1;
    private const float LongestPause = 300;

    private readonly TaskCompletionSource<string> _firstToken = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Ready even with no stream to be had, since links and analytics wait for this.</summary>
    public Task<bool> CheckDependencies() => Task.FromResult(true);

    /// <summary>Messages are shown inside the app only, so there is nothing to file them under.</summary>
    public void RegisterChannel(AndroidNotificationChannel channel)
    {
    }

    public void Listen(Action<string> tokenReceived, Action<PushMessage> messageReceived) =>
        StayConnected(tokenReceived, messageReceived).Forget();

    public Task<string> RequestToken() => _firstToken.Task;

    private static void Deliver(string text, Action<PushMessage> messageReceived)
    {
        try
        {
            var frame = JsonSerializer.Deserialize<Frame>(text, JsonSerializerOptions.Web);
            var data = (frame?.Data ?? []).ToDictionary(entry => entry.Key, entry => entry.Value.ToString());
            messageReceived(new PushMessage(frame?.Notification?.Title, frame?.Notification?.Body, data));
        }
        catch (JsonException e)
        {
            Log.Warning($"A push message could not be read: {e.Message}");
        }
    }

    private async Task StayConnected(Action<string> tokenReceived, Action<PushMessage> messageReceived)
    {
        for (float pause = ShortestPause; ; pause = Math.Min(pause * 2, LongestPause))
        {
            await Wait.Seconds(pause);

            // Whoever knows the token can listen, so each connection makes up its own and none is stored.
            string server = RequestURLHelper.SERVER_URL, token = RandomNumberGenerator.GetHexString(48, lowercase: true);
            var address = $"{RequestURLHelper.GAMIFICATION_SERVER}/push/stream/{token}";
            var stream = new WebSocketClient(address, new Dictionary<string, string>());
            stream.MessageReceived += text => Deliver(text, messageReceived);
            stream.Opened += () =>
            {
                pause = ShortestPause;
                if (!_firstToken.TrySetResult(token))
                    tokenReceived(token);
            };
            stream.Connect();
            while ((stream.IsConnecting || stream.IsAlive) && server == RequestURLHelper.SERVER_URL)
                await Wait.Seconds(ShortestPause);
            stream.Close();
        }
    }

    private sealed record Frame(Notification? Notification, Dictionary<string, JsonElement>? Data);

    private sealed record Notification(string? Title, string? Body);
}
