namespace Survival.Core;

/// <summary>Something in the world that gives items when it is picked up.</summary>
public interface IPickable
{
    string Uid { get; }
    bool Special { get; }
    ItemEntry[] GetEntries();
}

/// <summary>A row of the pickables table.</summary>
public sealed class Pickable : IPickable
{
    public string Uid { get; set; } = "";
    public string Icon { get; set; } = "";
    public bool Special { get; set; }
    public ItemEntry[] Items { get; set; } = [];

    public ItemEntry[] GetEntries() => Items;
}
