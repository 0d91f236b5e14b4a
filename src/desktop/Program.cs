/*
 * Reads the command line into LaunchOptions and starts the game, returning the process's exit
 * code. Parsing happens inside Launcher.Report, so a mistyped option ends like a fault at start:
 * one line on the terminal and code 1. The action set on the command, and with it Launcher.Run, is
 * reached only when parsing found no error.
 */
using System.CommandLine;
using Pellwin.Desktop;

var dataDir = new Option<string>("--data-dir")
{
    Description = "Where saves, preferences and the log are kept. Default: this user's application data folder.",
    HelpName = "DIR",
};
var settings = new Option<string>("--settings") { Description = "A YAML file whose keys override data/settings.yaml.", HelpName = "FILE" };
var size = new Option<(int, int)?>("--size")
{
    Description = "The window's size. Default: 1280x720.",
    HelpName = "WxH",
    CustomParser = result =>
    {
        // 1280x720 gives (1280, 720), while 32x720 gives null, since a side must be 64 to 16384.
        // The null returned after an error reaches no window, because an error stops the start.
        var parsed = LaunchOptions.ParseSize(result.Tokens[0].Value);
        if (parsed is null)
            result.AddError($"'{result.Tokens[0].Value}' is not a size such as 1280x720.");
        return parsed;
    },
};
var fullscreen = new Option<bool>("--fullscreen") { Description = "Fill the display." };
var seed = new Option<long?>("--seed") { Description = "The same seed gives the same track.", HelpName = "N" };
var dev = new Option<bool>("--dev") { Description = "Show the development buttons." };
var fromNotification = new Option<int?>("--from-notification")
{
    Description = "Start as if the player had tapped the reminder with this id.",
    HelpName = "ID",
};

var command = new RootCommand("Quorvane: run, swim and fly with one button.") { dataDir, settings, size, fullscreen, seed, dev, fromNotification };
command.SetAction(given => Launcher.Run(new LaunchOptions
{
    UserFolder = given.GetValue(dataDir),
    SettingsFile = given.GetValue(settings),
    Size = given.GetValue(size),
    Fullscreen = given.GetValue(fullscreen),
    App = Pellwin.QuorvaneApp.Options with
    {
        Seed = given.GetValue(seed) ?? Random.Shared.NextInt64(),
        IsDevelopment = given.GetValue(dev),
        LaunchingNotificationId = given.GetValue(fromNotification),
    },
}));

// The library's own exception handler is off, so that a StartupException or DataException thrown
// by the game reaches Report's catch.
return Launcher.Report(() => command.Parse(args) is var parsed && parsed.Errors is [var error, ..]
    ? throw new StartupException($"{error.Message} Try --help.")
    : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false }));
