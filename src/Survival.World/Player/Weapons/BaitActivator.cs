/*
 * Watches the body of a thrown bait on each update. The first sideways speed other than zero is
 * kept as the reference, and a departure from it calls Activate, which tells the listener. From
 * then on the bait makes noise and checks its distance to the player, destroying itself at the
 * limit.
 */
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
    private RigidBody? _rigidBody;
    private bool _isActivate;
    private Action<SceneObject>? _onActivate;
    private Transform? _player;
    private float _maxDistance;
    private float _velocityX;
    private NoiseHappened? _noiseHappened;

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
        if ((_rigidBody ??= SceneObject.Get<RigidBody>()) is not { } body)
            return;
        // While the reference is still zero it is taken again, so the initial push is not mistaken
        // for an impact. A reference of 5 followed by a speed of 3 activates the bait.
        if (_velocityX == 0)
            _velocityX = body.Velocity.X;
        if (_isActivate)
        {
            (_noiseHappened ??= Resolve<NoiseHappened>()).Fire(NoiseType.Bait);
            // Distance counts only after activation, so a bait still in flight is not removed by
            // this check.
            if (_player is not null && Vector3.Distance(_player.Position, Transform.Position) >= _maxDistance)
            {
                _onActivate = null;
                SceneObject.Destroy();
            }
        }
        else if (!Maths.Approximately(body.Velocity.X, _velocityX))
            Activate();
    }
}
