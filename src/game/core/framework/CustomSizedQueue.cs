namespace Pellwin.Utils;

/// <summary>A queue that forgets its oldest item when it grows past its capacity.</summary>
public sealed class CustomSizedQueue<T>(int maxCapacity) : Queue<T>
{
    public new void Enqueue(T item)
    {
        base.Enqueue(item);
        if (Count > maxCapacity)
            Dequeue();
    }
}
