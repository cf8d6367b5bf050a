namespace Varkon.Journeys.Core;

public sealed class SceneSwitchJourneys
{
    [Fact]
    public void Each_switch_warns_the_scene_while_it_is_whole_and_remembers_the_scene_that_was_active()
    {
        using var game = Game.StartAt("SawPlanks");
        var levels = game.Get<LevelManager>();
        Assert.Equal(SceneNames.Map, levels.LastScene);

        var (active, wholeWhenWarned) = (SceneManager.Active.Name, false);
        game.Get<UnloadLevel>()
            .Listen(() =>
                wholeWhenWarned = SceneManager.IsLoaded(SceneNames.Game) && levels.LastScene == SceneNames.Map
            );
        game.LeaveToMenu();

        Assert.True(wholeWhenWarned);
        Assert.Equal(active, levels.LastScene);
    }
}
