namespace Pellwin.Utils;

/// <summary>The base of everything that travels over the bus.</summary>
public abstract class BlankEvent;

/// <summary>
/// The publish and subscribe bus. Listeners hear exactly one event class, in the order they subscribed.
/// One added during a raise waits for the next; one removed during a raise is not called again.
/// </summary>
public sealed class Events
{
    private readonly Dictionary<Type, Subscription[]> _delegates = [];
    private readonly Dictionary<Delegate, Subscription> _delegateLookup = [];

    public delegate void EventDelegate<T>(T e) where T : BlankEvent;

    public static int ListenerCount => Instance._delegateLookup.Count;

    private static Events Instance => Service<Events>.Instance;

    public static void AddListener<T>(EventDelegate<T> listener) where T : BlankEvent
    {
        if (Instance._delegateLookup.ContainsKey(listener))
            return;

        var subscription = Instance._delegateLookup[listener] = new Subscription<T>(listener);
        Instance._delegates[typeof(T)] = [.. Instance._delegates.GetValueOrDefault(typeof(T), []), subscription];
    }

    public static void RemoveListener<T>(EventDelegate<T> listener) where T : BlankEvent
    {
        if (!Instance._delegateLookup.Remove(listener, out var subscription))
            return;

        subscription.IsCancelled = true;
        Instance._delegates[typeof(T)] = Array.FindAll(Instance._delegates[typeof(T)], static other => !other.IsCancelled);
    }

    public static void Raise(BlankEvent e)
    {
        foreach (var subscription in Instance._delegates.GetValueOrDefault(e.GetType(), []))
        {
            if (!subscription.IsCancelled)
                subscription.Deliver(e);
        }
    }

    private abstract class Subscription
    {
        public bool IsCancelled { get; set; }

        public abstract void Deliver(BlankEvent e);
    }

    private sealed class Subscription<T>(EventDelegate<T> listener) : Subscription where T : BlankEvent
    {
        public override void Deliver(BlankEvent e) => listener((T)e);
    }
}
