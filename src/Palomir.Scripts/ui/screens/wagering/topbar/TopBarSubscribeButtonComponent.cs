/*
 * Keeps the bell in step with one notification model, held in _notification. New options and
 * finished or failed requests all lead to OnTopBarUpdated, which follows the model in the options
 * and redraws from its Status. A press only sends a request or runs the screen's own action; the
 * icon changes on the next update.
 */
using Palomir.Scripts.Model.Notifications;

namespace Palomir.Scripts.UI.Panels;

/// <summary>The bell that turns the screen's notification on and off.</summary>
public sealed class TopBarSubscribeButtonComponent(
    Button subscribeButton, Picture subscribeImage, Image subscribeIcon, Image unsubscribeIcon)
    : BaseTopBarComponent
{
    private INotificationModel? _notification;

    protected override void OnCreate()
    {
        base.OnCreate();
        subscribeButton.Clicked += OnPressed;
    }

    protected override void OnClose()
    {
        base.OnClose();
        Follow(null);
    }

    protected override void OnTopBarUpdated()
    {
        SetActive(Options.SubscribeButtonEnabled);
        Follow(Options.SubscribeButtonNotification);
        subscribeImage.Color = Ink;
        if (_notification != null)
            subscribeImage.Image = _notification.Status ? unsubscribeIcon : subscribeIcon;
    }

    private void Follow(INotificationModel? notification)
    {
        // Every update comes through here, often with the same model, so the old handlers go first
        // or they would pile up.
        _notification?.Subscribe.RequestFinishedEvent -= OnTopBarUpdated;
        _notification?.Unsubsctibe.RequestFinishedEvent -= OnTopBarUpdated;
        _notification?.Subscribe.RequestFailedEvent -= OnFailed;
        _notification?.Unsubsctibe.RequestFailedEvent -= OnFailed;
        _notification = notification;
        _notification?.Subscribe.RequestFinishedEvent += OnTopBarUpdated;
        _notification?.Unsubsctibe.RequestFinishedEvent += OnTopBarUpdated;
        _notification?.Subscribe.RequestFailedEvent += OnFailed;
        _notification?.Unsubsctibe.RequestFailedEvent += OnFailed;
    }

    private void OnPressed()
    {
        // Turning off goes straight to the model; only turning on can be replaced by the screen's
        // action.
        if (_notification is { Status: true })
            _notification.Unsubsctibe.SendRequest();
        else if (Options.SubscribeButtonAction is { } action)
            action();
        else
            _notification?.Subscribe.SendRequest();
    }

    private void OnFailed(ErrorInfoModel error)
    {
        // Redraws from the model's Status after a failure too; a cancelled request shows no error.
        OnTopBarUpdated();
        if (!error.IsCancellation)
            ShowError(error.ParsedMessage);
    }
}
