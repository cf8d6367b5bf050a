using Survival.Building;
using Survival.Core;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>The journal: it chooses the tab and attaches the quest, diary or perks panel.</summary>
public sealed class ModernQuestsVarkonJournalManager(
    ModernQuestsVarkonJournalPanel view,
    List<IQuest> questPanels,
    Pause pause,
    ReplaceSignals replace,
    OnBack back,
    StatisticsHappened happened,
    List<IPanel> panels
) : AbstractWindowManager(view), IRootWindow, IOpen<OpenJournalPanelValue>, IJournalWindow
{
    private readonly VarkonQuestPanelManager _questPanel = (VarkonQuestPanelManager)Find(questPanels, "ModernQuests");

    // The diary and the perks stand above the quests, which ask them through what the journal declares of them.
    private readonly IDiaryTab _diaryPanel = (IDiaryTab)Find(questPanels, "DiaryPanel");
    private readonly IPerksTab _perksPanel = (IPerksTab)Find(questPanels, "Perks");

    /// <summary>The messages about rewards, which must show over the journal.</summary>
    private readonly IPanel? _splash = panels.Find(panel => panel.Uid == "Splash");

    private OpenJournalPanelValue? _value;
    private TabNames _currentTab = TabNames.MainQuests;

    /// <summary>The one panel of the journal with this uid; none, or two, is an error of the scene's bindings.</summary>
    private static IQuest Find(List<IQuest> questPanels, string uid) => questPanels.Single(panel => panel.Uid == uid);

    public void Open(OpenJournalPanelValue value) =>
        (_value, _currentTab) = (value, value.Tab == (int)TabNames.Empty ? TabNames.MainQuests : (TabNames)value.Tab);

    public void Open(Action? onClose) => Open(onClose is null ? new OpenJournalPanelValue() : new(onClose));

    public override void Show()
    {
        view.AttachQuests(_questPanel);
        if (_splash is not null)
            view.AttachSplash(_splash);
        base.Show();
        // Shown again after a window that covered it, the journal goes back to where it was opened.
        if (_value is { Tab: not (int)TabNames.Empty } opened)
        {
            _currentTab = (TabNames)opened.Tab;
            OnTabClick(_currentTab);
            if (_currentTab == TabNames.Diary && opened.Value is { Length: > 0 } theme)
                _diaryPanel.OnThemeClick(theme);
        }
        else
            OnTabClick(_currentTab);
        view.ShowTab(TabNames.Diary, _diaryPanel.IsShowTabInJournal());
        view.ShowTab(TabNames.Achievements, false);
        view.ShowTab(TabNames.Perks, _perksPanel.IsShowTabInJournal());
        happened.Fire("journal.open", 1);
    }

    public override void Hide(Action? onComplete)
    {
        view.DetachPanel(_questPanel);
        if (_splash is not null)
            view.DetachPanel(_splash);
        base.Hide(onComplete);
        happened.Fire("journal.close", 1);
    }

    public override void Listen()
    {
        pause.Fire(true);
        replace.ResetReplace.Fire();
        view.Listen(Close, OnTabClick);
    }

    public override void Unlisten()
    {
        base.Unlisten();
        pause.Fire(false);
    }

    public void OnTabClick(TabNames tab)
    {
        view.EnableTab(tab);
        DetachPanels();
        happened.Fire("journal.tab.open", 1);
        happened.Fire($"journal.tab.{tab}", 1);
        switch (tab)
        {
            case TabNames.MainQuests or TabNames.DailyQuests or TabNames.Achievements:
                _questPanel.SetTab(tab);
                view.AttachQuests(_questPanel);
                break;
            case TabNames.Diary:
                view.AttachDiary(_diaryPanel);
                break;
            case TabNames.Perks:
                view.AttachQuests(_perksPanel);
                break;
        }
        _currentTab = tab;
    }

    public void Close()
    {
        DetachPanels();
        happened.Fire("quest.window.close", 1);
        back.Fire();
        _value?.OnClose?.Invoke();
        _value = null;
    }

    private void DetachPanels()
    {
        view.DetachPanel(_questPanel);
        view.DetachPanel(_diaryPanel);
        view.DetachPanel(_perksPanel);
    }
}
