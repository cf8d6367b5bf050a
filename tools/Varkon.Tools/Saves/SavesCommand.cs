using System.CommandLine;
using Varkon.Driver;

namespace Varkon.Tools;

/// <summary>
/// Lets the scripted player play the main line and keeps its save at the start of some quests, for journeys and for
/// trying the middle of the game by hand.
/// </summary>
internal static class SavesCommand
{
    /// <summary>The quests before which a save is kept, in the order the story meets them.</summary>
    public static readonly IReadOnlyList<string> Stops = ["RepairWorkbench", "MeatDryer", "UpgradeLandingZone"];

    public static Command Create()
    {
        var folder = new Option<DirectoryInfo>("--out") { Description = "Where the saves go.", Required = true };
        var command = new Command(
            "saves",
            "Plays the story and keeps a save before each of " + string.Join(", ", Stops)
        )
        {
            folder,
        };
        command.SetAction(line => Run(Directory.CreateDirectory(line.GetRequiredValue(folder).FullName).FullName));
        return command;
    }

    private static int Run(string folder)
    {
        using var game = Game.New();
        foreach (var quest in Stops)
        {
            new Story(game).Play(until: quest);
            var file = Path.Combine(folder, $"Before{quest}.db");
            game.KeepSave(file);
            Console.WriteLine($"{quest}: {file}");
        }
        return 0;
    }
}
