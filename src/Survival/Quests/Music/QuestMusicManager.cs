using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Makes the music follow the story in the start location.</summary>
public sealed class QuestMusicManager(
    PlayMusicSignal play,
    StopMusicSignal stop,
    MusicPreventionSignal prevention,
    MapLocationManager locations,
    QuestMusicData table
) : Subscriber, IInitializable
{
    public const string START_QUEST_SIGNAL = QuestKeys.Start;
    public const string END_QUEST_SIGNAL = QuestKeys.End;
    public const string START_LOC = StoryLocations.Start;

    // Held beside the other music signals; the story's music is never stopped from here.
    private readonly StopMusicSignal _stop = stop;

    [Inject]
    private void Listen(StatisticsHappened happened) => Keep(happened.Subscribe(OnStatistics));

    public void Initialize() => Play(table.Values.Find(MayPlayNow));

    private static bool MayPlayNow(QuestMusicValue row)
    {
        var start = row.QuestConditionStart;
        return start.PlayOn == PlayOn.Start && QuestsChecker.IsQuestRun(start.Uid)
            || QuestsChecker.IsQuestCompleted(start.Uid) && !QuestsChecker.IsQuestCompleted(row.QuestConditionEnd.Uid);
    }

    private static string KeyOf(QuestCondition moment) =>
        (moment.PlayOn == PlayOn.Start ? START_QUEST_SIGNAL : END_QUEST_SIGNAL) + moment.Uid;

    private void OnStatistics(string key, int amount)
    {
        if (locations.CurrentLocation == START_LOC)
            Play(table.Values.Find(row => KeyOf(row.QuestConditionStart) == key));
    }

    private void Play(QuestMusicValue? row)
    {
        if (row is null)
            return;
        prevention.Fire(true);
        play.Fire(row.Type, true, false);
    }
}
