/*
 * Chooses the point the monster walks to and brings it there. Chase, FollowNoise and Search supply
 * the goal, CheckMove rules out walking where it cannot work, and Move steers towards the goal.
 * Turn takes over for bearings too wide to steer through. The tree built in Init calls them in
 * that order, and they share _pointWalk and _directionWalk, so a goal lasts over many ticks until
 * it is reached or cleared.
 */
using Survival.Locations;

namespace Survival.Ai;

public sealed partial class NewMonsterBehaviour
{
    private const float Sideways = 90,
        SharpTurn = 15,
        Aligned = 5,
        RunTurnWidening = 10,
        Arrived = 1,
        LookAhead = 3,
        Sink = 0.1f;

    /// <summary>
    /// Positions sampled a second apart for IsStuck; emptied at each stop, so that standing still
    /// on purpose does not count as being stuck.
    /// </summary>
    private readonly Queue<Vector3> _lastPositions = [];
    private readonly float _velocityTurn = 5;

    /// <summary>Where the monster walks to; zero for nowhere.</summary>
    private Vector3 _pointWalk;
    private Vector3 _directionWalk;
    private bool _needToTurn;
    private float _nextTimeSetPosition;

    private static Vector3 Turned(Vector3 direction, float angle) =>
        Vector3.Transform(direction, Quaternion.Euler(0, angle, 0));

    /// <summary>
    /// Signed degrees, measured from -Forward, which this code treats as the monster's front.
    /// </summary>
    private float AngleTo(Vector3 direction) => Bearing.Between(-Transform.Forward, direction);

    private bool Chase()
    {
        if (!_isAnxietyMax)
            return false;
        _pointWalk = _targetPoint;
        StopSearch(forced: true);
        return true;
    }

    private bool FollowNoise()
    {
        if (!_isNoiseUp)
            return false;
        (_isNoiseUp, _timeToLeave) = (false, Time.Now + _settings.TimeBeforeLeave);
        var leg = _settings.DistanceWalk;
        // Only the direction of the far case matters, since WalkAlong cuts the length. With a leg
        // of 3 and a target 10 metres off, the way is seven parts towards the target and one part
        // straight ahead, then shortened to 3 metres.
        WalkAlong(
            Distance < leg ? ToTarget : (Vector3.Normalize(ToTarget) * (Distance - leg) - Transform.Forward) * leg
        );
        StopSearch(forced: true);
        return true;
    }

    /// <summary>
    /// True means there is a goal or the search goes on; false lets the tree fall through to its
    /// later choices. The search clock starts at the first call without a goal, and its end decides
    /// between leaving, noticing the target and walking on.
    /// </summary>
    private bool Search()
    {
        if (_pointWalk != Vector3.Zero)
            return true;
        StopMove();
        if (_searchTime == 0)
        {
            _searchTime = Time.Now + _settings.TimeToSearch;
            _animator.Search();
        }
        if (Time.Now <= _searchTime)
            return true;
        // Sets the flag and answers false in one step; from the next tick the flag itself bars the
        // whole Move sequence.
        if (Time.Now >= _timeToLeave)
            return !(_unsummonMonster = true);
        _needToTurn = true;
        if (Distance <= _settings.DetectionRange)
        {
            _animator.Detection();
            // The signal comes back through OnAnxietyMax, so the next goal is set by Chase.
            Resolve<AnxietyMax>().Fire(true);
            return true;
        }
        StopSearch(forced: false);
        // The draw gives -1, 0 or 1, so the next leg goes 45 degrees to one side, straight at the
        // target or 45 degrees to the other.
        WalkAlong(Turned(ToTarget, 45 * Rng.Range(-1, 2)) with { Y = 0 });
        return true;
    }

    private void WalkAlong(Vector3 way)
    {
        // Shortens the way to DistanceWalk but never lengthens it: with 3, a way of 12 is scaled
        // by 0.25 and a way of 2 is kept. The epsilon keeps a zero way from dividing by zero.
        _directionWalk = way * MathF.Min(1, _settings.DistanceWalk / MathF.Max(way.Length(), float.Epsilon));
        _pointWalk = Position + _directionWalk;
    }

    private bool CheckMove()
    {
        if (
            _isUnderGround
            || _isFly
            || Distance < _settings.MinDistanceForMove
            || Distance > _settings.DistanceForDig
            || IsPathBlocked()
            || IsStuck()
            || Time.Now < _diggingTime + 0.1f
        )
            return false;
        // Walking is possible, so the next WaitPlayer starts a full wait.
        _waitTime = 0;
        return true;
    }

