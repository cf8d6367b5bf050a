/*
 * Builds the locations and checks their contents against the game's tables and the ground: names
 * resolve, save keys do not collide, the raft can land, and items and scenery touch the sand. Most
 * tests run once per location uid, each in its own headless runtime. The kinds of thing must be
 * registered before LocationBuilder.Build is called. Tests that probe the ground strip the built
 * tree, add it to the active scene and step once before asking.
 */
using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Physics;
using Ostrel.Engine.Rendering;
using Ostrel.Engine.Scenes;
using Ostrel.Engine.Storage;
using Survival.Ai;
using Survival.Art;
using Survival.Inventory;
using Survival.Locations;
using Survival.Route;
using Survival.Shop;

namespace Survival.Tests.Locations;

public sealed class LocationFileTests
{
    public static TheoryData<string> Uids => [.. LocationFile.Uids];

    [Theory]
    [MemberData(nameof(Uids))]
    public void A_location_names_only_what_exists_and_saves_no_two_things_under_one_key(string uid)
    {
        using var run = Runtime.Headless();
        RegisterKinds();

        var root = LocationBuilder.Build(uid);

        var (crates, enemies) = (root.GetAllInChildren<DropContainerComponent>(), root.GetAllInChildren<EnemyPlace>());
        // The uid of the row found is compared, not just its presence, so a lookup that answers
        // with some other row fails too.
        Assert.All(crates, crate => Assert.Equal(crate.Uid, Tables.Get<DropContainersData>().Get(crate.Uid).Uid));
        Assert.All(enemies, place => Assert.NotNull(Tables.Get<EnemyModels>().GetModel(place.EnemyUid, 1)));
        // The key is made from the position alone, so a crate, an enemy place and a resource
        // marker would collide even though they are different kinds. That is why the three are
        // joined into one list.
        Assert.Distinct(
            crates
                .Concat<Component>(enemies)
                .Concat(root.GetAllInChildren<AbstractResComponentMarker>())
                .Select(thing => PositionKey.Of(thing.Transform.Position))
        );
        // Catches whatever was logged as an error while building, even if the objects found look
        // right.
        Assert.Empty(Log.Errors);
    }

    [Theory]
    [MemberData(nameof(Uids))]
    public void The_raft_may_stand_on_every_landing_place(string uid)
    {
        using var run = Runtime.Headless();
        RegisterKinds();
        var root = LocationBuilder.Build(uid);
        // The positions are copied out first, since the loop below destroys the LocationEnterPlace
        // components along with everything else that is no collider.
        var places = root.GetAllInChildren<LocationEnterPlace>().ConvertAll(place => place.Transform.Position);
        // The parts are gathered into a list before any is destroyed, so the tree is not changed
        // while it is being walked. Only the colliders are left to enter the scene.
        foreach (
            var part in root.Tree().SelectMany(thing => thing.Components).Where(part => part is not Collider).ToList()
        )
            part.Destroy();
        SceneManager.Active.Add(root);
        run.Step();

        // Needed because Assert.All passes on an empty list: a location without a landing place
        // would otherwise go unnoticed.
        Assert.NotEmpty(places);
        // At the crash site the raft is hidden and only marks where the player stands.
        if (uid != SceneNames.START)
            Assert.All(places, place => Assert.False(new CorrectorPositionIfNonStopZone().CheckNonStopZone(place)));
    }

    [Theory]
    [MemberData(nameof(Uids))]
    public void What_lies_about_rests_on_the_sand_and_does_not_hover(string uid)
    {
        using var run = Runtime.Headless();
        RegisterKinds();
        var root = LocationBuilder.Build(uid);
        // The scene objects are kept rather than the LyingItem components, which are destroyed
        // below.
        var lying = root.GetAllInChildren<LyingItem>().ConvertAll(item => item.SceneObject);
        // Mesh renderers survive here besides the colliders, because their bounds give each item's
        // lowest point.
        foreach (
            var part in root.Tree().SelectMany(thing => thing.Components).Where(part => part is not Collider).ToList()
        )
            if (part is not MeshRenderer)
                part.Destroy();
        SceneManager.Active.Add(root);
        run.Step();

        Assert.All(
            lying,
            item =>
            {
                var lowest = item.GetAllInChildren<MeshRenderer>().Min(look => look.Bounds.Min.Y);
                var sand = PlaceForMonster.GetPositionOnSand(item.Transform.Position);
                // A default position would mean that no sand was found under the item, and the
                // height compared next would be meaningless.
                Assert.NotEqual(default, sand);
                // An item may be sunk by up to 0.3 but may stand at most 0.04 above the sand.
                Assert.InRange(lowest - sand.Y, -0.3f, 0.04f);
            }
        );
    }

