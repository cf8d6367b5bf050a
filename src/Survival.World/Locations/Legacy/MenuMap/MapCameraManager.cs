/*
 * Runs the map camera's two timeline flights and routes the input of its panel. The zoom-out
 * button and an allowed stray tap only fire the ZoomOut signal; MapManager hears it and calls
 * ZoomOut here, so that the place, the markers and the event card change along with the camera.
 * Drags go to MapControls as degrees. Shot, _isZoomed and IsPlaying together decide whether a
 * flight may start.
 */
using Survival.Ui;

namespace Survival.Locations;

/// <summary>Flies the map camera in to a place and back out, and turns it with drags while it is out.</summary>
public sealed class MapCameraManager : IPanel
{
    private const float DragDegrees = 12;

    private readonly CameraPanel _panel;
    private readonly MapControls _controls;
    private readonly Dummy _dummy;
    private readonly TimelinePlayer[] _paths;
    private readonly MapSignals.ZoomOut _zoomOut;
    private readonly Misclick _misclick;
    private readonly MyVideoPlayer _video;
    private readonly Loading _loading;
    private bool _isZoomed;

    public MapCameraManager(
        CameraPanel panel,
        MapControls controls,
        Dummy dummy,
        CameraPaths paths,
        MapSignals.ZoomOut zoomOut,
        Misclick misclick,
        MyVideoPlayer video,
        Loading loading
    )
    {
        (_panel, _controls, _dummy, _paths, _zoomOut, _misclick, _video, _loading) = (
            panel,
            controls,
            dummy,
            paths.Paths,
            zoomOut,
            misclick,
            video,
            loading
        );
        panel.TakeControls(controls);
    }

    public string Uid => "CameraManager";

    public bool IsPlaying { get; private set; }

    public CameraShot Shot { get; private set; } = CameraShot.Far;

    /// <summary>Whether a tap beside everything flies back out; the zoom-out button always does.</summary>
    public bool IsMissClickAllowed { get; set; }

    public void Attach(Transform parent) => _panel.Attach(parent);

    public void Detach() => _panel.Detach();

    public void Listen()
    {
        _misclick.Listen(OnMissClick);
        _panel.ZoomOut.Listen(_zoomOut.Fire);
        _panel.Home.Listen(() => _video.ShowVideo(() => _loading.LoadScene(SceneNames.GAME)));
        // A drag value of 0.5 turns the stand by 6 degrees. The vertical value is negated, and
        // MapControls holds the tilt between -20 and 25.
        _panel.Touchpad.Listen(x => _controls.Yaw(x * DragDegrees), y => _controls.Pitch(-y * DragDegrees));
    }

    public void Unlisten()
    {
        _misclick.Unlisten(OnMissClick);
        _panel.Unlisten();
        _panel.Touchpad.Unlisten();
    }

    public void ZoomIn(ILocation place)
    {
        if (Shot != CameraShot.Close)
        {
            // The stand glides after the dummy, so moving it carries the camera to the place while
            // the path moves the camera within the stand.
            _dummy.Transform.Position = place.GetPosition();
            Play(_paths[0]);
            Shot = CameraShot.Close;
        }
        // Set even when the camera is already close and no flight starts, so drags stay blocked
        // while a place is open.
        _panel.Touchpad.Block = true;
        _isZoomed = true;
    }

    /// <summary>
    /// The dummy stays where it is, so the camera rises above the place it was looking at.
    /// </summary>
    public void ZoomOut()
    {
        if (IsPlaying || !_isZoomed)
            return;
        Play(_paths[1]);
        Shot = CameraShot.Far;
        _panel.Touchpad.Block = false;
        _isZoomed = false;
    }

    private void Play(TimelinePlayer path)
    {
        if (IsPlaying)
            return;
        IsPlaying = true;
        path.Play();
        // A real-time timer as long as the path clears the flag; until then MapManager drops
        // requests to fly.
        Delay.RealSeconds(path.Duration, () => IsPlaying = false);
    }

    private void OnMissClick()
    {
        if (IsMissClickAllowed)
            _zoomOut.Fire();
    }
}
