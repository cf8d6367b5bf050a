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
    [Stored]
    private string _name = "";

    [Stored]
    private string _icon = "";

    [Stored]
    private bool _special = false;

    [Stored]
    private ItemEntry[] _items = [];

    public string Uid => _name;
    public string Icon => _icon;
    public bool Special => _special;

    public ItemEntry[] GetEntries() => _items;
}
