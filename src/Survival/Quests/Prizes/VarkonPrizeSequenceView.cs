using Survival.Core;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>A row of day cells that fills towards a prize, then a button to take it, then the wait for the next.</summary>
public class VarkonPrizeSequenceView : Row
{
    protected readonly List<SequenceDayView> _days;
    private readonly Row _daysRow = new Row(Ui.Gap.Tiny).Grow();
    private readonly Label _daysText = Labels.Number();
    private readonly Label _timer = Labels.Number().Tinted(Theme.Gold);
    private readonly UISimpleButton _takeButton = Buttons.Good("Buttons.Take").Named("TakePrize").Compact();
    private readonly Image _prizeIcon = new(null, Sizes.IconLarge);

    /// <param name="cells">The day cells of the row; a sequence longer than that shows only as many.</param>
    public VarkonPrizeSequenceView(string uid, string captionKey = "Journal.SidePrize", int cells = 10)
        : base(Ui.Gap.Medium)
    {
        (Uid, MinHeight) = (uid, Sizes.IconLarge);
        _days = [.. Enumerable.Range(0, cells).Select(_ => new SequenceDayView())];
        _daysRow.Add(_days.Select(day => day.Grow()));
        this.Skinned(Theme.Well)
            .Padded(Ui.Gap.Medium, Ui.Gap.Small)
            .With(Labels.Muted(captionKey).Grow(), _daysRow, _daysText, _timer, _takeButton, _prizeIcon);
    }

    /// <summary>The uid of the sequence that the widget shows.</summary>
    public string Uid { get; }

    public void Listen(Action onTake) => _takeButton.Listen(onTake);

    public void SetState(bool isDays, bool isButton, bool isTimer)
    {
        foreach (var day in _days)
            day.Visible = isDays;
        _daysText.Visible = isDays;
        _takeButton.Visible = isButton;
        _prizeIcon.Visible = !isTimer;
        _timer.Visible = isTimer;
    }

    public void SetDays(int current, int max) => _daysText.Text = $"{current}/{max}";

    /// <summary>A cell for each step of the sequence, marked up to the steps reached.</summary>
    public virtual void DaysFill(int current, int max)
    {
        foreach (var (index, day) in _days.Index())
        {
            day.Visible = index < max;
            day.Enable(index < current);
        }
    }

    public void SetPrizeIcon(string? icon) => _prizeIcon.SetSprite(icon);

    public void SetTimer(long ticks) => _timer.Text = TimeUtil.GetHMS(ticks);
}

/// <summary>A prize widget that spreads a long sequence over all of its cells.</summary>
public sealed class AdvancedVarkonPrizeSequenceView(
    string uid,
    string captionKey = "Journal.PerksPrize",
    int cells = 10
) : VarkonPrizeSequenceView(uid, captionKey, cells)
{
    public override void DaysFill(int current, int max)
    {
        float filled = (float)current / max * _days.Count;
        float whole = MathF.Round(filled);
        foreach (var (index, day) in _days.Index())
        {
            day.Visible = true;
            day.SetPercent(
                index < whole ? 1
                : index == whole ? filled - whole
                : 0
            );
        }
    }
}

/// <summary>One day cell of a prize row: its mark fills as the day is reached.</summary>
public sealed class SequenceDayView : Widget
{
    private const float Side = 14;

    private readonly Image _enabled = new(Theme.Gold, Side / 2) { Fill = 1 };

    public SequenceDayView()
    {
        (Height, Skin, BlocksPointer) = (Side, Theme.Track, false);
        Add(_enabled.Hidden());
    }

    public void Enable(bool isEnable) => _enabled.Visible = isEnable;

    /// <summary>How much of the cell is filled; below 0 it shows empty.</summary>
    public void SetPercent(float percent)
    {
        _enabled.Visible = true;
        _enabled.Fill = MathF.Max(0, percent);
    }
}
