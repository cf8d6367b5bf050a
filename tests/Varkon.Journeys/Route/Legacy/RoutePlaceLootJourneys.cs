/*
 * Checks what fills a route place: loot containers, houses, props built from a file and the
 * surroundings of a house. The loot and house tests go through Visit, which loads the route's
 * scene and waits for the wanted place, and Holding, which takes a snapshot of the containers
 * under it. Comparing two snapshots across a restart shows what the save kept. The props test
 * works in a temporary folder and drives the builder's ticks by hand, and the last test needs only
 * a camera position and a single component.
 */
using System.Globalization;
using Varkon.Journeys.Locations;

namespace Varkon.Journeys.Route;

public sealed class RoutePlaceLootJourneys
{
    private static void Compose(Runtime run) => VarkonGame.Compose(new RouteWorldModule());

    [Fact]
    public void Named_objects_of_a_place_become_containers_with_house_loot_inside_and_keep_it_over_a_restart()
    {
        using var game = Game.StartAt("SawPlanks", attach: Compose).Hush().Wait(1);
        var hamlet = Visit(game, RoutePlaces.Hamlet);
        var held = Holding(game, hamlet);

        // The weapon house takes its own loot first, into both of its crates; the food house gets sacks and barrels.
        Assert.All(
            new[] { "Crate (2)", "Crate (3)" },
            name => Assert.Equal("TownCrate", hamlet.FindDeep(name)?.Get<DropContainerComponent>()?.Uid)
        );
        Assert.Contains(held.Keys, name => name is "Barrel (1)" or "Sack (1)");
        Assert.True(held.Count >= 5, $"held.Count is {held.Count}");
        var houses = game.Get<HousesCollector>();
        var weapons = hamlet.FindDeep("House_Weapon")!;
        // The point lies 2.9 off the house's position on both X and Z and must still count as
        // inside.
        Assert.True(houses.IsInHouse(weapons.Transform.Position + new Vector3(2.9f, 0, 2.9f)));
        Assert.Equal("House_Weapon", houses.GetLastHouse()!.Name);

        // A container with no HouseComponent above it is picked, so the one emptied is not among
        // the house crates checked earlier.
        var outside = hamlet
            .Tree()
            .First(found => held.ContainsKey(found.Name) && found.GetInParents<HouseComponent>() is null);
        game.Teleport(outside.Transform.Position + new Vector3(0, 1.2f, -2)).Use(outside).Click("CollectAll").Hush();
        game.Restart().Hush();
        // The plan is not written again here, since that would replace the saved list that the
        // restarted game has to read.
        hamlet = Visit(game, RoutePlaces.Hamlet, planned: false);
        var after = Holding(game, hamlet);

        Assert.Equal(held.Keys.Order(), after.Keys.Order());
        // The emptied container must still exist and stay empty; refilling it on load would fail
        // here, while the others must hold the same items in the same order.
        Assert.Empty(after[outside.Name]);
        Assert.All(held.Keys.Where(name => name != outside.Name), name => Assert.Equal(held[name], after[name]));
    }

