/*
 * Instantiates popups from templates and opens them or parks them until the main menu is on top.
 * Show makes that choice: Announce tracks a popup and plays the sound, while Hold hides and queues
 * it. CheckForMainMenuWaitingPopups later takes one from the queue and announces it, prompted by
 * the scene events set up in OnRegistered. The tracked list answers whether a popup is open;
 * queued ones don't count.
 */
namespace Pellwin;

/// <summary>Makes the popups, knows whether one is open, and holds rewards back until the main menu shows.</summary>
public sealed partial class PopupWindowController : Singleton<PopupWindowController>
{
    /// <summary>
    /// Newest last, which IsTopPopup relies on. Destroyed popups can linger here until
    /// AnyPopupActive prunes them.
    /// </summary>
    private readonly List<SceneObject> _potentiallyActivePopups = [];
    private readonly Queue<SceneObject> _popupsWaitingForMainMenu = [];
    /// <summary>
    /// Written when the main scene unloads and read when it loads again, so that a restart straight
    /// into a run releases no held popup.
    /// </summary>
    private bool _runStartingImmediately;

    public bool AnyPopupActive
    {
        get
        {
            _potentiallyActivePopups.RemoveAll(static popup => !popup.IsAlive);
            return _potentiallyActivePopups.Count > 0;
        }
    }

    /// <summary>Whether <paramref name="popup"/> is the newest open popup, the one drawn over the others.</summary>
    public bool IsTopPopup(SceneObject popup) => AnyPopupActive && _potentiallyActivePopups.FindLast(static p => p.ActiveInHierarchy) == popup;

    private static bool IsMainSceneActive => Scenes.Active.Name == ScenesConstants.MAIN_SCENE_NAME;

    private static bool IsMainMenuOnTop => GameManager.Existing?.TopState?.GetStateType() == GameStateType.MAIN_MENU;

    public void SpawnEmptyPopup(Template<EmptyPopupController> template, Action? onClosed = null) =>
        Show(template).Initialize(onClosed);

    public ChoicePopupController SpawnChoicePopup(Template<ChoicePopupController> template, Action? onAccept, Action? onDecline = null)
    {
        var popup = Show(template);
        popup.Initialize(onAccept, onDecline);
        return popup;
    }

    public void DestroyAllPopups()
    {
        // Popups held for the main menu are not in this list, so they survive and can still open
        // later.
        _potentiallyActivePopups.ForEach(popup => popup.Destroy());
        _potentiallyActivePopups.Clear();
    }

    /// <summary>Releases the oldest held popup, if the menu is showing.</summary>
    public void CheckForMainMenuWaitingPopups()
    {
        // The menu test comes first, so no popup is dequeued while it can't be shown. One call
        // releases one popup: three held popups need three calls.
        if (!IsMainMenuOnTop || !_popupsWaitingForMainMenu.TryDequeue(out var popup))
            return;

        popup.SetActive(true);
        Announce(popup);
    }

    protected override void OnRegistered()
    {
        Listen<GameServicesNoticeEvent>(e => ShowNotice(e.Notice));
        ListenToStorage();
        ListenToMainSceneUnloaded(() => _runStartingImmediately = PreferencesStorageWrapper.ShouldRunImmediately());
        ListenToMainSceneLoaded(() =>
        {
            if (IsMainSceneActive && !_runStartingImmediately)
                CheckForMainMenuWaitingPopups();
        });
        Scenes.Unloaded += OnSceneUnloaded;
    }

    protected override void OnRemoved() => Scenes.Unloaded -= OnSceneUnloaded;

    private void OnSceneUnloaded(Scene scene)
    {
        if (scene.Name.Equals(ScenesConstants.PRELOAD_SCENE_NAME, StringComparison.OrdinalIgnoreCase))
            CheckForMainMenuWaitingPopups();
    }

    private T Show<T>(Template<T> template, bool waitForMainMenu = false) where T : Component
    {
        var popup = template.Instantiate();
        // Being in the main scene is not enough: during a run there, another state is on top and
        // the popup is held.
        if (waitForMainMenu && !(IsMainSceneActive && IsMainMenuOnTop))
            Hold(popup.Object);
        else
            Announce(popup.Object);
        // The caller initializes the popup after this returns, even one that is held and inactive.
        return popup;
    }

    private void Hold(SceneObject popup)
    {
        popup.SetActive(false);
        popup.KeepAcrossScenes();
        _popupsWaitingForMainMenu.Enqueue(popup);
    }

    /// <summary>
    /// Also runs when a held popup is released, so its sound comes when it appears, not when it was
    /// queued.
    /// </summary>
    private void Announce(SceneObject popup)
    {
        Track(popup);
        UiAudioController.Instance.PlayPopupSound();
    }

    private SceneObject Track(SceneObject popup)
    {
        _potentiallyActivePopups.Add(popup);
        return popup;
    }
}
