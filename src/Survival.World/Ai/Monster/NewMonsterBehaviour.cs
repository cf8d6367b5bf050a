/*
 * Runs the monster through a behaviour tree that is built in Init and ticked on each update.
 * CheckTarget first measures the target, then the selector tries its choices from top to bottom,
 * so their order is their priority and a false answer hands the tick to the next. Signals for
 * anxiety, noise, flight and pause mostly set flags that the conditions read later. Choices also
 * talk through shared clocks such as _waitTime and _diggingTime, so changing one of these affects
 * several methods.
 */
using Survival.Core;
using Survival.Route;
using Survival.Ui;
using static Ostrel.Engine.Navigation.TreeNode;

namespace Survival.Ai;

/// <summary>Decides each frame whether the monster waits, strikes, chases, searches, digs or leaves.</summary>
public sealed partial class NewMonsterBehaviour : Component
{
    private const float RestAfterDigOut = 2,
        Clearance = 1,
        DiggingHaste = 0.5f;

    private readonly MonsterSettings _settings = Tables.Get<MonsterSettings>();
    private IMortal? _mortal;
    private MonsterAnimatorManager _animator = null!;
    private MonsterAttacker _attacker = null!;
    private CharacterBody _characterController = null!;
    private BehaviourTree? _tree;
    private IDisposable? _listening;
    private IEnemyTarget? _currentTarget;
    private Vector3 _targetPoint,
        _directionToTarget,
        _unDigPoint;
    private float _distanceToTarget;
    /// <summary>
    /// _unsummonMonster is never cleared once set: from then on the monster only finishes what
    /// comes before Leave in the tree.
    /// </summary>
    private bool _isUnderGround,
        _unsummonMonster,
        _isPause,
        _isFly,
        _isAnxietyMax,
        _isNoiseUp,
        _isBurrow,
        _chanceJumpChecked;

    // Times of the game clock; 0 means none.
    private float _timeToLeave,
        _waitTime,
        _searchTime,
        _diggingTime;
    private bool _firstAppear = true;
    private readonly float _firstAppearTime = 1;
    /// <summary>
    /// Degrees to either side of the front, so the whole field of view is twice this.
    /// </summary>
    private readonly float _angleView = 60;
    /// <summary>
    /// The moment the last jump began; IsJumping adds the length of a jump to it.
    /// </summary>
    private float _jumpTime;
    private MoveType _moveType = MoveType.Walk;

    private Vector3 Position => Transform.Position;
    private Vector3 ToTarget => _directionToTarget;
    private float Distance => _distanceToTarget;
    private bool IsJumping => Time.Now < _jumpTime + _settings.JumpTime;
    private bool SeesTarget => MathF.Abs(AngleTo(ToTarget)) < _angleView;

