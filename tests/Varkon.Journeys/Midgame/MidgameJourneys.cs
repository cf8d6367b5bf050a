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
}
