/*
 * Opens the helm's window and switches the camera when the helm is taken or left. While it is
 * held, a step back that leaves a window count of one opens the helm again, without asking for the
 * drive to start.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Route;

/// <summary>Opens and closes the helm, and returns to it from windows opened over it.</summary>
public sealed class FlightManager(WindowsController windows, FlyCameraManager camera, Pause pause, OnBack onBack)
    : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private bool _isInterfaceEnable;

    [Inject]
    private void Subscribe(FlightInterfaceEnable enable) =>
        _subscriptions.AddRange([enable.Subscribe(OnEnable), onBack.Subscribe(OnBack)]);

    private void OnEnable(bool on)
    {
        // Set before the back signal is fired below: OnBack hears that signal too, and would
        // otherwise be able to reopen the helm being left.
        _isInterfaceEnable = on;
        if (on)
            Open(true);
        else
            onBack.Fire();
        camera.ChangeCamera(on);
    }

    private void OnBack()
    {
        if (_isInterfaceEnable && windows.OpenWindows() == 1)
            Open(false);
    }

    private void Open(bool go)
    {
        windows.Open<FlightInterfaceManager, bool>(go);
        pause.Fire(false);
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
