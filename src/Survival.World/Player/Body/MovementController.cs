using Survival.Ai;
using Survival.Building;
using Survival.Core;
using Survival.Ui;

namespace Survival.Player;

/// <summary>Turns the stick and the look pad into the body's motion, and notices when it leaves or boards the raft.</summary>
public sealed class MovementController : ILateStepable
{
    public const string OnRaft = "OnRaft";
    public const string OnGround = "OnGround";

    private const float RaftCheckPeriod = 0.25f,
        JumpHold = 0.02f,
        JumpPause = 0.8f;
    private const float LimitedYaw = 30,
        LimitedPitch = 60;
    private const float OwnInput = 0.1f,
        AutoLadderInput = -0.5f,
        CornerReach = 0.5f;

    private readonly Movement _view;
    private readonly Settings _settings;
    private readonly JoysPlayer _input;
    private readonly PlayerOutRaft _outRaft;
    private readonly PlayerLookAt _lookAt;
    private readonly PlayerStopLookAt _stopLookAt;
    private readonly ReplaceSignals _replace;
    private readonly CharacteristicChanged _changed;
    private readonly NoiseHappened _noise;
    private readonly IFallInsuranceSystem _insurance;
    private readonly FootStepController _steps;

    private Vector3 _velocity;
    private bool _isOutRaft,
        _isFirst = true;
    private float _timer;
    private bool _opened,
        _disableMove,
        _isJump;
    private float _timeJump,
        _timeBlockJump;
    private float _heldYaw,
        _heldPitch;
    private bool _autoLadder;
    private Transform? _autoTargetTransform;
    private Vector3 _autoTargetPosition;
    private bool _isAutoTargetNow;

    // The edges that a walk off the raft is set against, at every step that it goes on the ground.
    private readonly List<Collider> _edges = [];
    private float _minDistanceSqr;

    // The walk's turning time as it was asked for; the view's turn is given it with the look-at request.
    private float _turningTime;
    private float _startingTime;
    private Action? _moveFinish;

    // Where the walk turns round what stands in its way, before the target itself.
    private Queue<Vector3> _autoCorners = [];

    public MovementController(
        Movement view,
        MovementControllerSettings settings,
        JoysPlayerSettings input,
        PlayerOutRaft outRaft,
        ScreenStateChange screen,
        PlayerLookAt lookAt,
        PlayerStopLookAt stopLookAt,
        ReplaceSignals replace,
        AutoMove autoMove,
        AutoMoveToPosition autoMoveToPosition,
        CharacteristicChanged changed,
        NoiseHappened noise,
        IFallInsuranceSystem insurance,
        FootStepController steps
    )
    {
        (_view, _settings, _input, _outRaft, _lookAt, _stopLookAt) = (
            view,
            settings.Settings,
            input.Joys,
            outRaft,
            lookAt,
            stopLookAt
        );
        (_replace, _changed, _noise, _insurance, _steps) = (replace, changed, noise, insurance, steps);
        screen.Listen(OnScreenState);
        autoMove.Listen(
            (target, distance, time, onArrival) => BeginAutoMove(target, target.Position, distance, time, onArrival)
        );
        autoMoveToPosition.Listen(
            (point, distance, time, onArrival) => BeginAutoMove(null, point, distance, time, onArrival)
        );
    }

    public bool IsPaused => false;
    public bool IsOutRaftNow => _view.IsOutRaftNow;

    public void Jump()
    {
        if (_isJump || Time.Now < _timeBlockJump)
            return;
        _noise.Fire(NoiseType.Jump);
        (_isJump, _timeJump, _timeBlockJump) = (true, Time.Now + JumpHold, Time.Now + JumpPause);
        _view.PlayRandom(_settings.SoundJump);
    }

    public void StopMoving(bool stop)
    {
        if (stop && !_disableMove)
            (_heldYaw, _heldPitch) = (_view.YawAngle, _view.PitchAngle);
        _disableMove = stop;
    }

    public void EnableAutoLadder(bool enable) => _autoLadder = enable;

    public void SetPosition(Vector3 position) => _view.SetPosition(position);

    public void SetLocalPosition(Vector3 position) => _view.LocalPosition = position;

    public void SetPositionAndLookAt(Vector3 position, Vector3 point, float time)
    {
        SetPosition(position);
        _lookAt.Fire(point, time);
    }

    public void RotateTo(Vector3 point) => _lookAt.Fire(point, 0.1f);

    public void LookAt(Vector3 point) => _view.LookAt(point);

    public Vector3 GetPosition() => _view.IsDestroyed ? Vector3.Zero : _view.Position;

