namespace Pellwin;

/// <summary>Moves the player back with the world.</summary>
public sealed class PlayerRecenterController : GameComponent
{
    [Authored] private readonly Transform _playerTransform = null!;

    protected override void OnFirstFrame() => Listen<RecenterSceneEvent>(e => _playerTransform.Position -= e.RecenteringVector);
}
