/*
 * Moves the shark's body by tweens and by steps in OnUpdate, and reports results through
 * EnemyActionDone. Idle comes first: it finds the ring, sets the speed and calls NextPoint, whose
 * tween calls NextPoint again at the end of each leg. MoveTo ends the patrol and lets Chase follow
 * the player until the shark is within biting reach or the player leaves the water. The flags
 * _patrolling, _toRaftPart and _toPlayer say which mode runs. Legs, turns and dives are tweens
 * targeted at the same Transform, so one Tween.Kill ends them together.
 */
using System.Globalization;
using Survival.Inventory;
using Survival.Player;
using Survival.Route;

namespace Survival.Ai;

/// <summary>
/// The shark's swimming: round its patrol ring under the raft, diving under whatever floats in its way, straight at a
/// player in the water, and belly up when it dies.
/// </summary>
public sealed class SharkMove : Component, IEnemyMove
{
    private const float RingStart = -16,
        RingStartDepth = -3,
        TurnTime = 2,
        LongTrip = 150,
        LongTripTime = 3,
        DiveReach = 1.5f,
        DiveDeeper = 1.4f,
        DiveTime = 0.8f,
        BiteReach = 1.6f,
        BiteTurn = 0.5f,
        AbovePlayer = 0.7f,
        ChaseReach = 150,
        RingInside = 0.2f,
        RingOutside = 5,
        RollDepth = 0.5f,
        RollTime = 0.75f;
    /// <summary>
    /// Obstacles are looked for on every sixth unpaused update of a patrol or chase, which spares a
    /// sphere query on the others.
    /// </summary>
    private const int ObstacleEvery = 6;

    /// <summary>
    /// Null until an Idle finds a ring, which also marks that the shark has yet to be put in its
    /// starting place.
    /// </summary>
    private Waypoints? _ring;
    private Animator? _animator;
    private Vector3 _nextPoint;
    private bool _patrolling,
        _toRaftPart,
        _toPlayer,
        _diving,
        _turning,
        _paused,
        _tutorialReported;
    /// <summary>
    /// _idles counts the calls to Idle, so that NextPoint can tell whether a report led to a new
    /// patrol before it returned.
    /// </summary>
    private int _speed,
        _frame,
        _idles;
    /// <summary>
    /// _depth is measured downwards as a positive number: 2 means Y -2 below a ring point at Y 0.
    /// </summary>
    private float _depth,
        _acceleration;
    private Vector3? _target;
    private SceneObject? _targetPart;
    private string _uid = "";

    /// <summary>How deep it swims on its ring.</summary>
    public float NormalDepth { get; init; } = 2;

    /// <summary>The ring it patrols; the first in the scene when none is given.</summary>
    public Waypoints? Ring { get; set; }

    internal bool IsPatrolling => _patrolling;
    public bool IsChasing => _toPlayer;

    /// <summary>The point of its ring that it swims to now.</summary>
    public Vector3 Heading => _nextPoint;

    /// <summary>The second parameter of an idle says whether the player is new; the move never reads it.</summary>
    public bool IsNewPlayer => false;
    public int Speed => _speed;

    private Movement Player => Resolve<Movement>();

    /// <summary>
    /// Starts the patrol afresh from any mode. The first parameter is the speed, and halves round
    /// away from zero: "2.5" gives 3, where the default rounding would give 2.
    /// </summary>
    public void Idle(string[] parameters)
    {
        // The row's speed may have a fraction; it is read the same on every machine and rounded.
        _speed = (int)
            MathF.Round(
                float.Parse(parameters[0], NumberStyles.Float, CultureInfo.InvariantCulture),
                MidpointRounding.AwayFromZero
            );
        _idles++;
        // A leg still under way would go on writing the position against the new one.
        Tween.Kill(Transform);
        (_toRaftPart, _toPlayer, _target, _depth) = (false, false, null, NormalDepth);
        if (_ring is null)
        {
            _ring = Ring ?? SceneObject.FindAny<Waypoints>();
            _animator = SceneObject.GetInChildren<Animator>();
            if (_ring is not null)
            {
                // Starts outside the ring's first point and below it: a point at (10, 0, 20) puts
                // the shark at (-6, -3, 4).
                Transform.Position = _ring.GetPoint(0) + new Vector3(RingStart, RingStartDepth, RingStart);
                Transform.LookAt(_ring.GetPoint(1));
            }
        }
        _animator?.SetBool("Attack", false);
        _patrolling = true;
        // Comes last because NextPoint returns at once unless _patrolling is set and the ring is
        // known.
        NextPoint();
    }

