using Survival.Ai;
using Survival.Art;
using Survival.Core;

namespace Survival.Player;

/// <summary>The player's body: a capsule around the object's origin, with the camera as its first child.</summary>
public sealed class Movement(CharacterBody controller, Transform head, AudioSource audio) : Component
{
    public const float StandingHeight = 1.8f;
    public const float EyesBelowTop = 0.15f;

    private const float CrouchedHeight = 1,
        CrouchSpeed = 5;
    private const float ProbeRadius = 0.25f,
        RaftProbe = 10,
        GroundProbe = 20;
    private const float MaxLadderAngle = 150,
        StrideOfNoise = 1;
    private const string HurtSound = "hurt";

    private static readonly Vector3 s_besideBurner = new(0, 0, 1.25f);

    private readonly List<SceneObject> _usedLadder = [];
    private IDisposable? _subscriptions;
    private FocusTurn? _turn;
    private Transform? _yawFrame;
    private Vector3? _lastNoise;
    private float _yaw,
        _pitch,
        _lookAngle;
    private float _roll;

    public CharacterBody Controller => controller;
    public float PlayerHeight => controller.Height;
    public Vector3 Velocity => controller.Velocity;
    public bool Grounded => controller.IsGrounded;
    public float GroundDistance { get; set; }
    public bool IsOutRaftNow { get; private set; }
    public bool TouchLadder => _usedLadder.Count > 0;
    public bool UseLadder => TouchLadder && _lookAngle < MaxLadderAngle;
    public bool IsRotation => _turn is not null;

    /// <summary>It has come down from a ladder's top, and must not step off backwards on the way.</summary>
    public bool IsLimit { get; private set; }
    public Vector3 CameraForward => head.Forward;
    public Vector3 CameraPosition => head.Position;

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

    private static LayerMask Surroundings => LayerMask.Raycastable & ~LayerMask.Of("Player");
    private float FrameYaw => Transform.Parent?.EulerAngles.Y ?? 0;

    public static float Clamp(float angle, float half) =>
        Math.Clamp(
            angle < -360 ? angle + 360
                : angle > 360 ? angle - 360
                : angle,
            -half,
            half
        );

    public void SetPosition(Vector3 position) => Position = position;

    public void SetFirstPosition(Vector3 burnerPosition) => Position = burnerPosition + s_besideBurner;

    public void LookAt(Vector3 point)
    {
        FollowFrame();
        Yaw(Maths.DeltaAngle(_yaw, Heading(point) - FrameYaw), 360);
    }

    public void LimitNow(bool limit) => IsLimit = limit;

    public void Yaw(float angle, float clamp)
    {
        FollowFrame();
        _yaw = Clamp(Maths.DeltaAngle(0, _yaw + angle), clamp);
        var rotation = Quaternion.Euler(0, _yaw, 0);
        if (Transform.LocalRotation != rotation)
            Transform.LocalRotation = rotation;
    }

    public void Pitch(float angle, float clamp)
    {
        _pitch = Clamp(_pitch + angle, clamp);
        var rotation = Quaternion.Euler(-_pitch, 0, _roll);
        if (head.LocalRotation != rotation)
            head.LocalRotation = rotation;
    }

