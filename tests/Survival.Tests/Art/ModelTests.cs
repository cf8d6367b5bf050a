using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Physics;
using Ostrel.Engine.Rendering;
using Survival.Art;

namespace Survival.Tests.Art;

public sealed class ModelTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Every_model_has_something_finite_to_show()
    {
        foreach (var name in Models.Names)
        {
            var renderers = Models.Create(name).GetAllInChildren<Renderer>(includeInactive: true).ToList();
            Assert.True(renderers.Count > 0, name);
            Assert.All(renderers, renderer => Assert.True(float.IsFinite(renderer.Bounds.Size.Length()), name));
        }
    }

    [Fact]
    public void Solid_shapes_face_outwards_even_when_mirrored()
    {
        (Action<MeshKit> Shape, float Volume)[] cases =
        [
            (k => k.Box(default, new(1, 2, 3), Palette.Sand), 6),
            (k => k.Rod(new(1, 2, 3), new(4, 6, 3), 1, Palette.Sand, sides: 4), 10),
            (k => k.Extrude(Palette.Sand, 2, (0, 0), (2, 0), (2, 1), (1, 1), (1, 2), (0, 2)), 6),
            (k => k.Tube(Palette.Sand, 4, (default, 1), (new(0, 0, 2), 1), (new(0, 0, 4), 1)), 8),
        ];
        foreach (var (shape, volume) in cases)
        {
            Assert.Equal(volume, Volume(MeshKit.Build("Plain", shape).Flatten()), 0.01f);
            Assert.Equal(volume, Volume(MeshKit.Build("Mirrored", k => shape(k.Scale(-1, 1, 1))).Flatten()), 0.01f);
        }
    }

    [Fact]
    public void A_landing_place_is_levelled_and_dune_tiles_meet()
    {
        var land = Landscapes.Get("Loc_Resources", [new Clearing(new(-130, -110), 9, Level: true)]);
        var (tile, neighbour) = (Landscapes.DuneTile(3, isDune: true), Landscapes.DuneTile(0, isDune: false));

        foreach (var offset in new[] { -6f, 6 })
            Assert.Equal(land.HeightAt(-130, -110), land.HeightAt(-130 + offset, -110 - offset / 2), 0.02f);
        for (var along = -25f; along <= 25; along += 3)
        {
            Assert.Equal(neighbour.HeightAt(-25, along), tile.HeightAt(25, along), 0.001f);
            Assert.Equal(neighbour.HeightAt(along, 25), tile.HeightAt(along, -25), 0.001f);
        }
    }

    [Fact]
    public void The_light_never_jumps_and_never_comes_from_below()
    {
        const int Steps = 2000;
        var air = new Atmosphere();
        Daylight.Apply(air, 0);
        for (var step = 1; step <= Steps; step++)
        {
            var before = air.TowardsLight * air.Sunlight.R;
            Daylight.Apply(air, (float)step / Steps);
            Assert.True(air.TowardsLight.Y > 0.1f);
            Assert.True(Vector3.Distance(before, air.TowardsLight * air.Sunlight.R) < 0.08f, $"step {step}");
        }
    }

    private static float Volume(Mesh mesh)
    {
        var points = mesh.Positions();
        return mesh.Indices.ToArray()
                .Chunk(3)
                .Sum(face => Vector3.Dot(points[face[0]], Vector3.Cross(points[face[1]], points[face[2]]))) / 6;
    }
}
