namespace Tarnwick.Engine;

/// <summary>Carries declared signals from whoever fires them to whoever listens, at once.</summary>
public sealed class SignalBus
{
    readonly Dictionary<Type, Delegate?> _listeners = [];

    public void Declare<TSignal>() => _listeners.TryAdd(typeof(TSignal), null);

    /// <summary>Subscribing the same listener again changes nothing.</summary>
    public void Subscribe<TSignal>(Action<TSignal> listener) =>
        _listeners[typeof(TSignal)] = ListenersOf<TSignal>() - listener + listener;

    public void Unsubscribe<TSignal>(Action<TSignal> listener) =>
        _listeners[typeof(TSignal)] = ListenersOf<TSignal>() - listener;

    public void Fire<TSignal>(TSignal signal) => ListenersOf<TSignal>()?.Invoke(signal);

    Action<TSignal>? ListenersOf<TSignal>() =>
        _listeners.TryGetValue(typeof(TSignal), out var listeners)
            ? (Action<TSignal>?)listeners
            : throw new InjectionException($"The signal {typeof(TSignal).Name} was never declared.");
}
