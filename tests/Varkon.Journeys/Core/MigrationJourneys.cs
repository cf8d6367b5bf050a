/*
 * Sets the update version by hand, passes through the menu into play and checks that the planks
 * are gone, the coins are kept and no mail came.
 */
using Varkon.Journeys.Inventory;
using Varkon.Journeys.Ui;

namespace Varkon.Journeys.Core;

public sealed class MigrationJourneys
{
    [Fact]
    public void Only_the_update_of_the_new_version_runs_and_the_plain_wipe_keeps_the_coins_but_mails_nothing()
    {
        using var game = Start.AtCamp().Give("Plank", 7).Give("Dublon", 400).Relaunch();
        var coins = game.Dublons();
        game.Get<PlayerManager>().IsGameUpdate = "0.22";
        game.Get<LevelManager>().LoadScene(SceneNames.MAIN_MENU);

        game.Wait(1).Play();

        var data = game.Get<IDataService>();
        Assert.Equal((0, coins), (game.Carried("Plank"), game.Dublons()));
        Assert.DoesNotContain(game.Get<MailManager>().GetMessages(), message => message.Placement == "after_update");
        // Each update is recognised by its own key in the store, so the two absent keys show that
        // the later updates did not run.
        Assert.Equal(
            (true, false, false),
            (data.Has(UpdateChange022.SAVE_KEY), data.Has(UpdateChange026.SAVE_KEY), data.Has(UpdateChange028.SAVE_KEY))
        );
    }
}
