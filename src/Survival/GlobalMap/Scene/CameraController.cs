using Survival.Core;
using Survival.Player;
using Survival.Quests;

namespace Survival.GlobalMap;

/// <summary>The map's camera, which has the screen to itself while the map is loaded.</summary>
/// <remarks>The designer's values come with the template, so they are arguments here.</remarks>
public sealed class CameraView(
    Camera camera,
    Bounds box,
    Vector3 offset,
    float speed = -0.7f,
    float moveHardness = 0.6f,
    float stoppingHardness = 0.1f
) : Component
{
    // The map's camera has the screen to itself: while it is on, the game's other cameras are off. Our markers and
    // taps follow the engine's main camera, the first enabled one tagged so: with the game's own camera still on, the
    // map's markers would be placed for that one and could be neither seen nor tapped (the travel journeys fail so).
    private readonly CameraOnOffController _onOff = new(camera);

    /// <summary>Map units for a pixel of drag; negative, so that the map follows the pointer.</summary>
    private readonly float _speed = speed;

    /// <summary>How fast the motion follows the pointer, from 0 to 1.</summary>
    private readonly float _moveHardness = moveHardness;

    /// <summary>The share of its motion that the camera loses in a frame.</summary>
    private readonly float _stoppingHardness = stoppingHardness;

    /// <summary>
    /// Where the camera may rest, as a box in the world. It is kept as bounds, not as a collider: the map's taps
    /// are ray casts, which a collider over the whole map would catch.
    /// </summary>
    private readonly Bounds _boxCollider = box;

    /// <summary>From the point under the camera to the point it looks at.</summary>
    private readonly Vector3 _offset = offset;

    public float Speed => _speed;
    public float MoveHardness => _moveHardness;
    public float StoppingHardness => _stoppingHardness;
    public Bounds Bounds => _boxCollider;
    public Vector3 BoundsMin => _boxCollider.Min;
    public Vector3 BoundsMax => _boxCollider.Max;
    public Vector3 Offset => _offset;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    protected override void OnEnabled() => _onOff.Show(true);

    protected override void OnDisabled() => _onOff.Show(false);
}

/// <summary>Pans the map with momentum and elastic edges, and glides to a place when asked or after an arrival.</summary>
public sealed class CameraController(
    CameraView view,
    TouchPadModel pad,
    FinishTravelSignal finishTravel,
    MoveGlobalMapCameraToSignal moveTo,
    ILocationViewService markers
) : ILateTickable, IInitializable, IDisposable
{
    private const float GlideSeconds = 1,
        Slack = 0.01f,
        Pull = 0.015f,
        Drag = 0.085f;

    private IDisposable? _subscriptions;
    private Vector3 _deltaMove;

    /// <summary>One axis of a frame's motion that would end <paramref name="offset"/> short of the allowed area.</summary>
    public static float GetElasticDeltaMove(float deltaMove, float offset) =>
        MathF.Abs(offset) > Slack ? offset * Pull + deltaMove / (MathF.Abs(offset) * Drag + 1) : deltaMove;

    public void Initialize() =>
        _subscriptions = R3.Disposable.Combine(
            finishTravel.Subscribe(travel =>
            {
                if (!QuestsChecker.IsQuestRun(TravelWindowManager.FirstFlight))
                    MoveCameraTo(travel.EndLocation.LandingPos, GlideSeconds);
            }),
            // A place without a marker leaves the camera looking where it looks: reaching for the marker that is not
            // there would throw out of the quest step that sent the signal.
            moveTo.Subscribe(uid =>
                MoveCameraTo(markers.FindByUid(uid)?.Transform.Position ?? view.Position + view.Offset, GlideSeconds)
            )
        );

    public void Dispose()
    {
        _subscriptions?.Dispose();
        Tween.Kill(view);
    }

    public void LateTick()
    {
        ApplyInput(ref _deltaMove);
        ApplyElasticBounds(ref _deltaMove);
        view.Position += _deltaMove;
    }

    /// <summary>The motion follows the pointer's last step, and loses some of itself in every frame.</summary>
    public void ApplyInput(ref Vector3 deltaMove)
    {
        if (pad.LastDeltaInput != Vector2.Zero)
            deltaMove = Vector3.Lerp(
                deltaMove,
                new Vector3(pad.LastDeltaInputX, 0, pad.LastDeltaInputY) * view.Speed,
                Math.Clamp(view.MoveHardness, 0, 1)
            );
        deltaMove = Vector3.Lerp(deltaMove, Vector3.Zero, Math.Clamp(view.StoppingHardness, 0, 1));
    }

    public void ApplyElasticBounds(ref Vector3 deltaMove)
    {
        var next = view.Position + deltaMove;
        var offset = Vector3.Clamp(next, view.BoundsMin, view.BoundsMax) - next;
        deltaMove = new Vector3(
            GetElasticDeltaMove(deltaMove.X, offset.X),
            deltaMove.Y,
            GetElasticDeltaMove(deltaMove.Z, offset.Z)
        );
    }

    public void MoveCameraTo(Vector3 position, float time)
    {
        Vector3 from = view.Position,
            to = position with { Y = from.Y } - view.Offset;
        Tween.Kill(view);
        Tween
            .To(() => 0, share => view.Position = Vector3.Lerp(from, to, share), 1, time)
            .SetEase(Ease.InOutSine)
            .SetTarget(view);
    }
}
