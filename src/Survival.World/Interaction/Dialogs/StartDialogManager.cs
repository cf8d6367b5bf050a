using Survival.Core;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Opens the older dialogs one at a time; the last to be asked for meanwhile waits its turn.</summary>
public sealed class StartDialogManager(Dialogs table, WindowsController windows) : Subscriber, IStepable
{
    public const string ClosedEvent = "dialogwindow.closed";

    private const float TimePeriod = 4;

    private ScreenState _screenState;
    private bool _isGamePaused;
    private bool _isWindowOpened;
    private Dialog? _delayed;
    private Dialog? _deferred;
    private float _timer;

    public bool IsPaused => _screenState != ScreenState.None || _isGamePaused;

    public void Step()
    {
        if (_delayed is not { } dialog || (_timer += Time.Delta) < TimePeriod)
            return;
        _delayed = null;
        Start(dialog);
    }

    [Inject]
    private void Listen(StatisticsHappened happened, StartDialog start, ScreenStateChange stateChange, Pause pause) =>
        Keep(
            happened.Subscribe(OnStatistics),
            start.Subscribe(key => (_delayed, _timer) = (table.GetDialog(key), 0)),
            stateChange.Subscribe(state => _screenState = state),
            pause.Subscribe(isPaused => _isGamePaused = isPaused)
        );

    private void OnStatistics(string key, int amount)
    {
        var dialog = table.GetDialog(key);
        if (key == ClosedEvent)
            (dialog, _deferred, _isWindowOpened) = (_deferred, null, false);
        if (dialog is not null)
            Start(dialog);
    }

    private void Start(Dialog dialog)
    {
        if (_isWindowOpened)
        {
            _deferred = dialog;
            return;
        }
        _isWindowOpened = true;
        windows.Window<DialogWindowManager, Dialog>().Fire(dialog);
    }
}
