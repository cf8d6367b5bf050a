/*
 * Runs enumerators as coroutines, kept in a list per run. Each holds a stack of nested enumerators
 * and the wait it last yielded; StepAll resumes those whose turn it is, and Resume advances the
 * top of the stack to its next pause.
 */
using System.Collections;

namespace Ostrel.Engine.Timing;

/// <summary>What a routine yields to pause. Null pauses for a step, and another enumerator runs to its end.</summary>
public abstract class Wait
{
    /// <summary>
    /// Recognised by reference in StepAll, so another wait that is always done does not replace it.
    /// </summary>
    public static readonly Wait EndOfFrame = new Condition(() => true);

    public abstract bool IsDone { get; }

    /// <summary>
    /// The deadline is fixed when the wait is made, not when it is yielded.
    /// </summary>
    public static Wait Seconds(float seconds) =>
        Time.Now + seconds is var end ? Until(() => Time.Now >= end) : EndOfFrame;

    public static Wait RealSeconds(float seconds) =>
        Time.RealTime + seconds is var end ? Until(() => Time.RealTime >= end) : EndOfFrame;

    public static Wait Until(Func<bool> isDone) => new Condition(isDone);

    public static Wait While(Func<bool> goesOn) => new Condition(() => !goesOn());

    private sealed class Condition(Func<bool> isDone) : Wait
    {
        public override bool IsDone => isDone();
    }
}

/// <summary>An enumerator that is resumed once a step. It runs up to its first pause as soon as it is started.</summary>
public sealed class Routine : Wait
{
    private static readonly RunLocal<List<Routine>> Running = new(() => []);

    private readonly Stack<IEnumerator> _stack = [];
    private Wait? _wait;
    private long _pausedOn;
    private bool _isStopped;

    private Routine(IEnumerator steps) => _stack.Push(steps);

    public override bool IsDone => _isStopped || _stack.Count == 0;

    /// <summary>Starts a routine that no component owns.</summary>
    public static Routine Start(IEnumerator steps)
    {
        var routine = new Routine(steps);
        Running.Value.Add(routine);
        routine.Resume();
        return routine;
    }

    public void Stop() => _isStopped = true;

    /// <summary>
    /// The count is taken first, so routines started during the pass are not visited by it.
    /// Finished ones are removed after the loop, which keeps the indexes steady.
    /// </summary>
    internal static void StepAll(bool atEndOfFrame)
    {
        var running = Running.Value;
        for (int i = 0, count = running.Count; i < count; i++)
        {
            var routine = running[i];
            if (
                !routine.IsDone
                && (routine._wait == EndOfFrame) == atEndOfFrame
                && (atEndOfFrame || routine._pausedOn != Time.Frame)
            )
                routine.Resume();
        }
        running.RemoveAll(static routine => routine.IsDone);
    }

    /// <summary>
    /// Entering or leaving a nested enumerator costs no step, as the loop goes on until something
    /// else is yielded. A yielded Routine is a Wait, so it is waited for, not pushed; a value that
    /// is neither pauses for a step. An exception ends this routine alone, and whoever waits on it
    /// then continues.
    /// </summary>
    private void Resume()
    {
        try
        {
            if (_wait is { IsDone: false })
                return;
            while (!IsDone)
            {
                var top = _stack.Peek();
                if (!top.MoveNext())
                    _stack.Pop();
                else if (top.Current is IEnumerator inner)
                    _stack.Push(inner);
                else
                {
                    (_wait, _pausedOn) = (top.Current as Wait, Time.Frame);
                    return;
                }
            }
        }
        catch (Exception error)
        {
            _isStopped = true;
            Log.Exception(error);
        }
    }
}
