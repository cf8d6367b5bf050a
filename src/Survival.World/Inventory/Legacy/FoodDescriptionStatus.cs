using Survival.Ui;

namespace Survival.Inventory;

/// <summary>What a food does to one status, with its sign.</summary>
public sealed class FoodDescriptionStatus : Widget
{
    private readonly Label _count = Labels.Number();

    public FoodDescriptionStatus() => Add(_count);

    public void Show(bool show) => Visible = show;

    public void SetText(int count) => _count.Text = count > 0 ? $"+{count}" : $"{count}";
}

/// <summary>Marks the place where a dragged piece of clothing is let go.</summary>
public sealed class ClothDragRelease : Component;
