namespace Pellwin;

/// <summary>Cameras are authored for a 21:9 screen, and show the same width on every other. Angles are in degrees.</summary>
public static class CameraFovAdjuster
{
    public const float ORIGINAL_ASPECT_RATIO = 2.33333f;

    /// <summary>16:9, the most common screen.</summary>
    public const float WIDE_ASPECT_RATIO = 16f / 9f;

    public static float GetHorizontalFov(float verticalFov, float aspectRatio) => FovOf(HalfExtent(verticalFov) * aspectRatio);

    public static float GetVerticalFov(float horizontalFov, float aspectRatio) => FovOf(HalfExtent(horizontalFov) / aspectRatio);

    /// <summary>The vertical field of view that shows on this screen the width that an authored one shows at 21:9.</summary>
    public static float CorrectFov(float authoredFov, float aspectRatio) =>
        GetVerticalFov(GetHorizontalFov(authoredFov, ORIGINAL_ASPECT_RATIO), aspectRatio);

    public static float GetVerticalOffsetAtDistance(float authoredFov, float correctedFov, float distance) =>
        (HalfExtent(correctedFov) - HalfExtent(authoredFov)) * distance;

    public static float GetHorizontalLengthAtDistance(float verticalFov, float aspectRatio, float distance) =>
        HalfExtent(verticalFov) * distance * aspectRatio;

    public static float RecalculateFov(Camera camera, float fov) => fov * ORIGINAL_ASPECT_RATIO / camera.Aspect;

    private static float HalfExtent(float fov) => MathF.Tan(fov * Angles.ToRadians / 2f);

    private static float FovOf(float halfExtent) => 2f * MathF.Atan(halfExtent) * Angles.ToDegrees;
}