    [Fact]
    public void A_props_file_of_25_entries_is_built_ten_a_step_and_reads_back_the_same_under_a_comma_culture()
    {
        using var game = Game.StartAt("EatCanned", attach: Compose).Hush().Wait(1);
        var culture = CultureInfo.CurrentCulture;
        var folder = Directory.CreateTempSubdirectory("props-").FullName;
        try
        {
            // The invariant culture is read-only, so a clone is needed before its separators can
            // be swapped. Under it 1.25 would print as 1,25, which exposes any number written or
            // parsed without a fixed culture.
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            (comma.NumberFormat.NumberDecimalSeparator, comma.NumberFormat.NumberGroupSeparator) = (",", ".");
            CultureInfo.CurrentCulture = comma;
            var place = new SceneObject("Place_Test") { new CreateJsonFromLocation { Folder = folder } };
            SceneManager.Active.Add(place);
            for (var i = 0; i < 25; i++)
                place.Add(
                    Models
                        .Create("Nature/Boulder")
                        .On("Default", "Prefab")
                        .Placed(new(i * 1.25f, 0.5f, -i * 0.75f), i * 7.5f)
                );
            place.Require<CreateJsonFromLocation>().Create();
            // The second boulder has X = 1 * 1.25, and the file must hold it with a point although
            // the current culture uses a comma.
            Assert.Contains("\"X\":\"1.25\"", File.ReadAllText(LocationPrefabsFolder.FileOf(folder, "Place_Test")));

            var builder = new InstantiateForLocationProps(RoutePlaces.PropTemplates());
            var parent = SceneManager.Active.Add(new SceneObject("Built"));
            var (done, made) = (0, new List<int>());
            new InstantiateFromJson(builder) { Folder = folder }.Instantiate(
                "Place_Test",
                parent.Transform,
                (_, _) => done++
            );
            // Three ticks are enough for 25 entries at ten a tick. The fourth shows that nothing
            // more is built and that the completion callback does not run again.
            for (var tick = 0; tick < 4; tick++)
            {
                builder.Tick();
                made.Add(parent.Transform.Children.Count);
            }

            Assert.Equal([10, 20, 25, 25], made);
            Assert.Equal(1, done);
            var last = parent.Transform.Children[^1];
            // The last boulder has i = 24: X = 24 * 1.25 = 30, Z = -24 * 0.75 = -18 and a turn of
            // 24 * 7.5 = 180 degrees. This also shows that the entries keep their order.
            Assert.Equal(new Vector3(30, 0.5f, -18), last.LocalPosition);
            Assert.Equal(180, last.LocalEulerAngles.Y, 0.01f);
        }
        finally
        {
            // The culture outlives the test body, so it is put back even when an assertion fails.
            CultureInfo.CurrentCulture = culture;
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_player_standing_in_a_house_is_seen_there_with_the_containers_around_them()
    {
        using var game = Game.StartAt("SawPlanks", attach: Compose).Hush().Wait(1);
        var hamlet = Visit(game, RoutePlaces.Hamlet);
        var (houses, weapons) = (game.Get<HousesCollector>(), hamlet.FindDeep("House_Weapon")!);
        var place = game.Get<PlaceChecker>().GetAll().Single(value => value.InstanceId == hamlet.Id);

        game.Teleport(weapons.Transform.Position + new Vector3(0, 1.1f, 0)).Step(2);
        Assert.True(houses.IsPlayerInHouse());
        Assert.Equal("House_Weapon", houses.GetLastHouse()?.Name);
        Assert.Equal(["Crate (2)", "Crate (3)"], houses.GetDropInLastHouse().Select(found => found.Name).Order());
        Assert.True(houses.IsPlayerInHouse(place));

        game.Teleport(weapons.Transform.Position + new Vector3(12, 1.1f, 12)).Step(2);
        Assert.False(houses.IsPlayerInHouse());
        Assert.False(houses.IsPlayerInHouse(place));
        // Leaving clears the player's presence but not the memory of the last house.
        Assert.Equal("House_Weapon", houses.GetLastHouse()?.Name);
    }

    [Fact]
    public void A_house_s_surroundings_show_only_while_the_camera_is_nearer_than_their_distance()
    {
        using var game = Game.StartAt("EatCanned", attach: Compose).Hush().Wait(1);
        var yard = new HouseEnvironmentComponent(50);
        var eye = Camera.Main!.Transform.Position;
        SceneManager.Active.Add(new SceneObject("Yard") { yard }.Placed(eye + new Vector3(50, 0, 0)));

        yard.Show(eye);
        // The yard stands exactly 50 away and its limit is 50, so equality hides it. Moving the
        // eye half a unit closer makes it 49.5 and shows it.
        Assert.False(yard.SceneObject.ActiveSelf);
        yard.Show(eye + new Vector3(0.5f, 0, 0));
        Assert.True(yard.SceneObject.ActiveSelf);
    }

    /// <summary>Plans the place, adds the route's world and waits for the place to stand.</summary>
    private static SceneObject Visit(Game game, string uid, bool planned = true)
    {
        // This replaces the whole saved list with one holding only the wanted place, so earlier
        // route progress in the save is lost.
        if (planned)
            game.Get<IDataService>()
                .SetObject(NewPlaceCreatedListSaver.SAVE_KEY, new NewPlaceCreatedListSaveValue { Planned = [uid] });
        SceneManager.LoadAdditive(RouteWorld.SceneName);
        // The place is not there as soon as the load is requested, so the game is run until its
        // root appears, for 10 at most.
        game.Until(
            () => game.Find<NewPlaceGenerator>()?.Objects.FirstOrDefault(root => root.Name == uid) is not null,
            10
        );
        return game.Get<NewPlaceGenerator>().Objects.First(root => root.Name == uid);
    }

    /// <summary>
    /// Container names are the keys, so two containers of one name inside the place would make
    /// ToDictionary throw.
    /// </summary>
    private static Dictionary<string, List<(string, int)>> Holding(Game game, SceneObject place) =>
        game.Get<DropContainerManager>()
            .GetAllDropContainers()
            .Where(pair => pair.Key.Transform.IsChildOf(place.Transform))
            .ToDictionary(
                pair => pair.Key.Name,
                pair => pair.Value.GetItemsFromStorage().Items.ConvertAll(item => (item.Uid, item.Quantity))
            );
}
