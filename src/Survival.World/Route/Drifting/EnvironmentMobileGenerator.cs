using Survival.Art;
using Survival.Core;
using Survival.Interaction;
using Survival.Player;
using Survival.Ui;

namespace Survival.Route;

/// <summary>One kind of prop that the wind drives past.</summary>
public sealed class EnvironmentMobileDataValue
{
    public string Uid = "";
    public string Type = "";
    public string Prefab = "";
    public float Speed,
        Cooldown,
        Distance,
        Lifetime;
    public bool UsePhysics;
}

/// <summary>The table of drifting props.</summary>
public sealed class EnvironmentMobileData
{
    public float SpawnRange = 100,
        DestroyRange = 100;

    [Stored]
    private List<EnvironmentMobileDataValue> _data = [];

    [NotStored]
    public IReadOnlyList<EnvironmentMobileDataValue> Data
    {
        get => _data;
        init => _data = [.. value];
    }
}

/// <summary>Decides whether a prop may appear at a point.</summary>
public interface IGenerationProperties
{
    bool GenerationAviailable(Vector3 position, out RayHit hit);
}

/// <summary>Props appear only on sand, and not at the lowest graphics quality.</summary>
public sealed class EnvironmentMobileGenerationProperties(GameSettings settings) : IGenerationProperties
{
    public bool GenerationAviailable(Vector3 position, out RayHit hit)
    {
        hit = default;
        // A new game keeps no chosen level (0) and plays at the one fitted to the machine, which may be the lowest: read
        // as it is stored, a weak machine would get the props it is spared once its player picks that level by hand.
        return settings.Level != 1
            && Collisions.Raycast(position with { Y = 15 }, Vector3.Down, out hit, 20)
            && hit.Object.Tag == "Sand";
    }
}

/// <summary>The point that props drift around.</summary>
public interface IGetPosition
{
    Vector3 GetStartPosition();
    Vector3 GetCurrentPosition();
}

/// <summary>Props drift around the player.</summary>
public sealed class EnvironmentMobilePosition(Movement player) : IGetPosition
{
    public Vector3 GetStartPosition() => player.Position;

    public Vector3 GetCurrentPosition() => player.Position;
}

