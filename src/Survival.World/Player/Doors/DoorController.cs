namespace Survival.Player;

public interface IPlayerDetect
{
    void PlayerDetect(bool isInside);
}

/// <summary>On a door's leaf: swings it open away from a creature, and shut again. A player in the doorway keeps it shut.</summary>
public sealed class DoorController : Component, ITriggerListener, IContactListener, IPlayerDetect
{
    private Quaternion _defaultRotate;
    private Transform? _player;
    private bool _collide,
        _isPlayerStay,
        _isCollision,
        _isPlayerBlockedDoor;

    public float OpenAngle { get; init; } = 85;

    /// <summary>Degrees a frame while it opens.</summary>
    public float Step { get; init; } = 4;

    /// <summary>Degrees a second while it shuts.</summary>
    public float CloseSpeed { get; init; } = 90;
    public bool RightSideOpen { get; init; }

    public void PlayerDetect(bool isInside) => _isPlayerStay = isInside;

    public void OnTriggerEnter(Collider other)
    {
        if (!IsWalker(other.SceneObject))
            return;
        if (other.SceneObject.Tag == "Player")
            _isPlayerBlockedDoor = true;
        else if (!_isPlayerBlockedDoor)
            _isPlayerStay = true;
        (_player, _collide) = (other.Transform, !_isCollision);
        if (SceneObject.Get<AudioSource>() is { IsPlaying: false } creak)
            creak.Play();
    }

    public void OnTriggerExit(Collider other)
    {
        if (!IsWalker(other.SceneObject))
            return;
        if (other.SceneObject.Tag == "Player")
            _isPlayerBlockedDoor = false;
        else
            _isPlayerStay = false;
        (_player, _collide) = (null, false);
    }

    public void OnContactEnter(Contact contact) => _isCollision |= Jams(contact.Object);

    public void OnContactExit(Contact contact) => _isCollision &= !Jams(contact.Object);

    protected override void OnStart() => _defaultRotate = Transform.LocalRotation;

    protected override void OnUpdate()
    {
        if (!_isPlayerStay)
        {
            if (Transform.LocalRotation != _defaultRotate)
                Transform.LocalRotation = Quaternion.RotateTowards(
                    Transform.LocalRotation,
                    _defaultRotate,
                    CloseSpeed * Time.Delta
                );
            return;
        }
        if (!_collide || _player is null)
            return;
        var side = Transform.InverseTransformPoint(_player.Position).Z;
        var yaw = Transform.LocalEulerAngles.Y;
        var forwards = RightSideOpen ? side < 0 : side > 0;
        if (forwards ? yaw < OpenAngle || yaw > 270 : yaw > 360 - OpenAngle || yaw < 90)
            Transform.LocalRotation *= Quaternion.Euler(0, forwards ? Step : -Step, 0);
    }

    private static bool IsWalker(SceneObject other) => other.Tag is "Player" or "Enemy";

    private static bool Jams(SceneObject other) =>
        !IsWalker(other) && !LayerMask.Of("ColliderBarier", "Wall").Contains(other.Layer);
}

/// <summary>On a trigger around a door: tells the door when the player comes and goes.</summary>
public sealed class TriggerPlayerDetect : Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other) => Tell(other, true);

    public void OnTriggerExit(Collider other) => Tell(other, false);

    private void Tell(Collider other, bool isInside)
    {
        if (other.SceneObject.Tag == "Player")
            SceneObject.GetInChildren<IPlayerDetect>()?.PlayerDetect(isInside);
    }
}