    /// <summary>
    /// Sets off after the player at the last Idle's speed times the acceleration, so an Idle must
    /// have set that speed. Arrival is told by a Done report from Chase; startAttack is not called.
    /// </summary>
    public void MoveTo(float acceleration, Action? startAttack = null)
    {
        // Too far to chase: the patrol is left running as it was.
        if (Vector3.Distance(Player.Position, Transform.Position) > ChaseReach)
        {
            Report(TypeEndAction.Fail);
            return;
        }
        _patrolling = false;
        _target = Player.Position;
        Tween.Kill(Transform);
        (_acceleration, _toPlayer) = (acceleration, true);
    }

    public SceneObject? MoveToNearObject(float acceleration, Action? endMove = null)
    {
        // Heights are dropped, so depth does not count towards the distance from the ring's
        // centre.
        var fromCentre = Vector3.Distance(Transform.Position with { Y = 0 }, (_ring?.Center ?? default) with { Y = 0 });
        var radius = _ring?.GetRadius() ?? 0;
        // The shark has to be near its ring: with a radius of 20, between 19.8 and 25 from the
        // centre. With no ring, the centre is the origin and the radius 0.
        if (fromCentre < radius - RingInside || fromCentre > radius + RingOutside || GetNearObject() is not { } part)
        {
            Report(TypeEndAction.Fail);
            return null;
        }
        (_targetPart, _acceleration, _patrolling, _toRaftPart) = (part, acceleration, false, true);
        endMove?.Invoke();
        return part;
    }

    /// <summary>
    /// Plays the death roll for index 1 and ignores any other index. It kills no running tween, so
    /// a patrol has to be stopped beforehand, or its leg and the sinking would both write the
    /// position.
    /// </summary>
    public void StartAnimation(int index, Action endAnimation)
    {
        if (index != 1)
            return;
        var (from, rotation) = (Transform.Position, Transform.Rotation);
        Tween
            .To(() => 0f, share => Transform.Position = from + Vector3.Down * RollDepth * share, 1, RollTime)
            .SetTarget(Transform);
        // The end rotation is absolute, with yaw and pitch at zero, so the shark also turns away
        // from its heading as it rolls over.
        Tween
            .To(
                () => rotation,
                turned => Transform.Rotation = turned,
                Quaternion.CreateFromYawPitchRoll(0, 0, MathF.PI),
                RollTime
            )
            .SetTarget(Transform)
            .OnComplete(() =>
            {
                endAnimation();
                Report(TypeEndAction.Done);
            });
    }

    public void StartAnimation(string uid, Action endAnimation) { }

    public void Move(Vector3 point, float time) { }

    public void Listen() { }

    public void Unlisten() { }

    /// <summary>
    /// The flags go first, so that a NextPoint reached after this sets off on no new leg.
    /// </summary>
    public void Stop()
    {
        (_patrolling, _toRaftPart, _toPlayer) = (false, false, false);
        Tween.Kill(Transform);
        _animator?.Enabled = false;
    }

    /// <summary>
    /// The flag holds the steps of OnUpdate, and the tween pause holds the legs, turns and dives;
    /// both are needed to keep the body still.
    /// </summary>
    public void Pause()
    {
        _paused = true;
        Tween.Pause(Transform, true);
    }

    public void Resume()
    {
        _paused = false;
        Tween.Pause(Transform, false);
    }

    public void SetUid(string uid) => _uid = uid;

    protected override void OnUpdate()
    {
        if (_paused)
            return;
        if (_patrolling || _toPlayer)
            CheckObstacles();
        if (_toPlayer)
            Chase();
        // Covers a share of the remaining distance each frame, so the approach slows as it nears
        // the part.
        if (_toRaftPart && _targetPart is { IsDestroyed: false } part)
            Transform.Position = Vector3.Lerp(Transform.Position, part.Transform.Position, _acceleration * Time.Delta);
        // Sent on every update while the player is at or below the water line, not just once, so
        // listeners must expect repeats.
        if ((_patrolling || _toRaftPart) && Player.Position.Y <= 0)
            Report(TypeEndAction.AddAction);
    }

