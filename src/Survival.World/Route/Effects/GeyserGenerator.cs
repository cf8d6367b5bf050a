using Survival.Art;
using Survival.Core;
using Survival.Player;

namespace Survival.Route;

/// <summary>Throws up a burst of sand where the monster digs.</summary>
public sealed class GeyserGenerator
{
    private readonly string _prefabUid = "FX_Dust_sand_04";

    // Kept with the template's settings, though nothing reads them (the burst's own component has what it uses);
    // internal, since a private field that is never read does not build.
    internal readonly float _radius = 1.5f,
        _speed = 2,
        _lifeTime = 6;

    public void Create(Vector3 place)
    {
        var geyser = SceneManager.Active.Add(
            Effects.Create(_prefabUid).With(new Geyser(lifeTime: 6, speed: 2, depth: 0.6f))
        );
        geyser.Transform.Position = place;
    }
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
