/*
 * Checks how timed offers are recorded, found by condition, shown, counted down and put on
 * cooldown. States builds a TimeOfferStates from the settings table and the mock store; the tests
 * then set tick fields on its states, put offers into a TimeOfferSet and let
 * TimeOfferShowTimeSystem or TimeOfferCooldownService judge them against a clock that moves only
 * when a test sets it. The states write back to the same mock store, which Saved reads to see what
 * was kept. The older TimeOffer, measured in minutes by TimeOfferHelper, is checked separately
 * with a fixed time.
 */
using Ostrel.Engine;
using Ostrel.Engine.Timing;
using Survival.Core;
using Survival.Shop;

namespace Survival.Tests.Shop;

public sealed class TimeOfferTests : IDisposable
{
    private const long Second = TimeSpan.TicksPerSecond;

    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _data = new();
    /// <summary>
    /// Starting at 1,000 seconds leaves room for a showing that began a few seconds earlier without
    /// its tick going negative.
    /// </summary>
    private readonly SetClock _clock = new() { Tick = 1_000 * Second };

    /// <summary>
    /// Both rows list the condition "go", so a lookup by it has to choose by row order. B names no
    /// cooldown, and the different limits tell a value taken from the table from a saved one.
    /// </summary>
    private readonly TimeOfferSettingsData _table = Tables.Parse<TimeOfferSettingsData>(
        """
        Offers:
          - { Uid: A, StartConditions: [go], ShowTime: 60, CooldownTime: 30, Limit: 2 }
          - { Uid: B, StartConditions: [go, b], ShowTime: 10, Limit: 5 }
        """,
        "test"
    )!;

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Saved entries keep their place and new rows follow them, so B comes before A although the
    /// table lists A first. B keeps its saved limit of 1 rather than the table's 5, and A starts at
    /// its table limit of 2 with no showings.
    /// </summary>
    [Fact]
    public void The_record_drops_offers_that_left_the_table_and_adds_new_ones_keeping_saved_limits()
    {
        _data.SetObject(
            "timeOffers",
            new TimeOffersVo
            {
                OffersVo =
                [
                    new() { Uid = "Gone", Limit = 9 },
                    new()
                    {
                        Uid = "B",
                        Limit = 1,
                        ShowCounter = 3,
                    },
                ],
            }
        );

        var states = States();

        Assert.Equal(
            [("B", 1, 3), ("A", 2, 0)],
            Saved(states).OffersVo.Select(entry => (entry.Uid, entry.Limit, entry.ShowCounter))
        );
    }

    [Fact]
    public void A_first_start_makes_one_entry_per_row_and_a_condition_finds_the_first_row_that_lists_it()
    {
        var states = States();

        Assert.Equal([("A", 2), ("B", 5)], Saved(states).OffersVo.Select(entry => (entry.Uid, entry.Limit)));
        Assert.Equal("A", states.GetOfferStateByStartCondition("go")?.Settings.Uid);
        Assert.Null(states.GetOfferStateByStartCondition("nothing"));
    }

    /// <summary>
    /// A's cooldown is 30 seconds, so exactly 30 seconds after the start still counts as cooling
    /// down and one tick more does not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(30 * Second, true)]
    [InlineData(30 * Second + 1, false)]
    public void An_offer_stays_on_cooldown_up_to_and_including_its_last_tick(long sinceEnd, bool onCooldown)
    {
        var states = States();
        var (state, cooldowns) = (states.GetOfferStates()[0], new TimeOfferCooldownService(states));
        state.StartCooldownTick = _clock.Tick;

        Assert.Equal(onCooldown, cooldowns.IsOfferOnCooldown(state, _clock.Tick + sinceEnd));
        // The second offer was never put on cooldown, so it is free at the very tick at which the
        // first one begins its wait.
        Assert.False(cooldowns.IsOfferOnCooldown(states.GetOfferStates()[1], _clock.Tick));
    }

    [Fact]
    public void Each_step_counts_whole_seconds_from_the_showing_and_writes_the_record_even_when_nothing_ends()
    {
        var states = States();
        var (shown, cooldown) = (new TimeOfferSet(), new TimeOfferCooldownService(states));
        var steps = new TimeOfferShowTimeSystem(shown, _clock, cooldown, states);
        var offer = states.GetOfferStates()[1];
        // B shows for 10 seconds and began 4.5 seconds ago. Part seconds are dropped from the time
        // passed, so Initialize publishes 10 - 4 = 6. The start tick has to be set before that
        // call, since the remaining time is worked out from it.
        offer.StartShowTick = _clock.Tick - 4 * Second - Second / 2;
        shown.AddOffer(offer);
        steps.Initialize();
        Assert.Equal(6, offer.ObservableShowTime.Value);
        // With the record removed, Has can turn true again only through a write made by
        // ReduceShowtime, on a step that ends no offer.
        _data.Delete("timeOffers");

        List<float> left = [];
        foreach (var step in new[] { 0.6, 0.99, 1.0, 3.5 })
        {
            _clock.Tick += (long)(step * Second);
            steps.ReduceShowtime(shown.Offers);
            left.Add(offer.ObservableShowTime.Value);
            Assert.True(_data.Has("timeOffers"));
        }

        // 4.5 s had passed at the start; after 5.1, 6.09, 7.09 and 10.59 s the offer ends.
        Assert.Equal([5f, 4, 3, 0], left);
        // Running out takes the offer out of the set, clears the current offer and starts its
        // cooldown at the tick of the step that ended it.
        Assert.Empty(shown.Offers);
        Assert.Null(shown.CurrentOffer.Value);
        Assert.Equal(_clock.Tick, Saved(states).GetOfferVoByUid("B")!.StartCooldownTick);
    }