    private void NextPoint()
    {
        if (!_patrolling || _ring is null)
            return;
        if (!_tutorialReported && StoryProgress.TutorialDone)
        {
            // Set before the report, because the answer may come back here through Idle and would
            // otherwise report again without end.
            _tutorialReported = true;
            var idles = _idles;
            Report(TypeEndAction.Fail);
            // The manager answers by patrolling afresh, which has already set off for the next point.
            if (_idles != idles)
                return;
        }
        _nextPoint = _ring.GetNextPoint() + Vector3.Down * _depth;
        Turn(_nextPoint, TurnTime);
        var distance = Vector3.Distance(Transform.Position, _nextPoint);
        // A leg of 30 at speed 3 takes 10 seconds, while any leg over 150 takes 3. A speed below 1
        // counts as 1, which avoids dividing by zero.
        var seconds = distance > LongTrip ? LongTripTime : distance / Math.Max(1, _speed);
        var from = Transform.Position;
        var to = _nextPoint;
        Tween
            .To(() => 0f, share => Transform.Position = Vector3.Lerp(from, to, share), 1, seconds)
            .SetEase(Ease.Linear)
            .SetTarget(Transform)
            .OnComplete(NextPoint);
    }

    private void Turn(Vector3 towards, float seconds)
    {
        var way = towards - Transform.Position;
        // A point almost at the shark's own position gives no direction to look in.
        if (way.LengthSquared() < 1e-6f)
            return;
        _turning = true;
        var (from, to) = (Transform.Rotation, Quaternion.LookRotation(way));
        Tween
            .To(() => 0f, share => Transform.Rotation = Quaternion.Slerp(from, to, share), 1, seconds)
            .SetTarget(Transform)
            .OnComplete(() => _turning = false);
    }

    /// <summary>
    /// Checks wait until a turn or dive has finished, so one obstacle does not start several dives.
    /// </summary>
    private void CheckObstacles()
    {
        if (++_frame % ObstacleEvery != 0 || _diving || _turning)
            return;
        var near = Collisions.OverlapSphere(Transform.Position, DiveReach, LayerMask.Of("Foundation", "Item"));
        if (near.Count == 0)
        {
            // Clear water restores the usual depth for the next leg; the current leg keeps its end
            // point.
            _depth = NormalDepth;
            return;
        }
        // A differing depth means the shark has already dived for what is near. The exact
        // comparison holds because _depth is set to NormalDepth itself and multiplied just once
        // from there: 2 becomes 2.8.
        if (_depth != NormalDepth || _ring is null)
            return;
        _depth *= DiveDeeper;
        _diving = true;
        Turn(_ring.GetCurrentPoint() + Vector3.Down * _depth, DiveTime);
        var (from, depth) = (Transform.Position.Y, _depth);
        Tween
            .To(
                () => 0f,
                share => Transform.Position = Transform.Position with { Y = float.Lerp(from, -depth, share) },
                1,
                DiveTime
            )
            .SetTarget(Transform)
            .OnComplete(() => _diving = false);
    }

    private void Chase()
    {
        var player = Player.Position;
        // Above Y 0 the player is out of the water, which ends the chase as failed.
        if (player.Y > 0)
        {
            _toPlayer = false;
            Report(TypeEndAction.Fail);
            return;
        }
        var way = player - Transform.Position;
        // The step is capped at the distance left, so it does not overshoot. Speed 3 with
        // acceleration 2 moves 0.12 in a frame of 0.02 seconds.
        Transform.Position += Vector3.Normalize(way) * MathF.Min(way.Length(), _speed * Time.Delta * _acceleration);
        if (way.LengthSquared() > 1e-4f)
            Transform.Rotation = Quaternion.LookRotation(way);
        if (Vector3.Distance(Transform.Position, player) > BiteReach)
            return;
        // Cleared before the report, so that a mode started by a listener is not undone
        // afterwards.
        _toPlayer = false;
        Turn(player + Vector3.Up * AbovePlayer, BiteTurn);
        Report(TypeEndAction.Done);
    }

    // Finding a raft part always fails in this design: it is left to the attack, which nothing asks.
    private SceneObject? GetNearObject()
    {
        Log.Info("Null in [SharkMove].GetNearObject!!! ");
        return null;
    }

    private void Report(TypeEndAction kind) => Resolve<EnemyActionDone>().Fire(_uid, kind);
}
