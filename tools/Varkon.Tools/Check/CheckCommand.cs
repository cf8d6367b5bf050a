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

    /// <summary>Every stage runs whatever the stages before it found, so that one pass names every fault.</summary>
    private static int Run()
    {
        var faults = new Faults();
        using (Runtime.Headless())
            Stage("tables", faults, () => TableCheck.Run(faults));
        Game? game = null;
        Stage("start", faults, () => game = Game.Launch(Compose).Play());
        using (game is null ? Runtime.Headless() : null)
        using (game)
        {
            Stage("texts", faults, () => TextCheck.Run(faults));
            Stage("items", faults, () => ItemCheck.Run(faults));
            Stage("kinds", faults, () => KindCheck.Run(faults));
            Stage("reach", faults, () => ReachCheck.Run(faults));
            if (game is not null)
                Stage("assets", faults, () => AssetCheck.Run(faults));
        }
        Console.WriteLine($"{ContentFiles.List("", "*").Length} content files, {faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;

        // The trial grounds that the game as shipped leaves out are content too: their templates are built with the rest.
        void Compose(Runtime run)
        {
            Log.Written += faults.AddIfMissing;
            DormantContent.Compose(run);
        }
    }

    /// <summary>A stage that cannot go on, most often over a table that did not load, is a fault of its own.</summary>
    private static void Stage(string name, Faults faults, Action run)
    {
        try
        {
            run();
        }
        catch (Exception error)
        {
            faults.Add($"The {name} check stopped: {error.GetBaseException().Message.Split('\n')[0].TrimEnd()}");
        }
    }
}
