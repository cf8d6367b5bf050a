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
    private bool _onMap;

    public string Uid => "ConditionQuest";

    /// <summary>On the tutorial's raft the alerts do the talking.</summary>
    private bool IsLocked => !_isTutorialDone && !QuestsChecker.IsQuestRun(TutorialCrashRaftExe.NAME);

    public void Attach(Transform parent) => view.Attach(parent);

    public void Detach() => view.Detach();

    /// <summary>Whether the hint stands on the global map, which reads the quest's map line where it has one.</summary>
    public bool OnMap
    {
        set
        {
            _onMap = value;
            Fill();
        }
    }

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
            quest.State == ModernQuestState.Run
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
        view.Listen(OpenJournal);
        view.Show();
    }

    private void Fill()
    {
        if (_lastCheckedQuest is not { DbValue: var row } quest)
            return;
        string description =
            TextKeys(row, _onMap)
                .Select(key => localization.Get(key, ignoreException: true))
                .FirstOrDefault(text => !Untranslated.Is(text))
            ?? "";
        List<ConditionQuestHintValue> conditions =
        [
            .. quest.SaveValue.Remaining.Select((condition, index) => Row(condition, quest.Progress(index))),
        ];
        if (conditions is [var only])
            view.Set(description, only.Current, only.Max, row.ShortIcon.Length > 0 ? row.ShortIcon : only.Icon);
        // A condition whose subject is not an item leaves the rows as they were.
        else if (conditions.TrueForAll(condition => condition.Icon is not null))
            view.Set3(description, conditions);
    }

    /// <summary>The texts that may stand for the quest, the first that exists winning.</summary>
    /// <remarks>
    /// On the global map the short line would name keys of the ground that do nothing there, so a quest whose line
    /// names one also has a map line of its own, under its uid.
    /// </remarks>
    private static IEnumerable<string> TextKeys(ModernQuest row, bool onMap) =>
        onMap
            ? [$"Quest.{row.Uid}.Map", row.LocalizationShortDescr, row.LocalizationDescr]
            : [row.LocalizationShortDescr, row.LocalizationDescr];

    private ConditionQuestHintValue Row(Condition condition, (int Done, int Total) progress)
    {
        var item = items.Contains(condition.Subject()) ? items.Get(condition.Subject()) : null;
        return new(item is null ? "" : localization.Get($"{item.Uid}.Name"), progress.Done, progress.Total, item?.Icon);
    }

    private void OpenJournal()
    {
        if (_lastCheckedQuest is not null)
            windows
                .Window<ModernQuestsVarkonJournalManager, OpenJournalPanelValue>()
                .Fire(OpenJournalPanelValue.For(_lastCheckedQuest));
    }
}
