using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Route;

/// <summary>Makes the raft follow the wish to fly, and holds the flight state that the rest of the game reads.</summary>
public sealed class FlyManager(
    FlyView raft,
    RegenerateLocation regenerate,
    LocationSettings strip,
    StatisticsAdd statistics,
    AlertsShow alertsShow,
    AlertsHide alertsHide
) : Subscriber, ITickable
{
    private const float CheckPeriod = 1;

    private static readonly RunLocal<State> Shared = new(() => new());

    private readonly List<(Action OnFlyUp, Action OnLanding)> _listeners = [];
    private float _timer;
    private bool _isNowFly,
        _nowAutomaticLanding;
    private int _currentTile;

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
        return R3.Disposable.Create(() => _listeners.Remove((onFlyUp, onLanding)));
    }

    public void SetStartPosition(Vector3 position, float angle)
    {
        (raft.Position, raft.Angle) = (position, angle);
        Publish();
    }

    public void SetStartPosition(Vector3 position, Vector3 watchPoint) =>
        SetStartPosition(
            position,
            float.RadiansToDegrees(MathF.Atan2(watchPoint.X - position.X, watchPoint.Z - position.Z)) - 90
        );

    public void StopFlight() => raft.StopFlight();

    public Vector3 GetBackward() => -raft.Transform.Forward;

    public void Reset()
    {
        _currentTile = 0;
        raft.Reset();
    }

    public void Tick()
    {
        Publish();
        if (!StoryProgress.TutorialDone && raft.TileIsFlied(strip.CELL_SIZE, _currentTile))
            regenerate.Fire(++_currentTile);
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

    [Inject]
    private void Subscribe(PauseSettings pause) => Keep(pause.Subscribe(raft.SetPause));

    private void Publish()
    {
        var state = Shared.Value;
        (state.Position, state.Forward, state.Angle, state.IsLandingOrTakeOff) = (
            raft.Position,
            raft.Transform.Forward,
            raft.Angle,
            raft.IsChangeAltitude
        );
    }

    private void TakeOff()
    {
        raft.Up();
        _listeners.ToList().ForEach(listener => listener.OnFlyUp());
        (_isNowFly, Shared.Value.IsOnSand) = (true, false);
    }

    private void Land()
    {
        if (_nowAutomaticLanding)
        {
            if (raft.IsAutomaticPointReached())
            {
                _nowAutomaticLanding = raft.IsFlightEnable = false;
                alertsHide.Fire(AlertTypes.Second);
            }
            raft.AutomaticLanding(NonStopZonesManager.NearestLandingPoint);
        }
        else if (NonStopZonesManager.IsNonStopZoneNow)
        {
            alertsShow.Fire("Automatic.Landing");
            _nowAutomaticLanding = true;
        }
        else
        {
            _nowAutomaticLanding = false;
            raft.Down();
            _isNowFly = false;
        }
    }

    private void TouchDown()
    {
        raft.StopDown();
        _listeners.ToList().ForEach(listener => listener.OnLanding());
        (StopLanding, Shared.Value.IsOnSand) = (false, true);
        statistics.Fire("raft.landing", 1);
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
}
