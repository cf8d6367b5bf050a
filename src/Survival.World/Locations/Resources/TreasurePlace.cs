namespace Survival.Locations;

/// <summary>A spot on a location where a skull may lie.</summary>
public sealed class TreasurePlace : Component
{
    /// <summary>The skull stands exactly here instead of dropping to the ground.</summary>
    public bool InGivenPlace;

    /// <summary>Kept with the spot; a dropped skull keeps the template's orientation either way.</summary>
    public bool ReverseAngle;
}
