namespace Survival.Locations;

/// <summary>A gathering hit landed on a marker and is worth this many items.</summary>
public sealed class AbstractResHit : Signal<AbstractResComponentMarker, int>;
