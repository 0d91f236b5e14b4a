/*
 * Builds one root command from the playtest subcommands and turns the parser's own exception
 * handler off, so that whatever a subcommand throws reaches Launcher.Report.
 */
using System.CommandLine;
using Pellwin.Desktop;
using Pellwin.Playtest;

var root = new RootCommand("Plays the real game to look at it and to measure it.")
{
    ShotsCommand.Create(),
    SoakCommand.Create(),
    SegmentsCommand.Create(),
    ListenCommand.Create(),
    PressesCommand.Create(),
    BenchCommand.Create(),
    MonkeyCommand.Create(),
    SaveCommand.Create(),
};
return Launcher.Report(() => root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false }));
