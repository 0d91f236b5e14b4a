namespace Pellwin.Tests;

public class GraphicsQualityTests
{
    [Fact]
    public void TheSwitchAddsAndRemovesPostProcessingAndAChoiceOutlastsAReset()
    {
        using var host = new HeadlessHost(QuorvaneApp.Options);
        var graphics = Assets.LoadTemplate("managers/graphics").As<PostProcessingVolumeController>().Instantiate();
        Assets.LoadTemplate("rendering/camera").Instantiate();
        host.Step();
        int plain = DrawList.Compose().Passes.Count;

        graphics.SwitchToHighGraphicsQuality();
        Assert.True(DrawList.Compose().Passes.Count > plain);

        graphics.ResetPostProcessing();
        Assert.Equal(plain, DrawList.Compose().Passes.Count);
        host.Step(3);
        Assert.True(DrawList.Compose().Passes.Count > plain);

        graphics.ResetPostProcessing();
        graphics.SwitchToLowGraphicsQuality();
        host.Step(5);
        Assert.Equal(plain, DrawList.Compose().Passes.Count);
    }
}
