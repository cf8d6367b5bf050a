using Survival.Player;

namespace Survival.Ai;

/// <summary>Tells a brain every so often whether its creature has noticed its prey.</summary>
public abstract class AbstractLocator : PeriodicComponent, ILocator
{
    protected const float StopRadius = 0.5f;

    public bool Pause
    {
        set => Enabled = !value;
    }

    protected float Radius { get; private set; } = 10;
    protected ILocatorController? Controller { get; private set; }
    protected float DistanceToPlayer => Vector3.Distance(Resolve<Movement>().Position, Transform.Position);
    protected override float Period => 1;

    public virtual void InitializeLocator(ILocatorController controller, float radius) =>
        (Controller, Radius) = (controller, radius);
}

/// <summary>Notices a player within its radius.</summary>
public sealed class PlayerLocator : AbstractLocator
{
    protected override void Run() => Controller?.Locate = DistanceToPlayer > StopRadius && DistanceToPlayer < Radius;
}

/// <summary>Notices the most important target that stands on sand.</summary>
public sealed class MonsterLocator : AbstractLocator
{
    /// <summary>Each target looked at tells the brain in turn; the first one on sand is handed over and ends the look.</summary>
    protected override void Run()
    {
        foreach (var target in Resolve<IEnemyTargetsManager>().GetAll())
        {
            bool counts =
                Collisions.Raycast(target.GetPosition(), Vector3.Down, out var ground, 1, LayerMask.Of("Default"))
                && ground.Object.Tag == "Sand"
                && Vector3.Distance(target.GetPosition(), Transform.Position) > StopRadius;
            Controller?.Locate = counts;
            if (!counts)
                continue;
            Controller?.LocateTarget = target;
            return;
        }
    }
}
