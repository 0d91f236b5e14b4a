namespace Pellwin.Engine;

/// <summary>
/// The components that one phase of the frame visits, in the order they joined.
/// They may join and leave during a visit; newcomers wait for the next one.
/// </summary>
public sealed class Roster<T> where T : Component
{
    private readonly List<T?> _slots = [];
    private readonly Dictionary<T, int> _slotOf = [];
    private int _visits;

    public int Count => _slotOf.Count;

    public void Add(T member)
    {
        if (_slotOf.TryAdd(member, _slots.Count))
            _slots.Add(member);
    }

    public void Remove(T member)
    {
        if (!_slotOf.Remove(member, out int slot))
            return;

        _slots[slot] = null;
        CloseGaps();
    }

    /// <summary>Calls an action for each member. An exception is logged and the visit goes on.</summary>
    public void Visit(Action<T> action) => Visit(action, static (member, action) => action(member));

    /// <summary>As <see cref="Visit(Action{T})"/>, with a state that saves the caller a closure.</summary>
    public void Visit<TState>(TState state, Action<T, TState> action)
    {
        _visits++;
        for (int i = 0, count = _slots.Count; i < count; i++)
        {
            if (_slots[i] is not { } member)
                continue;

            try
            {
                action(member, state);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, member);
            }
        }

        _visits--;
        CloseGaps();
    }

    private void CloseGaps()
    {
        if (_visits > 0 || _slots.Count <= 2 * Count + 8)
            return;

        _slots.RemoveAll(static member => member is null);
        for (int i = 0; i < _slots.Count; i++)
            _slotOf[_slots[i]!] = i;
    }
}
