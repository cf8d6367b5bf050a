/*
 * Shows how far the base storage has grown and offers ways to enlarge it. The manager's Show reads
 * the container's length, looks up the next size and its cost through RefreshNext, and hands
 * finished strings to the panel. The cost stays in a field, because the dublon button spends it
 * later, after Show has returned. The buttons report back through the callbacks passed in Listen,
 * and each path also closes the popup through the back signal.
 */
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
        // Below the maximum the level follows from the current size. At the maximum the next step
        // is not looked up, and the highest level and size are shown. With a maximum of 30 cells,
        // a size of 30 takes the second branch and reads "30/30".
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

    /// <summary>
    /// The callbacks are matched by position and share one type, so a swapped pair would still
    /// compile. Close, cancel and ok all lead to OnClose.
    /// </summary>
    public override void Listen() => view.Listen(OnClose, OnDublons, OnClose, OnClose, OnVideo, OnExtend);

    public void RefreshNext(int size) => settings.Next(Model, size, out _nextSize, out _nextCost);

    private void OnClose() => back.Fire();

    /// <summary>
    /// The extension is only a callback here, so the storage grows when the subtraction calls it
    /// and not on the click itself.
    /// </summary>
    private void OnDublons() => dublons.DublonSubtract.Fire(_nextCost, OnEnoughDublons, null, "backpack_extension");

    private void OnEnoughDublons()
    {
        next.Fire();
        OnClose();
    }

    private void OnVideo()
    {
        // Closed first, so that the back signal reaches this popup and not something opened after
        // it.
        OnClose();
        inventory.OnBuyVideoImmediately();
    }

    private void OnExtend()
    {
        OnClose();
        inventory.OnBuyVideo();
    }
}

/// <summary>The base storage's level and cells, and the ways to grow it.</summary>
public sealed class UIBackpackInfoPanel : FramedPopup
{
    private readonly Image _icon = new(null, Sizes.Icon * 2);
    private readonly Label _backpackLevel = Labels.Strong().Centered();
    private readonly Label _slots = Labels.Body().Centered();
    private readonly UISimpleButton _dublons = Buttons.Price();
    private readonly UISimpleButton _video = Buttons.Video();
    private readonly UISimpleButton _extend = Buttons.Good("Station.Chest.MoreCells");
    private readonly UISimpleButton _cancel = Buttons.Plain("Buttons.Cancel");
    private readonly UISimpleButton _ok = Buttons.Primary("Buttons.Ok");

    public UIBackpackInfoPanel()
        : base("Inventory.Pockets") =>
        Frame.With(_icon, _backpackLevel, _slots, Buttons.Row(_video, _dublons, _extend), Buttons.Row(_cancel, _ok));

    public void Listen(Action onClose, Action onDublons, Action onCancel, Action onOk, Action onVideo, Action onExtend)
    {
        _icon.SpriteName = "rukzak";
        CloseWith(onClose);
        _dublons.Listen(onDublons);
        _extend.Listen(onExtend);
        _cancel.Listen(onCancel);
        _ok.Listen(onOk);
        _video.Listen(onVideo);
        BringToFront();
    }

    /// <summary>The video and extend buttons keep their callbacks.</summary>
    public override void Unlisten()
    {
        Frame.Close.Unlisten();
        _dublons.Unlisten();
        _cancel.Unlisten();
        _ok.Unlisten();
    }

    /// <summary>The cost is not shown.</summary>
    public void SetText(string levels, string slots, int cost) => (_backpackLevel.Text, _slots.Text) = (levels, slots);

    /// <summary>
    /// Ok and extend exclude each other: a storage with room to grow shows extend, a full one shows
    /// ok.
    /// </summary>
    public void InventoryFull(bool isFull) => (_ok.Visible, _extend.Visible) = (isFull, !isFull);
}
