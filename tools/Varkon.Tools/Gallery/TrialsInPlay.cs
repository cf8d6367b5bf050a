/*
 * Yields pictures of the story marker's card, one visit per language. Each visit pairs a function
 * that starts the game and brings up the trial with a list of named shots that place the player,
 * and HandedWindows.Shots turns the visits into pictures.
 */
using System.Numerics;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Rendering;
using Ostrel.Engine.Scenes;
using Survival;
using Survival.Core;
using Survival.Interaction;
using Survival.Ui;
using Varkon.Desktop;
using Varkon.Driver;

namespace Varkon.Tools;

/// <summary>The trial grounds of pieces that no place of the game as shipped carries, in both languages.</summary>
internal static class TrialsInPlay
{
    private static readonly HandedWindows.Visit[] Visits =
    [
        StoryMarker(Language.English, "EN"),
        StoryMarker(Language.Russian, "RU"),
    ];

    public static IEnumerable<(string Name, Texture Picture)> Shots(DesktopHost host) =>
        HandedWindows.Shots(host, Visits);

    /// <summary>The card pinned over the wreck of the story markers' trial, seen from beside its pin.</summary>
    private static HandedWindows.Visit StoryMarker(Language language, string tag) =>
        new(
            host =>
            {
                // The trial's module is composed inside the attach callback, before the host takes
                // the runtime, and the scene is loaded only after the game has started.
                var game = Game.StartAt(
                    "SawPlanks",
                    attach: runtime =>
                    {
                        VarkonGame.Compose(new StoryMarkerTrialModule());
                        host.Attach(runtime);
                    }
                );
                // Set before the trial scene loads, so its objects start out under the chosen
                // language.
                game.Get<GameSettings>().Language = language;
                SceneManager.LoadAdditive(StoryMarkerTrial.SceneName);
                // Waits on the controller's presence, with 10 as the limit, then half a second
                // more before the shots begin.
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