    /// <summary>Called once by the brain as the monster is made: the behaviour takes its parts and starts deciding.</summary>
    public void Init(MonsterAnimatorManager animator, IMortal mortal)
    {
        (_animator, _mortal) = (animator, mortal);
        (_attacker, _characterController) = (
            SceneObject.Require<MonsterAttacker>(),
            SceneObject.Require<CharacterBody>()
        );
        // One handle for all the subscriptions, released in OnDestroyed so that no signal reaches
        // a monster that is gone.
        _listening = R3.Disposable.Combine(
            Resolve<AnxietyMax>().Subscribe(OnAnxietyMax),
            Resolve<NoiseHappened>().Subscribe(OnNoiseHappened),
            Resolve<FlyManager>().Listen(() => _isFly = true, () => _isFly = false),
            Resolve<PauseSettings>().Subscribe(OnPauseSettings)
        );
        // SetTimeToLeave always answers false and sits among the choices only for its effect.
        // Leave comes last, so it is reached only when the choices above it have failed.
        _tree = new(
            Parallel(
                "||",
                Condition("CheckTarget", CheckTarget),
                Selector(
                    "Monster",
                    Condition("OnPause", () => _isPause),
                    Condition("FirstAppear", FirstAppear),
                    Condition("SetTimeToLeave", SetTimeToLeave),
                    Condition("IsJumpInProgress", IsJumpInProgress),
                    Sequence(
                        "Attack",
                        Condition("CheckAttack", CheckAttack),
                        // The attacker chooses the kind of blow itself, when it strikes.
                        Do("ChooseTypeAttack", () => { }),
                        Condition("Attack", Attack),
                        Do("Jump", JumpAfterAttack)
                    ),
                    Condition("IsAttackInProgress", _attacker.IsAttacking),
                    Sequence(
                        "Move",
                        Condition("CheckMonsterUnsummon", () => !_unsummonMonster),
                        Selector(
                            "GetTargetPoint",
                            Condition("GetTargetPointAnxietyMax", Chase),
                            Condition("GetTargetPointNoiseUp", FollowNoise),
                            Condition("Search", Search)
                        ),
                        Condition("CheckMove", CheckMove),
                        Do("GetMoveType", () => _moveType = _isAnxietyMax ? MoveType.Run : MoveType.Walk),
                        Condition("Move", Move)
                    ),
                    Condition("Turn", Turn),
                    Condition("WaitPlayer", WaitPlayer),
                    Condition("Digging", Dig),
                    Sequence(
                        "Ungerground",
                        Do("Burrow", Burrow),
                        TreeNode.Wait("Wait", _settings.TimeForMovingUnderGround),
                        Condition("CheckPlayerIsVisible", () => _isUnderGround && !_unsummonMonster),
                        Condition("GetDigOutPosition", GetDigOutPosition),
                        Do("SpawnGeyser", () => Resolve<GeyserGenerator>().Create(_unDigPoint)),
                        Do("MoveToPlayer", MoveToPlayer),
                        TreeNode.Wait("Wait", _settings.TimeForSpawnGeyser),
                        Condition("DigOut", DigOut),
                        TreeNode.Wait("Wait", RestAfterDigOut)
                    ),
                    Action("RemoveMonster", Leave)
                )
            )
        );
    }

    /// <summary>
    /// The body may shrink only after the burrowing animation: _isBurrow remembers that the state
    /// was seen, and the first update outside that state hides the monster.
    /// </summary>
    protected override void OnUpdate()
    {
        if (_mortal is null)
            return;
        _tree?.Tick();
        if (_animator.GetState(0).Name == "Burrow")
            _isBurrow = true;
        else if (_isBurrow)
        {
            _isBurrow = false;
            Show(false);
        }
    }

    protected override void OnDestroyed() => _listening?.Dispose();

    /// <summary>
    /// Wraps an action as a condition that always holds, so the sequence around it goes on.
    /// </summary>
    private static TreeNode Do(string name, System.Action action) =>
        Condition(
            name,
            () =>
            {
                action();
                return true;
            }
        );

    /// <summary>The monster vanishes under the sand by shrinking to nothing, and comes back at its full size.</summary>
    private void Show(bool shown) => Transform.LocalScale = shown ? Vector3.One : Vector3.Zero;

    /// <summary>At the top of anxiety the monster chases; once anxiety leaves it, the monster will go.</summary>
    public void OnAnxietyMax(bool isMax) => (_isAnxietyMax, _unsummonMonster) = (isMax, _unsummonMonster || !isMax);

    /// <summary>
    /// Only raises the flag; FollowNoise lowers it when it takes up the noise, so several noises
    /// before that count as one.
    /// </summary>
    public void OnNoiseHappened(NoiseType type) => _isNoiseUp = true;

    /// <summary>
    /// Pausing stops movement, search and digging at once. Resuming restores nothing, because the
    /// tree chooses afresh.
    /// </summary>
    private void OnPauseSettings(bool isPause)
    {
        _isPause = isPause;
        if (!isPause)
            return;
        StopAll();
        _attacker.SetEnable(false);
    }

    /// <summary>
    /// Takes the nearest of the offered targets and refreshes the point, direction and distance
    /// that the other conditions use. With no targets MinBy gives null, and the old measurements
    /// stay as they were.
    /// </summary>
    private bool CheckTarget()
    {
        _currentTarget = Resolve<IEnemyTargetsManager>()
            .GetSomeMorePriority(MonsterManager.MonsterUID)
            .MinBy(target => Vector3.Distance(target.GetPosition(), Position));
        if (_currentTarget is null)
            return false;
        _targetPoint = _currentTarget.GetPosition();
        _directionToTarget = _targetPoint - Position;
        _distanceToTarget = _directionToTarget.Length();
        return true;
    }

