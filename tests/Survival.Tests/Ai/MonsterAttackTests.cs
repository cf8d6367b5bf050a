/*
 * Checks how MonsterAttacker.Choose picks a row: the opening attack by its mark, later ones by a
 * weighted draw with one kind excluded. The tests seed Rng themselves before drawing, so their
 * results repeat.
 */
using Ostrel.Engine;
using Survival.Ai;

namespace Survival.Tests.Ai;

public sealed class MonsterAttackTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    /// <summary>
    /// The weights add up to 4, which gives shares of 0.25, 0.25 and 0.5. The marked row is also
    /// the one that stands in for an excluded kind.
    /// </summary>
    private static readonly MonsterAttack[] Rows =
    [
        new()
        {
            AttackType = MonsterAttackType.Light,
            Weight = 1,
            FirstAttack = true,
        },
        new() { AttackType = MonsterAttackType.Heavy, Weight = 1 },
        new() { AttackType = MonsterAttackType.Bite, Weight = 2 },
    ];

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_first_attack_is_the_marked_row_and_leaves_the_run_s_chance_untouched()
    {
        // The same seed is set twice; if Choose drew a number, the value read after it would
        // differ from this one.
        Rng.InitState(7);
        float untouched = Rng.Value;

        Rng.InitState(7);
        Assert.Same(Rows[0], MonsterAttacker.Choose(Rows, true, MonsterAttackType.None));
        Assert.Equal(untouched, Rng.Value);
        // With no marked row the opening attack is null, whatever the weights.
        Assert.Null(MonsterAttacker.Choose([Rows[1], Rows[2]], true, MonsterAttackType.None));
    }

    /// <summary>
    /// An excluded row keeps its weight in the draw and passes its share to the light row: without
    /// the bite, light gets 0.25 + 0.5 = 0.75 and heavy stays at 0.25.
    /// </summary>
    [Theory]
    [InlineData(MonsterAttackType.None, 0.25, 0.25, 0.5)]
    // A drawn heavy blow falls back on the first attack's row.
    [InlineData(MonsterAttackType.Heavy, 0.5, 0, 0.5)]
    [InlineData(MonsterAttackType.Bite, 0.75, 0.25, 0)]
    public void Later_attacks_are_drawn_by_weight_and_the_banned_kind_gives_the_first_row(
        MonsterAttackType excluded,
        double light,
        double heavy,
        double bite
    )
    {
        const int draws = 8000;
        Rng.InitState(11);
        var counts = Enumerable
            .Range(0, draws)
            .Select(_ => MonsterAttacker.Choose(Rows, false, excluded)!.AttackType)
            .CountBy(type => type)
            .ToDictionary();
        // An excluded kind never enters the counts, so a missing key has to read as 0.
        double Share(MonsterAttackType type) => counts.GetValueOrDefault(type) / (double)draws;

        Assert.InRange(Share(MonsterAttackType.Light), light - 0.03, light + 0.03);
        Assert.InRange(Share(MonsterAttackType.Heavy), heavy - 0.03, heavy + 0.03);
        Assert.InRange(Share(MonsterAttackType.Bite), bite - 0.03, bite + 0.03);
    }
}
