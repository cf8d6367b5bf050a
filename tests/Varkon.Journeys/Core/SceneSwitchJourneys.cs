/*
 * Leaves the game scene for the menu and checks what the switch carries over: the name of the
 * scene left, and the language through the saved settings. Objects resolved before the switch
 * belong to the old scene, so the tests resolve them again afterwards or compare the two.
 */
namespace Varkon.Journeys.Core;

public sealed class SceneSwitchJourneys
{
    [Fact]
    public void Each_switch_warns_the_scene_while_it_is_whole_and_remembers_the_scene_that_was_active()
    {
        using var game = Game.StartAt("SawPlanks");
        var levels = game.Get<LevelManager>();
        Assert.Equal(SceneNames.MAIN_MENU, levels.LastScene);

        // The flag starts as false, so a warning that never comes fails the test too.
        var (active, wholeWhenWarned) = (SceneManager.Active.Name, false);
        game.Get<UnloadLevel>()
            .Listen(() =>
                wholeWhenWarned = SceneManager.IsLoaded(SceneNames.GAME) && levels.LastScene == SceneNames.MAIN_MENU
            );
        game.LeaveToMenu();

        Assert.True(wholeWhenWarned);
        Assert.Equal(active, levels.LastScene);
    }

    [Fact]
    public void Each_scene_binds_its_own_texts_and_language_and_takes_the_chosen_language_back()
    {
        using var game = Game.StartAt("SawPlanks");
        var (inGame, settings) = (game.Get<LanguageDetector>(), game.Get<GameSettings>());
        settings.Language = Language.German;
        settings.Save();
        var heard = 0;
        game.Get<LocalizationSignal.OnLanguageChanged>().Listen(() => heard++);

        game.LeaveToMenu();
        var inMenu = game.Get<LanguageDetector>();
        Assert.NotSame(inGame, inMenu);
        Assert.Equal(Language.German, inMenu.CurrentLanguage);
        inMenu.CurrentLanguage = Language.French;

        // What listened in the game's scene went with it.
        Assert.Equal(0, heard);
        // The persistent context outlives both scenes; finding no texts in it shows that they are
        // bound per scene.
        Assert.Null(SceneManager.Persistent.Context!.TryResolve<LocalizationManager>());
    }
}
