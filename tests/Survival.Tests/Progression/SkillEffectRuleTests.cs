/*
 * Checks how bought skill levels become effect percents, coefficients, chances and displayed text.
 * Start writes the given levels to the mock store, builds a saver and a manager joined by the
 * _change signal, and initializes the saver so that the saved effects reach the manager. The
 * single coefficients and the chance test are read through static methods, which makes leftovers
 * from an earlier game a case of its own. SkillsValueManager is also tested directly against the
 * table.
 */
namespace Survival.Tests.Progression;

public sealed class SkillEffectRuleTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _store = new();
    private readonly SkillEffectChange _change = new();
    /// <summary>
    /// Res lists the effects of each skill and ResAdd the percent of each effect by level. Quiet
    /// and Hush share LessNoise so that their percents can add up, and Grow is left out on purpose
    /// for the test of an effect without a row.
    /// </summary>
    private readonly SkillsData _table = Tables.Parse<SkillsData>(
        """
        Res:
          - { Uid: Quiet, Effects: [LessNoise, FastMove] }
          - { Uid: Hush, Effects: [LessNoise] }
          - { Uid: Hardy, Effects: [SurSlow, Stomach] }
          - { Uid: Lucky, Effects: [Logger] }
        ResAdd:
          - { Uid: LessNoise, Percent: [10, 20] }
          - { Uid: FastMove, Percent: [10, 20] }
          - { Uid: SurSlow, Percent: [10] }
          - { Uid: Stomach, Percent: [15] }
          - { Uid: Logger, Percent: [50, 100] }
        """,
        "skills"
    )!;

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// LessNoise reduces and FastMove raises. Quiet and Hush at level 1 add 10 + 10 percent of
    /// LessNoise, giving 0.8, while FastMove gets 10 and reads 1.1. Level 5 is past the two listed
    /// percents and stays at the last, 20.
    /// </summary>
    [Theory]
    [InlineData("", 1f, 1f)]
    [InlineData("Quiet:2", 0.8f, 1.2f)]
    [InlineData("Quiet:1,Hush:1", 0.8f, 1.1f)]
    [InlineData("Quiet:5", 0.8f, 1.2f)]
    public void Bought_levels_add_their_percents_and_reduce_or_raise(string bought, float noise, float move)
    {
        Start(bought);

        Assert.Equal(
            (noise, move),
            (
                SkillEffectsManager.GetSkillEffectCoefFromDictionary(SkillEffectType.LessNoise),
                SkillEffectsManager.GetSkillEffectCoefFromDictionary(SkillEffectType.FastMove)
            ),
            Tolerance
        );
    }

    [Fact]
    public void A_combined_coefficient_always_raises_and_an_empty_one_is_one()
    {
        var manager = Start("Hardy:1,Quiet:2");

        // The percents are summed and added to 1: 10 + 15 gives 1.25. Below, 20 + 20 gives 1.4,
        // although LessNoise lowers when it is read alone.
        Assert.Equal(1.25f, manager.GetSkillEffectCoef(SkillEffectType.SurSlow, SkillEffectType.Stomach), 5);
        Assert.Equal(1.4f, manager.GetSkillEffectCoef(SkillEffectType.LessNoise, SkillEffectType.FastMove), 5);
        Assert.Equal(1f, manager.GetSkillEffectCoef());
    }

    /// <summary>
    /// Lucky at level 1 gives 50 percent, a coefficient of 1.5. Of 2000 draws about 1000 then pass,
    /// with a standard deviation near 22, so the band of 100 to either side leaves chance very
    /// little room to fail the test.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("Lucky:1", 900, 1100)]
    [InlineData("Lucky:2", 2000, 2000)]
    public void The_chance_test_never_passes_at_one_always_at_two_and_about_half_the_time_at_one_and_a_half(
        string bought,
        int least,
        int most
    )
    {
        Start(bought);

        var passed = Enumerable
            .Range(0, 2000)
            .Count(_ => SkillEffectsManager.IsSkillEffectInRandomRange(SkillEffectType.Logger));

        Assert.InRange(passed, least, most);
    }

    [Fact]
    public void A_new_game_with_nothing_bought_forgets_what_the_earlier_game_had_bought()
    {
        Start("Quiet:2");
        Assert.Equal(0.8f, SkillEffectsManager.GetSkillEffectCoefFromDictionary(SkillEffectType.LessNoise), Tolerance);

        // Start leaves the store alone when nothing is bought, so the saved levels have to be
        // deleted here or they would be loaded again.
        _store.Delete(SkillsUpSaver.SAVE_KEY);
        Start("");

        Assert.Equal(1f, SkillEffectsManager.GetSkillEffectCoefFromDictionary(SkillEffectType.LessNoise));
    }

    /// <summary>
    /// Values that round to nothing lose their sign, so -0.004 does not read as "-0%"; larger ones
    /// keep a needed decimal.
    /// </summary>
    [Theory]
    [InlineData(0.004f, "0%")]
    [InlineData(-0.004f, "0%")]
    [InlineData(15f, "+15%")]
    [InlineData(2.5f, "+2.5%")]
    public void Percents_read_as_zero_or_with_a_plus_sign(float percent, string text) =>
        Assert.Equal(text, SkillsValueManager.PercentToString(percent));

    [Fact]
    public void A_level_shows_its_percent_and_the_next_and_an_effect_without_a_row_counts_its_level()
    {
        var values = new SkillsValueManager(_table);
        // At level 0 the current percent is 0 and the next is 10. At level 2, the last one, both
        // read 20, and a level beyond it still gives 20.
        Assert.Equal(
            (0f, 10f, 20f, 20f, 20f),
            (
                values.GetCurrentPrecent(SkillEffectType.LessNoise, 0),
                values.GetNextPrecent(SkillEffectType.LessNoise, 0),
                values.GetCurrentPrecent(SkillEffectType.LessNoise, 2),
                values.GetNextPrecent(SkillEffectType.LessNoise, 2),
                values.GetNextPrecent(SkillEffectType.LessNoise, 7)
            )
        );
        // Without a row, the level itself serves as the next percent, so level 3 gives 3, while
        // the current percent stays 0.
        Assert.Equal(
            (0f, 3f, 2),
            (
                values.GetCurrentPrecent(SkillEffectType.Grow, 3),
                values.GetNextPrecent(SkillEffectType.Grow, 3),
                values.GetPercent(SkillEffectType.Grow, 2)
            )
        );
    }

    private static readonly FloatTolerance Tolerance = new();

    /// <summary>A scene start: the saved levels are loaded and each of their effects is told.</summary>
    private SkillEffectsManager Start(string bought)
    {
        if (bought.Length > 0)
            _store.SetList(
                SkillsUpSaver.SAVE_KEY,
                bought
                    .Split(',')
                    .Select(entry => entry.Split(':'))
                    .Select(pair => new SkillsUpSaver.SaveValue { Uid = pair[0], Level = int.Parse(pair[1]) })
                    .ToList()
            );
        var saver = new SkillsUpSaver(_store, _table, _change, Analytics());
        var manager = new SkillEffectsManager(
            saver,
            _table,
            new SkillEffectsHelper(
                Tables.Get<Items>(),
                Tables.Get<Stations>(),
                Tables.Get<EffectsData>(),
                null!,
                null!
            ),
            _change,
            new SkillsValueManager(_table)
        );
        // Comes after the manager is built, because the effects told here would otherwise find
        // nobody listening.
        saver.Initialize();
        return manager;
    }

    /// <summary>
    /// Has a mock store of its own, which keeps analytics data apart from the saved skills.
    /// </summary>
    private static VavizavidIvur Analytics() =>
        new(
            new AnalyticsManager(new AnalyticsController()),
            new MockDataService(),
            new Identifiers(new()),
            new DateTimeProvider()
        );

    /// <summary>
    /// Serves single values and pairs. The constant hash is needed because two floats within the
    /// tolerance count as equal and so must hash alike.
    /// </summary>
    private sealed class FloatTolerance : IEqualityComparer<(float, float)>, IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-5f;

        public int GetHashCode(float obj) => 0;

        public bool Equals((float, float) x, (float, float) y) => Equals(x.Item1, y.Item1) && Equals(x.Item2, y.Item2);

        public int GetHashCode((float, float) obj) => 0;
    }
}
