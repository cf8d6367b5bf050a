using Survival.Core;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>Shows the level and size of the base storage and sells the next size.</summary>
public sealed class BackpackInfoManager(
    UIBackpackInfoPanel view,
    OnBack back,
    ExtendableBackpackSettings settings,
    ContainersFactory containers,
    InventoryNext next,
    DublonSignals dublons,
    DragInventoryManagerExtendable inventory
) : AbstractWindowManager(view), IPopUp
{
    private const string Model = PlayerStorages.BackpackUid;

    public override void Listen()
    {
        var (size, maxSize, maxLevel) = (
            containers.Container(PlayerStorages.Backpack).Length,
            settings.GetMaxSize(Model),
            settings.Maxlevel(Model)
        );
        int? cost = null;
        if (size < maxSize)
        {
            settings.Next(Model, size, out _, out var next);
            cost = next;
        }
        view.Set(
            $"{(cost is null ? maxLevel : settings.CurrentLevel(Model, size))}/{maxLevel}",
            $"{Math.Min(size, maxSize)}/{maxSize}",
            cost
        );
        view.Listen(
            back.Fire,
            () => dublons.DublonSubtract.Fire(cost ?? 0, OnEnoughDublons, null, "backpack_extension"),
            OnVideo
        );
    }

    private void OnEnoughDublons()
    {
        next.Fire();
        back.Fire();
    }

    private void OnVideo()
    {
        back.Fire();
        inventory.OnBuyVideoImmediately();
    }
}
