using Survival.Core;
using Survival.Inventory;

namespace Survival.Locations;

/// <summary>One container as the player left it.</summary>
public sealed class DropGeneratorContainerSaveValue
{
    public string Unique = "";
    public string Uid = "";

    /// <summary>The id of its object; it means something only while its location is loaded.</summary>
    public int SessionUnique;
    public List<ItemForAdd> Items = [];
    public bool IsAlreadyOpen;
    public bool CloseDropAlreadyOpen;
    public int VideoRequired;
}
