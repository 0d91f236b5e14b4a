namespace Pellwin.Engine;

/// <summary>Seeded random numbers (SplitMix64), the same on every machine and runtime.</summary>
public sealed class Rng(long seed)
{
    private ulong _state = (ulong)seed;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Value => (Next() >> 40) / (float)(1 << 24);

    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>; min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    /// <summary>From -reach to reach.</summary>
    public float Spread(float reach) => Range(-reach, reach);

    /// <summary>A point in the box from -reach to reach.</summary>
    public Vector3 Spread(Vector3 reach) => new(Spread(reach.X), Spread(reach.Y), Spread(reach.Z));

    public Vector3 InsideUnitSphere()
    {
        Vector3 point;
        do
            point = Spread(Vector3.One);
        while (point.LengthSquared() > 1f);
        return point;
    }

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    private ulong Next()
    {
        ulong z = _state += 0x9E3779B97F4A7C15;
        z = (z ^ z >> 30) * 0xBF58476D1CE4E5B9;
        z = (z ^ z >> 27) * 0x94D049BB133111EB;
        return z ^ z >> 31;
    }
}
