namespace Pellwin.Engine;

/// <summary>
/// Finds what the moving colliders touch, along the whole way they went in this frame, and calls the contact hooks.
/// </summary>
internal sealed class ContactTracker(ColliderIndex index, ContactMatrix matrix)
{
    /// <summary>Solids this near count as touching, so that one resting on another keeps its contact.</summary>
    private const float SolidGap = 0.01f;

    private List<Contact> _current = [], _previous = [];
    private HashSet<(long, long)> _currentKeys = [], _previousKeys = [];

    public Roster<Collider> Seekers { get; } = new();

    public void Add(in Contact contact)
    {
        if (_currentKeys.Add(contact.Key))
            _current.Add(contact);
    }

    public void Report()
    {
        Seekers.Visit(this, static (seeker, tracker) => tracker.Seek(seeker));

        foreach (var contact in _previous)
        {
            if (!_currentKeys.Contains(contact.Key))
                contact.Announce(ContactPhase.Exit);
        }

        // What lay first on the way is heard of first, however long the frame was.
        _current.Sort(static (a, b) => (a.When, a.Key).CompareTo((b.When, b.Key)));
        foreach (var contact in _current)
            contact.Announce(_previousKeys.Contains(contact.Key) ? ContactPhase.Stay : ContactPhase.Enter);

        (_previous, _previousKeys, _current, _currentKeys) = (_current, _currentKeys, _previous, _previousKeys);
        _current.Clear();
        _currentKeys.Clear();
    }

    private void Seek(Collider seeker)
    {
        var hull = seeker.Hull;
        var (bounds, travel) = (hull.Bounds, seeker.Transform.Travel);
        var swept = bounds.Including(new Bounds(bounds.Min - travel, bounds.Max - travel));
        using var candidates = index.Search(swept.Grown(SolidGap), matrix[seeker.Layer]);
        foreach (var other in candidates)
        {
            bool sameThing = other.Object == seeker.Object || (other.Body is not null && other.Body == seeker.Body);
            if (!sameThing)
                Test(new Contact(seeker, other), hull, travel - other.Transform.Travel);
        }
    }

    private void Test(Contact contact, in Hull seeker, Vector3 way)
    {
        if (_currentKeys.Contains(contact.Key))
            return;

        // A known contact is not swept: its way begins inside the other collider, so it would never end.
        var other = contact.Other.Hull;
        bool isNew = !_previousKeys.Contains(contact.Key);
        if (isNew && way != Vector3.Zero && other.WasMetBy(seeker, way, out float fraction))
            contact.When = fraction;
        else if (other.IsWithin(contact.IsSolid ? SolidGap : 0f, seeker, seeker.Origin))
            contact.When = 1f;
        else
            return;

        if (contact.IsSolid)
            (contact.Point, contact.Normal) = other.Touch(seeker, way * (contact.When - 1f));
        Add(contact);
    }
}
