namespace Pellwin.Utils;

/// <summary>The base of the managers, of which there is one each.</summary>
public abstract class Singleton<T> : GameComponent where T : Singleton<T>, new()
{
    private static T? _instance;

    public bool IsPersistantBetweenScenes { get; set; }

    /// <summary>The registered manager, else the one in the loaded scenes, else a new one.</summary>
    public static T Instance => Existing ?? (_instance = Scenes.Find<T>() ?? new SceneObject(typeof(T).Name).Add<T>());

    /// <summary>The registered manager, if there is one. Use it during teardown, when none should be made.</summary>
    public static T? Existing => _instance is { IsAlive: true } ? _instance : null;

    protected override void OnCreated()
    {
        if (Existing is { } registered && registered != this)
        {
            // Switched off at once, so that the second copy's neighbours and children never start.
            Object.SetActive(false);
            Object.Destroy();
            return;
        }

        _instance = (T)this;
        if (IsPersistantBetweenScenes)
            Object.KeepAcrossScenes();
        OnRegistered();
    }

    /// <summary>Creation, for the one copy that stays. This is where a manager sets itself up and subscribes.</summary>
    protected virtual void OnRegistered() { }
}
