namespace Pellwin;

/// <summary>How the obstacles see the player coming: where it is and how long it takes to reach a world x.</summary>
internal static class ApproachingPlayer
{
    public static MovementController Controller => MovementController.Instance;

    public static float X => Controller.Transform.Position.X;

    /// <summary>Seconds until the player reaches a world x at its present speed; infinite while it stands.</summary>
    public static float SecondsTo(float worldX)
    {
        float speed = Controller.HorizontalSpeed;
        return speed > 0f ? MathF.Abs(X - worldX) / speed : float.PositiveInfinity;
    }

    /// <summary>Noise in −1..1 that moves with game time, one lane for each thing it shakes.</summary>
    public static float Noise(float lane) => (Interpolate.Clamp01(Perlin.Noise((float)Time.Now * 10f, lane)) - 0.5f) * 2f;

    public static void SetActive(IEnumerable<ParticleSystem> systems, bool active)
    {
        foreach (var system in systems)
            system.Object.SetActive(active);
    }
}
