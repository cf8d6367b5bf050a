/*
 * Keeps the quest lines shown in the window, and saves them under one key after each change of
 * their content. A line is added by StartQuest, has its counts raised by RefreshQuest and is
 * marked by DoneQuest, which goes straight on to OnTake. OnTake only asks for the rewards; the
 * answer arrives in OnExtend, which removes the line and tells the listener set by ListenDone.
 * Initialize has to load the saved lines before other calls, since it replaces the list. While the
 * window is open, the view reports presses as row indexes into that same list.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>
/// The older quest window's list: one saved line per quest with its conditions and rewards, a take button once it is
/// done, and a show button that leads to the station or the recipe that the next condition needs.
/// </summary>
public sealed class QuestsNewManager(
    UINewQuestsPanel view,
    QuestsDatabase quests,
    IDataService data,
    AddItemGroup addItem,
    OnBack back,
    Items items,
    StationManager stations,
    QuestsNewManager.Transitions transitions,
    BaseTimeProvider time
) : IQuest, IInitializable
{
    public const string QUESTS_KEY = "QuestsInProgress";

    private static readonly RunLocal<string> Opened = new(() => "");

    /// <summary>
    /// Lines whose reward request is still unanswered. OnTake refuses a line found here, so a
    /// second press before the answer does not ask twice; OnExtend takes it out again. The set is
    /// not saved.
    /// </summary>
    private readonly HashSet<QuestJson> _paying = [];
    /// <summary>
    /// The indexes given to OnTake, OnExtend and OnShow are positions in this list, which is why
    /// Refresh and OnExtend hand it to the view again after sorting or removing.
    /// </summary>
    private List<QuestJson> _quests = [];
    private Action<Quest>? _onDone;

    public enum State
    {
        Done,
        None,
        New,
    }

    /// <summary>The quest whose line the window brings forward when it opens.</summary>
    public static string OpenQuest
    {
        get => Opened.Value;
        set => Opened.Value = value;
    }

    public string Uid => "QuestsNew";
    public int Count => _quests.Count;
    public IReadOnlyList<QuestJson> Lines => _quests;

    public void Initialize() => Load();

    public bool Contains(string uid) => _quests.Exists(line => line.Uid == uid);

    public void Attach(Transform parent) => view.Attach(parent);

    public void Detach() => view.Detach();

    public void Listen()
    {
        Refresh();
        view.Listen(OnTake, OnShow);
    }

    /// <summary>Closing the window makes every new line a plain one.</summary>
    public void Unlisten()
    {
        view.Unlisten();
        foreach (var line in _quests.Where(line => line.State == State.New))
        {
            // Only the line's State changes here, not the list, so the running enumeration stays
            // valid.
            line.State = State.None;
            Save();
        }
    }

    public void ListenDone(Action<Quest> onDone) => _onDone = onDone;

    public void UnlistenDone() => _onDone = null;

    public void StartQuest(QuestEntry entry)
    {
        // A quest that already has a line, or that the database does not know, is ignored, which
        // keeps this method from making two lines for one Uid.
        if (Contains(entry.Uid) || quests.Get(entry.Uid) is not { } quest)
            return;
        var line = new QuestJson
        {
            Uid = entry.Uid,
            StartTime = time.GetTicks(),
            State = State.New,
            Icon = entry.Icon,
        };
        // The index counts hidden conditions too, because entry.Conditions is matched by position
        // with quest.Conditions. If condition 0 is hidden and 1 is visible, the line's first
        // condition takes its count from entry.Conditions[1]. An entry with fewer conditions gives
        // a count of 0 and the quest's own key.
        foreach (var (i, condition) in quest.Conditions.Index())
            if (condition.Visible)
                line.Conditions.Add(
                    new()
                    {
                        Icon = condition.KeyIcon,
                        Max = condition.Value,
                        Count = entry.Conditions.ElementAtOrDefault(i)?.Count ?? 0,
                        Key = entry.Conditions.ElementAtOrDefault(i)?.Key ?? condition.Key,
                    }
                );
        foreach (var reward in quest.Rewards)
            line.Rewards.Add(
                new()
                {
                    Thing = reward.Thing.Uid,
                    Quantity = reward.Amount,
                    Item = reward.Item ?? items.Get(reward.Thing),
                }
            );
        _quests.Add(line);
        Save();
    }

    /// <summary>Raises the shown counts to the measured ones, whole and within each target.</summary>
    public void RefreshQuest(QuestEntry entry)
    {
        if (_quests.Find(line => line.Uid == entry.Uid) is not { } line || quests.Get(entry.Uid) is not { } quest)
            return;
        // Maps a position in the line, which holds visible conditions only, back to its position
        // in the quest. Visible, hidden, visible gives [0, 2], so the line's condition 1 reads
        // entry.Conditions[2].
        var visible = quest.Conditions.Index().Where(pair => pair.Item.Visible).Select(pair => pair.Index).ToList();
        foreach (var (k, condition) in line.Conditions.Index())
        {
            var measured = entry.Conditions.ElementAtOrDefault(visible.ElementAtOrDefault(k))?.Count ?? 0;
            // A lower measurement leaves the count as it is. With a target of 5 and a count of 2,
            // measuring 3.7 shows 3 and measuring 9 shows 5.
            if (condition.Count < measured)
                condition.Count = Math.Truncate(Math.Clamp(measured, 0, condition.Max));
        }
        Save();
    }

    /// <summary>
    /// The done state is saved before the rewards are asked for, so the line is stored as done even
    /// if no answer comes. StartTime is overwritten with the finishing time, and Refresh then sorts
    /// done lines by when they ended.
    /// </summary>
    public void DoneQuest(QuestEntry entry)
    {
        var index = _quests.FindIndex(line => line.Uid == entry.Uid);
        if (index < 0)
        {
            Log.Warning($"[{nameof(QuestsNewManager)}] can't find done quest {entry.Uid}. Index = {index}");
            return;
        }
        (_quests[index].StartTime, _quests[index].State) = (time.GetTicks(), State.Done);
        Save();
        OnTake(index);
    }

    /// <summary>Asks for the line's rewards; the line closes once they are placed, whatever did not fit going to the mail.</summary>
    public void OnTake(int index)
    {
        // Add returns false for a line already waiting, so this one test both checks and marks it.
        // An index outside the list ends here as well.
        if (_quests.ElementAtOrDefault(index) is not { } line || !_paying.Add(line))
            return;
        var rewards = line.Rewards.Select(reward => new ItemForAdd(reward.Thing, reward.Quantity)).ToList();
        // Found again by its quest when the answer comes: the list may have changed meanwhile.
        addItem.Fire(
            new AddItemData(rewards)
            {
                Placement = "Quest." + line.Uid + "_QuestDone.Inventory",
                IfNotEnoughPlaceThenSendToMail = true,
                OnSpaceEnough = _ => OnExtend(line),
            }
        );
    }

    public void OnExtend(int index)
    {
        if (_quests.ElementAtOrDefault(index) is { } line)
            OnExtend(line);
        else
            Log.Warning($"[{nameof(QuestsNewManager)}] can'f find quest = '{index}'");
    }

    public void OnShow(int index)
    {
        if (_quests.ElementAtOrDefault(index) is not { } line)
            return;
        // Until the tutorial is done, the button only goes back and leads nowhere else.
        if (!QuestsChecker.TutorialDone)
        {
            transitions.Back.Fire();
            return;
        }
        foreach (var condition in line.Conditions.Where(condition => condition.Count < condition.Max))
        {
            // Keys are read as parts between dots. "craft.item.Rope" would call Craft("Rope"), and
            // "Oven.Cook.Soup" would call Make("Oven", "Soup"). An unmet condition with another
            // kind of key is passed over for the next one, and if none fits the window stays as it
            // is.
            var parts = condition.Key.Split('.');
            if (parts.Length < 3)
                continue;
            if (parts[1] is "Cook" or "Take")
            {
                Make(parts[0], parts[2]);
                return;
            }
            if (parts[0] == "craft" && parts[1] == "item")
            {
                Craft(parts[2]);
                return;
            }
        }
    }

    public void Make(string stationName, string uid)
    {
        // An unknown item returns before back is fired, so the window is not left for nothing.
        if (items.Get(uid) is null)
            return;
        // Back is fired before the station opens, so that it is not aimed at the window about to
        // appear.
        transitions.Back.Fire();
        stations.Open(stationName, uid);
    }

    public void Craft(string recipe)
    {
        transitions.Back.Fire();
        transitions.Crafting.Fire(new(recipe));
    }

    public void ShowFishNet() => transitions.Back.Fire();

    public void ShowCampFire() => transitions.Back.Fire();

    /// <summary>The icon of the first unmet condition of the newest line.</summary>
    public string GetCurrentIcon() =>
        _quests.LastOrDefault()?.Conditions.Find(condition => Math.Abs(condition.Max - condition.Count) >= 0.1)?.Icon
        ?? "quest";

    public void ListenOnChangeAchievements(Action markAchievements) { }

    public void Save() => data.SetObject(QUESTS_KEY, new QuestsJson { Quests = _quests });

    public void Clear()
    {
        data.Delete(QUESTS_KEY);
        // A reward answer that comes after this finds its line gone, so OnExtend returns before
        // telling the listener.
        _quests = [];
    }

    private void Load()
    {
        if (!data.Has(QUESTS_KEY))
            return;
        // Saved lines whose quest is no longer in the database are dropped, and a save that reads
        // as null gives an empty list.
        _quests =
            data.GetObject<QuestsJson>(QUESTS_KEY)?.Quests.FindAll(line => quests.Get(line.Uid) is not null) ?? [];
        // Each reward's item is looked up again from its saved Thing uid, because the views take
        // their icons from it.
        foreach (var reward in _quests.SelectMany(line => line.Rewards))
            reward.Item = items.Get(reward.Thing);
    }

    /// <summary>New lines first, then plain ones, then done ones; newest first within each.</summary>
    private void Refresh()
    {
        _quests =
        [
            .. _quests
                .OrderBy(line =>
                    line.State switch
                    {
                        State.New => 0,
                        State.None => 1,
                        _ => 2,
                    }
                )
                .ThenByDescending(line => line.StartTime),
        ];
        view.Set(_quests);
        // Searched after the sort, so the index matches the rows just set. FindIndex gives -1 when
        // the asked quest has no line, and then none is brought forward.
        if (_quests.FindIndex(line => line.Uid == OpenQuest) is var open and >= 0)
            view.ShowQuest(open);
    }

    // Each line is rewarded once: a second answer for a line already closed finds nothing.
    private void OnExtend(QuestJson line)
    {
        back.Fire();
        _paying.Remove(line);
        if (!_quests.Remove(line))
            return;
        // The line is already out of the list here, so a listener may start the same quest again
        // without Contains refusing it. Saving and redrawing come afterwards and include any lines
        // the listener added.
        if (quests.Get(line.Uid) is { } quest)
            _onDone?.Invoke(quest);
        Save();
        view.Set(_quests);
    }

    /// <summary>The saved lines.</summary>
    public sealed class QuestsJson
    {
        public List<QuestJson> Quests = [];
    }

    /// <summary>The windows that the show button leads to.</summary>
    public sealed class Transitions(WindowsController windows, OnBack back)
    {
        public OpenSignal<CraftingStudiedManager, CraftingStudiedManager.CraftOpenValue> Crafting { get; } =
            windows.Window<CraftingStudiedManager, CraftingStudiedManager.CraftOpenValue>();
        public OnBack Back => back;
    }
}
