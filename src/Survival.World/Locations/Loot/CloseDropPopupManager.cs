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
    MapLocationManager location
) : AbstractWindowManager(view), IPopUp
{
    public const string ItemForOpen = KnownItems.Key;

    private const int ShownPrizes = 3;

    /// <summary>A key opens a locked container whatever number of keys its row names.</summary>
    private const int KeysTaken = 1;

    private readonly R3.Subject<Container> _onOpenCommand = new();
    private Container? _current;
    private SceneObject? _currentObject;
    private int _maxVideo;

    public R3.Subject<Container> OnOpenCommand => _onOpenCommand;

    public override void Show()
    {
        (_current, _currentObject) = (
            containers.Current ?? throw new InvalidOperationException("No container is being opened."),
            containers.CurrentObject
        );
        base.Show();
        view.SetItems(GetItems());
        view.SetIcon(_current.Icon);
        _maxVideo = _current.VideoRequired;
        view.SetCosts(_current.DublonsRequired, _current.KeysRequired, _current.VideoRequired);
        view.SetKeysOwned(backpacks.GetLargeBackpackWithChests().Count(ItemForOpen), _current.KeysRequired);
    }

    public override void Listen() => view.Listen(OnKey, OnVideo, () => OnSuccess("Free"), OnDublon, Close);

    public List<Item> GetItems() =>
        [
            .. table
                .GetRarePrizesFromContainer(_current!.Uid, ShownPrizes)
                .Select(prize => items.Get(prize.Item))
                .OfType<Item>(),
        ];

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

    private void OnVideo() => advertise.ShowVideo("open.dropcontainer", OnVideo, _current!.Uid);

    private void OnVideo(Result result)
    {
        if (result != Result.Success)
            return;
        var container = _current!;
        container.VideoRequired--;
        // A container made without a place of its own has no saved state to keep the count in.
        if (_currentObject is { } holder)
            generator.SetDropContainerState(holder, container);
        view.SetVideoCost(_maxVideo - container.VideoRequired, _maxVideo);
        if (container.VideoRequired == 0)
            OnSuccess("video.ads");
    }

    private void OnDublon() =>
        dublons.DublonSubtract.Fire(
            _current!.DublonsRequired,
            () => OnSuccess("dublon"),
            null,
            "open.dropcontainer-" + _current.Uid
        );

    private void OnSuccess(string openType)
    {
        var container = _current!;
        _onOpenCommand.OnNext(container);
        analytics.SendOpenDropContainer(location.CurrentLocation, container.Uid, openType);
        onBack.Fire();
        DropContainerManager.Break(container);
        windows.Open<BackpackManager, string>(DropContainerManager.PanelUid);
    }

    private void Close() => onBack.Fire();
}
