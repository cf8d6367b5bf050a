using Survival.Building;
using Survival.Core;
using Survival.Locations;
using Survival.Player;
using Survival.Ui;

namespace Survival.Route;

/// <summary>The helm: the drive, the brake before rocks, and the ways of leaving it.</summary>
public sealed class FlightInterfaceManager(
    FlightInterfaceView view,
    FlyView raft,
    FlyRotationManager rotation,
    IFlightBrakeChecker brake,
    FlightInterfaceEnable enable,
    Lazy<List<IPanel>> panels,
    HudPanelView hud,
    Shading shading,
    WindowsController windows,
    AudioPlayer audio,
    PlayerStatus status,
    NewBuildProxyHelper parts,
    AlertsShow alerts,
    StatisticsAdd statistics,
    MapLocationExit exit
) : AbstractWindowManager(view), IOpen<bool>, ITickable, IDisposable
{
    private const float FadeTime = 0.6f;

    private static readonly string[] CarriedPanels =
    [
        "Health",
        "Alerts",
        "FlightBars",
        "Compass",
        "EffectPanelManager",
        "Splash",
        "ConditionQuest",
        "RoundPointer",
        "Treasures",
        "UsefulHints",
    ];

    private IDisposable? _listening;
    private Propeller? _propeller;
    private bool _goAfterOpen,
        _isEngineHeard,
        _needStopFlightSound,
        _isLeaving,
        _isDriveWanted;

    public void Dispose() => _listening?.Dispose();

    public void Open(bool goAfterOpen) => _goAfterOpen = goAfterOpen;

    public override void Show()
    {
        base.Show();
        MovePanels(view.Panels.Transform);
        var go = _goAfterOpen;
        _goAfterOpen = false;
        // Back from a window opened over the helm, it fades in as well, with the drive as it was; a fade already on
        // screen (the tutorial's restart) is left to end with what it has to do.
        if (go)
            shading.ShowFromDark(() => SetFlightEnable(!_isLeaving), FadeTime);
        else if (!_isLeaving && !shading.Visible)
            shading.ShowFromDark(null, FadeTime);
    }

    public override void Listen() =>
        view.Listen(
            OnGo,
            rotation.OnLeft,
            rotation.OnRight,
            Leave,
            () => windows.Open<IJournalWindow, Action?>(null),
            windows.Open<IPauseWindow>
        );

    public void Go() => SetFlightEnable(!raft.IsFlightEnable);

    public void SetFlightEnable(bool on)
    {
        raft.IsFlightEnable = on;
        _isDriveWanted = on;
        _needStopFlightSound = !on;
        if (on && !_isEngineHeard)
            audio.PlayLoop("sound_engine");
        _isEngineHeard |= on;
        if (_propeller is not { IsDestroyed: false })
            _propeller = parts.GetAll().Find(part => part.Value.Uid == "Engine")?.Object?.GetInChildren<Propeller>();
    }

    public void FinishFlight()
    {
        SetFlightEnable(false);
        Leave();
    }

    public void Exit()
    {
        _isLeaving = false;
        rotation.Stop();
        SetFlightEnable(false);
        enable.Fire(false);
        MovePanels(hud.Transform);
    }

    public void Tick()
    {
        FollowSpeed();
        if (!view.SceneObject.IsActive || _isLeaving)
            return;
        view.ShowDrive(raft.IsFlightEnable);
        if (FlightEnergySaver.FLY_ENERGY < 1 || !FlyManager.IsFly || status.Hunger.Value < 1 || status.Thirst.Value < 1)
        {
            FinishFlight();
            brake.StopCheck();
            if (raft.IsObstacleStop)
                raft.IsObstacleStop = false;
        }
        else if (brake.IsObstacleForward() != raft.IsObstacleStop)
        {
            if (!raft.IsObstacleStop)
                alerts.Fire("AlertObstacle");
            raft.IsObstacleStop = !raft.IsObstacleStop;
            // Clearing the stop switches the drive on again. A raft that was stopped with the go button and met a
            // rock while it slowed down stays stopped once it is turned away, rather than setting off by itself.
            if (!raft.IsObstacleStop && !_isDriveWanted)
                raft.IsFlightEnable = false;
        }
    }

    [Inject]
    private void Subscribe(WorldBorderReached border) => _listening = border.Subscribe(OnBorder);

    private void FollowSpeed()
    {
        var speed = MathF.Min(1, raft.NormalizeCurrentSpeedX);
        _propeller?.Speed = speed;
        if (!_isEngineHeard)
            return;
        audio.SetLoopVolume(speed);
        if (speed > 0 || !_needStopFlightSound)
            return;
        _isEngineHeard = _needStopFlightSound = false;
        audio.StopLoop();
    }

    private void OnGo()
    {
        if (raft.IsObstacleStop)
        {
            alerts.Fire("NeedRotate");
            return;
        }
        statistics.Fire("flight.button.click", 1);
        Go();
    }

    private void Leave()
    {
        if (_isLeaving)
            return;
        _isLeaving = true;
        shading.ShowFromLight(Exit, FadeTime);
    }

    // The player on the raft can cross before the raft does; the helm is closed then too, or it would stay open over
    // the map.
    private void OnBorder(bool isPlayer)
    {
        Exit();
        if (!isPlayer)
            raft.StopFlight();
        exit.Fire();
    }

    private void MovePanels(Transform parent)
    {
        foreach (var uid in CarriedPanels)
            panels.Value.Find(panel => panel.Uid == uid)?.Attach(parent);
    }
}
