namespace Survival.Quests;

/// <summary>The story quest, a list of other quests, and the prize that they count towards.</summary>
public sealed class VarkonQuestPanelView : AbstractPanel
{
    private readonly ScrollView _list = Parts.ScrollList().Grow();
    private readonly Label _notice = Labels.Muted().Centered();
    private readonly Label _timer = Labels.Display();
    private readonly Widget _noticePanel;

    public VarkonQuestPanelView()
    {
        _noticePanel = new Column { _notice, _timer }
            .Wide(Sizes.Popup)
            .Floating(Anchor.Center, 0, Gap.Huge);
        this.With(new Column { _list, NormalSequencePrize, DailySequencePrize }, _noticePanel).Hidden();
    }

    public VarkonPrizeSequenceView NormalSequencePrize { get; } = new("Normal", "Journal.SidePrize");
    public VarkonPrizeSequenceView DailySequencePrize { get; } = new("Daily", "Journal.DailyPrize");

    public void SetLines(IEnumerable<Widget> story, string othersKey, IEnumerable<Widget> others)
    {
        _list.ClearChildren();
        AddSection("Journal.Story", [.. story.Select(line => line.Skinned(Theme.CardSelected))]);
        AddSection(othersKey, [.. others]);
    }

    /// <summary>Null hides the notice.</summary>
    public void ShowNotice(string? key, string timer = "")
    {
        (_noticePanel.Visible, _timer.Text) = (key is not null, timer);
        if (key is not null)
            _notice.Localize(key);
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
