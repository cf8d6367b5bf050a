/*
 * Runs the monster from a behaviour tree that Init builds and OnUpdate ticks. One branch senses:
 * it picks a target and stores its last place on sand, the direction and the distance. The other
 * branch acts on those fields, trying in turn to attack, walk, wait, dig under and resurface, and
 * at last to remove the monster. The steps tell the tree by their results when to go on: a failure
 * passes control to the next choice. The flag for being underground and the wait deadline carry
 * the state between ticks.
 */
using Survival.Core;
using static Ostrel.Engine.Navigation.TreeNode;

namespace Survival.Ai;

/// <summary>
/// An earlier mind of the sand monster: a small behaviour tree that hunts a target standing on sand, waits for one that
/// left it, goes under and comes up behind it, or takes itself away.
/// </summary>
public sealed class MonsterBehaviour : Component
{
    public const string MonsterDown = "MonsterDown.on";

    private const float ProbeHalf = 0.125f,
        ProbeAbove = 1,
        ProbeBelow = 1.2f,
        MoveStep = 3,
        HeightMonster = 1.4f;

    private IMortal? _mortal;
    private MonsterAnimatorManager? _animator;
    private MonsterAttacker? _attacker;
    private CharacterBody? _characterController;
    private LayerMask _hitMask;
    private IEnemyTarget? _currentTarget;
    private Vector3 _playerPoint,
        _directionToTarget,
        _motion,
        _unDigPoint,
        _pointCast;
    /// <summary>
    /// The clock time at which waiting ends; 0 means that no wait has begun.
    /// </summary>
    private float _distanceToTarget,
        _waitTime;
    private bool _isUnderGround;
    /// <summary>
    /// Null before Init and again after RemoveMonster; the update does nothing in either case.
    /// </summary>
    private BehaviourTree? _tree;

    public float TimeWaitingForPlayer { get; init; } = 5;
    public float TimeForMovingUnderGround { get; init; } = 3;
    public float AttackDistance { get; init; } = 1.9f;
    public float MinDistance { get; init; } = 1.8f;
    public float Speed { get; init; } = 1;

    public bool PlayerOnSand { get; private set; }
    public bool ChuniaOnSand { get; private set; }
    internal bool IsUnderGround => _isUnderGround;
    internal bool HasTree => _tree is not null;

    /// <summary>
    /// Must run before the monster can act or IsSand can be relied on, since the ray's layer mask
    /// and the tree are both set here.
    /// </summary>
    public void Init(MonsterAnimatorManager animator, IMortal mortal)
    {
        (_animator, _mortal) = (animator, mortal);
        _attacker = SceneObject.Get<MonsterAttacker>();
        _characterController = SceneObject.Get<CharacterBody>();
        _hitMask = LayerMask.Of("Default", "Village");
        _tree = new(
            Parallel(
                "||",
                Action("CheckPlayerOnSand", CheckPlayerOnSand),
                Selector(
                    "Monster",
                    Sequence("Attack", Action("Check Attack", CheckAttack)),
                    Selector(
                        "Moving",
                        Sequence("Move", Condition("CheckMove", CheckMove), Action("Move", Move)),
                        Action("WaitPlayer", WaitPlayer),
                        Sequence(
                            "Digging",
                            Action("DigIn", DigIn),
                            Wait("Wait", TimeForMovingUnderGround),
                            Condition("CheckPlayerIsVisible", () => _isUnderGround && PlayerOnSand),
                            Action("MoveToPlayer", MoveToPlayer),
                            Action("DigOut", DigOut)
                        ),
                        Action("RemoveMonster", RemoveMonster)
                    )
                )
            )
        );
    }

    protected override void OnUpdate() => _tree?.Tick();

    private NodeResult CheckPlayerOnSand()
    {
        var targets = Resolve<IEnemyTargetsManager>()
            .GetSomeMorePriority(MonsterManager.MonsterUID)
            .OrderBy(target => Vector3.Distance(target.GetPosition(), Transform.Position))
            .ToList();
        // A target on sand wins over a nearer one off it: with one at 4 on rock and one at 9 on
        // sand, the second is chosen. Only if none stands on sand is the nearest taken.
        _currentTarget = targets.FirstOrDefault(target => IsSand(target.GetPosition()));
        PlayerOnSand = _currentTarget is not null;
        _currentTarget ??= targets.FirstOrDefault();
        if (_currentTarget is null)
            return NodeResult.Failure;
        // The point is kept when the target leaves the sand, so the distance and direction then
        // lead to where it was last seen on it.
        if (PlayerOnSand)
            _playerPoint = _currentTarget.GetPosition();
        var way = _playerPoint - Transform.Position;
        (_directionToTarget, _distanceToTarget) = (way, way.Length());
        return NodeResult.Success;
    }

