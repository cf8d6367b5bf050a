namespace Survival.Quests;

/// <summary>The journal's window: a row of tabs over the slot in which a panel is attached.</summary>
public sealed class ModernQuestsVarkonJournalPanel : SlidingWindowPrefab
{
    private readonly WindowFrame _frame = new("Journal.Header");
    private readonly Widget _slot = new Widget().Grow();
    private readonly Dictionary<TabNames, UISimpleButton> _tabs = new[]
    {
        TabNames.MainQuests,
        TabNames.DailyQuests,
        TabNames.Diary,
        TabNames.Perks,
    }.ToDictionary(
        tab => tab,
        tab =>
            new UISimpleButton().Dressed(ButtonLook.Tab, $"Journal.{tab}").With(new InteractableComponent($"Tab{tab}"))
    );

    public ModernQuestsVarkonJournalPanel()
    {
        _frame.Header.Add(_tabs.Values);
        _frame.Close.Add(new HotKey(Key.J));
        Add(_frame.With(_slot));
    }

    public Transform Slot => _slot.Transform;

    public void EnableTab(TabNames current)
    {
        foreach (var (tab, button) in _tabs)
            button.IsSelected = tab == current;
    }

    public void ShowTab(TabNames tab, bool isShow) => _tabs[tab].Visible = isShow;

    public void Listen(Action onClose, Action<TabNames> onTabClick)
    {
        _frame.Close.Listen(onClose);
        ListenClose(onClose);
        foreach (var (tab, button) in _tabs)
            button.Listen(() => onTabClick(tab));
    }

    public override void Unlisten()
    {
        _frame.Close.Unlisten();
        foreach (var button in _tabs.Values)
            button.Unlisten();
    }
}
