using Palomir.Engine.Net;
using Palomir.Scripts.UI.Screens.Lobby;

namespace Palomir.Scripts.Services;

/// <summary>One message that waits to be shown.</summary>
public sealed record NotificationDisplayModel(string? Title, string? Body, IReadOnlyDictionary<string, string> AdditionalData)
{
    public Image? Icon { get; set; }

    public bool IsWaitingForIcon { get; set; }
}

/// <summary>Shows pushed messages in the order they came, and only over an otherwise undisturbed lobby.</summary>
/// <remarks>Closing one does not bring up the next: that waits for a change of screen, an icon or another message.</remarks>
public sealed class NotificationDisplayService
{
    public const string IconKey = "Icon";

    /// <summary>The head of the queue holds back every message behind it, so an icon host that never answers must give up.</summary>
    private static readonly TimeSpan IconTimeout = TimeSpan.FromSeconds(30);

    private readonly Queue<NotificationDisplayModel> _queue = [];

    /// <summary>Messages wait for the whole run, across log-outs too.</summary>
    public NotificationDisplayService() => UIManager.ScreenManager.ScreenChangedAtEndOfFrame += TryShowMessage;

    public void Schedule(string? title, string? body, IReadOnlyDictionary<string, string> data)
    {
        _queue.Enqueue(CreateNotificationDisplayModel(title, body, data));
        TryShowMessage();
    }

    private static bool CanShowMessage(NotificationDisplayModel model) =>
        UIManager.ScreenManager.CurrentView is LobbyScreen && UIManager.DialogManager.CurrentView is null
        && !model.IsWaitingForIcon;

    private NotificationDisplayModel CreateNotificationDisplayModel(
        string? title, string? body, IReadOnlyDictionary<string, string> data)
    {
        var model = new NotificationDisplayModel(title, body, data.ToDictionary());
        if (data.TryGetValue(IconKey, out var address))
            DownloadTexture(address, model).Forget();
        return model;
    }

    private async Task DownloadTexture(string address, NotificationDisplayModel model)
    {
        model.IsWaitingForIcon = true;
        var answer = await WebRequest.Get(address, IconTimeout).Send();
        model.IsWaitingForIcon = false;
        model.Icon = answer.Error is null ? Image.Decode(answer.Data) : null;
        if (model.Icon is null)
            Log.Error($"[NotificationDisplayService] Downloaded Image Error: {answer.Error ?? "Not a picture"}");
        TryShowMessage();
    }

    private void TryShowMessage()
    {
        if (_queue.TryPeek(out var head) && CanShowMessage(head))
            UIManager.OpenDialog<NotificationDialog>().Setup(_queue.Dequeue());
    }
}
