using Survival.Shop;

namespace Survival.Locations;

/// <summary>Something in a location that a gathering hit can land on.</summary>
public abstract class AbstractResComponentMarker : Component
{
    public string Uid { get; set; } = "";
    public List<string> Tools { get; set; } = [];
}

/// <summary>A tree, rock or bush that gives an item for each of its blows.</summary>
public sealed class ResComponentMarker : AbstractResComponentMarker
{
    public int BlowCount { get; set; }
    public string SoundPick { get; set; } = "";
    public string SoundDepletion { get; set; } = "";
    public string Location { get; set; } = "";
    public int Durability { get; set; }
}

/// <summary>A single item lying on the ground.</summary>
public sealed class FreeResComponentMarker : AbstractResComponentMarker
{
    public string Item { get; set; } = "";
    public int Durability { get; set; }
}

/// <summary>A treasure waiting to be picked up.</summary>
public sealed class TreasureComponentMarker : AbstractResComponentMarker
{
    public string LocationUid { get; set; } = "";
    public TreasurePlace? Place { get; set; }
}

/// <summary>A gathering hit landed on a marker and is worth this many items.</summary>
public sealed class AbstractResHit : Signal<AbstractResComponentMarker, int>;

/// <summary>A gathering hit landed on a tree, rock or bush.</summary>
public sealed class ResHit : Signal<ResComponentMarker, int>;

/// <summary>A gathering hit landed on an item lying on the ground.</summary>
public sealed class FreeResHit : Signal<FreeResComponentMarker, int>;
