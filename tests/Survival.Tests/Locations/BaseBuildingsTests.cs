using Survival.Locations;
using State = Survival.Locations.BaseBuildingEnterPlaceState;

namespace Survival.Tests.Locations;

public sealed class BaseBuildingsTests : IDisposable, IBaseBuildingsHandler
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly List<string> _opened = [];

    public void Dispose() => _run.Dispose();

    List<State> IBaseBuildingsHandler.Types => [State.CanRepair];

    void IBaseBuildingsHandler.Open(string uid) => _opened.Add(uid);

    // The wreck's raft is opened through the base's buildings too, and it is no row of their table: looked up as a
    // row, every use of it would be reported as a missing building.
    [Fact]
    public void A_building_that_is_no_row_of_the_table_opens_without_an_error()
    {
        var table = new BaseBuildingsData();
        var manager = new BaseBuildingsManager(
            new BaseBuildingsSaver(new MockDataService(), table),
            table,
            new(),
            new(),
            [this],
            new(),
            new(),
            null!,
            null!
        );
        Log.Errors.Clear();

        manager.OpenBuilding("WreckRaft", State.CanRepair);
        manager.OpenBuilding("WreckRaft", State.NoInteraction);

        Assert.Equal(["WreckRaft"], _opened);
        Assert.Empty(Log.Errors);
    }
}
