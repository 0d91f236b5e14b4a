namespace Pellwin;

/// <summary>
/// A special trail that is laid at most once in its delay, and says so through its cooldown. It is laid only where its coins,
/// fitted round what is drawn there, keep clear of hazards and most of them are left.
/// </summary>
public abstract class CooldownCoinTrail : CoinTrailSpawnerBase
{
    private (float X, float Height, List<Vector3> Coins)? _fitted;

    /// <summary>Seconds of game time after a trail is laid before it may be laid again.</summary>
    protected abstract float Delay { get; }

    /// <summary>Seconds until it may be laid again; it rises to the delay each time it is laid.</summary>
    public float CooldownLeft => Timer;

    protected float Timer { get; set; }

    protected bool CoolingDown => Timer > 0f;

    public sealed override TrailSpawnResult CanSpawn(float horizontalPosition, float verticalPosition)
    {
        _fitted = null;
        if (CoolingDown || FindRoom(horizontalPosition, verticalPosition) is not { CanSpawn: true } room)
            return default;

        // A trail that would lead into a hazard, or that has lost most of its coins to what it passes through, is not laid.
        var coins = CoinsAt(horizontalPosition, verticalPosition);
        int drawn = coins.Count;
        if (CoinClearance.Fit(coins) || coins.Count == 0 || coins.Count * 2 < drawn)
            return default;

        _fitted = (horizontalPosition, verticalPosition, coins);
        return room;
    }

    public sealed override List<Vector3> DetermineCoinPositions(float horizontalPosition, float verticalPosition)
    {
        StartCooldown();
        if (_fitted is { } fitted && fitted.X == horizontalPosition && fitted.Height == verticalPosition)
            return fitted.Coins;

        var coins = CoinsAt(horizontalPosition, verticalPosition);
        CoinClearance.Fit(coins);
        return coins;
    }

    /// <summary>Lets it be laid again at once.</summary>
    public void EndCooldown() => Timer = 0f;

    /// <summary>Whether the place suits the trail, by its own looks round it; the cooldown and the coins' clearance aside.</summary>
    protected abstract TrailSpawnResult FindRoom(float horizontalPosition, float verticalPosition);

    /// <summary>The coins that the trail draws at a place, in world space, as a new list.</summary>
    protected abstract List<Vector3> CoinsAt(float horizontalPosition, float verticalPosition);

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
