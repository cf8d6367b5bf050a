/*
 * Tallies, for each listed house found in the scene tree, the objects under it that match each
 * drop name, keyed as "house.drop".
 */
using Survival.Locations;

namespace Survival.Route;

/// <summary>An editing aid: counts, house by house, the objects that could hold loot.</summary>
public sealed class GetDropInLocationComponent : Component
{
    public Dictionary<string, int> Count()
    {
        var table = Resolve<LocationDropData>();
        Dictionary<string, int> counted = [];
        // Houses match by whole name, drops by part of it: "Box" counts "Box_2" but not
        // "Box_LOD1".
        foreach (var house in SceneObject.Tree().Where(found => table.GetHouseNames().Contains(found.Name)))
        foreach (var name in table.GetDropNames())
            counted[$"{house.Name}.{name}"] = house
                .Tree()
                .Count(found =>
                    !found.Name.Contains("LOD", StringComparison.Ordinal)
                    && found.Name.Contains(name, StringComparison.Ordinal)
                );
        return counted;
    }
}
