namespace Pellwin;

/// <summary>Flies the camera between the menu's poses, and out to where the follower takes over when a run starts.</summary>
public sealed class MainMenuCameraAnimator : Component
{
    [Authored] private readonly Camera _mainCamera = null!;
    [Authored] private readonly CameraFollower _cameraFollower = null!;
    [Authored] private readonly float _cameraAnimationDuration = 0.5f;
    [Authored] private readonly Ease _cameraAnimationType = Ease.Flash;
    [Authored] private readonly Ease _gameModeAnimationType = Ease.Flash;
    [Authored] private readonly float _gameTransitionMultiplier = 3f;
    [Authored] private readonly CameraPosesForTerrainType[] _cameraPosesForTerrainTypes = [];

    private Tween? _flight;

    private static TerrainType Terrain => StartingEnvironmentChooser.Instance.StartingTerrainType;

    private CameraPosesForTerrainType Poses => field ??= Array.Find(_cameraPosesForTerrainTypes, poses => poses.TerrainType == Terrain)
        ?? throw new InvalidOperationException("No camera menu pose found for terrain type: " + Terrain);

    /// <summary>A flight that is under way is dropped, and its callback with it.</summary>
    public void AnimateCamera(CameraMenuPose pose, Action? onArrived = null)
    {
        StopCurrentAnimations();
        var info = Poses.GetCameraInfoForState(pose);
        _flight = pose == CameraMenuPose.GamePose
            ? FlyToRun(info)
            : Fly(info.Position, info.Rotation, CorrectFov(info.Fov), _cameraAnimationDuration).WithEase(_cameraAnimationType);
        if (onArrived is not null)
            _flight.OnComplete(onArrived);
    }

    public void StopCurrentAnimations() => _flight?.Kill();

    /// <summary>The camera that this flies; before any flight it stands at the menu's pose.</summary>
    public Camera MenuCamera => _mainCamera;

    public override void OnEditorValidate()
    {
        foreach (var poses in _cameraPosesForTerrainTypes)
        {
            foreach (var pose in Enum.GetValues<CameraMenuPose>().Except(poses.MenuPosesCameraInfos.Select(info => info.CameraMenuPose)))
                Log.Error($"{poses.TerrainType} has no {pose}");
        }
    }

    protected override void OnCreated()
    {
        var menu = Poses.GetCameraInfoForState(CameraMenuPose.MainMenuPose);
        (_mainCamera.Transform.Position, _mainCamera.Transform.LocalEulerAngles) = (menu.Position, menu.Rotation);
        _mainCamera.FieldOfView = CorrectFov(menu.Fov);
    }

    /// <summary>
    /// A menu pose shows at least the width that it shows at 21:9 and at least the height that it shows at 16:9, so that on a
    /// wide screen the animal does not grow into the title and out of the picture.
    /// </summary>
    private float CorrectFov(float fov) => Math.Max(CameraFovAdjuster.CorrectFov(fov, _mainCamera.Aspect),
        CameraFovAdjuster.CorrectFov(fov, CameraFovAdjuster.WIDE_ASPECT_RATIO));

    // The whole flight travels with the player, so that no easing can lose the animal or end with a jolt.
    private Tween FlyToRun(MenuPoseCameraInfo info)
    {
        var view = _cameraFollower.GetCameraSettingsForTerrainType(Terrain);
        var player = MovementController.Instance.Transform;
        var (start, eye) = (player.Position, _mainCamera.Transform);
        var end = new Vector3(start.X + view.TargetOffset, view.Height, start.Z - view.Distance);
        return Fly(end, info.Rotation, view.Fov, _cameraAnimationDuration * _gameTransitionMultiplier)
            .WithEase(_gameModeAnimationType)
            .OnUpdate(() => eye.Position += Vector3.UnitX * (player.Position.X - start.X));
    }

    private Tween Fly(Vector3 position, Vector3 rotation, float fov, float duration)
    {
        var eye = _mainCamera.Transform;
        var (fromPosition, fromRotation, fromFov) = (eye.Position, eye.LocalRotation, _mainCamera.FieldOfView);
        return Tweens.Between(this, 0f, 1f, duration, t =>
        {
            eye.Position = Vector3.Lerp(fromPosition, position, t);
            eye.LocalRotation = Quaternion.Slerp(fromRotation, Angles.Euler(rotation), t);
            _mainCamera.FieldOfView = float.Lerp(fromFov, fov, t);
        });
    }
}
