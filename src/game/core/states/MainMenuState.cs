using static Pellwin.ScenesConstants;

namespace Pellwin;

/// <summary>The camera has flown from the menu to where the run's camera takes over.</summary>
public sealed class IntroCameraAnimationFinishedEvent : BlankEvent;

/// <summary>The main menu. It opens the other screens, starts runs, and carries out the requests that came over a reload.</summary>
public sealed class MainMenuState : GameState
{
    [Authored] private readonly Button _shopButton = null!;
    [Authored] private readonly Button _settingsButton = null!;
    [Authored] private readonly Button _playButton = null!;
    [Authored] private readonly Button _leaderboardsButton = null!;
    [Authored] private readonly Button _achievementsButton = null!;
    [Authored] private readonly BasicScreenElementsAnimator _mainMenuElementsAnimator = null!;
    [Authored] private readonly MainMenuCameraAnimator _mainMenuCameraAnimator = null!;
    [Authored] private readonly MenuItemsVisualizer _menuItemsVisualizer = null!;
    [Authored] private readonly SceneObject? _dailyRewardsHolder = null;
    [Authored] private readonly CameraFollower _cameraFollower = null!;
    [Authored] private readonly CameraShake _cameraShake = null!;

    /// <summary>The screen that is open over the menu, or empty.</summary>
    private string _waitingOnScene = "";

    /// <summary>Enter and Space on play, armed while the buttons are live with the menu shown.</summary>
    private readonly ConfirmKeys _confirmKeys = new();

    private ButtonBindings Buttons => field ??= new(
        (_shopButton, OnShopButtonClicked),
        (_settingsButton, OpenSettings),
        (_playButton, OnPlayButtonClicked),
        (_leaderboardsButton, OnLeaderboardsButtonClicked),
        (_achievementsButton, () => AchievementsController.Instance.ShowNativeAchievementsUi()));

    public override GameStateType GetStateType() => GameStateType.MAIN_MENU;

    // The intro flies over a menu that is not the game's yet.
    public override void Tick()
    {
        if (Scenes.Active.Name == MAIN_SCENE_NAME)
            _confirmKeys.PressOnScreen(_playButton);
    }

    public override void Enter(GameState? fromState) => Object.SetActive(true);

    // A run starts only once the menu's elements have gone.
    public override void Exit(GameState toState) => Object.SetActive(false);

    public bool AreSettingsOpen() => _waitingOnScene == SETTINGS_SCENE_NAME;

    public bool IsShopOpen() => _waitingOnScene == SHOP_SCENE_NAME;

    public bool IsLeaderboardOpen() => _waitingOnScene == LEADERBOARDS_SCENE_NAME;

    public bool IsDailyRewardsScreenOpen() => _dailyRewardsHolder is { ActiveSelf: true };

    public void OnBackButtonClickedInSettings() => GoBackFrom(SETTINGS_SCENE_NAME);

    public void OnBackButtonClickedInShop() => GoBackFrom(SHOP_SCENE_NAME);

    public void OnBackButtonClickedInLeaderboards() => GoBackFrom(LEADERBOARDS_SCENE_NAME);

    public void OpenShop(ShopMenuCategory category)
    {
        PreferencesStorageWrapper.SaveImmediatelyShopOpeningCategory((int)category);
        OpenScreen(SHOP_SCENE_NAME, CameraMenuPose.ShopPose);
    }

    public void OpenSettings()
    {
        UiAudioController.Instance.PlayNormalButtonSound();
        OpenScreen(SETTINGS_SCENE_NAME, CameraMenuPose.SettingsPose);
    }

    /// <summary>A player who has left the tutorial halfway is asked whether to skip it.</summary>
    public void StartGame()
    {
        if (TutorialController.Instance is { StartingWithTutorial: true, IsThisFirstTimeTutorial: false })
            PopupWindowController.Instance.SpawnTutorialSkipPopup(SkipTutorial, AnimateTransitionAndStartRun);
        else
            AnimateTransitionAndStartRun();
    }

    public void SkipTutorial()
    {
        TutorialController.Instance.SkipTutorial();
        Events.Raise(new TutorialSkippedEvent());
        AnimateTransitionAndStartRun();
    }

    /// <summary>
    /// The camera sets off for the run's pose at once; the run itself starts when the menu's elements have gone, so that its
    /// display and its hazards never show over the title and the buttons.
    /// </summary>
    public void AnimateTransitionAndStartRun()
    {
        _mainMenuCameraAnimator.AnimateCamera(CameraMenuPose.GamePose, () => Events.Raise(new IntroCameraAnimationFinishedEvent()));
        AnimateOut(StartRun);
    }

    private static void StartRun()
    {
        bool withTutorial = TutorialController.Instance.StartingWithTutorial;
        if (withTutorial)
            StorageController.Instance.TutorialStorageController.SetTutorialStarted();
        Events.Raise(new RunStartedEvent(withTutorial));
        GameManager.Instance.SwitchState(GameStateType.RUNNING);
    }

    protected override void OnCreated()
    {
        Listen<IntroAnimationStartedEvent>(_ => HideElements());
        Listen<IntroAnimationFinishedEvent>(_ => OnIntroFinished());
    }

