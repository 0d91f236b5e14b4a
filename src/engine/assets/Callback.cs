namespace Pellwin.Engine;

/// <summary>
/// Listeners that data and code can both attach; they are called in that order.
/// In data: <c>[{ target: ../door, call: Door.Open }, { target: ./sign, call: SceneObject.SetActive, argument: true }]</c>.
/// </summary>
public abstract class CallbackBase
{
    private protected Delegate[] Listeners { get; private set; } = [];

    /// <summary>The type of the value that it passes on, if any.</summary>
    internal virtual Type? ValueType => null;

    public void RemoveAllListeners() => Listeners = [];

    // The array is replaced, never changed, so a listener may attach and detach during a call.
    internal void Add(Delegate listener) => Listeners = [.. Listeners, listener];

    private protected void Remove(Delegate listener) => Listeners = Array.FindAll(Listeners, other => !other.Equals(listener));
}

/// <inheritdoc/>
public class Callback : CallbackBase
{
    public void AddListener(Action listener) => Add(listener);

    public void RemoveListener(Action listener) => Remove(listener);

    public void Invoke()
    {
        foreach (var listener in Listeners)
            ((Action)listener)();
    }
}

/// <summary>A <see cref="Callback"/> that passes a value to the listeners that take one.</summary>
public class Callback<T> : CallbackBase
{
    internal override Type ValueType => typeof(T);

    public void AddListener(Action<T> listener) => Add(listener);

    public void RemoveListener(Action<T> listener) => Remove(listener);

    public void Invoke(T value)
    {
        foreach (var listener in Listeners)
        {
            if (listener is Action<T> takesValue)
                takesValue(value);
            else
                ((Action)listener)();
        }
    }
}
