/*
 * Checks that saves outlive a sudden kill, using two processes that talk through standard output.
 * Run starts this same tool as a victim on a shared folder, and PlayUntilKilled there prints the
 * number it loaded, then each further number once saved. Run kills it, remembers the last number
 * printed and expects the next victim to load at least that.
 */
using System.Diagnostics;
using Survival.Core;
using Varkon.Driver;

namespace Varkon.Tools;

/// <summary>Kills a process that plays and saves without a pause; the next one must find the last save that it announced.</summary>
internal static class KillSoak
{
    public const string VictimOption = "--victim";

    private const string SaveNumberKey = "soak.saves";
    private const int LongestLifeMs = 400;

    public static int Run(int kills)
    {
        var folder = Directory.CreateTempSubdirectory("varkon-kills-");
        int announced = 0;
        // One more victim than kills: with 3 kills, the fourth start checks the save left by the
        // third.
        for (int kill = 0; kill <= kills; kill++)
        {
            var start = new ProcessStartInfo(
                Path.Combine(AppContext.BaseDirectory, "Varkon.Tools"),
                ["soak", VictimOption, folder.FullName]
            )
            {
                RedirectStandardOutput = true,
            };
            using var victim =
                Process.Start(start) ?? throw new InvalidOperationException("The game could not be started.");
            // A higher number is fine, since a kill can land between saving and printing. No
            // output or an unreadable line counts as a failure.
            bool isIntact = int.TryParse(victim.StandardOutput.ReadLine(), out int loaded) && loaded >= announced;
            Thread.Sleep(Random.Shared.Next(LongestLifeMs));
            victim.Kill();
            if (!isIntact)
            {
                Console.WriteLine($"After kill {kill} the save in {folder} is not the last one, number {announced}");
                return 1;
            }
            // The first line is already consumed, so a victim that printed nothing more leaves the
            // loaded number standing.
            announced = victim
                .StandardOutput.ReadToEnd()
                .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(int.Parse)
                .LastOrDefault(loaded);
            victim.WaitForExit();
        }
        folder.Delete(recursive: true);
        Console.WriteLine($"The save survived {kills} kills among {announced} saves");
        return 0;
    }

    public static int PlayUntilKilled(string folder)
    {
        var game = Game.Continue(folder);
        var data = game.Get<IDataService>();
        // The number is stored before Save and printed after it, so a printed number has been
        // through Save.
        for (int number = data.GetInt(SaveNumberKey); ; data.SetInt(SaveNumberKey, ++number))
        {
            game.Get<SaveGameManager>().Save();
            Console.WriteLine(number);
            game.Hold(number % 2 == 0 ? Ostrel.Engine.Platform.Key.W : Ostrel.Engine.Platform.Key.S, 0.05);
        }
    }
}
