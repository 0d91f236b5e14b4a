namespace Pellwin;

/// <summary>The world is being moved back. Whatever keeps a world position subtracts the vector from it, exactly once.</summary>
public sealed class RecenterSceneEvent(Vector3 recenteringVector) : BlankEvent
{
    public Vector3 RecenteringVector { get; } = recenteringVector;
}
