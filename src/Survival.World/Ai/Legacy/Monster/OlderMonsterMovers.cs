/*
 * Picks a target for a creature and moves it to a point, on foot or by a jump that stands for
 * digging. MoversComposite passes points, distances and pauses to its current mover, MoverMonster
 * or Digger, and both share one controller. MoverMonster walks in late updates and calls DigIn on
 * the controller when it stops gaining ground. DigIn on the composite switches to Digger, which
 * jumps to its own Point and calls DigOut. MonsterLocator writes Locate on its controller, and
 * MoverMonster doubles its speed while its own controller reports Locate.
 */
using Survival.Core;

namespace Survival.Ai;

/// <summary>Notices the most important target that stands on sand.</summary>
public sealed class MonsterLocator : AbstractLocator
{
    private readonly float _stopDistance = 0.5f;
    private float _sqrStopDistance = 0.25f;
    private Vector3 _position;
    private readonly float _height = 1;
    private IEnemyTargetsManager? _targetsManager;
    private Vector3 _target;

    [Inject]
    private void Construct(IEnemyTargetsManager targetsManager) => _targetsManager = targetsManager;

    /// <summary>
    /// Squared once, as Locate compares squared distances and so needs no root for each target: 0.5
    /// becomes 0.25.
    /// </summary>
    protected override void OnStart() => _sqrStopDistance = _stopDistance * _stopDistance;

    /// <summary>Each target looked at tells the brain in turn; the first one on sand is handed over and ends the look.</summary>
    protected override void Locate()
    {
        foreach (var target in (_targetsManager ??= Resolve<IEnemyTargetsManager>()).GetAll())
        {
            _position = target.GetPosition();
            // The ray reaches 1 below the target, so one higher than that above the sand does not
            // count, nor does one within 0.5 of this object.
            bool counts =
                Collisions.Raycast(_position, Vector3.Down, out var ground, _height, LayerMask.Of("Default"))
                && ground.Object.Tag == "Sand"
                && Vector3.DistanceSquared(_position, Transform.Position) > _sqrStopDistance;
            _locatorController!.Locate = counts;
            if (!counts)
                continue;
            _target = _position;
            _locatorController.LocateTarget = target;
            return;
        }
    }
}

/// <summary>The older monster's walk: it asks to dig in when it makes no headway towards its point.</summary>
public sealed class MoverMonster : Component, IMover, IPause
{
    private float _speed = 1;
    private float _minDistance = 1;
    private bool _isInMove;
    private CharacterBody? _character;
    private IMoveController? _controller;
    private ILocatorController? _locator;
    private IDigController? _digController;
    private float _distance;
    private float _stuckDeltaDistance;
    private bool _isPause;
    private bool _isNewPoint;
    private Vector3 _point;
    private Vector3 _lastPosition;

    public Vector3 Point
    {
        set
        {
            if (value == _point)
                return;
            SetMotion(true);
            _point = value;
            // The stored distance was measured to the old point, so the first step towards a new
            // one skips the check for headway.
            _isNewPoint = true;
        }
    }

    public float MinDistance
    {
        set => _minDistance = value;
    }

    public bool Pause
    {
        set
        {
            _isPause = value;
            // Lifting the pause does not set motion again; that takes a Point different from the
            // last.
            if (value && _isInMove)
                SetMotion(false);
        }
    }

    protected override void OnCreated() => _character = SceneObject.Get<CharacterBody>();

    public void Initialize(IMoveController controller, float speed)
    {
        // A controller without ILocatorController is accepted and gives plain speed, but one
        // without IDigController throws on the cast below.
        _locator = controller as ILocatorController;
        (_controller, _digController) = (controller, (IDigController)controller);
        _speed = speed;
        // The least gain in distance per late update that counts as headway: 0.04 at speed 2.
        _stuckDeltaDistance = speed / 50;
    }

    protected override void OnLateUpdate()
    {
        if (_controller is null)
            return;
        _controller.CheckMoveActity();
        if (!_isPause && _isInMove && _character is { Enabled: true })
            Step();
        else
            _character?.Move(Vector3.Down * 9.8f * Time.Delta);
    }

    private void SetMotion(bool value)
    {
        // The controller hears of changes only, not of the same state again.
        if (_isInMove == value)
            return;
        _isInMove = value;
        _controller?.InMove = value;
    }

    private void Step()
    {
        var way = _point - Transform.Position;
        float distance = way.Length();
        if (!_isNewPoint)
        {
            // With a threshold of 0.04, going from 5 to 4.97 away gains 0.03 and asks to dig in,
            // while 4.95 gains 0.05 and walks on.
            if (_distance - distance < _stuckDeltaDistance)
            {
                _digController?.DigIn();
                return;
            }
            SetMotion(true);
        }
        _isNewPoint = false;
        _distance = distance;
        // On arrival this ends motion, so later updates skip Step until a new Point starts it
        // again.
        SetMotion(distance >= _minDistance);
        if (distance < _minDistance)
            return;
        Mover.MoveTowards(Transform, _character!, way, _point, _speed * (_locator is { Locate: true } ? 2 : 1));
        _controller!.SetSpeed(Mover.MeasuredSpeed(ref _lastPosition, Transform.Position));
    }
}

/// <summary>Gets the older monster to its point at once, under the sand.</summary>
public sealed class Digger : Component, IMover, IPause
{
    private IMoveController? _controller;
    private ILocatorController? _locator;
    private IDigController? _digController;
    private float _speed;
    private bool _isPause;

    public Vector3 Point { get; set; }
    public float MinDistance { get; set; }

    public bool Pause
    {
        set => _isPause = value;
    }

    public void Initialize(IMoveController controller, float speed)
    {
        _locator = controller as ILocatorController;
        (_controller, _digController) = (controller, (IDigController)controller);
        _speed = speed;
    }

    public void StartDig()
    {
        // There is no travel: the jump and DigOut happen in one call, so Point must hold the goal
        // beforehand.
        Transform.Position = Point;
        _digController?.DigOut();
    }
}

/// <summary>The two ways the monster got about before it had a behaviour tree.</summary>
public enum ActiveMover
{
    Mover,
    Digger,
}

/// <summary>Switches between walking and digging.</summary>
public sealed class MoversComposite : IMover
{
    private readonly MoverMonster _walker;
    private readonly Digger _digger;
    private IMover _current;

    public MoversComposite(SceneObject root, IMoveController controller, float moveSpeed, float digSpeed)
    {
        (_current = _walker = root.Require<MoverMonster>()).Initialize(controller, moveSpeed);
        (_digger = root.Require<Digger>()).Initialize(controller, digSpeed);
        // Sets up the rule that the mover not in use is paused, which SetMover keeps at each
        // change.
        _digger.Pause = true;
    }

    public Vector3 Point
    {
        // Only the current mover gets the value; the other keeps its own Point.
        set => _current.Point = value;
    }
    public float MinDistance
    {
        set => _current.MinDistance = value;
    }
    public bool Pause
    {
        set => _current.Pause = value;
    }

    void IMover.Initialize(IMoveController controller, float speed) { }

    /// <summary>A change of mover pauses the one left and starts the one taken; the same mover again changes nothing.</summary>
    public void SetMover(ActiveMover mover)
    {
        IMover next = mover == ActiveMover.Digger ? _digger : _walker;
        if (next == _current)
            return;
        _current.Pause = true;
        (_current = next).Pause = false;
    }

    public void DigIn()
    {
        // The switch comes first, so the walker is paused and its motion ended before the object
        // jumps.
        SetMover(ActiveMover.Digger);
        _digger.StartDig();
    }
}
