/*
 * Builds the popup that shows a storage's level and cell count, with buttons to extend, pay,
 * cancel or confirm. The constructor lays the controls out once; Listen gives each button its
 * callback, and SetText and InventoryFull fill in the state. It decides nothing itself: the caller
 * brings finished texts, says whether the storage is full and does the work behind the buttons.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The base storage's level and cells, and the ways to grow it.</summary>
public sealed class UIBackpackInfoPanel : AbstractWindowPrefab
{
    private readonly Image _icon = new(null, Sizes.Icon * 2);
    private readonly Label _backpackLevel = Labels.Strong().Centered();
    private readonly Label _slots = Labels.Body().Centered();

    // The price is not written: the buttons carry it.
    private readonly Label _cost = Labels.Body().Centered().Hidden();
    private readonly UISimpleButton _close;
    private readonly UISimpleButton _dublons = Buttons.Price();
    private readonly UISimpleButton _video = Buttons.Video();
    private readonly UISimpleButton _extend = Buttons.Good("Station.Chest.MoreCells");
    private readonly UISimpleButton _cancel = Buttons.Plain("Buttons.Cancel");
    private readonly UISimpleButton _ok = Buttons.Primary("Buttons.Ok");

    public UIBackpackInfoPanel()
    {
        var frame = new PopupFrame("Inventory.Pockets")
        {
            _icon,
            _backpackLevel,
            _slots,
            _cost,
            Buttons.Row(_video, _dublons, _extend),
            Buttons.Row(_cancel, _ok),
        };
        // The frame owns its close button; it is kept here so that Listen and Unlisten can reach
        // it.
        _close = frame.Close;
        Add(frame);
    }

    public void Listen(Action onClose, Action onDublons, Action onCancel, Action onOk, Action onVideo, Action onExtend)
    {
        _icon.SpriteName = "rukzak";
        _close.Listen(onClose);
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
        _close.Unlisten();
        _dublons.Unlisten();
        _cancel.Unlisten();
        _ok.Unlisten();
    }

    /// <summary>The cost is not shown.</summary>
    public void SetText(string levels, string slots, int cost) => (_backpackLevel.Text, _slots.Text) = (levels, slots);

    /// <summary>
    /// Exactly one of the two buttons shows after a call: Ok when isFull is true, extend when it is
    /// false. The cancel, price and video buttons are left as they are.
    /// </summary>
    public void InventoryFull(bool isFull) => (_ok.Visible, _extend.Visible) = (isFull, !isFull);
}
