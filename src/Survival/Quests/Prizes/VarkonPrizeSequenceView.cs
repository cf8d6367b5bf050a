using Survival.Core;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>A row of cells that fills towards a prize, then a button to take it, then the wait for the next.</summary>
public class VarkonPrizeSequenceView : Row
{
    private readonly Row _days = new Row(Ui.Gap.Tiny).Grow();
    private readonly Label _daysText = Labels.Number();
    private readonly Label _timer = Labels.Number().Tinted(Theme.Gold);
    private readonly UISimpleButton _take = Buttons.Good("Buttons.Take").Named("TakePrize").Compact();
    private readonly ItemCell _prize = new(Sizes.Button);

    public VarkonPrizeSequenceView(string uid, string captionKey = "Journal.SidePrize")
        : base(Ui.Gap.Medium)
    {
        (Uid, MinHeight) = (uid, Sizes.IconLarge);
        this.Skinned(Theme.Well)
            .Padded(Ui.Gap.Medium, Ui.Gap.Small)
            .With(Labels.Muted(captionKey).Grow(), _days, _daysText, _timer, _take, _prize);
    }

    /// <summary>The uid of the sequence that the widget shows.</summary>
    public string Uid { get; }

    public void Listen(Action onTake) => _take.Listen(onTake);

    public void SetState(bool isDays, bool isButton, bool isTimer) =>
        (_days.Visible, _daysText.Visible, _take.Visible, _prize.Visible, _timer.Visible) = (
            isDays,
            isDays,
            isButton,
            !isTimer,
            isTimer
        );

    public void SetDays(int current, int max)
    {
        _daysText.Text = $"{current}/{max}";
        _days.ClearChildren();
        _days.Add(DaysFill(current, max).Select(share => new ProgressBar(Theme.Gold) { Value = share }.Grow()));
    }

    public void SetPrizeIcon(string? icon) => _prize.Set(icon);

    public void SetTimer(long ticks) => _timer.Localize("Journal.NextPrize", TimeUtil.GetHMS(ticks));

    /// <summary>How full each cell is.</summary>
    protected virtual IEnumerable<float> DaysFill(int current, int max) =>
        Enumerable.Range(0, max).Select(day => day < current ? 1f : 0);
}

/// <summary>A prize widget that spreads a long sequence over a fixed number of cells.</summary>
public sealed class AdvancedVarkonPrizeSequenceView(
    string uid,
    string captionKey = "Journal.PerksPrize",
    int cells = 10
) : VarkonPrizeSequenceView(uid, captionKey)
{
    protected override IEnumerable<float> DaysFill(int current, int max)
    {
        float filled = (float)current / max * cells;
        float whole = MathF.Round(filled);
        return Enumerable
            .Range(0, cells)
            .Select(cell =>
                cell < whole ? 1
                : cell == whole ? MathF.Max(0, filled - whole)
                : 0
            );
    }
}
