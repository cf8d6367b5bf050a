using Survival.Interaction;

namespace Survival.Quests;

/// <summary>Walking to the place from which the fight is seen.</summary>
public sealed class TutorialMoveToPointExe(
    FinderInteractionObjects finder,
    InteractionSignal interaction,
    QuestGuide guide
) : CrashSiteExe(NAME, finder, interaction)
{
    public const string NAME = "MoveToPoint";

    private const string MARKER_UID = "FightWithMonstersCutscene";

    protected override void OnStart() => Announce(MARKER_UID);

    protected override void OnStatistics(string key)
    {
        if (key == "playTimeline.fightWithMonsters")
            guide.HidePointer();
    }
}
