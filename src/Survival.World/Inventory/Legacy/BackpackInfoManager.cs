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

    private int _nextSize;
    private int _nextCost;

    public override void Show()
    {
        base.Show();
        var (size, max) = (containers.Container(PlayerStorages.Backpack).Length, settings.GetMaxSize(Model));
        int level,
            slots;
        if (size < max)
        {
            RefreshNext(size);
            view.InventoryFull(false);
            (level, slots) = (settings.CurrentLevel(Model, size), size);
        }
        else
        {
            view.InventoryFull(true);
            (level, slots) = (settings.Maxlevel(Model), max);
        }
        view.SetText($"{level}/{settings.Maxlevel(Model)}", $"{slots}/{max}", _nextCost);
    }

    public override void Listen() => view.Listen(OnClose, OnDublons, OnClose, OnClose, OnVideo, OnExtend);

    public void RefreshNext(int size) => settings.Next(Model, size, out _nextSize, out _nextCost);

    private void OnClose() => back.Fire();

    private void OnDublons() => dublons.DublonSubtract.Fire(_nextCost, OnEnoughDublons, null, "backpack_extension");

    private void OnEnoughDublons()
    {
        next.Fire();
        OnClose();
    }

    private void OnVideo()
    {
        OnClose();
        inventory.OnBuyVideoImmediately();
    }

    private void OnExtend()
    {
        OnClose();
        inventory.OnBuyVideo();
    }
}
