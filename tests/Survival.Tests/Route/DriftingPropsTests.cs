/*
 * Checks the props along the route: which kind the generator picks from its cooldown timers, when
 * the placement rule lets a prop appear, and where a rising geyser stops. The timer test drives
 * the generator by hand, while the other two put objects into the active scene and step the
 * runtime.
 */
using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Rendering;
using Ostrel.Engine.Scenes;
using Survival.Route;
using Survival.Ui;

namespace Survival.Tests.Route;

public sealed class DriftingPropsTests
{
    [Fact]
    public void The_kind_due_soonest_comes_next_and_a_table_without_kinds_has_no_timers()
    {
        using var run = Runtime.Headless();
        var table = new EnvironmentMobileData
        {
            Data = [new() { Uid = "Slow", Cooldown = 50 }, new() { Uid = "Quick", Cooldown = 1 }],
        };
        // The collaborators may be null because the timer calls made here get by without them.
        var generator = new EnvironmentMobileGenerator(table, null!, null!, new(null!, null!), new());
        // Timers are set up first, then given their next times; GetIndexMinTime picks the soonest
        // and tells whether there was one.
        generator.SetTimers();
        generator.SetNextTime();

        Assert.True(generator.GetIndexMinTime());
        // Due reads the private field _row by its name, so renaming that field breaks this test at
        // run time, not at compile time.
        Assert.Equal("Quick", Due(generator)?.Uid);
        generator.UpdateTimer();
        Assert.True(generator.GetIndexMinTime());
        Assert.Equal("Quick", Due(generator)?.Uid);

        // The error list is shared, so it is emptied first to hold just the message provoked here,
        // and again at the end so that message is not left behind.
        Log.Errors.Clear();
        var empty = new EnvironmentMobileGenerator(new(), null!, null!, new(null!, null!), new());
        empty.SetTimers();
        Assert.False(empty.GetIndexMinTime());
        Assert.Equal(
            ["EnvironmentMobileGenerator.GetIndexMinTime() timers is null"],
            Log.Errors.Select(e => e.Message)
        );
        Log.Errors.Clear();
    }

    // Props are spared at the lowest level, chosen or, in a new game that has chosen none, fitted to the machine.
    [Theory]
    [InlineData(0, null, true)]
    [InlineData(0, 0, false)]
    [InlineData(0, 1, true)]
    [InlineData(1, null, false)]
    [InlineData(2, 0, true)]
    public void Props_appear_over_sand_unless_the_game_plays_at_the_lowest_level(int graphics, int? machine, bool made)
    {
        using var run = Runtime.Headless();
        // The box is 2 high and centred at -1, so its top is at height 0; it reaches 25 each way,
        // which puts the point (3, 0, 4) over sand.
        SceneManager.Active.Add(
            new SceneObject("Dune") { new BoxCollider { Size = new(50, 2, 50) } }
                .On("Default", "Sand")
                .Placed(new(0, -1, 0))
        );
        run.Step();
        // A saved 0 leaves the level to the machine, where 0 forbids props while 1 or null allows
        // them. A saved 1 is the lowest level itself, and a saved 2 wins over a machine level of
        // 0.
        Quality.MachineLevel = machine;
        var data = new MockDataService();
        data.SetObject(GameSettings.SaveKey, new GameSettings.InnerSettings { Graphics = graphics });
        var localization = new LanguageDetector(
            new PlainLocalizationData(Language.English),
            new LanguageGroups(),
            new LocalizationSignal.OnLanguageChanged()
        );
        var settings = new GameSettings(data, new RoduRazuvIzoru(), new(), localization, new GraphicsSetting());

        var rule = new EnvironmentMobileGenerationProperties(settings);

        Assert.Equal(made, rule.GenerationAviailable(new(3, 0, 4), out _));
    }

    // The kind due next is the generator's own business; the test looks at it all the same.
    private static EnvironmentMobileDataValue? Due(EnvironmentMobileGenerator generator) =>
        (EnvironmentMobileDataValue?)
            typeof(EnvironmentMobileGenerator)
                .GetField("_row", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
                .GetValue(generator);

    /// <summary>
    /// The place is at height 1. From a depth of 0.6 the geyser stops just past 0.9; with no depth
    /// it is already there and stays at exactly 1.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.9f, 0.95f)]
    [InlineData(0, 1, 1)]
    public void A_geyser_rises_from_its_depth_until_it_is_within_a_tenth_of_its_place_and_then_stops(
        float depth,
        float lowest,
        float highest
    )
    {
        using var run = Runtime.Headless();
        var burst = new SceneObject("Burst") { new Geyser(lifeTime: 60, speed: 2, depth) };
        burst.Transform.Position = Vector3.UnitY;
        SceneManager.Active.Add(burst);

        for (var frame = 0; frame < 2 * Time.StepsPerSecond; frame++)
            run.Step();

        Assert.InRange(burst.Transform.Position.Y, lowest, highest);
    }
}
