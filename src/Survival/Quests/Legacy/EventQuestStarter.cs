/*
 * Turns statistics events into awakenings of older quests. The constructor subscribes and then
 * loads the saved lists; from then on each event is matched against the start text of the event
 * quests, and a match goes through StartQuest, which records the uid, saves it and fires Awake.
 * The static Started list is what keeps a quest from being matched again. QuestStarter is the
 * display side: it forwards entries to the quest window and keeps the HUD button in step.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Awakens the older quests whose row names a starting statistics event, once in the life of a saved game.</summary>
public sealed class EventQuestStarter
{
    public const string END_TUTORIAL = "BuildWalls";
    public const string SAVE_EVENTS = "save.started.event.quests";
    public const string SAVE_EVENTS2 = "save.deffered.event.quests";

    private static readonly RunLocal<List<string>?> Started = new();

    private readonly StatisticsHappened _happened;
    private readonly UnloadLevel _unloadLevel;
    private readonly QuestsDatabase _quests;
    private readonly QuestSignals _signals;
    private readonly IDataService _data;
    private readonly QuestManager _manager;
    private readonly WindowsController _windows;
    private List<Quest>? _eventQuest;
    private Queue<string>? _defferedQuests;

    public EventQuestStarter(
        StatisticsHappened happened,
        UnloadLevel unloadLevel,
        QuestsDatabase quests,
        QuestSignals signals,
        IDataService data,
        QuestManager manager,
        WindowsController windows
    )
    {
        (_happened, _unloadLevel, _quests, _signals, _data, _manager, _windows) = (
            happened,
            unloadLevel,
            quests,
            signals,
            data,
            manager,
            windows
        );
        happened.Listen(OnStatisticsChange);
        unloadLevel.Listen(Unlisten);
        LoadLastQuests();
        LoadDefferedQuests();
    }

    public static readonly bool REMOTE_RAFT_MAY_DESTROY = false;
    public static readonly bool REMOTE_RAFT_MAY_DROP = false;
    public static bool ISLAND_DROP_QUEST => QuestManager.IslandDropQuest;

    /// <summary>Every event quest ever started in this saved game.</summary>
    internal static IReadOnlyList<string> LastStartedQuests => Started.Value ?? [];

    public void LoadLastQuests()
    {
        // The list already held is kept when nothing is saved; a save that yields no object ends
        // as an empty list, so Started is not null after this.
        if (_data.Has(SAVE_EVENTS))
            Started.Value = _data.GetObject<QuestsForSave>(SAVE_EVENTS)?.Quests;
        Started.Value ??= [];
    }

    public void LoadDefferedQuests()
    {
        // Without a save, a queue that is already there is kept.
        if (_data.Has(SAVE_EVENTS2))
            _defferedQuests = new(_data.GetObject<QuestsForSave>(SAVE_EVENTS2)?.Quests ?? []);
        else
            _defferedQuests ??= new();
        _manager.CheckCompleteQuestReturnToRaft();
    }

    /// <summary>Starts the event quests that this one event, by its own amount, calls for.</summary>
    public void OnStatisticsChange(string name, int value)
    {
        if (!_manager.IsLoaded || name == StatisticsManager.GameTimeKey)
            return;
        // Fetched at the first event that gets past the check above, then kept for this object's
        // life.
        _eventQuest ??= _quests.GetEventQuests();
        // Matches are collected first and started afterwards, so the whole pass is tested before
        // any start alters the started list.
        List<Quest> toStart = [];
        foreach (var quest in _eventQuest)
        {
            var (key, need) = StartingKey(quest.EventStart);
            if (name == key && value >= need && !IsAlreadyStart(quest.Uid))
                toStart.Add(quest);
        }
        toStart.ForEach(quest => StartQuest(quest.Uid));
    }

    /// <summary>
    /// The uid is saved before Awake fires, so an event raised by the awakening finds the quest
    /// already started. A quest that is already complete is recorded too, but not awakened.
    /// </summary>
    public void StartQuest(string name)
    {
        CheckMapOpenWindow(name);
        SaveLastQuests(name);
        if (!_manager.IsComplete(name))
            _signals.Awake.Fire(name);
    }

    public void CheckMapOpenWindow(string name)
    {
        if (name == END_TUTORIAL)
            _windows.Open<IEndTutorWindow>();
    }

    public void SaveLastQuests(string name)
    {
        var started = Started.Value ??= [];
        if (!started.Contains(name))
            started.Add(name);
        _data.SetObject(SAVE_EVENTS, new QuestsForSave { Quests = started });
        _data.Save();
    }

    public void SaveDefferedQuests()
    {
        // A queue lists its oldest entry first, and loading enqueues in that same order, so the
        // order survives a save.
        _data.SetObject(SAVE_EVENTS2, new QuestsForSave { Quests = [.. _defferedQuests ?? new()] });
        _data.Save();
    }

    public bool IsAlreadyStart(string eventName) => Started.Value?.Contains(eventName) == true;

    public void Clear()
    {
        _data.Delete(SAVE_EVENTS);
        _data.Delete(SAVE_EVENTS2);
        Started.Value = [];
    }

    public void CheckMayDestroyRemoteRaft() { }

    public void CheckMayDropRemoteRaft() { }

    public void CheckTutorialEnd() { }

    /// <summary>
    /// Runs on level unload and takes off both subscriptions, its own included.
    /// </summary>
    public void Unlisten()
    {
        _happened.Unlisten(OnStatisticsChange);
        _unloadLevel.Unlisten(Unlisten);
    }

    /// <summary>"kill.wolf.2" starts on an event "kill.wolf" of at least 2; a start without a number needs 1.</summary>
    private static (string Key, int Need) StartingKey(string eventStart)
    {
        // Only a last part that parses as an int is cut off: "kill.wolf" has "wolf" there, so the
        // whole text is the key and the need is 1. A number too large for an int is likewise left
        // in the key.
        var dot = eventStart.LastIndexOf('.');
        return dot >= 0 && int.TryParse(eventStart[(dot + 1)..], out var need)
            ? (eventStart[..dot], need)
            : (eventStart, 1);
    }

    /// <summary>The saved list of quest uids.</summary>
    public sealed class QuestsForSave
    {
        public List<string> Quests = [];
    }
}

/// <summary>Passes every awakening, evaluation and completion of an older quest on to its window line and HUD button.</summary>
public sealed class QuestStarter(QuestsNewManager panel, NewHudQuestManager hud, ObserverManager observers)
    : IInitializable
{
    private readonly IObserverLite<string> _startUid = observers.GetObserver<string>("QuestStartUid");

    public void Initialize() => hud.ShowButton(ShowButton(), null);

    /// <summary>Whether any older quest has awoken in this scene.</summary>
    public bool ShowButton() => _startUid.Value is not null;

    public void Listen(Action<Quest> onDone) => panel.ListenDone(onDone);

    public void Unlisten() => panel.UnlistenDone();

    /// <summary>
    /// The main quest, when there is one, takes the button even though another quest has just
    /// started.
    /// </summary>
    public void AddQuestToWindow(QuestEntry entry, QuestEntry? mainQuest)
    {
        panel.StartQuest(entry);
        hud.ShowButton(ShowButton(), mainQuest ?? entry);
        hud.ShowNewQuest();
    }

    public void RefreshQuest(QuestEntry entry, QuestEntry? mainQuest)
    {
        panel.RefreshQuest(entry);
        hud.ShowButton(ShowButton(), mainQuest ?? entry);
    }

    public void DoneQuest(QuestEntry entry)
    {
        panel.DoneQuest(entry);
        // Count is read after the panel has handled the done quest; at zero the HUD button goes
        // away.
        if (panel.Count == 0)
            hud.SetVisible(false);
    }
}
