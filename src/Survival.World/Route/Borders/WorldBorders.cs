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
    public const string Alert = "WorldBorder";

    private const float ArmingTime = 1;

    protected bool IsActivate { get; set; }

    public void Activate(bool isActivate)
    {
        if (isActivate)
            Delay.RealSeconds(ArmingTime, () => IsActivate = true, this);
        else
            IsActivate = false;
    }
}

/// <summary>Ends the visit when the raft flies across it.</summary>
public sealed class WorldBorderExitFromScene : AbstractWorldBorder, ITriggerListener
{
    public void OnTriggerEnter(Collider other)
    {
        if (
            !IsActivate
            || other.SceneObject.Tag is not ("Player" or "Build")
            || Resolve<MovementController>().IsOutRaftNow
        )
            return;
        IsActivate = false;
        Resolve<WorldBorderReached>().Fire(other.SceneObject.Tag == "Player");
    }
}

/// <summary>Warns a player on foot and turns them round.</summary>
public sealed class WorldBorderAlertCollider : AbstractWorldBorder, ITriggerListener
{
    private const float Swerve = 30,
        LookDistance = 5,
        TurnTime = 0.5f;

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != "Player" || !Resolve<MovementController>().IsOutRaftNow)
            return;
        Resolve<AlertsShow>().Fire(Alert);
        var back = Vector3.Transform(-other.Transform.Forward, Quaternion.Euler(0, Swerve, 0));
        Resolve<PlayerLookAt>().Fire(other.Transform.Position + back * LookDistance, TurnTime);
    }
}

/// <summary>Warns whoever enters it, though not too often.</summary>
public sealed class WorldBorderAlertTrigger : Component, ITriggerListener
{
    private const float QuietTime = 3;

    private float _pause;

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != "Player" || Time.Now < _pause)
            return;
        Resolve<AlertsShow>().Fire(AbstractWorldBorder.Alert);
        _pause = Time.Now + QuietTime;
    }
}

/// <summary>Keeps a border centred on the raft during the tutorial's flight.</summary>
public sealed class WorldBorderShifter : Component
{
    private IDisposable? _listening;

    protected override void OnStart() =>
        _listening = Resolve<RegenerateLocation>().Subscribe(_ => Transform.Position = Resolve<FlyView>().Position);

    protected override void OnDestroyed() => _listening?.Dispose();
}
