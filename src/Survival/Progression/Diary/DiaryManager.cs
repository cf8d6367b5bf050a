using Survival.Core;
using Survival.Interaction;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>Takes the diary's records when their events happen, and opens the journal on those that ask for it.</summary>
public sealed class DiaryManager : Subscriber
{
    private readonly DiarySaver _saver;
    private readonly DiaryData _data;
    private readonly StatisticsAdd _statistics;
    private readonly DiaryLastTaken _lastTaken;
    private readonly WindowsOpenSequencer _sequencer;

    public DiaryManager(
        DiarySaver saver,
        StatisticsHappened happened,
        DiaryData data,
        StatisticsAdd statistics,
        DiaryLastTaken lastTaken,
        WindowsOpenSequencer sequencer
    )
    {
        (_saver, _data, _statistics, _lastTaken, _sequencer) = (saver, data, statistics, lastTaken, sequencer);
        Keep(happened.Subscribe((key, _) => OnStatistics(key)));
    }

    public void OpenDiaryWindow(string recordUid)
    {
        if (_data.Get(recordUid) is { } row)
            _sequencer.AddInQueue<ModernQuestsVarkonJournalManager, OpenJournalPanelValue>(
                new(TabNames.Diary, row.Theme)
            );
    }

    /// <summary>Opens the journal on the record's theme when it is the first of its theme to be taken.</summary>
    public bool OpenDiaryWindowIfFirstRecordInTheme(string recordUid)
    {
        if (_data.GetTheme(recordUid) is not { } theme)
            return false;
        if (_data.GetWithTheme(theme).Count(row => _saver.IsRecordTaken(row.Uid)) > 1)
            return false;
        OpenDiaryWindow(recordUid);
        return true;
    }

    /// <summary>Completes a record that was left half taken.</summary>
    public void ActivateAndUseDiaryRecord()
    {
        if (
            _saver.List.Find(entry => entry.State == DiaryValueState.Active) is { } entry
            && _data.Get(entry.Uid) is { } row
        )
            UseDiaryRecord(row);
    }

    private void OnStatistics(string key)
    {
        if (SaveGameManager.SandboxEnabled)
            return;
        foreach (
            var row in _data
                .GetWithStartKey(key)
                .TakeWhile(row => _saver.Find(row.Uid)?.State == DiaryValueState.Awaiting)
        )
        {
            _saver.Activate(row.Uid);
            UseDiaryRecord(row);
        }
    }

    private void UseDiaryRecord(DiaryValue row)
    {
        _saver.Use(row.Uid);
        _statistics.Fire($"record.get.{row.Uid}", 1);
        if (row.IsOpenOnTake)
            OpenDiaryWindow(row.Uid);
        else
            row.IsNew = true;
        _lastTaken.Fire(row.IsOpenOnTake ? null : row);
    }
}
