/*
 * Animates the ring's scale and its blend shape 0 over the given time, each along its own curve,
 * then destroys its own object.
 */
namespace Pellwin;

/// <summary>One sonar wave: a ring that grows and thins out, and shows the hidden coins it passes.</summary>
public sealed class SonarWave : Component
{
    [Authored] private readonly SkinnedMeshRenderer _meshRenderer = null!;
    [Authored] private readonly Curve _scaleAnimationCurve = Curve.Linear;
    [Authored] private readonly Curve _blendShapeAnimationCurve = Curve.Linear;

    /// <param name="scalingDuration">Seconds.</param>
    public void VisualizeSonarWaveSpreading(float scalingDuration, float startScale, float endScale) =>
        StartRoutine(Spread(scalingDuration, startScale, endScale));

    private IEnumerator<Wait> Spread(float duration, float start, float end)
    {
        // A duration of zero skips the loop, so the division below never sees it.
        for (float t = 0f; t < duration; t += Time.Delta)
        {
            float p = Interpolate.Clamp01(t / duration);
            // Clamping keeps an overshooting curve within the two scales. From 0.01 to 5, a curve
            // value of 0.5 gives 2.505.
            Transform.LocalScale = new Vector3(float.Lerp(start, end, Interpolate.Clamp01(_scaleAnimationCurve.Evaluate(p))));
            // The curve gives a fraction, while the weight runs from 0 to 100.
            _meshRenderer.SetBlendShapeWeight(0, Interpolate.Clamp01(_blendShapeAnimationCurve.Evaluate(p)) * 100f);
            yield return Wait.NextFrame;
        }

        Transform.LocalScale = new Vector3(end);
        _meshRenderer.SetBlendShapeWeight(0, 0f);
        Object.Destroy();
    }
}
