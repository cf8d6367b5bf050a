namespace Survival.Locations;

/// <summary>The places of the older location map, and the marker that stands over each.</summary>
public sealed class LocationsDb
{
    public List<Template<LocationView>> Locations = [];
    public Template? MarkerPrefab;
}
