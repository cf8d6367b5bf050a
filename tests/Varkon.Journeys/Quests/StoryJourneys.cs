namespace Varkon.Journeys.Quests;

/// <summary>The whole story. Each variant has a class of its own so that the two run side by side.</summary>
public abstract class WalkThrough(bool restarts)
{
    [Fact]
    public void Every_quest_of_the_tutorial_and_the_main_line_can_be_finished()
    {
        using var game = Game.New();

        new Story(game) { RestartsInEveryQuest = restarts, Absence = 26.Hours() }.Play();

        var story = Tables
            .Get<ModernQuestsDb>()
            .GetAll()
            .Where(quest => quest.Kind is ModernQuestKind.Tutorial or ModernQuestKind.Diary);
        Assert.All(story, quest => Assert.True(QuestsChecker.IsQuestCompleted(quest.Uid), quest.Uid));
    }
}

public sealed class InOneSitting() : WalkThrough(restarts: false);

public sealed class WithADayAwayInEveryQuest() : WalkThrough(restarts: true);
