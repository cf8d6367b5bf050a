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
