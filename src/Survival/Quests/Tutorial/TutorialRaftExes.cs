using Survival.Core;
using Survival.Route;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Building the first chest.</summary>
public sealed class TutorialBuildChestExe(QuestGuide guide, FlyView flyView) : AbstractExeWithAlerts(guide)
{
    private readonly FlyView _flyView = flyView;

    public override string Quest => "BuildChest";

    public override string AlertKey => "Tutorial.BuildChest";

    public override void StartQuest()
    {
        base.StartQuest();
        var raft = _flyView.Transform;
        _guide.LookAt(raft.Position + raft.Right * 100 - raft.Up * 65, 0.3f);
    }
}

/// <summary>Building the water catcher.</summary>
public sealed class TutorialBuildWaterCatcherExe(QuestGuide guide, FlyView flyView) : AbstractExeWithAlerts(guide)
{
    private readonly FlyView _flyView = flyView;

    public override string Quest => "BuildRainCatcher";

    public override string AlertKey => "Tutorial.5";

    /// <summary>Breaks off any turn in progress first.</summary>
    public override void StartQuest()
    {
        base.StartQuest();
        var raft = _flyView.Transform;
        _guide.TurnTo(raft.Position - raft.Right * 100 - raft.Up * 95, 0.4f);
    }
}

/// <summary>Widening the deck.</summary>
public sealed class TutorialBuildFoundationsExe(QuestGuide guide, FlyView flyView) : AbstractExeWithAlerts(guide)
{
    private readonly FlyView _flyView = flyView;

    public override string Quest => "BuildFoundations";

    public override string AlertKey => "Tutorial.7";

    public override void StartQuest()
    {
        base.StartQuest();
        var raft = _flyView.Transform;
        _guide.LookAt(raft.Position + raft.Right * 100, 0.2f);
    }
}

/// <summary>Building the analyzer.</summary>
public sealed class TutorialBuildAnalyzerExe(QuestGuide guide, StatisticsHappened happened)
    : AbstractExeWithAlerts(guide)
{
    private const string Analyzer = "Radar";

    public override string Quest => "BuildAnalyzer";

    public override string AlertKey => "Tutorial.9";

    public override void StartQuest()
    {
        base.StartQuest();
        // A raft takes only one, so one built ahead of the quest has to count: the quest waited for a second that
        // could never be placed.
        if (_guide.FindStation(Analyzer) is not null)
            happened.Fire("craft.item." + Analyzer, 1);
    }
}

/// <summary>Eating for the first time.</summary>
public sealed class TutorialEatCannedExe(QuestGuide guide) : AbstractExeWithAlerts(guide)
{
    public override string Quest => "EatCanned";

    public override string AlertKey => "Tutorial.4";
}

/// <summary>Putting things into the chest; its window closes by itself afterwards.</summary>
public sealed class TutorialChestStoreAllExe(QuestGuide guide, OnBack onBack) : AbstractExeWithLookAtStation(guide)
{
    private readonly OnBack _onBack = onBack;

    public override string Quest => "ChestStoreAll";

    public override string AlertKey => "Tutorial.ChestStoreAll";

    public override void StartQuest()
    {
        base.StartQuest();
        LookAtStation("Chest", 1, 1.5f);
    }

    public override void EndQuest()
    {
        base.EndQuest();
        _onBack.Fire();
    }
}

/// <summary>Drinking for the first time, after which vitality is explained.</summary>
public sealed class TutorialDrinkWaterExe(QuestGuide guide, WindowsOpenSequencer windowsOpenSequencer)
    : AbstractExeWithAlerts(guide)
{
    private readonly WindowsOpenSequencer _windowsOpenSequencer = windowsOpenSequencer;

    public override string Quest => "DrinkWater";

    public override string AlertKey => "Tutorial.6_1";

    public override void EndQuest()
    {
        base.EndQuest();
        _windowsOpenSequencer.AddInQueue<QuestDescriptionWindowManager, QuestDescriptionValue>(
            new QuestDescriptionValue(QuestDescriptionType.Vitality)
        );
    }
}
