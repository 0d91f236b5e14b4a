namespace Pellwin.Utils;

/// <summary>A component that listens to the bus and cannot forget to stop.</summary>
public abstract class GameComponent : Component
{
    /// <summary>Subscribes until the component is destroyed. Call it when created.</summary>
    protected void Listen<T>(Events.EventDelegate<T> listener) where T : BlankEvent
    {
        Events.AddListener(listener);
        WhenRemoved(() => Events.RemoveListener(listener));
    }

    /// <summary>As <see cref="Listen"/>, but deaf while the component is disabled or its object inactive.</summary>
    protected void ListenWhileEnabled<T>(Events.EventDelegate<T> listener) where T : BlankEvent => Listen<T>(e =>
    {
        if (IsActiveAndEnabled)
            listener(e);
    });

    /// <summary>Until the component is destroyed, calls back whenever the main scene's objects have been created.</summary>
    protected void ListenToMainSceneLoaded(Action listener)
    {
        var filtered = ForMainScene(listener);
        Scenes.Loaded += filtered;
        WhenRemoved(() => Scenes.Loaded -= filtered);
    }

    /// <summary>Until the component is destroyed, calls back whenever the main scene's objects have been destroyed.</summary>
    protected void ListenToMainSceneUnloaded(Action listener)
    {
        var filtered = ForMainScene(listener);
        Scenes.Unloaded += filtered;
        WhenRemoved(() => Scenes.Unloaded -= filtered);
    }

    private static Action<Scene> ForMainScene(Action listener) => scene =>
    {
        if (scene.Name == ScenesConstants.MAIN_SCENE_NAME)
            listener();
    };
}
