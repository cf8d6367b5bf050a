namespace Survival.Core;

/// <summary>Runs a routine, and the routines it yields, one step for each <see cref="Pump"/>.</summary>
public sealed class CoRoutine(IEnumerator routine)
{
    private const string AssertText = "Assert hit in CoRoutine!";

    private readonly Stack<IEnumerator> _processStack = new([routine]);
    private readonly List<IEnumerator> _finished = [];
    private object? _returnValue;

    public bool IsDone => _processStack.Count == 0;

    /// <summary>The value that the routine held when it ended.</summary>
    public object? ReturnValue
    {
        get
        {
            Assert(IsDone);
            return _returnValue;
        }
    }

    public static void Assert(bool condition)
    {
        if (!condition)
            throw new AssertException(AssertText);
    }

    public static void Assert(bool condition, string message)
    {
        if (!condition)
            throw new AssertException($"{AssertText} {message}");
    }

    /// <summary>The classes whose iterators these are, last first and without direct repeats.</summary>
    public static List<Type> GenerateObjectTrace(IEnumerable<IEnumerator> routines)
    {
        var trace = new List<Type>();
        foreach (var owner in routines.Select(x => x.GetType().DeclaringType).OfType<Type>())
            if (trace.LastOrDefault() != owner)
                trace.Add(owner);
        trace.Reverse();
        return trace;
    }

    /// <summary>
    /// Runs one step; true while there is more to run. A routine that the step yields runs next, and so does one that
    /// a routine yielded at its last pause before it ended.
    /// </summary>
    public bool Pump()
    {
        Assert(!IsDone);
        Assert(_returnValue is null);
        var top = _processStack.Peek();
        if (!Step(top))
            _finished.Add(_processStack.Pop());
        if (top.Current is IEnumerator nested)
            _processStack.Push(nested);
        if (IsDone)
            _returnValue = top.Current;
        return !IsDone;
    }

    private bool Step(IEnumerator top)
    {
        try
        {
            return top.MoveNext();
        }
        catch (Exception error) when (GenerateObjectTrace(_finished.Concat(_processStack)) is [_, ..] trace)
        {
            throw error is CoRoutineException inner
                ? new CoRoutineException([.. trace, .. inner.ObjectTrace], inner.InnerException)
                : new CoRoutineException(trace, error);
        }
    }

    /// <summary>An error inside a routine, with the classes whose routines led to it.</summary>
    public sealed class CoRoutineException(List<Type> objectTrace, Exception? inner)
        : Exception($"Coroutine Object Trace: {string.Join(" -> ", objectTrace.Select(x => x.Name))}\n", inner)
    {
        public List<Type> ObjectTrace { get; } = objectTrace;
    }

    /// <summary>The runner was misused.</summary>
    public sealed class AssertException(string message) : Exception(message);

    /// <summary>A routine that ran too long; the waits throw the standard time-out instead.</summary>
    public sealed class TimeoutException : Exception;
}
