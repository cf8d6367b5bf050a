/*
 * Checks the treasure hunt: the daily collecting budget, the sanctuary's store, the meter that
 * tells how near the closest skull is, the skull count on the HUD and the key that identifies a
 * spot. The two savers share one mock store and one settings object, and making a new saver over
 * that store stands for a restart. The meter tests register skulls at chosen distances from the
 * player, then call Tick and step the runtime to control when a measurement is due. Listeners
 * gather what is told, so both the values and the number of notices are checked.
 */
using Ostrel.Engine;
using Survival.Core;
using Survival.Player;
using Survival.Shop;

namespace Survival.Tests.Shop;

public sealed class TreasureTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    private readonly MockDataService _data = new();
    private readonly ExtraSettings _settings = new() { MaxCollectedTreasures = 5, MaxReceivedTreasures = 5 };

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_days_budget_shrinks_by_each_delivery_and_the_sanctuary_holds_no_more_than_its_limit()
    {
        var collector = new TreasuresCollectorSaver(_data, _settings);
        // The constructor already writes the record, before anything has been collected.
        Assert.True(_data.Has(TreasuresCollectorSaver.SAVE_KEY));
        List<(int, int)> heard = [];
        collector.Listen((collect, max) => heard.Add((collect, max)));
        var sanctuary = new TreasureReceiverSaver(_data, _settings);
        sanctuary.Add(4);

        foreach (var _ in Enumerable.Range(0, 3))
            collector.AddOne();
        // The sanctuary holds 4 and is handed 3, so it stops at its limit of 5 and the surplus is
        // lost. The amount has to be read before Take, which sets the collected count back to 0.
        sanctuary.Add(collector.Value.Collect);
        collector.Take();
        collector.AddOne();
        collector.AddOne();
        // Take lowered the day's limit from 5 to 5 - 3 = 2, so this third pick-up is over the
        // budget: the count stays at 2 and the listener hears nothing.
        collector.AddOne();

        Assert.Equal([(1, 5), (2, 5), (3, 5), (0, 2), (1, 2), (2, 2)], heard);
        Assert.Equal((2, 2), (collector.Value.Collect, collector.Value.Max));
        Assert.Equal(5, new TreasureReceiverSaver(_data, _settings).GetCurrentReceive());
        // The limit is applied on loading as well, so a stored 5 reads as 3 under a smaller
        // setting.
        Assert.Equal(3, new TreasureReceiverSaver(_data, new() { MaxReceivedTreasures = 3 }).GetCurrentReceive());
    }

    /// <summary>
    /// Meter sets thresholds of 30, 15 and 5, and the level is the number of them the distance
    /// falls within: 20 passes one, 10 passes two and 4 passes all three. At 31 the level is 0 and
    /// no skull is named.
    /// </summary>
    [Theory]
    [InlineData(20, 1)]
    [InlineData(10, 2)]
    [InlineData(4, 3)]
    [InlineData(31, 0)]
    public void The_meter_tells_how_near_the_closest_skull_is_against_each_threshold(float away, int level)
    {
        var (meter, heard) = Meter();
        var skull = Skull(away);
        meter.AddTreasure(skull);

        meter.Tick();

        Assert.Equal([(level, level > 0 ? skull : null)], heard);
    }

    [Fact]
    public void The_meter_keeps_the_first_of_equal_skulls_measures_once_a_second_and_tells_an_empty_list_at_once()
    {
        var (meter, heard) = Meter();
        var (first, second, far) = (Skull(10), Skull(-10), Skull(20));
        foreach (var skull in (SceneObject[])[first, second, far])
            meter.AddTreasure(skull);
        meter.Tick();

        // The near ones are picked up: the far one is told at the next measurement, a second after the last.
        meter.RemoveTreasure(first);
        meter.RemoveTreasure(second);
        // No time has passed since the last measurement, so this tick tells nothing, although the
        // skull last told is gone.
        meter.Tick();
        _run.Step(Time.StepsPerSecond / 2);
        meter.Tick();
        // Two halves and one extra step carry the time just past a full second, so the next tick
        // measures again and finds the far skull at 20, level 1.
        _run.Step(Time.StepsPerSecond / 2 + 1);
        meter.Tick();
        meter.RemoveAll();
        meter.Tick();
        // The empty list was told by the tick before without waiting for the second to pass, and
        // it is not told again.
        meter.Tick();

        Assert.Equal([(2, first), (1, far), (0, null)], heard);
    }

    /// <summary>
    /// Puts a player in the scene and attaches a listener before the first tick, so that no report
    /// is missed.
    /// </summary>
    private static (TreasuresDistanceMeter, List<(int, SceneObject?)>) Meter()
    {
        var player = Scene.Active.Add(new SceneObject("Player"));
        var body = player.Add(new Movement(new(), new SceneObject("Head").Transform, new()));
        var meter = new TreasuresDistanceMeter(new() { TreasuresDistanceToShine = [30, 15, 5] }, body);
        List<(int, SceneObject?)> heard = [];
        meter.Listen((level, closest) => heard.Add((level, closest)));
        return (meter, heard);
    }

    private static SceneObject Skull(float away)
    {
        var skull = Scene.Active.Add(new SceneObject("Skull"));
        skull.Transform.Position = new(away, 0, 0);
        return skull;
    }

    [Fact]
    public void The_meter_tells_the_nearest_skulls_level_on_a_change_at_most_once_a_second_and_an_empty_list_at_once()
    {
        var body = new Movement(new(), new SceneObject("Head").Transform, new());
        _ = new SceneObject("Player") { body };
        var meter = new TreasuresDistanceMeter(new ExtraSettings { TreasuresDistanceToShine = [30, 20, 10] }, body);
        List<(int, string?)> told = [];
        meter.Listen((level, closest) => told.Add((level, closest?.Name)));
        void At(string name, float x) =>
            meter.AddTreasure(new SceneObject(name) { Transform = { Position = new(x, 0, 0) } });

        meter.Tick();
        // The first tick reports the empty list and this one finds no change. That report does not
        // hold up the measurement made once skulls are added.
        meter.Tick();
        // Of two at one distance the first registered is the nearest; one past the first threshold never counts.
        At("Far", 25);
        At("Near", 15);
        At("Tied", -15);
        At("Out", 40);
        meter.Tick();
        At("Nearer", 5);
        // Nearer is closest at 5, but the second is not over, so it is told only after the step
        // below.
        meter.Tick();
        _run.Step(Time.StepsPerSecond + 1);
        meter.Tick();
        meter.Tick();
        meter.RemoveAll();
        meter.Tick();

        Assert.Equal([(0, null), (2, "Near"), (3, "Nearer"), (0, null)], told);
    }

    [Fact]
    public void The_skull_count_shows_once_the_hunt_begins_and_hides_while_the_monster_comes()
    {
        var (start, anxietyMax) = (new ModernQuestStart(), new AnxietyMax());
        var condition = new TreasuresHudConditionVisible(new TutorialDone(), start, anxietyMax, new AnxietyChange());
        condition.Initialize();
        var view = Scene.Active.Add(new TreasuresHudView());
        // The nulls fill constructor parameters that this check does without: whether the plate
        // shows follows from the condition, which is initialised first.
        new TreasuresHudManager(view, null!, null!, null!, null!, condition).Initialize();
        var plate = view.Descendants().Single(widget => widget.SceneObject.Name == "Skulls");
        Assert.False(plate.Visible);

        start.Fire(new FullInfoQuest(new(), new() { Uid = TreasuresHudManager.START_QUEST }));
        Assert.True(plate.Visible);

        anxietyMax.Fire(true);
        Assert.False(plate.Visible);
        condition.Dispose();
    }

    /// <summary>
    /// Each coordinate is multiplied by 100, rounded and joined with dots. In the second row 12.5
    /// becomes 12, 37.5 becomes 38 and -62.5 becomes -62, as halves go to the even neighbour.
    /// </summary>
    [Theory]
    [InlineData(12.5f, -0.3f, 44.1f, "1250.-30.4410")]
    [InlineData(0.125f, 0.375f, -0.625f, "12.38.-62")]
    public void A_spot_is_known_by_its_place_in_hundredths_halves_to_even(float x, float y, float z, string key)
    {
        var place = new TreasurePlace();
        // The parent stands away from the origin, so a key made from the world position would
        // differ from the expected one, which uses the local position.
        var location = new SceneObject("Location") { Transform = { Position = new(100, 5, -20) } };
        location.Add(new SceneObject("Spot") { place });
        place.Transform.LocalPosition = new(x, y, z);

        Assert.Equal(key, TreasuresCreatorSaver.GetComponentUnique(place));
    }
}
