using Survival.Player;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>One effect of a skill: what it does, its percent now and its percent at the next level.</summary>
public sealed class EffectInfoForSkillsView : Row
{
    private readonly Image _icon = new(null, 28);
    private readonly Label _descr = Labels.Small().Tinted(Theme.Text);
    private readonly Label _value = Labels.Number();
    private readonly Image _arrow = new(Icons.ArrowRight, 14);
    private readonly Label _nextValue = Labels.Number().Tinted(Theme.Good);

    public EffectInfoForSkillsView()
        : base(6) => this.Skinned(Theme.Card).Padded(Gap.Small).With(_icon, _descr.Grow(), _value, _arrow, _nextValue);

    /// <summary>The figures swell once and settle, as the row fills.</summary>
    public void FillFigures()
    {
        Tween.Kill(_value);
        Tween.Kill(_nextValue);
        _value.ScaleTo(1.15f, 0.12f).SetLoops(2, LoopType.Yoyo).Unscaled();
        _nextValue.ScaleTo(1.15f, 0.12f).SetLoops(2, LoopType.Yoyo).Unscaled();
    }

    /// <summary>A column of as many rows as any skill has effects.</summary>
    public static EffectInfoForSkillsView[] Rows() => [new(), new(), new()];

    public static void Fill(EffectInfoForSkillsView[] rows, List<SkillView> lines, bool isMax)
    {
        foreach (var (index, row) in rows.Index())
        {
            row.Visible = index < lines.Count;
            if (!row.Visible)
                continue;
            row._icon.SetSprite(lines[index].Icon);
            row._descr.Localize(lines[index].Localization);
            (row._value.Text, row._nextValue.Text) = (lines[index].Value, lines[index].NextValue);
            row._arrow.Visible = row._nextValue.Visible = !isMax;
        }
    }
}
