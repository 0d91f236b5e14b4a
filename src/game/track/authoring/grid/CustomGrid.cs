/*
 * Lays square nodes over a segment and gives each a walkable flag and a penalty for the path
 * search. CreateGridOfSize sets the sizes and the corner first, since looking up a node by
 * position needs them; it then tests each node with a raycast, blocks the nodes under the
 * obstacles' boxes, adds the penalty zones round those boxes and blurs the penalties. Pathfinding
 * reads the finished nodes and writes its costs into them, so the grid must be built before a
 * search.
 */
namespace Pellwin;

/// <summary>Nodes over a segment: blocked where obstacles are, and dearer near them, so that a path keeps its distance.</summary>
public sealed class CustomGrid : Component
{
    public const float RAYCAST_DISTANCE = 50f;
    public const float RAYCAST_DEPTH = 10f;

    [Authored] private Vector2 _gridWorldSize;
    [Authored] private readonly float _nodeRadius = 0.25f;
    [Authored] private readonly LayerMask _obstacleMask;
    [Authored] private readonly int _blurMovementPenaltySize = 3;
    /// <summary>
    /// Given to blocked nodes, which the search does not enter; it counts through the blur, which
    /// spreads it to the free nodes around.
    /// </summary>
    [Authored] private readonly int _obstacleProximityPenalty = 10;
    [Authored] private ForegroundTrackSegment? _foregroundSegment;
    [Authored] private readonly MovementPenaltyZone[] _movementPenaltyZones = [];
    [Authored] private readonly float _debugNodeRadius = 0.5f;

    private Node[,] _grid = new Node[0, 0];
    private float _nodeDiameter;
    private int _gridSizeX, _gridSizeY, _penaltyMin = int.MaxValue, _penaltyMax = int.MinValue;
    private Vector3 _gridWorldBottomLeft, _center;

    public int Size => _gridSizeX * _gridSizeY;

    /// <summary>Node indices of an obstacle's box.</summary>
    public readonly record struct ObstacleBound(int MinX, int MaxX, int MinY, int MaxY);

    public readonly record struct NodeInfo(int Column, int Row);

    /// <summary>A penalty for the nodes in a ring round each obstacle's box, its distances in nodes.</summary>
    public sealed class MovementPenaltyZone
    {
        public MovementPenaltyZone() { }

        public MovementPenaltyZone(int movementPenalty, int startDistanceFromObstacle, int endDistanceFromObstacle) =>
            (MovementPenalty, StartDistanceFromObstacle, EndDistanceFromObstacle) = (movementPenalty, startDistanceFromObstacle, endDistanceFromObstacle);

        public int MovementPenalty { get; set; }

        public int StartDistanceFromObstacle { get; set; }

        public int EndDistanceFromObstacle { get; set; }
    }

    public void CreateGridOfSize(float width, float height, ForegroundTrackSegment segment, float midHeight)
    {
        (_gridWorldSize, _foregroundSegment, _nodeDiameter) = (new Vector2(width, height), segment, 2f * _nodeRadius);
        (_gridSizeX, _gridSizeY) = ((int)MathF.Round(width / _nodeDiameter), (int)MathF.Round(height / _nodeDiameter));
        _center = new Vector3(width / 2f, midHeight, 0f);
        _gridWorldBottomLeft = _center - new Vector3(width / 2f, height / 2f, 0f);
        _grid = new Node[_gridSizeX, _gridSizeY];
        for (int x = 0; x < _gridSizeX; x++)
        {
            for (int y = 0; y < _gridSizeY; y++)
            {
                var point = _gridWorldBottomLeft + new Vector3(x * _nodeDiameter + _nodeRadius, y * _nodeDiameter + _nodeRadius, 0f);
                // The ray starts RAYCAST_DISTANCE before the node's plane along z and ends
                // RAYCAST_DEPTH beyond it, so it can hit obstacles on both sides of the plane.
                bool blocked = Physics.Raycast(point - Vector3.UnitZ * RAYCAST_DISTANCE, Vector3.UnitZ, RAYCAST_DISTANCE + RAYCAST_DEPTH, _obstacleMask);
                _grid[x, y] = new Node(!blocked, point, x, y, blocked ? _obstacleProximityPenalty : 0);
                Track(_grid[x, y].MovementPenalty);
            }
        }

        // The order matters: the zones need the boxes' bounds and skip blocked nodes, and the blur
        // must come last to soften both.
        var bounds = BlockObstacles(segment);
        ApplyPenaltyZones(bounds);
        BlurPenaltyMap(_blurMovementPenaltySize);
    }

    public Node GetNodeFromWorldPoint(Vector3 worldPosition)
    {
        var info = GetNodeInfoFromWorldPoint(worldPosition);
        return _grid[info.Column, info.Row];
    }

    /// <summary>
    /// Clamping gives a point outside the grid a node at its edge, so the indices stay in range.
    /// With 40 columns over 20 units from x = 0, x = 5 gives 0.25 * 39 = 9.75 and so column 10.
    /// </summary>
    public NodeInfo GetNodeInfoFromWorldPoint(Vector3 worldPosition)
    {
        float across = Interpolate.Clamp01((worldPosition.X - _gridWorldBottomLeft.X) / _gridWorldSize.X);
        float up = Interpolate.Clamp01((worldPosition.Y - _gridWorldBottomLeft.Y) / _gridWorldSize.Y);
        return new NodeInfo((int)MathF.Round(across * (_gridSizeX - 1)), (int)MathF.Round(up * (_gridSizeY - 1)));
    }

