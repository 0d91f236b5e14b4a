namespace Pellwin;

/// <summary>The cover has faded from the title.</summary>
public sealed class ReadyForLoadingMainSceneEvent : BlankEvent;

public sealed class IntroAnimationStartedEvent : BlankEvent;

/// <summary>The camera has landed and the main scene is the active one; the start-up scene is about to go.</summary>
public sealed class IntroAnimationFinishedEvent : BlankEvent;
