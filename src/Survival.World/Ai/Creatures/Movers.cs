using Survival.Core;
using Survival.Interaction;

namespace Survival.Ai;

/// <summary>Walks a creature's body straight to a point, twice as fast while it has noticed its prey.</summary>
public class Mover : Component, IMover
{
    private const float GRAVITY = 9.8f;

    private bool _inMove,
        _pause;
    private WaterAvoidance? _waterAvoidance;
    private Vector3 _point;
    private Vector3? _lastPosition;

    public bool AvoidsWater { get; init; }
    public float MinDistance { get; set; } = 1;

    public virtual Vector3 Point
    {
        get => _point;
        set
        {
            InMove = _waterAvoidance?.Check() ?? true;
            _point = value;
        }
    }

    public virtual bool Pause
    {
        get => _pause;
        set => InMove &= !(_pause = value);
    }

    protected IMoveController? Controller { get; private set; }
    protected float Speed { get; private set; } = 1;

    protected bool InMove
    {
        get => _inMove;
        set
        {
            if (_inMove != value)
                Controller?.InMove = _inMove = value;
        }
    }

    public void Initialize(IMoveController controller, float speed)
    {
        (Controller, Speed) = (controller, speed);
        if (AvoidsWater)
            _waterAvoidance ??= new(Resolve<PlayerOutRaft>(), SceneObject);
    }

    protected override void OnDestroyed() => _waterAvoidance?.Dispose();

    /// <summary>One step towards the point, or none once the point is reached.</summary>
    protected virtual void Step(Vector3 way)
    {
        if (!(InMove = way.Length() >= MinDistance))
            return;
        Transform.LookAt(Point with { Y = Transform.Position.Y });
        Push(Vector3.Normalize(way) * Speed * (Controller is ILocatorController { Locate: true } ? 2 : 1));
        ReportSpeed();
    }

    /// <summary>Tells the brain how fast the body went since the last report, 1 being 2 units a second or more.</summary>
    protected void ReportSpeed()
    {
        Controller?.SetSpeed(
            Math.Clamp(Vector3.Distance(_lastPosition ?? Transform.Position, Transform.Position) / Time.Delta / 2, 0, 1)
        );
        _lastPosition = Transform.Position;
    }

    /// <summary>Whatever carries the body is switched on.</summary>
    protected virtual bool CanStep => SceneObject.Get<CharacterBody>() is { Enabled: true };

    protected virtual void Stand() => Push(default);

    protected override void OnLateUpdate()
    {
        if (Controller is null)
            return;
        Controller.CheckMoveActity();
        if (Pause || !InMove || !CanStep)
        {
            Stand();
            return;
        }
        Step(Point - Transform.Position);
    }

    private void Push(Vector3 velocity)
    {
        if (SceneObject.Get<CharacterBody>() is { Enabled: true } body)
            body.Move((velocity + Vector3.Down * GRAVITY) * Time.Delta);
    }
}

/// <summary>Keeps a creature that stands below sea level from following a player who has left the raft.</summary>
public sealed class WaterAvoidance : IDisposable, ICheck
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly SceneObject _body;
    private bool _playerSwiming;

    public WaterAvoidance(PlayerOutRaft playerOutRaft, SceneObject body)
    {
        _body = body;
        _subscriptions.AddRange([playerOutRaft.Subscribe(isOut => _playerSwiming = isOut)]);
    }

    public bool Check()
    {
        if (!_body.IsDestroyed)
            return !(_playerSwiming && _body.Transform.Position.Y < 0);
        Log.Error("[WaterAvoidance] The body is missing");
        return true;
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>A mover that asks to dig in when it makes no headway.</summary>
public sealed class MoverMonster : Mover
{
    private float? _distance;

    public override Vector3 Point
    {
        set
        {
            if (value != Point)
                (base.Point, _distance) = (value, null);
        }
    }

    protected override void Step(Vector3 way)
    {
        if (_distance - way.Length() < Speed / 50)
        {
            (Controller as IDigController)?.DigIn();
            return;
        }
        _distance = way.Length();
        base.Step(way);
    }
}

/// <summary>Gets to its point at once, under the sand.</summary>
public sealed class Digger : Component, IMover
{
    private IDigController? _controller;

    public Vector3 Point { get; set; }
    public float MinDistance { get; set; }
    public bool Pause { get; set; }

    public void Initialize(IMoveController controller, float speed) => _controller = controller as IDigController;

    public void StartDig()
    {
        Transform.Position = Point;
        _controller?.DigOut();
    }
}

/// <summary>Hands a creature a new point nearby every so often.</summary>
public sealed class WalkerRandom : PeriodicComponent
{
    private const float MinDistance = 2;

    private INavigatorController? _controller;
    private float _maxDistance = 10,
        _interval = 10;
    private Random _random = new();

    protected override float Period => _interval;
    protected override float FirstDelay => _random.Next(0, (int)_interval);

    protected override void OnCreated() => _random = new((int)MathF.Round(Time.RealTime * 16384));

    public void Initialize(INavigatorController controller, float maxDistance, float interval) =>
        (_controller, _maxDistance, _interval) = (controller, maxDistance, interval);

    protected override void Run() =>
        _controller?.Point = PointOnLayer.RandomInCircle(
            "Default",
            Transform.Position,
            _maxDistance,
            MinDistance,
            10,
            100
        );
}
