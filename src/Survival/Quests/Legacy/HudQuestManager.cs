/*
 * Drives two HUD views of the older quests. HudQuestManager tracks the manager's started quests by
 * uid; a change runs Refresh, which fires QuestDone for finished entries and drops them once their
 * state is Done. NewHudQuestManager holds the single button and draws the quest its callers hand
 * it, summing the progress of the visible conditions. The two meet in the "UseActivity" value,
 * which the second registers and the first reads before shading a row.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>The older HUD's quest row: turns each finished quest into a done one as soon as it changes.</summary>
public sealed class HudQuestManager : IHud, IInitializable, IDisposable
{
    private readonly UIHudQuestPanel _view;
    private readonly QuestManager _manager;
    private readonly QuestsDatabase _quests;
    private readonly QuestChange _change;
    private readonly QuestDone _done;
    private readonly UnloadLevel _unloadLevel;
    private readonly IObserverLite<bool> _useActivity;
    /// <summary>
    /// Entries and rows hold the same uids: they are added together and removed together.
    /// </summary>
    private readonly Dictionary<string, QuestEntry> _entries = [];
    private readonly Dictionary<string, Quest> _rows = [];
    private List<QuestEntry> _started = [];
    private bool _isListen;
    private bool _isChanged;

    public HudQuestManager(
        UIHudQuestPanel view,
        QuestManager manager,
        QuestsDatabase quests,
        QuestChange change,
        QuestDone done,
        ObserverManager observers,
        UnloadLevel unloadLevel
    )
    {
        (_view, _manager, _quests, _change, _done, _unloadLevel) = (view, manager, quests, change, done, unloadLevel);
        _useActivity = observers.GetObserver<bool>("UseActivity");
        unloadLevel.Listen(Dispose);
        change.Listen(OnChange);
    }

    public string Uid => "HudQuestManager";

    /// <summary>A quest changed since the row was last shown.</summary>
    public bool IsChanged => _isChanged;
    public bool IsPaused => !_view.SceneObject.IsActive;

    public void Initialize()
    {
        _started = _manager.Started;
        Refresh();
    }

    public void Attach(Transform parent) => _view.Attach(parent);

    public void Detach() => _view.Detach();

    public void Listen()
    {
        _isListen = true;
        _view.Listen(OnQuest, OnActive);
    }

    public void Unlisten()
    {
        if (!_isListen)
            return;
        _view.Unlisten();
        _isListen = false;
    }

    public void OnActive()
    {
        Refresh();
        // Cleared after Refresh, because a quest finished in there fires a change that sets the
        // flag again.
        _isChanged = false;
    }

    public void OnChange(string quest)
    {
        // A change can still arrive after the view's object is destroyed; it is logged and dropped
        // before the flag or the entries are touched.
        if (_view.SceneObject.IsDestroyed)
        {
            Log.Warning($"[{nameof(HudQuestManager)}] {nameof(OnChange)}| the view's object is gone");
            return;
        }
        _isChanged = true;
        Refresh();
    }

    public void OnQuest(string uid)
    {
        if (!_useActivity.Value)
            _view.Shade(uid);
    }

    public void Dispose()
    {
        _unloadLevel.Unlisten(Dispose);
        _change.Unlisten(OnChange);
    }

    private void Refresh()
    {
        _started = _manager.Started;
        // A started quest without a database row is not tracked, so it is never finished from
        // here.
        foreach (var entry in _started.ToList())
            if (!_entries.ContainsKey(entry.Uid) && _quests.Get(entry.Uid) is { } row)
                (_entries[entry.Uid], _rows[entry.Uid]) = (entry, row);
        var finished = _entries.Where(pair => pair.Value.State == QuestState.Finished).Select(pair => pair.Key);
        var done = _entries.Where(pair => pair.Value.State == QuestState.Done).Select(pair => pair.Key);
        // Both queries are lazy, so they are turned into lists before firing: the nested run
        // alters the dictionary they read, and they would then give other results.
        var (toFinish, toForget) = (finished.ToList(), done.ToList());
        // Done fires a change, which runs this again inside the call and finds the quest done.
        toFinish.ForEach(_done.Fire);
        // With A finished and B done, firing A makes the nested run remove both, so here both
        // lookups give null and nothing is left to do. An entry that is not yet done stays for the
        // next refresh.
        foreach (var uid in toForget.Concat(toFinish))
            if (_entries.GetValueOrDefault(uid)?.State == QuestState.Done)
            {
                _entries.Remove(uid);
                _rows.Remove(uid);
            }
    }
}

/// <summary>The older HUD's one quest button: the icon and counter of a quest, and a mark for a new one.</summary>
public sealed class NewHudQuestManager : IHud
{
    private readonly UINewHudQuestPanel _view;
    private readonly QuestsDatabase _quests;
    private readonly SharkAttacked _sharkAttacked;
    private readonly Observable<bool> _useActivity;
    private QuestEntry? _shown;
    private bool _isSharkAttack;
    private bool _isNew;

    public NewHudQuestManager(
        UINewHudQuestPanel view,
        QuestsDatabase quests,
        SharkAttacked sharkAttacked,
        ObserverManager observers
    )
    {
        (_view, _quests, _sharkAttacked) = (view, quests, sharkAttacked);
        _useActivity = new Observable<bool>("UseActivity", true);
        // Passed by ref, so registering can put another observable in the field; C# allows that
        // for a readonly field only during construction.
        observers.RegisterObservable(ref _useActivity);
    }

    public string Uid => "NewHudQuestManager";
    public bool IsNew => _isNew;
    internal bool IsSharkAttack => _isSharkAttack;
    public QuestEntry? Shown => _shown;

    public void Attach(Transform parent) => _view.Attach(parent);

    public void Detach() => _view.Detach();

    public void Listen()
    {
        _isNew = false;
        _view.Listen(() => { });
        // An InvalidOperationException from the signal is logged and not passed on, so the caller
        // carries on.
        try
        {
            _sharkAttacked.Listen(OnSharkAttacked);
        }
        catch (InvalidOperationException e)
        {
            Log.Error(
                "[NewHudQuestManager] OnSharkAttacked already been added to SharkAttack!!! Exeption = " + e.Message
            );
        }
    }

    public void Unlisten()
    {
        _view.Unlisten();
        try
        {
            _sharkAttacked.Unlisten(OnSharkAttacked);
        }
        catch (InvalidOperationException e)
        {
            Log.Error(
                "[NewHudQuestManager] OnSharkAttacked already been removed from SharkAttack!!! Exeption = " + e.Message
            );
        }
    }

    public void ShowButton(bool cond, QuestEntry? questEntry)
    {
        // A quiet quest hides the button and leaves Shown as it was, since the return comes before
        // the assignment.
        if (questEntry is not null && cond && _quests.Get(questEntry.Uid) is { Quiet: true })
        {
            _view.Show(false);
            return;
        }
        _shown = questEntry;
        _view.Show(cond);
        // Without an entry, the counter and icon drawn last are not updated.
        if (questEntry is not null)
            SetCounter(questEntry);
    }

    /// <summary>The visible conditions' progress, each capped at its target, over their targets.</summary>
    public void SetCounter(QuestEntry questEntry)
    {
        if (_quests.Get(questEntry.Uid) is not { } quest)
            return;
        var (progress, total) = (0, 0);
        // Progress is matched to conditions by position, so hidden ones are skipped but still take
        // an index. Visible targets of 5 and 3 with counts of 7 and 1 give 5 + 1 = 6 of 8; a
        // missing count is 0.
        foreach (var (i, condition) in quest.Conditions.Index())
        {
            if (!condition.Visible)
                continue;
            progress += (int)Math.Min(questEntry.Conditions.ElementAtOrDefault(i)?.Count ?? 0, condition.Value);
            total += (int)condition.Value;
        }
        _view.SetCounter(progress, total);
        _view.SetQuestIcon(GetQuestIcon(quest));
        _isNew = false;
    }

    /// <summary>
    /// The first visible condition gives the icon; "quest" is used when none is visible or its icon
    /// is null.
    /// </summary>
    public string GetQuestIcon(Quest quest) =>
        quest.Conditions.Find(condition => condition.Visible)?.KeyIcon ?? "quest";

    public void ShowNewQuest()
    {
        _view.Show(true);
        _view.NewQuest();
    }

    public void ShowDoneQuest() => _view.DoneQuest();

    public void SetVisible(bool on) => _view.Show(on);

    public void ChangeQuestIcon(string icon) => _view.SetQuestIcon(icon);

    /// <summary>
    /// Sets only the flag, while ShowNewQuest drives the view's own mark. Listen and a drawn
    /// counter clear the flag.
    /// </summary>
    public void ShowNew(bool tutorDone) => _isNew = true;

    public void OnQuest(bool tutorDone) { }

    public void OnSharkAttacked(bool isAttack) => _isSharkAttack = isAttack;
}
