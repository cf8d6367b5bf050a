/*
 * Runs the older route generator inside a started game and checks what it places and what its save
 * brings back. The first test builds a PlaceGenerator by hand through Older, generates, destroys
 * the copies and generates again with a second generator over the same data service, so agreement
 * between the runs can only come through the save. The second test uses the NewPlaceGenerator that
 * the route's scene brings, and deletes one place's saved value before unloading it.
 */
using Varkon.Journeys.Locations;

namespace Varkon.Journeys.Route;

public sealed class OlderRouteJourneys
{
    private static void Compose(Runtime run) => VarkonGame.Compose(new RouteWorldModule());

    [Fact]
    public void The_older_route_copies_places_taking_turns_between_its_groups_and_rebuilds_them_from_the_save()
    {
        using var game = Game.StartAt("SawPlanks", attach: Compose).Hush().Wait(1);
        var (data, created) = (game.Get<IDataService>(), new PlaceCreated());
        List<string> made = [];
        created.Listen((root, unique) => made.Add($"{root.Name}:{unique}"));
        var generator = Older(game, created);

        generator.FirstGeneration();

        Assert.Equal(RoutePlaces.Hamlet, made[0].Split(':')[0]);
        Assert.All(made, entry => Assert.EndsWith(":0", entry));
        var groups = generator.Copies.Select(copy => copy.Name == RoutePlaces.Hamlet || copy.Name == RoutePlaces.Camp);
        // True stands for the norm group (Hamlet, Camp) and must fall on even indexes: index 0
        // norm, 1 Well or Wreck, 2 norm again.
        Assert.Equal(groups.Select((norm, i) => norm == (i % 2 == 0)), groups.Select(_ => true));
        var xs = generator.Copies.Select(copy => copy.Transform.Position.X).ToList();
        Assert.All(xs.Zip(xs.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 150, 300));
        var standing = generator.Copies.Select(copy => (copy.Name, copy.Transform.Position)).ToList();

        generator.DestroyAll();
        made.Clear();
        // A new generator has no copies of its own, so the names it announces must be read back
        // from the saved list.
        Older(game, created).FirstGeneration();

        Assert.Equal(standing.Select(place => place.Name + ":0"), made);
        Assert.Equal(standing.Count, data.GetList<PlaceValue>(PlaceSaver.PLACES_KEY)!.Count);
    }

    [Fact]
    public void A_place_that_lost_its_saved_value_is_still_unloaded_by_its_own_name()
    {
        using var game = Game.StartAt("SawPlanks", attach: Compose).Hush().Wait(1);
        SceneManager.LoadAdditive(RouteWorld.SceneName);
        game.Until(() => game.Find<NewPlaceGenerator>() is { IsCreating: false, Objects.Count: > 0 }, 10);
        var generator = game.Get<NewPlaceGenerator>();
        var place = generator.Objects[0];
        var saver = game.Get<PlaceSaver>();

        // With the value gone, Destroy cannot find the place's record and logs the expected error,
        // so the unload has to go by the object's name.
        saver.Remove(place.Id);
        generator.Destroy([place], withSave: true);
        Assert.Contains(Log.Errors, error => error.Message?.ToString()?.Contains("Не найдена локация") == true);
        Log.Errors.Clear();
        game.Step(2);

        Assert.False(SceneManager.IsLoaded(place.Name));
        Assert.Empty(generator.Objects);
    }

    private static PlaceGenerator Older(Game game, PlaceCreated created)
    {
        var settings = game.Get<LocationSettings>();
        Template<PlaceComponent> Place(string uid, Func<SceneObject> build) =>
            new(uid, () => build().Require<PlaceComponent>());
        var manager = new PlaceManager(
            settings,
            group =>
                group == "norm"
                    ?
                    [
                        Place(RoutePlaces.Hamlet, RoutePlaces.BuildHamlet),
                        Place(RoutePlaces.Camp, RoutePlaces.BuildCamp),
                    ]
                    : [Place(RoutePlaces.Well, RoutePlaces.BuildWell), Place(RoutePlaces.Wreck, RoutePlaces.BuildWreck)]
        );
        return new PlaceGenerator(
            manager,
            new PlaceSaver(game.Get<IDataService>(), game.Get<FlyView>()),
            game.Get<IDropGenerator>(),
            created,
            settings,
            new ApplicationQuit()
        );
    }
}
