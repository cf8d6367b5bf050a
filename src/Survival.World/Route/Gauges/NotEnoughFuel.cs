using Survival.Core;
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Route;

/// <summary>Points a player who lacks fuel to a hint and, on the ground and after a few hints, to an offer.</summary>
public sealed class NotEnoughFuel(IOffersOnShow offers, UsefulHintsShow hints, StatisticsAdd statistics)
{
    public const string STATISTICS_KEY = "open.FlyEverywhere.offer";

    private const int HintsFirst = 2;

    private int _counter;

    public void NotEnoughNow(bool inFlight)
    {
        if (offers.Shows(STATISTICS_KEY) || _counter < HintsFirst || inFlight)
            hints.Fire(UsefulHintsType.Fuel);
        else
            statistics.Fire(STATISTICS_KEY, 1);
        _counter += 1;
    }
}
