namespace Pellwin.Tools;

/// <summary>One point of the simulated surface, on a damped spring. It moves in steps of one frame.</summary>
internal sealed class WaterSurfaceParticle : Component
{
    public float TargetHeight { get; set; } = 3f;

    public float SpringCoefficient { get; set; } = 0.025f;

    public float DampingCoefficient { get; set; } = 0.025f;

    public float Velocity { get; set; }

    public float CurrentHeight { get; set; }

    public void Step()
    {
        Velocity += -SpringCoefficient * (CurrentHeight - TargetHeight) - DampingCoefficient * Velocity;
        CurrentHeight += Velocity;
        Transform.Position = Transform.Position with { Y = CurrentHeight };
    }

    protected override void OnCreated() => CurrentHeight = TargetHeight;
}
