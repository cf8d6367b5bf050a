/*
 * Feeds one statistics key at a time to StatisticsEnterBaseBuilding through StatisticsHappened and
 * compares what reaches the buildings manager with the expected text. Buildings records each
 * opening as "uid state", so an empty expected string means that nothing was opened.
 */
using Survival.Core;
using Survival.Locations;

namespace Survival.Tests.Locations;

public sealed class BuildingClickTests
{
    /// <summary>
    /// The uid and the state are read by position between the dots: with "object." in front, the
    /// third part is "building" and the fourth, "Warehouse1", is no state, hence NoInteraction. A
    /// missing part, or "buildings" for "building", opens nothing.
    /// </summary>
    [Theory]
    [InlineData("click.building.Warehouse1.CanRepair", "Warehouse1 CanRepair")]
    [InlineData("object.click.building.Warehouse1.CanUpgrade", "building NoInteraction")]
    [InlineData("click.building.Warehouse1.Nothing", "Warehouse1 NoInteraction")]
    [InlineData("click.building.Warehouse1", "")]
    [InlineData("click.buildings.Warehouse1.CanRepair", "")]
    public void A_click_statistic_opens_the_building_it_names_in_the_state_it_names(string key, string opened)
    {
        var happened = new StatisticsHappened();
        var buildings = new Buildings();
        using var clicks = new StatisticsEnterBaseBuilding(happened, buildings);

        happened.Fire(key, 1);

        Assert.Equal(opened, string.Join(",", buildings.Opened));
    }

    private sealed class Buildings : IBaseBuildingsManager
    {
        public List<string> Opened { get; } = [];
        public List<BaseBuildingComponent>? Components => null;

        public void ListenBaseBuildingComponents(Action<List<BaseBuildingComponent>> callback) { }

        public void UnlistenBaseBuildingComponents(Action<List<BaseBuildingComponent>> callback) { }

        public void Init(SceneObject root) { }

        public void OpenBuilding(string uid, BaseBuildingEnterPlaceState state) => Opened.Add($"{uid} {state}");

        public int GetBuildingLevel(string uid) => 0;

        public bool IsRemoved(string uid) => false;
    }
}
