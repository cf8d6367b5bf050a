using Survival.Core;

namespace Survival.Quests;

/// <summary>What other features may ask of the quest engine.</summary>
public interface IModernQuestManager
{
    void Restart();
    void DoubleQuest(string uid);
    void QuestTakeReward(string uid);
    void ForcedStartQuest(string uid);
    void ForcedStopQuest(string uid);
}

/// <summary>Turns statistics events into quest progress.</summary>
public sealed class ModernQuestManager : IModernQuestManager, IInitializable
{
    private const int CompletedSortBonus = 10_000;

    private readonly IEventsSourceForQuests _eventsSource;
    private readonly ISourceDataAboutSort _sourceDataAboutSort;
    private readonly IModernQuestSaver _saver;
    private readonly ModernQuestsChange _modernQuestsChange;
    private readonly ModernQuestStart _modernQuestStart;
    private readonly ModernQuestComplete _modernQuestComplete;
    private readonly ModernQuestGivePrize _modernQuestGivePrize;
    private readonly QuestsChecker _questsChecker;

    // The running quests of one event, kept from one event to the next: a fight reports every blow.
    private readonly List<ModernQuestSaveValue> _running = [];

    // The quests waiting to start, looked up at every event while any waits: only theirs, and into a kept list, so
    // that a fight's blows do not build the records of every quest of the game.
    private readonly List<FullInfoQuest> _waiting = [];

    public ModernQuestManager(
        IEventsSourceForQuests eventsSource,
        ISourceDataAboutSort sourceDataAboutSort,
        IModernQuestSaver saver,
        ModernQuestsChange modernQuestsChange,
        ModernQuestStart modernQuestStart,
        ModernQuestComplete modernQuestComplete,
        ModernQuestGivePrize modernQuestGivePrize,
        QuestsChecker questsChecker
    )
    {
        _eventsSource = eventsSource;
        _sourceDataAboutSort = sourceDataAboutSort;
        _saver = saver;
        _modernQuestsChange = modernQuestsChange;
        _modernQuestStart = modernQuestStart;
        _modernQuestComplete = modernQuestComplete;
        _modernQuestGivePrize = modernQuestGivePrize;
        _questsChecker = questsChecker;
    }

    public void Initialize()
    {
        _saver.Load();
        var values = _saver.GetAll();
        if (values.Count > 0 && values.TrueForAll(value => value.State == ModernQuestState.PendingStart))
            values[0].State = ModernQuestState.Run;
        StartStrandedQuests();

        foreach (var quest in InState(ModernQuestState.Run))
            _modernQuestStart.Fire(quest);
        FireChange();
        _eventsSource.ListenOnEvents(OnEvent);
    }

    public void Restart()
    {
        _saver.Clear();
        _questsChecker.Clear();
    }

    public void DoubleQuest(string uid)
    {
        if (_saver.Get(uid) is not { SaveValue.State: ModernQuestState.Completed } quest)
            return;
        quest.SaveValue.IsDoubled = true;
        SaveAndFireChange();
    }

    // A reward already taken is not paid again: a second call, from a second press or a panel drawn before the
    // first was seen, would otherwise give the prize twice.
    public void QuestTakeReward(string uid)
    {
        if (_saver.Get(uid) is not { SaveValue.State: ModernQuestState.Completed, SaveValue.IsTookReward: false } quest)
            return;
        quest.SaveValue.IsTookReward = true;
        SaveAndFireChange();
        _modernQuestGivePrize.Fire(quest);
    }

    public void ForcedStartQuest(string uid)
    {
        if (_saver.Get(uid) is not { } quest)
            return;
        if (quest.SaveValue.State != ModernQuestState.PendingStart)
        {
            Log.Error($"Квест {uid} уже {quest.SaveValue.State}. Не могу его принудительно запустить");
            return;
        }
        quest.SaveValue.State = ModernQuestState.Run;
        SaveAndFireChange();
    }