    /// <summary>The monster stands still for its first second, on the wait's clock.</summary>
    private bool FirstAppear()
    {
        if (!_firstAppear)
            return false;
        // WaitPlayer uses the same clock, which is why it goes back to 0 when the first second is
        // over.
        if (_waitTime == 0)
            _waitTime = Time.Now + _firstAppearTime;
        if (Time.Now < _waitTime)
            return true;
        (_firstAppear, _waitTime) = (false, 0);
        return false;
    }

    /// <summary>
    /// Sets the deadline once, while the monster is calm; after that only FollowNoise moves it.
    /// Search is what acts on it.
    /// </summary>
    private bool SetTimeToLeave()
    {
        if (!_isAnxietyMax && _timeToLeave == 0)
            _timeToLeave = Time.Now + _settings.TimeBeforeLeave;
        return false;
    }

    /// <summary>
    /// Holds the tree for the whole jump, so no blow, step or digging starts in the air.
    /// </summary>
    private bool IsJumpInProgress()
    {
        if (!IsJumping)
            return false;
        if (SeesTarget)
            MonsterAttacker.Face(Transform, _targetPoint);
        MoveDown();
        _attacker.SetEnable(false);
        return true;
    }

    private bool CheckAttack()
    {
        // Underground the attacker is given no target, and the attack sequence fails.
        _attacker.SetTarget(_isUnderGround ? null : _currentTarget);
        return !_isUnderGround && _currentTarget is not null;
    }

    private bool Attack()
    {
        if (Distance >= _settings.DistanceAttack)
            return false;
        StopAll();
        _attacker.SetEnable(true);
        // A blow struck while calm raises anxiety to the top; OnAnxietyMax hears it and the
        // monster chases from then on.
        if (!_isAnxietyMax)
            Resolve<AnxietyMax>().Fire(true);
        return true;
    }

    private void JumpAfterAttack()
    {
        // A running attack clears the flag, which allows one new draw in the pause after it.
        _chanceJumpChecked &= !_attacker.IsAttacking();
        if (!_attacker.IsDelayAfterAttack() || IsJumping || !JumpChance())
            return;
        if (!MonsterAttacker.IsSeenBy(_currentTarget, Position) || !SeesTarget)
            return;
        var swerve = Rng.Range(-_settings.JumpAngle, _settings.JumpAngle);
        // Turns the swerve into a leap backwards: 20 becomes 160 and -20 becomes -160, so with a
        // jump angle of 60 the leap stays within 60 degrees of straight back.
        Jump((swerve >= 0 ? 180 : -180) - swerve);
    }

    /// <summary>Drawn once for each attack.</summary>
    private bool JumpChance()
    {
        if (_chanceJumpChecked)
            return false;
        _chanceJumpChecked = true;
        return _settings.JumpChance > Rng.Range(0, 100);
    }

    private void Jump(float angle)
    {
        // Tests the landing point, JumpRange metres along the leap; when it is restricted, nothing
        // is played and no jump begins.
        if (
            PlaceForMonster.RestrictedArea(
                Position + Turned(-Transform.Forward, angle) * _settings.JumpRange,
                Clearance,
                out _
            )
        )
            return;
        _animator.Jump(angle);
        _jumpTime = Time.Now;
    }

    /// <summary>
    /// Answers true while the wait lasts. A clock already set to the present, as IsStuck and Dig
    /// leave it, ends the wait at once instead of starting a new one.
    /// </summary>
    private bool WaitPlayer()
    {
        StopMove();
        if (_waitTime == 0)
            _waitTime = Time.Now + _settings.TimeToWaitingPlaying;
        if (Time.Now < _waitTime && !_unsummonMonster)
            return true;
        _waitTime = 0;
        return false;
    }