    [Fact]
    public void An_offer_on_show_keeps_time_with_the_wall_clock_while_the_frames_step_it()
    {
        // The offer lasts 1,800 seconds, half an hour, so that a small drift per frame would add
        // up to a visible error.
        var table = Tables.Parse<TimeOfferSettingsData>("Offers: [{ Uid: Long, ShowTime: 1800, Limit: 1 }]", "test")!;
        var states = States(table);
        var shown = new TimeOfferSet();
        var steps = new TimeOfferShowTimeSystem(shown, _clock, new TimeOfferCooldownService(states), states);
        var (offer, start) = (states.GetOfferStates()[0], _clock.Tick);
        offer.StartShowTick = start;
        shown.AddOffer(offer);
        steps.Initialize();

        // The wall clock follows the frames, sixty to the second, and the show time is checked at a quarter hour.
        var (frame, endedAt) = (0L, -1L);
        float? leftAtQuarter = null;
        // The cap of 2,000 seconds stops the loop if the offer never ends; endedAt then stays at
        // -1 and fails the range check below.
        while (endedAt < 0 && frame < 2000 * Time.StepsPerSecond)
        {
            _run.Step();
            // The tick is worked out from the start and the frame count, multiplying before
            // dividing, so rounding stays below one tick. Adding a truncated step each frame would
            // let the clock fall steadily behind.
            _clock.Tick = start + ++frame * Second / Time.StepsPerSecond;
            steps.Tick();
            if (frame == 900 * Time.StepsPerSecond)
                leftAtQuarter = offer.ObservableShowTime.Value;
            if (shown.Offers.Count == 0)
                endedAt = (_clock.Tick - start) / Second;
        }

        // One second of slack allows for a countdown that is refreshed less often than once a
        // frame. A quarter hour that was never reached gives -1 and fails.
        Assert.InRange(leftAtQuarter ?? -1, 900, 901);
        Assert.InRange(endedAt, 1800, 1801);
    }

    [Fact]
    public void Adding_an_offer_twice_keeps_one_and_tells_both_times()
    {
        var (shown, told) = (new TimeOfferSet(), new List<string>());
        shown.OnAddOffer += state => told.Add(state.Settings.Uid);
        var states = States();

        shown.AddOffer(states.GetOfferStates()[0]);
        shown.AddOffer(states.GetOfferStates()[0]);

        // The set holds the offer once, but OnAddOffer fires for the repeated call too, so a
        // listener must cope with hearing of the same offer again.
        Assert.Equal((1, 2), (shown.Offers.Count, told.Count));
    }

    /// <summary>
    /// After 10 of 30 minutes, 20 are left: 20 * 60 * 10,000,000 ticks = 12,000,000,000. At exactly
    /// 30 minutes nothing is left.
    /// </summary>
    [Theory]
    [InlineData(10, 12_000_000_000L)]
    [InlineData(30, 0L)]
    public void An_older_offer_counts_its_minutes_from_its_start(int minutesAgo, long left)
    {
        var start = new DateTime(2030, 1, 7).Ticks;
        var now = new FixedTime(start + minutesAgo * TimeSpan.TicksPerMinute);
        var offer = new TimeOffer { Duration = 30, ActivateTime = start };

        Assert.Equal(left, new TimeOfferHelper(now).GetRemainingTime(offer));
        // An offer that was given no ActivateTime must have less than one tick left, whatever its
        // duration.
        var remaining = new TimeOfferHelper(now).GetRemainingTime(new() { Duration = 30 });
        Assert.True(remaining < 1, $"remaining is {remaining}");
    }

    /// <summary>
    /// Initialize has to run before the states are used, because it matches the saved record to the
    /// table. Data put into the store by a test must therefore be there before this call.
    /// </summary>
    private TimeOfferStates States(TimeOfferSettingsData? table = null)
    {
        var states = new TimeOfferStates(
            new TimeOffersDao(_data, "timeOffers"),
            new TimeOfferSettingsService(table ?? _table)
        );
        states.Initialize();
        return states;
    }

    // The record reaches the store only when a state is written.
    private TimeOffersVo Saved(TimeOfferStates states)
    {
        // Writing an empty list changes no offer, but it makes the states store their whole
        // record, which can then be read back.
        states.SetOfferStates([]);
        return _data.GetObject<TimeOffersVo>("timeOffers")!;
    }

    private sealed class FixedTime(long ticks) : BaseTimeProvider
    {
        public override long GetTicks() => ticks;
    }

    private sealed class SetClock : ITickService
    {
        public long Tick { get; set; }

        public long GetTick() => Tick;

        public float ConvertToUpt(float speed) => speed / Second;

        /// <summary>
        /// The division is between whole numbers, so part seconds are cut off before the result
        /// becomes a float: 4.5 seconds gives 4.
        /// </summary>
        public float ConvertToSecond(long tick) => tick / Second;

        public long ConvertToTick(float second) => (long)(second * Second);
    }
}
