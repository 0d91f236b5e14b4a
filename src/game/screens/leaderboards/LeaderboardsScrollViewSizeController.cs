namespace Pellwin;

/// <summary>Stretches the leaderboard's list down to the bottom of the screen, and has it slide in from the left.</summary>
public sealed class LeaderboardsScrollViewSizeController : Component
{
    [Authored] private readonly RectTransform _scrollViewRect = null!;
    [Authored] private readonly RectTransform _canvasRect = null!;
    [Authored] private readonly UiElementAnimator _scrollViewElementAnimator = null!;

    protected override void OnFirstFrame()
    {
        float top = MathF.Abs(_scrollViewRect.AnchoredPosition.Y);
        _scrollViewRect.Height = _canvasRect.Height - top;
        _scrollViewElementAnimator.SetStartPosition(new Vector3(-_canvasRect.Width, -top, 0f));
    }
}
