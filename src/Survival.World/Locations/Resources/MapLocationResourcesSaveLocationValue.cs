using Survival.Core;

namespace Survival.Locations;

/// <summary>The worked resources of one location.</summary>
public sealed class MapLocationResourcesSaveLocationValue
{
    public string Location = "";
    public List<MapLocationResourcesSaveValue> Res = [];
}
