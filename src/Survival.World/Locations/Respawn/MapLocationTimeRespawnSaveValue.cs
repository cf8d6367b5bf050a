namespace Survival.Locations;

/// <summary>When a location was first changed, in local ticks; 0 while it is untouched.</summary>
public sealed class MapLocationTimeRespawnSaveValue
{
    public string Location = "";
    public long StartTimeRespawn;
}
