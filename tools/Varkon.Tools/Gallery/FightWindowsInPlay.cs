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
/// played again and lost by standing in the open after one kill.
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
        Trial(Language.English, "EN"),
        Trial(Language.Russian, "RU"),
    ];

    public static IEnumerable<(string Name, Texture Picture)> Shots(DesktopHost host) =>
        HandedWindows.Shots(host, Visits);

    /// <summary>The gunman trial ground with its panel of buttons, beside the survival game.</summary>
    private static HandedWindows.Visit Trial(Language language, string tag) =>
        new(
            host =>
            {
                var game = Game.StartAt(
                    "SawPlanks",
                    attach: runtime =>
                    {
                        VarkonGame.Compose(new GunFightEnemyTrialModule());
                        host.Attach(runtime);
                    }
                );
                game.Get<GameSettings>().Language = language;
                SceneManager.LoadAdditive(GunFightEnemyTrial.SceneName);
                game.Until(() => game.Find<GunFightEnemyControllerService>() is not null, 10);
                return game.Teleport(GunFightEnemyTrial.Origin + new Vector3(0, 0.2f, 4))
                    .Face(GunFightEnemyTrial.Origin + new Vector3(0, 1.2f, 11))
                    .Wait(0.5);
            },
            [
                ($"Gunman trial, the wave begun ({tag})", game => game.Click("TrialActivate").Wait(2.5)),
                (
                    $"Gunman trial, peeking out, tinted ({tag})",
                    game => game.Click("TrialSetColor").Click("TrialPeek").Wait(1.2)
                ),
            ]
        );

    /// <summary>Plays the stage again, downs one gunman and then stops shooting until the gunmen win.</summary>
    private static void LoseAfterOneKill(Game game)
    {
        game.Click("Replay").UntilRiding().Shoot(GunFightTargetType.EnemyHead);
        game.Until(() => game.Life == 0, 200).Until(game.IsOpen<GunFightDefeatWindowManager>, 5);
        game.Wait(GunFightDefeatView.RevealSeconds + 2.6);
    }
}
