namespace Pellwin;

/// <summary>Fills a ring through its material, whose leading edge fades out.</summary>
public sealed class CustomCircleFillController : Component
{
    public const string CUTOFF_ANGLE = "_CutoffAngle";
    public const string FADE_STRENGTH = "_FadeStrength";

    /// <summary>More than half a turn, so that a full ring has its faded edge out of sight.</summary>
    public const float MIN_ANGLE = -4.2f;

    public const float MAX_ANGLE = 3.14f;

    /// <summary>In degrees.</summary>
    [Authored] private readonly float _cutoffAngle = 0f;

    [Authored] private readonly float _fadeStrength = 5f;
    [Authored] private readonly Material? _customCircleFadeMaterial = null;

    public void SetFillPercentage(float fillPercentage) =>
        _customCircleFadeMaterial?.SetFloat(CUTOFF_ANGLE, Interpolate.Lerp(MIN_ANGLE, MAX_ANGLE, 1f - fillPercentage));

    public override void OnEditorValidate()
    {
        SetFillPercentage(1f - _cutoffAngle / 360f);
        _customCircleFadeMaterial?.SetFloat(FADE_STRENGTH, _fadeStrength);
    }
}
