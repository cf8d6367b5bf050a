using System.CommandLine;
using Varkon.Desktop;
using Varkon.Driver;

namespace Varkon.Tools;

/// <summary>
/// Plays the opening as a newcomer would and prints how long each step took, then plays the story in a real window and
/// visits every place, saving a numbered picture at each step.
/// </summary>
internal static class TourCommand
{
    private static readonly IReadOnlyList<string> Places =
    [
        "Loc_Base",
        "Loc_Resources",
        "Loc_Oasis",
        "Loc_Canyon",
        "Loc_Georgetown",
        "Loc_SaltFlats",
        "Loc_Marlow",
    ];

    public static Command Create()
    {
        var folder = new Option<DirectoryInfo>("--out") { Description = "Where the pictures go.", Required = true };
        var command = new Command("tour", "Plays the story and visits every location, with a screenshot at each step.")
        {
            folder,
        };
        command.SetAction(line => Run(Directory.CreateDirectory(line.GetRequiredValue(folder).FullName).FullName));
        return command;
    }

    private static int Run(string folder)
    {
        using var host = new DesktopHost();
        int pictures = 0;
        void Shoot(Game game, string name) =>
            host.SaveScreenshot(game.Run, Path.Combine(folder, $"{++pictures:D3}-{name}.png"));

        // First as someone who has never played: from a fresh folder, by what the screen shows.
        using (var game = Game.Launch(host.Attach))
        {
            try
            {
                new Newcomer(game) { OnLine = Console.WriteLine }.Play();
                Shoot(game.Wait(2), "NewcomerAtCamp");
            }
            catch (GameFailure failure)
            {
                Shoot(game, "NewcomerStuck");
                Console.WriteLine($"newcomer: stuck ({failure.Message.Split('\n')[0]})");
            }
        }

        int finished,
            total;
        using (var game = Game.Launch(host.Attach))
        {
            Shoot(game.Wait(2), "Menu");
            var story = new Story(game.Play())
            {
                OnQuest = quest => Shoot(game, quest),
                OnWindow = window => Shoot(game, window),
            };
            try
            {
                story.Play();
            }
            catch (GameFailure failure)
            {
                Shoot(game, "Stuck");
                Console.WriteLine(failure.Message);
            }
            (finished, total) = (
                story.Quests.Count(Survival.Quests.QuestsChecker.IsQuestCompleted),
                story.Quests.Count()
            );
        }
        foreach (string place in Places)
        {
            using var game = Game.StartAt("SawPlanks", place, attach: host.Attach).BackToHud();
            // Towards the middle at eye height: from the deck, a point above it is the balloon.
            Shoot(game.Face(new(0, game.Body.CameraPosition.Y, 0)), place);
        }
        using (var game = Game.Launch(host.Attach).EnterStage(1))
        {
            Shoot(game.Shoot(Survival.GunFight.GunFightTargetType.EnemyHead), "GunFight");
            Shoot(game.Win().Wait(3), "Victory");
        }
        Console.WriteLine($"{finished} of {total} quests finished");
        return finished == total ? 0 : 1;
    }
}
