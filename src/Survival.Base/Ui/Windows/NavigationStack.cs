/*
 * Keeps a scene's open windows in order and passes the screen and input between them. Push hides
 * the top window or, under a popup, leaves it visible but no longer listening; Pop reverses
 * whichever was done. The pause signal fires as the count moves between one and two.
 */
using Survival.Core;

namespace Survival.Ui;

/// <summary>The open windows of a scene. The bottom one is never popped.</summary>
public sealed class NavigationStack(Pause onPause)
{
    private readonly Stack<IWindowManager> _stack = new();
    private IWindowManager? _top;
    private Action? _onOpenWindow;
    private readonly Pause _onPause = onPause;

    public IWindowManager? Current => _stack.TryPeek(out var top) ? top : null;

    /// <summary>The open windows, topmost first, for the scripted player.</summary>
    internal IEnumerable<IWindowManager> Windows => _stack;

    public int OpenWindows() => _stack.Count;

    public void Push<TValue>(IWindowManager manager, TValue value)
    {
        // Checked before anything changes, so a wrong value type throws with the stack untouched.
        if (manager is not IOpen<TValue> opener)
            throw new InvalidOperationException("This window need to inhereited from IOpen<T> class for open");
        _onOpenWindow = () => opener.Open(value);
        Push(manager);
    }

    public void Push(IWindowManager manager)
    {
        var replaces = manager is not IPopUp && _top is not null;
        if (replaces)
        {
            // With A, root R1, B and C open, pushing root R2 pops C and B, then hides R1, leaving
            // A, R1, R2.
            while (manager is IRootWindow && _stack.Count > 1 && _top is not IRootWindow)
                Pop();
            _top?.Hide(() => Present(manager));
        }
        else
        {
            _top?.Unlisten();
            MarkCovered(_top, true);
        }

        _stack.Push(manager);
        if (_stack.Count == 2)
            _onPause.Fire(true);
        _top = manager;
        if (replaces)
            return;
        Present(manager);
        manager.Animate();
    }

    public void Pop()
    {
        if (_stack.Count < 2)
            return;
        IWindowManager removed,
            top;
        // A window pushed twice in a row goes in one pop: A, B, B becomes A.
        do (removed, top) = (_stack.Pop(), _stack.Peek());
        while (removed == top && _stack.Count > 1);
        _top = top;
        MarkCovered(top, false);
        // The window under a popup stayed visible and only needs to listen again; any other was
        // hidden and must be shown.
        removed.Hide(removed is IPopUp ? top.Listen : top.Show);
        if (_stack.Count == 1)
            _onPause.Fire(false);
    }

    public void PopFull()
    {
        while (_stack.Count > 1)
            Pop();
    }

    public void Unload()
    {
        _stack.Clear();
        _top?.Unlisten();
        _top = null;
    }

    private static void MarkCovered(IWindowManager? manager, bool covered)
    {
        if (manager is AbstractWindowManager { WindowView: AbstractWindowPrefab view })
            view.IsCovered = covered;
    }

    private void Present(IWindowManager manager)
    {
        var open = _onOpenWindow;
        // Cleared before it runs, so a push made inside Open does not run it again.
        _onOpenWindow = null;
        open?.Invoke();
        manager.Show();
    }
}
