namespace Pellwin.Tests;

public sealed class PopupTests
{
    private static PopupWindowController Popups => PopupWindowController.Instance;

    private static readonly Dictionary<string, Action<Action>> OneButtonKinds = new()
    {
        ["notice"] = closed => Popups.SpawnNoInternetConnectionPopup(closed),
        ["insufficient funds"] = closed => Popups.SpawnInsufficientFundsPopup(closed),
        ["coin reward"] = closed => Popups.SpawnCoinRewardPopup(closed, 10, waitForMainMenu: false),
        ["item reward"] = closed =>
            Popups.SpawnUnlockableItemCollectedPopup(closed, Assets.Load<BasicAnimalUnlockableItem>("catalogues/animals/corgi"), "Corgi"),
        ["video error"] = closed => Popups.SpawnRewardVideoErrorPopup(RewardVideoError.VIDEO_ERROR, closed),
    };

    public static TheoryData<string, Key> Answers =>
        [.. OneButtonKinds.Keys.SelectMany(kind => new[] { (kind, Key.Enter), (kind, Key.Space), (kind, Key.Escape) })];

    // The press that brings a notice up, or one meant as a jump or for the screen under it, must not also answer it; only the top
    // one of two answers.
    [Theory]
    [MemberData(nameof(Answers))]
    public void Enter_Space_and_Escape_answer_the_top_one_button_popup_once_it_has_settled(string kind, Key key)
    {
        using var game = Playthrough.AtMenu();
        var closed = new List<string>();
        OneButtonKinds[kind](() => closed.Add("below"));
        OneButtonKinds[kind](() => closed.Add("top"));

        game.Host.Tap(key);
        Assert.Empty(closed);

        game.Settle();
        game.Host.Tap(key);
        game.Settle();
        Assert.Equal(["top"], closed);
        Assert.True(game.PopupOpen);

        game.Host.Tap(key);
        game.Settle();
        Assert.Equal(["top", "below"], closed);
        Assert.False(game.PopupOpen);
    }

    // A slow frame as the animal crashes leaves the jumps made during it waiting in line, one change of a key a frame.
    [Fact]
    public void Presses_made_before_a_notice_showed_do_not_answer_it_however_late_they_are_read()
    {
        using var game = Playthrough.AtMenu();
        var closed = new List<string>();
        for (int jump = 0; jump < 60; jump++)
        {
            game.Host.Press(Key.Space);
            game.Host.Release(Key.Space);
        }

        Popups.SpawnNoInternetConnectionPopup(() => closed.Add("notice"));
        double shown = Time.UnscaledNow;
        game.Host.RunUntil(() => game.Host.InputEvents.Count == 0);
        Assert.InRange(Time.UnscaledNow - shown, ConfirmKeys.SETTLING_TIME * 3, 10);
        Assert.Empty(closed);

        game.Host.Tap(Key.Space);
        Assert.Equal(["notice"], closed);
    }
}
