/*
 * Calls its listeners synchronously, in the order they were added.
 */
namespace Rotorstrike.Engine.UI;

/// <summary>Listeners told the new value of a slider or toggle.</summary>
public sealed class UIValueEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        // With two listeners, a third added during the call waits for the next Invoke; the second
        // bound keeps the index valid when listeners are removed midway.
        int count = _listeners.Count;
        for (int i = 0; i < count && i < _listeners.Count; i++) _listeners[i](value);
    }
}
