/*
 * Covers the rules behind single shop cells: timers that block a product for a while, counts of
 * watched videos, how items are spread over slots, and what a click passes on. Timers and video
 * counts are kept in the shared data service, and time is moved by jumping the wall clock, so the
 * order of jumps and calls decides the expected values.
 */
using Survival.Shop;

namespace Survival.Tests.Shop;

public sealed class ShopCellRuleTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _data = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_stop_timer_counts_down_on_the_local_clock_and_an_ended_one_counts_until_it_is_asked_again()
    {
        // Quick has a time of its own, in ticks; VideoCoins is not listed and gets the standard 4
        // hours.
        var settings = Tables.Parse<StopTimersSettings>(
            $"StandardTimerHours: 4\nNonStandardTimerTicks: [{{ Uid: Quick, Time: {TimeSpan.FromMinutes(20).Ticks} }}]",
            "test"
        )!;
        var timers = new StopTimersManager(_data, settings);
        var start = WallClock.Now.Ticks;
        timers.Start("VideoCoins");
        // What is saved is the moment of the end and not the length: 4 hours are 14,400 seconds of
        // 10,000,000 ticks each.
        Assert.Equal(start + 144_000_000_000, _data.GetList<StopTimerSaveValue>(StopTimersManager.SAVE_KEY)![0].Time);

        WallClock.Jump(TimeSpan.FromHours(1));
        timers.Start("Quick");
        // VideoCoins has used up the hour before Quick began, so 3 hours are left, while Quick
        // still has its full 20 minutes.
        Assert.Equal(
            ("03:00:00", "20:00"),
            (TimeUtil.GetHMS(timers.GetCurrentTime("VideoCoins")), TimeUtil.GetHMS(timers.GetCurrentTime("Quick")))
        );

        // The extra tick carries the clock just past Quick's end.
        WallClock.Jump(TimeSpan.FromMinutes(20) + TimeSpan.FromTicks(1));
        // These three calls must keep their order: the ended timer still counts as started at
        // first, and no longer does once its time has been read as 0.
        Assert.True(timers.IsStart("Quick"));
        Assert.Equal(0, timers.GetCurrentTime("Quick"));
        Assert.False(timers.IsStart("Quick"));

        timers.Start("VideoCoins");
        var restarted = new StopTimersManager(_data, settings);
        // A second start sets the full 4 hours again, and a new manager reads that from the save.
        Assert.Equal(TimeSpan.FromHours(4).Ticks, restarted.GetCurrentTime("VideoCoins"));
    }

    /// <summary>
    /// The last slot becomes a counter as soon as the items fill all slots: six items in six slots
    /// show five and "+1", nine show five and "+4".
    /// </summary>
    [Theory]
    [InlineData(6, 4, "a b c d _ _")]
    [InlineData(6, 9, "a b c d e +4")]
    [InlineData(6, 6, "a b c d e +1")]
    [InlineData(3, 3, "a b +1")]
    [InlineData(3, 1, "a _ _")]
    public void A_box_cell_shows_empty_frames_up_to_its_slots_and_counts_the_rest_in_the_last(
        int slots,
        int items,
        string shown
    )
    {
        var grid = new ShopSlots(slots);

        grid.SetSlotsWithAdditionalCount([.. "abcdefghi"[..items].Select(uid => new ItemForAdd($"{uid}", 1))]);

        Assert.Equal(shown, string.Join(' ', grid.Children.Select(Shown)));
    }

    /// <summary>
    /// Three or four items in a big cell stand in two columns. Five go back to three, and a
    /// horizontal cell has three even with four items.
    /// </summary>
    [Theory]
    [InlineData(AdvancedShopCellType.Big, 3, 2)]
    [InlineData(AdvancedShopCellType.Big, 4, 2)]
    [InlineData(AdvancedShopCellType.Big, 5, 3)]
    [InlineData(AdvancedShopCellType.Big, 2, 2)]
    [InlineData(AdvancedShopCellType.Horizontal, 4, 3)]
    public void A_big_cell_stands_three_or_four_items_two_to_a_row(AdvancedShopCellType type, int items, int columns)
    {
        var cell = (AbstractAdvancedShopNormalCell)
            new AdvancedShopCellPrefabs().Get(type)(new() { PurchaseUid = "Pack", Type = type });

        cell.SetSlots([.. Enumerable.Range(0, items).Select(i => new ItemForAdd($"{i}", 1))]);

        Assert.Equal(columns, cell.Descendants().OfType<ShopSlots>().Single().Columns);
    }

    [Fact]
    public void A_cell_hands_its_uid_to_the_listener_unless_it_is_blocked()
    {
        var cell = new AdvancedShopCellPrefabs().Get(AdvancedShopCellType.Big)(
            new() { PurchaseUid = "Pack", Uid = "PackCell" }
        );
        List<string> clicked = [];
        cell.Listen(clicked.Add);

        cell.Click();
        cell.SetBlocked(true);
        cell.Click();

        // The listener gets the cell's Uid, not its PurchaseUid, and nothing from the click made
        // while blocked.
        Assert.Equal(["PackCell"], clicked);
    }

    [Fact]
    public void Restarting_a_products_videos_keeps_the_count_of_one_whose_uid_holds_its_own()
    {
        var saver = new VideoWatchSaver(_data);
        saver.Initialize();
        var videos = new AdvancedShopVideoCounterManager(saver, null!);
        var heard = new List<string>();
        videos.Listen(heard.Add);
        saver.AddWatch("SupplyBox.1");
        saver.AddWatch("SupplyBox.1");
        saver.AddWatch("SupplyBox.12");

        videos.Restart("SupplyBox.1");

        // SupplyBox.12 begins with SupplyBox.1, so matching by a part of the uid would clear both
        // counts.
        Assert.Equal((0, 1), (videos.GetCount("SupplyBox.1"), videos.GetCount("SupplyBox.12")));
        Assert.Equal(["SupplyBox.1"], heard);
    }

    /// <summary>
    /// Only the last digit counts, so 11 goes with 1 and 21, and 12 goes with 2.
    /// </summary>
    [Theory]
    [InlineData(1, "Keys.Txt1")]
    [InlineData(3, "Keys.Txt2")]
    [InlineData(5, "Keys.Txt3")]
    [InlineData(11, "Keys.Txt1")]
    [InlineData(12, "Keys.Txt2")]
    [InlineData(21, "Keys.Txt1")]
    public void The_word_for_a_bunch_of_keys_follows_its_last_digit(int keys, string text) =>
        Assert.Equal(text, KeysOfferWindowView.FindRightKeyName(keys));

    /// <summary>
    /// Writes a slot as a short sign: "_" for an empty frame, the uid for a filled one, and the "+"
    /// label for the counter. The empty uid must be tried first, because the second arm takes any
    /// simple cell.
    /// </summary>
    private static string Shown(Widget slot) =>
        slot switch
        {
            UISimpleCell { ItemUid: "" } => "_",
            UISimpleCell filled => filled.ItemUid,
            _ => slot.Descendants().OfType<Label>().Single(label => label.Text.StartsWith('+')).Text,
        };
}
