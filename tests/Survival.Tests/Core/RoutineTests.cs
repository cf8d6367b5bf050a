/*
 * Steps coroutines by hand and counts the pauses. CoRoutine runs one routine with its nested ones,
 * CoRoutineUtil builds groups and waits, AsyncProcessor runs several routines a tick at a time,
 * and AsyncActions repeats plain actions. The exact counts matter, since a pause more or less
 * shifts whatever waits on it.
 */
using Survival.Core.Legacy;

namespace Survival.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_runner_pauses_at_each_value_and_keeps_the_last_one()
    {
        var runner = new CoRoutine(Values(null, null, 7));

        // Three values make three pauses and the fourth pump finds the end, so it returns false.
        Assert.Equal([true, true, true, false], [runner.Pump(), runner.Pump(), runner.Pump(), runner.Pump()]);
        Assert.Equal(7, runner.ReturnValue);
        Assert.Throws<CoRoutine.AssertException>(() => runner.Pump());
        Assert.Throws<CoRoutine.AssertException>(() => new CoRoutine(Values(1)).ReturnValue);
    }

    // The outer routine resumes on the pump after the nested one ended; as it ended on a pause that yielded that
    // routine, the runner steps the ended routine once more before it is done.
    [Fact]
    public void A_nested_routine_runs_first_and_is_stepped_once_more_when_its_parent_ends_on_it()
    {
        List<string> seen = [];
        var runner = new CoRoutine(Outer());
        var pumps = new List<bool>();
        while (!runner.IsDone)
            pumps.Add(runner.Pump());

        // The five pumps are: outer yields, inner yields, inner ends, outer ends, and the extra
        // step of the ended inner.
        Assert.Equal([true, true, true, true, false], pumps);
        Assert.Equal(["inner", "outer"], seen);
        Assert.Null(runner.ReturnValue);

        IEnumerator Outer()
        {
            yield return Inner();
            seen.Add("outer");
        }

        IEnumerator Inner()
        {
            seen.Add("inner");
            yield return null;
        }
    }

    /// <summary>
    /// One pause more than the longest member: with 3 pauses it ends on the fourth pass, which
    /// still pauses the group. An empty group does not pause.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3 }, 4)]
    [InlineData(new int[0], 0)]
    public void A_group_pauses_until_its_longest_member_has_ended(int[] pauses, int groupPauses)
    {
        var group = CoRoutineUtil.MakeParallelGroup(pauses.Select(count => Values(new object?[count])));
        var paused = 0;
        while (group.MoveNext())
            paused++;

        Assert.Equal(groupPauses, paused);
    }

    [Fact]
    public void A_wait_ends_at_the_first_step_a_second_on()
    {
        var wait = CoRoutineUtil.WaitSeconds(1);
        // Counts the calls of MoveNext, including the last one that returns false, hence the one
        // above StepsPerSecond.
        var steps = 1;
        while (wait.MoveNext())
        {
            _run.Step(1);
            steps++;
        }

        Assert.Equal(Time.StepsPerSecond + 1, steps);
        Assert.False(CoRoutineUtil.WaitSeconds(0).MoveNext());
    }

    [Fact]
    public void A_handed_in_routine_runs_from_the_next_tick_and_one_that_throws_leaves_the_others()
    {
        var processor = new AsyncProcessor();
        List<string> steps = [];
        // The throwing routine goes first, so its failure would stop the other if it were not
        // caught and logged.
        processor.Process(Throwing());
        processor.Process(Counting("a", 3));

        processor.Tick();
        Assert.Equal(["a0"], steps);
        Assert.Single(Log.Errors);
        processor.Tick();
        Assert.Equal(["a0", "a1", "b0"], steps);
        processor.Tick();
        processor.Tick();
        Assert.Equal(["a0", "a1", "b0", "a2", "a3"], steps);
        Assert.False(processor.IsRunning);

        IEnumerator Counting(string name, int pauses)
        {
            for (var i = 0; i < pauses; i++)
            {
                steps.Add(name + i);
                // Handed in during a tick, b waits for the next one and then runs after a, giving
                // a1 before b0.
                if (i == 0)
                    processor.Process(Counting("b", 0));
                yield return null;
            }
            steps.Add(name + pauses);
        }

        IEnumerator Throwing()
        {
            throw new InvalidOperationException("broken");
#pragma warning disable CS0162
            // Unreachable, but a yield makes this an iterator, so the throw happens at the first
            // step and not at the call.
            yield break;
#pragma warning restore CS0162
        }
    }

    [Fact]
    public void A_queued_action_runs_on_as_many_ticks_as_it_has_runs_and_at_least_once()
    {
        var actions = new AsyncActions();
        var (three, none) = (0, 0);
        actions.Add(
            new()
            {
                Action = () => three++,
                Quantity = 3,
                Frequency = 2,
            }
        );
        actions.Add(
            new()
            {
                Action = () => none++,
                Quantity = 0,
                Frequency = 0,
            }
        );

        // Quantity sets the expected number of runs: 3 gives three, and 0 still gives one.
        for (var tick = 0; tick < 5; tick++)
            actions.Tick();

        Assert.Equal((3, 1), (three, none));
    }

    private static IEnumerator Values(params object?[] values)
    {
        foreach (var value in values)
            yield return value;
    }
}
