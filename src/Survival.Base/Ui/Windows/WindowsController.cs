/*
 * Finds a window's manager by type through the factory and pushes it on the navigation stack, and
 * turns the back signals into pops. Windows put off with OpenNext wait in a queue, from which a
 * single or full close starts at most one. The unload signal runs Dispose, which empties the
 * stack.
 */
using Survival.Core;

namespace Survival.Ui;

/// <summary>Opens the windows of a scene by type, and closes them on the back signals.</summary>
public sealed class WindowsController
{
    private readonly UnloadLevel _unLoadLevel;
    private readonly NavigationStack _stack;
    private readonly PrefabsFactory _factory;
    private readonly Queue<Action> _nextOpenWindows = new();

    public WindowsController(
        UnloadLevel unLoadLevel,
        NavigationStack stack,
        PrefabsFactory factory,
        OnBack onBack,
        OnBackFull onBackFull,
        OnBackWindow onBackWindow
    )
    {
        (_unLoadLevel, _stack, _factory) = (unLoadLevel, stack, factory);
        onBack.Listen(StackPopup);
        // The name sent is not read; whichever window is on top closes.
        onBackWindow.Listen(_ => StackPopup());
        onBackFull.Listen(StackPopFull);
        unLoadLevel.Listen(Dispose);
    }

    public IWindowManager? CurrentWindow => _stack.Current;

    public int OpenWindows() => _stack.OpenWindows();

    public OpenSignal<T> Window<T>()
        where T : class, IWindowManager
    {
        // Each call makes a new signal already tied to Open, so firing it opens the window
        // directly.
        var signal = new OpenSignal<T>();
        signal.Listen(Open<T>);
        return signal;
    }

    public OpenSignal<T, TValue> Window<T, TValue>()
        where T : class, IWindowManager
    {
        var signal = new OpenSignal<T, TValue>();
        signal.Listen(Open<T, TValue>);
        return signal;
    }

    public void Open<T>()
        where T : class, IWindowManager
    {
        // A type for which the factory finds no manager opens nothing.
        if (_factory.Get<T>() is { } manager)
            _stack.Push(manager);
    }

    public void Open<T, TValue>(TValue value)
        where T : class, IWindowManager
    {
        if (_factory.Get<T>() is { } manager)
            _stack.Push(manager, value);
    }

    /// <summary>Opens the window when the top one is next closed.</summary>
    public void OpenNext<T>()
        where T : class, IWindowManager => _nextOpenWindows.Enqueue(Open<T>);

    public void StackPopup()
    {
        // Popping first puts the queued window over the one just uncovered. With only the bottom
        // window open nothing is popped, yet a queued window still opens.
        _stack.Pop();
        NextWindowNow();
    }

    public void StackPopFull()
    {
        _stack.PopFull();
        NextWindowNow();
    }

    public void CloseAllWindows() => StackPopFull();

    public void NextWindowNow()
    {
        // With two windows queued, the second waits for another call.
        if (_nextOpenWindows.TryDequeue(out var open))
            open();
    }

    public void Dispose()
    {
        _stack.Unload();
        _unLoadLevel.Unlisten(Dispose);
    }
}
