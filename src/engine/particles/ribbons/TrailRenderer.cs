namespace Pellwin.Engine;

/// <summary>Draws the way that its object has come, from the object back. Disabling it, or a long jump, clears it.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    /// <summary>The oldest first.</summary>
    private readonly List<(Vector3 Position, float Age)> _marks = [];

    /// <summary>How long each part of the trail stays, in seconds.</summary>
    public float Lifetime { get; set; } = 0.5f;

    /// <summary>The least distance between two corners.</summary>
    public float Spacing { get; set; } = 0.1f;

    /// <summary>Carries the trail along in world units per second, so that an object which stands still can show one.</summary>
    public Vector3 Velocity { get; set; }

    public void Clear() => _marks.Clear();

    /// <summary>
    /// Moves the whole trail, to follow a jump of its object. <see cref="WorldOrigin.Shift"/> does this by itself.
    /// </summary>
    public void Shift(Vector3 offset) => Advance(offset, 0f);

    internal void Step()
    {
        Advance(Velocity * Time.Delta, Time.Delta);

        // One expired mark stays, so that the tail can glide from it to the next.
        while (_marks is [_, var second, ..] && second.Age >= Lifetime)
            _marks.RemoveAt(0);

        float gap = _marks.Count > 0 ? Vector3.Distance(_marks[^1].Position, Transform.Position) : float.PositiveInfinity;
        if (gap > Effects.LongestStride || _marks[^1].Age >= Lifetime)
            Clear();
        if (gap >= Spacing || _marks.Count == 0)
            _marks.Add((Transform.Position, 0f));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Service<Effects>.Instance.Trails.Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Service<Effects>.Instance.Trails.Remove(this);
        Clear();
    }

    private protected override void CollectJoints(List<Joint> joints)
    {
        joints.Add(new Joint(Transform.Position, 0f));
        for (int i = _marks.Count - 1; i >= 0; i--)
        {
            var (last, mark) = (joints[^1], new Joint(_marks[i].Position, _marks[i].Age / Lifetime));
            if (mark.Along > 1f)
                mark = new Joint(Vector3.Lerp(last.Position, mark.Position, Interpolate.InverseLerp(last.Along, mark.Along, 1f)), 1f);
            if (mark.Position != last.Position)
                joints.Add(mark);
        }
    }

    private void Advance(Vector3 offset, float seconds)
    {
        for (int i = 0; i < _marks.Count; i++)
            _marks[i] = (_marks[i].Position + offset, _marks[i].Age + seconds);
    }
}
