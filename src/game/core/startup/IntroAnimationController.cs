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
    [Authored] private readonly Flight _land = new(new(-13f, 9.4f, -1f), new(-13f, 0.75f, -1f));
    [Authored] private readonly Flight _water = new(new(-13f, 7f, -1f), new(-13f, -8.6f, -1f));
    [Authored] private readonly Flight _air = new(new(-13f, 30f, -1f), new(-13f, 9.2f, -1f));
    [Authored] private readonly float _introAnimationDuration = 2f;
    [Authored] private readonly Ease _introAnimationType = Ease.Linear;
    [Authored] private readonly float _animationStartDelay = 0.5f;
    [Authored] private readonly float _textFadeStartDelay = 1.5f;

    protected override void OnCreated()
    {
        Listen<ReadyForLoadingMainSceneEvent>(_ => Scenes.Load(ScenesConstants.MAIN_SCENE_NAME, LoadMode.Additive));
        ListenToMainSceneLoaded(() => StartRoutine(Fly(FlightFor(StartingEnvironmentChooser.Instance.StartingTerrainType))));
    }

    private static void HandOver()
    {
        Scenes.Active = Scenes.Named(ScenesConstants.MAIN_SCENE_NAME)!;
        Events.Raise(new IntroAnimationFinishedEvent());
        Scenes.Unload(ScenesConstants.PRELOAD_SCENE_NAME);
    }

    private Flight FlightFor(TerrainType terrain)
    {
        Flight? flight = terrain switch { TerrainType.Land => _land, TerrainType.Water => _water, TerrainType.Air => _air, _ => null };
        if (flight is null)
            Log.Error("No camera intro positions defined for: " + terrain);
        return flight ?? default;
    }

    private IEnumerator<Wait> Fly(Flight flight)
    {
        _cameraTransform.Position = flight.Start;
        yield return Wait.Seconds(_animationStartDelay);

        Events.Raise(new IntroAnimationStartedEvent());
        _backgroundFadeController.Hide();
        _cameraTransform.TweenPosition(flight.End, _introAnimationDuration).WithEase(_introAnimationType).OnComplete(HandOver);
        yield return Wait.Seconds(_textFadeStartDelay);

        _gameTitleFadeController.Hide();
    }

    /// <summary>It must end at the menu camera's pose, or the hand-over shows as a cut.</summary>
    public readonly record struct Flight(Vector3 Start, Vector3 End);
}
