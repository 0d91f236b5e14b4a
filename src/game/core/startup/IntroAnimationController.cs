namespace Pellwin;

/// <summary>The camera starts its flight to the menu.</summary>
public sealed class IntroAnimationStartedEvent : BlankEvent;

/// <summary>The flight is over and the main scene is the active one. The start-up scene is about to go.</summary>
public sealed class IntroAnimationFinishedEvent : BlankEvent;

/// <summary>Loads the main scene behind the title, flies the start-up camera down to the menu's view, and hands over.</summary>
public sealed class IntroAnimationController : GameComponent
{
    [Authored] private readonly Transform _cameraTransform = null!;
    [Authored] private readonly FadeController _backgroundFadeController = null!;
    [Authored] private readonly FadeController _gameTitleFadeController = null!;
    [Authored] private readonly Vector3 _landStart = new(-13f, 9.4f, -1f);
    [Authored] private readonly Vector3 _waterStart = new(-13f, 7f, -1f);
    [Authored] private readonly Vector3 _airStart = new(-13f, 30f, -1f);
    [Authored] private readonly float _introAnimationDuration = 2f;
    [Authored] private readonly Ease _introAnimationType = Ease.Linear;
    [Authored] private readonly float _animationStartDelay = 0.5f;
    [Authored] private readonly float _textFadeStartDelay = 1.5f;

    protected override void OnCreated()
    {
        Listen<ReadyForLoadingMainSceneEvent>(_ => Scenes.Load(ScenesConstants.MAIN_SCENE_NAME, LoadMode.Additive));
        ListenToMainSceneLoaded(() => StartRoutine(Fly(StartFor(StartingEnvironmentChooser.Instance.StartingTerrainType))));
    }

    private static void HandOver()
    {
        Scenes.Active = Scenes.Named(ScenesConstants.MAIN_SCENE_NAME)!;
        Events.Raise(new IntroAnimationFinishedEvent());
        Scenes.Unload(ScenesConstants.PRELOAD_SCENE_NAME);
    }

    private Vector3 StartFor(TerrainType terrain)
    {
        Vector3? start = terrain switch { TerrainType.Land => _landStart, TerrainType.Water => _waterStart, TerrainType.Air => _airStart, _ => null };
        if (start is null)
            Log.Error("No camera intro positions defined for: " + terrain);
        return start ?? default;
    }

    /// <summary>
    /// Ends where the menu's camera already stands, in its place, turn and field of view, so that the hand-over is no cut
    /// whatever pose the menu takes on this screen.
    /// </summary>
    private IEnumerator<Wait> Fly(Vector3 start)
    {
        var camera = _cameraTransform.Object.Get<Camera>();
        var menu = Scenes.Find<MainMenuCameraAnimator>(includeInactive: true)?.MenuCamera ?? camera;
        (_cameraTransform.Position, _cameraTransform.LocalRotation) = (start, menu.Transform.LocalRotation);
        yield return Wait.Seconds(_animationStartDelay);

        Events.Raise(new IntroAnimationStartedEvent());
        _backgroundFadeController.Hide();
        var (end, fromFov, toFov) = (menu.Transform.Position, camera.FieldOfView, menu.FieldOfView);
        Tweens.Between(this, 0f, 1f, _introAnimationDuration, t =>
        {
            _cameraTransform.Position = Vector3.Lerp(start, end, t);
            camera.FieldOfView = float.Lerp(fromFov, toFov, t);
        }).WithEase(_introAnimationType).OnComplete(HandOver);
        yield return Wait.Seconds(_textFadeStartDelay);

        _gameTitleFadeController.Hide();
    }
}
