namespace Pellwin;

/// <summary>A special trail that is laid at most once in its delay, and says so through its cooldown.</summary>
public abstract class CooldownCoinTrail : CoinTrailSpawnerBase
{
    /// <summary>Seconds of game time after a trail is laid before it may be laid again.</summary>
    protected abstract float Delay { get; }

    /// <summary>Seconds until it may be laid again; it rises to the delay each time it is laid.</summary>
    public float CooldownLeft => Timer;

    protected float Timer { get; set; }

    protected bool CoolingDown => Timer > 0f;

    protected void StartCooldown() => Timer = Delay;

    /// <summary>Only the kept offsets more than a spacing from the last kept one, against the squared distance as authored.</summary>
    protected static List<Vector3> Spaced(List<Vector3> offsets, float spacing)
    {
        List<Vector3> kept = [];
        var last = offsets.Count > 0 ? offsets[0] : Vector3.Zero;
        foreach (var offset in offsets.Skip(1))
        {
            if (Vector3.DistanceSquared(offset, last) > spacing)
                kept.Add(last = offset);
        }

        return kept;
    }

    protected override void OnFrame()
    {
        if (Timer > 0f)
            Timer -= Time.Delta;
    }
}
