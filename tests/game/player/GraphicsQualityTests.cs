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
        int plain = Passes();

        graphics.SwitchToHighGraphicsQuality();
        Assert.True(Passes() > plain);

        graphics.ResetPostProcessing();
        Assert.Equal(plain, Passes());
        host.Step(3);
        Assert.True(Passes() > plain);

        graphics.ResetPostProcessing();
        graphics.SwitchToLowGraphicsQuality();
        host.Step(5);
        Assert.Equal(plain, Passes());
    }

    // The first picture after frames left undrawn has a look ahead for the outlines; the second in that frame does not.
    private static int Passes()
    {
        DrawList.Compose();
        return DrawList.Compose().Passes.Count;
    }
}
