using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.Route;

/// <summary>The player (true) or a raft part (false) crossed the edge of the location.</summary>
public sealed class WorldBorderReached : Signal<bool>;

/// <summary>An edge of a location.</summary>
public interface IWorldBorder
{
    void Activate(bool isActivate);
}

/// <summary>A border that stays inert for a moment after the location is set up.</summary>
public abstract class AbstractWorldBorder : Component, IWorldBorder
{
    internal const string Alert = "WorldBorder";

    private const float ArmingTime = 1;

    protected bool _isActivate;

    public void Activate(bool isActivate)
    {
        if (isActivate)
            Delay.RealSeconds(ArmingTime, () => _isActivate = true, this);
        else
            _isActivate = false;
    }
}

/// <summary>Ends the visit when the raft flies across it.</summary>
public sealed class WorldBorderExitFromScene : AbstractWorldBorder, ITriggerListener
{
    // Our components find what they work with themselves, the first time they need it.
    private WorldBorderReached? _worldBorderReached;
    private MovementController? _movement;

    public void OnTriggerEnter(Collider other)
    {
        if (!_isActivate)
            return;
        if ((_movement ??= TryResolve<MovementController>()) is not { IsOutRaftNow: false })
            return;
        if (other.SceneObject.Tag is not ("Player" or "Build"))
            return;
        if ((_worldBorderReached ??= TryResolve<WorldBorderReached>()) is not { } reached)
        {
            Log.Error("WorldBorderReached is null");
            return;
        }
        _isActivate = false;
        reached.Fire(other.SceneObject.Tag == "Player");
    }
}

/// <summary>Warns a player on foot and turns them round.</summary>
public sealed class WorldBorderAlertCollider : AbstractWorldBorder, ITriggerListener
{
    private const float Swerve = 30,
        LookDistance = 5,
        TurnTime = 0.5f;

    private PlayerLookAt? _playerLookAt;
    private MovementController? _movement;
    private AlertsShow? _alerts;

    public void OnTriggerEnter(Collider other)
    {
        if (
            other.SceneObject.Tag != "Player"
            || (_movement ??= TryResolve<MovementController>()) is not { IsOutRaftNow: true }
        )
            return;
        (_alerts ??= Resolve<AlertsShow>()).Fire(Alert);
        var back = Vector3.Transform(-other.Transform.Forward, Quaternion.Euler(0, Swerve, 0));
        (_playerLookAt ??= Resolve<PlayerLookAt>()).Fire(other.Transform.Position + back * LookDistance, TurnTime);
    }
}

/// <summary>Warns whoever enters it, though not too often.</summary>
public sealed class WorldBorderAlertTrigger : Component, ITriggerListener
{
    private const float QuietTime = 3;

    private AlertsShow? _alertsShow;
    private float _pause;

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != "Player" || Time.Now < _pause)
            return;
        (_alertsShow ??= Resolve<AlertsShow>()).Fire(AbstractWorldBorder.Alert);
        _pause = Time.Now + QuietTime;
    }
}

/// <summary>Keeps a border centred on the raft during the tutorial's flight.</summary>
public sealed class WorldBorderShifter : Component
{
    private FlyView? _flyView;
    private RegenerateLocation? _regenerateLocation;
    private IDisposable? _listening;

    protected override void OnStart()
    {
        (_flyView, _regenerateLocation) = (Resolve<FlyView>(), Resolve<RegenerateLocation>());
        _listening = _regenerateLocation.Subscribe(_ => Transform.Position = _flyView.Position);
    }

    protected override void OnDestroyed() => _listening?.Dispose();
}
