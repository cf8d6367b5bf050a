using Survival.Interaction;
using Survival.Locations;

namespace Survival.Crafting;

/// <summary>Collects the bonuses that the levels of stations and base buildings have unlocked.</summary>
public sealed class StationBonusesManager : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private static readonly RunLocal<List<StationBonus>> Unlocked = new(() => []);

    private readonly BaseBuildingsSaver _buildings;
    private readonly Stations _stations;
    private readonly StationManager _manager;

    public StationBonusesManager(
        BaseBuildingsSaver buildings,
        Stations stations,
        StationManager manager,
        NeedRefreshEnterPlace needRefresh
    )
    {
        (_buildings, _stations, _manager) = (buildings, stations, manager);
        _subscriptions.Add(needRefresh.Subscribe((uid, _) => Refresh(uid)));
        AllRefresh();
    }

    public static List<StationBonus> Bonuses => Unlocked.Value;

    public void AllRefresh() => _stations.List.ForEach(station => Refresh(station.Uid));

    public int GetStationLevel(string uid) =>
        _buildings.IsBaseBuilding(uid) ? _buildings.GetLevel(uid) : _manager.FindInstance(uid)?.Level ?? 0;

    /// <remarks>
    /// Asked for every station of the base once a second while the player is there, so it walks the upgrades by hand.
    /// </remarks>
    public void Refresh(string uid)
    {
        var level = GetStationLevel(uid);
        if (_stations.Find(uid) is not { } station)
            return;
        foreach (var upgrade in station.Upgrades)
            if (upgrade.Level <= level)
                foreach (var entry in upgrade.Recipes)
                    if (Read(entry.Recipe) is var bonus and not StationBonus.NoDefined && !Bonuses.Contains(bonus))
                        Bonuses.Add(bonus);
    }

    /// <summary>The bonus an upgrade entry names by its exact name; any other text names none.</summary>
    internal static StationBonus Read(string recipe) =>
        Enum.IsDefined(typeof(StationBonus), recipe) ? Enum.Parse<StationBonus>(recipe) : StationBonus.NoDefined;

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
