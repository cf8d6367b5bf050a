using Survival.Core;
using Survival.Inventory;

namespace Survival.Interaction;

/// <summary>Decides whether one sign obeys a request.</summary>
public interface ITextMarkerController
{
    string Uid { get; }
    TextMarkerModel? Model { get; set; }
    TextMarkerComponent? Component { get; set; }

    void Show(bool isShown);
}

/// <summary>Fades its sign in and out as asked.</summary>
public abstract class ATextMarkerController : ITextMarkerController
{
    public const float APPEARANCE_TIME = 1;

    public abstract string Uid { get; }
    public TextMarkerModel? Model { get; set; }
    public TextMarkerComponent? Component { get; set; }

    public virtual void Show(bool isShown) => Component?.Show(isShown, APPEARANCE_TIME);
}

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

/// <summary>A sign without a rule of its own.</summary>
public sealed class DefaultTextMarkerController(string uid) : ATextMarkerController
{
    public override string Uid => uid;
}

/// <summary>The sign over the pick-axe.</summary>
public sealed class TutorialPickAxeMarker(PlayerBackpacksManager backpacks)
    : ATextMarkerControllerWithItemCheck(backpacks)
{
    public override string Uid => "TextMarker.TakeWeapon";
    public override string Item => "PickAxe";
    public override int ItemAmount => 1;
}
