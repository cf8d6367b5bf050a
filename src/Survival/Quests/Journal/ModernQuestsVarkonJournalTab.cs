using Survival.Interaction;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>One tab of the journal: it lights up while its tab is shown and reports which tab it is.</summary>
public sealed class ModernQuestsVarkonJournalTab : UISimpleButton
{
    private Action<TabNames>? _onClick;

    public ModernQuestsVarkonJournalTab(TabNames name)
    {
        Name = name;
        (PressScale, PressTime) = (0.95f, 0.07f);
        this.Dressed(ButtonLook.Tab, $"Journal.{name}").With(new InteractableComponent($"Tab{name}"));
    }

    public TabNames Name { get; }

    public void Listen(Action<TabNames> onClick) => _onClick = onClick;

    public override void Unlisten()
    {
        base.Unlisten();
        _onClick = null;
    }

    public override void Click()
    {
        base.Click();
        if (!IsBlocked)
            _onClick?.Invoke(Name);
    }

    public void Highlight(TabNames tab) => IsSelected = tab == Name;
}
