namespace Pellwin;

/// <summary>Keeps a start scenery only if the run starts in its terrain, and only until it is out of sight.</summary>
public sealed class StartingEnvironmentRemover : Component
{
    [Authored] private readonly TerrainType _startingMenuTerrainType;
    [Authored] private readonly Transform _playerTransform = null!;
    [Authored] private readonly float _removalDistance = 100f;

    private float _startingEnvironmentPosition;

    protected override void OnFirstFrame()
    {
        _startingEnvironmentPosition = Transform.Position.X;
        if (StartingEnvironmentChooser.Instance.StartingTerrainType != _startingMenuTerrainType)
            Object.Destroy();
    }

    protected override void OnFrame()
    {
        if (_playerTransform.Position.X - _startingEnvironmentPosition > _removalDistance)
            Object.Destroy();
    }
}
