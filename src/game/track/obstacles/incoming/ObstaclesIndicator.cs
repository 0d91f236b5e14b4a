/*
 * Animates one warning mark from large and open to small and closed, then holds that look and
 * switches its object off. Initialize ties the mark to an obstacle, resets its look and starts the
 * Scale routine, which runs until it ends, StopScaling is called or the object is disabled. The
 * pool calls InitializeSonarIndicator without sound when a mark is returned.
 */
namespace Pellwin;

/// <summary>The mark at the edge of the screen that warns of an incoming obstacle. It shrinks and closes toward the moment of entry.</summary>
public sealed class ObstaclesIndicator : Component
{
    [Authored] private readonly SkinnedMeshRenderer _meshRenderer = null!;
    [Authored] private readonly float _startScale = 5.6f;
    [Authored] private readonly float _endScale = 0.03f;

    /// <summary>Seconds for which it holds its final look.</summary>
    [Authored] private readonly float _finalStateDuration = 0.5f;
    [Authored] private readonly Curve _scaleAnimationCurve = Curve.Linear;
    [Authored] private readonly Curve _blendShapeAnimationCurve = Curve.Linear;
    [Authored] private readonly Curve _colorAlphaAnimationCurve = Curve.One;

    private Routine? _scalingRoutine;
    private float _warningDuration;

    /// <summary>
    /// The key by which the controller finds the mark again when a later event names the same
    /// obstacle.
    /// </summary>
    public Obstacle? Obstacle { get; private set; }

    public void Initialize(Obstacle obstacle, float warningDuration)
    {
        Obstacle = obstacle;
        // Stopped before the reset, or a routine left from earlier use would go on writing over
        // the new look.
        StopScaling();
        InitializeSonarIndicator(playSound: true);
        // The hold is taken out of the total: a 3 s warning shrinks for 2.5 s and holds for 0.5 s.
        // The floor of 0.5 s keeps the divisor in Scale above zero for very short warnings.
        _warningDuration = MathF.Max(warningDuration - _finalStateDuration, 0.5f);
        _scalingRoutine = StartRoutine(Scale());
    }

    /// <summary>Back to the start look: large, open and clear.</summary>
    public void InitializeSonarIndicator(bool playSound)
    {
        Transform.LocalScale = new Vector3(_startScale);
        _meshRenderer.SetBlendShapeWeight(0, 0f);
        _meshRenderer.Tint = Color.White with { A = 0f };
        if (playSound)
            ObstacleSoundsController.Instance.PlayObstacleSound(ObstacleSoundType.ArrowDraw);
    }

    public void StopScaling()
    {
        _scalingRoutine?.Stop();
        _scalingRoutine = null;
    }

    protected override void OnDisabled() => StopScaling();

    private IEnumerator<Wait> Scale()
    {
        for (float timer = 0f; timer < _warningDuration; timer += Time.Delta)
        {
            float share = Interpolate.Clamp01(timer / _warningDuration);
            Transform.LocalScale = new Vector3(float.Lerp(_startScale, _endScale, Interpolate.Clamp01(_scaleAnimationCurve.Evaluate(share))));
            _meshRenderer.SetBlendShapeWeight(0, Interpolate.Clamp01(_blendShapeAnimationCurve.Evaluate(share)) * 100f);
            _meshRenderer.Tint = Color.White with { A = _colorAlphaAnimationCurve.Evaluate(share) };
            yield return Wait.NextFrame;
        }

        // The loop ends without a step at share 1, so the final size and shape are set outright.
        // The tint keeps its last value from the curve.
        Transform.LocalScale = new Vector3(_endScale);
        _meshRenderer.SetBlendShapeWeight(0, 100f);
        yield return Wait.Seconds(_finalStateDuration);
        Object.SetActive(false);
        _scalingRoutine = null;
    }
}
