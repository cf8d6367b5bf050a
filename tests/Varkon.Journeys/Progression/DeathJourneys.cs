using Ostrel.Engine.Interface;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Scenes;
using Survival;
using Survival.Core;
using Survival.Player;
using Survival.Progression;
using Survival.Quests;
using Survival.Ui;
using Varkon.Driver;
using Varkon.Journeys.Ui;

namespace Varkon.Journeys.Progression;

public sealed class DeathJourneys
{
    [Fact]
    public void Death_outlasts_a_restart_and_the_free_way_back_leaves_the_things_in_a_corpse()
    {
        using var game = Start.AtCamp().Give("Plank", 7);
        Die(game);
        Assert.True(game.ReadsKey("GameOver.Reason.Wolf"));
        Assert.Contains(
            SceneObject.FindAll<Ostrel.Engine.Audio.AudioSource>(),
            source => source.Clip?.Name == "GameOver"
        );

        game.Restart();
        Assert.True(game.ReadsKey("GameOver.Reason.Wolf"));

        ComeBack(game, "Free");
        Assert.Equal((0, 1), (game.Carried("Plank"), game.Carried("Hook")));
        Assert.NotEmpty(SceneObject.FindAll<PlayerDropPrefab>());
    }

    [Fact]
    public void With_no_watch_left_a_video_buys_one_and_everything_is_kept()
    {
        using var game = Start.AtCamp().Give("Plank", 7);
        game.Get<WatchManager>().Add(-game.Get<WatchManager>().Watch);
        Die(game);

        game.Click("Paid", 15).Click("Watch0/Video").Until(game.IsOpen<StatisticsWindowManager>);
        ComeBack(game, "Paid");

        Assert.Equal((7, 0), (game.Carried("Plank"), game.Get<WatchManager>().Watch));
    }

    /// <summary>
    /// Starved or bitten to death with the map open, the player meets the same death screen: the watch offer over
    /// it gives way to Escape, and a watch bought there puts the player back in the world with Escape and O working.
    /// </summary>
    [Fact]
    public void Dying_over_the_map_the_watch_offer_and_the_way_back_answer_escape_and_o()
    {
        using var game = Game.StartAt(
            "UpgradeLandingZone",
            buildings: new() { ["LandingZone"] = 1, ["Watchtower"] = 1 }
        );
        game.Get<WatchManager>().Add(-game.Get<WatchManager>().Watch);
        game.Press(Key.M).Until(() => Survival.GlobalMap.GlobalMapLoadSystem.IsMapNow).Settle();
        Die(game);

        game.Click("Paid", 15).Until(game.IsOpen<WatchBuyManager>);
        game.Press(Key.Escape).Until(game.IsOpen<StatisticsWindowManager>);
        game.Click("Paid", 15).Click("Watch0/Video").Until(game.IsOpen<StatisticsWindowManager>);
        ComeBack(game, "Paid");

        game.BackToHud().Press(Key.O).Until(game.IsOpen<SurvivalPauseManager>);
        game.Press(Key.Escape).Until(game.IsOpen<HudPanelManager>);
    }

    [Fact]
    public void A_new_game_forgets_the_skills_and_keeps_the_coins()
    {
        using var game = Start.AtCamp().Give("Dublon", 500);
        game.Press(Key.Tab).Click("Skills").Click("Veteran").Click("BuySkill").BackToHud();
        var coins = game.Get<PlayerManager>().GetPlayerJson().Dublon;

        game.Press(Key.O).Click("NewGame").Click("Yes").Settle();
        Assert.Equal(1, SkillEffectsManager.GetSkillEffectCoefFromDictionary(SkillEffectType.ExpFight));
        Assert.False(QuestsChecker.TutorialDone);

        Assert.Equal(coins, game.Restart().Get<PlayerManager>().GetPlayerJson().Dublon);
    }

    private static void Die(Game game)
    {
        game.Get<Damage>().Fire(true, "Wolf", 1000);
        game.Wait(2);
        Assert.True(SceneManager.IsLoaded(SceneNames.Game));
        game.Until(() => SceneManager.IsLoaded(SceneNames.GameOver), 3).Settle();
    }

    private static void ComeBack(Game game, string button) =>
        game.Click(button, 15).Until(() => SceneManager.IsLoaded(SceneNames.Game)).Settle();
}
