using Survival.Ai;
using Survival.Art;
using Survival.Core;

namespace Survival.Player;

/// <summary>The player's body: a capsule around the object's origin, with the camera as its first child.</summary>
/// <remarks>
/// The body is made in code, so its audio source, controller and camera are handed to it as it is made. Our window
/// reports no change of input focus, so the ladder's angle is measured whenever a ladder is touched.
/// </remarks>
public sealed class Movement : Component
{
    internal const float StandingHeight = 1.8f;
    internal const float EyesBelowTop = 0.15f;

    private const float CrouchedHeight = 1,
        CrouchSpeed = 5;
    private const float ProbeRadius = 0.25f,
        RaftProbe = 10,
        GroundProbe = 20;
    private const float MaxLadderAngle = 150,
        StrideOfNoise = 1;

    private static readonly Vector3 s_besideBurner = new(0, 0, 1.25f);

    private readonly AudioSource _audio;
    private readonly string[] _getDamageAudioClip = ["hurt"];
    private IDisposable? _subscriptions;
    private readonly CharacterBody _controller;
    private readonly Transform? _child;
    private Quaternion _rotation;
    private bool _grounded;
    private float _yaw,
        _pitch;
    private RayHit _hit;
    private readonly List<SceneObject> _usedLadder = [];
    private bool _touchLadder;
    private float _lookAngle;
    private bool _isRotation;
    private Vector2 _rotateDelta;
    private int _rotateCount;
    private float _neededPitch,
        _neededYaw;
    private Action? _onEndRotation;
    private bool _isOutRaftNow;
    private Vector3 _lastPlayerPosition;
    private bool _isStealth,
        _isLimit;

    // The frame the yaw is kept in, and the death's topple of the view.
    private Transform? _yawFrame;
    private float _roll;