    protected override void OnEnabled()
    {
        _cameraFollower.Enabled = _cameraShake.Enabled = false;
        _menuItemsVisualizer.VisualizeSelectedLandStartingAnimal();
        _mainMenuCameraAnimator.AnimateCamera(CameraMenuPose.MainMenuPose, null);
        SubscribeToButtons();
        Scenes.Unloaded += OnSceneUnloaded;

        if (PreferencesStorageWrapper.ShouldRunImmediately())
        {
            PreferencesStorageWrapper.SaveImmediateRunStart(false);
            StartRoutine(PassThrough(StartGame));
        }
        else if (PreferencesStorageWrapper.ShouldOpenShopImmediately())
        {
            PreferencesStorageWrapper.SaveImmediatelyOpenShop(false);
            StartRoutine(PassThrough(() => OpenShop((ShopMenuCategory)PreferencesStorageWrapper.GetImmediateShopOpenCategory())));
        }
        else if (DailyRewardChecker.Instance.IsFirstTimeAppOpening() && DailyRewardChecker.Instance.ShouldShowDailyRewardScreen())
        {
            ShowDailyRewards();
        }
    }

    protected override void OnDisabled()
    {
        UnsubscribeFromButtons();
        Scenes.Unloaded -= OnSceneUnloaded;
    }

    private static void GoBackFrom(string scene) =>
        Scenes.Named(scene)?.Roots.SelectMany(root => root.FindAllInChildren<IMenuScreen>()).FirstOrDefault()?.GoBack();

    private static void OnLeaderboardsButtonClicked()
    {
        UiAudioController.Instance.PlayNormalButtonSound();
        try
        {
            if (!LeaderboardsController.Instance.CanShowLeaderboards())
                PopupWindowController.Instance.SpawnPleaseSignInPopup(GameServicesUserController.Instance.SignIn);
        }
        catch (Exception exception)
        {
            Log.Error("Exception caught while trying to open leaderboards! Error: " + exception.Message);
        }
    }

    private void SubscribeToButtons()
    {
        Buttons.Subscribe();
        _confirmKeys.Arm();
    }

    private void UnsubscribeFromButtons()
    {
        Buttons.Unsubscribe();
        _confirmKeys.Disarm();
    }

    /// <summary>Puts the menu's elements where their entrance starts; the keys wait until they are back.</summary>
    private void HideElements()
    {
        _mainMenuElementsAnimator.Reset();
        _confirmKeys.Disarm();
    }

    private void ShowElements(Action? onShown = null) => _mainMenuElementsAnimator.AnimateEnter(() =>
    {
        onShown?.Invoke();
        _confirmKeys.Arm();
    });

    /// <summary>Goes on without showing the menu, once the rest of the scene has had its first frame.</summary>
    private IEnumerator<Wait> PassThrough(Action next)
    {
        HideElements();
        yield return Wait.NextFrame;
        next();
    }

    private void ShowDailyRewards()
    {
        HideElements();
        if (_dailyRewardsHolder is { } screen)
            StartRoutine(ComeBackAfter(screen));
    }

    /// <summary>
    /// The screen switches itself off once the reward is given, or when it fails; either way the menu comes back. Its cards
    /// stand where the menu's animal would show between and under them, so meanwhile the camera looks where the shop's does.
    /// </summary>
    private IEnumerator<Wait> ComeBackAfter(SceneObject screen)
    {
        _mainMenuCameraAnimator.AnimateCamera(CameraMenuPose.ShopPose, null);
        screen.SetActive(true);
        yield return Wait.Until(() => !screen.ActiveSelf);
        _mainMenuCameraAnimator.AnimateCamera(CameraMenuPose.MainMenuPose, null);
        ShowElements();
    }

    private void OnIntroFinished()
    {
        if (!DailyRewardChecker.Instance.IsFirstTimeAppOpening() && DailyRewardChecker.Instance.ShouldShowDailyRewardScreen())
            ShowDailyRewards();
        else if (NetworkConnectivityChecker.Instance.HaveInternetConnection)
            ShowElements();
        else
            PopupWindowController.Instance.SpawnNoInternetConnectionPopup(() => ShowElements());
    }

    private void OnPlayButtonClicked()
    {
        UiAudioController.Instance.PlayStartGameButtonSound();
        StartGame();
    }

    private void OnShopButtonClicked()
    {
        UiAudioController.Instance.PlayNormalButtonSound();
        OpenShop(ShopMenuCategory.BasicAnimals);
    }

    private void OpenScreen(string scene, CameraMenuPose pose)
    {
        _mainMenuCameraAnimator.AnimateCamera(pose, null);
        AnimateOut(() =>
        {
            _waitingOnScene = scene;
            Scenes.Load(scene, LoadMode.Additive);
        });
    }

    /// <summary>The buttons go dead at once, and a quick click cuts the entrance short instead of being lost.</summary>
    private void AnimateOut(Action onGone)
    {
        UnsubscribeFromButtons();
        _mainMenuElementsAnimator.AnimateExit(onGone, stopCurrentAnimation: true);
    }

    private void OnSceneUnloaded(Scene scene)
    {
        if (scene.Name == _waitingOnScene)
        {
            _mainMenuCameraAnimator.AnimateCamera(CameraMenuPose.MainMenuPose, null);
            ShowElements(SubscribeToButtons);
        }

        _waitingOnScene = "";
    }
}
