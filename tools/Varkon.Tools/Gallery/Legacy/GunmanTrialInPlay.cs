using System.Numerics;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Scenes;
using Survival;
using Survival.GunFight;
using Survival.Ui;
using Varkon.Driver;

namespace Varkon.Tools;

/// <summary>The gunman trial ground, which the game as shipped leaves out, shown among the gun fight's windows.</summary>
internal static class GunmanTrialInPlay
{
    /// <summary>The gunman trial ground with its panel of buttons, beside the survival game.</summary>
    public static HandedWindows.Visit Visit(Language language, string tag) =>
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
                game.Until(() => game.Find<IGunFightEnemyControllerService>() is not null, 10);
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
}
