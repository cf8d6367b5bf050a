/*
 * Follows the route's places through loading, unloading and restoring while the raft flies on.
 * Join adds the route's scene and waits for the first place; the test then lets the game run until
 * that place is far enough behind to be gone. Positions taken before a restart are compared with
 * those after it, corrected by the shift stored in the save. The second test loads two extra
 * copies of one scene and checks which of them the fabric unloads.
 */
using Varkon.Journeys.Locations;

namespace Varkon.Journeys.Route;

public sealed class RouteWorldJourneys
{
    private static void Compose(Runtime run) => VarkonGame.Compose(new RouteWorldModule());

    [Fact]
    public void Places_load_ahead_of_the_flying_raft_unload_behind_it_and_come_back_after_a_restart()
    {
        using var game = Game.StartAt("EatCanned", attach: Compose).Hush().Wait(1);
        var raft = game.Get<FlyView>();
        // Taken before the scene is added, because the raft keeps moving while Join waits.
        var joinedAt = raft.Position.X;
        var generator = Join(game);
        var first = generator.Objects[0];
        var (firstId, firstX) = (first.Id, first.Transform.Position.X);

        // The place goes a seventh of the strip ahead of where the raft was when the world was added.
        Assert.InRange(firstX, MathF.Floor(joinedAt) + 1000 / 7, MathF.Floor(joinedAt) + 1000 / 7 + 1);
        Assert.Contains(game.Get<PlaceChecker>().GetAll(), place => place.InstanceId == firstId);
        Assert.NotEmpty(game.Get<ObjectSourceForLocations>().Get(PlayerPlaceType.OutLocation));

        // A new place clears the scenery and resource strips off its ground as it arrives.
        var left = 0;
        // Listening starts after the first place stands, so only later arrivals are counted.
        // Anything still inside the new place's area when the event reaches this listener adds to
        // the total.
        game.Get<PlaceCreated>()
            .Listen(
                (root, _) =>
                    left += game.Get<GardenbedFabric>()
                        .GetAll()
                        .Select(value => value.Position)
                        .Concat(game.Get<EnvironmentGenerator>().Objects.Select(value => value.Position))
                        .Count(at => PlaceChecker.IsPointInArea(root.Transform.Position, PlaceChecker.SizeOf(root), at))
            );
        game.Until(() => generator.Objects.Count >= 2, 60);
        game.Until(() => raft.Position.X > firstX + 560, 120);
        Assert.True(first.IsDestroyed);
        Assert.DoesNotContain(game.Get<PlaceChecker>().GetAll(), place => place.InstanceId == firstId);
        Assert.NotEmpty(generator.Objects);
        Assert.All(generator.Objects, root => Assert.True(root.Transform.Position.X > raft.Position.X - 500));
        Assert.NotEmpty(game.Get<EnvironmentGenerator>().Objects);
        Assert.NotEmpty(game.Get<GardenbedFabric>().GetAll());
        Assert.Equal(0, left);

        var live = Standing(generator);
        var shift = 0f;
        // The shift is read from the save between the two runs.
        game.Restart(editSave: data => shift = data.GetFloat(PlaceSaver.SHIFT_KEY)).Hush();
        generator = Join(game);
        game.Until(() => generator.Objects.Count >= live.Count, 10);

        // Saved places come back moved by the shift: with a shift of 300, one that stood at X 900
        // must return at 600. Places beyond the earlier count are ignored, as the new run may have
        // added more.
        Assert.Equal(
            live.Select(place => (place.Uid, Round(place.At - new Vector3(shift, 0, 0)))),
            Standing(generator).Take(live.Count).Select(place => (place.Uid, Round(place.At)))
        );
    }

    [Fact]
    public void Of_two_copies_of_one_place_the_one_further_back_is_unloaded()
    {
        using var game = Game.StartAt("EatCanned", attach: Compose).Hush().Wait(1);
        Join(game);
        List<Scene> Copies() => [.. SceneManager.Loaded.Where(scene => scene.Name == RoutePlaces.Wreck)];
        // The route may have loaded a wreck of its own, so later counts are relative to this one.
        int before = Copies().Count;
        SceneManager.LoadAdditive(RoutePlaces.Wreck);
        SceneManager.LoadAdditive(RoutePlaces.Wreck);
        game.Until(() => Copies().Count == before + 2, 10);
        var (ahead, behind) = (Copies()[^2], Copies()[^1]);
        // Both are moved far back so that the lowest X is sure to belong to one of them and not to
        // a wreck the route placed.
        NewPlaceFabric.RootOf(ahead)!.Transform.Position = new(-4000, 0, 0);
        NewPlaceFabric.RootOf(behind)!.Transform.Position = new(-5000, 0, 0);

        game.Get<IPlaceFabric>().Destroy(RoutePlaces.Wreck);
        game.Until(() => Copies().Count == before + 1, 10);

        Assert.Contains(ahead, Copies());
        Assert.DoesNotContain(behind, Copies());
    }

    private static NewPlaceGenerator Join(Game game)
    {
        SceneManager.LoadAdditive(RouteWorld.SceneName);
        game.Until(() => game.Find<NewPlaceGenerator>() is { Objects.Count: > 0 }, 10);
        return game.Get<NewPlaceGenerator>();
    }

    private static List<(string Uid, Vector3 At)> Standing(NewPlaceGenerator generator) =>
        [.. generator.Objects.Select(root => (root.Name, root.Transform.Position))];

    /// <summary>
    /// Rounding to a tenth hides the small float error left by subtracting the shift.
    /// </summary>
    private static Vector3 Round(Vector3 at) => new(MathF.Round(at.X, 1), MathF.Round(at.Y, 1), MathF.Round(at.Z, 1));
}
