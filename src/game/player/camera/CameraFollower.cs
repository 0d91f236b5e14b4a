namespace Pellwin;

/// <summary>Keeps the camera's rig beside the player during a run, with one setting for each terrain.</summary>
public sealed class CameraFollower : Singleton<CameraFollower>
{
    [Authored] private readonly Camera _camera = null!;

    /// <summary>The player unless given.</summary>
    [Authored] private Transform? _target;
    [Authored] private readonly Ease _transitionEase = Ease.InQuad;
    [Authored] private readonly CameraSettings _landSettings = new();
    [Authored] private readonly CameraSettings _waterSettings = new();
    [Authored] private readonly CameraSettings _airSettings = new();

    private CameraSettings? _currentSettings;
    private Tween? _blend;

    public Camera Camera => _camera;

    // A taller screen adds all of its extra height above the ground, most of it above the sea floor, and evenly in the air.
    public CameraSettings LandSettings => field ??= Corrected(_landSettings, rise: 1f);

    public CameraSettings WaterSettings => field ??= Corrected(_waterSettings, rise: 0.6f);

    public CameraSettings AirSettings => field ??= Corrected(_airSettings, rise: 0f);

    private CameraSettings Current =>
        _currentSettings ??= GetCameraSettingsForTerrainType(StartingEnvironmentChooser.Instance.StartingTerrainType) with { };

    public CameraSettings GetCameraSettingsForTerrainType(TerrainType terrain) =>
        terrain switch { TerrainType.Air => AirSettings, TerrainType.Water => WaterSettings, _ => LandSettings };

    public void ChangeToSettingsOfType(TerrainType terrain)
    {
        if (terrain != TerrainType.Transition)
            ChangeSettings(GetCameraSettingsForTerrainType(terrain), 0f);
    }

    public void ChangeSettings(CameraSettings settings, float transitionDuration)
    {
        var from = Current with { };
        _blend?.Kill();
        _blend = Tweens.Between(this, 0f, 1f, transitionDuration, t => Current.Blend(from, settings, t)).WithEase(_transitionEase);
    }

    /// <summary>How far ahead of the player the right edge of the screen lies, in the player's plane.</summary>
    public float GetPlayerDistanceFromRightEdgeOfScreen(TerrainType terrain)
    {
        var view = GetCameraSettingsForTerrainType(terrain);
        return view.TargetOffset + CameraFovAdjuster.GetHorizontalLengthAtDistance(view.Fov, _camera.Aspect, MathF.Abs(view.Distance));
    }

    protected override void OnRegistered() =>
        ListenWhileEnabled<TerrainTransitionEvent>(e => ChangeSettings(GetCameraSettingsForTerrainType(e.To), e.Duration));

    // It takes over in the middle of a frame, which must not be drawn from wherever the rig stood.
    protected override void OnEnabled() => Follow();

    protected override void OnAfterFrame() => Follow();

    private void Follow()
    {
        _target ??= MovementController.Instance.Transform;
        Transform.Position = new Vector3(_target.Position.X + Current.TargetOffset, Current.Height, -Current.Distance);
        _camera.FieldOfView = Current.Fov;
    }

    private CameraSettings Corrected(CameraSettings authored, float rise)
    {
        float fov = CameraFovAdjuster.CorrectFov(authored.Fov, _camera.Aspect);
        float extraHeight = CameraFovAdjuster.GetVerticalOffsetAtDistance(authored.Fov, fov, MathF.Abs(authored.Distance));
        return authored with { Fov = fov, Height = authored.Height + extraHeight * rise };
    }

    public sealed record CameraSettings
    {
        /// <summary>How far in front of the track the camera stands.</summary>
        public float Distance { get; set; }

        public float Height { get; set; }

        /// <summary>How far ahead of the player it stands.</summary>
        public float TargetOffset { get; set; }

        /// <summary>Vertical, in degrees.</summary>
        public float Fov { get; set; }

        internal void Blend(CameraSettings from, CameraSettings to, float t)
        {
            Distance = float.Lerp(from.Distance, to.Distance, t);
            Height = float.Lerp(from.Height, to.Height, t);
            TargetOffset = float.Lerp(from.TargetOffset, to.TargetOffset, t);
            Fov = float.Lerp(from.Fov, to.Fov, t);
        }
    }
}
