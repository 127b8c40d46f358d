/*
 * Keeps one combined delegate for each request type and step. AppNetwork raises the steps with the
 * request's runtime type, so a handler must subscribe with that concrete class. Handlers run
 * synchronously inside the attempt, in the order they were added.
 */
namespace Palomir.Scripts.Network;

/// <summary>The steps of every attempt, announced by request type.</summary>
public sealed class NetworkEvents
{
    public enum ERequestEventType
    {
        Prepared,
        Sent,
        /// <summary>
        /// Can follow Prepared directly, when a request is invalid or is cancelled while blocked.
        /// </summary>
        Failed,
        Completed,
    }

    private readonly Dictionary<Type, Dictionary<ERequestEventType, Action?>> _events = [];

    public void SubscribeToRequest<TRequest>(ERequestEventType eventType, Action handler) where TRequest : IRequest
    {
        if (!_events.TryGetValue(typeof(TRequest), out var handlers))
            _events[typeof(TRequest)] = handlers = [];
        handlers[eventType] = handlers.GetValueOrDefault(eventType) + handler;
    }

    /// <summary>
    /// Removing the last handler leaves a null entry, so a second removal passes without a warning.
    /// </summary>
    public void UnsubscribeFromRequest<TRequest>(ERequestEventType eventType, Action handler) where TRequest : IRequest
    {
        if (!_events.TryGetValue(typeof(TRequest), out var handlers))
            Log.Warning($"There is no dictionary for {typeof(TRequest)} event");
        else if (!handlers.ContainsKey(eventType))
            Log.Warning($"There is no dictionary for {eventType} {typeof(TRequest)} event");
        else
            handlers[eventType] -= handler;
    }

    /// <summary>Raises the handlers of exactly this type; those of its base types are not called.</summary>
    public void InvokeEventForRequest(Type requestType, ERequestEventType eventType) =>
        _events.GetValueOrDefault(requestType)?.GetValueOrDefault(eventType)?.Invoke();
}
