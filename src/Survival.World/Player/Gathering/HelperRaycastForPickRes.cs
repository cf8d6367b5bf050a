using Survival.Core;
using Survival.Locations;
using Survival.Route;

namespace Survival.Player;

/// <summary>Keeps track of the resource under the crosshair.</summary>
public sealed class HelperRaycastForPickRes : IStepable
{
    public const float Reach = PlayerReach.Sight;

    private const int StepsPerCast = 3;

    private const float FarSight = PlayerReach.WalkUp * 3;

    private Vector3 _point;
    private int _steps;

    // The cast's hits, kept from one cast to the next: the crosshair is cast at every few steps all through play.
    private readonly List<RayHit> _hits = [];

    public bool IsPaused { get; set; }
    public AbstractResComponentMarker? Res
    {
        get => field is { IsDestroyed: false } ? field : null;
        private set;
    }

    public void Step()
    {
        if (++_steps % StepsPerCast != 0)
            return;
        _steps = 0;
        if (SceneManager.Active.Name != SceneNames.GAME || Camera.Main is null)
            return;
        // A resource seen before the raft took off is no longer in reach: kept, it would still be offered and taken
        // from the air.
        if (FlyManager.IsFly)
            Res = null;
        else
            RayCast();
    }

    public void RayCast()
    {
        (Res, Beyond, TooFar) = (null, null, null);
        if (Crosshair.Ray is not { } ray)
            return;
        // Looks on past arm's reach, only to tell a click that there is something to walk up to, or that it is too far.
        foreach (var hit in Collisions.RaycastAll(ray, _hits, FarSight))
        {
            // A shrub's or a coral's block is a plain box round its twigs, and the player sees a tree through them: it
            // hid the tree from a click, while the use key, which looks past it, walked round the coral to the tree.
            if (hit.Object.Name == LocationBuilder.Scrub)
                continue;
            var resource = hit.Object.Get<AbstractResComponentMarker>();
            if (resource is not null && hit.Distance > PlayerReach.WalkUp)
                TooFar = resource.SceneObject;
            else if (resource is not null && hit.Distance > Reach)
                Beyond = resource.SceneObject;
            else
                (Res, _point) = (resource, hit.Point);
            if (resource is not null || (!hit.Collider.IsTrigger && hit.Object.Layer == Layers.Default))
                return;
        }
    }

    /// <summary>A resource under the crosshair that is too far to take from here, but near enough to walk up to.</summary>
    public SceneObject? Beyond
    {
        get => field is { IsDestroyed: false } ? field : null;
        private set;
    }

    /// <summary>
    /// A resource under the crosshair beyond the walk up's reach, yet near enough that its sign shows: a click at it
    /// did nothing, with no word why.
    /// </summary>
    public SceneObject? TooFar
    {
        get => field is { IsDestroyed: false } ? field : null;
        private set;
    }

    public Vector3 GetHitPoint() => Res is null ? Vector3.Zero : _point;

    /// <summary>Whether the resource in sight can be taken with a tool of this use; bare hands take those that list none.</summary>
    public bool IsItemContains(ThingUse use) =>
        Res?.Tools is { } tools
        && use switch
        {
            ThingUse.None => !tools.Any(),
            ThingUse.Axe => tools.Contains("BigAxe") || tools.Contains("BigAxe2"),
            _ => tools.Contains(use.ToString()),
        };
}
