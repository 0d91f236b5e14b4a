/*
 * Shoots the preload scene twice on one host, first plain and then with post-processing at high
 * graphics quality.
 */
namespace Pellwin.Playtest;

internal sealed class SceneryShots : IShotSet
{
    public void Take(Studio studio)
    {
        using var host = Studio.Stage(ScenesConstants.PRELOAD_SCENE_NAME);
        studio.Shoot("scenery");
        Assets.LoadTemplate("rendering/post-processing").Instantiate();
        PostProcessingVolumeController.Instance.SwitchToHighGraphicsQuality();
        studio.Shoot("scenery-quality");
    }
}
