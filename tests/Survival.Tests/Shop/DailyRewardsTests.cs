/*
 * Checks the daily gifts: how many are unlocked, when the next unlock is due, and how the looks of
 * their cells are found. Times are hours counted from a Monday midnight and set on a hand-moved
 * clock. Start builds a new state and unlock system, as a game start would, and a second Start in
 * the same run carries on from what the first one saved. During play, a test moves the clock and
 * calls Tick.
 */
using Ostrel.Engine;
using R3;
using Survival.Core;
using Survival.Inventory;
using Survival.Shop;

namespace Survival.Tests.Shop;

public sealed class DailyRewardsTests : IDisposable
{
    private static readonly DateTime Monday = new(2030, 1, 7);

    private readonly Runtime _run = Runtime.Headless();
    private readonly SetClock _clock = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// After a first start on Monday at 8, hour 20 is the same day and adds nothing, while hour 25
    /// is Tuesday and adds one gift. Hour 120 is Saturday and still adds only one, however many
    /// days were missed. Hour -30 lies before the first start and unlocks nothing.
    /// </summary>
    [Theory]
    [InlineData(20, 1)]
    [InlineData(25, 2)]
    [InlineData(24 * 5, 2)]
    [InlineData(-30, 1)]
    public void A_start_on_a_later_day_unlocks_one_gift(int hour, int available)
    {
        Start(hour: 8);

        Assert.Equal(available, Start(hour).State.AvailableRewardsAmount);
    }

    [Theory]
    [InlineData(ECellType.Active)]
    [InlineData(ECellType.ActiveRare)]
    [InlineData(ECellType.Inactive)]
    [InlineData(ECellType.InactiveRare)]
    public void Each_look_is_found_by_its_kind(ECellType type) =>
        Assert.Equal(
            type,
            new DailyRewardSelectableCellsDataService(new DailyRewardSelectableCellsData()).GetByType(type).Build().Type
        );

    [Fact]
    public void A_kind_of_look_that_the_table_lacks_is_an_error_that_names_it()
    {
        var table = new DailyRewardSelectableCellsData();
        // A new table holds all four kinds, so one is taken out to make the lookup fail.
        table.Cells.RemoveAll(cell => cell.Build().Type == ECellType.InactiveRare);

        var error = Assert.Throws<InvalidOperationException>(() =>
            new DailyRewardSelectableCellsDataService(table).GetByType(ECellType.InactiveRare)
        );
        Assert.Equal(
            "[DailyRewardSelectableCellsDataService] can not find cell with type [InactiveRare]",
            error.Message
        );
    }

    [Fact]
    public void A_new_game_arms_the_next_midnight_and_then_a_day_after_each_unlock()
    {
        var (state, unlocks) = Start(hour: 10);
        // From 10 o'clock to midnight is 14 hours. A new game already has its first gift
        // available.
        Assert.Equal((1, 14 * 3600), (state.AvailableRewardsAmount, unlocks.RemainTime));

        // Exactly midnight is late enough for the unlock, and the wait then becomes a full 24
        // hours.
        _clock.Now = Monday.AddDays(1);
        unlocks.Tick();

        Assert.Equal((2, 24 * 3600), (state.AvailableRewardsAmount, unlocks.RemainTime));
    }

    [Fact]
    public void A_game_started_again_on_the_day_of_an_unlock_waits_for_midnight_until_the_gifts_run_out()
    {
        Start(hour: 8);
        var (state, unlocks) = Start(hour: 20);
        Assert.Equal(4 * 3600, unlocks.RemainTime);

        // The query is lazy: the clock moves and Tick runs only while the assertion below goes
        // through it. The starting count is read right here, as the argument of Prepend, before
        // any tick.
        var available = new[] { 24 + 3, 24 + 12, 48 + 12, 72 + 12 }
            .Select(hour =>
            {
                _clock.Now = Monday.AddHours(hour);
                unlocks.Tick();
                return state.AvailableRewardsAmount;
            })
            .Prepend(state.AvailableRewardsAmount);

        // The ticks fall on Tuesday at 3 and 12, Wednesday at 12 and Thursday at 12. The second on
        // Tuesday adds nothing, and Thursday adds nothing because the table has only three gifts.
        Assert.Equal([1, 2, 2, 3, 3], available);
        // Read after the ticks have run. An index of 3 is one past the last gift, so none is left
        // to unlock.
        Assert.Equal(3, state.NextRewardIdx);
    }

    [Fact]
    public void A_shorter_table_keeps_the_surplus_statuses_and_the_count_changes_after_the_gift_is_told()
    {
        // The save holds three statuses but the table only gifts A and B. The third status stays
        // in the save, yet it is not counted as waiting.
        var data = new MockDataService();
        data.SetObject(
            DailyRewardsState.SAVE_KEY,
            new DailyRewardsVo
            {
                LastEnterTick = Monday.Ticks,
                Statuses = [ERewardStatus.Collected, ERewardStatus.Available, ERewardStatus.Available],
            }
        );
        var state = new DailyRewardsState(data, new DailyRewardsDataService(Gifts("A", "B")), new Items());
        state.Initialize();
        List<string> told = [];
        // Reads the count while the change is being told, which pins the order: listeners of the
        // gift still see 1 waiting, and the counter reports 0 afterwards.
        state.OnRewardChanged.Subscribe(reward =>
            told.Add($"{reward.Idx} {reward.Status} with {state.AvailableRewardsAmount} waiting")
        );
        state.AvailableRewardsCounter.Update += count => told.Add($"{count} waiting");

        state.SetRewardStatus(1, ERewardStatus.Collected);

        Assert.Equal(["1 Collected with 1 waiting", "0 waiting"], told);
        Assert.Equal(3, state.NextRewardIdx);
        Assert.Equal(3, data.GetObject<DailyRewardsVo>(DailyRewardsState.SAVE_KEY)!.Statuses.Count);
        // Index 2 has a saved status but no gift in the table, so setting it is refused.
        Assert.Equal(
            "[DailyRewardsState] has no data for reward",
            Assert.Throws<InvalidOperationException>(() => state.SetRewardStatus(2, ERewardStatus.Available)).Message
        );
    }

    private static DailyRewardsData Gifts(params string[] uids) =>
        Tables.Parse<DailyRewardsData>(
            "Items: [" + string.Join(", ", uids.Select(uid => $"{{ Uid: {uid}, Quantity: 1 }}")) + "]",
            "test"
        )!;

    /// <summary>
    /// The clock is set before anything is built, because the time until the next unlock is worked
    /// out from it. The state is initialized before the unlock system that relies on it.
    /// </summary>
    private (DailyRewardsState State, DailyRewardsUnlockSystem Unlocks) Start(int hour)
    {
        _clock.Now = Monday.AddHours(hour);
        var state = new DailyRewardsState(
            new MockDataService(),
            new DailyRewardsDataService(Gifts("A", "B", "C")),
            new Items()
        );
        state.Initialize();
        var unlocks = new DailyRewardsUnlockSystem(_clock, state);
        unlocks.Initialize();
        return (state, unlocks);
    }

    /// <summary>
    /// Stands still between assignments to Now, so the remaining times can be compared as exact
    /// seconds.
    /// </summary>
    private sealed class SetClock : ITickService
    {
        public DateTime Now { get; set; }

        public long GetTick() => Now.Ticks;

        public float ConvertToUpt(float speed) => speed / TimeSpan.TicksPerSecond;

        public float ConvertToSecond(long tick) => tick / TimeSpan.TicksPerSecond;

        public long ConvertToTick(float second) => (long)(second * TimeSpan.TicksPerSecond);
    }
}
