/*
 * Hands the camera's layer to PostProcessingVolumeController on the first frame, and withdraws it
 * on removal.
 */
namespace Pellwin;

/// <summary>Puts its camera under the graphics-quality switch.</summary>
public sealed class PostProcessingLayerController : Component
{
    private PostProcessingVolumeController? _postProcessingVolumeController;

    public PostProcessLayer PostProcessLayer => field ??= Object.Get<PostProcessLayer>();

    protected override void OnFirstFrame()
    {
        _postProcessingVolumeController = PostProcessingVolumeController.Instance;
        _postProcessingVolumeController.SubscribePostProcessLayer(PostProcessLayer);
    }

    /// <summary>
    /// The controller is known only from the first frame on; a component removed earlier has
    /// subscribed nothing, and the null check skips it.
    /// </summary>
    protected override void OnRemoved() => _postProcessingVolumeController?.UnsubscribePostProcessLayer(PostProcessLayer);
}
