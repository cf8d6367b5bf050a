namespace Survival.Crafting;

/// <summary>Flashes one of several inventory-full hints; an index that has none shows nothing.</summary>
public sealed class InventoryFullHintsSelector(params InventoryFullHint[] hints) : Component
{
    public void Show(int index) => hints.ElementAtOrDefault(index)?.Show();
}
