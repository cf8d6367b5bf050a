namespace Survival.Locations;

/// <summary>A ring of light on the ground with a shaft of light standing in its middle, as a station's ring has.</summary>
public static class LightRing
{
    public const string Name = "LightRing";

    public static SceneObject Create(float radius, Color colour, float ringAlpha, float beamAlpha)
    {
        var ring = new MeshRenderer(BuildingKinds.Ring(radius), Material.Flat()) { CastsShadows = false };
        ring.Material.Color = colour.WithAlpha(ringAlpha);
        var beam = new MeshRenderer(BuildingKinds.Beam(), Material.Flat()) { CastsShadows = false };
        beam.Material.Color = colour.WithAlpha(beamAlpha);
        return new SceneObject(Name)
        {
            ring,
            new SceneObject("Beam") { beam },
        };
    }
}
