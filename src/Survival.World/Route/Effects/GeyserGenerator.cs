using Survival.Art;
using Survival.Core;
using Survival.Player;

namespace Survival.Route;

/// <summary>Throws up a burst of sand where the monster digs.</summary>
public sealed class GeyserGenerator
{
    /// <summary>The burst's template among the geysers.</summary>
    public const string Template = "FX_Dust_sand_04";

    private readonly string _prefabUid = Template;

    // Kept with the template's settings, though nothing reads them (the burst's own component has what it uses);
    // internal, since a private field that is never read does not build.
    internal readonly float _radius = 1.5f,
        _speed = 2,
        _lifeTime = 6;

    public void Create(Vector3 place) =>
        ResourceManager.GetPrefab(ResourceFolders.Geyser, _prefabUid)!.Instantiate().Transform.Position = place;

    /// <summary>The burst's template: the sand's dust, rising out of the ground for six seconds.</summary>
    public static SceneObject Burst() => Effects.Create(Template).With(new Geyser(lifeTime: 6, speed: 2, depth: 0.6f));
}

/// <summary>Rises out of the ground to where it was put, and is gone after a while.</summary>
public sealed class Geyser(float lifeTime, float speed, float depth) : Component
{
    private readonly float _lifeTime = lifeTime,
        _speed = speed,
        _depth = depth;
    private Vector3 _target;
    private Vector3 _offset;
    private float _sqrMagnitude;

    protected override void OnStart()
    {
        _target = Transform.Position;
        Transform.Position += Vector3.Down * _depth;
        Delay.Seconds(_lifeTime, () => SceneObject.Destroy(), this);
    }

    protected override void OnUpdate()
    {
        _offset = _target - Transform.Position;
        _sqrMagnitude = _offset.LengthSquared();
        if (_sqrMagnitude < 0.01f)
            return;
        Transform.Position += Vector3.Up * _speed * Time.Delta;
    }
}
