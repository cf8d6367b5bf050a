/*
 * Drives the raft's position managers with a real FlyManager and FlySaver and reads the outcome
 * from two places: the raft's static position and angle, and the spot saved under the location's
 * name. Entering a location comes first in each case that expects a saved spot to be touched. The
 * border event and the saver are shared with the managers, so a test can fire the one and inspect
 * the other.
 */
using Ostrel.Engine;
using Survival.Core;
using Survival.Inventory;
using Survival.Locations;
using Survival.Route;
using Survival.Ui;

namespace Survival.Tests.Locations;

/// <summary>Where the raft is put in a location, and what a crash or the border does to the spot kept for it.</summary>
public sealed class LandingPositionTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly FlyView _raft = new();
    private readonly FlyManager _flights;
    private readonly FlySaver _saver = new(new MockDataService());
    private readonly WorldBorderReached _border = new();
    private readonly MapLocationsPositionManager _positions;

    public LandingPositionTests()
    {
        // The view is attached to a scene object before FlyManager is built on it, which gives it
        // a transform to be moved.
        _ = new SceneObject("Raft") { _raft };
        _flights = new FlyManager(
            _raft,
            new RegenerateLocation(),
            new LocationSettings(),
            new PauseSettings(),
            new StatisticsAdd(),
            new AlertsShow(),
            new AlertsHide()
        );
        _positions = new MapLocationsPositionManager(_flights, _saver, _border, new CorrectorPositionIfNonStopZone());
    }

    /// <summary>
    /// The positions manager is disposed before the runtime it was built under.
    /// </summary>
    public void Dispose()
    {
        _positions.Dispose();
        _run.Dispose();
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Loc_Resources")]
    public void A_rock_throws_the_raft_fifteen_back_and_stops_it_and_only_a_location_remembers_the_spot(
        string? location
    )
    {
        _flights.SetStartPosition(new Vector3(100, 20, 0), 90);
        if (location is not null)
            _positions.EnterLocation(location, new SceneObject("Location"));
        // Worked out before the call, because FlyManager.Position is static and the call itself
        // moves the raft. The angle stays at 90.
        var expected = FlyManager.Position + _flights.GetBackward() * 15;

        _positions.SetPositionBeforeAbnormal();

        Assert.Equal((expected, 90f), (FlyManager.Position, FlyManager.Angle));
        // Without a location nothing may be saved; with one, the saved spot is the place after the
        // throw, not the place of the crash.
        Assert.Equal(location is null ? null : expected, _saver.Get(location ?? "")?.Position.Vector);
    }

    [Fact]
    public void The_raft_flying_into_the_border_voids_the_location_s_spot_and_the_player_doing_so_does_not()
    {
        var root = new SceneObject("Loc_Oasis") { new SceneObject("Spot") { new LocationEnterPlace() } };
        _positions.EnterLocation("Loc_Oasis", root);
        // Saved after entering, so the mark checked below belongs to this spot and not to one
        // written on entry.
        _saver.Set("Loc_Oasis", new(1, 0, 1), 0);

        FlyManager.IsFly = true;
        // The flag tells who reached the border: true is the player, which leaves the spot valid,
        // and false the raft, which marks it for deletion. The harmless case goes first, as the
        // mark would otherwise already be set.
        _border.Fire(true);
        Assert.False(_saver.Get("Loc_Oasis")!.DeleteMark);
        _border.Fire(false);
        Assert.True(_saver.Get("Loc_Oasis")!.DeleteMark);
    }

    [Fact]
    public void At_the_crash_site_the_raft_takes_the_second_spot_once_the_point_is_reached_and_the_first_when_it_is_alone()
    {
        using var start = new StartLocationPositionManager(
            _flights,
            _saver,
            _border,
            new CorrectorPositionIfNonStopZone()
        );
        // This completed quest is what makes the second spot the wanted one.
        StoryProgress.QuestsCompleted.Add("MoveToPoint");
        static SceneObject Spot(string name, float x)
        {
            var spot = new SceneObject(name) { new LocationEnterPlace() };
            spot.Transform.Position = new(x, 0, 0);
            return spot;
        }

        start.EnterLocation("Loc_Start", new SceneObject("Loc_Start") { Spot("First", 10), Spot("Second", 20) });
        Assert.Equal(20, FlyManager.Position.X);
        // With a single spot there is no second to take, so the manager has to fall back to the
        // first instead of failing; 30 also shows that the raft left 20.
        start.EnterLocation("Loc_Start", new SceneObject("Loc_Start") { Spot("Only", 30) });
        Assert.Equal(30, FlyManager.Position.X);
    }
}
