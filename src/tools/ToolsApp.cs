namespace Pellwin.Tools;

internal static class ToolsApp
{
    /// <summary>The game, together with the components that only the tools' scenes use.</summary>
    public static AppOptions Options =>
        QuorvaneApp.Options with { Assemblies = [.. QuorvaneApp.Options.Assemblies, typeof(ToolsApp).Assembly] };
}
