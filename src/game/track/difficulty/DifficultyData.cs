namespace Pellwin;

/// <summary>The player's first hit of an obstacle, and what led up to it. Distances are run distances.</summary>
public sealed record DifficultyData(
    float TotalDistance, float DistanceWithoutHittingObstacle, float PlayerSpeed, float PlayerSpeedRatio, int NumberOfRevives);

/// <summary>The player hit an obstacle; <see cref="DifficultyData.NumberOfRevives"/> is 0 for the first hit of a run.</summary>
public sealed class DifficultyDataCollectedEvent(DifficultyData difficultyData) : BlankEvent
{
    public DifficultyData DifficultyData { get; } = difficultyData;
}
