using Survival.Building;
using Survival.Core;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>The journal: it chooses the tab and attaches the quest, diary or perks panel.</summary>
public sealed class ModernQuestsVarkonJournalManager(
    ModernQuestsVarkonJournalPanel view,
    VarkonQuestPanelManager quests,
    IDiaryTab diary,
    IPerksTab perks,
    Pause pause,
    ReplaceSignals replace,
    OnBack back,
    StatisticsHappened happened,
    List<IPanel> panels
) : AbstractWindowManager(view), IRootWindow, IOpen<OpenJournalPanelValue>, IJournalWindow
{
    /// <summary>The messages about rewards, which must show over the journal.</summary>
    private readonly IPanel? _splash = panels.Find(panel => panel.Uid == "Splash");

    private OpenJournalPanelValue? _value;
    private TabNames _currentTab = TabNames.MainQuests;

    public void Open(OpenJournalPanelValue value) =>
        (_value, _currentTab) = (value, value.Tab == (int)TabNames.Empty ? TabNames.MainQuests : (TabNames)value.Tab);

    public void Open(Action? onClose) => Open(onClose is null ? new OpenJournalPanelValue() : new(onClose));

    public override void Show()
    {
        _splash?.Attach(view.Transform);
        base.Show();
        // Shown again after a window that covered it, the journal goes back to where it was opened.
        var tab = _value is { Tab: not (int)TabNames.Empty } opened ? (TabNames)opened.Tab : _currentTab;
        OnTabClick(tab);
        if (tab == TabNames.Diary && _value is { Value: { Length: > 0 } theme })
            diary.OnThemeClick(theme);
        view.ShowTab(TabNames.Diary, diary.IsShowTabInJournal());
        view.ShowTab(TabNames.Perks, perks.IsShowTabInJournal());
        happened.Fire("journal.open", 1);
    }

    public override void Hide(Action? onComplete)
    {
        quests.Detach();
        _splash?.Detach();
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

    private void OnTabClick(TabNames tab)
    {
        _currentTab = tab;
        view.EnableTab(tab);
        DetachPanels();
        happened.Fire("journal.tab.open", 1);
        happened.Fire($"journal.tab.{tab}", 1);

        IPanel panel = tab switch
        {
            TabNames.Diary => diary,
            TabNames.Perks => perks,
            _ => quests,
        };
        if (panel == quests)
            quests.SetTab(tab);
        panel.Attach(view.Slot);
    }

    private void Close()
    {
        var onClose = _value?.OnClose;
        _value = null;
        DetachPanels();
        happened.Fire("quest.window.close", 1);
        back.Fire();
        onClose?.Invoke();
    }

    private void DetachPanels()
    {
        quests.Detach();
        diary.Detach();
        perks.Detach();
    }
}
