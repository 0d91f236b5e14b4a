/*
 * Searches the nodes of a CustomGrid for the cheapest way between two points. FindPathAndWait
 * turns the points into nodes, Search writes costs and parents into them, and Retrace follows the
 * parents back. As the costs live in the shared nodes, two searches must not run on one grid at
 * once. PathRequestManager either returns the result directly or queues it for its callback in
 * OnFrame.
 */
namespace Pellwin;

/// <summary>A search for a path between two points, and what it gives back.</summary>
public sealed record PathRequest(Vector3 PathStart, Vector3 PathEnd, Action<Vector3[], bool> Callback);

public sealed record PathResult(Vector3[] Path, bool Success, Action<Vector3[], bool> Callback);

/// <summary>The cheapest way over the grid by A*, with the nodes' penalties added to the distance.</summary>
public sealed class Pathfinding : Component
{
    public const int HORIZONTAL_DISTANCE_MULTIPLIER = 10;
    public const int DIAGONAL_DISTANCE_MULTIPLIER = 14;

    [Authored] private readonly CustomGrid _grid = null!;

    public PathResult FindPathAndWait(PathRequest request)
    {
        var (start, target) = (_grid.GetNodeFromWorldPoint(request.PathStart), _grid.GetNodeFromWorldPoint(request.PathEnd));
        Vector3[] path = [];
        if (start.IsWalkable && target.IsWalkable && Search(start, target))
            path = Retrace(start, target);
        // An empty path means failure, which includes a start and a target in the same node, as
        // Retrace leaves the start out.
        return new PathResult(path, path.Length > 0, request.Callback);
    }

    public void FindPath(PathRequest request, Action<PathResult> callback) => callback(FindPathAndWait(request));

    public static int GetDistance(Node a, Node b)
    {
        int dx = Math.Abs(a.GridX - b.GridX), dy = Math.Abs(a.GridY - b.GridY);
        // Takes the shorter difference diagonally and the rest straight: 5 columns and 2 rows cost
        // 2 * 14 + 3 * 10 = 58.
        return DIAGONAL_DISTANCE_MULTIPLIER * Math.Min(dx, dy) + HORIZONTAL_DISTANCE_MULTIPLIER * (Math.Max(dx, dy) - Math.Min(dx, dy));
    }

    private bool Search(Node start, Node target)
    {
        var open = new Heap<Node>(_grid.Size);
        HashSet<Node> closed = [];
        (start.GCost, start.HCost, start.Parent) = (0, GetDistance(start, target), null);
        open.Add(start);
        while (open.Count > 0)
        {
            var current = open.RemoveFirst();
            closed.Add(current);
            if (current == target)
                return true;

            foreach (var neighbour in _grid.GetNeighbours(current))
            {
                if (!neighbour.IsWalkable || closed.Contains(neighbour))
                    continue;

                int cost = current.GCost + GetDistance(current, neighbour) + neighbour.MovementPenalty;
                bool known = open.Contains(neighbour);
                // A node outside the heap may hold a cost from an earlier search, so it is taken
                // whatever its GCost.
                if (cost < neighbour.GCost || !known)
                {
                    (neighbour.GCost, neighbour.HCost, neighbour.Parent) = (cost, GetDistance(neighbour, target), current);
                    // The costs are set first, as the heap ranks by them; a known node's cost has
                    // just fallen, so UpdateItem need only move it up.
                    if (known)
                        open.UpdateItem(neighbour);
                    else
                        open.Add(neighbour);
                }
            }
        }

        return false;
    }

    /// <summary>The nodes at which the path turns, from the start to the target.</summary>
    private static Vector3[] Retrace(Node start, Node target)
    {
        List<Node> nodes = [];
        for (var node = target; node != start && node is not null; node = node.Parent)
            nodes.Add(node);

        List<Vector3> turns = [];
        var direction = (X: int.MinValue, Y: int.MinValue);
        for (int i = 0; i < nodes.Count; i++)
        {
            // No real step equals the starting direction, so the node next to the target is kept
            // as well; after that, a node is kept when the step to it differs from the one before.
            var step = i == 0 ? direction : (nodes[i - 1].GridX - nodes[i].GridX, nodes[i - 1].GridY - nodes[i].GridY);
            if (i == 0 || step != direction)
                turns.Add(nodes[i].WorldPosition);
            direction = step;
        }

        turns.Reverse();
        return [.. turns];
    }
}

/// <summary>Runs searches for paths, at once on the calling thread.</summary>
public sealed class PathRequestManager : Singleton<PathRequestManager>
{
    private readonly Queue<PathResult> _resultsQueue = [];
    private Pathfinding? _pathfinding;

    private Pathfinding Finder => _pathfinding ??= Object.Get<Pathfinding>();

    public PathResult RequestPathOnSingleThread(PathRequest request) => Finder.FindPathAndWait(request);

    /// <summary>
    /// The search runs before this returns, but its callback waits for OnFrame.
    /// </summary>
    public void RequestPath(PathRequest request) => Finder.FindPath(request, result =>
    {
        lock (_resultsQueue)
            _resultsQueue.Enqueue(result);
    });

    protected override void OnFrame()
    {
        lock (_resultsQueue)
        {
            // The callbacks run inside the lock, which the same thread can enter again, so one
            // that calls RequestPath gets its result in this same loop.
            while (_resultsQueue.TryDequeue(out var result))
                result.Callback(result.Path, result.Success);
        }
    }
}
