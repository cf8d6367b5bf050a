/*
 * Has the marker of the fight's viewpoint announced as born once the finder hands it over, and
 * hides the guide's pointer when the fight's timeline key arrives during the quest, which needs
 * Initialize to have subscribed first.
 */
using Survival.Core;
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>Walking to the place from which the fight is seen.</summary>
public sealed class TutorialMoveToPointExe(
    InteractionSignal interactionSignal,
    QuestGuide guide,
    StatisticsHappened statisticsHappened,
    FinderInteractionObjects finder
) : ITutorialExe, IInitializable, IDisposable
{
    public const string NAME = "MoveToPoint";

    private const string MARKER_UID = "FightWithMonstersCutscene";

    private IDisposable? _listening;
    private bool _isQuestStarted;

    public string Quest => NAME;

    public void Initialize() => _listening = statisticsHappened.Subscribe(OnStatistics);

    public void Dispose()
    {
        _listening?.Dispose();
        _listening = null;
    }

    public void StartQuest()
    {
        _isQuestStarted = true;
        finder.SetMarkerWait(MARKER_UID, marker => interactionSignal.Fire(marker, InteractionAction.IWasBorn));
    }

    public void EndQuest() => _isQuestStarted = false;

    private void OnStatistics(string key, int amount)
    {
        // The subscription lasts from Initialize to Dispose, so without the flag this key would
        // hide the pointer outside the quest too.
        if (_isQuestStarted && key == "playTimeline.fightWithMonsters")
            guide.HidePointer();
    }
}
