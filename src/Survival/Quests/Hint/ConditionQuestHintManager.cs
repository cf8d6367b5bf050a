/*
 * Picks one running quest out of each list that arrives and draws its text and counts on the HUD
 * view. OnQuestsChange chooses, OnQuestChange stores the choice in _lastCheckedQuest, and Fill
 * redraws from that field, also when the language changes or the raft takes off or lands. While
 * IsLocked holds, an arriving list is only kept, and OnTutorialDone draws it once the lock is off.
 * Dispose drops the four signals the constructor listens to.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Route;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Keeps the current story quest on the HUD; a click on it opens the journal.</summary>
public sealed class ConditionQuestHintManager : IHud, IDisposable, ITickable
{
    /// <summary>
    /// Added to a quest's short text's key, the key of its text once the raft stands on the ground: the camp's task
    /// went on saying "leave the helm, land" after the game had landed the raft and put the player off the helm.
    /// </summary>
    public const string Landed = ".Landed";

    private readonly ConditionQuestHintView _view;
    private readonly ModernQuestsChange _modernQuestsChange;
    private readonly ModernQuestComplete _modernQuestComplete;
    private readonly LocalizationManager _localization;
    private readonly LocalizationSignal.OnLanguageChanged _onLanguageChanged;
    private readonly WindowsController _windows;
    private readonly Items _items;
    private readonly TutorialDone _tutorialDone;

    private FullInfoQuest? _lastCheckedQuest;
    private bool _isTutorialDone;
    private bool _wasFlying;

    // The last list that came while the hint was locked, drawn once it is not.
    private List<FullInfoQuest>? _quests;

    public string Uid => "ConditionQuest";

    /// <summary>On the tutorial's raft the alerts do the talking.</summary>
    private bool IsLocked => !_isTutorialDone && !QuestsChecker.IsQuestRun(TutorialCrashRaftExe.NAME);

    public void Attach(Transform parent) => _view.Attach(parent);

    public void Detach() => _view.Detach();

    public void Listen() { }

    public void Unlisten() { }

    /// <summary>Shows this quest at once.</summary>
    public void OnQuestChange(FullInfoQuest quest)
    {
        // Stored first, because Fill reads the quest from this field. The lock is not checked
        // here; OnQuestsChange does that before it calls.
        _lastCheckedQuest = quest;
        Fill();
        Show();
    }

    public ConditionQuestHintManager(
        ConditionQuestHintView view,
        ModernQuestsChange modernQuestsChange,
        ModernQuestComplete modernQuestComplete,
        LocalizationManager localization,
        LocalizationSignal.OnLanguageChanged onLanguageChanged,
        WindowsController windows,
        Items items,
        TutorialDone tutorialDone
    )
    {
        (_view, _localization, _windows, _items) = (view, localization, windows, items);
        (_modernQuestsChange, _modernQuestComplete, _onLanguageChanged, _tutorialDone) = (
            modernQuestsChange,
            modernQuestComplete,
            onLanguageChanged,
            tutorialDone
        );
        _modernQuestsChange.Listen(OnQuestsChange);
        _modernQuestComplete.Listen(OnQuestComplete);
        _onLanguageChanged.Listen(Fill);
        _tutorialDone.Listen(OnTutorialDone);
    }

    /// <summary>The text follows the raft up and down.</summary>
    public void Tick()
    {
        if (FlyManager.IsFly == _wasFlying)
            return;
        // Noted even when nothing is redrawn, so one change of state is handled once; Fill reads
        // the state afresh anyway.
        _wasFlying = FlyManager.IsFly;
        if (_lastCheckedQuest is not null && !IsLocked)
            Fill();
    }

    public void Dispose()
    {
        _modernQuestsChange.Unlisten(OnQuestsChange);
        _modernQuestComplete.Unlisten(OnQuestComplete);
        _onLanguageChanged.Unlisten(Fill);
        _tutorialDone.Unlisten(OnTutorialDone);
    }

    private void OnQuestsChange(List<FullInfoQuest> quests)
    {
        if (IsLocked)
        {
            _quests = quests;
            return;
        }
        // Until the tutorial is done only its own quests are shown, afterwards only the diary's.
        // The first match in the list's order wins.
        var kind = _isTutorialDone ? ModernQuestKind.Diary : ModernQuestKind.Tutorial;
        var quest = quests.Find(quest =>
            quest.SaveValue.State == ModernQuestState.Run
            && quest.DbValue.KindByReward != ModernQuestKindByReward.NoInterface
            && quest.DbValue.Kind == kind
        );
        // With no match the plate stays as it is. The quest already shown is skipped once all its
        // remaining counts are 0, so that its last update does not flash the plate again; with any
        // count left it is redrawn.
        if (
            quest is null
            || quest.Uid == _lastCheckedQuest?.Uid && quest.SaveValue.Remaining.All(condition => condition.Count == 0)
        )
            return;
        OnQuestChange(quest);
    }

    private void OnTutorialDone(bool isDone)
    {
        _isTutorialDone = isDone;
        if (IsLocked)
            _view.Hide();
        else if (_quests is { } kept)
            OnQuestsChange(kept);
    }

    /// <summary>
    /// Completion of a quest other than the one shown leaves the plate alone.
    /// </summary>
    private void OnQuestComplete(FullInfoQuest quest)
    {
        if (quest.Uid == _lastCheckedQuest?.Uid)
            _view.Hide();
    }

    private void Show()
    {
        _view.SceneObject.SetActive(true);
        _view.Listen(OpenJournal);
        _view.Show();
    }

    /// <summary>
    /// Redraws the texts and counts without showing or flashing the plate, so it can run on a
    /// language change; before the first quest it does nothing.
    /// </summary>
    private void Fill()
    {
        if (_lastCheckedQuest is not { DbValue: var row } quest)
            return;
        _wasFlying = FlyManager.IsFly;
        // Keys go from the most specific to the most general, and the first one with a translation
        // gives the text. On the ground the landed variant is tried before the plain short text.
        string[] keys = _wasFlying
            ? [row.LocalizationShortDescr, row.LocalizationDescr]
            : [row.LocalizationShortDescr + Landed, row.LocalizationShortDescr, row.LocalizationDescr];
        // A quest with an empty short key would yield the bare suffix ".Landed" on the ground, so
        // that is dropped along with empty keys. When no key is translated the text is empty.
        string description =
            keys.Where(key => key.Length > 0 && key != Landed)
                .Select(key => _localization.Get(key))
                .FirstOrDefault(text => !Untranslated.Is(text))
            ?? "";
        var remaining = quest.SaveValue.Remaining;
        _view.ShowOneConditionBlock(remaining.Count == 1);
        if (remaining.Count == 1)
        {
            // Remaining counts run down while the plate counts up: 5 asked with 2 remaining shows
            // 3 of 5. Without an end condition the remaining count serves as the total, which
            // shows 0 done.
            int total = row.EndConditions is [var asked, ..] ? asked.Count : remaining[0].Count;
            string? icon = row.ShortIcon.Length > 0 ? row.ShortIcon : ItemOf(remaining[0])?.Icon;
            _view.Set(description, total - remaining[0].Count, total, icon);
            return;
        }
        List<ConditionQuestHintValue> rows = [];
        foreach (var condition in remaining)
        {
            if (ItemOf(condition) is not { } item)
                return;
            // Several conditions are matched to what was asked by their Event, not by position, so
            // the order of the remaining list does not matter.
            int total = row.EndConditions.Find(asked => asked.Event == condition.Event)?.Count ?? condition.Count;
            rows.Add(new(_localization.Get($"{item.Uid}.Name"), total - condition.Count, total, item.Icon));
        }
        _view.Set3(description, rows);
    }

    /// <summary>The item a condition counts: the last part of its dotted key.</summary>
    private Item? ItemOf(Condition condition) =>
        condition.Event[(condition.Event.LastIndexOf('.') + 1)..] is var uid && _items.Contains(uid)
            ? _items.Get(uid)
            : null;

    /// <summary>
    /// Opens the journal on the tab of the quest last shown, with its uid passed along.
    /// </summary>
    private void OpenJournal()
    {
        if (_lastCheckedQuest is not null)
            _windows
                .Window<ModernQuestsVarkonJournalManager, OpenJournalPanelValue>()
                .Fire(new OpenJournalPanelValue(TabOf(_lastCheckedQuest), _lastCheckedQuest.Uid));
    }

    /// <summary>
    /// Diary and tutorial quests both fall to the main tab, as does any kind not named here.
    /// </summary>
    private static TabNames TabOf(FullInfoQuest quest) =>
        quest.DbValue.Kind switch
        {
            ModernQuestKind.Daily => TabNames.DailyQuests,
            ModernQuestKind.Achievement => TabNames.Achievements,
            _ => TabNames.MainQuests,
        };
}
