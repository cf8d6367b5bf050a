/*
 * Runs the popup for a locked container, from showing its prices to opening it. Show copies the
 * current container into the view, and Listen ties each button to a way in: a key, videos, coins,
 * or nothing when it is free. All these ways end in OnSuccess, which announces the opening, goes
 * back and opens the backpack window. The container is read anew from DropContainerManager at each
 * step, so it must stay current until OnSuccess has finished.
 */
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

    /// <summary>
    /// The videos still asked for when the popup was shown; this less VideoRequired is the number
    /// watched since.
    /// </summary>
    private int _maxVideo;

    public R3.Subject<Container> OnOpenCommand { get; } = new();

    private Container Locked =>
        containers.Current ?? throw new InvalidOperationException("No container is being opened.");

    public override void Show()
    {
        base.Show();
        // Prizes whose item lookup gives null are dropped by OfType, so fewer than ShownPrizes can
        // appear.
        view.Set(
            Locked.Name,
            Locked.Icon,
            table
                .GetRarePrizesFromContainer(Locked.Uid, ShownPrizes)
                .Select(prize => items.Get(prize.Item))
                .OfType<Item>()
        );
        view.SetCosts(Locked.DublonsRequired, Locked.KeysRequired, _maxVideo = Locked.VideoRequired);
        // Has to follow SetCosts, which writes the bare price into the same caption: with 2 keys
        // owned and 1 asked, "1" becomes "2/1".
        view.SetKeysOwned(backpacks.GetLargeBackpackWithChests().Count(ItemForOpen), Locked.KeysRequired);
    }

    /// <summary>
    /// The order is key, video, free, coins, close. All five are plain actions, so a swapped pair
    /// would still compile.
    /// </summary>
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

    /// <summary>
    /// Takes nothing itself: the removal is done by OnOpenForKey, which goes along as the OnEnough
    /// callback.
    /// </summary>
    private void OnKey() =>
        tryRemove.Fire(
            new()
            {
                Ingredients =
                [
                    new()
                    {
                        Thing = ItemForOpen,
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
        // With a key in the backpack this is 1 and the chests are left alone; with none it is 0,
        // and the second removal takes the key from the store that includes the chests.
        var carried = Math.Min(KeysTaken, backpacks.GetLargeBackpack().Count(ItemForOpen));
        if (carried > 0)
            removeItem.Fire(ItemForOpen, carried, "CloseDropcontainer");
        if (carried < KeysTaken)
            backpacks.GetLargeBackpackWithChests().Remove(ItemForOpen, KeysTaken - carried);
        OnSuccess("keys");
    }

    private void OnVideo(Result result)
    {
        if (result != Result.Success || containers.CurrentObject is not { } holder)
            return;
        // With 3 videos asked, the first success leaves 2 and the button gets 1 of 3. If the popup
        // is then shown again, it counts from 0 of 2, because Show reads the lowered number.
        Locked.VideoRequired--;
        generator.SetDropContainerState(holder, Locked);
        view.SetVideoCost(_maxVideo - Locked.VideoRequired, _maxVideo);
        if (Locked.VideoRequired == 0)
            OnSuccess("video.ads");
    }

    private void OnSuccess(string openType)
    {
        // Subscribers and analytics get the container before Break is called on it, and the popup
        // goes back before the backpack window opens.
        OnOpenCommand.OnNext(Locked);
        analytics.SendOpenDropContainer(location.Value.CurrentLocation, Locked.Uid, openType);
        onBack.Fire();
        DropContainerManager.Break(Locked);
        windows.Open<BackpackManager, string>(DropContainerManager.PanelUid);
    }
}

/// <summary>A locked container, its rarest prizes and its prices.</summary>
public sealed class CloseDropPopup : FramedPopup
{
    private readonly Image _icon = new(Icons.Lock, Sizes.IconLarge);
    private readonly Row _slots = new Row().Justified(Align.Center);
    private readonly UISimpleButton _lockpickButton = Buttons
        .Primary(icon: CloseDropPopupManager.ItemForOpen)
        .Named("Lockpick");
    private readonly UISimpleButton _videoButton = Buttons.Video().Named("Video");
    private readonly UISimpleButton _dublonButton = Buttons.Price().Named("Coins");
    private readonly UISimpleButton _freeButton = Buttons.Good("Buttons.Free");

    public CloseDropPopup()
        : base(null, Sizes.PopupWide) =>
        Frame.With(
            Parts.Showcase(_icon),
            Labels.Muted("Loot.MayHold").Centered(),
            _slots,
            Buttons.Row(_lockpickButton, _videoButton, _dublonButton, _freeButton)
        );

    public void Set(string nameKey, string icon, IEnumerable<Item> prizes)
    {
        Frame.Title.Localize(nameKey);
        _icon.SpriteName = icon == "" ? Icons.Lock : icon;
        _slots.ClearChildren();
        _slots.Add(
            prizes.Select(prize => new ItemCell().Do(cell => cell.Set(prize.Icon)).WithTooltip($"{prize.Uid}.Name"))
        );
    }

    /// <summary>
    /// A price of 0 hides its button, and the free button needs all three to be 0: costs of 0
    /// coins, 1 key and 0 videos show just the key button.
    /// </summary>
    public void SetCosts(int dublonsCost, int keysCost, int videosCost)
    {
        (_dublonButton.Caption.Text, _dublonButton.Visible) = ($"{dublonsCost}", dublonsCost != 0);
        (_lockpickButton.Caption.Text, _lockpickButton.Visible) = ($"{keysCost}", keysCost != 0);
        SetVideoCost(0, videosCost);
        _freeButton.Visible = (dublonsCost, keysCost, videosCost) == (0, 0, 0);
    }

    /// <summary>The key button counts the keys the player has against those asked, as a recipe counts its parts.</summary>
    public void SetKeysOwned(int owned, int needed) => _lockpickButton.Caption.Text = $"{owned}/{needed}";

    /// <summary>
    /// The button goes once current reaches max, so 3 of 3 hides it, and so does 0 of 0 for a
    /// container that asks for no videos.
    /// </summary>
    public void SetVideoCost(int current, int max)
    {
        _videoButton.Caption.Localize("WatchVideo.Count", current, max);
        _videoButton.Visible = current < max;
    }

    public void Listen(Action onLockpick, Action onVideo, Action onFree, Action onDublon, Action onClose)
    {
        _lockpickButton.Listen(onLockpick);
        _videoButton.Listen(onVideo);
        _freeButton.Listen(onFree);
        _dublonButton.Listen(onDublon);
        CloseWith(onClose);
    }
}
