namespace Survival.Locations;

/// <summary>The player picked a skull up.</summary>
public sealed class TreasureResHit : Signal<TreasureComponentMarker>;
