/*
 * Checks how NewPlaceGenerator spaces places along the route when scenes load late. Regeneration
 * asks the fabric for a place, the fabric holds the callback, and the test calls Arrive to finish
 * the load. Until then no further place is requested; afterwards LastX tells where the next one
 * goes.
 */
using System.Numerics;
using Ostrel.Engine;
using Survival.Core;
using Survival.Inventory;
using Survival.Locations;
using Survival.Route;
using Survival.Services;
using Survival.Ui;
using Varkon.Offline;

namespace Survival.Tests.Route;

public sealed class PlaceGeneratorTests
{
    [Fact]
    public void A_place_still_loading_holds_back_the_next_and_its_arrival_moves_the_next_spot_on()
    {
        using var run = Runtime.Headless();
        var (fabric, data, raft) = (new Fabric(), new MockDataService(), new FlyView());
        _ = new SceneObject("Raft") { raft };
        // The one location asks for 120 units to its successor, a distance the later positions
        // depend on.
        var table = new NewLocationData
        {
            Data = [new() { TypeChance = 1, Locations = [new() { Uid = "Well", NextLocationDistance = 120 }] }],
        };
        var analytics = new VavizavidIvur(
            new AnalyticsManager(new AnalyticsController()),
            data,
            new Identifiers(new()),
            new DateTimeProvider()
        );
        var generator = new NewPlaceGenerator(
            new Always("Well"),
            table,
            fabric,
            new PlaceSaver(data, raft),
            new NoLoot(),
            new PlaceCreated(),
            new PlaceDestroyed(),
            new LocationSettings(),
            analytics,
            new ApplicationQuit()
        );

        // Half a strip ahead of the raft at 0 is where the first place goes; a second pass waits for its scene.
        generator.Regeneration(0);
        generator.Regeneration(0);
        Assert.Equal([500f], fabric.Asked.Select(asked => asked.Position.X));

        fabric.Arrive();
        Assert.Equal(500 + 120, generator.LastX);
        // With the next spot at 620, a pass at 2 is still too early. The pass at 3 asks for it, at
        // 620 exactly.
        generator.Regeneration(2);
        Assert.Single(fabric.Asked);
        generator.Regeneration(3);
        Assert.Equal([500f, 620f], fabric.Asked.Select(asked => asked.Position.X));
    }

    /// <summary>
    /// One fixed answer is enough, as the table holds a single location.
    /// </summary>
    private sealed class Always(string uid) : IPlaceManager
    {
        public string GetNextPlace() => uid;
    }

    private sealed class NoLoot : IDropGenerator
    {
        public void Generate(SceneObject root, string unique) { }

        public void Destroy() { }

        public void SetDropContainerState(SceneObject holder, Container container) { }
    }

    /// <summary>Notes what it is asked to load and lets the test say when the scene has come.</summary>
    private sealed class Fabric : IPlaceFabric
    {
        public List<PlaceLoadSceneValue> Asked { get; } = [];

        /// <summary>
        /// The request is only noted, so the place counts as loading until its callback is run.
        /// </summary>
        public void Create(string uid, Vector3 position, Action<SceneObject> onCreate, bool createInGameProcess) =>
            Asked.Add(new(uid, position, createInGameProcess, onCreate));

        /// <summary>
        /// Finishes the newest request with an object at the requested position. At least one
        /// request must have been made, or the index throws.
        /// </summary>
        public void Arrive() => Asked[^1].OnCreate(new SceneObject(Asked[^1].Uid).Placed(Asked[^1].Position));

        public void Destroy(string uid) { }

        /// <summary>
        /// Nought adds no allowance for the size of earlier places, so the expected positions are
        /// plain sums.
        /// </summary>
        public float GetCorrectDistanceFromSizeLastLocations() => 0;
    }
}
