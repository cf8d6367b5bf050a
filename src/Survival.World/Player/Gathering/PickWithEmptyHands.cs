using Survival.Core;
using Survival.Inventory;
using Survival.Locations;

namespace Survival.Player;

/// <summary>Picks a resource that needs no tool, walking up to it first if it is out of arm's reach.</summary>
public sealed class PickWithEmptyHands(
    GatheringKit kit,
    Movement player,
    AutoMoveToPosition autoMove,
    PickUpUtil pickUp
) : PickWithItem(kit)
{
    private const float ArmsReach = PlayerReach.Arms;

    public override ThingUse ItemForPick => ThingUse.None;
    public override string Icon => ActionIcons.Hand;
    protected override float _delayPick => 1.5f;

    public override bool CheckItem() => true;

    public override void Act(Cell? cell)
    {
        if (IsUse())
            return;
        Kit.Sight.RayCast();
        if (Kit.Sight.Res is not { } resource || !Kit.Sight.IsItemContains(ItemForPick))
            return;
        Vector3 place = resource.Transform.Position,
            point = Kit.Sight.GetHitPoint();
        if (((place - player.Position) with { Y = 0 }).Length() <= ArmsReach)
            ReachOut(resource, point);
        else
            autoMove.Fire(place, ArmsReach, pickUp.GetTimeToMoveOutRaft(ArmsReach), () => ReachOut(resource, point));
    }

    /// <summary>Takes a resource that the body has walked up to, wherever the view points now.</summary>
    public void Take(AbstractResComponentMarker resource)
    {
        if (!IsUse() && resource.SceneObject.IsActive)
            ReachOut(resource, resource.Transform.Position);
    }

    private void ReachOut(AbstractResComponentMarker resource, Vector3 point)
    {
        BeginTake();
        Kit.Arms.ShowPickUpAction(() =>
        {
            if (resource.SceneObject.IsActive)
                PickNow(resource, point);
            Disable();
        });
    }
}
