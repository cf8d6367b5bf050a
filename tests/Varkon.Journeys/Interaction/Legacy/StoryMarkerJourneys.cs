/*
 * Plays a story marker's card in a trial scene loaded on top of the running game. AtTrial composes
 * the module, loads the scene and sets the player down 6 units short of its origin. The test then
 * teleports him to the pin and away again, reading the card's alpha, its texts and the presses its
 * driver counts.
 */
using Survival.Ui;
using Varkon.Journeys.Locations;

namespace Varkon.Journeys.Interaction;

/// <summary>The story markers' trial: a card pinned over a wreck, which no place of the game carries.</summary>
public sealed class StoryMarkerJourneys
{
    [Fact]
    public void A_card_fades_in_beside_its_pin_speaks_the_language_chosen_and_fades_out_when_the_player_walks_off()
    {
        using var game = AtTrial();
        var driver = game.Nearest<StoryMarkerTrialDriver>();
        game.Until(() => driver.Card is not null, 2);
        var card = driver.Card!;
        Assert.False(card.Visible);

        // Close enough for the camera to be within reach of the pin.
        game.Teleport(StoryMarkerTrial.Pin + new Vector3(0, -1.2f, -0.9f)).Face(StoryMarkerTrial.Pin).Wait(1);
        Assert.True(card.Visible && card.Alpha > 0.99f);
        Assert.True(game.ReadsKey("StoryMarker.Wreck.Header"));
        // The button's label is shown in capitals, so the text is raised before it is looked for.
        Assert.True(game.Reads(game.Get<LocalizationManager>().Get("StoryMarker.Wreck.Button").ToUpperInvariant()));

        game.Click("StoryMarkerButton").Wait(0.3);
        Assert.Equal(1, driver.Presses);

        game.Get<GameSettings>().NextLanguage();
        game.Step(2);
        Assert.True(game.ReadsKey("StoryMarker.Wreck.Body"));

        game.Teleport(StoryMarkerTrial.Pin + new Vector3(0, -1.2f, -6)).Face(StoryMarkerTrial.Pin).Wait(1);
        Assert.False(card.Visible);
    }

    internal static Game AtTrial()
    {
        var game = Game.StartAt("SawPlanks", attach: _ => VarkonGame.Compose(new StoryMarkerTrialModule()))
            .Hush()
            .Wait(1);
        SceneManager.LoadAdditive(StoryMarkerTrial.SceneName);
        // The scene's controller has to exist before the player is moved into the scene.
        return game.Until(() => game.Find<StoryMarkerController>() is not null, 10)
            .Teleport(StoryMarkerTrial.Origin + new Vector3(0, 0.2f, -6))
            .Wait(0.5);
    }
}
