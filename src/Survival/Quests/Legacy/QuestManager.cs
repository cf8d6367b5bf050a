/*
 * Runs the older quests from awakening to removal. Awake builds an entry, notes the statistics
 * figures it counts from and adds it to Started. Ticks, statistics and backpack changes lead to
 * OnProgress, which collects the complete quests and starts a short timer for each; OnEndGameTimer
 * then calls Finish, and the Done signal later removes the entry and saves. Walk-throughs are
 * handled beside this, one current and the others queued or delayed. Load must run before Tick and
 * OnStatisticsChange evaluate anything.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>
/// The older quest system: awakens table rows as running quests, measures their conditions against the statistics
/// and the backpack, finishes them once met and the windows are closed, and keeps them in the saved game. Its class-wide
/// flags are read by other features whether or not it runs.
/// </summary>
public sealed partial class QuestManager : ITickable, IDisposable
{
    /// <summary>
    /// Save, Load and Clear share this key, so with another value the quests stored under the old
    /// one would no longer be found.
    /// </summary>
    public const string QuestProgressEntry = "Quests.Progress";
    public const float UpdatePeriod = 2.5f;

    private const float FirstFinishDelay = 0.01f;
    private const float FinishSpacing = 0.15f;

    /// <summary>
    /// The static properties below read and write this one object, so callers need no QuestManager
    /// to use them.
    /// </summary>
    private static readonly RunLocal<Flags> Slot = new(() => new Flags());

    private readonly QuestsDatabase _quests;
    private readonly StatisticsManager _statistics;
    private readonly StatisticEvent _statisticEvent;
    private readonly StatisticsAdd _statisticsAdd;
    private readonly StatisticsHappened _statisticsHappened;
    private readonly QuestSignals _signals;
    private readonly IDataService _data;
    private readonly AddExperience _addExperience;
    private readonly ScreenMessage _message;
    private readonly LocalizationManager _localization;
    private readonly LocalizationSignal.OnLanguageChanged _languageChanged;
    private readonly Items _items;
    private readonly UnloadLevel _unloadLevel;
    private readonly QuestStarter _starter;
    private readonly DialogSignals _dialogs;
    private readonly GameTimer _timer;
    private readonly EndGameTimer _endTimer;
    private readonly WindowsController _windows;
    private readonly AddItemGroup _addItem;
    private readonly PlayerBackpacksManager _backpacks;
    private readonly Transitions _transitions;
    private readonly Observable<string> _startUid;
    /// <summary>
    /// Walk-throughs held back while another running quest has one, first in, first out; Finish
    /// takes out one when the current quest finishes.
    /// </summary>
    private readonly Queue<InteractableInfo> _cached = new();
    /// <summary>
    /// Walk-throughs with a delay; At is the moment in Time.RealTime from which CheckDelayed may
    /// make them current.
    /// </summary>
    private readonly List<(float At, InteractableInfo Info)> _delayed = [];
    /// <summary>
    /// Keys of quest and step, such as "Quest12.0" for the awakening and "Quest12.1" for the first
    /// condition. Nothing is removed, so a step is announced once in the life of this manager.
    /// </summary>
    private readonly HashSet<string> _reportedSteps = [];
    private readonly StackContainer _container;
    /// <summary>
    /// Maps a timer's id to the quest it finishes. OnProgress replaces the whole map, so timers of
    /// earlier passes no longer find their quest and end without effect.
    /// </summary>
    private Dictionary<int, string> _finishTimers = [];
    /// <summary>
    /// True while OnProgress starts its timers; OnEndGameTimer does nothing in that time.
    /// </summary>
    private bool _fillingTimers;
    private float _nextUpdate;
    private string _questDoneTitle = "";
    /// <summary>
    /// The quest whose walk-through is current, or empty when there is none; only when this quest
    /// finishes does the next one leave the queue.
    /// </summary>
    private string _currentSelection = "";
    private bool _disposed;

    public QuestManager(
        QuestsDatabase quests,
        StatisticsManager statistics,
        StatisticEvent statisticEvent,
        StatisticsAdd statisticsAdd,
        StatisticsHappened statisticsHappened,
        QuestSignals signals,
        IDataService data,
        AddExperience addExperience,
        ScreenMessage message,
        LocalizationManager localization,
        LocalizationSignal.OnLanguageChanged languageChanged,
        ObserverManager observers,
        Items items,
        UnloadLevel unloadLevel,
        QuestStarter starter,
        DialogSignals dialogs,
        GameTimer timer,
        EndGameTimer endTimer,
        WindowsController windows,
        AddItemGroup addItem,
        PlayerBackpacksManager backpacks,
        QuestsHelper helper,
        Transitions transitions
    )
    {
        (_quests, _statistics, _statisticEvent, _statisticsAdd, _statisticsHappened, _signals) = (
            quests,
            statistics,
            statisticEvent,
            statisticsAdd,
            statisticsHappened,
            signals
        );
        (_data, _addExperience, _message, _localization, _languageChanged, _items) = (
            data,
            addExperience,
            message,
            localization,
            languageChanged,
            items
        );
        (_unloadLevel, _starter, _dialogs, _timer, _endTimer, _windows, _addItem, _backpacks, _transitions) = (
            unloadLevel,
            starter,
            dialogs,
            timer,
            endTimer,
            windows,
            addItem,
            backpacks,
            transitions
        );
        Helper = helper;
        _startUid = (Observable<string>)observers.GetObserver<string>("QuestStartUid");
        _nextUpdate = Time.Now + UpdatePeriod;
        _container = backpacks.GetLargeBackpack();
        // From here on each listener has its counterpart in Dispose; one added here must be
        // removed there too, or it would still be called after the scene has gone.
        _container.Listen(Refresh);
        statisticEvent.Listen(OnStatisticEvent);
        signals.Awake.Listen(Awake);
        signals.Start.Listen(Start);
        signals.Finish.Listen(Finish);
        signals.Done.Listen(Done);
        starter.Listen(OnDone);
        endTimer.Listen(OnEndGameTimer);
        statisticsHappened.Listen(OnStatisticsChange);
        languageChanged.Listen(SetQuestTxt);
        unloadLevel.Listen(Dispose);
        SetQuestTxt();
    }

    public QuestsHelper Helper { get; }

    /// <summary>The running quests, in the order they awoke. The older HUD holds this very list.</summary>
    public List<QuestEntry> Started { get; private set; } = [];
    /// <summary>
    /// Set by Load, with or without saved quests. It stays false in the sandbox, where Load returns
    /// first, and then neither Tick nor OnStatisticsChange evaluates.
    /// </summary>
    public bool IsLoaded { get; private set; }

    /// <summary>
    /// Set when a superbox quest awakes, and set back to null by Finish once no other running
    /// superbox quest is unfinished.
    /// </summary>
    public static Quest? IsNowSuperboxQuestActive
    {
        get => Slot.Value.Superbox;
        set => Slot.Value.Superbox = value;
    }
    public static bool IsNowQuestResBunker
    {
        get => Slot.Value.ResBunker;
        set => Slot.Value.ResBunker = value;
    }
    public static bool IsInteractibleDisabled
    {
        get => Slot.Value.NoSelection;
        set => Slot.Value.NoSelection = value;
    }
    public static string? TutorialStation
    {
        get => Slot.Value.Station;
        set => Slot.Value.Station = value;
    }
    public static int TutorialStationCount
    {
        get => Slot.Value.StationCount;
        set => Slot.Value.StationCount = value;
    }
    public static bool FreeBackpack
    {
        get => Slot.Value.FreeBackpack;
        set => Slot.Value.FreeBackpack = value;
    }
    public static bool IslandDropQuest
    {
        get => Slot.Value.IslandDrop;
        set => Slot.Value.IslandDrop = value;
    }
    public static bool RaftDropQuest
    {
        get => Slot.Value.RaftDrop;
        set => Slot.Value.RaftDrop = value;
    }
    public static bool TutorialLogQuest
    {
        get => Slot.Value.TakeLog;
        set => Slot.Value.TakeLog = value;
    }

    /// <summary>The island of the current island step; -1 when there is none.</summary>
    public static int IslandQuest
    {
        get => Slot.Value.Island;
        set => Slot.Value.Island = value;
    }

    public StackContainer GetContainer() => _container;

    public QuestEntry? Get(string uid) => Started.Find(entry => entry.Uid == uid);

    public bool Has(string uid) => Get(uid) is not null;

    /// <summary>
    /// False for a quest that is not running. This is more than a query: the evaluation also
    /// announces newly met steps and refreshes the quest window.
    /// </summary>
    public bool IsComplete(string questUid) => Get(questUid) is { } entry && IsComplete(entry);

    public bool GetQuiet(string nameQuest) => _quests.Get(nameQuest)?.Quiet ?? false;

    public bool IsEventQuest(string nameQuest) => _quests.GetEventQuests().Exists(quest => quest.Uid == nameQuest);

    public string IsActualQuest() => Started.Find(entry => entry.State == QuestState.Awake)?.Uid ?? "";

    public QuestEntry? GetFirstMainQuest() => Started.Find(entry => entry.IsMain);

    /// <summary>For the description popup: how far each visible condition of a running quest has come.</summary>
    public QuestProgress GetQuestProgress(string uid)
    {
        var found = Started.FindAll(entry => entry.Uid == uid);
        if (found.Count > 1)
        {
            // Repairs the list by dropping the copies of this quest only: the other running quests stay.
            Log.Warning($"[QuestManager] GetQuestProgress| {found.Count} running entries of the quest {uid}");
            // Entries are compared by reference, so the first one found stays and only its copies
            // with the same uid go.
            Started.RemoveAll(entry => entry.Uid == uid && entry != found[0]);
        }
        if (found.FirstOrDefault() is not { } instance || _quests.Get(uid) is not { } quest)
            return QuestProgress.Empty;
        var steps = quest
            .Conditions.Where(condition => condition.Visible)
            .Select(condition =>
            {
                var own = instance.Conditions.Find(entry => entry.Key == condition.Key);
                if (condition.InInventory || own is null)
                    return new StepProgress(condition.Key, 0, (int)condition.Value, false);
                // The figures shown lose their fraction, but the finish test uses the full ones:
                // 2.9 of 3 is shown as 2 and is not finished.
                var value = ConditionValue(condition, own.Value);
                return new StepProgress(condition.Key, (int)value, (int)condition.Value, value >= condition.Value);
            });
        return new QuestProgress(instance.Uid, [.. steps]);
    }

    public void Awake(string uid)
    {
        if (_quests.Get(uid) is not { } quest)
        {
            Log.Warning("квеста нет " + uid);
            return;
        }
        // Sent before the check for a running quest, so a quest restored by Load announces its
        // awakening too; _reportedSteps keeps a repeat from being sent.
        SendQuestStep(quest, 0);
        _startUid.SetValue(uid);
        // A quest already running, as after Load, is only shown in the window again. A new entry
        // would count from today's figures and lose the progress made. Event quests go on
        // regardless, but Started still gets no second entry.
        if (!IsEventQuest(uid) && Has(uid))
        {
            if (!quest.Quiet)
                _starter.AddQuestToWindow(Get(uid)!, GetFirstMainQuest());
            return;
        }
        _dialogs.Start.Fire("StartQuest." + uid);
        // Must come before the entry joins Started: RegisterInteractable looks there for a quest
        // with a walk-through, and would otherwise find this one and queue it behind itself.
        var entry = RegisterInteractable(quest);
        if (!Has(uid))
            Started.Add(entry);
        if (!quest.Quiet)
            _starter.AddQuestToWindow(entry, GetFirstMainQuest());
        _signals.Change.Fire(uid);
        if (quest.IsSuperbox)
            IsNowSuperboxQuestActive = quest;
        // Nothing can be measured here, so the quest is finished straight away. Finish looks the
        // entry up in Started, which is why it was added first.
        if (quest.Conditions.Count == 0)
            _signals.Finish.Fire(uid);
        OnProgress();
        Save();
        AddNeedItems(quest);
    }

    public void Start(string quest)
    {
        if (Get(quest) is not { } entry)
            return;
        entry.State = QuestState.Start;
        _signals.Change.Fire(quest);
    }

    public void Finish(string quest)
    {
        if (Get(quest) is not { } entry)
            return;
        // Counted once: a quest that stays complete is collected again by every pass until it is done.
        var isFirst = entry.State != QuestState.Finished;
        entry.State = QuestState.Finished;
        // Frees the current walk-through and lets one waiting quest have its turn; when another
        // quest finishes, the current one stays.
        if (_currentSelection == quest)
        {
            _currentSelection = "";
            CheckCached();
        }
        _signals.Change.Fire(quest);
        if (isFirst)
            _statisticsAdd.Fire("quest.end." + quest, 1);
        // The entry's own state is already Finished at this point, so it does not hold the flag up
        // itself; only another unfinished superbox quest does.
        if (
            entry.QuestTypes.FirstOrDefault()?.Type == Quest.Type.Superbox
            && !Started.Exists(other =>
                other.QuestTypes.FirstOrDefault()?.Type == Quest.Type.Superbox && other.State != QuestState.Finished
            )
        )
            IsNowSuperboxQuestActive = null;
    }

    public void Done(string uid)
    {
        Log.Info("quest done");
        if (Get(uid) is not { } entry)
            return;
        entry.State = QuestState.Done;
        Started.Remove(entry);
        // A quiet quest, or one that the table no longer has, leaves without telling the quest
        // window.
        if (_quests.Get(uid) is { Quiet: false })
            _starter.DoneQuest(entry);
        // Worked out anew from the quests that remain, which is why the entry was removed before.
        // The first one with an island type decides: parameter "3" gives 3, and one that is no
        // number gives -1.
        IslandQuest = -1;
        foreach (var other in Started)
            if (other.QuestTypes.Find(type => type.Type == Quest.Type.Island) is { } island)
            {
                IslandQuest = int.TryParse(island.Parameter, out var id) ? id : -1;
                break;
            }
        _signals.Change.Fire(uid);
        Save();
    }

    /// <summary>
    /// Removes the quest without telling the starter and without working out IslandQuest again.
    /// Change is fired and the state saved even when no such quest runs.
    /// </summary>
    public void ForceDone(string uid)
    {
        if (Get(uid) is { } entry)
        {
            entry.State = QuestState.Done;
            Started.Remove(entry);
        }
        _signals.Change.Fire(uid);
        Save();
    }

    /// <summary>Once the player took the reward in the quest window: experience, and the message of what came.</summary>
    public void OnDone(Quest quest)
    {
        // Experience is given for quiet quests as well; only the message below is left out for
        // them.
        _addExperience.Fire(ExpType.Quest);
        if (quest.Quiet)
            return;
        List<SplashSub> lines = [];
        foreach (var reward in quest.Rewards)
        {
            // A reward whose item is unknown is left out of the message, and the others are still
            // listed.
            if (_items.Get(reward.Thing) is not { } item)
                continue;
            // This reward opens its own window and ends the list, so rewards after it get no line;
            // those before it are still shown.
            if (item.Uid.Is("SuperBox"))
            {
                _transitions.Superbox.Fire("SuperBox");
                break;
            }
            lines.Add(
                new SplashSub(
                    item.Icon,
                    $"+{reward.Amount} {_localization.Get(item.Uid.Uid, "Name")}",
                    item.BackgroundIcon
                )
            );
        }
        _message.Fire(new ItemAdd(quest.QuestIcon, _questDoneTitle, [.. lines]));
    }

    public void Refresh() => OnProgress();

    public void Tick()
    {
        // Comes before the period check, so delayed walk-throughs are looked at on each tick and
        // not only every 2.5.
        CheckDelayed();
        if (!IsLoaded || Time.Now < _nextUpdate)
            return;
        _nextUpdate = Time.Now + UpdatePeriod;
        OnProgress();
    }

    public void OnStatisticsChange(string ev, int step)
    {
        // A change of the game time alone starts no pass here; conditions that count it are
        // measured when something else, such as Tick, starts one.
        if (!IsLoaded || ev == StatisticsManager.GameTimeKey)
            return;
        // The pass below has just measured everything, so the periodic one is put off by a full
        // period.
        _nextUpdate = Time.Now + UpdatePeriod;
        OnProgress();
    }

    public void OnEndGameTimer(int id)
    {
        // Finishes only a quest of the latest pass, and only with at most one window open. A timer
        // refused here is not started again; the quest stays in Started, and the next pass
        // collects it and gives it a new one.
        if (
            _finishTimers.Count == 0
            || _fillingTimers
            || _windows.OpenWindows() > 1
            || !_finishTimers.TryGetValue(id, out var uid)
        )
            return;
        Finish(uid);
    }

    public void CheckCompleteQuestReturnToRaft()
    {
        if (Get("Quest12") is { State: QuestState.Awake })
            _statisticsAdd.Fire("click.return.raft", 1);
    }

    /// <summary>Makes a quest's walk-through the current one.</summary>
    public void RegisterInteractable(string uid, List<SelectSteps> selectors) => _currentSelection = uid;

    public void InteractionObjectsEnable() { }

    public void SetQuestTxt() => _questDoneTitle = _localization.Get("QuestDone", "Name");

    public void Dispose()
    {
        // Dispose can be called by the unload signal and by the owner of this object; the flag
        // makes the second call do nothing.
        if (_disposed)
            return;
        _disposed = true;
        Save();
        _container.Unlisten(Refresh);
        _statisticEvent.Unlisten(OnStatisticEvent);
        _signals.Awake.Unlisten(Awake);
        _signals.Start.Unlisten(Start);
        _signals.Finish.Unlisten(Finish);
        _signals.Done.Unlisten(Done);
        _starter.Unlisten();
        _endTimer.Unlisten(OnEndGameTimer);
        _statisticsHappened.Unlisten(OnStatisticsChange);
        _languageChanged.Unlisten(SetQuestTxt);
        _unloadLevel.Unlisten(Dispose);
    }

    private void OnStatisticEvent(string key, StatisticEntry entry) => OnProgress();

    /// <summary>What a condition has counted since the quest awoke; for the backpack, what it holds now.</summary>
    private double ConditionValue(QuestConditionEntry condition, double actual) =>
        condition.InInventory
            ? _container.Count(condition.ItemUid)
            : _statistics.GetLocalEntry(condition.Key)[condition.ValueKey] - actual;

    /// <summary>
    /// Reaching the figure is enough: with 12 at the awakening, 15 now and 3 needed, 15 - 12 = 3 is
    /// complete.
    /// </summary>
    private bool IsComplete(QuestConditionEntry condition, double actual) =>
        ConditionValue(condition, actual) >= condition.Value;

    private bool IsComplete(QuestEntry instance)
    {
        // A quest whose row has left the table counts as complete, so it is collected for
        // finishing and does not run on for ever.
        if (_quests.Get(instance.Uid) is not { } quest)
            return true;
        var result = true;
        foreach (var condition in quest.Conditions)
        {
            // Row and entry are matched by key, not by position; a condition without an entry is
            // skipped and does not hold the quest back.
            var index = instance.Conditions.FindIndex(entry => entry.Key == condition.Key);
            if (index < 0)
                continue;
            var own = instance.Conditions[index];
            var value = ConditionValue(condition, own.Value);
            if (value >= condition.Value)
            {
                // Step 0 stands for the awakening, so the condition at index 0 is announced as
                // step 1.
                if (!quest.Quiet)
                    SendQuestStep(quest, index + 1);
                // A met base step completes the quest alone, even if an earlier condition is still
                // open, and later ones are not measured.
                if (condition.IsBaseStep)
                    return true;
            }
            else
                result = false;
            own.Count = value;
        }
        _starter.RefreshQuest(instance, GetFirstMainQuest());
        return result;
    }

    private void SendQuestStep(Quest quest, int index)
    {
        // Add returns false for a key already there, so repeated passes over a met condition fire
        // no second signal.
        if (!_reportedSteps.Add($"{quest.Uid}.{index}"))
            return;
        _signals.QuestStepStart.Fire(quest.Uid, index);
        // Quest types are read by step number: step 0 takes the first, and a step beyond the end
        // gives null, which leaves IslandQuest as it was.
        if (
            quest.QuestTypes.ElementAtOrDefault(index) is { Type: Quest.Type.Island } island
            && int.TryParse(island.Parameter, out var id)
        )
            IslandQuest = id;
    }

    private void OnProgress()
    {
        List<string> complete = [];
        // Goes over a copy, because evaluating fires signals, and a change to Started by a
        // listener would break the enumeration.
        foreach (var entry in Started.ToList())
        {
            if (!IsComplete(entry))
                continue;
            entry.Conditions.ForEach(condition => _statistics.Unlisten(condition.Key));
            complete.Add(entry.Uid);
        }
        _finishTimers = [];
        _fillingTimers = true;
        // The delays are spaced so that quests completed together finish one after another: 0.01,
        // 0.16, 0.31 and so on, in the order of Started.
        foreach (var (i, uid) in complete.Index())
            _finishTimers[_timer.Start(FirstFinishDelay + FinishSpacing * i, withPause: true, forAllScenes: false)] =
                uid;
        _fillingTimers = false;
    }

    private QuestEntry RegisterInteractable(Quest quest)
    {
        var entry = new QuestEntry(quest);
        List<SelectSteps> steps = [];
        foreach (var (i, condition) in quest.Conditions.Index())
        {
            // Steps belong to conditions by position; a row with fewer steps than conditions gives
            // null here.
            var step = quest.InteractableSelect.ElementAtOrDefault(i);
            if (step is not null)
                steps.Add(step);
            if (!condition.InInventory)
            {
                // Notes the present figure so that only later progress counts: at 40 with 5
                // needed, the condition is met at 45. For Last the base stays 0, so the figure
                // itself is compared with the need.
                if (condition.ValueKey != ValueKeyEnum.Last)
                    entry.Conditions[i].Value = _statistics.GetLocalEntry(condition.Key)[condition.ValueKey];
                _statistics.Listen(condition.Key);
            }
            // Only this condition's own step goes; a row short of steps keeps the earlier ones.
            else if (step is not null && IsComplete(condition, 0))
                steps.RemoveAt(steps.Count - 1);
        }
        // Selection is off when no step is left or the first one has no main steps to point at.
        IsInteractibleDisabled = steps.Count == 0 || steps[0].MainSteps.Count == 0;
        // These flags are written anew for each quest registered, so they describe the latest one
        // and not all that are running.
        IslandDropQuest = quest.Uid is "IslandDrop" or "IslandRun";
        RaftDropQuest = quest.Uid == "LootRaft";
        IsNowQuestResBunker = quest.Uid == "ResBunker";
        TutorialLogQuest = quest.Uid == "TakeLog";
        TutorialStation = "";
        TutorialStationCount = 0;
        FreeBackpack = IsFreeBackpack(quest);
        // Asks the table, not _currentSelection: a running quest whose first step has main steps
        // makes the new walk-through wait in the queue.
        var hasSelection = Started.Exists(other =>
            _quests.Get(other.Uid)?.InteractableSelect.FirstOrDefault() is { MainSteps.Count: > 0 }
        );
        if (!hasSelection)
            CheckInteractable(new InteractableInfo(quest.Uid, steps, 0));
        else
            _cached.Enqueue(new InteractableInfo(quest.Uid, steps, quest.TutorialDelay));
        return entry;
    }

    /// <summary>
    /// Looks only at the first condition with "craft.item" in its key, which must have exactly
    /// three parts: "craft.item.SmallBackpack" gives true, while "craft.item.backpack.small" has
    /// four and gives false.
    /// </summary>
    private static bool IsFreeBackpack(Quest quest) =>
        quest.Conditions.Find(condition => condition.Key.Contains("craft.item")) is { } craft
        && craft.Key.Split('.') is [_, _, var third]
        && third.ToLowerInvariant().Contains("backpack");

    private void CheckInteractable(InteractableInfo info)
    {
        // Without a delay the walk-through becomes current now; a delay of 5 at real time 100
        // leaves it to the first tick at 105 or later.
        if (info.Delay == 0)
            RegisterInteractable(info.Uid, info.Steps);
        else
            _delayed.Add((Time.RealTime + info.Delay, info));
    }

    private void CheckDelayed()
    {
        // The copy allows entries to be removed from _delayed inside the loop.
        foreach (var (at, info) in _delayed.ToList())
        {
            if (Time.RealTime < at)
                continue;
            _delayed.Remove((at, info));
            // The quest may have been done while its walk-through waited; then the walk-through is
            // dropped.
            if (Has(info.Uid))
                RegisterInteractable(info.Uid, info.Steps);
        }
    }

    private void CheckCached()
    {
        if (_cached.TryDequeue(out var info))
            CheckInteractable(info);
    }

    private void AddNeedItems(Quest quest)
    {
        foreach (var need in quest.ItemsStarts)
        {
            // Only tops up what the backpack lacks: with 5 needed and 2 held, 3 are added; with 7
            // held the result is -2 and nothing is.
            var missing = need.Amount - _container.Count(need.Thing);
            if (missing > 0)
                // Named, since the analytics treat an unnamed placement as a fault.
                _addItem.Fire(new AddItemData(need.Thing.Uid, missing) { Placement = $"Quest.{quest.Uid}.StartItems" });
        }
    }

    /// <summary>The windows that the older quests open.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<IFreeSuperboxWindow, string> Superbox { get; } =
            windows.Window<IFreeSuperboxWindow, string>();
    }

    private sealed class Flags
    {
        public Quest? Superbox;
        public string? Station;
        public int StationCount;
        /// <summary>
        /// A parsed island id may be 0, so the state without an island needs a value of its own
        /// from the start.
        /// </summary>
        public int Island = -1;
        public bool ResBunker,
            NoSelection,
            FreeBackpack,
            IslandDrop,
            RaftDrop,
            TakeLog;
    }
}
