using Survival.Player;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>One effect of an item or a skill: an icon, a text and an amount.</summary>
public class EffectInfoView : Row
{
    private readonly Label _descrText = Labels.Body().Grow();
    private readonly Label _valueText = Labels.Number();
    private readonly Image _icon = new(null, Sizes.IconSmall);

    // The row that the amount stands in, laid out again at once when the amount changes.
    private readonly Widget _rect;

    public EffectInfoView()
    {
        this.With(_icon, _descrText, _valueText);
        _rect = this;
    }

    protected Label ValueText => _valueText;

    public void Set(string descr, string value, string? image) =>
        (_descrText.Text, _valueText.Text, _icon.SpriteName) = (descr, value, image);

    /// <summary>Leaves the text as it is, and pads a single digit so that amounts line up.</summary>
    public void Set(string value, string? image)
    {
        (_valueText.Text, _icon.SpriteName) = (value.Length == 1 ? " " + value : value, image);
        _rect.InvalidateLayout();
    }
}

/// <summary>The effects of an item, one under another.</summary>
public sealed class EffectList() : Column(Ui.Gap.Tiny)
{
    /// <summary>Makes rows until there are at least that many, as a template holds as many as its longest list needs.</summary>
    public void Rows(int count)
    {
        while (Children.Count < count)
            Add(new EffectInfoView());
    }
}
