/*
 * Copies ready-made strings into a row's three texts and moves the rank's holder, not the row's
 * own transform, to the given position. InitializeTitle formats and checks nothing, so its caller
 * supplies the final wording.
 */
namespace Pellwin;

/// <summary>One row of the leaderboard: a rank, a name and a distance.</summary>
public sealed class LeaderboardItemController : Component
{
    [Authored] private readonly Text _rankText = null!;
    [Authored] private readonly Text _nameText = null!;
    [Authored] private readonly Text _scoreText = null!;
    [Authored] private readonly RectTransform _rankHolderRectTransform = null!;

    public void InitializeTitle(Vector2 spawnPosition, string rankTitle, string nameTitle, string scoreTitle)
    {
        (_rankText.Value, _nameText.Value, _scoreText.Value) = (rankTitle, nameTitle, scoreTitle);
        _rankHolderRectTransform.AnchoredPosition = spawnPosition;
    }
}
