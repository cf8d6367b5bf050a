/*
 * Turns the shared wish IsFly into take-offs and landings of FlyView, and mirrors the raft's pose
 * into static state for other classes. Tick publishes the pose, finishes a touch-down if
 * StopLanding was raised, and about once a second compares IsFly with _isNowFly to call TakeOff or
 * Land. A landing has two stages: Land starts the descent, and TouchDown ends it after
 * LandingLocator, for one, has set StopLanding. In a non-stop zone, Land first steers to the
 * nearest landing point over several checks.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Route;

/// <summary>Makes the raft follow the wish to fly, and holds the flight state that the rest of the game reads.</summary>
public sealed class FlyManager : IDisposable, ITickable
{
    private readonly List<IDisposable> _subscriptions = [];

    /// <summary>
    /// Seconds of real time between looks at IsFly; a wish made and withdrawn between two looks
    /// moves nothing.
    /// </summary>
    private const float CheckPeriod = 1;

    /// <summary>
    /// Backs the static properties, so that LandingLocator and ManAttacher can ask for a landing
    /// without a reference to this manager.
    /// </summary>
    private static readonly RunLocal<State> Shared = new(() => new());

    private readonly FlyView _flyView;
    private readonly RegenerateLocation _regenerate;
    private readonly LocationSettings _locationSettings;
    private readonly StatisticsAdd _statistics;
    private readonly AlertsShow _alertsShow;
    private readonly AlertsHide _alertsHide;
    private readonly List<(Action OnFlyUp, Action OnLanding)> _listeners = [];
    private float _timer;
    /// <summary>
    /// What the raft was last told to do, where IsFly is what is wished. It turns false when the
    /// descent begins, not at touch-down.
    /// </summary>
    private bool _isNowFly,
        _nowAutomaticLanding;
    private int _currentTile;

    public FlyManager(
        FlyView raft,
        RegenerateLocation regenerate,
        LocationSettings strip,
        PauseSettings pauseSettings,
        StatisticsAdd statistics,
        AlertsShow alertsShow,
        AlertsHide alertsHide
    )
    {
        (_flyView, _regenerate, _locationSettings) = (raft, regenerate, strip);
        (_statistics, _alertsShow, _alertsHide) = (statistics, alertsShow, alertsHide);
        _subscriptions.Add(pauseSettings.Subscribe(_flyView.SetPause));
    }

    public static bool IsFly
    {
        get => Shared.Value.IsFly;
        set => Shared.Value.IsFly = value;
    }
    public static bool IsFuelEnd
    {
        get => Shared.Value.IsFuelEnd;
        set => Shared.Value.IsFuelEnd = value;
    }
    public static int FlyTime
    {
        get => Shared.Value.FlyTime;
        set => Shared.Value.FlyTime = value;
    }

    /// <summary>Asks to finish the touch-down on the next frame.</summary>
    public static bool StopLanding
    {
        get => Shared.Value.StopLanding;
        set => Shared.Value.StopLanding = value;
    }
    public static bool IsOnSand => Shared.Value.IsOnSand;
    public static bool IsLandingOrTakeOff => Shared.Value.IsLandingOrTakeOff;
    public static Vector3 Position => Shared.Value.Position;
    public static Vector3 Forward => Shared.Value.Forward;
    public static float Angle => Shared.Value.Angle;

    /// <summary>
    /// Hears of take-offs and landings until the result is disposed. Every listener is told: with one pair kept, the
    /// sand monster that registers on its spawn would leave the music deaf to every later flight.
    /// </summary>
    public IDisposable Listen(Action onFlyUp, Action onLanding)
    {
        _listeners.Add((onFlyUp, onLanding));
        // Tuples compare by value, so if the same two delegates are registered twice, each
        // disposal takes out one pair.
        return R3.Disposable.Create(() => _listeners.Remove((onFlyUp, onLanding)));
    }

    public void SetStartPosition(Vector3 position, float angle)
    {
        (_flyView.Position, _flyView.Angle) = (position, angle);
        // Published at once, so that readers of the static pose need not wait for the next Tick.
        Publish();
    }

    /// <summary>Turns the raft's travel axis (+x) to the watch point; the yaw is read back as an Euler angle, 0 to 360.</summary>
    public void SetStartPosition(Vector3 position, Vector3 watchPoint)
    {
        // Atan2(x, z) measures from +z, and subtracting 90 moves the zero to +x. A point along +x
        // gives 90 - 90 = 0; one along +z gives 0 - 90 = -90, which the next line wraps to 270.
        var yaw = float.RadiansToDegrees(MathF.Atan2(watchPoint.X - position.X, watchPoint.Z - position.Z)) - 90;
        SetStartPosition(position, (yaw % 360 + 360) % 360);
    }

    public void StopFlight() => _flyView.StopFlight();

    public Vector3 GetBackward() => -_flyView.Transform.Forward;

    public void Reset()
    {
        // The tile count and the raft's x go back together, because TileIsFlied measures one
        // against the other.
        _currentTile = 0;
        _flyView.Reset();
    }

    public void Tick()
    {
        Publish();
        // The increment comes first, so crossing the end of tile 0 fires 1. At most one tile is
        // reported per frame.
        if (!StoryProgress.TutorialDone && _flyView.TileIsFlied(_locationSettings.CELL_SIZE, _currentTile))
            _regenerate.Fire(++_currentTile);
        // Stands before the timer check, so a touch-down takes effect in this frame and not up to
        // a second later.
        if (StopLanding)
            TouchDown();
        if (Time.RealTime < _timer)
            return;
        _timer = Time.RealTime + CheckPeriod;
        if (_isNowFly && !IsFly)
            Land();
        else if (!_isNowFly && IsFly)
            TakeOff();
    }

    private void Publish()
    {
        var state = Shared.Value;
        (state.Position, state.Forward, state.Angle, state.IsLandingOrTakeOff) = (
            _flyView.Position,
            _flyView.Transform.Forward,
            _flyView.Angle,
            _flyView.IsChangeAltitude
        );
    }

    private void TakeOff()
    {
        _flyView.Up();
        // Walks a copy of the list, so a listener may dispose its registration or add another
        // while being called.
        _listeners.ToList().ForEach(listener => listener.OnFlyUp());
        (_isNowFly, Shared.Value.IsOnSand) = (true, false);
    }

    /// <summary>
    /// Runs on each check while the raft still counts as flying but IsFly is false. Outside a
    /// non-stop zone it descends at once. Inside one, the first check shows the alert and the
    /// following ones pass FlyView the nearest landing point. On arrival the drive is switched off
    /// and the alert hidden; the check after that looks at the zone again and descends if it is
    /// clear.
    /// </summary>
    private void Land()
    {
        if (_nowAutomaticLanding)
        {
            if (_flyView.IsAutomaticPointReached())
            {
                _nowAutomaticLanding = _flyView.IsFlightEnable = false;
                _alertsHide.Fire(AlertTypes.Second);
            }
            _flyView.AutomaticLanding(NonStopZonesManager.NearestLandingPoint);
        }
        else if (NonStopZonesManager.IsNonStopZoneNow)
        {
            _alertsShow.Fire("Automatic.Landing");
            _nowAutomaticLanding = true;
        }
        else
        {
            _nowAutomaticLanding = false;
            _flyView.Down();
            _isNowFly = false;
        }
    }

    private void TouchDown()
    {
        _flyView.StopDown();
        _listeners.ToList().ForEach(listener => listener.OnLanding());
        (StopLanding, Shared.Value.IsOnSand) = (false, true);
        _statistics.Fire("raft.landing", 1);
    }

    private sealed class State
    {
        public bool IsFly,
            IsFuelEnd,
            StopLanding,
            IsOnSand,
            IsLandingOrTakeOff;
        public int FlyTime;
        public Vector3 Position,
            Forward;
        public float Angle;
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
