namespace Pellwin.Utils;

/// <summary>A component that listens to the bus and cannot forget to stop.</summary>
public abstract class GameComponent : Component
{
    /// <summary>Subscribes until the component is destroyed. Call it when created.</summary>
    protected void Listen<T>(Events.EventDelegate<T> listener) where T : BlankEvent
    {
        Events.AddListener(listener);
        WhenRemoved(() => Events.RemoveListener(listener));
    }

    /// <summary>As <see cref="Listen"/>, but deaf while the component is disabled or its object inactive.</summary>
    protected void ListenWhileEnabled<T>(Events.EventDelegate<T> listener) where T : BlankEvent => Listen<T>(e =>
    {
        if (IsActiveAndEnabled)
            listener(e);
    });
}
