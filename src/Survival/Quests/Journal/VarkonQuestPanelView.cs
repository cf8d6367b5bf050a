using Survival.Ui;

namespace Survival.Quests;

/// <summary>The story quest, a list of other quests, and the prize that they count towards.</summary>
public sealed class VarkonQuestPanelView : AbstractPanel
{
    private readonly ScrollView _list = Parts.ScrollList().Grow();
    private readonly TextPanel _prohibitedQuests = new();

    public VarkonQuestPanelView()
    {
        _prohibitedQuests.Wide(Sizes.Popup).Floating(Anchor.Center, 0, Gap.Huge);
        this.With(new Column { _list, NormalSequencePrize, DailySequencePrize }, _prohibitedQuests).Hidden();
    }

    public VarkonPrizeSequenceView NormalSequencePrize { get; } = new("Normal", "Journal.SidePrize");
    public VarkonPrizeSequenceView DailySequencePrize { get; } = new("Daily", "Journal.DailyPrize");

    public void SetLines(IEnumerable<Widget> story, string othersKey, IEnumerable<Widget> others)
    {
        _list.ClearChildren();
        AddSection("Journal.Story", [.. story.Select(line => line.Skinned(Theme.CardSelected))]);
        AddSection(othersKey, [.. others]);
    }

    /// <summary>Null hides the notice; an empty timer shows the text alone.</summary>
    public void ShowNotice(string? key, string timer = "")
    {
        _prohibitedQuests.Show(key is not null);
        if (key is null)
            return;
        string text = Resolve<LocalizationManager>().Get(key);
        if (timer.Length == 0)
            _prohibitedQuests.SetText(text);
        else
            _prohibitedQuests.SetTimer(text, timer);
    }

    public void ShowSequencePrize(VarkonPrizeSequenceView? shown) =>
        (NormalSequencePrize.Visible, DailySequencePrize.Visible) = (
            shown == NormalSequencePrize,
            shown == DailySequencePrize
        );

    private void AddSection(string key, Widget[] lines)
    {
        if (lines.Length > 0)
            _list.With(Labels.Section(key)).With(lines);
    }
}