    public Quaternion GetRotation() => _view.IsDestroyed ? Quaternion.Identity : _view.Transform.Rotation;

    public float GetSpeed() =>
        (_isOutRaft ? _settings.OutRaft : _settings.Walk)
        * (StealthManager.IsStealth ? 0.5f : 1)
        * (
            SkillEffectCoefs.GetSkillEffectCoefFromDictionary(SkillEffectType.FastMove)
            + PerkCoefs.GetCurrentCoef(PerkNames.Catcher)
            - 1
        );

    public void LateStep()
    {
        if (_disableMove)
            LookAround();
        else
        {
            Move();
            if (_view.Grounded && _view.Velocity.LengthSquared() > 0.1f)
                _steps.Footstep(_view.Transform, _isOutRaft);
            Look(_settings.YawClamp, _settings.PitchClamp);
        }
        if (Time.RealTime >= _timer)
            CheckRaft();
    }

    /// <summary>
    /// While a cut-scene holds the player, the view may turn only a little either side of where it was when the scene
    /// began. Held within that reach of the body's first facing instead, a player who had turned far round was swung
    /// back by as much as 150 degrees, and came out of the scene facing the way they had come.
    /// </summary>
    private void LookAround()
    {
        var yaw = Math.Clamp(
            _view.YawAngle + _input.Yaw.Value * _input.Sensitivity,
            _heldYaw - LimitedYaw,
            _heldYaw + LimitedYaw
        );
        var pitch = Math.Clamp(
            _view.PitchAngle + _input.Pitch.Value * _input.Sensitivity,
            _heldPitch - LimitedPitch,
            _heldPitch + LimitedPitch
        );
        _view.Yaw(yaw - _view.YawAngle, _settings.YawClamp);
        _view.Pitch(pitch - _view.PitchAngle, _settings.PitchClamp);
    }

    private void Look(float yawClamp, float pitchClamp)
    {
        _view.Yaw(_input.Yaw.Value * _input.Sensitivity, yawClamp);
        _view.Pitch(_input.Pitch.Value * _input.Sensitivity, pitchClamp);
    }

    private void Move()
    {
        if (_opened)
            return;
        var speed = GetSpeed();
        var ahead = speed * (_autoLadder ? AutoLadderInput : _input.Straight.Value);
        _velocity.X = speed * _input.Sideways.Value;
        if (!_view.UseLadder)
            Walk(speed, ahead);
        else if (ahead < 0 && _view.Grounded)
            // Caught on the deck's edge or the top rung, the body backs off it until it can go down.
            (_velocity.Y, _velocity.Z) = (ahead, ahead / 2);
        else if (ahead < 0 && _view.GroundDistance < 1 && !_view.IsLimit)
            (_velocity.Y, _velocity.Z) = (0, ahead / 2);
        else
            (_velocity.Y, _velocity.Z, _autoLadder) = (ahead, 0, false);

        if (_insurance.IsReturning)
            _velocity.Y = 0;
        _view.Move(_velocity);
    }

    private void Walk(float speed, float ahead)
    {
        _velocity.Z = ahead;
        if (_view.Grounded)
            _velocity.Y = _isOutRaft && MeetsRaftEdge() ? _settings.JumpFromWater : -_settings.AntiBumpFactor;
        if (_isJump)
            (_velocity.Y, _isJump) = (_settings.Jump, Time.Now <= _timeJump);
        if (_isAutoTargetNow)
            StepAutoMove(speed);
        _velocity.Y -= _settings.Gravity * Time.Delta;
    }

    /// <summary>Walking squarely at the raft's edge, along it or away from it earns a leg up; a slant does not.</summary>
    /// <remarks>
    /// The walk is turned into the world before it is set against the way to the edge, which is the world's. Taken in
    /// the body's own frame, the angle would follow where the body faces rather than where it goes: a body walking
    /// straight at the deck while facing north-east would get no leg up, and one slanting past it might.
    /// </remarks>
    private bool MeetsRaftEdge()
    {
        var heading = _view.Transform.TransformDirection(_velocity with { Y = 0 });
        if (heading == Vector3.Zero)
            return false;
        Collisions.OverlapSphere(_view.Position, _settings.Radius, _edges, LayerMask.Of(_settings.Layer), false);
        foreach (var edge in _edges)
            if (
                Vector3.Angle(heading, (edge.Transform.Position - _view.Position) with { Y = 0 })
                is <= 30
                    or >= 150
                    or (>= 60 and <= 120)
            )
                return true;
        return false;
    }

