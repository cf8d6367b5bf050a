/*
 * Builds the pickable skull: a model with a sphere collider and the marker that TreasuresCreator
 * later fills with location and spot.
 */
using Survival.Art;
using Survival.Locations;

namespace Survival.Shop;

/// <summary>A skull lying in the world, picked up by hand.</summary>
internal static class SkullTemplate
{
    private const float Radius = 0.45f;

    public static SceneObject Create(string name)
    {
        var skull = new SceneObject(name) { Layer = Layers.Get("ResOnIsland") };
        skull.Add(Models.Create("Props/Skull"));
        // The centre sits 0.225 above the origin, so the sphere spans -0.225 to 0.675.
        skull.Add(new SphereCollider { Radius = Radius, Center = Vector3.Up * Radius / 2 });
        skull.Add(new TreasureComponentMarker { Uid = name });
        skull.Add(new MarkerIconName(MarkerIconNameType.EmptyHand));
        return skull;
    }
}
