namespace Pellwin;

/// <summary>One cell of the grid laid over an air segment.</summary>
public sealed class Node(bool walkable, Vector3 worldPosition, int gridX, int gridY, int movementPenalty) : IHeapItem<Node>
{
    /// <summary>Cost from the start.</summary>
    public int GCost;

    /// <summary>Estimated cost to the target.</summary>
    public int HCost;

    public Node? Parent;

    public bool IsWalkable { get; set; } = walkable;

    public Vector3 WorldPosition => worldPosition;

    public int GridX => gridX;

    public int GridY => gridY;

    public int MovementPenalty { get; set; } = movementPenalty;

    public int FCost => GCost + HCost;

    public int HeapIndex { get; set; }

    /// <summary>Positive when this node ranks higher: the lower total cost, then the lower estimate.</summary>
    public int CompareTo(Node? other)
    {
        int compare = FCost.CompareTo(other!.FCost);
        return -(compare != 0 ? compare : HCost.CompareTo(other.HCost));
    }
}