    public Movement(CharacterBody controller, Transform? child, AudioSource audio) =>
        (_controller, _child, _audio) = (controller, child, audio);

    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            Transform.Position = value;
            StandClear();
        }
    }

    public Vector3 LocalPosition
    {
        get => Transform.LocalPosition;
        set
        {
            Transform.LocalPosition = value;
            StandClear();
        }
    }

    public float PlayerHeight => _controller.Height;
    public Vector3 Velocity => _controller.Velocity;
    public CharacterBody Controller => _controller;
    public bool Grounded => _grounded;
    public float GroundDistance { get; set; }
    public bool IsOutRaftNow => _isOutRaftNow;
    public bool TouchLadder => _touchLadder;
    public bool UseLadder => _touchLadder && _lookAngle < MaxLadderAngle;
    public bool IsRotation => _isRotation;

    /// <summary>It has come down from a ladder's top, and must not step off backwards on the way.</summary>
    public bool IsLimit => _isLimit;
    public Vector3 CameraForward => _child?.Forward ?? Vector3.Zero;

    /// <summary>The view's turn and tilt, in degrees from the body's first facing.</summary>
    public float YawAngle => _yaw;
    public float PitchAngle => _pitch;
    public Vector3 CameraPosition => _child?.Position ?? Vector3.Zero;

    private static LayerMask Surroundings => LayerMask.Raycastable & ~LayerMask.Of("Player");
    private float FrameYaw => Transform.Parent?.EulerAngles.Y ?? 0;

    public void SetPosition(Vector3 position) => Position = position;

    public void LookAt(Vector3 point) => Transform.LookAt(point);

    public void LimitNow(bool limit) => _isLimit = limit;

    /// <summary>Turns the view, about the vertical only, to face the point: the way an auto-walk heads.</summary>
    public void Face(Vector3 point)
    {
        FollowFrame();
        Yaw(Maths.DeltaAngle(_yaw, Heading(point) - FrameYaw), 360);
    }

    public void Yaw(float angle, float clamp)
    {
        FollowFrame();
        _yaw = Clamp(_yaw + angle, clamp);
        var rotation = _rotation * Quaternion.Euler(0, _yaw, 0);
        if (Transform.LocalRotation != rotation)
            Transform.LocalRotation = rotation;
    }

    public void Pitch(float angle, float clamp)
    {
        _pitch = Clamp(_pitch + angle, clamp);
        if (_child is null)
            return;
        var rotation =
            _rotation * Quaternion.AngleAxis(_pitch, Vector3.Left) * Quaternion.AngleAxis(_roll, Vector3.UnitZ);
        if (_child.LocalRotation != rotation)
            _child.LocalRotation = rotation;
    }

    public static float Clamp(float angle, float half) =>
        Math.Clamp(
            angle < -360 ? angle + 360
                : angle > 360 ? angle - 360
                : angle,
            -half,
            half
        );

    public void Move(Vector3 localVelocity)
    {
        if (!SceneObject.IsActive)
            return;
        var touched = _controller.Move(Transform.TransformDirection(localVelocity) * Time.Delta);
        _grounded = (touched & Touched.Below) != 0;
        if (!_isOutRaftNow || ((Position - _lastPlayerPosition) with { Y = 0 }).Length() <= StrideOfNoise)
            return;
        _lastPlayerPosition = Position;
        Resolve<NoiseHappened>().Fire(NoiseType.Move);
    }

    public bool IsOutRaft()
    {
        _isOutRaftNow = !Collisions.SphereCast(
            Position,
            ProbeRadius,
            Vector3.Down,
            out _hit,
            RaftProbe,
            LayerMask.Of("Foundation"),
            triggers: false
        );
        if (_isOutRaftNow && _lastPlayerPosition == Vector3.Zero)
            _lastPlayerPosition = Position;
        return _isOutRaftNow;
    }

    public float GetDistanceToEarth() =>
        GroundDistance = Collisions.SphereCast(
            Position,
            ProbeRadius,
            Vector3.Down,
            out _hit,
            GroundProbe,
            LayerMask.Raycastable,
            triggers: false
        )
            ? _hit.Distance
            : 0;

    public void PlayRandom(IReadOnlyList<string> clips)
    {
        if (clips.Count > 0)
            Play(clips[Rng.Range(0, clips.Count)]);
    }

    public void Play(string? clip)
    {
        if (string.IsNullOrEmpty(clip))
            Log.Info("Нет такого клипа");
        else
            _audio.PlayOneShot(Sounds.Get(clip));
    }

    public void StopPlaySound() => _audio.Stop();

    public void EnterLadder(SceneObject ladder)
    {
        if (StealthManager.IsStealth)
            return;
        _isLimit = false;
        _usedLadder.Add(ladder);
        _touchLadder = true;
    }

    public void ExitLadder(SceneObject ladder)
    {
        _usedLadder.Remove(ladder);
        _isLimit = false;
        if (_usedLadder.Count == 0)
            _touchLadder = false;
    }

    public void SetFirstPosition(Vector3 burnerPosition) => Position = burnerPosition + s_besideBurner;

    /// <summary>Topples the view onto the ground, for good.</summary>
    public void Collapse()
    {
        const float Seconds = 1,
            FallenRoll = 65,
            EyesAboveGround = 0.3f;
        if (_child is not { } head)
            return;
        var (standing, fallen) = (head.LocalPosition, new Vector3(0, EyesAboveGround - _controller.Height / 2, 0));
        Tween
            .To(
                () => 0f,
                share => (head.LocalPosition, _roll) = (Vector3.Lerp(standing, fallen, share), share * FallenRoll),
                1,
                Seconds
            )
            .SetEase(Ease.InQuad)
            .SetTarget(head);
    }

    protected override void OnCreated()
    {
        _rotation = Transform.LocalRotation;
        _yawFrame = Transform.Parent;
        _subscriptions = R3.Disposable.Combine(
            Resolve<Damage>()
                .Subscribe(
                    (active, _, _) =>
                    {
                        if (active)
                            PlayRandom(_getDamageAudioClip);
                    }
                ),
            Resolve<PlayerLookAt>().Subscribe((point, time) => InitRotation(point, time, null)),
            Resolve<PlayerLookAtWithEndCallback>().Subscribe(InitRotation),
            Resolve<PlayerStopLookAt>().Subscribe(() => _isRotation = false),
            Resolve<StealthEnable>()
                .Subscribe(on =>
                {
                    _isStealth = on;
                    if (!on)
                        return;
                    _usedLadder.Clear();
                    _touchLadder = false;
                }),
            Resolve<UnloadLevel>().Subscribe(() => _subscriptions?.Dispose())
        );
    }

    protected override void OnUpdate()
    {
        var height = _isStealth ? CrouchedHeight : StandingHeight;
        if (_controller.Height != height)
        {
            var change = Maths.MoveTowards(_controller.Height, height, CrouchSpeed * Time.Delta) - _controller.Height;
            _controller.Height += change;
            // The feet stay where they are.
            Transform.LocalPosition += new Vector3(0, change / 2, 0);
            _child?.LocalPosition = new Vector3(0, _controller.Height / 2 - EyesBelowTop, 0);
        }
        if (!_touchLadder)
            return;
        _lookAngle = MathF.Abs(Maths.DeltaAngle(Transform.EulerAngles.Y, Heading(_usedLadder[0].Transform.Position)));
        GetDistanceToEarth();
    }

    protected override void OnLateUpdate()
    {
        if (!_isRotation)
            return;
        if (_rotateCount < 1)
        {
            (_yaw, _pitch, _isRotation) = (_neededYaw, _neededPitch, false);
            var onEnd = _onEndRotation;
            _onEndRotation = null;
            onEnd?.Invoke();
            return;
        }
        _rotateCount--;
        (_yaw, _pitch) = (_yaw + _rotateDelta.X, _pitch + _rotateDelta.Y);
    }

    // The yaw is kept in the frame the player stands in, so the steps are worked out once: on a flying raft the view
    // turns with the deck under it. That frame's heading is the raft's while the body rides it, and none once it has
    // dropped off a flying raft: taking the raft's heading then would end the turn facing away by as much.
    private void InitRotation(Vector3 point, float time, Action? onEnd)
    {
        if (_child is null || _isRotation)
            return;
        FollowFrame();
        var look = Quaternion.LookRotation(point - _child.Position, _child.Up).EulerAngles;
        _neededPitch = (look.X > 180 ? 360 : 0) - look.X;
        _neededYaw = look.Y - FrameYaw;
        var yaw = _neededYaw - _yaw;
        if (MathF.Abs(yaw) > 180)
            yaw = (MathF.Abs(yaw) - 360) * MathF.Sign(yaw);
        var share = Time.FixedDelta / time;
        _rotateCount = (int)(1 / share);
        _rotateDelta = new(yaw * share, (_neededPitch - _pitch) * share);
        _onEndRotation = onEnd;
        _isRotation = true;
    }

    private float Heading(Vector3 point) =>
        float.RadiansToDegrees(MathF.Atan2(point.X - Position.X, point.Z - Position.Z));

    /// <summary>The yaw is kept in the parent's frame, so stepping on or off the raft must not swing the view.</summary>
    private void FollowFrame()
    {
        if (_yawFrame != Transform.Parent)
            (_yawFrame, _yaw) = (Transform.Parent, Transform.LocalEulerAngles.Y);
    }

    /// <summary>Lifts a body that was set down at floor level onto its feet.</summary>
    /// <remarks>Our body is a capsule around its origin, where a position handed to it is where its feet go.</remarks>
    private void StandClear()
    {
        const float Above = 0.4f;
        var half = _controller.Height / 2;
        if (
            Collisions.Raycast(
                Position + Vector3.Up * Above,
                Vector3.Down,
                out var floor,
                Above + half,
                Surroundings,
                triggers: false
            )
        )
            Transform.Position = floor.Point + Vector3.Up * half;
    }
}
