namespace Survival.Ui;

/// <summary>The look of a slot: a picture, a count, a wear bar and a gold edge when chosen. Put it in a button to click it.</summary>
public class ItemCell : Widget
{
    private readonly float _side;

    public ItemCell(float side = Sizes.Cell)
    {
        _side = side;
        this.Sized(side).Skinned(Theme.Cell);
        Add(Icon);
        Add(Wear.At(Anchor.BottomEdge, 0, 5).Inset(new Edges(Gap.Small, 0)).Hidden());
        Add(Count);
        Arrange(isPrice: false);
    }

    public Image Icon { get; } = new();
    public Label Count { get; } = Labels.Number().Shadowed().Do(label => label.FontSize = 15);
    public ProgressBar Wear { get; } = new(height: 5);

    public bool IsSelected
    {
        get;
        set => Restyle(ref field, value);
    }
    public bool IsLocked
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>Shows a picture, and its count when there is more than one.</summary>
    public void Set(string? icon, int count = 0) => Set(icon, count > 1 ? count.ToString() : "");

    public void Set(string? icon, string count)
    {
        (Icon.SpriteName, Icon.Color, Count.Text, Count.Color) = (icon, Color.White, count, Theme.Text);
        Arrange(isPrice: false);
    }

    /// <summary>Shows an ingredient as "held/needed", in red while there is too little of it.</summary>
    public void SetNeed(string? icon, int held, int needed)
    {
        SetPrice(icon, $"{held}/{needed}");
        if (held < needed)
            (Icon.Color, Count.Color) = (Theme.Dimmed, Theme.Bad);
    }

    /// <summary>Shows a price's picture, with a "held/needed" of the caller's own making in the strip under it.</summary>
    public void SetPrice(string? icon, string count)
    {
        Set(icon, count);
        Arrange(isPrice: count.Length > 0);
    }

    /// <summary>Shows the share of its life that a tool has left; 0 hides the bar.</summary>
    public void SetWear(float share) =>
        (Wear.Visible, Wear.Value, Wear.Color) = (share > 0, share, Theme.Condition(share));

    public void Clear()
    {
        Set(null);
        SetWear(0);
    }

    // A stack's count sits in the picture's corner; a price's "held/needed" is too wide for that and would cover the
    // picture, so it gets a strip of its own under a smaller one.
    private void Arrange(bool isPrice)
    {
        if (!isPrice)
        {
            Icon.Inset(MathF.Round(_side * 0.12f));
            Count.At(Anchor.BottomRight, 6, 3);
            return;
        }
        float strip = MathF.Round(_side * 0.39f),
            top = MathF.Round(_side * 0.06f);
        float aside = (_side - (_side - top - strip)) / 2;
        Icon.Inset(new Edges(aside, top, aside, strip));
        Count.At(Anchor.Bottom, 0, 1);
    }

    private void Restyle(ref bool flag, bool value)
    {
        flag = value;
        Skin =
            IsSelected ? Theme.CellSelected
            : IsLocked ? Theme.CellLocked
            : Theme.Cell;
    }
}
