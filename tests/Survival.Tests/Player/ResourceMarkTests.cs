using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Physics;
using Ostrel.Engine.Rendering;
using Ostrel.Engine.Scenes;
using Survival.Locations;
using Survival.Player;

namespace Survival.Tests.Player;

/// <summary>Where a blow's mark goes on a resource whose walk-into shape is wider than its look.</summary>
public sealed class ResourceMarkTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly MeshColliderDecals _decals = new(DecalType.DPRockHit);
    private readonly BoxCollider _shape = new() { Size = new(2, 2, 2) };
    private SceneObject _look = null!;

    public ResourceMarkTests()
    {
        Assets.Catalog.AddScene(
            "Marks",
            scene =>
            {
                // The camera stands at the origin and looks along +z.
                var eye = new SceneObject("Eye") { new Camera() };
                eye.Tag = Camera.MainTag;
                scene.Add(eye);
                // The look is a square facing the camera 2 m off; the resource's shape reaches a metre nearer.
                _look = new SceneObject("Look") { new MeshRenderer(Square()), _decals };
                var rock = new SceneObject("Rock") { _shape, _look };
                rock.Layer = _look.Layer = Layers.Get(ResourceKinds.Layer);
                rock.Transform.Position = new(0, 0, 2);
                scene.Add(rock);
            }
        );
        SceneManager.Load("Marks");
        _run.Step();
    }

    public void Dispose() => _run.Dispose();

    private static Mesh Square()
    {
        Vertex At(float x, float y) => new() { Position = new(x, y, 0) };
        return new([At(-0.5f, -0.5f), At(0.5f, -0.5f), At(0.5f, 0.5f), At(-0.5f, 0.5f)], [0, 1, 2, 0, 2, 3]);
    }

    [Fact]
    public void The_mark_lies_on_the_look_and_not_on_the_shape_around_it()
    {
        // A ray on the resource layer, as any other cast of the game makes it, meets the shape first.
        Assert.True(Collisions.Raycast(Crosshair.Ray!.Value, out var shapeHit, 3, LayerMask.Of(ResourceKinds.Layer)));
        Assert.Equal(1, shapeHit.Point.Z, 3);

        Assert.Equal(new Vector3(0, 0, 2), _decals.GetRayCastPoint());
        // The look's collider is only there for the cast; the shape goes on stopping the player.
        Assert.Equal((false, true), (_look.Get<MeshCollider>()!.Enabled, _shape.Enabled));
    }

    [Fact]
    public void A_look_out_of_reach_or_beside_the_aim_gives_no_point()
    {
        _look.Transform.LocalPosition = new(0, 0, 1.5f);
        Assert.Equal(Vector3.Zero, _decals.GetRayCastPoint());
        _look.Transform.LocalPosition = new(2, 0, 0);
        Assert.Equal(Vector3.Zero, _decals.GetRayCastPoint());
    }
}
