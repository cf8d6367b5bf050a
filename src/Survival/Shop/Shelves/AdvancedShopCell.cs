using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>One product on a shelf: a title, a picture, its contents and what it costs.</summary>
public sealed class AdvancedShopCell : UISimpleButton
{
    private const float CellWidth = 232;
    private const float TallHeight = 440;

    private readonly Label _header = Labels.Strong().Centered().Tinted(Theme.Gold);
    private readonly Label _description = Labels.Small().Centered();
    private readonly Label _quantity = Labels.Heading().Tinted(Theme.Text).OneLine().Shadowed();
    private readonly Image _icon = new();
    private readonly ShopSlots _slots;
    private readonly AdvancedShopPriceWithDiscount _price = new();
    private AdditionalCellData? _data;

    // The countdown of the cell's rest, refreshed once a second of game time; none while no timer runs.
    private string? _stopTimerText;
    private float _delay;

    public AdvancedShopCell(AdvancedShopCellValue value)
    {
        (Value, Look, PressScale) = (value, ButtonLook.Card, 0.985f);
        _slots = new(value.Type == AdvancedShopCellType.FundedBox ? 3 : 6);
        var picture = new Widget
        {
            Parts.Showcase(_icon.Sized(IsSmall ? Sizes.CellLarge : Sizes.Picture)).At(Anchor.Center),
            _quantity.At(Anchor.TopRight),
        };
        this.Named(value.Uid).Sized(CellWidth, IsSmall ? (TallHeight - Gap.Small) / 2 : TallHeight).Padded(12);
        Add(new Column { _header, picture.Grow(), _description, _slots, _price });
        if (value.Ribbon != AdvancedShopRibbonType.Off)
            picture.Add(
                new Badge()
                    .Do(ribbon => ribbon.Children.OfType<Label>().Single().Localize($"Ribbon.{value.Ribbon}"))
                    .Padded(Gap.Small, 0)
                    .Floating(Anchor.TopLeft, -Gap.Tiny)
            );
    }

    public AdvancedShopCellValue Value { get; }

    /// <summary>The kinds of cell that are half as tall as the others.</summary>
    public static readonly AdvancedShopCellType[] SmallKinds =
    [
        AdvancedShopCellType.HorizontalVideo,
        AdvancedShopCellType.SmallCellVideo,
        AdvancedShopCellType.DefinedHorizontalVideo,
        AdvancedShopCellType.CoinsVertical,
        AdvancedShopCellType.VerticalCoinsEliteCell,
        AdvancedShopCellType.ExpVertical,
        AdvancedShopCellType.CraftOneItem,
        AdvancedShopCellType.SmallCell,
        AdvancedShopCellType.SuperBox,
    ];

    public bool IsSmall => SmallKinds.Contains(Value.Type);

    private bool IsBox =>
        Value.Type
            is AdvancedShopCellType.LootBox
                or AdvancedShopCellType.VideoLootBox
                or AdvancedShopCellType.FundedBox;

    private bool IsBig =>
        Value.Type is AdvancedShopCellType.Big or AdvancedShopCellType.VideoBig or AdvancedShopCellType.CraftBig;

    private bool HasStopTimer => Value.CostsOneVideo || Value.CostsSeveralVideos;

    public void Refresh(AdditionalCellData? data)
    {
        (_data, Visible) = (data, data is not null);
        if (data is null)
            return;
        (_header.Text, _icon.SpriteName, _description.Text) = (data.Header, data.Icon, data.Description);
        _description.Visible = _slots.Visible = !IsSmall;
        _quantity.Text =
            IsSmall && data.Items is [{ Quantity: > 1 } only] ? Helpers.SetSpaces(only.Quantity.ToString()) : "";
        SetSlots(data.Items);
        RefreshStopTimer();
        ShowCost(data);
    }

    protected override void OnUpdate()
    {
        if (_data is null || Time.Now < _delay)
            return;
        var shown = _stopTimerText;
        RefreshStopTimer();
        if (_stopTimerText != shown)
            ShowCost(_data);
    }

    private void SetSlots(List<ItemForAdd> items)
    {
        if (IsBox)
            _slots.SetSlotsWithAdditionalCount(items);
        else
            // Three or four items of a big cell stand two to a row.
            _slots.Set(items, IsBig && items.Count is 3 or 4 ? 2 : null);
    }

    // An ended timer still reads 00:00 once, as the query that removes it, and is gone at the next refresh.
    private void RefreshStopTimer()
    {
        _delay = Time.Now + 1;
        _stopTimerText =
            HasStopTimer && Resolve<IStopTimers>() is var timers && timers.IsStart(Value.PurchaseUid)
                ? TimeUtil.GetHMS(timers.GetCurrentTime(Value.PurchaseUid))
                : null;
    }

    private void ShowCost(AdditionalCellData data)
    {
        const int videos = AdvancedShopVideoCounterManager.MAX_VIDEO;
        if (_stopTimerText is not null)
            _price.Show(null, Icons.Clock).Text = _stopTimerText;
        else if (Value.CostsOneVideo)
            _price.Show(ButtonLook.Video, Icons.Video).Localize("Buttons.Watch");
        else if (Value.CostsSeveralVideos && data.VideoCount < videos)
            _price.Show(ButtonLook.Video, Icons.Video).Localize("WatchVideo.Count", data.VideoCount, videos);
        else if (Value.CostsSeveralVideos)
            _price.Show(ButtonLook.Primary).Localize("Buttons.Take");
        else if (Value.Type is AdvancedShopCellType.FundedBox or AdvancedShopCellType.SuperBox)
            _price.Show(ButtonLook.Primary).Localize("Shop.Open");
        else
            _price.Set(data.Price);
    }
}
