using Pellwin.Engine;

namespace BetterJump;

internal static class Drawing
{
    public static bool Draw(Action draw)
    {
        draw();
        return true;
    }
}

/// <summary>A ground jump and, from a share of it, a second jump in the air that lasts until it is back at the start height.</summary>
public sealed class DoubleJump : Component
{
    [Authored] private readonly float _jumpLength = 5f, _jumpHeight = 2.5f, _horizontalVelocity = 15f;
    [Authored] private readonly Vector3 _startingJumpPosition;
    [Authored] private readonly float _midAirJumpLength = 5f, _midAirJumpHeight = 2.5f, _midAirJumpStart = 0.5f;
    [Authored] private readonly SimpleJump _groundJump = null!, _midAirJump = null!;

    private bool _drawn;

    public void VisualizeDoubleJump()
    {
        _groundJump.SetParameters(_jumpLength, _jumpHeight, _horizontalVelocity, _startingJumpPosition);
        _groundJump.VisualizeJump(false, 0f);
        _midAirJump.SetParameters(_midAirJumpLength, _midAirJumpHeight, _horizontalVelocity, _groundJump.GetPositionAt(_midAirJumpStart));
        _midAirJump.VisualizeJump(true, _startingJumpPosition.Y);
    }

    // After the first frame, so that the parts' own drawing of a whole jump comes first and is replaced.
    protected override void OnAfterFrame() => _drawn = _drawn || Drawing.Draw(VisualizeDoubleJump);
}

/// <summary>A jump cut short by letting go: the ground jump up to a share, then the shorter jump's gravity from its speed there.</summary>
public sealed class HoldToJump : Component
{
    [Authored] private readonly float _jumpLength = 5f, _jumpHeight = 2.5f, _horizontalVelocity = 15f;
    [Authored] private readonly Vector3 _startingJumpPosition;
    [Authored] private readonly float _shorterJumpLength = 5f, _shorterJumpHeight = 2.5f, _shorterJumpStart = 0.5f;
    [Authored] private readonly SimpleJump _groundJump = null!, _midAirJump = null!;

    private bool _drawn;

    public void VisualizeDoubleJump()
    {
        _groundJump.SetParameters(_jumpLength, _jumpHeight, _horizontalVelocity, _startingJumpPosition);
        _groundJump.VisualizeJump(false, 0f);
        var cut = _groundJump.GetPositionAt(_shorterJumpStart);
        float speed = _groundJump.GetVerticalVelocityAt(_shorterJumpStart);
        _groundJump.VisualizePartOfTheJump(0f, _shorterJumpStart, _groundJump.GetStartingVerticalVelocity(), _startingJumpPosition);
        _midAirJump.SetParameters(_shorterJumpLength, _shorterJumpHeight, _horizontalVelocity, cut);
        _midAirJump.VisualizePartOfTheJump(0f, 1f, speed, cut);
    }

    // After the first frame, so that the parts' own drawing of a whole jump comes first and is replaced.
    protected override void OnAfterFrame() => _drawn = _drawn || Drawing.Draw(VisualizeDoubleJump);
}

/// <summary>A jump that dashes level for a stretch from a share of it, and then falls from rest with the jump's gravity.</summary>
public sealed class DashJump : Component
{
    [Authored] private readonly float _jumpLength = 5f, _jumpHeight = 2.5f, _horizontalVelocity = 15f;
    [Authored] private readonly Vector3 _startingJumpPosition;
    [Authored] private readonly float _dashSpeedMultiplier = 1.5f, _dashLength = 1f, _dashStart = 0.5f;
    [Authored] private readonly SimpleJump _groundJump = null!;
    [Authored] private readonly LineRenderer? _lineRenderer;
    [Authored] private readonly int _numberOfSteps = 10;

    private float _dashDuration, _verticalVelocity;
    private bool _drawn;
    private Vector3 _dashStartPosition;
    private List<Vector3> _dashPoints = [];

    public IReadOnlyList<Vector3> Points => _dashPoints;

    public void VisualizeDash()
    {
        _groundJump.SetParameters(_jumpLength, _jumpHeight, _horizontalVelocity, _startingJumpPosition);
        _groundJump.VisualizeJump(false, 0f);
        float gravity = _groundJump.GravityMultiplier * Physics.Gravity.Y;
        _dashStartPosition = _groundJump.GetPositionAt(_dashStart);
        _groundJump.VisualizePartOfTheJump(0f, _dashStart, _groundJump.GetStartingVerticalVelocity(), _startingJumpPosition);
        _dashDuration = _dashLength / (_horizontalVelocity * _dashSpeedMultiplier);
        float step = _dashDuration / _numberOfSteps;
        var point = _dashStartPosition;
        _dashPoints = [];
        for (int i = 0; i < _numberOfSteps; i++)
        {
            point.X += step * _horizontalVelocity * _dashSpeedMultiplier;
            _dashPoints.Add(point);
        }

        for (_verticalVelocity = 0f; point.Y > _startingJumpPosition.Y && _dashPoints.Count < 10_000;)
        {
            _verticalVelocity += gravity * step;
            point.X += step * _horizontalVelocity;
            point.Y += step * _verticalVelocity;
            _dashPoints.Add(point);
        }

        if (_lineRenderer is not null)
            _lineRenderer.Points = [.. _dashPoints];
    }

    // After the first frame, so that the part's own drawing of a whole jump comes first and is replaced.
    protected override void OnAfterFrame() => _drawn = _drawn || Drawing.Draw(VisualizeDash);
}
