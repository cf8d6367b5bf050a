namespace Survival.Inventory;

/// <summary>The panel of an opened loot container, as the window stack knows it.</summary>
public static class DropContainerPanel
{
    public const string Uid = "DropContainer";
}