    public List<Node> GetNeighbours(Node node)
    {
        List<Node> neighbours = [];
        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dy = -1; dy <= 1; dy++)
            {
                int x = node.GridX + dx, y = node.GridY + dy;
                if ((dx != 0 || dy != 0) && x >= 0 && x < _gridSizeX && y >= 0 && y < _gridSizeY)
                    neighbours.Add(_grid[x, y]);
            }
        }

        return neighbours;
    }

    public override void OnEditorDraw(IEditorCanvas canvas)
    {
        canvas.Box(Bounds.Around(_center, new Vector3(_gridWorldSize.X, _gridWorldSize.Y, 1f)), Color.White);
        foreach (var node in _grid)
        {
            // The lowest tracked penalty draws white and the highest black; the divisor is at
            // least 1, so equal penalties do not divide by zero.
            float shade = 1f - Interpolate.Clamp01((node.MovementPenalty - _penaltyMin) / (float)Math.Max(_penaltyMax - _penaltyMin, 1));
            canvas.Sphere(node.WorldPosition, _nodeRadius * _debugNodeRadius, node.IsWalkable ? new Color(shade, shade, shade) : new Color(1f, 0f, 0f));
        }
    }

    private List<ObstacleBound> BlockObstacles(ForegroundTrackSegment segment)
    {
        List<ObstacleBound> bounds = [];
        foreach (var point in segment.ObstacleSpawnPoints)
        {
            if (point.SpawnPoint.Object.FindInChildren<Obstacle>(includeInactive: true) is not { } obstacle)
                continue;

            var box = obstacle.ManualCalculatedBounds;
            var at = obstacle.Transform.Position;
            // These are the box's upper left and lower right corners, so the rows run from to.Row
            // up to from.Row.
            var (from, to) = (GetNodeInfoFromWorldPoint(at + box.Min with { Y = box.Max.Y }), GetNodeInfoFromWorldPoint(at + box.Max with { Y = box.Min.Y }));
            var bound = new ObstacleBound(from.Column, to.Column, to.Row, from.Row);
            bounds.Add(bound);
            for (int x = bound.MinX; x <= bound.MaxX; x++)
            {
                for (int y = bound.MinY; y <= bound.MaxY; y++)
                    (_grid[x, y].IsWalkable, _grid[x, y].MovementPenalty) = (false, _obstacleProximityPenalty);
            }
        }

        return bounds;
    }

    private void ApplyPenaltyZones(List<ObstacleBound> bounds)
    {
        foreach (var bound in bounds)
        {
            foreach (var zone in _movementPenaltyZones)
            {
                var (s, e) = (zone.StartDistanceFromObstacle, zone.EndDistanceFromObstacle);
                for (int x = Math.Max(bound.MinX - e, 0); x <= Math.Min(bound.MaxX + e, _gridSizeX - 1); x++)
                {
                    for (int y = Math.Max(bound.MinY - e, 0); y <= Math.Min(bound.MaxY + e, _gridSizeY - 1); y++)
                    {
                        // The start distance belongs to the ring along y but to the core along x.
                        // For a box of columns 10 to 12 and rows 5 to 7 with s = 1 and e = 3, the
                        // zone covers columns 7 to 15 and rows 2 to 10, less columns 9 to 13 in
                        // rows 5 to 7.
                        bool core = y > bound.MinY - s && y < bound.MaxY + s && x >= bound.MinX - s && x <= bound.MaxX + s;
                        // Overlapping zones leave the highest penalty, not the sum, so the order
                        // of boxes and zones does not matter.
                        if (_grid[x, y].IsWalkable && !core)
                            Track(_grid[x, y].MovementPenalty = Math.Max(_grid[x, y].MovementPenalty, zone.MovementPenalty));
                    }
                }
            }
        }
    }

    /// <summary>A box blur, along x and then along y, so that the penalties fall off smoothly.</summary>
    private void BlurPenaltyMap(int blurSize)
    {
        // Each node becomes the mean of a square of kernel by kernel nodes, 49 for a blur size of
        // 3. Beside the straight edge of a large obstacle with penalty 10 and no zones, the first
        // free node gets 3 * 7 * 10 / 49, rounded to 4, the next two get 3 and 1, and the fourth
        // 0.
        int kernel = blurSize * 2 + 1;
        // Holds the sums along x, so the second pass can overwrite the grid without reading values
        // it has already blurred.
        var horizontal = new int[_gridSizeX, _gridSizeY];
        for (int y = 0; y < _gridSizeY; y++)
        {
            for (int x = 0; x < _gridSizeX; x++)
            {
                // Past the edge, the edge node is counted again, so the divisor is the same for
                // each node.
                for (int k = -blurSize; k <= blurSize; k++)
                    horizontal[x, y] += _grid[Math.Clamp(x + k, 0, _gridSizeX - 1), y].MovementPenalty;
            }
        }

        for (int x = 0; x < _gridSizeX; x++)
        {
            for (int y = 0; y < _gridSizeY; y++)
            {
                int sum = 0;
                for (int k = -blurSize; k <= blurSize; k++)
                    sum += horizontal[x, Math.Clamp(y + k, 0, _gridSizeY - 1)];
                _grid[x, y].MovementPenalty = (int)MathF.Round(sum / (float)(kernel * kernel));
                if (y > 0)
                    Track(_grid[x, y].MovementPenalty);
            }
        }
    }

    private void Track(int penalty) => (_penaltyMin, _penaltyMax) = (Math.Min(_penaltyMin, penalty), Math.Max(_penaltyMax, penalty));
}
