/*
 * Checks the timed health restore of a creature's view by stepping a headless engine and recording
 * when each tick comes and whether it is marked as the last.
 */
using Ostrel.Engine;
using Ostrel.Engine.Scenes;
using Ostrel.Engine.Timing;
using Survival.Ai;

namespace Survival.Tests.Ai;

public sealed class DamageableViewTests
{
    [Fact]
    public void A_restore_ticks_each_second_and_ends_at_its_time_and_a_stopped_one_ticks_no_more()
    {
        using var run = Runtime.Headless();
        var view = new BaseDamageableView();
        Scene.Active.Add(new SceneObject("Creature") { view });
        List<(int Second, bool Done)> ticks = [];
        float start = Time.Now;

        view.RestoreHP(3, done => ticks.Add(((int)MathF.Round(Time.Now - start), done)));
        // The run goes a second past the 3, which shows that nothing follows the closing tick.
        run.Step(4 * Time.StepsPerSecond);
        Assert.Equal([(1, false), (2, false), (3, true)], ticks);

        ticks.Clear();
        view.RestoreHP(5, done => ticks.Add((0, done)));
        // Two steps over a second let just the first tick through.
        run.Step(Time.StepsPerSecond + 2);
        view.StopRestoreHP();
        run.Step(3 * Time.StepsPerSecond);
        Assert.Equal([(0, false)], ticks);
    }
}
