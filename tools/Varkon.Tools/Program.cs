/*
 * Gathers the tools' subcommands under one root and returns the invoked command's exit code.
 */
using System.CommandLine;
using Varkon.Tools;

return new RootCommand("Varkon's development tools.")
{
    CheckCommand.Create(),
    GalleryCommand.Create(),
    SoakCommand.Create(),
    BenchCommand.Create(),
    TourCommand.Create(),
    SavesCommand.Create(),
}
    .Parse(args)
    .Invoke();
