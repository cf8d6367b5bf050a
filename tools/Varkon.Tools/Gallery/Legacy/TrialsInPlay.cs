/*
 * Stages trial scenes inside a started game and names the pictures to take there. Each visit pairs
 * a setup, which returns a game ready for its pictures, with steps that turn or move the player or
 * let time pass. The setups follow one path: start at the same point, compose the trial's module,
 * attach the host, load the trial's scene on top, then wait until a component of the trial can be
 * found. Shots passes the visits on to HandedWindows.
 */
using System.Numerics;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Rendering;
using Ostrel.Engine.Scenes;
using Survival;
using Survival.Building;
using Survival.Core;
using Survival.Interaction;
using Survival.Ui;
using Varkon.Desktop;
using Varkon.Driver;

namespace Varkon.Tools;

/// <summary>The trial grounds of pieces that no place of the game as shipped carries, in both languages.</summary>
internal static class TrialsInPlay
{
    /// <summary>
    /// Building this array only stores the delegates; no game starts until a visit's setup is
    /// called.
    /// </summary>
    private static readonly HandedWindows.Visit[] Visits =
    [
        StoryMarker(Language.English, "EN"),
        StoryMarker(Language.Russian, "RU"),
        TextTree(Language.English, "EN"),
        TextTree(Language.Russian, "RU"),
        new(
            host =>
            {
                var game = Game.StartAt(
                    "SawPlanks",
                    attach: runtime =>
                    {
                        // The module is composed before the host attaches, and both come before
                        // the trial scene is loaded, so its objects wake to bindings that are
                        // already there.
                        VarkonGame.Compose(new BuilderPreviewTrialModule());
                        host.Attach(runtime);
                    }
                );
                SceneManager.LoadAdditive(BuilderPreviewTrial.SceneName);
                // The preview is awaited, with a limit of 10, before the player moves. Both
                // pictures are taken from this one spot beside the trial's origin; their steps
                // only turn the player.
                return game.Until(() => game.Find<BuilderPreview>() is not null, 10)
                    .Teleport(BuilderPreviewTrial.Origin + new Vector3(1.5f, 0.2f, -2))
                    .Wait(0.5);
            },
            [
                (
                    "Free-builder preview on free sand",
                    game => game.Face(BuilderPreviewTrial.Origin + new Vector3(0, 0, 1)).Wait(0.8)
                ),
                ("Free-builder preview over a built floor", game => game.Face(BuilderPreviewTrial.Built).Wait(0.8)),
            ]
        ),
    ];

    public static IEnumerable<(string Name, Texture Picture)> Shots(DesktopHost host) =>
        HandedWindows.Shots(host, Visits);

    /// <summary>A card of texts that a context of its own finds in the tree-shaped table.</summary>
    private static HandedWindows.Visit TextTree(Language language, string tag) =>
        new(
            host =>
            {
                var game = Game.StartAt(
                    "SawPlanks",
                    attach: runtime =>
                    {
                        VarkonGame.Compose(new LocalizationTreeTrialModule());
                        host.Attach(runtime);
                    }
                );
                // The language is set before the scene is loaded, so the trial's texts meet the
                // setting already in place.
                game.Get<GameSettings>().Language = language;
                SceneManager.LoadAdditive(LocalizationTreeTrial.SceneName);
                return game.Until(() => game.Find<LocalizationProvider>() is not null, 10);
            },
            [($"Texts from the tree-shaped table ({tag})", game => game.Wait(0.8))]
        );

    /// <summary>The card pinned over the wreck of the story markers' trial, seen from beside its pin.</summary>
    private static HandedWindows.Visit StoryMarker(Language language, string tag) =>
        new(
            host =>
            {
                var game = Game.StartAt(
                    "SawPlanks",
                    attach: runtime =>
                    {
                        VarkonGame.Compose(new StoryMarkerTrialModule());
                        host.Attach(runtime);
                    }
                );
                game.Get<GameSettings>().Language = language;
                SceneManager.LoadAdditive(StoryMarkerTrial.SceneName);
                // The extra half second follows the controller's appearance; the step below then
                // moves the player below and beside the pin and faces a point 0.25 above it.
                return game.Until(() => game.Find<StoryMarkerController>() is not null, 10).Wait(0.5);
            },
            [
                (
                    $"Story marker over a wreck ({tag})",
                    game =>
                        game.Teleport(StoryMarkerTrial.Pin + new Vector3(0.3f, -1.2f, -0.9f))
                            .Face(StoryMarkerTrial.Pin + new Vector3(0, 0.25f, 0))
                            .Wait(1.2)
                ),
            ]
        );
}
