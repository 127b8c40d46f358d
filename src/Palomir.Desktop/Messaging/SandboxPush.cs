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
    private Action<string>? _tokenReceived;
    private Action<PushMessage>? _messageReceived;
    private bool _isRegistered;

    /// <summary>Ready even with no stream to be had, since links and analytics wait for this.</summary>
    public Task<bool> CheckDependencies() => Task.FromResult(true);

    /// <summary>Messages are shown inside the app only, so there is nothing to file them under.</summary>
    public void RegisterChannel(AndroidNotificationChannel channel)
    {
    }

    public bool IsTokenRegisteredAtStart
    {
        get;
        set
        {
            field = value;
            if (value)
                Register();
        }
    }

    public void Listen(Action<string> tokenReceived, Action<PushMessage> messageReceived) =>
        (_tokenReceived, _messageReceived) = (tokenReceived, messageReceived);

    public Task<string> RequestToken()
    {
        Register();
        return _firstToken.Task;
    }

    /// <summary>The device is registered while its stream is open; the first connection starts it for good.</summary>
    private void Register()
    {
        if (_isRegistered)
            return;

        _isRegistered = true;
        StayConnected().Forget();
    }

    private void Deliver(string text)
    {
        try
        {
            var frame = JsonSerializer.Deserialize<Frame>(text, JsonSerializerOptions.Web);
            var data = (frame?.Data ?? []).ToDictionary(entry => entry.Key, entry => entry.Value.ToString());
            _messageReceived?.Invoke(new PushMessage(frame?.Notification?.Title, frame?.Notification?.Body, data));
        }
        catch (JsonException e)
        {
            Log.Warning($"A push message could not be read: {e.Message}");
        }
    }

    private async Task StayConnected()
    {
        for (float pause = ShortestPause; ; pause = Math.Min(pause * 2, LongestPause))
        {
            await Wait.Seconds(pause);

            // Whoever knows the token can listen, so each connection makes up its own and none is stored.
            string server = RequestURLHelper.SERVER_URL, token = RandomNumberGenerator.GetHexString(48, lowercase: true);
            var address = $"{RequestURLHelper.GAMIFICATION_SERVER}/push/stream/{token}";
            var stream = new WebSocketClient(address, new Dictionary<string, string>());
            stream.MessageReceived += Deliver;
            stream.Opened += () =>
            {
                pause = ShortestPause;
                if (!_firstToken.TrySetResult(token))
                    _tokenReceived?.Invoke(token);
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
