using System.Collections;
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
        // Our effects are one emitter for each kind of particle, all on the effect's own object.
        var particles = SceneObject.GetAll<ParticleEmitter>();
        if (particles is not [var main, ..])
            return;
        particles.ForEach(emitter => emitter.Play());
        if (act is not null)
            StartRoutine(CallAfter(2 * main.Duration, act));
    }

    private static IEnumerator CallAfter(float seconds, Action act)
    {
        yield return Wait.Seconds(seconds);
        act();
    }
}

/// <summary>A heap that loses, at each blow, the stone nearest to the player.</summary>
public sealed class StonesHitAnimator(SceneObject? disableElement, SceneObject? enableElement) : Component, IResHit
{
    private readonly SceneObject? _disableElement = disableElement;
    private readonly SceneObject? _enableElement = enableElement;
    private List<MeshRenderer>? _stones;

    public void Hit() => Act();

    public void Act()
    {
        _disableElement?.SetActive(false);
        _enableElement?.SetActive(true);
        _stones ??=
        [
            .. _enableElement?.GetAllInChildren<MeshRenderer>().Where(stone => stone.SceneObject.IsActive) ?? [],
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
        nearest?.SceneObject.SetActive(false);
    }
}
