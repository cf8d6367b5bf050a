/*
 * Starts the game with an extra module composed in, loads that module's scene, and compares the
 * tree provider with the flat manager while both live in one game.
 */
using Varkon.Journeys.Locations;

namespace Varkon.Journeys.Ui;

/// <summary>The tree-shaped table of texts, in a context of its own: the game as shipped reads the flat one.</summary>
public sealed class LocalizationTreeJourneys
{
    [Fact]
    public void A_context_that_reads_the_tree_finds_texts_by_path_and_by_id_in_the_language_chosen()
    {
        using var game = Game.StartAt("SawPlanks", attach: _ => VarkonGame.Compose(new LocalizationTreeTrialModule()))
            .Hush()
            .Wait(1);
        SceneManager.LoadAdditive(LocalizationTreeTrial.SceneName);
        game.Until(() => game.Find<LocalizationProvider>() is not null, 10).Wait(0.3);
        var (flat, tree) = (game.Get<LocalizationManager>(), game.Get<LocalizationProvider>());

        // The body ends by switching language, so the first pass checks the starting language and
        // the second the next one.
        foreach (var _ in new[] { 0, 1 })
        {
            Assert.True(game.ReadsKey("StoryMarker.Wreck.Header"));
            Assert.True(game.ReadsKey("StoryMarker.Wreck.Body"));
            Assert.True(game.ReadsKey("Alert.Burner.No.Fuel"));
            // The tree takes path and id apart: "Burner.No" with "Fuel" must equal the flat key
            // "Alert.Burner.No.Fuel".
            Assert.Equal(flat.Get("Alert.Burner.No.Fuel"), tree.Get("Burner.No", "Fuel"));
            game.Get<GameSettings>().NextLanguage();
            game.Step(2);
        }

        // A whole flat key as the only argument is refused outright, while an unknown id under a
        // known path is reported as missing.
        Assert.Throws<NotSupportedException>(() => tree.Get("Alert.Burner.No.Fuel"));
        Assert.Throws<KeyNotFoundException>(() => tree.Get("StoryMarker.Wreck", "Nothing"));
    }
}
