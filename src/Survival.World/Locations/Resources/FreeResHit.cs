namespace Survival.Locations;

/// <summary>A gathering hit landed on an item lying on the ground.</summary>
public sealed class FreeResHit : Signal<FreeResComponentMarker, int>;
