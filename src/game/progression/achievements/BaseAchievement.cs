namespace Pellwin;

/// <summary>A long-term goal, kept as a fraction from 0 to 1.</summary>
public abstract class BaseAchievement : Component
{
    [Authored] private readonly string _globalId = "";

    private Action<string>? _onCompletedCallback;
    private Action<string, float>? _onProgressUpdatedCallback;

    /// <summary>The key of its entry in the save.</summary>
    public string GlobalId => _globalId;

    public float CompletionPercentage { get; private set; }

    public virtual void Initialize(Action<string> onCompletedCallback, Action<string, float> onProgressUpdatedCallback, float completionPercentage)
    {
        (_onCompletedCallback, _onProgressUpdatedCallback) = (onCompletedCallback, onProgressUpdatedCallback);
        SetCompletionPercentage(completionPercentage);
        StartTracking();
    }

    public abstract void StartTracking();

    public abstract void StopTracking();

    public virtual void IncreaseProgress(float percentageIncrease)
    {
        CompletionPercentage = Interpolate.Clamp01(CompletionPercentage + percentageIncrease);
        if (CompletionPercentage < 1f)
            _onProgressUpdatedCallback?.Invoke(_globalId, CompletionPercentage);
        else
            _onCompletedCallback?.Invoke(_globalId);
    }

    public void SetCompletionPercentage(float completionPercentage) => CompletionPercentage = completionPercentage;
}

/// <summary>An achievement that counts steps towards a goal in one class of event.</summary>
/// <param name="goal">The number of steps that completes it.</param>
/// <param name="stepsOf">How many steps an event is worth.</param>
public abstract class CountedAchievement<TEvent>(int goal, Func<TEvent, int> stepsOf) : BaseAchievement where TEvent : BlankEvent
{
    public override void StartTracking() => Events.AddListener<TEvent>(OnEvent);

    public override void StopTracking() => Events.RemoveListener<TEvent>(OnEvent);

    private void OnEvent(TEvent e)
    {
        if (stepsOf(e) is > 0 and var steps)
            IncreaseProgress(Tally.Add(CompletionPercentage, steps, goal) - CompletionPercentage);
    }
}

/// <summary>An achievement that is completed by the first event for which a condition holds.</summary>
public abstract class OneTimeAchievement<TEvent>(Func<TEvent, bool>? isMet = null)
    : CountedAchievement<TEvent>(1, e => isMet?.Invoke(e) ?? true ? 1 : 0) where TEvent : BlankEvent;
