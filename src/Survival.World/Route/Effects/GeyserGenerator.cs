using Survival.Art;
using Survival.Core;
using Survival.Player;

namespace Survival.Route;

/// <summary>Throws up a burst of sand where the monster digs.</summary>
public sealed class GeyserGenerator
{
    public const string PrefabUid = "FX_Dust_sand_04";

    private readonly Holder _holder = new("Geysers");

    public void Create(Vector3 place) =>
        _holder.Object.Add(
            Effects.Create(PrefabUid).With(new Geyser(lifeTime: 6, speed: 2, depth: 0.6f)).Placed(place)
        );
}

/// <summary>Rises out of the ground to where it was put, and is gone after a while.</summary>
public sealed class Geyser(float lifeTime, float speed, float depth) : Component
{
    private float _top;

    protected override void OnStart()
    {
        _top = Transform.Position.Y;
        Transform.Position += Vector3.Down * depth;
        Delay.Seconds(lifeTime, () => SceneObject.Destroy(), this);
    }

    protected override void OnUpdate() =>
        Transform.Position = Transform.Position with
        {
            Y = Maths.MoveTowards(Transform.Position.Y, _top, speed * Time.Delta),
        };
}
