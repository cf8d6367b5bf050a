/*
 * Checks how HousesCollector follows places through the created and destroyed signals, and answers
 * whether a point is inside a house of a known place.
 */
using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Physics;
using Survival.Player;
using Survival.Route;

namespace Survival.Tests.Route;

public sealed class HousesCollectorTests
{
    /// <summary>
    /// Russian for "Location Hamlet is already in the list of houses. This is somehow strange"; it
    /// must match the logged text exactly.
    /// </summary>
    private const string Twice = "Локация Hamlet уже в списке домов. Это как-то странно";

    [Fact]
    public void A_place_reported_twice_keeps_its_first_houses_and_says_so_each_time_until_it_goes()
    {
        using var run = Runtime.Headless();
        var (created, destroyed) = (new PlaceCreated(), new PlaceDestroyed());
        using var houses = new HousesCollector(created, destroyed);
        var place = SceneManager.Active.Add(new SceneObject("Hamlet") { House("Hut", new(0, 0, 0)) });

        created.Fire(place, 1);
        place.Add(House("Shed", new(40, 0, 0)));
        Log.Errors.Clear();
        created.Fire(place, 1);
        created.Fire(place, 1);

        Assert.Equal([Twice, Twice], Log.Errors.Select(error => error.Message));
        // The edge of a 6 m house is inside it; the shed came after the first report and is not known.
        Assert.Equal((true, false), (houses.IsInHouse(new(3, 0, -3)), houses.IsInHouse(new(40, 0, 0))));
        // The last question, at 40, found no house, yet the hut is still remembered.
        Assert.Equal("Hut", houses.GetLastHouse()?.Name);

        // Places are forgotten by id, and their houses go with them.
        destroyed.Fire(place.Id);
        Assert.False(houses.IsInHouse(new(0, 0, 0)));
    }

    private static SceneObject House(string name, Vector3 at) =>
        new SceneObject(name)
        {
            new HouseComponent(),
            new BoxCollider { Size = new(6, 4, 6) },
        }.Placed(at);
}
