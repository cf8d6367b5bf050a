/*
 * Puts R3's default time and frame providers on the engine's step count, so its timers and frame
 * counters advance with steps. Timers become delays that re-arm themselves, and frame work items
 * become routines polled until they report they are finished.
 */
using R3;

namespace Ostrel.Engine.Timing;

/// <summary>Runs reactive timers and frame counters on the steps of whichever runtime they were made in.</summary>
internal static class Reactive
{
    public static void Install()
    {
        ObservableSystem.DefaultTimeProvider = new StepTime();
        ObservableSystem.DefaultFrameProvider = new StepFrames();
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);
    }

    private sealed class StepTime : TimeProvider
    {
        /// <summary>
        /// Timestamps are step numbers, so elapsed time is steps divided by this rate.
        /// </summary>
        public override long TimestampFrequency => Time.StepsPerSecond;

        public override long GetTimestamp() => Time.Frame;

        public override DateTimeOffset GetUtcNow() => WallClock.UtcNow;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new StepTimer(() => callback(state));
            timer.Change(dueTime, period);
            return timer;
        }
    }

    private sealed class StepTimer(Action fire) : ITimer
    {
        private Tween? _pending;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            // The earlier delay is killed first, so a timer has at most one pending. An infinite
            // due time therefore just disarms it.
            _pending?.Kill();
            if (dueTime != Timeout.InfiniteTimeSpan)
                _pending = Delay.Seconds(
                    (float)dueTime.TotalSeconds,
                    () =>
                    {
                        // Re-armed before the callback runs, so a callback that disposes or
                        // changes the timer acts on the new delay and has the last word.
                        if (period > TimeSpan.Zero)
                            Change(period, period);
                        fire();
                    }
                );
            return true;
        }

        public void Dispose() => _pending?.Kill();

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }

    private sealed class StepFrames : FrameProvider
    {
        public override long GetFrameCount() => Time.Frame;

        public override void Register(IFrameRunnerWorkItem callback) => Routine.Start(Run(callback));

        private static System.Collections.IEnumerator Run(IFrameRunnerWorkItem callback)
        {
            // Pausing first keeps the work item from running inside Register, since a routine
            // starts at once.
            do yield return null;
            while (callback.MoveNext(Time.Frame));
        }
    }
}
