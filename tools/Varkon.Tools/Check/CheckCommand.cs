using System.CommandLine;
using Ostrel.Engine;
using Ostrel.Engine.Storage;
using Varkon.Driver;

namespace Varkon.Tools;

/// <summary>Loads all content and follows its references.</summary>
internal static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command(
            "check",
            "Loads all content and follows every reference, printing file and line for each fault."
        );
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        var faults = new Faults();
        using (Runtime.Headless())
            TableCheck.Run(faults);
        if (faults.Count == 0)
        {
            using var game = Game.Launch(_ => Log.Written += faults.AddIfMissing).Play();
            TextCheck.Run(faults);
            ItemCheck.Run(faults);
            ReachCheck.Run(faults);
            AssetCheck.Run(faults);
        }
        Console.WriteLine($"{ContentFiles.List("", "*").Length} content files, {faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    }
}
