namespace Survival.Locations;

/// <summary>A gathering hit landed on a tree, rock or bush.</summary>
public sealed class ResHit : Signal<ResComponentMarker, int>;
