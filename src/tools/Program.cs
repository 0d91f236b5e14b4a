/*
 * Gathers the tools' subcommands under one root and returns the invoked one's exit code.
 */
using System.CommandLine;
using Pellwin.Tools;

var root = new RootCommand("Authoring tools for Quorvane's data.")
{
    CheckCommand.Create(),
    BakeCommand.Create(),
    WavesCommand.Create(),
    JumpCommand.Create(),
    DrawCommand.Create(),
};
return root.Parse(args).Invoke();
