using Survival.Core;

namespace Survival.Locations;

/// <summary>The blows that one worked resource has left.</summary>
public sealed class MapLocationResourcesSaveValue
{
    public string Unique = "";
    public int Blow;
}
