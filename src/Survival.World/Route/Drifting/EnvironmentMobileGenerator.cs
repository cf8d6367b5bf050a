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
    public List<EnvironmentMobileDataValue> Data = [];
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
    EnvironmentMobileHitManager hits
) : Subscriber, ITickable
{
    private const float NoTimers = 9999;

    private readonly Holder _holder = new("EnvironmentMobile");
    private readonly List<EnvironmentMobileDataValue> _rows = [.. table.Data];
    private readonly List<float> _timers = [];
    private float _nextTime;
    private int _index;
    private bool _isStarted;

    public bool IsPaused { get; private set; }

    /// <summary>The kind of prop that is due next.</summary>
    public EnvironmentMobileDataValue? Current { get; private set; }

    public void Tick()
    {
        if (IsPaused || _rows.Count == 0)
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

    public void OnPauseSettings(bool pause) => IsPaused = pause;

    public void SetTimers()
    {
        _timers.Clear();
        _timers.AddRange(_rows.Select(NextTime));
    }

    public void SetNextTime()
    {
        if (_timers.Count > 0)
            _nextTime = _timers.Min();
    }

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
        Current = _rows[_index];
        return true;
    }

    public void UpdateTimer()
    {
        if (Current is not null)
            _timers[_index] = NextTime(Current);
    }

    public void Generate()
    {
        if (Current is not { } row)
            return;
        var side = Rng.Range(row.Distance, 2 * row.Distance) * (Rng.Range(0, 2) == 1 ? -1 : 1);
        if (
            !rule.GenerationAviailable(
                around.GetStartPosition() + new Vector3(-table.SpawnRange, 0, side),
                out var ground
            )
        )
            return;
        var prop = Models
            .Create(row.Prefab)
            .With(new EnvironmentMobilePrefabPropertyHandler(row, table.DestroyRange))
            .Placed(ground.Point);
        prop.Transform.LocalScale = new(Rng.Range(0.75f, 1f));
        _holder.Object.Add(prop);
        hits.AddEnvironment(prop);
    }

    [Inject]
    private void Subscribe(PauseSettings pause) => Keep(pause.Subscribe(OnPauseSettings));

    private static float NextTime(EnvironmentMobileDataValue row) =>
        Time.Now + Rng.Range(row.Cooldown, 2 * row.Cooldown);
}

/// <summary>Drives one prop along x, and removes it once it is old and far away.</summary>
public sealed class EnvironmentMobilePrefabPropertyHandler(EnvironmentMobileDataValue row, float destroyRange)
    : Component
{
    private float _nextCheck = Time.RealTime + row.Lifetime;

    private bool IsPaused => Resolve<EnvironmentMobileGenerator>().IsPaused;

    protected override void OnUpdate()
    {
        if (row.UsePhysics || IsPaused)
            return;
        CheckRemoval();
        Transform.Position += Vector3.Right * row.Speed * Time.Delta;
    }

    protected override void OnFixedUpdate()
    {
        if (!row.UsePhysics || IsPaused)
            return;
        CheckRemoval();
        (SceneObject.Get<RigidBody>() ?? SceneObject.Add(new RigidBody())).AddAcceleration(Vector3.Right * row.Speed);
    }

    private void CheckRemoval()
    {
        if (Time.RealTime <= _nextCheck)
            return;
        _nextCheck = Time.RealTime + row.Lifetime;
        if (Vector3.Distance(Transform.Position, Resolve<IGetPosition>().GetCurrentPosition()) > destroyRange)
            SceneObject.Destroy();
    }
}

/// <summary>Lets weapons push or break drifting props.</summary>
public sealed class EnvironmentMobileHitManager(Movement player, FxSpawner fx)
{
    private const float Power = 2;

    private readonly List<SceneObject> _props = [];

    public void AddEnvironment(SceneObject prop)
    {
        _props.RemoveAll(known => known.IsDestroyed);
        _props.Add(prop);
    }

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
            (prop.Get<RigidBody>() ?? prop.Add(new RigidBody())).AddImpulse(
                Vector3.Normalize(prop.Transform.Position - player.Position) * Power
            );
    }

    public void Hit(int instanceId, bool destroy)
    {
        if (_props.Find(known => known.Id == instanceId) is not { } prop)
            return;
        if (!destroy)
        {
            Hit(prop, false);
            return;
        }
        fx.Spawn("DestroyGrass", prop.Transform.Position, prop.Transform.Rotation);
        prop.Destroy();
    }
}
