/*
 * Checks the fuel dial without a tank and the order in which NotEnoughFuel gives hints and reports
 * its offer. The test class itself plays IOffersOnShow, so a test decides through _offerOnShow
 * whether the offer counts as on show.
 */
using Ostrel.Engine;
using Survival.Crafting;
using Survival.Interaction;
using Survival.Route;

namespace Survival.Tests.Route;

/// <summary>The fuel reading of the dials and the low-fuel reaction.</summary>
public sealed class FlightGaugeTests : IDisposable, IOffersOnShow
{
    private readonly Runtime _run = Runtime.Headless();
    private bool _offerOnShow;

    public bool Shows(string startKey) => _offerOnShow && startKey == NotEnoughFuel.STATISTICS_KEY;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Without_a_tank_the_fuel_dial_reads_empty_rather_than_not_a_number()
    {
        var source = new IndicatorDataSourceFuel(new BurnerManager(null!, null!, null!, null!));

        Assert.Equal(0, source.GetNormalize());
    }

    [Fact]
    public void The_first_two_calls_show_the_fuel_hint_then_on_the_ground_the_offer_starts_unless_it_is_on_show()
    {
        var (hints, statistics) = (new UsefulHintsShow(), new StatisticsAdd());
        List<string> told = [];
        hints.Listen(_ => told.Add("hint"));
        statistics.Listen((key, _) => told.Add(key));
        var fuel = new NotEnoughFuel(this, hints, statistics);

        // Calls one and two give the hint even for false, call three because of true. Call four
        // reports the offer's key, and call five returns to the hint as the offer is now on show.
        fuel.NotEnoughNow(false);
        fuel.NotEnoughNow(false);
        fuel.NotEnoughNow(true);
        fuel.NotEnoughNow(false);
        _offerOnShow = true;
        fuel.NotEnoughNow(false);

        Assert.Equal(["hint", "hint", "hint", NotEnoughFuel.STATISTICS_KEY, "hint"], told);
    }
}
