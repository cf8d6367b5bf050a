/*
 * Checks, by the level and a running count of LevelChanged, when the graphics level follows the
 * machine's and when it keeps the player's choice.
 */
using Ostrel.Engine.Rendering;
using Xunit;

namespace Ostrel.Engine.Tests.Rendering;

public sealed class QualityTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_level_left_to_the_machine_follows_what_the_window_finds_and_a_chosen_one_does_not()
    {
        var changes = 0;
        Quality.LevelChanged += () => changes++;

        Quality.FitsMachine = true;
        Assert.Equal((Quality.Levels.Length - 1, 0), (Quality.Level, changes));
        Quality.MachineLevel = 1;
        Quality.MachineLevel = 0;
        Assert.Equal((0, 2), (Quality.Level, changes));

        Quality.FitsMachine = false;
        Quality.Level = 2;
        // A chosen level ignores this and raises no event, but the value is kept and takes effect
        // once FitsMachine is on again.
        Quality.MachineLevel = 1;
        Assert.Equal((2, 3), (Quality.Level, changes));

        Quality.FitsMachine = true;
        Assert.Equal((1, 4), (Quality.Level, changes));
    }
}
