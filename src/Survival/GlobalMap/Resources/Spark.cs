using Survival.Locations;
using Survival.Player;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>The chips that fly where a tool strikes. Put it on the object of a particle effect.</summary>
public sealed class Spark : Component, ISpark
{
    public void Show(Vector3 pos, Action? act = null)
    {
        Transform.Position = pos;
        var emitters = SceneObject.GetAllInChildren<ParticleEmitter>();
        emitters.ForEach(emitter => emitter.Play());
        if (act is not null && emitters is [var first, ..])
            Delay.Seconds(2 * first.Duration, act, this);
    }
}

/// <summary>A heap that loses, at each blow, the stone nearest to the player.</summary>
public sealed class StonesHitAnimator(SceneObject? disableElement, SceneObject? enableElement) : Component, IResHit
{
    private List<MeshRenderer>? _stones;

    public void Hit() => Act();

    public void Act()
    {
        disableElement?.SetActive(false);
        enableElement?.SetActive(true);
        _stones ??=
        [
            .. enableElement?.GetAllInChildren<MeshRenderer>().Where(stone => stone.SceneObject.IsActive) ?? [],
        ];
        if (_stones.Count == 0 || SceneObject.FindAny<Movement>() is not { } player)
            return;
        MeshRenderer? nearest = null;
        var distance = float.MaxValue;
        foreach (var stone in _stones.Where(stone => stone.SceneObject.IsActive))
        {
            var away = Vector3.Distance(stone.Transform.Position, player.Position);
            if (away < distance)
                (nearest, distance) = (stone, away);
        }
        nearest?.SceneObject.Deactivate();
    }
}
