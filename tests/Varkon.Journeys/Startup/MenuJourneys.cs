using Varkon.Journeys.Ui;

namespace Varkon.Journeys.Startup;

public sealed class MenuJourneys
{
    [Fact]
    public void The_menu_leads_to_each_mode_and_back_and_remembers_a_begun_game()
    {
        using var game = Game.Launch();
        Assert.InRange(Time.RealTime, 7, 9);

        game.Click("Sandbox")
            .Click("DownloadSibling/Close")
            .Click("GunFight")
            .Until(game.IsOpen<SelectStageWindowManager>);
        game.Wait(0.5).Press(Key.Escape).Play().Relaunch();

        Assert.True(game.ReadsKey("Interface.Resume"));
    }

    [Fact]
    public void The_content_is_delivered_at_each_entry_with_no_window()
    {
        using var game = Game.New();
        Assert.True(ProxyDownloadManager.AssetsLoaded);

        game.Restart();

        Assert.True(ProxyDownloadManager.AssetsLoaded);
        Assert.DoesNotContain(nameof(ProgressPanelManager), game.Windows);
    }

    [Fact]
    public void With_no_network_the_menu_waits_behind_a_notice()
    {
        using var game = Game.Launch();
        App.IsNetworkReachable = false;
        game.Get<LevelManager>().LoadScene(SceneNames.Map);
        game.Wait(1);
        Assert.False(game.Sees("Play"));

        App.IsNetworkReachable = true;
        game.Click("NoInternet/Close").Until(() => game.CanClick("Play"));
    }

    [Fact]
    public void The_rating_is_asked_for_once_and_feedback_is_sent()
    {
        using var game = Game.StartAt("SawPlanks");
        game.BackToHud().Get<IDataService>().SetInt(RateUsController.SHOW_COUNT_KEY, 0);
        game.Get<RateUsShow>().Fire();

        game.Click("Feedback").Click("errors").Click("SendMailWindow/Text").Type("Sand").Click("Send").Wait(0.5);
        game.Get<RateUsShow>().Fire();

        Assert.StartsWith(
            "graphics=0&gameplay=0&errors=1&interface=0&other=Sand&",
            File.ReadAllText(Path.Combine(App.DataFolder, "feedback.txt"))
        );
        Assert.True(game.Wait(1).IsOpen<HudPanelManager>());
    }
}
