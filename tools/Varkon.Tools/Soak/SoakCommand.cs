/*
 * Defines the soak command, which has three modes chosen by its options: acting as the victim of a
 * kill test, running that test, or playing random input from a range of seeds. The chosen mode's
 * result becomes the exit code, and seeded play returns 1 if a seed failed.
 */
using System.CommandLine;
using Varkon.Driver;

namespace Varkon.Tools;

/// <summary>Plays at random, or kills the game at random, and reports what breaks.</summary>
internal static class SoakCommand
{
    public static Command Create()
    {
        var seeds = new Option<int>("--seeds")
        {
            Description = "How many seeds to play.",
            DefaultValueFactory = _ => 4,
        };
        var first = new Option<int>("--first") { Description = "The first seed; a failure replays from its own." };
        var minutes = new Option<double>("--minutes")
        {
            Description = "Game minutes for each seed.",
            DefaultValueFactory = _ => 5,
        };
        var kills = new Option<int>("--kills")
        {
            Description = "Instead, kill a playing process this many times and load its save.",
        };
        // Passed by KillSoak to the process it starts, hence hidden from the help.
        var victim = new Option<string>(KillSoak.VictimOption) { Hidden = true };
        var command = new Command("soak", "Presses random keys, clicks and drags from saves all along the story.")
        {
            seeds,
            first,
            minutes,
            kills,
            victim,
        };
        // The victim folder wins over the other options; a kill count of zero, the default, or
        // below falls through to seeded play.
        command.SetAction(line =>
            line.GetValue(victim) is { } folder ? KillSoak.PlayUntilKilled(folder)
            : line.GetValue(kills) is > 0 and var count ? KillSoak.Run(count)
            : Play(line.GetValue(first), line.GetValue(seeds), line.GetValue(minutes))
        );
        return command;
    }

    private static int Play(int first, int seeds, double minutes)
    {
        int failed = 0;
        // The upper bound is exclusive: first 10 with 4 seeds plays 10 to 13. Half the processors
        // are used, but at least one, because a limit of zero is rejected.
        Parallel.For(
            first,
            first + seeds,
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
            seed =>
            {
                try
                {
                    Monkey.Soak(seed, minutes);
                }
                catch (GameFailure failure)
                {
                    // Seeds run on several threads, so the count needs an atomic increment. A
                    // GameFailure ends only its own seed.
                    Interlocked.Increment(ref failed);
                    Console.WriteLine($"Seed {seed}: {failure.Message}\n");
                }
            }
        );
        Console.WriteLine($"{seeds - failed} of {seeds} seeds played {minutes} minutes without a fault");
        return failed == 0 ? 0 : 1;
    }
}
