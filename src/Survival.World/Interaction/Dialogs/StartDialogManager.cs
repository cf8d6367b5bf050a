/*
 * Dialogs arrive by two routes: a start signal parks one in _delayed until Step has counted four
 * seconds, while a statistics key that names a dialog starts it at once. Both end in Start, which
 * fires the window's signal or, while a window is open, keeps the dialog for later. The
 * "dialogwindow.closed" statistic frees the window and opens the kept one.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Opens the older dialogs one at a time; the last to be asked for meanwhile waits its turn.</summary>
public sealed class StartDialogManager(Dialogs table, StartDialogManager.Transitions transitions)
    : IDisposable,
        IStepable
{
    private readonly List<IDisposable> _subscriptions = [];

    private const float TimePeriod = 4;

    private ScreenState _screenState;
    private bool _isGamePaused;
    private bool _isDialogWindowOpened;
    /// <summary>
    /// A new start signal replaces it and restarts the count; a key for which the table gives null
    /// cancels the wait.
    /// </summary>
    private Dialog? _delayed;
    private Dialog? _deferredDialog;
    private bool _isDeferredDialog;
    private float _timer;

    public bool IsPaused => _screenState != ScreenState.None || _isGamePaused;

    public void Step()
    {
        // The timer grows only while a dialog waits, since the first test cuts the second short.
        if (_delayed is not { } dialog || (_timer += Time.Delta) < TimePeriod)
            return;
        (_delayed, _timer) = (null, 0);
        Start(dialog);
    }

    [Inject]
    private void Listen(
        StatisticsHappened happened,
        StartDialog start,
        ScreenStateChange stateChange,
        Pause pause,
        UnloadLevel unload
    ) =>
        _subscriptions.AddRange([
            happened.Subscribe(OnStatistics),
            start.Subscribe(key => (_delayed, _timer) = (table.GetDialog(key), 0)),
            stateChange.Subscribe(state => _screenState = state),
            pause.Subscribe(isPaused => _isGamePaused = isPaused),
            unload.Subscribe(Dispose),
        ]);

    private void OnStatistics(string key, int amount)
    {
        if (key == "dialogwindow.closed")
        {
            // Must come before Start, which would otherwise defer the dialog again.
            _isDialogWindowOpened = false;
            if (_isDeferredDialog && _deferredDialog is { } deferred)
                Start(deferred);
            // The reference stays behind; this flag alone keeps the next close from reopening it.
            _isDeferredDialog = false;
            return;
        }
        if (table.GetDialog(key) is { } dialog)
            Start(dialog);
    }

    private void Start(Dialog dialog)
    {
        // There is one slot: if B and then C are asked for while A is open, C follows A and B is
        // dropped.
        if (_isDialogWindowOpened)
        {
            (_deferredDialog, _isDeferredDialog) = (dialog, true);
            return;
        }
        // Set before firing, so a request made while the window opens is deferred.
        _isDialogWindowOpened = true;
        transitions.DialogWindow.Fire(dialog);
    }

    /// <summary>The window that the manager opens.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public readonly OpenSignal<DialogWindowManager, Dialog> DialogWindow = windows.Window<
            DialogWindowManager,
            Dialog
        >();
    }

    public void Dispose()
    {
        // Also runs on level unload; the emptied list makes a second call harmless.
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
