/*
 * Takes a resource without a tool, running its own path in place of the base class's swing. Act
 * casts the crosshair afresh and either reaches at once or hands the reach to the auto-move as a
 * callback, while Take starts from a resource already chosen. Both end in ReachOut, which holds
 * the inherited _isUse flag until the hands finish or a timer expires.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Player;

/// <summary>Picks a resource that needs no tool, walking up to it first if it is out of arm's reach.</summary>
public sealed class PickWithEmptyHands(
    ArmsData armsData,
    AudioPlayer audio,
    PlayerBackpacksManager backpacks,
    ArmsDrawer arms,
    HelperRaycastForPickRes helper,
    AbstractResHit resHit,
    AlertsShow alertsShow,
    UsefulHintsShow usefulHintsShow,
    StatisticsAdd statisticsAdd,
    ITreasurePickSignals treasurePickSignals,
    Movement player,
    AutoMoveToPosition autoMove,
    PickUpUtil pickUp
)
    : PickWithItem(
        armsData,
        audio,
        backpacks,
        arms,
        helper,
        resHit,
        alertsShow,
        usefulHintsShow,
        statisticsAdd,
        treasurePickSignals
    )
{
    private const float ArmsReach = PlayerReach.Arms;
    private const float PickUpTime = 1.5f;

    private readonly Movement _player = player;
    private readonly AutoMoveToPosition _autoMove = autoMove;
    private readonly PickUpUtil _pickUp = pickUp;

    public override ThingUse ItemForPick => ThingUse.None;
    public override string Icon => ActionIcons.Hand;
    protected override float _delayPick => 0;

    public override bool CheckItem() => true;

    public override void Act(Cell? cell)
    {
        if (_isUse)
            return;
        _helper.RayCast();
        if (_helper.Res is not { } resource)
            return;
        // Both are read before any walk, because the callback runs later, when the crosshair may
        // rest elsewhere.
        Vector3 place = resource.Transform.Position,
            point = _helper.GetHitPoint();
        // Height is dropped, so an offset of (3, 4, 0) counts as 3, not 5.
        if (((place - _player.Position) with { Y = 0 }).Length() <= ArmsReach)
            ReachOut(resource, point);
        else
            _autoMove.Fire(place, ArmsReach, _pickUp.GetTimeToMoveOutRaft(ArmsReach), () => ReachOut(resource, point));
    }

    /// <summary>Takes a resource that the body has walked up to, wherever the view points now.</summary>
    public void Take(AbstractResComponentMarker resource)
    {
        if (!_isUse && resource.SceneObject.IsActive)
            ReachOut(resource, resource.Transform.Position);
    }

    private void ReachOut(AbstractResComponentMarker resource, Vector3 point)
    {
        _isUse = true;
        _arms.ShowPickUpAction(() =>
        {
            PickNow(resource, point, false);
            _isUse = false;
        });
        // ShowPickUpAction may refuse and never call back; this clears _isUse after 1.5 real
        // seconds all the same, or later presses would be ignored.
        Delay.RealSeconds(PickUpTime, Disable, this);
    }
}
