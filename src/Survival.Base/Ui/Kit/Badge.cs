namespace Survival.Ui;

/// <summary>A red mark on the corner of its parent that says something is new, or how many things are.</summary>
public class Badge : Widget
{
    private const float Side = 20;

    private readonly Label _text = Labels.Number("!").Centered().Do(label => label.FontSize = 13);

    public Badge()
    {
        MinWidth = Side;
        this.Tall(Side).Padded(5, 0).Skinned(Theme.Badge).Floating(Anchor.TopRight, -5, -5).ClickThrough().With(_text);
    }

    public string Text
    {
        get => _text.Text;
        set => _text.Text = value;
    }

    /// <summary>Shows a count, or hides the badge when it is 0.</summary>
    public void Set(int count) => (Visible, Text) = (count > 0, count.ToString());

    /// <summary>
    /// A gold tally instead of the red mark: for a count of things that stay open until they are done, which
    /// looking at them does not clear, so that it is not read as news waiting to be seen.
    /// </summary>
    public Badge AsTally()
    {
        Skin = Theme.Tally;
        _text.Color = Theme.Ink;
        return this;
    }
}
