/*
 * Keeps items in an array as a binary tree in which no parent ranks below its children. Each item
 * carries its own array index, so Contains and UpdateItem find it without a search, and an item
 * can be in only one heap at a time.
 */
namespace Pellwin;

/// <summary>Something that knows its place in a <see cref="Heap{T}"/>.</summary>
public interface IHeapItem<in T> : IComparable<T>
{
    int HeapIndex { get; set; }
}

/// <summary>A binary heap of fixed capacity with the highest-ranking item first.</summary>
public sealed class Heap<T>(int maxHeapSize) where T : class, IHeapItem<T>
{
    private readonly T[] _items = new T[maxHeapSize];

    public int Count { get; private set; }

    public void Add(T item)
    {
        if (Count == _items.Length)
            throw new OverflowException("Insufficient heap size");

        item.HeapIndex = Count;
        _items[Count++] = item;
        SortUp(item);
    }

    /// <summary>
    /// Needs at least one item. The last item takes the root's place and sinks until neither child
    /// ranks higher.
    /// </summary>
    public T RemoveFirst()
    {
        var first = _items[0];
        _items[0] = _items[--Count];
        _items[0].HeapIndex = 0;
        SortDown(_items[0]);
        return first;
    }

    /// <summary>
    /// Only moves the item up, so a change must not lower its rank; the path search calls it after
    /// lowering a cost.
    /// </summary>
    public void UpdateItem(T item) => SortUp(item);

    /// <summary>
    /// The index alone is not enough: an item never added has 0 too, and the array can hold old
    /// references past Count.
    /// </summary>
    public bool Contains(T item) => item.HeapIndex < Count && ReferenceEquals(_items[item.HeapIndex], item);

    private void SortDown(T item)
    {
        while (true)
        {
            int left = item.HeapIndex * 2 + 1, right = left + 1;
            if (left >= Count)
                return;

            int higher = right < Count && _items[right].CompareTo(_items[left]) > 0 ? right : left;
            if (_items[higher].CompareTo(item) <= 0)
                return;
            Swap(item, _items[higher]);
        }
    }

    private void SortUp(T item)
    {
        while (item.HeapIndex > 0 && item.CompareTo(_items[(item.HeapIndex - 1) / 2]) > 0)
            Swap(item, _items[(item.HeapIndex - 1) / 2]);
    }

    private void Swap(T a, T b)
    {
        (_items[a.HeapIndex], _items[b.HeapIndex]) = (b, a);
        (a.HeapIndex, b.HeapIndex) = (b.HeapIndex, a.HeapIndex);
    }
}
