/*
 * Checks how spent fall insurance charges reload over play time and survive a restart. Start
 * builds a model and its system over the shared mock store, and the tests then advance time by
 * calling FixedTick, 60 times for each second.
 */
namespace Survival.Tests.Progression;

public sealed class FallInsuranceRuleTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _store = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(1, 2, 0f)]
    [InlineData(0, 1, 600f)]
    public void A_charge_comes_back_after_600_seconds_of_play_and_the_timer_restarts_while_some_are_missing(
        int left,
        int after,
        float timer
    )
    {
        var (model, charges) = Start();
        // The model starts with 2 charges, so this leaves exactly the wanted number: 1 - 2 takes
        // one away, 0 - 2 takes both.
        charges.AddCharges(left - 2);
        charges.StartReloadCharge(600);

        for (var step = 0; step < 601 * 60; step++)
            charges.FixedTick();

        // One charge returns in 601 seconds. From 1 left the count is full and the timer rests at
        // 0; from none left, one is still missing and the timer starts again near 600.
        Assert.Equal((after, timer), (model.ChargeCounter.Value, model.ReloadTimer.Value), Close);
    }

    [Fact]
    public void A_reload_outlasts_a_restart_with_the_time_it_had_left()
    {
        var (_, charges) = Start();
        charges.AddCharges(-1);
        charges.StartReloadCharge(600);
        for (var step = 0; step < 100 * 60; step++)
            charges.FixedTick();

        // A second model over the same store acts as the restart; 600 - 100 leaves 500 seconds.
        var (model, _) = Start();

        Assert.Equal((1, 500f), (model.ChargeCounter.Value, model.ReloadTimer.Value), Close);
    }

    private static readonly Tolerance Close = new();

    private (FallInsuranceChargeModel, FallInsuranceChargeSystem) Start()
    {
        var model = new FallInsuranceChargeModel(
            new FallInsuranceChargeDao(_store, "fallInsurance.chargeReload"),
            new FallInsuranceSettings()
        );
        model.Initialize();
        return (model, new FallInsuranceChargeSystem(model));
    }

    /// <summary>Within a second: the runs go a second past the mark, and float steps drift from the exact sum.</summary>
    private sealed class Tolerance : IEqualityComparer<(int, float)>
    {
        public bool Equals((int, float) x, (int, float) y) => x.Item1 == y.Item1 && MathF.Abs(x.Item2 - y.Item2) <= 1;

        /// <summary>
        /// Leaves the timer out, since two values that count as equal must have the same hash.
        /// </summary>
        public int GetHashCode((int, float) obj) => obj.Item1;
    }
}
