using Survival.Core;
using Survival.Interaction;
using Survival.Player;
using State = Survival.Locations.BaseBuildingEnterPlaceState;

namespace Survival.Locations;

/// <summary>Opens a building on the statistic "click.building.", its uid and a state.</summary>
public sealed class StatisticsEnterBaseBuilding : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    public StatisticsEnterBaseBuilding(StatisticsHappened happened, IBaseBuildingsManager buildings) =>
        _subscriptions.Add(
            happened.Subscribe(
                (key, _) =>
                {
                    // A key cut short of its state's piece names no building to open.
                    if (key.Contains("click.building.") && key.Split('.') is [_, _, var uid, var name, ..])
                        buildings.OpenBuilding(
                            uid,
                            Enum.GetNames<State>().Contains(name) ? Enum.Parse<State>(name) : State.NoInteraction
                        );
                }
            )
        );

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
