/*
 * Checks that a Sequence plays its tweens, intervals and callbacks in order as a headless runtime
 * is stepped, and that Kill ends it without running what is left. The tweens write to local
 * variables through closures, so each test reads progress from those values after a number of
 * steps.
 */
using Ostrel.Engine.Timing;

namespace Ostrel.Engine.Tests.Core;

public sealed class SequenceTests
{
    [Fact]
    public void Steps_run_in_turn_or_side_by_side_and_each_starts_from_the_value_it_finds()
    {
        using var run = Runtime.Headless();
        float a = 0,
            b = 0;
        var ended = 0;
        var sequence = new Sequence()
            .Append(Tween.To(() => a, value => a = value, 1, 0.5f).SetEase(Ease.Linear), 0.5f)
            .Join(Tween.To(() => b, value => b = value, 1, 0.25f).SetEase(Ease.Linear), 0.25f)
            .AppendInterval(0.5f)
            .Append(Tween.To(() => a, value => a = value, 3, 0.5f).SetEase(Ease.Linear), 0.5f)
            .OnComplete(() => ended++);

        // Sixty steps make a second, so 15 steps are 0.25 s: a is halfway through its 0.5 s and
        // the joined b has finished.
        run.Step(15);
        Assert.Equal((0.5f, 1f), (a, b), new RoundedPair());
        run.Step(45);
        Assert.Equal(1, a, 0.02f);
        Assert.True(sequence.IsPlaying);
        // At 1.25 s the second tween is halfway from 1, the value it found, to 3, hence 2.
        run.Step(15);
        Assert.Equal(2, a, 0.05f);
        run.Step(20);
        Assert.Equal((3f, 1), (a, ended));
        Assert.False(sequence.IsPlaying);
    }

    [Fact]
    public void A_stopped_sequence_runs_no_more_steps_and_does_not_call_its_end()
    {
        using var run = Runtime.Headless();
        float a = 0;
        var ended = false;
        var sequence = new Sequence()
            .Append(Tween.To(() => a, value => a = value, 1, 0.5f), 0.5f)
            .AppendCallback(() => a = 10)
            .OnComplete(() => ended = true);

        run.Step(6);
        sequence.Kill();
        var left = a;
        run.Step(60);

        Assert.Equal((left, false, false), (a, ended, sequence.IsPlaying));
        // Shows that the kill fell in the middle of the tween, neither before it moved nor after
        // it ended.
        Assert.InRange(left, 0.01f, 0.99f);
    }

    private sealed class RoundedPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 0.03f && MathF.Abs(x.Item2 - y.Item2) < 0.03f;

        /// <summary>
        /// Pairs within the tolerance count as equal and must share a hash, which a constant
        /// ensures.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
