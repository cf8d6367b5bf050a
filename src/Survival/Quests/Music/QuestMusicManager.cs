/*
 * Chooses a music row from the quest table and plays it, at start-up and whenever a quest starts
 * or ends. Initialize works from the saved quest states to resume a stretch already under way,
 * while OnStatistics reacts to the event itself. Both take the first match in table order and hand
 * it to Play, so the order of rows decides between overlapping stretches.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Makes the music follow the story in the start location.</summary>
public sealed class QuestMusicManager : IInitializable, IDisposable
{
    public const string START_QUEST_SIGNAL = QuestKeys.Start;
    public const string END_QUEST_SIGNAL = QuestKeys.End;
    public const string START_LOC = StoryLocations.Start;

    private readonly StatisticsHappened _statisticsHappened;
    private readonly PlayMusicSignal _playMusicSignal;

    // Held beside the other music signals; the story's music is never stopped from here.
    private readonly StopMusicSignal _stopMusicSignal;
    private readonly MusicPreventionSignal _musicPreventionSignal;
    private readonly MapLocationManager _mapLocationManager;
    private readonly QuestMusicData _questMusicData;

    public QuestMusicManager(
        StatisticsHappened statisticsHappened,
        PlayMusicSignal playMusicSignal,
        StopMusicSignal stopMusicSignal,
        MusicPreventionSignal musicPreventionSignal,
        MapLocationManager mapLocationManager,
        QuestMusicData questMusicData
    )
    {
        (_statisticsHappened, _playMusicSignal, _stopMusicSignal) = (
            statisticsHappened,
            playMusicSignal,
            stopMusicSignal
        );
        (_musicPreventionSignal, _mapLocationManager, _questMusicData) = (
            musicPreventionSignal,
            mapLocationManager,
            questMusicData
        );
        _statisticsHappened.Listen(OnStatistics);
    }

    public void Initialize() => Play(_questMusicData.Values.FirstOrDefault(MayPlayNow));

    public void Dispose() => _statisticsHappened.Unlisten(OnStatistics);

    /// <summary>
    /// A row fits from its start condition until its end quest is completed. One set to
    /// PlayOn.Start also fits while its start quest is still running; one set to PlayOn.End has to
    /// wait for that quest's completion.
    /// </summary>
    private static bool MayPlayNow(QuestMusicValue row)
    {
        var start = row.QuestConditionStart;
        return start.PlayOn == PlayOn.Start && QuestsChecker.IsQuestRun(start.Uid)
            || QuestsChecker.IsQuestCompleted(start.Uid) && !QuestsChecker.IsQuestCompleted(row.QuestConditionEnd.Uid);
    }

    private void OnStatistics(string key, int amount)
    {
        if (_mapLocationManager.CurrentLocation != START_LOC)
            return;
        // Splits the key into a quest uid and a moment: START_QUEST_SIGNAL followed by
        // SignalVarkon gives SignalVarkon and PlayOn.Start. A key with neither prefix gives a null
        // uid and is dropped below.
        var (uid, moment) =
            key.StartsWith(START_QUEST_SIGNAL, StringComparison.Ordinal)
                ? (key[START_QUEST_SIGNAL.Length..], PlayOn.Start)
            : key.StartsWith(END_QUEST_SIGNAL, StringComparison.Ordinal) ? (key[END_QUEST_SIGNAL.Length..], PlayOn.End)
            : ((string?)null, PlayOn.Start);
        if (uid is null)
            return;
        // Only the start condition is compared here; a quest that merely ends a stretch matches no
        // row and changes nothing.
        Play(
            _questMusicData.Values.FirstOrDefault(row =>
                row.QuestConditionStart.Uid == uid && row.QuestConditionStart.PlayOn == moment
            )
        );
    }

    private void Play(QuestMusicValue? row)
    {
        // No matching row leaves whatever is playing as it is.
        if (row is null)
            return;
        _musicPreventionSignal.Fire(true);
        _playMusicSignal.Fire(row.Type, true, false);
    }
}
