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
        FaceTime = 0.2f,
        WatchEvery = 0.25f,
        KeptView = 0.998f,
        RiseDistance = 10;

    // About half a minute of strikes and clicks at what is left.
    private const int WatchSteps = 120;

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
            {
                var aimed = player.CameraForward;
                Walk(
                    target,
                    radius + PickaxeReach + player.Controller.Radius,
                    () =>
                        lookAt.Fire(
                            target + Vector3.Down * PickaxeLookBelow,
                            PickaxeTurnTime,
                            () =>
                            {
                                ActNow(activity);
                                GiveBackTheView(resource, aimed);
                            }
                        )
                );
            }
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
    private void WalkAndFace(SceneObject resource, Action take)
    {
        var aimed = player.CameraForward;
        Walk(
            resource.Transform.Position,
            Reach,
            () =>
            {
                take();
                if (!IsUsedUp(resource))
                    lookAt.Fire(
                        resource.GetInChildren<Collider>()?.Bounds.Center ?? resource.Transform.Position,
                        FaceTime,
                        () => GiveBackTheView(resource, aimed)
                    );
            }
        );
    }

    /// <summary>
    /// Once the resource that the view was turned down to is used up, the view rises again to the height the player
    /// had aimed at before the walk: left on the bare sand, it seemed to have sunk by itself. A player who has looked
    /// elsewhere meanwhile keeps his own view.
    /// </summary>
    private void GiveBackTheView(SceneObject resource, Vector3 aimed)
    {
        if (resource.Get<ResComponentMarker>() is null)
            return;
        var turned = player.CameraForward;
        var watched = 0;
        Watch();

        void Watch()
        {
            if (++watched > WatchSteps || Vector3.Dot(player.CameraForward, turned) < KeptView)
                return;
            if (!IsUsedUp(resource))
            {
                Delay.Seconds(WatchEvery, Watch);
                return;
            }
            var level = Vector3.Normalize(player.CameraForward with { Y = 0 });
            var pitch = Math.Clamp(aimed.Y, -1, 1);
            var rise = level * MathF.Sqrt(1 - pitch * pitch) + Vector3.UnitY * pitch;
            lookAt.Fire(player.CameraPosition + rise * RiseDistance, FaceTime, null);
        }
    }

    private static bool IsUsedUp(SceneObject resource) =>
        resource is not { IsDestroyed: false, IsActive: true }
        || resource.Get<ResComponentMarker>() is not { BlowCount: > 0 };

    private void Walk(Vector3 target, float distance, Action onArrival) =>
        autoMove.Fire(target, distance, pickUp.GetTimeToMoveOutRaft(distance), onArrival);

    private static void ActNow(IActivity activity)
    {
        ((IActivityWithCheckItem)activity).CheckItem();
        activity.Act(null);
    }
}
