using System.CommandLine;
using Pellwin.Desktop;

namespace Pellwin.Playtest;

/// <summary>Opens a real window and logs and sounds every press that reaches the game, for the window checks to count.</summary>
internal static class PressesCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DATA_DIR");
        var command = new Command("presses", "Open a window and print a line for every pointer press.") { folder };
        command.SetAction(given =>
            Launcher.Run(new LaunchOptions { App = Studio.Options, FirstScene = "presses", UserFolder = given.GetValue(folder) }));
        return command;
    }

    private sealed class PressLogger : Component
    {
        protected override void OnFirstFrame() => Log.Info("ready");

        protected override void OnFrame()
        {
            if (!Input.WasPressed(Key.Pointer))
                return;

            Log.Info($"press at {Input.PointerPosition.X:0} {Input.PointerPosition.Y:0}");
            UiAudioController.Instance.PlayNormalButtonSound();
        }
    }
}