    private bool IsPathBlocked()
    {
        var goal = _pointWalk;
        // A goal at the monster's own position has no direction to normalize, so it counts as
        // free.
        if (goal == Vector3.Zero || goal == Position)
            return false;
        _directionWalk = goal - Position;
        var probe = (Position + Vector3.Normalize(_directionWalk) * LookAhead) with
        {
            Y = Position.Y + _settings.Height,
        };
        if (!PlaceForMonster.RestrictedArea(probe, Clearance, out _))
            return false;
        ForcedStop();
        return true;
    }

    /// <summary>
    /// With three tries, the fourth sample pushes out the first, and the monster is stuck if the
    /// three left all lie within the stuck radius of where it stands now.
    /// </summary>
    private bool IsStuck()
    {
        if (Time.Now < _nextTimeSetPosition)
            return false;
        _nextTimeSetPosition = Time.Now + 1;
        if (!_animator.IsMoving())
            return false;
        _lastPositions.Enqueue(Position);
        if (_lastPositions.Count <= _settings.CountStuckTries)
            return false;
        _lastPositions.Dequeue();
        if (_lastPositions.Any(sample => Vector3.DistanceSquared(sample, Position) > _settings.SqrStuckDistance))
            return false;
        // A wait that ends now makes WaitPlayer give way at once, so a stuck monster goes on to
        // digging.
        _waitTime = Time.Now;
        return true;
    }

    private bool Move()
    {
        if (_animator.IsTurning() || _needToTurn)
            return false;
        var goal = _pointWalk;
        if (goal == Vector3.Zero || ((goal - Position) with { Y = 0 }).Length() < Arrived)
        {
            _pointWalk = Vector3.Zero;
            if (Distance > _settings.DistanceAttack && _isAnxietyMax)
                JumpForward();
            return true;
        }
        var (gait, angle) = (_moveType, AngleTo(_directionWalk));
        // A bearing of 120 steers straight, 40 steers 90 to that side and 10 steers 10;
        // MoveTowards then lets the gait's angle change by at most 5 a call.
        var steering = MathF.Abs(angle) switch
        {
            >= Sideways => 0,
            >= SharpTurn => MathF.CopySign(Sideways, angle),
            _ => angle,
        };
        var walkAngle = Maths.MoveTowards(_animator.GetCurrentAngle(gait), steering, _velocityTurn);
        if (gait == MoveType.Run)
            _animator.Run(walkAngle);
        else
            _animator.Walk(walkAngle);
        MoveDown();
        // A bearing of 90 or more answers false, which passes the tick on to Turn.
        return MathF.Abs(angle) < Sideways;
    }

    private void JumpForward()
    {
        var angle = Rng.Range(-_settings.JumpAngle, _settings.JumpAngle);
        if (!IsJumping)
            Jump(angle);
    }

    private bool Turn()
    {
        var running = _animator.IsRun();
        if (_animator.IsTurning())
        {
            if (running && MathF.Abs(AngleTo(_directionWalk)) < Aligned)
                MonsterAttacker.Face(Transform, _targetPoint);
            MoveDown();
            _animator.ResetTriggers();
            return true;
        }
        // A runner is judged from a point ten metres ahead of it: a target 5 metres straight ahead
        // already counts as behind, so it starts to wheel round.
        var angle = AngleTo(running ? ToTarget + Transform.Forward * _settings.DistanceRunBeforeTurn : _directionWalk);
        if (running)
            angle += angle > 0 ? RunTurnWidening : -RunTurnWidening;
        // After a search even 5 degrees are worth a turn; otherwise it takes 90.
        var turns = MathF.Abs(angle) >= (_needToTurn ? Aligned : Sideways);
        _needToTurn = false;
        if (turns && !running)
            StopMove();
        if (turns)
            _animator.Turn(angle, running);
        return turns && !running;
    }

    private void ForcedStop()
    {
        if (_animator.GetState(0).Name is not ("Idle" or "AS_Diveru_Hurt_F" or "Digging"))
            _animator.ForcedStop();
        _lastPositions.Clear();
    }

    private void StopMove()
    {
        _animator.Stop();
        MoveDown();
        _lastPositions.Clear();
    }

    private void MoveDown() => _characterController.Move(Vector3.Down * Sink);
}
