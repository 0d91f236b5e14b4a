/*
 * Fits both boxes to points on the shown model and records which one is current, since the rays of
 * a move start from that box's bounds. InitPlayerColliders has to run first, as Move returns at
 * once until it has set _initialized. A jump then switches to the falling box, and a downward hit
 * switches back.
 */
namespace Pellwin;

/// <summary>The points on a model that its collision boxes reach to.</summary>
public sealed class PlayerColliderInfo
{
    public Transform RightBoundPoint { get; init; } = null!;

    public Transform LeftBoundPoint { get; init; } = null!;

    public Transform FallingLeftBoundPoint { get; init; } = null!;

    public Transform HighestPoint { get; init; } = null!;

    public Transform LowestPoint { get; init; } = null!;
}

// Two boxes follow the animal's outline: one for running, and one from a jump to the next landing.
public sealed partial class CustomCharacterController
{
    [Authored] private readonly BoxCollider _fallingCollider = null!;
    [Authored] private readonly BoxCollider _normalCollider = null!;
    [Authored] private readonly float _colliderPresetSizeY;
    [Authored] private readonly float _colliderPresetCenterY;

    private BoxCollider? _currentCollider;
    private bool _initialized;

    public BoxCollider PlayerCollider => _currentCollider ?? _normalCollider;

    /// <summary>Sizes both boxes for the animal that is being shown.</summary>
    public void InitPlayerColliders(PlayerColliderInfo info)
    {
        float height = info.HighestPoint.Position.Y - info.LowestPoint.Position.Y;
        // Keeps the box's lower edge where the preset has it, so that only the top moves with the
        // height. With a preset size of 2 and centre of 1, a height of 3 gives (3 - 2) / 2 + 1 =
        // 1.5, and the bottom stays at 0.
        float centerY = (height - _colliderPresetSizeY) / 2f + _colliderPresetCenterY;
        float right = info.RightBoundPoint.Position.X;
        Fit(_normalCollider, info.LeftBoundPoint.Position.X);
        Fit(_fallingCollider, info.FallingLeftBoundPoint.Position.X);
        SwitchToNormalCollider();
        _initialized = true;

        void Fit(BoxCollider box, float left)
        {
            box.Size = new Vector3(MathF.Abs(right - left), height, 1f);
            // The points are in world space but the centre is relative, so the object's own x is
            // taken off: edges at 10 and 12 with the object at 10.5 give a width of 2 and a centre
            // of 0.5.
            box.Center = new Vector3(MathF.Abs((right + left) / 2f - Transform.Position.X), centerY, 0.5f);
        }
    }

    public void SwitchToNormalCollider() => Switch(_normalCollider, _fallingCollider);

    public void SwitchToFallingCollider() => Switch(_fallingCollider, _normalCollider);

    private void Switch(BoxCollider on, BoxCollider off)
    {
        on.Object.SetActive(true);
        off.Object.SetActive(false);
        _currentCollider = on;
    }
}
