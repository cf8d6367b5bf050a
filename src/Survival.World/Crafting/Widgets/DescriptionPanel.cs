/*
 * Lays an icon beside a column of two labels, built once in the constructor and refilled by each
 * Set call.
 */
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>A station's picture beside its level and a line about it.</summary>
public sealed class DescriptionPanel : Row
{
    private readonly Image _icon = new(null, Sizes.IconLarge);
    private readonly Label _level = Labels.Heading();
    private readonly Label _descr = Labels.Muted();

    public DescriptionPanel()
        : base(Ui.Gap.Medium) => this.With(_icon, new Column(Ui.Gap.Tiny) { _level, _descr }.Grow());

    /// <summary>
    /// A null or empty icon name hides the picture; both texts are assigned as given, not looked up
    /// as keys.
    /// </summary>
    public void Set(string level, string? icon, string description)
    {
        (_level.Text, _descr.Text) = (level, description);
        (_icon.SpriteName, _icon.Visible) = (icon, !string.IsNullOrEmpty(icon));
    }
}
