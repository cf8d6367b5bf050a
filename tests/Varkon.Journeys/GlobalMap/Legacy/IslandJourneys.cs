/*
 * Sails to island 2 and follows its resources through arrival, gathering, a full backpack,
 * regrowth and a restart. Tap gathers one resource through its marker, FillBackpack takes away the
 * room for more, and BackToRaft returns home and leaves the map open, ready for the next SwimTo. A
 * null marker stands for a spent resource throughout, and "1.2" is the key under which this
 * island's countdown, resources and containers are kept.
 */
namespace Varkon.Journeys.GlobalMap;

public sealed class IslandJourneys
{
    [Fact]
    public void An_island_is_filled_on_arrival_gives_its_resources_until_spent_and_grows_back_after_its_time()
    {
        using var game = Game.StartAt("SawPlanks", attach: SeaMap.Compose).Open().SwimTo(2);
        var (resources, objects) = (game.Get<SpawningResOnIslandManager>(), game.Get<SpawingObjectsManagerForIsland>());
        var island = game.IslandAt(2);
        var environment = island.Island!.GetInChildren<EnvironmentModel>()!;
        Assert.Equal(3, resources.Objects.Count(resource => resource is not null));
        Assert.Equal(4, environment.GetPlacesForTrees().Sum(place => place.Children.Count));
        Assert.NotEmpty(objects.TrashOf(island.GetModel().id));
        // The sack of the island's own scene, and the two containers it is filled with.
        Assert.Equal(3, objects.Containers.Count);
        Assert.InRange(game.Get<EnemyFabric>().GetManagers().Values.OfType<CrabManager>().Count(), 1, 2);

        var herbs = game.Carried("Herb");
        Tap(game, resources, 2);
        Assert.True(game.Carried("Herb") > herbs, $"carried {game.Carried("Herb")} herbs, had {herbs}");
        Assert.Null(resources.Markers[2]);

        // With no room left in the backpack, the reed keeps its fibre and counts no take.
        FillBackpack(game);
        Tap(game, resources, 1);
        // Used is read from the saved data, so a refused take must leave no trace there either.
        Assert.Equal(0, Saved(game).Used[1]);
        Assert.NotNull(resources.Markers[1]);

        // The map, seen through its own camera, counts down the spent island's regrowth over it.
        BackToRaft(game).Wait(0.5);
        var countdown = game.Get<DestroyTimesView>().Views["1.2"];
        Assert.True(game.Reads(countdown.Time), countdown.Time);
        // Coming back early refills nothing: the gathered resource still has no marker, while the
        // other two keep theirs.
        game.SwimTo(2);
        Assert.Equal(
            (true, false, false),
            (resources.Markers[2] is null, resources.Markers[0] is null, resources.Markers[1] is null)
        );

        // Aboard again before the game is closed, as the islands are not there when it starts.
        BackToRaft(game)
            .Restart(
                away: 31.Minutes(),
                editSave: data =>
                {
                    var key = IslandContainersSaver.SAVE_KEY + "1.2";
                    var kept = data.GetObject<IslandContainersSaver.ForSave>(key)!;
                    kept.Drops[^1].Items = [new("Gear", 7)];
                    data.SetObject(key, kept);
                }
            );
        game.Open().SwimTo(2);
        Assert.All(game.Get<SpawningResOnIslandManager>().Markers, Assert.NotNull);
        Assert.DoesNotContain(
            game.Get<SpawingObjectsManagerForIsland>().GetModel()!.Containers,
            record => record.Items?.Exists(item => item.Uid == "Gear" && item.Quantity == 7) == true
        );
    }

    private static Game BackToRaft(Game game) =>
        game.Open()
            .TapPoint(SeaMap.Anchor(1))
            .Until(game.IsOpen<SwimHomeRaftManager>)
            .Click("Go")
            .UntilArrived()
            .TapEnter()
            .Wait(1)
            .Open();

    /// <summary>Walks up to a big resource and taps its marker.</summary>
    private static void Tap(Game game, SpawningResOnIslandManager resources, int i)
    {
        // Needs a marker that is still there, so a spent resource cannot be tapped. The player is
        // put 1.5 beside the resource and 1 above it, and aims at the marker until its panel
        // shows.
        var resource = resources.Objects[i]!;
        game.Teleport(resource.Transform.Position + new Vector3(1.5f, 1, 0))
            .Wait(0.5)
            .AimAt(resources.Markers[i]!.Position);
        var panel = game.Get<UIHudMarkerView>().Find(resources.Markers[i]!.Uid)!;
        game.Until(() => panel.Visible, 3).Click(panel).Wait(0.5);
    }

    private static void FillBackpack(Game game)
    {
        // Stone takes the free room first, then Fiber goes in one by one to top up any stack that
        // could still accept the reed's yield. The 40 tries keep either loop from running on if
        // giving stops filling the backpack.
        var backpack = game.Get<PlayerBackpacksManager>().GetLargeBackpack();
        for (var tries = 0; tries < 40 && backpack.IsEnoughSpace(new ThingType("Stone"), 1); tries++)
            game.Give("Stone", 10);
        for (var tries = 0; tries < 40 && backpack.IsEnoughSpace(new ThingType("Fiber"), 1); tries++)
            game.Give("Fiber", 1);
    }

    private static SavedResources Saved(Game game) =>
        game.Get<IDataService>().GetObject<SavedResources>(SpawningResOnIslandManager.KeyOf("1.2"))!;
}
