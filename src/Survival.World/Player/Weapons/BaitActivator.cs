using Survival.Core;
using Survival.Route;
using Survival.Ui;

namespace Survival.Player;

/// <summary>
/// On a thrown bait: sets it rattling once its flight is broken (its sideways speed changes), and removes it once it is
/// left far behind.
/// </summary>
public sealed class BaitActivator : Component
{
    private float _maxDistance,
        _sideSpeed;
    private Transform? _player;
    private Action<SceneObject>? _onActivate;
    private bool _isActivate;

    public void SetDestroyParameters(float maxDistance, Transform player) =>
        (_maxDistance, _player) = (maxDistance, player);

    public void Listen(Action<SceneObject> onActivate) => _onActivate = onActivate;

    public void Activate()
    {
        _isActivate = true;
        _onActivate?.Invoke(SceneObject);
    }

    protected override void OnUpdate()
    {
        if (SceneObject.Get<RigidBody>() is not { } body)
            return;
        if (_sideSpeed == 0)
            _sideSpeed = body.Velocity.X;
        if (_isActivate)
        {
            Resolve<NoiseHappened>().Fire(NoiseType.Bait);
            if (_player is not null && Vector3.Distance(_player.Position, Transform.Position) >= _maxDistance)
            {
                _onActivate = null;
                SceneObject.Destroy();
            }
        }
        else if (!Maths.Approximately(body.Velocity.X, _sideSpeed))
            Activate();
    }
}
