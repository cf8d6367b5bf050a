/*
 * Tests how the game remembers the scene to return to, and how it counts its launches, both kept
 * in a mock data service. The state loads and stores the scene name. The system goes back to that
 * scene at the start, then records each location entered or travel begun until it is disposed.
 * Most checks read through a second state made on the same data, so they see what was really
 * stored.
 */
using Survival.GlobalMap;
using Survival.Quests;

namespace Survival.Tests.Core;

public sealed class BootstrapSceneTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _data = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Initialize does the loading, so each call gives a state that knows only what the data holds
    /// at that moment.
    /// </summary>
    private BootstrapSceneState Started()
    {
        var state = new BootstrapSceneState(new BootstrapSceneDao(_data, "bootstrapScene"));
        state.Initialize();
        return state;
    }

    /// <summary>
    /// A missing record and one that can't be parsed end alike, at the base; broken text must not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(null, "Loc_Base")]
    [InlineData("""{ "name": "Loc_Marlow" }""", "Loc_Marlow")]
    [InlineData("{ not a record", "Loc_Base")]
    public void The_scene_to_re_enter_is_the_stored_one_or_else_the_base(string? stored, string scene)
    {
        if (stored is not null)
            _data.SetString("bootstrapScene", stored);

        Assert.Equal(scene, Started().GetSceneName());
    }

    [Fact]
    public void A_new_name_is_stored_at_once_and_the_default_only_then()
    {
        var state = Started();
        // Starting with nothing stored falls back to the default in memory and writes nothing.
        Assert.False(_data.Has("bootstrapScene"));

        state.SetSceneName("GlobalMap");

        Assert.Equal("GlobalMap", Started().GetSceneName());
    }

    [Theory]
    [InlineData(true, "Loc_Marlow", "enter Loc_Marlow")]
    [InlineData(true, "GlobalMap", "exit")]
    [InlineData(false, "Loc_Marlow", "")]
    public void A_started_game_goes_back_to_the_recorded_place_once_the_tutorial_is_done(
        bool tutorialDone,
        string recorded,
        string fired
    )
    {
        var state = Started();
        state.SetSceneName(recorded);
        // This flag is static and outlives a test, so tests that start the system set it for
        // themselves first.
        QuestsChecker.TutorialDone = tutorialDone;
        var (enter, exit, heard) = (new MapLocationEnter(), new MapLocationExit(), new List<string>());
        // The system fires while it initialises, so the listeners have to be attached before that.
        enter.Listen(name => heard.Add($"enter {name}"));
        exit.Listen(() => heard.Add("exit"));

        new BootstrapSceneSystem(state, enter, exit, new BeginTravelSignal()).Initialize();

        Assert.Equal(fired, string.Join(", ", heard));
    }

    [Fact]
    public void Every_location_entered_and_every_travel_begun_is_recorded_until_the_game_ends()
    {
        // With the tutorial unfinished the system fires nothing at its start, yet it still records
        // what follows.
        QuestsChecker.TutorialDone = false;
        var (enter, travel) = (new MapLocationEnter(), new BeginTravelSignal());
        var system = new BootstrapSceneSystem(Started(), enter, new MapLocationExit(), travel);
        system.Initialize();

        enter.Fire("Loc_Marlow");
        Assert.Equal("Loc_Marlow", Started().GetSceneName());
        // The model is left at its defaults; any travel begun is stored as the global map.
        travel.Fire(new TravelModel());
        Assert.Equal("GlobalMap", Started().GetSceneName());

        // After disposal the system no longer listens, so Loc_Ferry is not stored and the earlier
        // name stays.
        system.Dispose();
        enter.Fire("Loc_Ferry");
        Assert.Equal("GlobalMap", Started().GetSceneName());
    }

    [Fact]
    public void Only_the_first_start_of_an_installation_is_its_first_launch()
    {
        var first = new GameLaunchCounterState(_data);
        first.Initialize();
        var second = new GameLaunchCounterState(_data);
        second.Initialize();

        // The first counter is asked after the second has started and still answers true, so each
        // keeps the answer from its own start. The stored count has reached 2 by then.
        Assert.Equal((true, false), (first.IsFirstLaunch, second.IsFirstLaunch));
        Assert.Equal(2, _data.GetInt(GameLaunchCounterState.LAUNCH_COUNTER_KEY));
    }
}
