using Survival.Core;
using Survival.Player;

namespace Survival.Locations;

/// <summary>What a click on a resource's marker does: walk up to it, take the right tool and strike.</summary>
public sealed class GardenBedMarkerAction(
    Lazy<List<IActivity>> activities,
    AutoMoveToPosition autoMove,
    PickUpUtil pickUp,
    Movement player,
    PlayerLookAtWithEndCallback lookAt
)
{
    private const float Reach = PlayerReach.Arms,
        PickaxeReach = 0.1f,
        PickaxeLookBelow = 0.75f,
        PickaxeTurnTime = 0.25f,
        FaceTime = 0.2f;

    public bool Action(SceneObject? resource) =>
        resource is { IsDestroyed: false }
        && resource.Get<MarkerIconName>() is { } icon
        && Act(
            resource,
            icon.Type switch
            {
                MarkerIconNameType.Axe => ThingUse.Axe,
                MarkerIconNameType.PickAxe => ThingUse.PickAxe,
                _ => ThingUse.None,
            }
        );

    public bool Act(SceneObject resource, ThingUse tool)
    {
        if (
            activities.Value.Find(known => known is IActivityWithCheckItem gathering && gathering.ItemForPick == tool)
            is not IActivityNonThing activity
        )
            return false;
        if (activity.Check())
            ActNow(activity);
        else if (
            tool == ThingUse.None
            && activity is PickWithEmptyHands hands
            && resource.Get<AbstractResComponentMarker>() is { } lying
        )
            WalkAndFace(resource, () => hands.Take(lying));
        else if (tool == ThingUse.None || resource.GetInChildren<Collider>() is not { Bounds: var bounds })
            WalkAndFace(resource, () => ActNow(activity));
        else
        {
            var (target, radius) = (
                bounds.Center with
                {
                    Y = player.Position.Y,
                },
                // A wide thing such as a barricade is walked up to within reach of its face, not of its far ends.
                MathF.Min(bounds.Size.X, bounds.Size.Z) / 2
            );
            if (tool == ThingUse.PickAxe)
                Walk(
                    target,
                    radius + PickaxeReach + player.Controller.Radius,
                    () => lookAt.Fire(target + Vector3.Down * PickaxeLookBelow, PickaxeTurnTime, () => ActNow(activity))
                );
            else
                Walk(target, radius + Reach, () => ActNow(activity));
        }
        return true;
    }

    /// <summary>
    /// Walks up to something on the ground and takes from it; when some of it is left, the view then looks down at
    /// it: kept level, it left the rest under the crosshair's foot, so the clicks after the first went to the sand.
    /// Something taken whole leaves the view where the player aimed it.
    /// </summary>
    private void WalkAndFace(SceneObject resource, Action take) =>
        Walk(
            resource.Transform.Position,
            Reach,
            () =>
            {
                take();
                if (
                    resource is { IsDestroyed: false, IsActive: true }
                    && resource.Get<ResComponentMarker>() is { BlowCount: > 0 }
                )
                    lookAt.Fire(
                        resource.GetInChildren<Collider>()?.Bounds.Center ?? resource.Transform.Position,
                        FaceTime,
                        null
                    );
            }
        );

    private void Walk(Vector3 target, float distance, Action onArrival) =>
        autoMove.Fire(target, distance, pickUp.GetTimeToMoveOutRaft(distance), onArrival);

    private static void ActNow(IActivity activity)
    {
        ((IActivityWithCheckItem)activity).CheckItem();
        activity.Act(null);
    }
}
