namespace Pellwin.Engine.Tests;

internal static class Fixture
{
    /// <summary>Starts a headless application on the shipped data with some files added.</summary>
    public static HeadlessHost Start(params (string Path, string Text)[] files) =>
        new(new AppOptions { Data = DataFolder.Shipped.With(files), Assemblies = [typeof(Fixture).Assembly] });

    /// <summary>Starts an application with one scene loaded, whose file is given.</summary>
    public static HeadlessHost StartScene(string yaml, params (string Path, string Text)[] files)
    {
        var host = Start([("scenes/test", yaml), .. files]);
        Scenes.Load("test");
        host.Step();
        return host;
    }

    /// <summary>The object at a path of names from a root of the loaded scenes.</summary>
    public static SceneObject At(string path) =>
        Scenes.Roots.SelectMany(Family).First(sceneObject => sceneObject.ToString() == path);

    private static IEnumerable<SceneObject> Family(SceneObject root) =>
        root.Transform.Children.SelectMany(child => Family(child.Object)).Prepend(root);
}
