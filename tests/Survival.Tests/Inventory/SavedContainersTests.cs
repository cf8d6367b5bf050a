/*
 * Checks ContainersFactory, which keeps storages by name, combines them into views and carries
 * them to and from a PlayerJson. Tests make containers and views in a registry from NewRegistry,
 * or pass a record through Load and Save. Each registry starts empty of what another one was
 * given, so a reload is tested by loading the saved record into a second one.
 */
using Ostrel.Engine;
using Ostrel.Engine.Storage;
using Survival.Core;
using Survival.Inventory;

namespace Survival.Tests.Inventory;

public sealed class SavedContainersTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly Items _items = Stock.Table();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Combined_views_draw_nothing_from_the_run_s_chance_and_each_is_over_its_own_storages()
    {
        var registry = NewRegistry();
        var (a, b) = (registry.Container("A", 2), registry.Container("B", 3));
        // Seeds, notes the first draw and seeds again. If making the views drew a number too, the
        // draw below would be a later one and would not match.
        Rng.InitState(7);
        var expected = Rng.Range(0, 1_000_000);
        Rng.InitState(7);

        // Even views cover A alone, with 2 cells, and odd ones A and B, with 2 + 3 = 5. Views over
        // the same storages still need names of their own.
        var views = Enumerable.Range(0, 40).Select(i => registry.SuperStack(i % 2 == 0 ? [a] : [a, b])).ToList();

        Assert.Equal(expected, Rng.Range(0, 1_000_000));
        Assert.Equal(40, views.Select(view => view.Storage.Uid).Distinct().Count());
        Assert.All(views.Index(), view => Assert.Equal(view.Index % 2 == 0 ? 2 : 5, view.Item.Storage.Length));
        Assert.All(views, view => Assert.StartsWith("SuperStackContainer", view.Storage.Uid));
    }

    [Fact]
    public void Stacks_wear_locks_and_entries_come_back()
    {
        var (before, after, record) = (NewRegistry(), NewRegistry(), new PlayerJson());
        // Two of the three cells are open, so the third must come back locked, as "#".
        var bag = before.Stack(before.Container("Chest", 3, unblocked: 2));
        bag.Put(new ThingType("Wood"), 7);
        bag.Put(new ThingType("Axe"), 1, 40);
        before.Entry("LevelOven", new() { Key = "Level" }).Value = 2;

        before.Save(record);
        // Goes through JSON text and not just the record, so a value that is not serialised would
        // be lost here.
        after.Load(Json.Read<PlayerJson>(Json.Write(record)) ?? new());

        Assert.Equal("Wood7 Axe1 #", Stock.Text(after.Storages["Chest"]));
        Assert.Equal(40, after.Storages["Chest"].Cells[1].Durability);
        // The blank data passed here carries no value, so the 2 can only come from the loaded
        // record.
        Assert.Equal(2, after.Entry("LevelOven", new()).Value);
    }

    [Fact]
    public void Retired_uids_are_renamed_or_dropped()
    {
        var registry = NewRegistry();
        CellData[] cells =
        [
            new() { U = "WoodenHammer", Q = 1 },
            new()
            {
                U = "SantaHat",
                Q = 1,
                B = true,
            },
            new() { U = "Unheard", Q = 2 },
        ];

        // The container's own name is translated as well, from ChestNormal.17.old to Input.17. The
        // hat is dropped but its cell stays locked, the unknown uid leaves an open empty cell, and
        // the hammer, saved without durability, gets the full 50.
        registry.Load(new() { Containers = [new() { U = "ChestNormal.17.old", C = cells }] });

        Assert.Equal("Hammer1 # _", Stock.Text(registry.Storages["Input.17"]));
        Assert.Equal(50, registry.Storages["Input.17"].Cells[0].Durability);
    }

    [Fact]
    public void An_empty_cell_saves_no_uid()
    {
        var (registry, record) = (NewRegistry(), new PlayerJson());

        registry.Load(new() { Containers = [new() { U = "Chest", C = [new() { U = "Wood", Q = 1 }, new()] }] });
        registry.Save(record);

        // The empty cell must be written with a null uid, just as it was loaded.
        Assert.Null(record.Containers![0].C[1].U);
    }

    [Fact]
    public void Combined_views_follow_a_grown_backpack()
    {
        var registry = NewRegistry();
        // Made before the backpack grows, so it must pick up the new cells by itself: 15 from the
        // backpack and 4 from the belt.
        var carried = registry.SuperStack(PlayerStorages.Backpack, PlayerStorages.Belt);

        registry.ResizeBackpack(15);

        Assert.Equal(19, carried.Storage.Cells.Length);
    }

    [Fact]
    public void Every_combined_view_is_over_its_own_storages()
    {
        // Five thousand names drawn from a million would all but surely repeat one, handing back an earlier view.
        var registry = NewRegistry();
        var views = Enumerable
            .Range(0, 5000)
            .Select(i => (Uid: $"Chest{i}", View: registry.SuperStack(registry.Container($"Chest{i}", 1))))
            .ToList();

        // A view handed out twice would hold the container of an earlier pair and fail the
        // comparison of names.
        Assert.All(
            views,
            pair => Assert.Equal(pair.Uid, Assert.Single(((SuperStorage)pair.View.Storage).Containers).Uid)
        );
    }

    private ContainersFactory NewRegistry() => new(_items, new MockDataService());
}
