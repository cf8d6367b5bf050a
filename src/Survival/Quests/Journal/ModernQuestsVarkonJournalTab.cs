using Survival.Interaction;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>One tab of the journal: it lights up while its tab is shown and reports which tab it is.</summary>
public sealed class ModernQuestsVarkonJournalTab : UISimpleButton
{
    private readonly Label _text;
    private readonly Image _icon;
    private readonly Color _normalTextColor = Theme.Muted;
    private readonly Color _normalIconColor = Theme.Muted;
    private readonly Color _textHighlightColor = Theme.Gold;
    private readonly Color _iconHighlightColor = Theme.Gold;
    private Action<TabNames>? _onClick;

    public ModernQuestsVarkonJournalTab(TabNames name)
    {
        Name = name;
        (_pressScale, _pressTime) = (0.95f, 0.07f);
        this.Dressed(ButtonLook.Tab, $"Journal.{name}", IconOf(name)).With(new InteractableComponent($"Tab{name}"));
        // The quests' tab wears the count that the HUD's journal button does, so that the number reads as the quests
        // open in it: taken for news, it seemed stuck when it stayed after the journal had been read.
        if (name == TabNames.MainQuests)
            this.With(new QuestButtonMarker());
        (_text, _icon) = (Caption, Icon);
        Highlight(TabNames.Empty);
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

    public void Highlight(TabNames tab) =>
        (_text.Color, _icon.Color) =
            tab == Name ? (_textHighlightColor, _iconHighlightColor) : (_normalTextColor, _normalIconColor);

    private static string IconOf(TabNames name) =>
        name switch
        {
            TabNames.DailyQuests => Icons.Clock,
            TabNames.Achievements => Icons.Star,
            TabNames.Diary => Icons.Edit,
            TabNames.Perks => Icons.Skills,
            _ => Icons.Journal,
        };
}
