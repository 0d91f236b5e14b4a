namespace Pellwin;

/// <summary>The base of the little scenes that set the animal off when a run begins.</summary>
public abstract class StartingEnvironmentAnimationController : GameComponent
{
    protected override void OnCreated()
    {
        SubscribeToEvents();
        InitializeAnimations();
    }

    protected override void OnRemoved() => UnsubscribeFromEvents();

    protected virtual void InitializeAnimations() { }

    protected virtual void StartAnimations(RunStartedEvent e) { }

    protected virtual void SubscribeToEvents() => Events.AddListener<RunStartedEvent>(StartAnimations);

    protected virtual void UnsubscribeFromEvents() => Events.RemoveListener<RunStartedEvent>(StartAnimations);
}
