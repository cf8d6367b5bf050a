using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Physics;
using Ostrel.Engine.Scenes;
using Survival.Ai;

namespace Survival.Tests.Ai;

public sealed class MonsterPlaceTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    private static void Slab(string tag, Vector3 at, Vector3 size) =>
        SceneManager.Active.Add(
            new SceneObject(tag) { new BoxCollider { Size = size } }
                .On("Default", tag)
                .Placed(at)
        );

    [Fact]
    public void The_monster_comes_up_on_the_highest_sand_found_by_a_sphere_under_its_point()
    {
        // Two dunes with a cleft half a metre wide between them, and a lower dune floor far below.
        Slab("Sand", new(-2.25f, 0, 0), new(4, 2, 4));
        Slab("Sand", new(2.25f, 0, 0), new(4, 2, 4));
        Slab("Sand", new(0, -30, 0), new(20, 2, 20));
        _run.Step();

        Assert.Equal(new Vector3(0, 1, 0), PlaceForMonster.GetPositionOnSand(new(0, 5, 0)));
        Assert.Equal(new Vector3(-3, 1, 1), PlaceForMonster.GetPositionOnSand(new(-3, 5, 1)));
        Assert.Equal(Vector3.Zero, PlaceForMonster.GetPositionOnSand(new(40, 0, 40)));
    }

    [Fact]
    public void A_point_without_sand_or_over_a_building_within_the_radius_is_refused_with_its_reason()
    {
        Slab("Build", new(0, -5, 0), new(2, 1, 2));
        Slab("Wood", new(10, -25, 0), new(2, 1, 2));
        _run.Step();

        (bool, string) Refusal(Vector3 point, float radius) =>
            (PlaceForMonster.RestrictedArea(point, radius, out var reason), reason);

        Assert.Equal((true, "No sand"), Refusal(Vector3.Zero, 2));
        // The building lies 4 m below and 2.5 m aside: a sphere of 2 swept 20 m down meets it, one of 1 does not.
        Assert.Equal((true, "Build"), Refusal(new(2.5f, 0, 0.01f), 2));
        Assert.Equal((false, ""), Refusal(new(2.5f, 0, 0.01f), 1));
        // Farther down than the sweep goes.
        Assert.Equal((false, ""), Refusal(new(10, 0, 0.01f), 2));
    }
}
