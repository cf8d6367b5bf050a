using Survival.Core;
using Survival.Route;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>An executor that turns the player towards the part of the deck where something is to be built.</summary>
public abstract class TutorialBuildExe(
    string quest,
    string alertKey,
    QuestGuide guide,
    FlyView raft,
    Vector2 rightAndUp,
    float seconds
) : AbstractExeWithAlerts(quest, alertKey, guide)
{
    protected override void OnStart()
    {
        base.OnStart();
        Guide.TurnTo(raft.Position + raft.Transform.Right * rightAndUp.X + raft.Transform.Up * rightAndUp.Y, seconds);
    }
}

/// <summary>Building the first chest.</summary>
public sealed class TutorialBuildChestExe(QuestGuide guide, FlyView raft)
    : TutorialBuildExe("BuildChest", "Tutorial.BuildChest", guide, raft, new(100, -65), 0.3f);

/// <summary>Building the water catcher.</summary>
public sealed class TutorialBuildWaterCatcherExe(QuestGuide guide, FlyView raft)
    : TutorialBuildExe("BuildRainCatcher", "Tutorial.5", guide, raft, new(-100, -95), 0.4f);

/// <summary>Widening the deck.</summary>
public sealed class TutorialBuildFoundationsExe(QuestGuide guide, FlyView raft)
    : TutorialBuildExe("BuildFoundations", "Tutorial.7", guide, raft, new(100, 0), 0.2f);

/// <summary>Building the analyzer.</summary>
public sealed class TutorialBuildAnalyzerExe(QuestGuide guide, StatisticsHappened happened)
    : AbstractExeWithAlerts("BuildAnalyzer", "Tutorial.9", guide)
{
    private const string Analyzer = "Radar";

    protected override void OnStart()
    {
        base.OnStart();
        // A raft takes only one, so one built ahead of the quest has to count.
        if (Guide.FindStation(Analyzer) is not null)
            happened.Fire("craft.item." + Analyzer, 1);
    }
}

/// <summary>Eating for the first time.</summary>
public sealed class TutorialEatCannedExe(QuestGuide guide) : AbstractExeWithAlerts("EatCanned", "Tutorial.4", guide);

/// <summary>Putting things into the chest; its window closes by itself afterwards.</summary>
public sealed class TutorialChestStoreAllExe(QuestGuide guide, OnBack back)
    : AbstractExeWithLookAtStation("ChestStoreAll", "Tutorial.ChestStoreAll", guide, "Chest", height: 1)
{
    protected override void OnEnd()
    {
        base.OnEnd();
        back.Fire();
    }
}

/// <summary>Drinking for the first time, after which vitality is explained.</summary>
public sealed class TutorialDrinkWaterExe(QuestGuide guide, SpecialQuestDescription description)
    : AbstractExeWithAlerts("DrinkWater", "Tutorial.6_1", guide)
{
    protected override void OnEnd()
    {
        base.OnEnd();
        description.Explain(QuestDescriptionType.Vitality);
    }
}
