namespace Pellwin.Engine;

/// <summary>A clock that only moves when it is turned.</summary>
public sealed class ManualClock : TimeProvider
{
    private long _ticks;

    /// <summary>The wall clock; setting it does not count as time passing in the game.</summary>
    public DateTimeOffset Date { get; set; } = new(2030, 6, 1, 12, 0, 0, TimeSpan.Zero);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long GetTimestamp() => _ticks;

    public override DateTimeOffset GetUtcNow() => Date;

    public void Advance(double seconds)
    {
        long ticks = (long)Math.Round(seconds * TimeSpan.TicksPerSecond);
        _ticks += ticks;
        Date = Date.AddTicks(ticks);
    }
}
