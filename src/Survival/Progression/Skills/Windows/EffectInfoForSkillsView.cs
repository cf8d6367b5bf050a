using Survival.Interaction;
using Survival.Player;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>One effect of a skill: what it does, its percent now and, past an arrow, its percent at the next level.</summary>
public sealed class EffectInfoForSkillsView : EffectInfoView
{
    private readonly Image _arrow = new(Icons.ArrowRight, 14);
    private readonly Label _nextValue = Labels.Number().Tinted(Theme.Good);

    public EffectInfoForSkillsView() => this.Skinned(Theme.Card).Padded(Gap.Small).With(_arrow, _nextValue);

    public void SetNextValue(string text) => _nextValue.Text = text;

    /// <summary>At the top level there is no next value to point at.</summary>
    public void SetMaxLevel(bool isMax) => _arrow.Visible = _nextValue.Visible = !isMax;

    /// <summary>The figures swell once and settle, as the row fills.</summary>
    public void FillFigures()
    {
        Tween.Kill(ValueText);
        Tween.Kill(_nextValue);
        ValueText.ScaleTo(1.15f, 0.12f).SetLoops(2, LoopType.Yoyo).Unscaled();
        _nextValue.ScaleTo(1.15f, 0.12f).SetLoops(2, LoopType.Yoyo).Unscaled();
    }
}
