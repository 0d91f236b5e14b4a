namespace Pellwin.TestSupport;

/// <summary>
/// Plays a run with nothing but the space key. It looks as far ahead as a player can, keeps clear of hazards, and goes for coins.
/// </summary>
public sealed class Autopilot
{
    private const float LookAhead = 19f;

    private readonly HeadlessHost _host;
    private readonly int _framesPerDecision;
    private readonly Surroundings _surroundings = new();
    private readonly Planner _planner;
    private readonly Running _running;
    private readonly Swimming _swimming;
    private readonly Flying _flying;
    private readonly Charging _charging;
    private Gait? _gait;
    private Pose _pose;
    private int _framesLeft;
    private bool _keyDown;

    /// <param name="host">The running game.</param>
    /// <param name="framesPerDecision">More makes for clumsier fingers. At least 2, as a tap needs its release.</param>
    public Autopilot(HeadlessHost host, int framesPerDecision = 4)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(framesPerDecision, 2);
        (_host, _framesPerDecision, _planner) = (host, framesPerDecision, new Planner(_surroundings, framesPerDecision));
        (_running, _swimming, _flying) = (new Running(_surroundings), new Swimming(_surroundings), new Flying(_surroundings));
        _charging = new Charging(_surroundings);
    }

    /// <summary>The key it plays with: Space, or the pointer as a mouse or a finger.</summary>
    public Key Key { get; init; } = Key.Space;

    /// <summary>While set, it leaves the key alone.</summary>
    public bool Careless { get; set; }

    /// <inheritdoc cref="Planner.FoundWay"/>
    public bool FoundWay => _planner.FoundWay;

    /// <summary>How far the animal ended the last frame from the height that the model foresaw.</summary>
    public float ModelError { get; private set; }

    /// <summary>Decides on the key and runs one frame.</summary>
    public void Step()
    {
        var player = MovementController.Instance;
        bool moving = !player.MovementDisabled && Time.Scale > 0f;
        if (moving)
            Steer(player);
        else
            LetGo();

        _host.Step();
        ModelError = moving && !player.MovementDisabled ? MathF.Abs(player.Transform.Position.Y - _pose.Y) : 0f;
    }

    /// <summary>Plays for that many unscaled seconds.</summary>
    public void Run(double seconds)
    {
        for (int frames = (int)Math.Round(seconds / _host.FrameTime); frames > 0; frames--)
            Step();
    }

    /// <summary>Plays until the condition holds, and throws if that takes longer than the limit in unscaled seconds.</summary>
    public void RunUntil(Func<bool> condition, double limit = 120,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (double end = Time.UnscaledNow + limit; !condition(); Step())
        {
            if (Time.UnscaledNow > end)
                throw new TimeoutException($"Still not true after {limit} s of play: {what}");
        }
    }

    /// <summary>Takes the finger off the key, and forgets the plan.</summary>
    public void LetGo()
    {
        SetKey(false);
        (_gait, _framesLeft) = (null, 0);
    }

    private void Steer(MovementController player)
    {
        var at = player.Transform.Position;
        float frameTime = (float)_host.FrameTime * Time.Scale;
        _pose = _pose with { X = at.X, Y = at.Y, VerticalSpeed = player.Velocity.Y, Grounded = player.CharacterController.IsGrounded };
        if (_framesLeft-- > 0)
        {
            SetKey(_keyDown && _gait!.HoldsKey);
        }
        else
        {
            _framesLeft = _framesPerDecision - 1;
            SetKey(Decide(player, frameTime));
        }

        _gait!.Step(ref _pose, _keyDown, frameTime);
    }

    private bool Decide(MovementController player, float frameTime)
    {
        _surroundings.Look(player);
        var gait = GaitOf(player.CurrentMovementController);
        if (gait != _gait)
            (_gait, _pose) = (gait, gait.Begin(_pose));

        return !Careless && _planner.Choose(gait, _pose, _pose.X + LookAhead, frameTime);
    }

    private Gait GaitOf(MovementControllerBase controller)
    {
        if (controller is not AirMovementController bird)
        {
            return controller switch
            {
                WaterMovementController => _swimming,
                BoarMovementController => _charging,
                _ => _running,
            };
        }

        _flying.MeasureEdges(bird);
        return _flying;
    }

    private void SetKey(bool down)
    {
        if (down && !_keyDown)
            _host.Press(Key);
        else if (!down && _keyDown)
            _host.Release(Key);
        _keyDown = down;
    }
}
