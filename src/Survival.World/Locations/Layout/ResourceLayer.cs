namespace Survival.Locations;

/// <summary>The physics layer of the resources that stand on a location.</summary>
public static class ResourceLayer
{
    public const string Name = "ResOnIsland";
}
