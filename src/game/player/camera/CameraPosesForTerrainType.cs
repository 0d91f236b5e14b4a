namespace Pellwin;

public enum CameraMenuPose { MainMenuPose = 0, ShopPose = 1, SettingsPose = 2, GamePose = 3, LeaderboardsPose = 4 }

public sealed class MenuPoseCameraInfo
{
    public CameraMenuPose CameraMenuPose { get; init; }

    /// <summary>In the world. The game pose has none of its own, since it depends on the player.</summary>
    public Vector3 Position { get; init; }

    public Vector3 Rotation { get; init; }

    /// <summary>Vertical, in degrees, on a 21:9 screen.</summary>
    public float Fov { get; init; }
}

/// <summary>Where the camera stands for each screen of the menu in one starting terrain.</summary>
public sealed class CameraPosesForTerrainType
{
    public TerrainType TerrainType { get; init; }

    public MenuPoseCameraInfo[] MenuPosesCameraInfos { get; init; } = [];

    public MenuPoseCameraInfo GetCameraInfoForState(CameraMenuPose pose) =>
        Array.Find(MenuPosesCameraInfos, info => info.CameraMenuPose == pose)
        ?? throw new InvalidOperationException($"Couldn't find camera pose info for: {pose} and terrain type: {TerrainType}");
}
