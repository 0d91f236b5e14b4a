namespace Pellwin;

public sealed class PlayerMaxSpeedIncreasedEvent(float updateMaxSpeed) : BlankEvent
{
    /// <summary>The new maximum speed.</summary>
    public float UpdateMaxSpeed { get; } = updateMaxSpeed;
}

/// <summary>The tutorial has put the player back at its checkpoint.</summary>
public sealed class PlayerTeleportedEvent(Vector3 startPosition, Vector3 endPosition) : BlankEvent
{
    public Vector3 StartPosition { get; } = startPosition;

    public Vector3 EndPosition { get; } = endPosition;
}

/// <summary>A wing beat, whether tapped or forced by the lower edge of the screen.</summary>
public sealed class FlapWingsEvent : BlankEvent;
