using System.Numerics;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Rendering;
using Ostrel.Engine.Scenes;
using Survival;
using Survival.Core;
using Survival.GunFight;
using Survival.Ui;
using Varkon.Desktop;
using Varkon.Driver;

namespace Varkon.Tools;

/// <summary>
/// The gun fight's windows, filled by a real fight: the stages to choose from, the fight's own controls, the first
/// stage won by shooting every gunman, then
/// played again and lost by standing in the open after one kill; and the gunman trial ground beside it.
/// </summary>
internal static class FightWindowsInPlay
{
    private static readonly HandedWindows.Visit[] Visits =
    [
        new(
            host => Game.Launch(host.Attach),
            [
                (
                    "Gun fight, choosing a stage",
                    game => game.Click("GunFight").Until(game.IsOpen<SelectStageWindowManager>).Wait(0.8)
                ),
                ("Gun fight under way", game => game.Click("Stage1").UntilRiding().Wait(2.5)),
                ("Gun fight won, how it went", game => game.Win().Click("VictoryHeader").Wait(1.2)),
                ("Gun fight won", game => game.Click("VictoryStatistics").Wait(1.8)),
                ("Gun fight lost", LoseAfterOneKill),
            ]
        ),
        GunmanTrialInPlay.Visit(Language.English, "EN"),
        GunmanTrialInPlay.Visit(Language.Russian, "RU"),
    ];

    public static IEnumerable<(string Name, Texture Picture)> Shots(DesktopHost host) =>
        HandedWindows.Shots(host, Visits);

    /// <summary>Plays the stage again, downs one gunman and then stops shooting until the gunmen win.</summary>
    private static void LoseAfterOneKill(Game game)
    {
        game.Click("Replay").UntilRiding().Shoot(GunFightTargetType.EnemyHead);
        game.Until(() => game.Life == 0, 200).Until(game.IsOpen<GunFightDefeatWindowManager>, 5);
        // The black of the death lifts in half a second, and the figures come out of it.
        game.Wait(3.1);
    }
}
