using Pellwin.Engine;

namespace BetterJump;

/// <summary>
/// Draws a jump given as a length and an apex height at a horizontal speed, the same shape as the land jump: launch speed
/// U = 2h·v / (L/2) and gravity G = −2h·v² / (L/2)², in N steps that update the speed before the position.
/// </summary>
public sealed class SimpleJump : Component
{
    [Authored] private float _jumpLength = 5f;
    [Authored] private float _jumpHeight = 2.5f;
    [Authored] private float _horizontalVelocity = 15f;
    [Authored] private Vector3 _startingJumpPosition;
    [Authored] private readonly LineRenderer? _lineRenderer;
    [Authored] private readonly int _numberOfSteps = 20;

    private float _gravityMultiplier, _startingVerticalVelocity, _halfJumpLength, _totalGravity;
    private List<Vector3> _jumpTrajectoryPoints = [];

    public IReadOnlyList<Vector3> Points => _jumpTrajectoryPoints;

    public float GravityMultiplier => _gravityMultiplier;

    private float StepTime => _jumpLength / (_horizontalVelocity * _numberOfSteps);

    public void SetParameters(float jumpLength, float jumpHeight, float horizontalVelocity, Vector3 startingPosition) =>
        (_jumpLength, _jumpHeight, _horizontalVelocity, _startingJumpPosition) = (jumpLength, jumpHeight, horizontalVelocity, startingPosition);

    /// <summary>The whole jump, and with a stopping height on down to the first point at or below it.</summary>
    public void VisualizeJump(bool useStoppingHeight, float stoppingHeight)
    {
        Derive();
        var (point, vertical) = (_startingJumpPosition, _startingVerticalVelocity);
        _jumpTrajectoryPoints = [];
        for (int i = 0; i < _numberOfSteps; i++)
        {
            _jumpTrajectoryPoints.Add(point);
            Integrate(ref point, ref vertical);
        }

        while (useStoppingHeight && point.Y > stoppingHeight)
        {
            _jumpTrajectoryPoints.Add(point);
            Integrate(ref point, ref vertical);
        }

        if (useStoppingHeight)
            _jumpTrajectoryPoints.Add(point);
        Show();
    }

    /// <summary>The share of a jump between two fractions of it, from a given point and vertical speed.</summary>
    public void VisualizePartOfTheJump(float startingPercentage, float endPercentage, float startingVerticalVelocity, Vector3 startingPoint)
    {
        Derive();
        var (point, vertical) = (startingPoint, startingVerticalVelocity);
        _jumpTrajectoryPoints = [];
        for (int i = 0; i < _numberOfSteps; i++)
        {
            float share = i / (float)_numberOfSteps;
            if (startingPercentage < share && share < endPercentage)
                _jumpTrajectoryPoints.Add(point);
            if (endPercentage >= 1f && point.Y <= 0f && i > 0)
                break;
            Integrate(ref point, ref vertical);
        }

        Show();
    }

    public float GetStartingVerticalVelocity()
    {
        _halfJumpLength = _jumpLength / 2f;
        return 2f * _jumpHeight * _horizontalVelocity / _halfJumpLength;
    }

    /// <summary>Where the last drawn jump is after a share of it, counted in whole steps.</summary>
    public Vector3 GetPositionAt(float time)
    {
        var (point, vertical) = (_startingJumpPosition, _startingVerticalVelocity);
        for (int step = 0; step < (int)(_numberOfSteps * time); step++)
            Integrate(ref point, ref vertical);
        return point;
    }

    public float GetVerticalVelocityAt(float time) => _startingVerticalVelocity + (int)(_numberOfSteps * time) * StepTime * _totalGravity;

    protected override void OnFirstFrame() => VisualizeJump(false, 0f);

    private void Derive()
    {
        _startingVerticalVelocity = GetStartingVerticalVelocity();
        _totalGravity = -2f * _jumpHeight * _horizontalVelocity * _horizontalVelocity / (_halfJumpLength * _halfJumpLength);
        _gravityMultiplier = _totalGravity / Physics.Gravity.Y;
    }

    private void Integrate(ref Vector3 point, ref float vertical)
    {
        float step = StepTime;
        point.X += step * _horizontalVelocity;
        vertical += step * _totalGravity;
        point.Y += step * vertical;
    }

    private void Show()
    {
        if (_lineRenderer is not null)
            _lineRenderer.Points = [.. _jumpTrajectoryPoints];
    }
}