    private bool Dig()
    {
        if (_isUnderGround)
            return false;
        // Keeps WaitPlayer, which comes earlier in the tree, from holding up the next tick of
        // digging with a fresh wait.
        _waitTime = Time.Now;
        if (_diggingTime == 0)
        {
            // A chasing monster is halted first, which adds half a second: the geyser comes after
            // 1 second instead of 0.5, and digging ends after 1.5 instead of 1.
            var halt = _isAnxietyMax ? DiggingHaste : 0;
            if (_isAnxietyMax)
                ForcedStop();
            StopSearch(forced: true);
            _animator.Digging();
            // The place is taken now, so the geyser rises where the digging began.
            var at = Position;
            Delay.RealSeconds(halt + DiggingHaste, () => Resolve<GeyserGenerator>().Create(at), this);
            _diggingTime = Time.Now + halt + _settings.DiggingTime;
        }
        // True holds the tree here until the time is up; then false lets the burrowing sequence
        // begin. CheckMove reads the same clock, so no walk breaks in meanwhile.
        return Time.Now <= _diggingTime;
    }

    /// <summary>
    /// Does nothing when already underground, so a new try after a failed way out neither replays
    /// the animation nor fires the signal again.
    /// </summary>
    private void Burrow()
    {
        if (_isUnderGround)
            return;
        (_waitTime, _searchTime, _needToTurn, _pointWalk) = (0, 0, false, Vector3.Zero);
        StopDigging();
        _animator.Burrow();
        SetUnderground(true);
    }

    /// <summary>
    /// Tries behind the player first and a random place only if that is refused. Accepts stores
    /// each candidate in _unDigPoint as it tests it, so the field can be relied on only after a
    /// true answer.
    /// </summary>
    private bool GetDigOutPosition()
    {
        bool Accepts(Vector3 point) =>
            !PlaceForMonster.RestrictedArea(_unDigPoint = PlaceForMonster.GetPositionOnSand(point), Clearance, out _);

        var places = Resolve<PlaceForMonster>();
        return Accepts(places.GetBehindPlayer(Position)) || Accepts(places.GetRandomFromPlayer());
    }

    private void MoveToPlayer()
    {
        Transform.Position = _unDigPoint;
        MonsterAttacker.Face(Transform, _targetPoint);
    }

    /// <summary>
    /// While the flight flag is up the monster stays below, still hidden and underground.
    /// </summary>
    private bool DigOut()
    {
        if (_isFly)
            return false;
        Show(true);
        _animator.Unburrow();
        _animator.ResetTriggers();
        SetUnderground(false);
        return true;
    }

    /// <summary>
    /// The one place where _isUnderGround changes, so the attacker is switched off and the signal
    /// fired on each passage, down or up.
    /// </summary>
    private void SetUnderground(bool isUnder)
    {
        _attacker.SetEnable(false);
        Resolve<MonsterUnderground>().Fire(_isUnderGround = isUnder, SceneObject);
    }

    private NodeResult Leave()
    {
        if (!_unsummonMonster)
            return NodeResult.Failure;
        // Taken before the monster goes, since its lookups go with it.
        var noise = Resolve<NoiseManager>();
        // The present health is handed over, so that the monster's healing while away starts from
        // its wounds.
        Resolve<MonsterManager>().RemoveMonster(_mortal!.Health);
        // With no tree left, further updates decide nothing and the monster cannot be removed
        // twice from here.
        _tree = null;
        noise.SetAnxiety(_settings.AnxietyAfterUnsummon, false);
        return NodeResult.Running;
    }

    /// <summary>
    /// Clearing the clock matters as much as the animation: Search starts a new search only when it
    /// finds 0.
    /// </summary>
    private void StopSearch(bool forced)
    {
        _animator.StopSearch(forced);
        _searchTime = 0;
    }

    /// <summary>
    /// Dig takes 0 as the sign to begin again, with a new geyser and a new deadline.
    /// </summary>
    private void StopDigging()
    {
        _diggingTime = 0;
        _animator.StopDigging();
    }

    private void StopAll()
    {
        StopMove();
        StopSearch(forced: false);
        StopDigging();
    }
}
