using Survival.Core;
using Survival.Inventory;

namespace Survival.Interaction;

/// <summary>A sign that a player who already carries its item does not need: a request to show it is ignored.</summary>
public abstract class ATextMarkerControllerWithItemCheck(PlayerBackpacksManager backpacks) : ATextMarkerController
{
    public abstract string Item { get; }
    public abstract int ItemAmount { get; }

    public override void Show(bool isShown)
    {
        if (!isShown)
            Component?.Show(false, APPEARANCE_TIME);
        if (Carries(backpacks.GetFirstStorage()) || Carries(backpacks.GetBeltStorage()))
            return;
        base.Show(isShown);
    }

    private bool Carries(IStorage storage) =>
        storage.Find(new ThingType(Item)) is { } cell && cell.Quantity >= ItemAmount;
}

/// <summary>The sign over the pick-axe.</summary>
public sealed class TutorialPickAxeMarker(PlayerBackpacksManager backpacks)
    : ATextMarkerControllerWithItemCheck(backpacks)
{
    public override string Uid => "TextMarker.TakeWeapon";
    public override string Item => "PickAxe";
    public override int ItemAmount => 1;
}
