/*
 * Passes marker signals on to the HUD view: the constructor subscribes to the add, remove and
 * unload signals, and the add and remove handlers reach the view only outside sandbox mode. The
 * subscriptions last from construction until the level unloads, so Listen and Unlisten have
 * nothing to do.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>The HUD panel that draws the older markers.</summary>
public sealed class HudMarkerManager : IHud, ILateStepable
{
    private readonly UIHudMarkerView _view;
    private readonly ListenMarker _listenMarker;
    private readonly UnlistenMarker _unlistenMarker;
    private readonly UnloadLevel _unloadLevel;
    private readonly IDisposable _createListening,
        _removeListening;
    private IDisposable? _unloadListening;

    public HudMarkerManager(
        UIHudMarkerView view,
        ListenMarker listenMarker,
        UnlistenMarker unlistenMarker,
        UnloadLevel unloadLevel
    )
    {
        (_view, _listenMarker, _unlistenMarker, _unloadLevel) = (view, listenMarker, unlistenMarker, unloadLevel);
        _createListening = _listenMarker.Subscribe(CreateMarker);
        _removeListening = _unlistenMarker.Subscribe(RemoveMarker);
        _unloadListening = _unloadLevel.Subscribe(OnUnloadLevel);
    }

    public string Uid => "Markers";
    public bool IsPaused => !_view.SceneObject.IsActive;

    public void Attach(Transform parent) => _view.Attach(parent);

    public void Detach() { }

    public void Listen() { }

    public void Unlisten() { }

    public void LateStep() => _view.Refresh();

    public void CreateMarker(Marker marker)
    {
        // The flag is read at each signal, not once at construction, so a change of mode takes
        // effect with the next marker.
        if (!SaveGameManager.SandboxEnabled)
            _view.OnCreate(marker);
    }

    public void RemoveMarker(Marker marker)
    {
        if (!SaveGameManager.SandboxEnabled)
            _view.OnRemove(marker);
    }

    /// <summary>
    /// A uid that has no panel is passed over without an error, because Find then gives null.
    /// </summary>
    public void ChangeMarker(string uid, string frame) => _view.Find(uid)?.SetRomb(frame);

    public void ChangeMarkerColor(string uid, Color color) => _view.Find(uid)?.SetColor(color, color);

    /// <summary>The scene goes with its panels: the manager only stops listening.</summary>
    private void OnUnloadLevel()
    {
        // Without this the signals would keep calling into a view whose scene is gone.
        _createListening.Dispose();
        _removeListening.Dispose();
        _unloadListening?.Dispose();
        _unloadListening = null;
    }
}
