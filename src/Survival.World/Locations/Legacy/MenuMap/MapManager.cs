/*
 * Coordinates the older map window: it attaches the panels, hooks up the signals and keeps the
 * camera, the markers, the active place and the event card in step. Requests arrive as signals:
 * MarkerManager fires ZoomIn with a place, the camera's panel or a stray tap fires ZoomOut, and
 * the handlers here do the work. Show attaches the panels, while Listen registers the handlers and
 * then flies to the last place, or to the default one on first opening.
 */
using Survival.Core;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>The older world map of the menu: the places with their markers, the camera flights and the event card.</summary>
public sealed class MapManager : AbstractWindowManager
{
    private const string LaunchKey = "player.gameLaunch";
    private const string DefaultPlace = "Zavu";

    private readonly MapView _view;
    private readonly SidePanelManager _sidePanel;
    private readonly MapCameraManager _camera;
    private readonly EventPanelManager _eventPanel;
    private readonly MarkerManager _markers;
    private readonly MapSignals.ZoomIn _zoomIn;
    private readonly MapSignals.ZoomOut _zoomOut;
    private readonly WindowsController _windows;
    private readonly StatisticsManager _statistics;
    private readonly AnalyticsManager _analytics;
    private readonly AnnounceManager _updateCheck;
    private readonly PlayerManager _player;
    private readonly LevelManager _levels;
    /// <summary>
    /// Keeps a repeated Listen from registering the handlers, or sending the first-launch event, a
    /// second time.
    /// </summary>
    private bool _isListening;

    public MapManager(
        MapView view,
        SidePanelManager sidePanel,
        MapCameraManager camera,
        EventPanelManager eventPanel,
        MarkerManager markers,
        MapSignals.ZoomIn zoomIn,
        MapSignals.ZoomOut zoomOut,
        WindowsController windows,
        StatisticsManager statistics,
        AnalyticsManager analytics,
        AnnounceManager updateCheck,
        PlayerManager player,
        LevelManager levels
    )
        : base(view)
    {
        (_view, _sidePanel, _camera, _eventPanel, _markers, _zoomIn, _zoomOut) = (
            view,
            sidePanel,
            camera,
            eventPanel,
            markers,
            zoomIn,
            zoomOut
        );
        (_windows, _statistics, _analytics, _updateCheck, _player, _levels) = (
            windows,
            statistics,
            analytics,
            updateCheck,
            player,
            levels
        );
        TimeManager.OpenWindow();
    }

    /// <summary>The place last flown in to; the map opens on it again, even after flying back out.</summary>
    public ILocation? Active { get; private set; }

    public override void Show()
    {
        _sidePanel.Attach(_view.Transform);
        _camera.Attach(_view.Transform);
        _eventPanel.Attach(_view.Transform);
        base.Show();
    }

    public override void Listen()
    {
        if (_isListening)
            return;
        _isListening = true;
        _view.ListenClose(_windows.Open<ExitFromGameManagerForMap>);
        if (_statistics.Get(LaunchKey) == 0 && _statistics.GetGlobalEntry(LaunchKey) is null)
            _analytics.Event("game.session.start.first");
        _zoomIn.Listen(ZoomIn);
        _zoomOut.Listen(ZoomOut);
        _sidePanel.Listen();
        _camera.Listen();
        _markers.Listen();
        // The launch total has to reach 2; at 0 or 1 the announcements are not initialized.
        if (_statistics.GetEntry(LaunchKey).Total >= 2)
            _updateCheck.Initialize();
        // Comes after the zoom-in handler is registered, because Focus reaches the camera only
        // through that signal. It works with hidden markers too, unlike a tap.
        _markers.Focus(Active?.Uid ?? DefaultPlace);
    }

    // Hiding the window unhooks it, and leaving the menu may ask again.
    public override void Unlisten()
    {
        if (!_isListening)
            return;
        _isListening = false;
        base.Unlisten();
        _zoomIn.Unlisten(ZoomIn);
        _zoomOut.Unlisten(ZoomOut);
        _sidePanel.Unlisten();
        _camera.Unlisten();
        _markers.Unlisten();
    }

    private void ZoomIn(ILocation place)
    {
        // A request during a flight is dropped, not queued. The check stands before the camera
        // call, which itself sets IsPlaying.
        if (_camera.IsPlaying)
            return;
        _camera.ZoomIn(place);
        // New players, and anyone whose last scene was the splash, can leave the place only by the
        // zoom-out button.
        _camera.IsMissClickAllowed = !_player.IsNewPlayer && _levels.LastScene != SceneNames.SPLASH;
        // The map can reopen on the place that is already active, so the old one is unhooked
        // before the new one is hooked; otherwise its button would be listened to twice.
        Active?.Unlisten();
        Active = place;
        _markers.ShowMarkers(false);
        place.Listen();
        place.SetState(true);
        _eventPanel.Listen();
        _eventPanel.Open(place.Uid);
    }

    private void ZoomOut()
    {
        // Before the first flight in there is no active place, and the signal does nothing.
        if (_camera.IsPlaying || Active is not { } place)
            return;
        _camera.ZoomOut();
        _markers.ShowMarkers(true);
        place.Unlisten();
        place.SetState(false);
        _eventPanel.Hide();
        _eventPanel.Unlisten();
    }
}
