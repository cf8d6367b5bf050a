/*
 * Checks two pieces of route scenery: the effect pool and the colouring of a material by the hour.
 */
using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Rendering;
using Survival.Core;
using Survival.Route;

namespace Survival.Tests.Route;

public sealed class RouteSceneryTests
{
    [Fact]
    public void A_pooled_effect_is_reused_at_its_new_place_and_removed_in_the_end()
    {
        using var run = Runtime.Headless();
        var pool = new FxEntity.Pool(new(() => new("Puff")));
        var first = pool.Spawn(new(Vector3.Zero, Quaternion.Identity, null));
        pool.Despawn(first);

        Assert.Same(first, pool.Spawn(new(Vector3.One, Quaternion.Identity, null)));
        Assert.Equal(Vector3.One, first.Transform.Position);
        // The effect is not despawned again, so its removal comes from the steps alone.
        run.Step(400);
        Assert.True(first.IsDestroyed);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(1, 0)]
    public void A_gradient_colours_the_named_property_by_the_hour(float sinceMidnight, float red)
    {
        var material = new Material();

        // Three colours put white at 0.5, so 0.25 is halfway from black and gives red 0.5. The
        // material's main colour stays white.
        Sun.SetGradient(new([Color.Black, Color.White, Color.Black], material, "Emission"), sinceMidnight);

        Assert.Equal((red, Color.White), (material.Emission.R, material.Color));
    }
}
