/*
 * Adds up one displacement for each of the shader's motions (sway, yaw, pitch, waving and roll),
 * worked out from a fixed rest offset, and sets the sum as the local position after each frame.
 * The motions that swing share one stroke angle, made from the shader's clock and the material's
 * speed and phase, which keeps them in time with each other. The helpers read the material through
 * a field that OnAfterFrame sets first, so they must not be called before it.
 */
namespace Pellwin;

/// <summary>
/// Moves its object as <c>shaders/animal/swim.glsl</c> moves the skin at that point, so that a trail stays on a fin.
/// It works in the shader's space: the nose points along +z.
/// </summary>
public sealed class FishShaderOffsetCalculator : FishShaderComponent
{
    [Authored] private readonly bool _usingLocalPositionAsOffset = true;
    [Authored] private float _offsetX;
    [Authored] private float _offsetY;
    [Authored] private float _offsetZ;

    private Material _material = null!;

    public static Vector2 RotateAroundPivot(Vector2 point, float degrees) =>
        Vector2.Transform(point, Matrix3x2.CreateRotation(degrees * Angles.ToRadians));

    protected override void OnCreated()
    {
        base.OnCreated();
        // Taken once, before OnAfterFrame begins to overwrite the local position; read any later,
        // it would carry one frame's displacement into the next.
        if (_usingLocalPositionAsOffset)
            (_offsetX, _offsetY, _offsetZ) = (Transform.LocalPosition.X, Transform.LocalPosition.Y, Transform.LocalPosition.Z);
        if (FishMaterial is null)
            Log.Error("No fish material found on mesh renderer: " + MeshRenderer.Object.Name);
    }

    protected override void OnAfterFrame()
    {
        if (Transform.Children.Count == 0 || FishMaterial is not { } material)
            return;

        _material = material;
        float stroke = DrawList.ShaderTime * Read(MOVEMENT_SPEED_KEY) + Read(PHASE_KEY);
        // Behind the nose z falls, so the mask grows towards the tail. With a _MaskOffset of 0.2
        // and a _MaskSpread of 0.5, z = -0.45 gives (0.45 - 0.2) / 0.5 = 0.5.
        float mask = Interpolate.Clamp01((-_offsetZ - Read("_MaskOffset")) / Read("_MaskSpread"));
        Transform.LocalPosition = new Vector3(_offsetX, _offsetY, _offsetZ) + GetSidewaysTranslationOffset(stroke)
            + GetYawRotationOffset(stroke) + GetPitchRotationAroundPivot() + GetVayvingOffset(stroke, mask) + GetRollRotationOffset(stroke);
    }

    /// <summary>
    /// Gives only the change that a turn makes, so that several can be summed onto one rest point:
    /// (1, 0) turned by 90 degrees gives (0, 1) - (1, 0) = (-1, 1).
    /// </summary>
    private static Vector2 TurnOffset(float a, float b, float degrees) => RotateAroundPivot(new Vector2(a, b), degrees) - new Vector2(a, b);

    private float Read(string key) => _material.GetFloat(key);

    private Vector3 GetSidewaysTranslationOffset(float stroke) =>
        Vector3.UnitX * (MathF.Sin(stroke) * Read(SIDEWAYS_AMPLITUDE_KEY) + _offsetX);

    private Vector3 GetYawRotationOffset(float stroke)
    {
        var turn = TurnOffset(_offsetX, _offsetZ, Read(YAW_AMOUNT_KEY) * MathF.Sin(stroke + Read("_YawRotationOffset")));
        return new Vector3(turn.X, 0f, turn.Y);
    }

    private Vector3 GetPitchRotationAroundPivot()
    {
        // Weights the twist, which FishShaderController also writes, by the place along the body:
        // at z = -_PitchMaskOffset the share is 0 and the point does not turn.
        float share = (_offsetZ + Read("_PitchMaskOffset")) / Read("_PitchMaskSpread");
        var turn = TurnOffset(_offsetY, _offsetZ, Interpolate.Lerp(0f, -Read(TWIST_AMOUNT_KEY), share));
        return new Vector3(0f, turn.X, turn.Y);
    }

    private Vector3 GetVayvingOffset(float stroke, float mask) =>
        Vector3.UnitX * Read(WAYVING_AMOUNT_KEY) * mask * MathF.Sin(Read("_WayvingOffset") + _offsetZ * MathF.PI + stroke)
        * Interpolate.Lerp(0f, Read(WAYVING_MULTIPLIER_KEY), MathF.Abs(_offsetZ));

    private Vector3 GetRollRotationOffset(float stroke) =>
        TurnOffset(_offsetX, _offsetY, Read(ROLL_AMOUNT_KEY) * MathF.Sin(Read("_RollRotationOffset") + stroke + _offsetZ * MathF.PI)).WithZ();
}
