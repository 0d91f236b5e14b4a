/*
 * Gathers facts about the run from events and exposes them as properties for other code to read.
 * OnCreated ties each event to a small handler that stores the latest value or raises a count. On
 * death the distance goes from the shared variable to the leaderboard.
 */
namespace Pellwin;

/// <summary>Notes how the run went, and reports its distance as a score.</summary>
public sealed class PlayerStatisticsController : GameComponent
{
    [Authored] private readonly FloatVariable _totalDistanceTraveled = null!;
    [Authored] private readonly IntVariable _coinsCollectedInSingleRun = null!;
    [Authored] private readonly TrackStatisticsController _trackStatisticsController = null!;

    /// <summary>
    /// Read from the shared variable at each call, so no copy here can fall behind.
    /// </summary>
    public int CoinsCollected => _coinsCollectedInSingleRun;

    public TrackStatisticsController TrackStatistics => _trackStatisticsController;

    public double RunStartedTime { get; private set; }

    /// <summary>The obstacle hit last, and where.</summary>
    public OnPlayerCollidedWithObstacleEvent? LastHit { get; private set; }

    public int NumberOfResurrectionTimes { get; private set; }

    public double LastResurrectionTime { get; private set; }

    protected override void OnCreated()
    {
        ListenWhileEnabled<RunStartedEvent>(_ => RunStartedTime = Time.Now);
        ListenWhileEnabled<OnPlayerCollidedWithObstacleEvent>(hit => LastHit = hit);
        ListenWhileEnabled<PlayerResurrectedEvent>(OnPlayerResurrected);
        // The cast drops the fraction, so a run of 1234.9 is reported as 1234.
        ListenWhileEnabled<PlayerDiedEvent>(_ => LeaderboardsController.Instance.ReportScore((long)_totalDistanceTraveled.Value));
    }

    private void OnPlayerResurrected(PlayerResurrectedEvent e)
    {
        NumberOfResurrectionTimes++;
        LastResurrectionTime = Time.Now;
    }
}
