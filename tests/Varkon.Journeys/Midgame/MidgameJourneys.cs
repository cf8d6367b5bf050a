using Survival.Locations;

namespace Varkon.Journeys.Midgame;

public sealed class MidgameJourneys
{
    [Theory]
    [InlineData(Saves.BeforeRepairWorkbench, "RepairWatchtower")]
    [InlineData(Saves.BeforeMeatDryer, "MakeLeather")]
    public void The_kept_saves_go_on_with_their_quest_and_the_story_after_it(string quest, string until)
    {
        using var game = Saves.Continue(quest);
        Assert.True(QuestsChecker.IsQuestRun(quest));

        new Story(game).Play(until: until);
    }

    [Fact]
    public void The_late_save_ends_the_story_once_the_landing_zone_is_raised_twice()
    {
        using var game = Saves.Continue(Saves.BeforeUpgradeLandingZone);
        Assert.True(QuestsChecker.IsQuestRun(Saves.BeforeUpgradeLandingZone));
        // What the two upgrades take, as a player brings it from the groves and the stations.
        game.Give("Stone", 12).Give("Plank", 20).Give("Brick", 6).Give("Rope", 4);

        new Story(game).Play();

        Assert.True(QuestsChecker.IsQuestCompleted(Saves.BeforeUpgradeLandingZone));
        Assert.Equal(3, game.Get<IBaseBuildingsManager>().GetBuildingLevel("LandingZone"));
    }
}
