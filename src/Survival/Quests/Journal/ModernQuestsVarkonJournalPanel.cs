using Survival.Ui;

namespace Survival.Quests;

/// <summary>The journal's window: a row of tabs over the slot in which a panel is attached.</summary>
public sealed class ModernQuestsVarkonJournalPanel : AbstractWindowPrefab
{
    private readonly WindowFrame _frame = new("Journal.Header");
    private readonly UISimpleButton _close;
    private readonly Widget _quests = new Widget().Floating(Anchor.Fill);
    private readonly Widget _diary = new Widget().Floating(Anchor.Fill);
    private readonly List<ModernQuestsVarkonJournalTab> _tabs =
    [
        new(TabNames.MainQuests),
        new(TabNames.DailyQuests),
        new(TabNames.Achievements),
        new(TabNames.Diary),
        new(TabNames.Perks),
    ];

    public ModernQuestsVarkonJournalPanel()
    {
        _frame.Header.Add(_tabs);
        // On the desktop each window's own key closes it as it opens it (Tab the backpack, C the crafting).
        _close = _frame.Close.With(new HotKey(Key.J));
        // The quests' panels and the diary's take the same place.
        Add(_frame.With(new Widget { _quests, _diary }.Grow()));
    }

    public void AttachQuests(IPanel panel) => panel.Attach(_quests.Transform);

    public void AttachDiary(IPanel panel) => panel.Attach(_diary.Transform);

    public void AttachSplash(IPanel panel) => panel.Attach(Transform);

    public void DetachPanel(IPanel panel) => panel.Detach();

    public void SetMark(TabNames tab, bool isMark) { }

    public void EnableTab(TabNames tab) => _tabs.ForEach(button => button.Highlight(tab));

    public void ShowTab(TabNames tab, bool isShow)
    {
        if (_tabs.Find(button => button.Name == tab) is { } button)
            button.Visible = isShow;
        else
            Log.Error($"Не найдена вкладка {tab}");
    }

    public void Listen(Action onClose, Action<TabNames> onTabClick)
    {
        _close.Listen(onClose);
        ListenClose(onClose);
        _tabs.ForEach(button => button.Listen(onTabClick));
    }

    public override void Unlisten()
    {
        _close.Unlisten();
        _tabs.ForEach(button => button.Unlisten());
    }
}
