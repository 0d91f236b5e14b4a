namespace Pellwin;

/// <summary>A jump or a flap given by its shape, which is then the same at every horizontal speed.</summary>
public readonly record struct Hop(float Height, float Length)
{
    public float LaunchSpeed(float horizontalSpeed) => 4f * Height * horizontalSpeed / Length;

    /// <summary>The factor on the world's gravity that brings it down again after its length.</summary>
    public float GravityMultiplier(float horizontalSpeed) =>
        -8f * Height * horizontalSpeed * horizontalSpeed / (Length * Length) / Physics.Gravity.Y;

    public float Duration(float horizontalSpeed) => Length / horizontalSpeed;
}
