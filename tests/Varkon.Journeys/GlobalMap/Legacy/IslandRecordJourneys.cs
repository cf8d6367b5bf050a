/*
 * Checks what the older sea map and its islands keep in their records: containers, the raft's
 * position, the open places and the swims under way, also when a save comes back damaged. The
 * journeys start with SeaMap.Compose attached, act as a player or through a manager, and then read
 * the managers' state. The last two drive tools directly: SwimIslandWindow is put on the HUD
 * without a swim behind it, and PathMaker is called on the map generator's own object.
 */
namespace Varkon.Journeys.GlobalMap;

public sealed class IslandRecordJourneys
{
    [Fact]
    public void An_emptied_container_leaves_the_island_s_records_and_the_others_stay()
    {
        using var game = Game.StartAt("SawPlanks", attach: SeaMap.Compose)
            .Expect(Game.ContainerNoLocationHolds)
            .Open()
            .SwimTo(2);
        var objects = game.Get<SpawingObjectsManagerForIsland>();
        var (sack, first, second) = (objects.Containers[0], objects.Containers[1], objects.Containers[2]);
        // The first container stands there without a record, so once the next one is emptied just
        // one record may be left.
        Assert.Null(objects.RecordOf(sack));
        var kept = objects.RecordOf(second)!;

        game.Use(first).Click("CollectAll").Wait(1);
        // Said by the loot of a container that goes away once emptied.
        game.Get<RemoveDropContainer>().Fire();

        Assert.Same(kept, Assert.Single(objects.GetModel()!.Containers));
    }

    [Fact]
    public void At_another_s_raft_the_status_bar_names_it()
    {
        using var game = Game.StartAt("SawPlanks", attach: SeaMap.Compose).Open();
        game.Get<PlayerPositionManager>().VisitRemoteRaft(1);
        Assert.True(game.Wait(0.5).ReadsKey("Anchors.Enemy"));
        Assert.Equal(PositionType.EnemyAnchor, game.Get<PlayerPositionManager>().GetState());
    }

    [Fact]
    public void Crabs_draw_from_a_source_of_their_own_and_leave_the_run_s_chance_alone()
    {
        using var game = Game.StartAt("SawPlanks", attach: SeaMap.Compose).Open().SwimTo(1);
        var objects = game.Get<SpawingObjectsManagerForIsland>();
        var at = game.Body.Position;

        objects.CreateAnimals(at);
        var first = Rng.Value;
        objects.CreateAnimals(at);
        // Both calls got the same position, so a shared source seeded from it would give the same
        // number twice.
        Assert.NotEqual(first, Rng.Value);
    }

    [Fact]
    public void Damaged_records_of_the_sea_map_fall_back_and_the_rest_loads()
    {
        using var game = Game.StartAt("SawPlanks", attach: SeaMap.Compose).Open();
        game.TapPoint(SeaMap.Island(2)).Until(game.IsOpen<SwimIslandManager>).Click("Go").Wait(1);
        game.Get<DestroyTimeStorage>().SetDestroyTime("1.2");

        // The paths' key is left alone here, so that two unreadable records are seen not to spoil
        // a third.
        game.Restart(editSave: data =>
            {
                data.SetString(PlayerPositionManager.SaveKey, "{ not a position");
                data.SetString(AvailablePlacesManager.SaveKey, "[1, 2");
            })
            .Open();

        // The swim survives; the position starts afresh at the home anchor and follows it; the places are made anew.
        Assert.Single(game.Get<PathController>().Paths);
        Assert.Equal(PositionType.InMove, game.Get<PlayerPositionManager>().GetState());
        Assert.True(game.Get<AvailablePlacesManager>().IslandIsOpen(new(1, 2)));
        var remaining = game.Get<DestroyTimeStorage>().SecondsRemaining("1.2");
        Assert.True(remaining > 0, $"remaining is {remaining}");

        game.Restart(editSave: data => data.SetString(PathController.SaveKey, "{\"Datas\": 7")).Open();
        Assert.Empty(game.Get<PathController>().Paths);
        // This time the paths are unreadable, and the position, read under its own key, still says
        // InMove.
        Assert.Equal(PositionType.InMove, game.Get<PlayerPositionManager>().GetState());
    }
}

public sealed class SeaToolJourneys
{
    [Fact]
    public void The_swim_countdown_closes_under_a_second_and_coins_finish_it()
    {
        using var game = Game.StartAt("SawPlanks", attach: SeaMap.Compose).Give("Dublon", 50);
        var closed = 0;
        var hud = game.Get<UIHudController>();

        var soon = new SwimIslandWindow();
        hud.Add(soon);
        soon.Listen(() => closed++);
        soon.SetTimer(0.9f);
        game.Wait(0.2);
        // Only 0.2 s of the 0.9 have passed: the window closes because less than a whole second is
        // left, not because the time ran out.
        Assert.Equal(1, closed);

        var later = new SwimIslandWindow();
        hud.Add(later);
        later.Listen(() => closed++);
        later.SetTimer(120);
        game.Wait(0.5);
        Assert.True(later.Cost > 0, $"later.Cost is {later.Cost}");
        // Of 120 s about 119.5 are left, and the text drops the fraction: 119 s is 01:59.
        Assert.Equal("01:59", later.TimeText);
        game.Click("SwimCoins").Wait(0.5);
        Assert.Equal(2, closed);
    }

    [Fact]
    public void The_route_tool_draws_a_route_from_each_point_to_every_later_one()
    {
        using var game = Game.StartAt("SawPlanks", attach: SeaMap.Compose).Open();
        var maker = game.Get<MapIslandGenerator>().SceneObject.Require<PathMaker>();
        maker.Init();
        Assert.Single(maker.Anchors);
        Assert.Equal(5, maker.Islands.Count);

        maker.AllToAll();
        // One anchor and five islands make six points, and each pair is joined once: 5 + 4 + 3 + 2
        // + 1 = 15.
        Assert.Equal(6 * 5 / 2, maker.CreatedPaths.Count);
        maker.StartToEnd();
        // One path and not sixteen: the tool drops its earlier paths before it draws anew.
        Assert.Single(maker.CreatedPaths);
        maker.ClearAll();
        Assert.Empty(maker.CreatedPaths);
    }
}
