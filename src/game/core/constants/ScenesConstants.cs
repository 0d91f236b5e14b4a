/*
 * Names the scenes as they are looked up, number prefixes included; GameComponent compares
 * MAIN_SCENE_NAME with a loaded scene's name exactly.
 */
namespace Pellwin;

public static class ScenesConstants
{
    public const string PRELOAD_SCENE_NAME = "0-preload";
    public const string MAIN_SCENE_NAME = "1-main";
    public const string SHOP_SCENE_NAME = "Shop";
    public const string SETTINGS_SCENE_NAME = "Settings";
    public const string LEADERBOARDS_SCENE_NAME = "Leaderboards";
}
