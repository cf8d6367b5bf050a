using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Keeps the current story quest on the HUD; a click on it opens the journal.</summary>
public sealed class ConditionQuestHintManager(
    ConditionQuestHintView view,
    LocalizationManager localization,
    WindowsController windows,
    Items items
) : Subscriber, IHud
{
    private FullInfoQuest? _lastCheckedQuest;
    private bool _isTutorialDone;

    // The last list that came while the hint was locked, drawn once it is not.
    private List<FullInfoQuest>? _quests;

    public string Uid => "ConditionQuest";

    /// <summary>On the tutorial's raft the alerts do the talking.</summary>
    private bool IsLocked => !_isTutorialDone && !QuestsChecker.IsQuestRun(TutorialCrashRaftExe.NAME);

    public void Attach(Transform parent) => view.Attach(parent);

    public void Detach() => view.Detach();

    public void Listen() { }

    public void Unlisten() { }

    /// <summary>Shows this quest at once.</summary>
    public void OnQuestChange(FullInfoQuest quest)
    {
        _lastCheckedQuest = quest;
        Fill();
        Show();
    }

    [Inject]
    private void Listen(
        ModernQuestsChange changed,
        ModernQuestComplete completed,
        LocalizationSignal.OnLanguageChanged languageChanged,
        TutorialDone tutorialDone
    ) =>
        Keep(
            changed.Subscribe(OnQuestsChange),
            completed.Subscribe(OnQuestComplete),
            languageChanged.Subscribe(Fill),
            tutorialDone.Subscribe(OnTutorialDone)
        );

    private void OnQuestsChange(List<FullInfoQuest> quests)
    {
        if (IsLocked)
        {
            _quests = quests;
            return;
        }
        var kind = _isTutorialDone ? ModernQuestKind.Diary : ModernQuestKind.Tutorial;
        var quest = quests.Find(quest =>
            quest.SaveValue.State == ModernQuestState.Run
            && quest.DbValue.KindByReward != ModernQuestKindByReward.NoInterface
            && quest.DbValue.Kind == kind
        );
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
            view.Hide();
        else if (_quests is { } kept)
            OnQuestsChange(kept);
    }

    private void OnQuestComplete(FullInfoQuest quest)
    {
        if (quest.Uid == _lastCheckedQuest?.Uid)
            view.Hide();
    }

    private void Show()
    {
        view.SceneObject.SetActive(true);
        view.Listen(OpenJournal);
        view.Show();
    }

    private void Fill()
    {
        if (_lastCheckedQuest is not { DbValue: var row } quest)
            return;
        string description =
            new[] { row.LocalizationShortDescr, row.LocalizationDescr }
                .Select(key => localization.Get(key, ignoreException: true))
                .FirstOrDefault(text => !Untranslated.Is(text))
            ?? "";
        var remaining = quest.SaveValue.Remaining;
        view.ShowOneConditionBlock(remaining.Count == 1);
        if (remaining.Count == 1)
        {
            int total = row.EndConditions is [var asked, ..] ? asked.Count : remaining[0].Count;
            string? icon = row.ShortIcon.Length > 0 ? row.ShortIcon : ItemOf(remaining[0])?.Icon;
            view.Set(description, total - remaining[0].Count, total, icon);
            return;
        }
        List<ConditionQuestHintValue> rows = [];
        foreach (var condition in remaining)
        {
            if (ItemOf(condition) is not { } item)
                return;
            int total = row.EndConditions.Find(asked => asked.Event == condition.Event)?.Count ?? condition.Count;
            rows.Add(new(localization.Get($"{item.Uid}.Name"), total - condition.Count, total, item.Icon));
        }
        view.Set3(description, rows);
    }

    /// <summary>The item a condition counts: the last part of its dotted key.</summary>
    private Item? ItemOf(Condition condition) =>
        condition.Event[(condition.Event.LastIndexOf('.') + 1)..] is var uid && items.Contains(uid)
            ? items.Get(uid)
            : null;

    private void OpenJournal()
    {
        if (_lastCheckedQuest is not null)
            windows
                .Window<ModernQuestsVarkonJournalManager, OpenJournalPanelValue>()
                .Fire(new OpenJournalPanelValue(TabOf(_lastCheckedQuest), _lastCheckedQuest.Uid));
    }

    private static TabNames TabOf(FullInfoQuest quest) =>
        quest.DbValue.Kind switch
        {
            ModernQuestKind.Daily => TabNames.DailyQuests,
            ModernQuestKind.Achievement => TabNames.Achievements,
            _ => TabNames.MainQuests,
        };
}
