/*
 * Opens stage select from the menu twice, before and after a launch is counted, and checks that
 * MapStarter's interstitial step leads on to the main screen both times.
 */
namespace Varkon.Journeys.Startup;

public sealed class OlderMenuStarterJourneys
{
    [Fact]
    public void The_older_menu_starter_opens_the_main_screen_on_a_first_launch_and_when_no_advert_is_ready()
    {
        using var game = Game.Launch();
        var starter = SceneManager
            .Loaded.Single(scene => scene.Name == SceneNames.MAIN_MENU)
            .Context!.Create<MapStarter>(new MapStarter.Transitions(game.Get<WindowsController>()));
        Assert.Equal(0, game.Get<StatisticsManager>().Get("player.gameLaunch"));

        // The starter is built once, so the second pass calls it again with player.gameLaunch
        // raised from 0 to 1.
        foreach (var launches in new[] { 0, 1 })
        {
            if (launches > 0)
                game.Get<StatisticsInc>().Fire("player.gameLaunch");
            game.Click("GunFight").Until(game.IsOpen<SelectStageWindowManager>).Wait(0.5);

            starter.ShowInterstitial();

            game.Until(game.IsOpen<MainScreenWindowManager2>, 2).Until(() => game.CanClick("Play"));
        }
        Assert.Equal(1, game.Get<StatisticsManager>().Get("player.gameLaunch"));
    }
}