    /// <summary>
    /// The gunfight lands are not built from a location file, so they are named by hand and fetched
    /// from Landscapes below.
    /// </summary>
    public static TheoryData<string> Lands => [.. LocationFile.Uids, "Loc_GunFight1", "Loc_GunFight2", "Loc_GunFight3"];

    [Theory]
    [MemberData(nameof(Lands))]
    public void Boulders_and_other_small_scenery_do_not_hang_over_a_slope(string uid)
    {
        using var run = Runtime.Headless();
        RegisterKinds();
        var land = uid.StartsWith("Loc_GunFight") ? Landscapes.Get(uid) : LocationBuilder.LandOf(uid);
        foreach (var look in land.CreateLook().GetAllInChildren<Renderer>())
        {
            var (size, at) = (look.Bounds.Size, look.Bounds.Center);
            // Large pieces are left out: anything over 10 high, or over 12 along x or z.
            if (size.Y > 10 || MathF.Max(size.X, size.Z) > 12)
                continue;
            // The shape is asked for as seen from five units off the centre along z, and its
            // points are turned into world space to be compared with the ground. A renderer that
            // gives no mesh or no points is skipped.
            var mesh = look.Shape(
                new(at - Vector3.UnitZ * 5, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
                out var toWorld
            );
            var points = mesh?.Positions().Select(point => Vector3.Transform(point, toWorld)).ToList() ?? [];
            if (points.Count == 0)
                continue;
            // The underside: whatever lies within a twentieth of the height of the lowest point.
            var (low, high) = (points.Min(point => point.Y), points.Max(point => point.Y));
            // The worst point of the underside counts. For a boulder 2 high, points up to 0.1
            // above the lowest are taken; for a slab 0.4 high a twentieth would be 0.02, so the
            // floor of 0.05 applies.
            var gap = points
                .Where(point => point.Y <= low + MathF.Max((high - low) / 20, 0.05f))
                .Max(point => point.Y - land.HeightAt(point.X, point.Z));
            Assert.True(gap < 0.5f, $"What stands at {at} hangs {gap:F2} m over the ground");
        }
    }

    [Fact]
    public void Every_loot_line_and_yield_is_an_item()
    {
        using var run = Runtime.Headless();
        var loot = Tables.Get<DropContainersData>();

        // Loot entries and garden yields are joined into one list of names, each of which must be
        // found in Items.
        var named = loot
            .Containers.SelectMany(row => loot.GetAllEntries(row.Uid))
            .Select(entry => entry.Name)
            .Concat(Tables.Get<GardenbedObjectsData>().Res.SelectMany(kind => kind.Res).Select(yield => yield.Uid));

        Assert.DoesNotContain(named, uid => Tables.Get<Items>().Get(uid) is null);
    }

    [Fact]
    public void The_bases_sanctuary_wears_the_skull_hunts_picture_and_gears()
    {
        using var run = Runtime.Headless();
        RegisterKinds();

        var root = LocationBuilder.Build(SceneNames.BASE);

        Assert.NotNull(root.GetInChildren<SanctuaryImageView>(true));
        Assert.NotNull(root.GetInChildren<SanctuaryGears>(true));
    }

    /// <summary>The kinds of thing that a location's file places; the sanctuary wears the skull hunt's parts.</summary>
    private static void RegisterKinds()
    {
        // Both modules are registered for every location, so that a test need not know which one
        // uses the shop's parts.
        new LocationsModule().RegisterAssets(new AssetCatalog());
        new ShopModule().RegisterAssets(new AssetCatalog());
    }
}
