/*
 * Sizes the scroll view and fills the list's holder with a title row built from a template. Made
 * rows are kept in a list, which is how ClearSpawnedItems knows what to destroy. Spawning clears
 * first, so a repeated call replaces the title row instead of adding a second.
 */
namespace Pellwin;

/// <summary>Makes the rows of the leaderboard, starting with the row of titles.</summary>
public sealed class LeaderboardsItemSpawner : Component
{
    public const string RANK_TITLE = "#";
    public const string NAME_TITLE = "USERNAME";
    public const string SCORE_TITLE = "DISTANCE";

    [Authored] private readonly Template _leaderboardItemTemplate = null!;
    [Authored] private readonly Template _leaderboardTitleItemTemplate = null!;
    [Authored] private readonly RectTransform _leaderboardItemsHolder = null!;
    [Authored] private readonly RectTransform _scrollViewRectTransform = null!;
    [Authored] private readonly RectTransform _leaderboardsCanvasRectTransform = null!;
    [Authored] private readonly VerticalLayoutGroup _leaderboardsLayoutGroup = null!;

    private readonly List<LeaderboardItemController> _spawnedLeaderboardItems = [];

    /// <summary>
    /// Read from the template's prototype, so it is known before a row has been made.
    /// </summary>
    private float RowHeight => RectTransform.Of(_leaderboardItemTemplate.Prototype).Height;

    /// <summary>
    /// The view's y is negative below the canvas's top, so adding it shortens the view. Canvas
    /// 1000, y -200, row 100 and spacing 10 give 690.
    /// </summary>
    public void InitializeScrollViewHeight() => _scrollViewRectTransform.Height =
        _leaderboardsCanvasRectTransform.Height + _scrollViewRectTransform.AnchoredPosition.Y - RowHeight - _leaderboardsLayoutGroup.Spacing;

    public void SpawnLeaderboardItems()
    {
        ClearSpawnedItems();
        var title = _leaderboardTitleItemTemplate.Instantiate(_leaderboardItemsHolder.Transform).Get<LeaderboardItemController>();
        title.InitializeTitle(new Vector2(-_leaderboardsCanvasRectTransform.Width, -0.5f * RowHeight), RANK_TITLE, NAME_TITLE, SCORE_TITLE);
        _spawnedLeaderboardItems.Add(title);
        _leaderboardItemsHolder.Height = 0f;
    }

    public void ClearSpawnedItems()
    {
        foreach (var row in _spawnedLeaderboardItems)
            row.Object.Destroy();
        // Forgets the destroyed rows, so that the next clearing does not destroy them again.
        _spawnedLeaderboardItems.Clear();
    }
}
