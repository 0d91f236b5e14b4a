/*
 * Checks how the difficulty follows the player: stored performances move the level when the game
 * loads, the first hit of a run adds a performance, and distances unlock harder track segments.
 * Each test builds a save in a chosen state, starts a playthrough from it, and compares the store
 * with what the running game uses.
 */
namespace Pellwin.Tests;

public sealed class DifficultyTests
{
    /// <summary>
    /// Looked up at each use, so it also gives the right store after the scene has been reloaded.
    /// </summary>
    private static DifficultyStorageController Store => StorageController.Instance.DifficultyStorageController;

    /// <summary>
    /// Two performances are averaged: 30 and 35 give 32.5, which takes NORMAL down to EASY and uses
    /// both up, while 100 and 110 give 105, which keeps NORMAL and leaves one. Even a mean of 200
    /// moves only one step, to HARD. A single performance, however low, changes nothing and is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(DifficultyType.NORMAL, new[] { 30f, 35f }, DifficultyType.EASY, 0)]
    [InlineData(DifficultyType.EASY, new[] { 30f, 35f }, DifficultyType.CHILD, 0)]
    [InlineData(DifficultyType.NORMAL, new[] { 100f, 110f }, DifficultyType.NORMAL, 1)]
    [InlineData(DifficultyType.NORMAL, new[] { 200f, 200f }, DifficultyType.HARD, 0)]
    [InlineData(DifficultyType.HARD, new[] { 160f, 160f }, DifficultyType.PRO, 0)]
    [InlineData(DifficultyType.CHILD, new[] { 35f, 35f }, DifficultyType.EASY, 0)]
    [InlineData(DifficultyType.NORMAL, new[] { 10f }, DifficultyType.NORMAL, 1)]
    public void The_level_moves_one_step_toward_the_mean_at_each_load_and_sets_the_start_speed(
        DifficultyType stored, float[] performances, DifficultyType expected, int performancesLeft)
    {
        using var game = Playthrough.AtMenu(new() { Save = WithLevel(stored, performances) });

        Assert.Equal(expected, DynamicDifficultyAdjuster.Instance.CurrentDifficultyType);
        Assert.Equal((expected, performancesLeft), (Store.LoadCurrentDifficulty(), Store.LoadEarlyGamePerformances().Length));
        var settings = Assets.Load<EarlyGameSettingsRepository>("track/difficulty").GetDifficultySettings(expected);
        Assert.Equal((settings.PlayerMinSpeed, settings.PlayerSpeedIncrease), (MovementController.Instance.StartSpeed, MovementController.Instance.Acceleration));
        Assert.Equal(settings.EasyChunksOnlyDistance, TrackCreationConstants.EASY_CHUNKS_FORCED_DISTANCE);
    }

    [Fact]
    public void Only_the_first_hit_of_a_run_counts_and_a_reset_of_the_progress_is_read_again()
    {
        using var game = Playthrough.InRun(new() { Save = WithLevel(DifficultyType.HARD, []) });
        var pilot = new Autopilot(game.Host);
        pilot.RunUntil(() => game.Distance > 40f);
        // Read just before the hit, because the run goes on after the revival and the second hit
        // comes further along.
        float distance = game.Distance;
        game.Hit();
        game.Host.Run(1);
        game.Revive();
        game.Host.Run(4);
        game.Hit();

        // A performance is a tenth of the distance, so 42 units give 4.2; the tolerance of 0.5
        // allows for 5 units. Single also shows that the second hit added no entry.
        Assert.Equal(distance / 10f, Assert.Single(Store.LoadEarlyGamePerformances()), 0.5f);

        StorageController.Instance.ResetAllProgress();
        // The reset changes the stored data; the reload makes the adjuster read it, and HARD
        // becomes NORMAL in both.
        SceneFadeTransitioner.Instance.ReloadSceneWithFade();
        game.AwaitReload();
        Assert.Equal((DifficultyType.NORMAL, DifficultyType.NORMAL), (DynamicDifficultyAdjuster.Instance.CurrentDifficultyType, Store.LoadCurrentDifficulty()));
        Assert.Empty(Store.LoadEarlyGamePerformances());
    }

    [Fact]
    public void Medium_and_hard_segments_unlock_on_one_long_run_or_on_the_total_of_all_runs()
    {
        using var game = Playthrough.AtMenu(new() { Save = SaveBuilder.Veteran().With(Lock) });
        var (medium, hard) = (game.Record<MediumDifficultyChunksUnlockedEvent>(), game.Record<HardDifficultyChunksUnlockedEvent>());

        // The first milestone unlocks the medium segments; the second must neither announce them
        // again nor unlock the hard ones.
        Events.Raise(new MilestoneDistanceReachedEvent(1500f));
        Events.Raise(new MilestoneDistanceReachedEvent(2000f));
        Assert.Equal((1, 0), (medium.Count, hard.Count));
        // Hard segments come from the total over all runs, and passing it twice still raises one
        // event.
        Events.Raise(new CumulativeDistanceUpdatedEvent(25000f));
        Events.Raise(new CumulativeDistanceUpdatedEvent(30000f));

        Assert.Equal((1, 1), (medium.Count, hard.Count));
        Assert.True(Store.IsSegmentDifficultyUnlocked(SegmentDifficulty.Hard));

        // Leaves only the easy segments unlocked, so that both unlocking events are still to come.
        static void Lock(PlayerData data) => Array.ForEach(data.DynamicDifficultyStorageData.SegmentDifficulties,
            entry => entry.IsUnlocked = entry.SegmentDifficulty == SegmentDifficulty.Easy);
    }

    private static SaveBuilder WithLevel(DifficultyType level, float[] performances) => SaveBuilder.Veteran().With(data =>
        (data.DynamicDifficultyStorageData.CurrentDifficulty, data.DynamicDifficultyStorageData.PlayerPerformances) = (level, performances));
}
