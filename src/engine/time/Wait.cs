namespace Pellwin.Engine;

/// <summary>What a routine yields to say when it goes on. No wait ends in the frame it began in.</summary>
public readonly struct Wait
{
    private readonly double _until;
    private readonly bool _unscaled;
    private readonly Func<bool>? _condition;

    private Wait(double until, bool unscaled, Func<bool>? condition) => (_until, _unscaled, _condition) = (until, unscaled, condition);

    public static Wait NextFrame => default;

    internal bool IsOver => _condition?.Invoke() ?? (_unscaled ? Time.UnscaledNow : Time.Now) >= _until;

    /// <summary>Waits on scaled time.</summary>
    public static Wait Seconds(float seconds) => new(Time.Now + seconds, false, null);

    /// <summary>Waits on unscaled time.</summary>
    public static Wait UnscaledSeconds(float seconds) => new(Time.UnscaledNow + seconds, true, null);

    /// <summary>Asks the condition once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(0, false, condition);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Task task) => Until(() => task.IsCompleted);
}
