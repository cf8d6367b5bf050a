using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>Takes the diary's records when their events happen, and opens the journal on those that ask for it.</summary>
public sealed class DiaryManager : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly DiarySaver _saver;
    private readonly DiaryData _data;
    private readonly SelectionManager _selectionManager;
    private readonly StatisticsAdd _statistics;
    private readonly DiaryLastTaken _lastTaken;
    private readonly WindowsOpenSequencer _sequencer;

    private string _activeDiaryRecord = "";

    public DiaryManager(
        DiarySaver saver,
        StatisticsHappened happened,
        DiaryData data,
        SelectionManager selectionManager,
        StatisticsAdd statistics,
        UnloadLevel unloadLevel,
        DiaryLastTaken lastTaken,
        WindowsOpenSequencer sequencer
    )
    {
        (_saver, _data, _selectionManager) = (saver, data, selectionManager);
        (_statistics, _lastTaken, _sequencer) = (statistics, lastTaken, sequencer);
        _subscriptions.AddRange([happened.Subscribe(OnStatistics), unloadLevel.Subscribe(OnUnloadLevel)]);
    }

    /// <summary>Takes every awaiting record of the key in table order, up to the first one that is not awaiting.</summary>
    public void OnStatistics(string key, int value)
    {
        if (SaveGameManager.SandboxEnabled)
            return;
        foreach (var row in _data.GetWithStartKey(key))
        {
            if (Entry(row.Uid)?.State != DiaryValueState.Awaiting)
                return;
            _saver.Activate(row.Uid);
            _activeDiaryRecord = row.Uid;
            UseDiaryRecord();
        }
    }

    public void OnUnloadLevel() => Dispose();

    /// <summary>Finishes taking the active record: it is reported, and then opens the journal or waits there as new.</summary>
    public void UseDiaryRecord()
    {
        var uid = _activeDiaryRecord;
        if (uid.Length == 0 || Entry(uid)?.State != DiaryValueState.Active)
            return;
        _saver.Use(uid);
        // The selected inventory cell is left alone: records here come with quests and places, not from an item
        // the player holds, so emptying that cell would throw away whatever the player happened to have chosen.
        _selectionManager.Refresh();
        _statistics.Fire($"record.get.{uid}", 1);
        if (OpenDiaryWindowIfNeed())
            _lastTaken.Fire(null);
        else if (_data.Get(uid) is { } row)
        {
            row.IsNew = true;
            _lastTaken.Fire(row);
        }
    }

    public bool OpenDiaryWindowIfNeed()
    {
        if (_data.Get(_activeDiaryRecord) is not { IsOpenOnTake: true })
            return false;
        OpenDiaryWindow(_activeDiaryRecord);
        return true;
    }

    public void OpenDiaryWindow(string recordUid)
    {
        if (_data.Get(recordUid) is { } row)
            _sequencer.AddInQueue<ModernQuestsVarkonJournalManager, OpenJournalPanelValue>(
                new(TabNames.Diary, row.Theme)
            );
    }

    /// <summary>Opens the journal on the active record's theme when it is the first of its theme to be taken.</summary>
    public bool OpenDiaryWindowIfFirstRecordInTheme()
    {
        var theme = _data.GetTheme(_activeDiaryRecord);
        if (_data.GetWithTheme(theme).Count(row => _saver.IsRecordTaken(row.Uid)) > 1)
            return false;
        OpenDiaryWindow(_activeDiaryRecord);
        return true;
    }

    /// <summary>Completes a record that was left half taken.</summary>
    public void ActivateAndUseDiaryRecord()
    {
        if (_saver.List.Find(entry => entry.State == DiaryValueState.Active) is { } entry)
            ActivateAndUseDiaryRecord(entry.Uid);
    }

    public void ActivateAndUseDiaryRecord(string uid)
    {
        _activeDiaryRecord = uid;
        _saver.Activate(uid);
        UseDiaryRecord();
    }

    private DiarySaveValue? Entry(string uid) => _saver.List.Find(entry => entry.Uid == uid);

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
