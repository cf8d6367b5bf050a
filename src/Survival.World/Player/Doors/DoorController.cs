/*
 * Turns a door's leaf about its own Y axis, steered by two flags. _isPlayerStay says that there is
 * someone to open for: the surrounding trigger sets it for the player, and an enemy sets it by
 * reaching the leaf. _collide says that a walker is at the leaf and that nothing jammed it on
 * arrival. With both set, each update turns the leaf a step away from the walker; with only the
 * first it stays put; without the first it turns back to its starting rotation.
 */
namespace Survival.Player;

public interface IPlayerDetect
{
    void PlayerDetect(bool isInside);
}

/// <summary>On a door's leaf: swings it open away from a creature, and shut again. A player in the doorway keeps it shut.</summary>
/// <param name="step">Degrees a frame while it opens.</param>
/// <param name="closeSpeed">Degrees a second while it shuts.</param>
public sealed class DoorController(
    float openAngle = 85,
    float step = 4,
    float closeSpeed = 90,
    bool rightSideOpen = false
) : Component, ITriggerListener, IContactListener, IPlayerDetect
{
    private readonly float _openAngle = openAngle;
    private readonly float _step = step;
    private readonly float _closeSpeed = closeSpeed;
    private readonly bool _rightSideOpen = rightSideOpen;
    private AudioSource? _audioSource;
    private Quaternion _defaultRotate;
    private Vector3 _localPoint;
    private bool _collide;
    private bool _isPlayerStay;
    private Transform? _player;
    private bool _isCollision;
    private bool _isPlayerBlockedDoor;
    private bool _isDestroy;

    public void PlayerDetect(bool isInside) => _isPlayerStay = isInside;

    public void OnTriggerEnter(Collider other)
    {
        if (!IsWalker(other.SceneObject))
            return;
        // The player only raises the blocking flag here, as his leave to open comes through
        // PlayerDetect. An enemy raises the opening flag itself, but not while the player is at
        // the leaf.
        if (other.SceneObject.Tag == "Player")
            _isPlayerBlockedDoor = true;
        else if (!_isPlayerBlockedDoor)
            _isPlayerStay = true;
        _player = other.Transform;
        _localPoint = Transform.InverseTransformPoint(_player.Position);
        // Decided once, on entry: a jam that begins or ends while the walker stays does not alter
        // it.
        _collide = !_isCollision;
        if (_audioSource is { IsPlaying: false })
            _audioSource.Play();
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

    protected override void OnCreated() => _audioSource = SceneObject.Get<AudioSource>();

    /// <summary>
    /// Whatever rotation the leaf has at the start counts as shut, so it must be placed shut.
    /// </summary>
    protected override void OnStart() => _defaultRotate = Transform.LocalRotation;

    protected override void OnDestroyed() => _isDestroy = true;

    protected override void OnUpdate()
    {
        if (_isPlayerStay)
        {
            // _collide is true only while _player is set, since both are cleared together on exit,
            // so _player can be used below.
            if (!_collide || _isDestroy)
                return;
            _localPoint = Transform.InverseTransformPoint(_player!.Position);
            // The tests take yaw as 0 to 360, so a leaf at -10 reads 350, and the second half of
            // each test lets it come back through zero. With the defaults, a leaf opening from 0
            // passes 84, which is still below 85, and stops at 88; the other way it stops at 272.
            var yaw = Transform.LocalEulerAngles.Y;
            if (_localPoint.Z > 0 && !_rightSideOpen || _localPoint.Z < 0 && _rightSideOpen)
            {
                if (yaw < _openAngle || yaw > 270)
                    Transform.LocalRotation *= Quaternion.Euler(0, _step, 0);
            }
            else if (yaw > 360 - _openAngle || yaw < 90)
                Transform.LocalRotation *= Quaternion.Euler(0, -_step, 0);
            return;
        }
        // RotateTowards lands on the shut rotation without passing it. From 88 degrees at the
        // default speed this takes just under a second.
        if (Transform.LocalRotation != _defaultRotate)
            Transform.LocalRotation = Quaternion.RotateTowards(
                Transform.LocalRotation,
                _defaultRotate,
                _closeSpeed * Time.Delta
            );
    }

    private static bool IsWalker(SceneObject other) => other.Tag is "Player" or "Enemy";

    /// <summary>
    /// Walkers are what the door opens for, and the two layers are left out so that touching a wall
    /// does not keep it from opening.
    /// </summary>
    private static bool Jams(SceneObject other) =>
        !IsWalker(other) && !LayerMask.Of("ColliderBarier", "Wall").Contains(other.Layer);
}

/// <summary>On a trigger around a door: tells the door when the player comes and goes.</summary>
public sealed class TriggerPlayerDetect : Component, ITriggerListener
{
    private IPlayerDetect? _detect;

    public void OnTriggerEnter(Collider other) => Tell(other, true);

    public void OnTriggerExit(Collider other) => Tell(other, false);

    protected override void OnStart() => _detect = SceneObject.GetInChildren<IPlayerDetect>();

    private void Tell(Collider other, bool isInside)
    {
        if (other.SceneObject.Tag != "Player")
            return;
        // Looks again if the door was not found at the start, or if the trigger fires before then.
        _detect ??= SceneObject.GetInChildren<IPlayerDetect>();
        _detect?.PlayerDetect(isInside);
    }
}
