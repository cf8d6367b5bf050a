using Survival.Player;

namespace Survival.Ai;

/// <summary>Tells a brain every so often whether its creature has noticed its prey.</summary>
public abstract class AbstractLocator : PeriodicComponent, ILocator, IPause
{
    protected float _timeInterval = 1;
    protected ILocatorController? _locatorController;

    /// <summary>Paused, the look stops; resumed, it starts again at once, as when the locator is enabled.</summary>
    public virtual bool Pause
    {
        set => Enabled = !value;
    }

    protected override float Period => _timeInterval;

    public virtual void InitializeLocator(ILocatorController controller, float radius) =>
        _locatorController = controller;

    protected abstract void Locate();

    protected override void Run()
    {
        if (_locatorController is not null)
            Locate();
    }
}

/// <summary>Notices a player within its radius.</summary>
public sealed class PlayerLocator : AbstractLocator
{
    private float _startRadius = 10;
    private readonly float _stopRadius = 0.5f;
    private float _sqrStartRadius = 100;
    private float _sqrStopRadius = 0.25f;

    // Our player's body is found through the container rather than by its object's name.
    private Transform? _player;

    public override void InitializeLocator(ILocatorController controller, float radius)
    {
        _startRadius = radius;
        _sqrStartRadius = radius * radius;
        _locatorController = controller;
    }

    protected override void OnStart()
    {
        _player = TryResolve<Movement>()?.Transform;
        _sqrStopRadius = _stopRadius * _stopRadius;
    }

    protected override void Locate()
    {
        if (_player is null || _locatorController is null)
            return;
        var distance = Vector3.DistanceSquared(_player.Position, Transform.Position);
        _locatorController.Locate = _sqrStopRadius < distance && distance < _sqrStartRadius;
    }
}
