namespace Pellwin.Engine;

public enum LoopKind
{
    /// <summary>Every pass runs from the start.</summary>
    Restart,

    /// <summary>Every other pass runs backwards.</summary>
    Yoyo,
}

/// <summary>
/// A value on its way somewhere, made by <see cref="Tweens"/>. It reads its start value when its delay is over,
/// and ends with its target. It goes on while the target is merely inactive.
/// </summary>
public abstract class Tween(ILiving target, float duration)
{
    /// <summary>A number of passes that never ends.</summary>
    public const int Forever = -1;

    private Ease _ease = Ease.OutQuad;
    private Curve? _curve;
    private LoopKind _loopKind;
    private int _passes = 1;
    private double _elapsed;
    private bool _unscaled, _begun, _ended;
    private Action? _started, _updated, _completed;

    /// <summary>True until it completes, is killed or loses its target.</summary>
    public bool IsActive => !_ended && Target.IsAlive;

    /// <summary>Holds the tween where it stands.</summary>
    public bool IsPaused { get; set; }

    internal ILiving Target { get; } = target;

    public Tween WithEase(Ease ease) => Set(ref _ease, ease);

    /// <summary>Eases by a curve over 0..1.</summary>
    public Tween WithEase(Curve curve) => Set(ref _curve, curve);

    public Tween WithDelay(float seconds) => Set(ref _elapsed, -seconds);

    /// <summary>Runs on unscaled time, and so through a pause.</summary>
    public Tween Unscaled(bool unscaled = true) => Set(ref _unscaled, unscaled);

    public Tween Loop(int passes, LoopKind kind = LoopKind.Restart) => Set(ref _passes, passes).Set(ref _loopKind, kind);

    public Tween OnStart(Action action) => Set(ref _started, action);

    public Tween OnUpdate(Action action) => Set(ref _updated, action);

    public Tween OnComplete(Action action) => Set(ref _completed, action);

    /// <summary>Stops where it stands, without the completion callback.</summary>
    public void Kill() => _ended = true;

    /// <summary>Jumps to the end and calls the completion callback.</summary>
    public void Complete()
    {
        if (!IsActive)
            return;

        Show(Math.Max(_passes, 1) - 1, 1f);
        Kill();
        _completed?.Invoke();
    }

    internal void Step()
    {
        float delta = _unscaled ? Time.UnscaledDelta : Time.Delta;
        if (IsPaused || delta <= 0f || (_elapsed += delta) < 0)
            return;

        double passes = duration > 0f ? _elapsed / duration : double.PositiveInfinity;
        if (duration <= 0f || (_passes != Forever && passes >= _passes))
            Complete();
        else
            Show((int)passes, (float)(passes % 1));
    }

    /// <summary>Called when the world is recentred, for tweens that hold world positions.</summary>
    internal virtual void Shift(Vector3 offset) { }

    private protected abstract void Begin();

    private protected abstract void Apply(float progress);

    private void Show(int pass, float t)
    {
        if (!_begun)
        {
            _begun = true;
            _started?.Invoke();
            Begin();
        }

        if (_loopKind == LoopKind.Yoyo && pass % 2 == 1)
            t = 1f - t;

        Apply(_curve?.Evaluate(t) ?? _ease.Apply(t));
        _updated?.Invoke();
    }

    private Tween Set<T>(ref T option, T value)
    {
        option = value;
        return this;
    }
}

internal class ValueTween<T>(ILiving target, Func<T> read, Action<T> write, T end, float duration, Func<T, T, float, T> blend)
    : Tween(target, duration) where T : struct
{
    protected T From { get; set; }

    protected T To { get; set; } = end;

    private protected override void Begin() => From = read();

    private protected override void Apply(float progress) => write(progress == 1f ? To : blend(From, To, progress));
}
