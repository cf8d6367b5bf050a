/*
 * Checks how distance run off the raft adds up to step noises. The manager is fed a movement
 * vector, a position and the raft flag by hand, and its reports are gathered in order from the
 * CharacteristicChanged signal.
 */
using Ostrel.Engine;
using Survival.Ai;

namespace Survival.Tests.Ai;

public sealed class NoiseStepTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_run_off_the_raft_reports_a_step_noise_every_five_metres_and_a_walk_or_the_deck_counts_nothing()
    {
        var changed = new CharacteristicChanged();
        List<string> heard = [];
        // Subscribing before Initialize and SetNoiseMax lets their reports, NoiseClear.on and
        // NoiseMax.on, head the list.
        using var _ = changed.Subscribe(heard.Add);
        var steps = new NoiseStepManager(changed);
        steps.Initialize();
        steps.SetNoiseMax();

        var run = new Vector3(3, -9, 0);
        for (var x = 0; x <= 12; x++)
            steps.Move(run, new(x, 0, 0), isOutRaft: true);
        // The move to 30 is on the deck and the one to 40 is a walk; both are longer than a
        // stride, yet neither adds a report.
        steps.Move(run, new(30, 0, 0), isOutRaft: false);
        steps.Move(new(1.9f, 0, 0.5f), new(40, 0, 0), isOutRaft: true);
        steps.Move(run, new(41, 0, 0), isOutRaft: true);
        steps.Move(run, new(44, 0, 0), isOutRaft: true);
        Assert.Equal(4, heard.Count);
        steps.Move(run, new(45, 0, 0), isOutRaft: true);

        // Two strides in the first 12 m; the 2 m left over count on after the pause, so 44 m is not enough but 45 is.
        Assert.Equal(["NoiseClear.on", "NoiseMax.on", "NoiseStep.on", "NoiseStep.on"], heard[..4]);
        Assert.Equal(5, heard.Count);
    }

    [Fact]
    public void A_long_leap_reports_one_stride_and_a_slow_call_after_it_reports_none()
    {
        var changed = new CharacteristicChanged();
        List<string> heard = [];
        using var _ = changed.Subscribe(heard.Add);
        var steps = new NoiseStepManager(changed);
        var run = new Vector3(3, 0, 0);

        // The first move only sets the starting point. The next covers 12 m, over two strides, but
        // reports one, and the two calls that stay in place do not bring out the rest.
        steps.Move(run, new(0, 0, 0), isOutRaft: true);
        steps.Move(run, new(12, 0, 0), isOutRaft: true);
        steps.Move(Vector3.Zero, new(12, 0, 0), isOutRaft: true);
        steps.Move(run, new(12, 0, 0), isOutRaft: false);

        Assert.Equal(["NoiseStep.on"], heard);
    }
}
