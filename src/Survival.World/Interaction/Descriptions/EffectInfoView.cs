using Survival.Player;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>One effect of an item or a skill: an icon, a text and an amount.</summary>
public class EffectInfoView : Row
{
    private readonly Image _icon = new(null, Sizes.IconSmall);
    private readonly Label _description = Labels.Body().Grow();
    private readonly Label _value = Labels.Number();

    public EffectInfoView() => this.With(_icon, _description, _value);

    protected Label ValueText => _value;

    public void Set(string description, string value, string? image) =>
        (_description.Text, _value.Text, _icon.SpriteName) = (description, value, image);

    /// <summary>Leaves the text as it is, and pads a single digit so that amounts line up.</summary>
    public void Set(string value, string? image) =>
        (_value.Text, _icon.SpriteName) = (value.Length == 1 ? " " + value : value, image);
}

/// <summary>The effects of an item, one under another.</summary>
public sealed class EffectList() : Column(Ui.Gap.Tiny)
{
    public void Set(IReadOnlyList<WindowView> effects, LocalizationManager localization)
    {
        ClearChildren();
        Visible = effects.Count > 0;
        foreach (var effect in effects)
            Add(
                new EffectInfoView().Do(row =>
                    row.Set(localization.Get(effect.Localization), effect.Value, effect.Icon)
                )
            );
    }
}
