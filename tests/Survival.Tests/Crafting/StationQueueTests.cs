/*
 * Tests the order queue of a sequence station: one main cell that cooks and three ordinary cells
 * that start disabled. The constructor places an oven and binds the queue manager to it with Init.
 * Order picks recipes on the oven and starts them in the manager, WallClock.Jump lets time pass,
 * and CheckEndCooking moves orders along. Cells then writes the whole queue as one line of text,
 * main cell first.
 */
using Ostrel.Engine;
using Ostrel.Engine.Timing;
using Survival.Crafting;
using static Survival.Crafting.SequenceStationCellState;

namespace Survival.Tests.Crafting;

public sealed class StationQueueTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    /// <summary>
    /// Kept so that a second station can be placed from the same row.
    /// </summary>
    private readonly Survival.Crafting.Station _row;
    private readonly StationInstance _oven;
    private readonly SequenceStationManager _queue;

    public StationQueueTests()
    {
        var row = _row = Placed.Queue(
            new Survival.Crafting.Station
            {
                Uid = "Oven",
                Kind = StationKinds.Sequence,
                Recipes =
                [
                    new() { Uid = "A", Duration = 10 },
                    new() { Uid = "B", Duration = 20 },
                    new() { Uid = "C", Duration = 30 },
                    new() { Uid = "Slow", Duration = 1000 },
                ],
                Upgrades =
                [
                    new() { Level = 2, Recipes = [new() { Recipe = "Slow", TimeCoef = 25 }] },
                    new() { Level = 3, Recipes = [new() { Recipe = "Slow", TimeCoef = 50 }] },
                ],
            }
        );
        _oven = Placed.Station(row);
        _queue = new(new(new(), new(), new(), new()), new Stations { List = [row] });
        _queue.Init(_oven);
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// A, B and C take 10, 20 and 30 seconds. At 9.9 the last tenth rounds up to 1. At 45, A and B
    /// have used 30, so C has run for 15 and has 15 left. A clock set back by 60 lengthens the wait
    /// to 70.
    /// </summary>
    [Theory]
    [InlineData(9.9, "A:Waiting B:Waiting C:Waiting Disabled", 1)]
    [InlineData(10, "B:Waiting C:Waiting A:Ready Disabled", 20)]
    [InlineData(45, "C:Waiting B:Ready A:Ready Disabled", 15)]
    [InlineData(7200, "A:Ready B:Ready C:Ready Disabled", 0)]
    [InlineData(-60, "A:Waiting B:Waiting C:Waiting Disabled", 70)]
    public void Orders_run_one_after_another_on_the_wall_clock(double seconds, string cells, int remaining)
    {
        // Two opened cells and the main one make room for three orders; the third ordinary cell
        // stays disabled.
        _queue.EnableNextOrdinaryCell();
        _queue.EnableNextOrdinaryCell();
        Order("A", "B", "C");

        WallClock.Jump(TimeSpan.FromSeconds(seconds));
        _queue.CheckEndCooking();

        Assert.Equal((cells, remaining), (Cells(), _queue.GetRemainingTime()));
    }

    [Fact]
    public void A_bought_cell_takes_the_finished_product_and_frees_the_main_cell()
    {
        Order("A");
        _queue.SpeedUpMain();
        Assert.True(_queue.IsNoFreeCells());

        // The finished order had nowhere to go and blocked the main cell; opening a cell moves it
        // at once, without CheckEndCooking.
        _queue.EnableNextOrdinaryCell();

        Assert.Equal("Empty A:Ready Disabled Disabled", Cells());
    }

    /// <summary>
    /// The level entry counts from 0 while upgrade rows start at 2, so level 1 uses the row with 25
    /// percent: 1000 becomes 750, less the 300 skipped leaves 450. At level 0 it is 1000 - 300 =
    /// 700.
    /// </summary>
    [Theory]
    [InlineData(0, 700)]
    [InlineData(1, 450)]
    public void Levels_and_videos_shorten_an_order(int level, int remaining)
    {
        _oven[StationEntries.Level] = level;
        Order("Slow");

        _queue.SpeedUpMain(300);

        Assert.Equal(remaining, _queue.GetRemainingTime());
    }

    [Fact]
    public void An_upgrade_compares_with_the_level_before_it()
    {
        // The oven itself is at level 0; both times follow from the argument. Level 1 takes 25
        // percent off 1000 and the next level 50.
        var change = Assert.Single(UpgradeStationManager.TimeChanges(_oven, level: 1));

        Assert.Equal((750, 500), (change.Now, change.After));
        Assert.Equal("62m 5s", UIUpgradeStationPanel.Duration(3725, "m", "s"));
    }

    [Fact]
    public void Looking_at_another_station_keeps_both_queues_and_allocates_nothing_once_each_was_seen()
    {
        _queue.EnableNextOrdinaryCell();
        Order("A", "B");
        var dryer = Placed.Factory(_row).Create(_row, "Test.2");
        // As the base looks at each of its stations every second.
        SequenceStationCellState Look()
        {
            // Init returns the station bound before, which is put back below so that the oven is
            // current again after each look.
            var before = _queue.Init(dryer);
            _queue.CheckEndCooking();
            var state = _queue.GetMainCellState();
            _queue.Init(before!);
            return state;
        }

        // The first look at the dryer may allocate its queue, so it is made before measuring.
        Look();
        var state = Look();
        var allocated = HeapUse.Least(() => state = Look());

        Assert.Equal((Empty, 0L), (state, allocated));
        Assert.Equal("A:Waiting B:Waiting Disabled Disabled", Cells());
        _queue.Init(dryer);
        Assert.Equal("Empty Disabled Disabled Disabled", Cells());
    }

    /// <summary>
    /// The recipe is set on the oven but started in the manager, so the oven must be the bound
    /// station when this is called.
    /// </summary>
    private void Order(params string[] recipes)
    {
        foreach (var uid in recipes)
        {
            _oven.SetRecipe(Array.FindIndex(_oven.Recipes, recipe => recipe.Uid == uid));
            _queue.StartCookRecipe();
        }
    }

    /// <summary>
    /// The comparison relies on Disabled and Empty coming before Waiting in the enum; those states
    /// are written without a recipe.
    /// </summary>
    private string Cells() =>
        string.Join(
            ' ',
            _queue
                .GetOrdinaryCells()
                .Prepend(new(_queue.GetMainCellState(), _queue.GetMainCellRecipe()))
                .Select(cell => cell.State >= Waiting ? $"{cell.Recipe?.Uid}:{cell.State}" : $"{cell.State}")
        );
}
