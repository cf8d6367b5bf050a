namespace Survival.Ui;

/// <summary>The crafting window's strip where the older shop's lines stand.</summary>
public sealed class ShopInCraftView : Widget
{
    private readonly Column _placeForLines = new(Gap.Small);

    // The lines are wider than the crafting window's side, so they scroll sideways.
    public ShopInCraftView() =>
        this.Named("ShopInCraft").Grow().With(Parts.Scrolling(_placeForLines, horizontal: true).Grow());

    public IReadOnlyList<Widget> Lines => [.. _placeForLines.Children];

    public Widget[] CreateLines(int amount)
    {
        var lines = new Widget[amount];
        for (var i = 0; i < amount; i++)
            _placeForLines.Add(lines[i] = new Row(Gap.Small).Named($"CraftShopLine{i}"));
        return lines;
    }
}
