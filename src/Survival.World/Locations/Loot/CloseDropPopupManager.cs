using Survival.Core;
using Survival.Inventory;
using Survival.Services;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>Offers the ways into a locked container: keys, videos or coins.</summary>
public sealed class CloseDropPopupManager(
    CloseDropPopup view,
    OnBack onBack,
    WindowsController windows,
    DropContainerManager containers,
    Items items,
    AdvertiseShow advertise,
    TryRemoveItems tryRemove,
    PlayerBackpacksManager backpacks,
    RemoveItem removeItem,
    DublonSignals dublons,
    DropContainersData table,
    IDropGenerator generator,
    VavizavidIvur analytics,
    Lazy<MapLocationManager> location
) : AbstractWindowManager(view), IPopUp
{
    public const string ItemForOpen = KnownItems.Key;

    private const int ShownPrizes = 3;

    /// <summary>A key opens a locked container whatever number of keys its row names.</summary>
    private const int KeysTaken = 1;

    private int _maxVideo;

    public R3.Subject<Container> OnOpenCommand { get; } = new();

    private Container Locked =>
        containers.Current ?? throw new InvalidOperationException("No container is being opened.");

    public override void Show()
    {
        base.Show();
        view.Set(
            Locked.Name,
            Locked.Icon,
            table
                .GetRarePrizesFromContainer(Locked.Uid, ShownPrizes)
                .Select(prize => items.Get(prize.Item))
                .OfType<Item>()
        );
        view.SetCosts(Locked.DublonsRequired, Locked.KeysRequired, _maxVideo = Locked.VideoRequired);
        view.SetKeysOwned(backpacks.GetLargeBackpackWithChests().Count(ItemForOpen), Locked.KeysRequired);
    }

    public override void Listen() =>
        view.Listen(
            OnKey,
            () => advertise.ShowVideo("open.dropcontainer", OnVideo, Locked.Uid),
            () => OnSuccess("Free"),
            () =>
                dublons.DublonSubtract.Fire(
                    Locked.DublonsRequired,
                    () => OnSuccess("dublon"),
                    null,
                    "open.dropcontainer-" + Locked.Uid
                ),
            onBack.Fire
        );

    private void OnKey() =>
        tryRemove.Fire(
            new()
            {
                Ingredients =
                [
                    new()
                    {
                        Thing = new ThingType(ItemForOpen),
                        Item = items.Get(ItemForOpen),
                        Amount = KeysTaken,
                    },
                ],
                RecipeUid = ItemForOpen,
                Placement = "buy.Key.hack",
                OnEnough = OnOpenForKey,
            }
        );

    // Keys in chests were counted too, and the inventory's own removal reaches only the backpack.
    private void OnOpenForKey()
    {
        var carried = Math.Min(KeysTaken, backpacks.GetLargeBackpack().Count(ItemForOpen));
        if (carried > 0)
            removeItem.Fire(ItemForOpen, carried, "CloseDropcontainer");
        if (carried < KeysTaken)
            backpacks.GetLargeBackpackWithChests().Remove(new ThingType(ItemForOpen), KeysTaken - carried);
        OnSuccess("keys");
    }

    private void OnVideo(Result result)
    {
        if (result != Result.Success || containers.CurrentObject is not { } holder)
            return;
        Locked.VideoRequired--;
        generator.SetDropContainerState(holder, Locked);
        view.SetVideoCost(_maxVideo - Locked.VideoRequired, _maxVideo);
        if (Locked.VideoRequired == 0)
            OnSuccess("video.ads");
    }

    private void OnSuccess(string openType)
    {
        OnOpenCommand.OnNext(Locked);
        analytics.SendOpenDropContainer(location.Value.CurrentLocation, Locked.Uid, openType);
        onBack.Fire();
        DropContainerManager.Break(Locked);
        windows.Open<BackpackManager, string>(DropContainerManager.PanelUid);
    }
}
