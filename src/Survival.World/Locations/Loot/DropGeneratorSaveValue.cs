using Survival.Core;

namespace Survival.Locations;

/// <summary>The containers of one visited location.</summary>
public sealed class DropGeneratorSaveValue
{
    public string Unique = "";
    public List<DropGeneratorContainerSaveValue> Containers = [];
}