    public void ForcedStopQuest(string uid)
    {
        if (_saver.Get(uid) is not { } quest)
            return;
        if (quest.SaveValue.State == ModernQuestState.PendingStart)
        {
            Log.Error($"Квест {uid} уже {quest.SaveValue.State}. Не могу его принудительно остановить");
            return;
        }
        _saver.Renew(uid);
        FireChange();
    }

    // A completion is saved a moment before its end key comes round; quitting in between must not break the chain.
    private void StartStrandedQuests()
    {
        var endKeys = InState(ModernQuestState.Completed).Select(quest => QuestKeys.End + quest.Uid).ToHashSet();
        foreach (var quest in InState(ModernQuestState.PendingStart))
            if (endKeys.Contains(quest.DbValue.StartEvent))
                quest.SaveValue.State = ModernQuestState.Run;
    }

    private void OnEvent(string key, int amount)
    {
        // Counting comes first, so that a quest never counts the event that started it.
        bool counted = CountConditions(key, amount);
        if (StartWaiting(key) || counted)
            SaveAndFireChange();
    }

    private bool CountConditions(string key, int amount)
    {
        bool anyChange = false;
        _running.Clear();
        foreach (var value in _saver.GetAll())
            if (value.State == ModernQuestState.Run)
                _running.Add(value);
        foreach (var value in _running)
        {
            foreach (var condition in value.Remaining)
            {
                if (condition.Event != key || condition.Count < 1)
                    continue;
                condition.Count = Math.Max(0, condition.Count - amount);
                anyChange = true;
            }
            if (value.Remaining.Exists(condition => condition.Count >= 1))
                continue;

            value.State = ModernQuestState.Completed;
            anyChange = true;
            if (_saver.Get(value.Uid) is not { } quest)
                continue;
            _modernQuestComplete.Fire(quest);
            if (quest.DbValue.KindByReward == ModernQuestKindByReward.InstantReward)
                QuestTakeReward(quest.Uid);
        }
        _running.Clear();
        return anyChange;
    }

    private bool StartWaiting(string key)
    {
        // Once every quest has started, an event starts none, and the quests' full records are not built for it.
        if (!_saver.GetAll().Exists(static value => value.State == ModernQuestState.PendingStart))
            return false;
        var waiting = _saver.GetFullInfo(ModernQuestState.PendingStart, _waiting);
        if (waiting.Count == 0)
            return false;
        Log.Info($"[ModernQuestManager] receivedEvent {key}");
        // By hand: a query over the key would capture it, and make an object as the call starts, at every event.
        var started = false;
        foreach (var quest in waiting)
        {
            if (quest.DbValue.StartEvent != key)
                continue;
            quest.SaveValue.State = ModernQuestState.Run;
            _modernQuestStart.Fire(quest);
            started = true;
        }
        waiting.Clear();
        return started;
    }

    private List<FullInfoQuest> InState(ModernQuestState state) =>
        _saver.GetFullInfo().FindAll(quest => quest.SaveValue.State == state);

    private void SaveAndFireChange()
    {
        _saver.Save();
        FireChange();
    }

    private void FireChange()
    {
        var quests = _saver.GetFullInfo();
        Sort(quests, ModernQuestKind.Normal);
        Sort(quests, ModernQuestKind.Daily);
        _modernQuestsChange.Fire(quests);
    }

    // Quests of one kind trade places among themselves; all others stay where they are.
    private void Sort(List<FullInfoQuest> quests, ModernQuestKind kind)
    {
        var priorities = _sourceDataAboutSort.GetData(kind);
        int Key(FullInfoQuest quest) =>
            (priorities.Find(row => row.Type == quest.DbValue.Type)?.Priority ?? 0)
            + (quest.SaveValue.State == ModernQuestState.Completed ? CompletedSortBonus : 0);

        int[] places = [.. Enumerable.Range(0, quests.Count).Where(i => quests[i].DbValue.Kind == kind)];
        for (int i = 0; i < places.Length; i++)
        for (int j = i + 1; j < places.Length; j++)
            if (Key(quests[places[j]]) > Key(quests[places[i]]))
                (quests[places[i]], quests[places[j]]) = (quests[places[j]], quests[places[i]]);
    }
}
