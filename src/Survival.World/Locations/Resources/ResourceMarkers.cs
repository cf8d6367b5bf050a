namespace Survival.Locations;

/// <summary>A treasure waiting to be picked up.</summary>
public sealed class TreasureComponentMarker : AbstractResComponentMarker
{
    public string LocationUid = "";
    public TreasurePlace? Place;
}