/// <summary>Sends each kind of prop off upwind of the player whenever its cooldown has run out.</summary>
public sealed class EnvironmentMobileGenerator(
    EnvironmentMobileData table,
    IGetPosition around,
    IGenerationProperties rule,
    EnvironmentMobileHitManager hits,
    PauseSettings pauseSettings
) : IDisposable, ITickable
{
    private readonly List<IDisposable> _subscriptions = [];

    private const float NoTimers = 9999;

    private readonly EnvironmentMobileData _table = table;
    private readonly IGetPosition _position = around;
    private readonly IGenerationProperties _generationProperties = rule;
    private readonly EnvironmentMobileHitManager _hitManager = hits;
    private readonly PauseSettings _pauseSettings = pauseSettings;
    private readonly List<EnvironmentMobileDataValue> _rows = [.. table.Data];
    private readonly List<float> _timers = [];
    private float _nextTime;
    private int _index;

    /// <summary>The kind of prop that is due next.</summary>
    private EnvironmentMobileDataValue? _row;
    private SceneObject? _parent;
    private RayHit _hit;
    private bool _isPause;
    private bool _isStarted;

    // The start and the frame are ours: take the rows, set their due times, and make whichever is due.
    public void Tick()
    {
        if (_isPause || _rows.Count == 0)
            return;
        if (!_isStarted)
        {
            _isStarted = true;
            SetTimers();
            SetNextTime();
        }
        if (Time.Now < _nextTime || !GetIndexMinTime())
            return;
        Generate();
        UpdateTimer();
        SetNextTime();
    }

    public void OnPauseSettings(bool pause) => _isPause = pause;

    public void SetTimers() => _timers.AddRange(_rows.Select(NextTime));

    public void SetNextTime() => _nextTime = _timers.Min();

    /// <summary>Makes the kind due soonest the current one; false when there is none.</summary>
    public bool GetIndexMinTime()
    {
        if (_timers.Count == 0)
        {
            Log.Error("EnvironmentMobileGenerator.GetIndexMinTime() timers is null");
            _nextTime = NoTimers;
            return false;
        }
        _index = _timers.IndexOf(_timers.Min());
        _row = _rows[_index];
        return true;
    }

    public void UpdateTimer() => _timers[_index] = NextTime(_row!);

    public void Generate()
    {
        var row = _row!;
        var start = _position.GetStartPosition();
        var offset =
            Rng.Range(0, 2) == 1
                ? Rng.Range(-2 * row.Distance, -row.Distance)
                : Rng.Range(row.Distance, 2 * row.Distance);
        var point = new Vector3(start.X - _table.SpawnRange, 0, start.Z + offset);
        var scale = Rng.Range(0.75f, 1f);
        if (!_generationProperties.GenerationAviailable(point, out _hit))
            return;
        // Our models carry no game components, so the prop is dressed here as its template would be; it is injected
        // as it enters the scene.
        var prop = Models.Create(row.Prefab);
        prop.Add(new EnvironmentMobilePrefabProperties());
        prop.Add(new EnvironmentMobilePrefabPropertyHandler());
        Parent().Add(prop);
        prop.Transform.Position = _hit.Point;
        prop.Transform.LocalScale = new(scale);
        var properties = prop.Get<EnvironmentMobilePrefabProperties>()!;
        (properties.Lifetime, properties.Speed, properties.UsePhysics, properties.DestroyRange) = (
            row.Lifetime,
            row.Speed,
            row.UsePhysics,
            _table.DestroyRange
        );
        _hitManager.AddEnvironment(prop);
    }

    [Inject]
    private void Subscribe() => _subscriptions.Add(_pauseSettings.Subscribe(OnPauseSettings));

    private SceneObject Parent() => _parent ??= SceneManager.Active.Add(new SceneObject("EnvironmentMobile"));

    private static float NextTime(EnvironmentMobileDataValue row) =>
        Time.Now + Rng.Range(row.Cooldown, 2 * row.Cooldown);

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>How one drifting prop moves and how long it lasts, as the generator gives them.</summary>
public sealed class EnvironmentMobilePrefabProperties : Component
{
    public bool UsePhysics;
    public float Lifetime;
    public float Speed;
    public float DestroyRange;
}

/// <summary>Drives one prop along x, and removes it once it is old and far away.</summary>
public sealed class EnvironmentMobilePrefabPropertyHandler : Component
{
    private EnvironmentMobilePrefabProperties? _properties;
    private RigidBody? _rigidbody;
    private IGetPosition? _position;
    private IDisposable? _pauseSettings;
    private float _nextCheck;
    private bool _isPause;

    protected override void OnStart()
    {
        (_properties, _rigidbody, _position) = (
            SceneObject.Get<EnvironmentMobilePrefabProperties>(),
            SceneObject.Get<RigidBody>(),
            Resolve<IGetPosition>()
        );
        _nextCheck = Time.RealTime + _properties!.Lifetime;
        _pauseSettings = Resolve<PauseSettings>().Subscribe(pause => _isPause = pause);
    }

    protected override void OnDestroyed() => _pauseSettings?.Dispose();

    protected override void OnUpdate()
    {
        if (_properties is not { UsePhysics: false } properties || _isPause)
            return;
        CheckRemoval(properties);
        Transform.Position += new Vector3(properties.Speed * Time.Delta, 0, 0);
    }

    protected override void OnFixedUpdate()
    {
        if (_properties is not { UsePhysics: true } properties || _isPause)
            return;
        CheckRemoval(properties);
        _rigidbody?.AddAcceleration(new Vector3(properties.Speed, 0, 0));
    }

    private void CheckRemoval(EnvironmentMobilePrefabProperties properties)
    {
        if (Time.RealTime <= _nextCheck)
            return;
        if (Vector3.Distance(Transform.Position, _position!.GetCurrentPosition()) > properties.DestroyRange)
            SceneObject.Destroy();
        else
            _nextCheck = Time.RealTime + properties.Lifetime;
    }
}

/// <summary>Lets weapons push or break drifting props.</summary>
public sealed class EnvironmentMobileHitManager(Movement player, FxSpawner fx)
{
    private readonly List<SceneObject> _props = [];
    private readonly Movement _player = player;
    private readonly FxSpawner _fxSpawner = fx;
    private readonly float _power = 2;
    private SceneObject? _prop;

    public void AddEnvironment(SceneObject prop) => _props.Add(prop);

    // The ray test is ours: a weapon's ray that meets a prop hits it.
    public void CheckHit(Ray ray, float range, bool destroy)
    {
        if (_props.Count > 0 && Collisions.Raycast(ray, out var hit, range))
            Hit(hit.Object.Id, destroy);
    }

    public void Hit(SceneObject prop, bool destroy)
    {
        if (destroy && prop.Get<IObjectForDestroy>() is { } breakable)
            breakable.Destroy();
        else
            Push(prop);
    }

    public void Hit(int instanceId, bool destroy)
    {
        _prop = _props.Find(known => known.Id == instanceId);
        if (_prop is not { } prop)
            return;
        if (!destroy)
        {
            Push(prop);
            return;
        }
        var (position, rotation) = (prop.Transform.Position, prop.Transform.Rotation);
        prop.Destroy();
        _fxSpawner.Spawn("DestroyGrass", position, rotation);
    }

    private void Push(SceneObject prop) =>
        (prop.Get<RigidBody>() ?? prop.Add(new RigidBody())).AddImpulse(
            Vector3.Normalize(prop.Transform.Position - _player.Position) * _power
        );
}
