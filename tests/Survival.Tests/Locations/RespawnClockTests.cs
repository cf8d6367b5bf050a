using Survival.Locations;

namespace Survival.Tests.Locations;

public sealed class RespawnClockTests : IDisposable, ILocationService
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _data = new();
    private readonly List<string> _due = [];

    public void Dispose() => _run.Dispose();

    LocationModel? ILocationService.FindByUid(string uid) =>
        uid == "Loc_Quarry" ? new() { Uid = uid, RespawnTime = 60 } : null;

    bool ILocationService.HasUid(string uid) => uid == "Loc_Quarry";

    [Fact]
    public void A_second_change_does_not_restart_the_clock_and_a_due_location_is_told_once()
    {
        var clock = Clock();
        clock.Activate("Loc_Quarry");
        WallClock.Jump(TimeSpan.FromMinutes(30));
        clock.Activate("Loc_Quarry");
        WallClock.Jump(TimeSpan.FromMinutes(29));
        Assert.Equal(TimeSpan.FromMinutes(1).Ticks, clock.RemainingTimeToRespawnResources("Loc_Quarry"), 1e8);

        WallClock.Jump(TimeSpan.FromMinutes(1));
        Assert.Equal(0, clock.RemainingTimeToRespawnResources("Loc_Quarry"));
        Assert.Equal(0, clock.RemainingTimeToRespawnResources("Loc_Quarry"));

        Assert.Equal(["Loc_Quarry"], _due);
    }

    // The crash site is no place of the map, so it has no respawn time; taken as none, the trees the player cut there
    // in the tutorial would stand again at the next start, before the tutorial lets the player leave.
    [Fact]
    public void The_crash_site_never_comes_due()
    {
        Clock().Activate(SceneNames.START);
        WallClock.Jump(TimeSpan.FromDays(30));

        var clock = Clock();
        clock.Initialize();

        Assert.Empty(_due);
        Assert.True(clock.RemainingTimeToRespawnResources(SceneNames.START) > 0);
    }

    private MapLocationTimeRespawnSaver Clock()
    {
        var clock = new MapLocationTimeRespawnSaver(_data, this);
        clock.Listen(_due.AddRange);
        return clock;
    }
}
