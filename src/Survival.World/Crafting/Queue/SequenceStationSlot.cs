using Survival.Core;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The main cell of a station's queue: the order under way, with its timer.</summary>
public sealed class SequenceStationMainSlot : UISimpleButton
{
    private readonly ItemCell _cell = new(Sizes.CellLarge);

    public SequenceStationMainSlot()
    {
        Timer = Labels.Number().Shadowed().At(Anchor.Top, 0, -6);
        EmptyIcon = new Image(Icons.Craft, Sizes.Icon) { Color = Theme.Dimmed }.At(Anchor.Center);
        ReadyBackground = new Widget().Skinned(Theme.CellSelected).ClickThrough().Hidden();
        this.Sized(Sizes.CellLarge).With(_cell, ReadyBackground, EmptyIcon, TakeItemHint, Timer).Named("Cell");
    }

    public Label Timer { get; }

    /// <summary>The product's picture, in the cell's own frame rather than the button's.</summary>
    public new Image Icon => _cell.Icon;
    public Image EmptyIcon { get; }
    public Label Quantity => _cell.Count;
    public Widget ReadyBackground { get; }
    public SequenceSlotHint TakeItemHint { get; } = new();

    /// <summary>The look of the icon and the quantity while the product is not ready yet.</summary>
    public Color NotReadyColor = new(1, 1, 1, 0.5f);
}

/// <summary>A further cell of a station's queue: an order waiting, a product ready, or a cell still to open.</summary>
public sealed class SequenceStationOrdinarySlot : Widget
{
    private readonly ItemCell _cell = new();

    public SequenceStationOrdinarySlot()
    {
        ReadyBackground = new Widget().Skinned(Theme.CellSelected).ClickThrough().Hidden();
        LockState = new Image(Icons.Clock, Sizes.Icon) { Color = Theme.Muted }
            .At(Anchor.TopRight, 4, 4)
            .Hidden();
        EnabledView = new UISimpleButton { _cell, ReadyBackground, LockState }
            .Sized(Sizes.Cell)
            .Named("Cell");
        DisabledView = Buttons.Plain("Station.OpenCell", Icons.Plus).Sized(Sizes.Cell).Hidden();
        HintView = new Widget { new Image(Icons.Lock, Sizes.Icon) { Color = Theme.Dimmed }.At(Anchor.Center) }
            .Skinned(Theme.Cell)
            .Sized(Sizes.Cell)
            .Hidden();
        this.Sized(Sizes.Cell).With(EnabledView, DisabledView, HintView, TakeItemHint);
    }

    public UISimpleButton EnabledView { get; }
    public UISimpleButton DisabledView { get; }
    public Widget HintView { get; }
    public Widget ReadyBackground { get; }
    public Image LockState { get; }
    public Image Icon => _cell.Icon;
    public Label ItemCounter => _cell.Count;
    public SequenceSlotHint TakeItemHint { get; } = new();
}

/// <summary>The amount and picture of a product just taken, shown over its cell for a moment.</summary>
public sealed class SequenceSlotHint : FlashNotice
{
    public void Show(string text, string? icon) => ShowText(icon ?? "", text);
}

/// <summary>A take button: bright while its product is ready; before that it answers for the order that is on its way.</summary>
public sealed class SequenceTakeButton : UISwitchButton2
{
    private readonly string _offKey;

    public SequenceTakeButton(string offKey)
        : base(null, null)
    {
        _offKey = offKey;
        this.Dressed(ButtonLook.Good, "Buttons.Take").Compact();
    }

    public override void Set(bool enable)
    {
        Look = enable ? ButtonLook.Good : ButtonLook.Plain;
        Caption.Localize(enable ? "Buttons.Take" : _offKey);
    }
}
