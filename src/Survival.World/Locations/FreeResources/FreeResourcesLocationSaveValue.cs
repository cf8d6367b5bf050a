using Survival.Core;

namespace Survival.Locations;

/// <summary>The taken pick-ups of one location.</summary>
public sealed class FreeResourcesLocationSaveValue
{
    public List<FreeResourcesSaveValue> FreeRes = [];
    public string Location = "";
}
