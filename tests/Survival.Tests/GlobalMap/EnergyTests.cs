/*
 * Checks how map energy refills, is capped, spent and stored, and how a route is priced from it.
 * Start builds the model over the mock store and then the energy system, so a test that needs a
 * stored amount or a moved clock must set them before calling it. Refilling while running is
 * driven by engine steps, while the refill for time away comes from the hand-set clock. xUnit
 * makes a new instance for each case, so store, clock and runtime are not shared between cases.
 */
namespace Survival.Tests.GlobalMap;

public sealed class EnergyTests : IDisposable
{
    private static readonly long Now = new DateTime(2030, 1, 1).Ticks;

    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _store = new();
    private readonly Clock _clock = new() { Tick = Now };

    private readonly EnergySettings _settings = new()
    {
        maxAmount = 100,
        startAmount = 50,
        k = 10,
        rk = 0.5f,
    };

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_first_run_starts_with_the_start_amount_and_refills_at_once()
    {
        var energy = Start();

        Assert.Equal(50 + 1 / 120f, energy.CurrAmount, 0.0001f);
        Assert.Equal(Now, _store.GetObject<EnergyVo>("globalMapEnergy")?.lastUpdateTick);
    }

    /// <summary>
    /// At 1/120 a second the hour added to the clock would be worth 30, yet the next second of
    /// steps adds only its own 1/120. After Dispose, two more seconds of steps add nothing.
    /// </summary>
    [Fact]
    public void While_the_game_runs_a_step_a_second_refills_and_a_clock_moved_on_adds_nothing_until_the_next_start()
    {
        var energy = Start();
        energy.SetEnergy(10);

        // The extra step puts the run just past the third refill, so that one more second brings
        // exactly the fourth.
        _run.Step(Time.StepsPerSecond * 3 + 1);
        Assert.Equal(10 + 3 / 120f, energy.CurrAmount, 0.0001f);

        _clock.Tick += TimeSpan.TicksPerHour;
        _run.Step(Time.StepsPerSecond);
        Assert.Equal(10 + 4 / 120f, energy.CurrAmount, 0.0001f);

        energy.Dispose();
        _run.Step(Time.StepsPerSecond * 2);
        Assert.Equal(10 + 4 / 120f, energy.CurrAmount, 0.0001f);
    }

    /// <summary>
    /// Two hours are 7200 / 120 = 60 on top of the stored 10, plus the 1/120 given at once on
    /// start. Two days would give 1440 and stop at 100, a clock set back gives only the starting
    /// refill, and a stored 120 is cut to 100.
    /// </summary>
    [Theory]
    [InlineData(10, 2 * 3600, 70 + 1 / 120f)]
    [InlineData(10, 2 * 24 * 3600, 100)]
    [InlineData(10, -3600, 10 + 1 / 120f)]
    [InlineData(120, 0, 100)]
    public void A_restart_refills_for_the_time_away_up_to_the_top(float stored, int secondsAway, float expected)
    {
        _store.SetObject("globalMapEnergy", new EnergyVo { currAmount = stored, lastUpdateTick = Now });
        _clock.Tick = Now + secondsAway * TimeSpan.TicksPerSecond;

        Assert.Equal(expected, Start().CurrAmount, 0.0001f);
    }

    /// <summary>
    /// The amount is 29.5, so a price of 30 is refused whole, which a comparison with a rounded
    /// amount could let through; a price equal to the amount is allowed and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(30, 29.5f)]
    [InlineData(29.5f, 0)]
    public void Spending_more_than_there_is_changes_nothing(float spent, float left)
    {
        var energy = Start();
        energy.SetEnergy(29.5f);

        energy.Spend(spent);

        Assert.Equal(left, energy.CurrAmount);
    }

    [Fact]
    public void A_route_is_priced_and_timed_from_the_destinations_speed()
    {
        // The route is 600 long and the destination's speed is 2, hence 300 seconds.
        var travels = new TravelService(Start(), new TravelState(new TravelDao(_store, "globalMapTravel")), _clock);
        var travel = travels.CrateTravel(
            null,
            new LocationModel { Uid = "Loc_Far", TravelSpeed = 2 },
            new(new([Vector3.Zero, new(600, 0, 0)], true))
        );
        Assert.Equal((300f, 30f, 60f), (travel.Time, travel.StartEnergyCoast, travel.MinTime));
    }

    /// <summary>
    /// The model is initialized first, so that the stored record is loaded before the system adds
    /// the refill for the time away.
    /// </summary>
    private EnergySystem Start()
    {
        var model = new EnergyModel(new EnergyDao(_store, "globalMapEnergy"));
        model.Initialize();
        var energy = new EnergySystem(model, _clock, new RoutineHost(), _settings);
        energy.Initialize();
        return energy;
    }

    private sealed class Clock : ITickService
    {
        public long Tick { get; set; }

        public long GetTick() => Tick;

        public float ConvertToUpt(float speed) => speed / TimeSpan.TicksPerSecond;

        public float ConvertToSecond(long tick) => tick / TimeSpan.TicksPerSecond;

        public long ConvertToTick(float second) => (long)(second * TimeSpan.TicksPerSecond);
    }
}
