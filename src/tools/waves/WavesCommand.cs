/*
 * Adds the command that opens the wave scene in a window and holds the scene's name, which the
 * baker also loads.
 */
using System.CommandLine;
using Pellwin.Desktop;

namespace Pellwin.Tools;

internal static class WavesCommand
{
    public const string Scene = "tools/waves";

    public static Command Create()
    {
        var command = new Command("waves", "Open the wave simulation. Space splashes; R records AnimationTexture.png.");
        command.SetAction(_ => Launcher.Report(Run));
        return command;
    }

    private static int Run()
    {
        // The run gets a temporary user folder, which the finally block deletes even when the
        // launcher throws.
        var scratch = Directory.CreateTempSubdirectory("quorvane-waves");
        try
        {
            return Launcher.Run(new LaunchOptions { App = ToolsApp.Options, FirstScene = Scene, UserFolder = scratch.FullName });
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }
}