    private void BeginAutoMove(Transform? target, Vector3 point, float distance, float turningTime, Action? onArrival)
    {
        (_autoTargetTransform, _autoTargetPosition) = (target, point);
        (_minDistanceSqr, _turningTime, _startingTime, _moveFinish) = (
            distance * distance,
            turningTime,
            Time.Now,
            onArrival
        );
        _autoCorners = Corners(point);
        _isAutoTargetNow = true;
        _lookAt.Fire(point, turningTime);
    }

    /// <summary>
    /// On the ground the walk goes round what stands in the straight way, a shrub or a rock, rather than pressing into
    /// it for good; on the raft, whose deck the location's graph does not know, it goes straight.
    /// </summary>
    private Queue<Vector3> Corners(Vector3 point)
    {
        if (!_isOutRaft || NavGraph.At(_view.Position) is not { } graph)
            return [];
        var path = graph.FindPath(_view.Position, point).Points;
        return new(path.Skip(1).SkipLast(1));
    }

    private void StepAutoMove(float speed)
    {
        if (
            MathF.Abs(_velocity.X) > OwnInput
            || MathF.Abs(_velocity.Z) > OwnInput
            || MathF.Abs(_input.Yaw.Value) > OwnInput
        )
        {
            (_isAutoTargetNow, _autoTargetTransform, _moveFinish) = (false, null, null);
            _stopLookAt.Fire();
            return;
        }
        if (_autoTargetTransform is { SceneObject.IsDestroyed: false } target)
            _autoTargetPosition = target.Position;
        var way = (_autoTargetPosition - _view.Position) with { Y = 0 };
        if (way.LengthSquared() < _minDistanceSqr)
        {
            _isAutoTargetNow = false;
            // A way round something ends with the body still headed for its last corner; what is done on arrival
            // (a blow, a pick) goes where the view looks, so the view turns to the target itself first.
            if (!_view.IsRotation)
                _view.Face(_autoTargetPosition);
            _moveFinish?.Invoke();
            return;
        }
        while (
            _autoCorners.TryPeek(out var corner) && ((corner - _view.Position) with { Y = 0 }).Length() < CornerReach
        )
            _autoCorners.Dequeue();
        var heading = _autoCorners.TryPeek(out var next) ? next : _autoTargetPosition;
        way = (heading - _view.Position) with { Y = 0 };
        var pace = Maths.Lerp(0, speed, (Time.Now - _startingTime) * 2);
        _velocity = (_view.Transform.InverseTransformDirection(Vector3.Normalize(way)) * pace) with { Y = _velocity.Y };
        // The body keeps facing a target that moves; the view's pitch stays where the turn left it, for a point on the
        // ground would tilt the view ever further down as the body nears it and leave it looking at the sand.
        if (!_view.IsRotation)
            _view.Face(heading);
    }

    private void CheckRaft()
    {
        _timer = Time.RealTime + RaftCheckPeriod;
        var isOut = _view.IsOutRaft();
        var changed = isOut != _isOutRaft;
        if (!changed && !_isFirst)
            return;
        if (changed && isOut)
            _replace.ResetReplace.Fire();
        (_isOutRaft, _isFirst) = (isOut, _isFirst && changed);
        _changed.Fire((isOut ? OnGround : OnRaft) + EffectsData.ON);
        if (changed)
            _outRaft.Fire(isOut);
    }

    private void OnScreenState(ScreenState state)
    {
        _opened = state != ScreenState.None;
        if (_opened)
            _view.Move(_velocity = Vector3.Zero);
    }

    public sealed class Settings
    {
        public float MaxAltitude = 20;
        public float SpeedY = 2.25f;
        public float SpeedX = 1.75f;
        public float AccelerationX = 2.5f;
        public float RotateSpeed = 0.5f;
        public float MaxCameraRotateX = 90;
        public float MaxCameraRotateY = 90;
        public float TimeAfterReturnCameraRotate = 2;
        public float SpeedReturnCameraRotate = 15;
        public float FlyBrakeStart = 20;
        public float FlyBrakeEnd = 5;
        public List<FallValue> FallValues = [];

        /// <summary>The downward speed kept while on the ground.</summary>
        public float AntiBumpFactor = 0.75f;
        public float Walk = 2;
        public float OutRaft = 4;
        public float Jump = 5;

        /// <summary>The upward speed of the leg up onto the raft, given within <see cref="Radius"/> of <see cref="Layer"/>.</summary>
        public float JumpFromWater = 7;
        public float Gravity = 20;
        public float Radius = 0.5f;
        public string[] Layer = [];
        public float Run = 4;
        public string[] SoundJump = [];
        public float YawClamp = 360;
        public float PitchClamp = 90;
    }
}
