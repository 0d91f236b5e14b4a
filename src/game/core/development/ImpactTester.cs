namespace Pellwin;

/// <summary>A stretch of sea for <see cref="ImpactTester"/>: its surface and the x it covers.</summary>
public sealed class ChunkTest
{
    public ChunkImpactController ChunkController { get; init; } = null!;

    public float ChunkMinX { get; init; }

    public float ChunkMaxX { get; init; }
}

/// <summary>A development aid: each press of Space strikes the sea at a point with a random wave.</summary>
public sealed class ImpactTester : Component
{
    [Authored] private readonly ChunkTest[] _chunks = [];
    [Authored] private readonly float _waveSize = 5f;
    [Authored] private readonly Transform _impactPoint = null!;

    protected override void OnFrame()
    {
        if (!Input.WasPressed(Key.Space))
            return;

        float direction = Chance.Range(-1f, 1f), amplitude = Chance.Range(0f, 1f);
        float x = _impactPoint.Position.X;
        foreach (var chunk in _chunks.Where(chunk => chunk.ChunkMinX < x + _waveSize && x - _waveSize < chunk.ChunkMaxX))
            chunk.ChunkController.AddImpact(_impactPoint.Position, direction > 0f ? WaveAnimationType.Up : WaveAnimationType.Down, amplitude);
    }
}
