/*
 * Covers two pieces of the older raft code: the building, which answers whether a place is free or
 * connected to ground, and the factory of preview copies. Both tests need the static resource
 * look-up that the constructor fills; the first works on grid sections, the second on a catalogue
 * entry it registers itself.
 */
namespace Survival.Tests.Building;

/// <summary>The older raft's building of sections and the preview copies of its parts.</summary>
public sealed class OlderSectionModelTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the runtime is already up when the
    /// tables are read there.
    /// </summary>
    private readonly Runtime _run = Runtime.Headless();

    // What the resource installer hands the look-up when a scene starts.
    public OlderSectionModelTests() => ResourceManager.ScriptableLoaderStatic = Tables.Get<ScriptableLoader>();

    private readonly Coordinates _grid = new(new Coordinates.Settings());

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Nothing_is_free_below_the_lowest_level_and_a_place_is_taken_only_with_its_orientation()
    {
        var building = new Survival.Building.Building(_grid);
        var floor = building.Add(new Section(new(15, 15, 0), Air.Ground, "Floor", default, Quaternion.Identity), false);

        // No section was put at height −2; the place counts as taken merely because it lies below
        // the lowest level.
        Assert.False(building.IsEmpty(new Vector3(5, -2, 5)));
        Assert.False(building.IsEmpty(Vector3.Zero, Air.Ground));
        // World zero is grid place (15, 15, 0), where the floor lies. The floor takes only the
        // Ground orientation there, so Center is still free.
        Assert.True(building.IsEmpty(Vector3.Zero, Air.Center));
        Assert.False(building.IsEmpty(Section.GroundChild(15, 15, 0), out var found));
        Assert.Same(floor, found);
        // Two half cells along x is one whole cell, so (17, 15, 0) is the floor's direct
        // neighbour.
        Assert.True(building.IsGroundConnected(new(17, 15, 0), Air.Ground));
        Assert.False(building.IsGroundConnected(new(17, 15, 0), Air.Center));
    }

    [Fact]
    public void A_preview_copy_stands_still_at_its_holder_with_its_solid_boxes_off_and_is_made_once()
    {
        // Counts runs of the catalogue's builder, to show that the second Get reuses the first
        // copy.
        var made = 0;
        Assets.Catalog.Add(
            "ConstructionVarkon/Wall.0",
            () =>
            {
                made++;
                var copy = new SceneObject("Wall")
                {
                    new BoxCollider(),
                    new BoxCollider { IsTrigger = true },
                    new BoxCollider { IsTrigger = true, Enabled = false },
                };
                // An offset away from zero, so that the later check proves the factory moved the
                // copy to its holder.
                copy.Transform.LocalPosition = new(3, 1, 2);
                return copy;
            }
        );
        var factory = new PreviewFactory();
        var construction = new Construction { Uid = "Wall" };

        var preview = factory.Get(construction)!;

        Assert.Same(preview, factory.Get(construction));
        Assert.Equal(1, made);
        Assert.Equal(Vector3.Zero, preview.Transform.LocalPosition);
        // Only the solid boxes are switched off; the triggers are left as they were.
        Assert.Equal([false, true, false], preview.GetAll<BoxCollider>().Select(box => box.Enabled));
        Assert.False(preview.Get<RigidBody>()!.UseGravity);
        Assert.True(preview.Get<RigidBody>()!.IsKinematic);
        Assert.Equal(("BuildPreview", Layers.Default), (preview.Tag, preview.Layer));
        Assert.NotNull(preview.Get<BuilderPreviewCollider>());
    }
}