    /// <summary>Topples the view onto the ground, for good.</summary>
    public void Collapse()
    {
        const float Seconds = 1,
            FallenRoll = 65,
            EyesAboveGround = 0.3f;
        var (standing, fallen) = (head.LocalPosition, new Vector3(0, EyesAboveGround - controller.Height / 2, 0));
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

    public void Move(Vector3 localVelocity)
    {
        if (!SceneObject.IsActive)
            return;
        controller.Move(Transform.TransformDirection(localVelocity) * Time.Delta);
        if (!IsOutRaftNow || ((Position - (_lastNoise ??= Position)) with { Y = 0 }).Length() <= StrideOfNoise)
            return;
        _lastNoise = Position;
        Resolve<NoiseHappened>().Fire(NoiseType.Move);
    }

    public bool IsOutRaft() =>
        IsOutRaftNow = !Collisions.SphereCast(
            Position,
            ProbeRadius,
            Vector3.Down,
            out _,
            RaftProbe,
            LayerMask.Of("Foundation"),
            triggers: false
        );

    public float GetDistanceToEarth() =>
        GroundDistance = Collisions.SphereCast(
            Position,
            ProbeRadius,
            Vector3.Down,
            out var hit,
            GroundProbe,
            Surroundings,
            triggers: false
        )
            ? hit.Distance
            : 0;

    public void EnterLadder(SceneObject ladder)
    {
        if (StealthManager.IsStealth)
            return;
        IsLimit = false;
        _usedLadder.Add(ladder);
    }

    public void ExitLadder(SceneObject ladder)
    {
        IsLimit = false;
        _usedLadder.Remove(ladder);
    }

    public void PlayRandom(IReadOnlyList<string> clips)
    {
        if (clips.Count > 0)
            Play(clips[Rng.Range(0, clips.Count)]);
    }

    public void Play(string? clip)
    {
        if (string.IsNullOrEmpty(clip))
            Log.Warning("Нет такого клипа");
        else
            audio.PlayOneShot(Sounds.Get(clip));
    }

    public void StopPlaySound() => audio.Stop();

    protected override void OnCreated()
    {
        _yawFrame = Transform.Parent;
        _yaw = Transform.LocalEulerAngles.Y;
        _subscriptions = R3.Disposable.Combine(
            Resolve<Damage>()
                .Subscribe(
                    (active, _, _) =>
                    {
                        if (active)
                            Play(HurtSound);
                    }
                ),
            Resolve<PlayerLookAt>().Subscribe((point, time) => InitRotation(point, time, null)),
            Resolve<PlayerLookAtWithEndCallback>().Subscribe(InitRotation),
            Resolve<PlayerStopLookAt>().Subscribe(() => _turn = null),
            Resolve<StealthEnable>()
                .Subscribe(on =>
                {
                    if (on)
                        _usedLadder.Clear();
                })
        );
    }

    protected override void OnDestroyed() => _subscriptions?.Dispose();

    protected override void OnUpdate()
    {
        var height = StealthManager.IsStealth ? CrouchedHeight : StandingHeight;
        if (controller.Height != height)
        {
            var change = Maths.MoveTowards(controller.Height, height, CrouchSpeed * Time.Delta) - controller.Height;
            controller.Height += change;
            // The feet stay where they are.
            Transform.LocalPosition += new Vector3(0, change / 2, 0);
            head.LocalPosition = new Vector3(0, controller.Height / 2 - EyesBelowTop, 0);
        }
        if (!TouchLadder)
            return;
        _lookAngle = MathF.Abs(Maths.DeltaAngle(Transform.EulerAngles.Y, Heading(_usedLadder[0].Transform.Position)));
        GetDistanceToEarth();
    }

    protected override void OnLateUpdate()
    {
        if (_turn is not { } turn)
            return;
        if (turn.StepsLeft < 1)
        {
            (_yaw, _pitch, _turn) = (turn.Yaw, turn.Pitch, null);
            turn.OnEnd?.Invoke();
            return;
        }
        (_yaw, _pitch) = (_yaw + turn.YawStep, _pitch + turn.PitchStep);
        _turn = turn with { StepsLeft = turn.StepsLeft - 1 };
    }

    // The yaw is kept in the frame the player stands in, so the steps are worked out once: on a flying raft the view
    // turns with the deck under it.
    private void InitRotation(Vector3 point, float time, Action? onEnd)
    {
        if (_turn is not null)
            return;
        FollowFrame();
        var way = point - head.Position;
        var yaw = Heading(point) - FrameYaw;
        var pitch = float.RadiansToDegrees(MathF.Atan2(way.Y, (way with { Y = 0 }).Length()));
        var share = Time.FixedDelta / time;
        _turn = new(yaw, pitch, Maths.DeltaAngle(_yaw, yaw) * share, (pitch - _pitch) * share, (int)(1 / share), onEnd);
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
    private void StandClear()
    {
        const float Above = 0.4f;
        var half = controller.Height / 2;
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

    private sealed record FocusTurn(
        float Yaw,
        float Pitch,
        float YawStep,
        float PitchStep,
        int StepsLeft,
        Action? OnEnd
    );
}