    private NodeResult CheckAttack()
    {
        var attacking = !_isUnderGround && PlayerOnSand && _currentTarget is not null;
        // The attacker is switched on as soon as a target is on sand, whatever the distance. The
        // result depends on range as well: at 3 away, with an attack distance of 1.9, this fails
        // and the tree goes on to walking.
        _attacker?.SetEnable(attacking);
        if (!attacking)
        {
            _attacker?.SetTarget(null);
            return NodeResult.Failure;
        }
        _attacker?.SetTarget(_currentTarget);
        return _distanceToTarget < AttackDistance ? NodeResult.Success : NodeResult.Failure;
    }

    private bool CheckMove()
    {
        var moving = false;
        if (!_isUnderGround && Vector3.Distance(Transform.Position, _playerPoint) >= MinDistance)
        {
            var ahead = Vector3.Normalize(_directionToTarget with { Y = 0 });
            _motion = ahead * Speed * Time.Delta;
            // Looks for sand one step plus the attack distance ahead, so the monster halts before
            // its reach leaves the sand rather than at the very edge.
            _pointCast = (Transform.Position + _motion + ahead * AttackDistance) with
            {
                Y = Transform.Position.Y + HeightMonster,
            };
            // Also keeps the answer in ChuniaOnSand, which holds its old value on ticks that skip
            // this block.
            moving = ChuniaOnSand = IsSand(_pointCast);
        }
        _animator?.Move = moving;
        return moving;
    }

    private NodeResult Move()
    {
        // States are not tagged here: a state whose name holds "Stop" is one that the monster stands still in.
        if (_animator?.GetState(0).Name.Contains("Stop", StringComparison.Ordinal) == true)
            return NodeResult.Success;
        // Clears the deadline, so that the next wait gets its full length.
        _waitTime = 0;
        Transform.LookAt(_playerPoint with { Y = Transform.Position.Y });
        // The sideways part is already scaled by frame time; the constant -1 adds a downward push
        // that keeps the body on the ground.
        _characterController?.Move(MoveStep * new Vector3(_motion.X, -1, _motion.Z));
        return NodeResult.Success;
    }

    /// <summary>
    /// Success here means still waiting, which keeps the tree from digging. With the default of 5,
    /// a wait begun at time 20 succeeds until 25 and then fails, so digging comes next. A target on
    /// sand fails at once, as there is nothing to wait for.
    /// </summary>
    private NodeResult WaitPlayer()
    {
        if (PlayerOnSand)
            return NodeResult.Failure;
        if (_waitTime == 0)
            _waitTime = Time.Now + TimeWaitingForPlayer;
        return Time.Now < _waitTime ? NodeResult.Success : NodeResult.Failure;
    }

    private NodeResult DigIn()
    {
        // Already under: succeeds without firing the event a second time.
        if (_isUnderGround)
            return NodeResult.Success;
        _waitTime = 0;
        _animator?.SetDig(true);
        _isUnderGround = true;
        _attacker?.SetEnable(false);
        Resolve<CharacteristicChanged>().Fire(MonsterDown);
        return NodeResult.Success;
    }

    /// <summary>
    /// Tries behind the player first, then a random place near them, both at the monster's own
    /// height. If neither is sand, the failure ends the digging sequence, and the tree falls
    /// through to RemoveMonster.
    /// </summary>
    private NodeResult MoveToPlayer()
    {
        var places = Resolve<PlaceForMonster>();
        _unDigPoint = places.GetBehindPlayer(Transform.Position) with { Y = Transform.Position.Y };
        if (!IsSand(_unDigPoint))
            _unDigPoint = places.GetRandomFromPlayer() with { Y = Transform.Position.Y };
        if (!IsSand(_unDigPoint))
            return NodeResult.Failure;
        Transform.Position = _unDigPoint;
        return NodeResult.Success;
    }

    private NodeResult DigOut()
    {
        _animator?.SetDig(false);
        _isUnderGround = false;
        // Comes up with the attacker off; CheckAttack switches it on again once a target is on
        // sand.
        _attacker?.SetEnable(false);
        return NodeResult.Success;
    }

    private NodeResult RemoveMonster()
    {
        Resolve<MonsterManager>().RemoveMonster(_mortal?.Health ?? 0);
        // Dropping the tree stops further ticks, so the removal is asked for only once.
        _tree = null;
        return NodeResult.Running;
    }

    // Nothing built counts as sand, however much sand lies under it.
    public bool IsSand(Vector3 point)
    {
        if (Collisions.BoxCastAll(point, new(ProbeHalf), Vector3.Down).Exists(hit => hit.Object.Tag == "Build"))
            return false;
        // The ray starts 1 above the point and is 2.6 long, so it ends 1.6 below it. For the
        // raised point of CheckMove, 1.4 above the monster's feet, that covers 2.4 above them to
        // 0.2 below.
        return Collisions
            .RaycastAll(point + Vector3.Up * ProbeAbove, Vector3.Down, HeightMonster + ProbeBelow, _hitMask)
            .Exists(hit => hit.Object.Tag == "Sand");
    }
}
