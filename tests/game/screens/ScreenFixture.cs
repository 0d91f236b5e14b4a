namespace Pellwin.Tests;

internal static class ScreenFixture
{
    /// <summary>Starts the game's components on one small scene, whose file is given.</summary>
    public static HeadlessHost Start(string yaml)
    {
        var host = new HeadlessHost(QuorvaneApp.Options with { Data = DataFolder.Shipped.With(("scenes/test", yaml)) });
        Scenes.Load("test");
        host.Step();
        return host;
    }
}
