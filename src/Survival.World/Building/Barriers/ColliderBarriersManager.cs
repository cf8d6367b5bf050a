/*
 * Fences the raft's foundations with unseen walls while the tutorial is not done. BuildColliders
 * fences the parts already standing, then follows the build signal, so that a new foundation gets
 * its own barrier and the older ones check again which of their walls now stand over a floor. Once
 * the tutorial signal carries true, the walls are lowered and no more are made.
 */
using Survival.Core;

namespace Survival.Building;

public interface IColliderBarriers
{
    void BuildColliders(List<NewBuildFullValue> parts);
}

/// <summary>Keeps the player from walking off the raft until the tutorial is done.</summary>
public sealed class ColliderBarriersManager : IColliderBarriers, IDisposable
{
    public const string BarrierUid = "ColliderBarrier";

    private readonly NewBuildInstaller.BuildNow _buildNow;
    private readonly IConstructionSource _source;
    private readonly List<string> _barrierParts = ["WoodenFoundation"];
    private readonly List<ModernColliderBarrier> _barriers = [];
    private readonly IDisposable _tutorial;
    private IDisposable? _builds;
    private bool _isTutorialDone;
    private bool _isListenBuilds;

    public ColliderBarriersManager(
        NewBuildInstaller.BuildNow buildNow,
        TutorialDone tutorialDone,
        IConstructionSource source
    ) => (_buildNow, _source, _tutorial) = (buildNow, source, tutorialDone.Subscribe(OnTutorialDone));

    public void BuildColliders(List<NewBuildFullValue> parts)
    {
        parts.ForEach(part => Fence(part.Value, part.Object));
        // A second call still fences its parts but must not subscribe again, or each new
        // foundation would get two barriers.
        if (_isListenBuilds)
            return;
        _isListenBuilds = true;
        _builds = _buildNow.Subscribe(
            (part, built) =>
            {
                Fence(part, built);
                // A new floor may lie under a wall of an older neighbour, so the older barriers
                // probe again too.
                _barriers.ForEach(barrier => barrier.CheckFoundation());
            }
        );
    }

    public void Dispose()
    {
        _tutorial.Dispose();
        if (_isListenBuilds)
            _builds!.Dispose();
    }

    /// <summary>
    /// Does nothing once the tutorial is done, for a part other than a wooden foundation, for one
    /// without an object or when no barrier prefab is found.
    /// </summary>
    private void Fence(NewBuildValue part, SceneObject? built)
    {
        if (
            !_isTutorialDone
            && _barrierParts.Contains(part.Uid)
            && built is not null
            && _source.GetConstructionPrefab(BarrierUid)?.Instantiate(built.Transform).Get<ModernColliderBarrier>()
                is { } barrier
        )
            _barriers.Add(barrier);
    }

    private void OnTutorialDone(bool isDone)
    {
        if (!isDone)
            return;
        _isTutorialDone = true;
        _barriers.ForEach(barrier => barrier.Lower());
        _barriers.Clear();
    }
}

/// <summary>Four unseen walls around a floor; those that stand over another floor are switched off.</summary>
public sealed class ModernColliderBarrier : Component
{
    private const float ProbeLift = 2,
        ProbeLength = 5;

    /// <summary>
    /// The ray runs from 2 above the wall's position to 3 below it. A hit on the foundation layer
    /// switches the wall off, and nothing here switches it on again.
    /// </summary>
    public void CheckFoundation()
    {
        var foundation = Layers.Get("Foundation");
        foreach (var wall in SceneObject.GetAllInChildren<Collider>())
            if (
                Collisions
                    .RaycastAll(wall.Transform.Position + Vector3.Up * ProbeLift, Vector3.Down, ProbeLength)
                    .Exists(hit => hit.Object.Layer == foundation)
            )
                wall.Enabled = false;
    }

    public void Lower()
    {
        foreach (var wall in SceneObject.GetAllInChildren<Collider>(includeInactive: true))
            wall.Enabled = false;
    }

    // Not before the start: when the raft is shown again, its floors wake one after another.
    protected override void OnStart() => CheckFoundation();
}
