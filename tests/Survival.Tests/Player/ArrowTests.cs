/*
 * Follows arrows through three moments: striking a creature, being loosed after their holder was
 * destroyed, and being drawn when the bow is put away. The first test drives an arrow directly and
 * calls its trigger handler by hand. The other two go through the shooter, which gets its arrows
 * and the drawn model from factories supplied by the test, so each can be inspected afterwards.
 */
using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Injection;
using Ostrel.Engine.Physics;
using Ostrel.Engine.Scenes;
using Survival.Core;
using Survival.Player;

namespace Survival.Tests.Player;

/// <summary>The bow's arrows: where one sticks, and the drawn arrow in the hand.</summary>
public sealed class ArrowTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void An_arrow_that_meets_a_creature_s_trigger_and_no_body_behind_it_sticks_where_it_is()
    {
        var (tip, body) = (new SphereCollider { Radius = 0.05f }, new RigidBody());
        var arrow = new ProjectiveAmmo(body, tip);
        var flying = new SceneObject("Arrow") { tip, body, arrow }.Placed(new(3, 1, 0));
        SceneManager.Active.Add(flying);
        // The trigger reaches 2 m and its centre is 1.5 m ahead, so the arrow is already inside
        // it. The wolf has no solid collider that could give a point of impact.
        var sense = new SphereCollider { Radius = 2, IsTrigger = true };
        var wolf = new SceneObject("Wolf") { sense }.Placed(new(3, 1, 1.5f));
        wolf.Layer = Layers.Get("Enemy");
        SceneManager.Active.Add(wolf);
        SceneObject? struck = null;
        arrow.Shoot(new Ray(new(3, 1, 0), Vector3.UnitZ), 0, hit => struck = hit);

        arrow.OnTriggerEnter(sense);

        Assert.Same(wolf, struck);
        // The arrow becomes a child of the wolf yet keeps its place in the world; keeping its
        // local position instead would have moved it 1.5 m along Z.
        Assert.Equal(new Vector3(3, 1, 0), flying.Transform.Position);
        Assert.Same(wolf.Transform, flying.Transform.Parent);
    }

    private sealed class NoEffects : IFxSpawner
    {
        public void Spawn(string uid, Vector3 position, Quaternion rotation) { }
    }

    private sealed class RangeBindings : Installer
    {
        /// <summary>
        /// Binds a spawner that does nothing, so the shooter's scene can supply an IFxSpawner
        /// without drawing effects.
        /// </summary>
        public override void InstallBindings() => Container.Instance<IFxSpawner>(new NoEffects());
    }

    private static ProjectiveAmmo NewArrow()
    {
        var (tip, body) = (new SphereCollider { Radius = 0.05f }, new RigidBody());
        var arrow = new ProjectiveAmmo(body, tip);
        // The scene object is not kept in a variable, but building it attaches the three
        // components to each other, and the caller reaches it through the arrow.
        _ = new SceneObject("Arrow") { tip, body, arrow };
        return arrow;
    }

    [Fact]
    public void An_arrow_loosed_after_the_holder_of_arrows_went_with_a_scene_flies_under_a_new_one()
    {
        var shooter = new LongrangeShooter(NewArrow, null, () => null);
        Assets.Catalog.AddScene(
            "Range",
            scene => scene.Add(new SceneObject("Bow") { shooter }),
            () => [new RangeBindings()]
        );
        SceneManager.Load("Range");
        _run.Step();
        shooter.Shoot(10, _ => { });
        var holder = SceneObject.FindAll<ProjectiveAmmo>().Single().Transform.Parent!.SceneObject;
        Assert.Equal("Ammo", holder.Name);

        // The location the player shot in is unloaded, and its objects with it.
        holder.Destroy();
        _run.Step();
        shooter.Shoot(10, _ => { });

        var parents = SceneObject.FindAll<ProjectiveAmmo>().Select(arrow => arrow.Transform.Parent?.SceneObject);
        Assert.All(parents, parent => Assert.Equal((false, "Ammo"), (parent!.IsDestroyed, parent.Name)));
        // The check on all parents passes on an empty list, so this makes sure an arrow was in
        // fact found.
        Assert.NotEmpty(parents);
    }

    [Fact]
    public void A_bow_put_away_while_drawn_takes_the_drawn_arrow_out_of_the_hand()
    {
        var hand = new SceneObject("Hand") { Tag = "ArrowPlace" };
        SceneManager.Active.Add(hand);
        var drawn = new SceneObject("Drawn");
        var shooter = new LongrangeShooter(
            () => throw new InvalidOperationException("no arrow is loosed here"),
            () => drawn,
            () => null
        );
        var bow = new SceneObject("Bow") { shooter };
        SceneManager.Active.Add(bow);

        shooter.PreShoot(10, _ => { });
        Assert.Same(hand.Transform, drawn.Transform.Parent);
        bow.SetActive(false);

        Assert.True(drawn.IsDestroyed);
    }
}
