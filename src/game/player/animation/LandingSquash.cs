/*
 * Sets the bone to its squashed scale on each Landed event of the parent movement controller, then
 * tweens it back to 1 with an ease that overshoots slightly.
 */
namespace Pellwin;

/// <summary>Squashes its bone at every touch-down, whichever clip is playing.</summary>
public sealed class LandingSquash : Component
{
    [Authored] private readonly Vector3 _squashedScale = new(1.15f, 0.7f, 1.15f);
    [Authored] private readonly float _recoveryDuration = 0.25f;

    private LandMovementController? _landMovementController;

    protected override void OnCreated() => _landMovementController = Object.FindInParents<LandMovementController>();

    protected override void OnEnabled() => _landMovementController?.Landed += Squash;

    protected override void OnDisabled() => _landMovementController?.Landed -= Squash;

    private void Squash()
    {
        // A landing during the last recovery would otherwise leave the old tween working against
        // the new scale.
        Transform.KillTweens();
        Transform.LocalScale = _squashedScale;
        Transform.TweenScale(1f, _recoveryDuration).WithEase(Ease.OutBack);
    }
}
