using System.Reflection;

namespace Survival.Ui;

/// <summary>Queues the windows that open unasked, and lets them through one at a time while a home screen is on top.</summary>
public class WindowsOpenSequencer(
    WindowsController windows,
    TempBlockWindows tempBlockWindows,
    OnBack onBack,
    OnBackWindow onBackWindow
) : IInitializable, IDisposable
{
    private readonly Queue<Action> _queue = new();
    private bool _isTempWindowBlock;
    private readonly WindowsController _windows = windows;
    private readonly OnBack _onBackSignal = onBack;
    private readonly OnBackWindow _onBackWindowSignal = onBackWindow;
    private readonly TempBlockWindows _tempBlockWindows = tempBlockWindows;

    public virtual void Initialize()
    {
        _tempBlockWindows.Listen(OnTempWindowOpen);
        _onBackSignal.Listen(HandleBackSignal);
        _onBackWindowSignal.Listen(HandleBackWindow);
    }

    public virtual void Dispose()
    {
        _queue.Clear();
        _tempBlockWindows.Unlisten(OnTempWindowOpen);
        _onBackSignal.Unlisten(HandleBackSignal);
        _onBackWindowSignal.Unlisten(HandleBackWindow);
    }

    public virtual bool IsStartCondition() =>
        _queue.Count > 0
        && !_isTempWindowBlock
        && _windows.CurrentWindow?.GetType().GetCustomAttribute<IsSequenceAllowedAttribute>() is { Value: true };

    public void AddInQueue<T>()
        where T : class, IWindowManager => Enqueue(() => _windows.Window<T>().Fire());

    public void AddInQueue<T, TValue>(TValue value)
        where T : class, IWindowManager => Enqueue(() => _windows.Window<T, TValue>().Fire(value));

    public void OnTempWindowOpen(bool state)
    {
        _isTempWindowBlock = state;
        TryStart();
    }

    /// <summary>A window was closed: the next one may open if a home screen is on top again.</summary>
    public void HandleBackSignal() => TryStart();

    public void HandleBackWindow(string name) => TryStart();

    private void Enqueue(Action open)
    {
        _queue.Enqueue(open);
        TryStart();
    }

    private void TryStart()
    {
        if (IsStartCondition())
            _queue.Dequeue()();
    }
}

/// <summary>Marks a home screen: queued windows may open while it is on top.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class IsSequenceAllowedAttribute(bool value) : Attribute
{
    public bool Value { get; } = value;
}

/// <summary>Tells a table editor to show a set of flags as a list of check boxes. The game does not read it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnumFlagsListAttribute : Attribute;
