/*
 * Covers two pieces of saved state behind the menu and the map. The first class writes a stored
 * game version and place keys, runs the announce manager, and looks at which keys are left. The
 * second draws, starts, finishes and clears map events; its managers share one mock store, so a
 * new manager sees only what an earlier one saved there.
 */
using Ostrel.Engine;
using Ostrel.Engine.Storage;
using Survival.Core;
using Survival.Inventory;
using Survival.Locations;
using Survival.Player;

namespace Survival.Tests.Locations;

public sealed class MenuPiecesTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    // The run's context publishes the save keys.
    public MenuPiecesTests() => Tables.Get<SettingsPrefs>().InstallBindings();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The minor part is compared as a number with 60: 1.60 still forgets and 1.61 does not. A
    /// later major version, a part that is no number, and no stored version at all must leave the
    /// places alone.
    /// </summary>
    [Theory]
    [InlineData("1.60", true)]
    [InlineData("0.12", true)]
    [InlineData("1.61", false)]
    [InlineData("2", false)]
    [InlineData("1.beta", false)]
    [InlineData(null, false)]
    public void An_update_from_1_60_or_earlier_forgets_the_older_sea_maps_places(string? stored, bool forgets)
    {
        var data = new MockDataService();
        string[] keys = [SettingsPrefs.GetKey("PlayerPositionManager"), SettingsPrefs.GetKey("AvailablePlacesManager")];
        // An unpublished key would come back empty, both would then name the same entry, and the
        // checks below would prove nothing.
        Assert.DoesNotContain("", keys);
        foreach (var key in keys)
            data.SetString(key, "kept");
        if (stored is not null)
            data.SetString(AnnounceManager.SAVE_VERSION, stored);

        new AnnounceManager(data).Initialize();

        Assert.All(keys, key => Assert.Equal(!forgets, data.Has(key)));
    }

    [Fact]
    public void The_same_version_as_the_game_s_forgets_nothing_even_when_it_is_old()
    {
        var data = new MockDataService();
        var key = SettingsPrefs.GetKey("PlayerPositionManager");
        data.SetString(key, "kept");
        data.SetString(AnnounceManager.SAVE_VERSION, App.Version);
        // Guards the test itself: the version must be old enough that the rule for old saves would
        // clear the key, so only the equality of the versions can explain why it is kept.
        Assert.True(int.Parse(App.Version.Split('.')[1]) <= 60);

        new AnnounceManager(data).CheckUpdateGame();

        Assert.True(data.Has(key));
    }
}

public sealed class MapEventsTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _data = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Each call makes a new manager over the same store, which stands for a restart of the game:
    /// whatever the second one knows must have been saved by the first.
    /// </summary>
    private MapEventsManager Events(LocationEventsSetting? table = null)
    {
        var items = Tables.Get<Items>();
        return new(
            _data,
            table ?? Tables.Get<LocationEventsSetting>(),
            items,
            new DateTimeProvider(),
            new PlayerManager(_data, new ContainersFactory(items, _data), items, new DateTimeProvider())
        );
    }

    [Fact]
    public void The_same_saved_seed_offers_the_same_three_different_rewards_at_a_price_of_7_to_15()
    {
        for (var seed = 0; seed < 40; seed++)
        {
            _data.SetInt("Map.Events.Seed", seed);
            var offer = Events().GetEvent("Temple")!;
            // Without this the second manager could simply read the saved offer back. Deleting it
            // forces a new draw, and the seed is written again so both draws begin from the same
            // number.
            _data.Delete("Map.Events");
            _data.SetInt("Map.Events.Seed", seed);
            var again = Events().GetEvent("Temple")!;

            Assert.Equal(offer.Rewards, again.Rewards);
            Assert.Equal(3, offer.Rewards.Distinct().Count());
            Assert.InRange(offer.DublonPrice, 7, 15);
            Assert.Equal([20, 25], offer.Required);
            _data.Delete("Map.Events");
        }
    }

    [Fact]
    public void A_pool_of_two_different_items_offers_both_rather_than_drawing_a_third_for_ever()
    {
        var table = new LocationEventsSetting
        {
            Events = [new() { Uid = "Shed", Reward = ["Plank", "Rope", "Plank"] }],
        };

        // The pool has three entries but two different items, so a loop waiting for a third would
        // never end. Running it as a task with a time limit turns that hang into a failure.
        var drawing = Task.Run(() => Events(table).GetEvent("Shed"));

        Assert.True(drawing.Wait(TimeSpan.FromSeconds(10)), "the third reward was still being drawn");
        Assert.Equal(["Plank", "Rope"], drawing.Result!.Rewards.Order());
    }

    [Fact]
    public void A_started_event_runs_its_minutes_a_quick_finish_ends_it_now_and_a_new_game_keeps_the_seed()
    {
        var events = Events();
        Assert.Null(events.GetEvent("NoSuchPlace"));
        events.GetEvent("House");
        var before = WallClock.Now.Ticks / TimeSpan.TicksPerSecond;

        events.StartEvent("House");
        var started = Events().GetEvent("House")!;
        Assert.True(started.IsStart && events.IsEventStarted());
        // Times are in whole seconds, so 5 to 15 minutes is 300 to 900; the extra 1 allows for the
        // clock passing a second between the reading and the start.
        Assert.InRange(started.EndTime - before, 5 * 60, 15 * 60 + 1);
        Assert.Equal([0, 0], started.Required);

        events.QuickFinishEvent("House");
        // The end time may be the current second, or one behind if the clock ticks over before the
        // check.
        Assert.InRange(events.GetEvent("House")!.EndTime - WallClock.Now.Ticks / TimeSpan.TicksPerSecond, -1, 0);

        var seed = _data.GetInt("Map.Events.Seed", 0);
        events.Clear();
        Assert.False(_data.Has("Map.Events"));
        Assert.False(events.IsEventStarted());
        Assert.Equal(seed, _data.GetInt("Map.Events.Seed", 0));
    }
}
