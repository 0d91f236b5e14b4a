/*
 * Runs the screen from entrance to unloading through animation callbacks. OnCreated subscribes,
 * resets and starts the entrance, whose end unlocks the back actions and asks for the board. Going
 * back slides the rows out, then plays the frame's exit, then unloads the scene. A loading error
 * takes a shorter way: accepting its popup plays the exits and unloads without sliding rows.
 */
namespace Pellwin;

/// <summary>
/// The leaderboards, a scene over the menu: a frame, a loading indicator and a list of rows. With no online service it can only
/// ask for the board and say that it is unavailable. Nothing in the game opens it.
/// </summary>
public sealed class LeaderboardsMenuController : GameComponent, IMenuScreen
{
    [Authored] private readonly BasicScreenElementsAnimator _screenElementsAnimator = null!;
    [Authored] private readonly BasicScreenElementsAnimator _loadingIndicatorAnimator = null!;
    [Authored] private readonly LeaderboardItemsAnimator _leaderboardItemsAnimator = null!;
    [Authored] private readonly LeaderboardsItemSpawner _leaderboardsItemSpawner = null!;
    [Authored] private readonly Button _backButton = null!;
    [Authored] private readonly ScrollView _scrollView = null!;

    /// <summary>
    /// The indicator counts as active from the start until its exit after a successful load has
    /// finished; leaving before then still has to animate it away.
    /// </summary>
    private bool _allElementsAnimationCompleted, _allItemsHidden, _loadingIndicatorActive = true;

    public bool LeaderboardAnimationFinished => _allElementsAnimationCompleted;

    public void OnBackButtonClicked()
    {
        // Ignores clicks during the entrance, so that the exit cannot begin while elements are
        // still coming in.
        if (!_allElementsAnimationCompleted)
            return;

        UiAudioController.Instance.PlayBackButtonSound();
        HideItemsAndReturnToMainMenu();
    }

    public void OnAndroidBackButtonClicked()
    {
        if (_allElementsAnimationCompleted)
            HideItemsAndReturnToMainMenu();
    }

    void IMenuScreen.GoBack() => OnAndroidBackButtonClicked();

    public void HideItemsAndReturnToMainMenu()
    {
        // Stops the scrolling first, because HideItems picks the rows to slide from the list's
        // position at that moment.
        _scrollView.StopMovement();
        _leaderboardItemsAnimator.HideItems(ReturnToMainMenu);
    }

    public void ReturnToMainMenu()
    {
        if (_loadingIndicatorActive)
            _loadingIndicatorAnimator.AnimateExit();
        // Unloading waits for the frame's exit, as the scene holds the elements being animated.
        _screenElementsAnimator.AnimateExit(Unload);
    }

    public void OnAllItemsHidden() => _allItemsHidden = true;

    public void OnAllItemsShown() => _allItemsHidden = false;

    public bool AllItemsHidden => _allItemsHidden;

    protected override void OnCreated()
    {
        _backButton.OnClick.AddListener(OnBackButtonClicked);
        Listen<LeaderboardsLoadingErrorEvent>(_ => PopupWindowController.Instance.SpawnLeaderboardShowFailedPopup(() =>
        {
            _loadingIndicatorAnimator.AnimateExit();
            _screenElementsAnimator.AnimateExit(Unload);
        }));
        // Clears the flag in the exit's callback, so ReturnToMainMenu does not play that exit
        // again afterwards.
        Listen<LeaderboardTopScoresLoadedEvent>(_ => _loadingIndicatorAnimator.AnimateExit(() => _loadingIndicatorActive = false));
        // Both animators are reset before they enter, and the view gets its height before the
        // entrance shows it.
        _screenElementsAnimator.Reset();
        _loadingIndicatorAnimator.Reset();
        _leaderboardsItemSpawner.InitializeScrollViewHeight();
        _screenElementsAnimator.AnimateEnter(OnLeaderboardsScreenInitialized, stopCurrentAnimation: true);
        _loadingIndicatorAnimator.AnimateEnter();
    }

    protected override void OnRemoved() => _backButton.OnClick.RemoveListener(OnBackButtonClicked);

    /// <summary>Without an online service this tells the player that the board is unavailable.</summary>
    private void OnLeaderboardsScreenInitialized()
    {
        // Set before the board is asked for, so the back actions already work if that request
        // fails at once.
        _allElementsAnimationCompleted = true;
        LeaderboardsController.Instance.IsLeaderboardAvailable();
    }

    private static void Unload() => Scenes.Unload(ScenesConstants.LEADERBOARDS_SCENE_NAME);
}
