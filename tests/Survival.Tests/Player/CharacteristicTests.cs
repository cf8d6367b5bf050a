/*
 * Checks the arithmetic of a player characteristic: how each effect type moves it, how it stays in
 * range or wraps round, and which interval events it raises. Scales are built by one helper and
 * report their events to a shared list, including the one for the interval they start in. Armour's
 * softening of a blow is checked apart, through a static method.
 */
namespace Survival.Tests.Player;

public sealed class CharacteristicTests
{
    private readonly List<string> _events = [];

    /// <summary>
    /// The type "to" moves by at most the amount and stops at the goal: 10 becomes 25, 30 stops at
    /// 40, 70 falls to 55. "up" and "down" do nothing when the value is already past the goal.
    /// Results are held in 0 to 100, so 10 - 15 gives 0 and 95 + 15 gives 100.
    /// </summary>
    [Theory]
    [InlineData(EffectType.to, 10, 40, 15, 25)]
    [InlineData(EffectType.to, 30, 40, 15, 40)]
    [InlineData(EffectType.to, 70, 40, 15, 55)]
    [InlineData(EffectType.up, 35, 40, 15, 40)]
    [InlineData(EffectType.up, 50, 40, 15, 50)]
    [InlineData(EffectType.down, 30, 40, 15, 30)]
    [InlineData(EffectType.down, 10, int.MinValue, 15, 0)]
    [InlineData(EffectType.increment, 95, 0, 15, 100)]
    [InlineData(EffectType.maxLimit, 90, -20, 0, 90)]
    public void A_change_moves_the_value_by_its_type(EffectType type, int start, int goal, int amount, int expected)
    {
        var scale = Scale(start, 100);
        scale.Change(new(type, goal, amount));
        Assert.Equal(expected, scale.Value);
    }

    [Fact]
    public void The_new_interval_is_announced_before_the_old_one_ends()
    {
        Scale(50, 100, ("low", 0, 30), ("norm", 31, 100)).IncValue(-25);
        // The first event comes from building the scale at 50. The drop to 25 then raises the
        // other two, new before old, so a listener is never between intervals.
        Assert.Equal(["Hunger.norm.on", "Hunger.low.on", "Hunger.norm.off"], _events);
    }

    /// <summary>
    /// 24 is the same hour as 0, so 23 + 2 gives 1. Night runs from 20 over midnight to 6; the
    /// single event is the one raised at the start.
    /// </summary>
    [Theory]
    [InlineData(23, 2, 1)]
    [InlineData(23, 1, 0)]
    [InlineData(0, -1, 23)]
    public void A_clock_wraps_round_without_leaving_the_night(int start, int step, int expected)
    {
        var clock = Scale(start, 24, ("night", 20, 6));
        clock.IncValue(step);
        Assert.Equal(expected, clock.Value);
        Assert.Single(_events);
    }

    [Fact]
    public void A_loop_with_no_span_and_a_move_past_the_int_range_stay_in_bounds()
    {
        // A range from 5 to 5 has a span of 0, by which a wrap cannot divide, so the value must
        // stay put.
        var still = new CharacteristicScale(
            new()
            {
                Uid = "Dial",
                IsLoop = true,
                CommonRange = new(5, 5),
                Value = 5,
            },
            _events.Add
        );
        still.IncValue(3);
        var wide = Scale(90, int.MaxValue);
        // 90 plus the largest int would overflow to a negative number and land at 0; it must stop
        // at the maximum instead.
        wide.IncValue(int.MaxValue);
        Assert.Equal((5, int.MaxValue), (still.Value, wide.Value));
    }

    /// <summary>
    /// The third row shows that the cuts are not multiplied: 100 x 0.3 x 0.5 would be 15. The
    /// expected 10 fits cuts of 0.7 and 0.5 added together and held at 0.9. A blow of 1 stays 1.
    /// </summary>
    [Theory]
    [InlineData(10, 0.3f, 1, 7)]
    [InlineData(10, 0.95f, 1, 1)]
    [InlineData(100, 0.7f, 0.5f, 10)]
    [InlineData(100, 0, 0.8f, 80)]
    [InlineData(1, 0.7f, 1, 1)]
    public void Armour_and_the_perk_soften_a_blow_but_never_stop_it(
        int amount,
        float armor,
        float perk,
        int expected
    ) => Assert.Equal(expected, PlayerStatusManager.Soften(amount, armor, perk));

    /// <summary>
    /// A maximum of 24 also makes the scale a loop, so a test that wants a plain bounded scale must
    /// pass another number.
    /// </summary>
    private CharacteristicScale Scale(int value, int max, params (string Name, int Min, int Max)[] intervals) =>
        new(
            new()
            {
                Uid = "Hunger",
                Value = value,
                IsLoop = max == 24,
                CommonRange = new(0, max),
                Intervals =
                [
                    .. intervals.Select(x => new RangeName
                    {
                        Name = x.Name,
                        Min = x.Min,
                        Max = x.Max,
                    }),
                ],
            },
            _events.Add
        );
}
