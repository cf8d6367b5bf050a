using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>A shop cell that can be clicked: it hands its uid to whoever listens, after a small press.</summary>
public class AdvancedShopCellButton : UISimpleButton
{
    public const float PRESS_SCALE = 0.985f;
    public const float PRESS_TIME = 0.1f;

    private Action<string>? _callback;

    public AdvancedShopCellButton() => (_pressScale, _pressTime) = (PRESS_SCALE, PRESS_TIME);

    // A cell answers the click alone: it shrinks and comes back as it is clicked, not while it is held.
    public override void OnPointerDown(PointerEvent? pointer) { }

    public override void OnPointerUp(PointerEvent? pointer) { }

    public override void OnPointerClick(PointerEvent? pointer)
    {
        DoYoYoScale(PRESS_SCALE, PRESS_TIME);
        Click();
    }

    /// <summary>The cell's uid, handed to the listener.</summary>
    public string Uid { get; set; } = "";

    public void Listen(Action<string> callback) => _callback = callback;

    public override void Unlisten()
    {
        base.Unlisten();
        _callback = null;
    }

    public override void Click()
    {
        base.Click();
        if (!IsBlocked)
            _callback?.Invoke(Uid);
    }
}

/// <summary>One product on a shelf: a title, a picture, what it costs, and the parts that its kind of cell adds.</summary>
public abstract class AbstractAdvancedShopCell : AdvancedShopCellButton
{
    private const float CellWidth = 232;
    private const float TallHeight = 440;

    private readonly Image _icon = new();
    private readonly AdvancedShopPriceWithDiscount _priceText = new();
    private readonly StopTimerComponent? _stopTimer;
    private readonly AdvancedShopRubricNameAboveCells _rubricName = new();
    private ShopPrice _price = new("");
    private readonly Column _content;

    protected AbstractAdvancedShopCell(AdvancedShopCellValue value, int slots = 6)
    {
        (Value, Uid, Look) = (value, value.Uid, ButtonLook.Card);
        Slots = new ShopSlots(slots) { Visible = false };
        var picture = new Widget
        {
            Parts.Showcase(_icon.Sized(IsSmall ? Sizes.CellLarge : Sizes.Picture)).At(Anchor.Center),
            QuantityText.At(Anchor.TopRight),
        };
        this.Named(value.Uid).Sized(CellWidth, IsSmall ? (TallHeight - Gap.Small) / 2 : TallHeight).Padded(12);
        Add(_content = new Column { HeaderText, picture.Grow(), DescriptionText, Slots, _priceText });
        Add(_rubricName);
        DescriptionText.Visible = !IsSmall;
        RibbonPlace = picture;
        // Only the cells paid with videos rest after they have been taken.
        if (CostsOneVideo || CostsSeveralVideos)
            _priceText.Add(_stopTimer = new StopTimerComponent());
    }

    public AdvancedShopCellValue Value { get; }

    public AdvancedShopCellType Type => Value.Type;

    private bool CostsOneVideo =>
        Type
            is AdvancedShopCellType.HorizontalVideo
                or AdvancedShopCellType.SmallCellVideo
                or AdvancedShopCellType.DefinedHorizontalVideo;

    private bool CostsSeveralVideos => Type is AdvancedShopCellType.VideoLootBox or AdvancedShopCellType.VideoBig;

    /// <summary>Where a ribbon goes.</summary>
    public Widget RibbonPlace { get; }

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

    protected Label HeaderText { get; } = Labels.Strong().Centered().Tinted(Theme.Gold);
    protected Label DescriptionText { get; } = Labels.Small().Centered();

    /// <summary>A number over the picture's corner.</summary>
    protected Label QuantityText { get; } = Labels.Heading().Tinted(Theme.Text).OneLine().Shadowed();

    protected ShopSlots Slots { get; }

    /// <summary>Whether the stop timer of the cell's purchase is counting down.</summary>
    protected bool IsTimerActive => _stopTimer?.IsTimerActive() ?? false;

    public virtual void SetIcon(string sprite) => _icon.SpriteName = sprite;

    public virtual void SetPrice(string price, string oldPrice, int discount)
    {
        _price = new(price, oldPrice, discount);
        ShowCost();
    }

    public virtual void SetRubricNameAboveCell(string name) => _rubricName.Set(name);

    /// <summary>Gives the stop timer the purchase whose rest it counts down; a cell with no rest ignores it.</summary>
    public virtual void SetStopTimer(string uid) => _stopTimer?.SetUid(uid);

    /// <summary>Writes what the kind of cell costs on the plate; a running stop timer covers it.</summary>
    protected virtual void ShowCost()
    {
        if (CostsOneVideo)
            _priceText.Show(ButtonLook.Video, Icons.Video).Localize("Buttons.Watch");
        else if (Value.Type is AdvancedShopCellType.FundedBox or AdvancedShopCellType.SuperBox)
            _priceText.Show(ButtonLook.Primary).Localize("Shop.Open");
        else
            _priceText.Set(_price);
    }

    /// <summary>The cost plate, for a kind of cell that writes its own cost.</summary>
    protected AdvancedShopPriceWithDiscount PricePlate => _priceText;

    /// <summary>Puts a part of the cell's own under its cost plate.</summary>
    protected void AddBelowPrice(Widget part) => _content.Add(part);
}

/// <summary>Counts down the rest of a cell's purchase once a second of game time, over the cell's cost plate.</summary>
public sealed class StopTimerComponent : Widget
{
    private readonly Widget _visibleObjectForTimer;
    private string _uid = "";
    private Label? _text;
    private float _delay;
    private IStopTimers? _stopTimers;

    public StopTimerComponent()
    {
        _visibleObjectForTimer = new Row(Gap.Tiny)
        {
            new Image(Icons.Clock, Sizes.IconSmall),
            Labels.Number().Tinted(Theme.Muted).Named("Rest"),
        }
            .Centered()
            .Skinned(Theme.Well)
            .At(Anchor.Fill)
            .Hidden();
        this.Floating(Anchor.Fill).With(_visibleObjectForTimer);
    }

    public void SetUid(string uid) => _uid = uid;

    public bool IsTimerActive() => StopTimers.IsStart(_uid);

    public void Show(bool show)
    {
        if (_visibleObjectForTimer.Visible != show)
            _visibleObjectForTimer.Visible = show;
    }

    // The stop timers come from the scene the cell was made in.
    private IStopTimers StopTimers => _stopTimers ??= Resolve<IStopTimers>();

    // An ended timer still reads 00:00 once, as the query that removes it, and is hidden at the next refresh.
    protected override void OnUpdate()
    {
        if (Time.Now < _delay)
            return;
        _delay = Time.Now + 1;
        if (IsTimerActive())
        {
            _text ??= _visibleObjectForTimer.Descendants().OfType<Label>().FirstOrDefault();
            _text?.Text = TimeUtil.GetHMS(StopTimers.GetCurrentTime(_uid));
            Show(true);
        }
        else
            Show(false);
    }
}

/// <summary>A cell that writes a header and a description.</summary>
public interface IAdvancedShopCellWithText
{
    void SetTexts(string header, string description);
}

/// <summary>A cell whose price is a number of videos, with its counter.</summary>
public interface IAdvancedShopVideoCounterCell
{
    void SetVideoCount(int count, int max);
}

/// <summary>A cell that shows an amount of coins or points.</summary>
public interface IAdvancedShopCoinsCell
{
    void SetQuantityCoins(int coins);
}

/// <summary>Writes the header upper-cased and the description as they are; an absent one is left alone.</summary>
public abstract class AbstractAdvancedShopWithText(AdvancedShopCellValue value, int slots = 6)
    : AbstractAdvancedShopCell(value, slots),
        IAdvancedShopCellWithText
{
    public virtual void SetTexts(string header, string description)
    {
        if (header != "")
            HeaderText.Text = header.ToUpperInvariant();
        if (description != "")
            DescriptionText.Text = description;
    }
}

/// <summary>A cell that lists what it gives in item slots.</summary>
public abstract class AbstractAdvancedShopNormalCell : AbstractAdvancedShopWithText
{
    protected AbstractAdvancedShopNormalCell(AdvancedShopCellValue value, int slots = 6)
        : base(value, slots) => Slots.Visible = true;

    /// <summary>Slot i shows item i; items past the slots are not shown.</summary>
    public virtual void SetSlots(List<ItemForAdd> items) => Slots.Set([.. items.Take(Slots.Capacity)]);
}

/// <summary>A tall cell whose three or four items stand two to a row.</summary>
public class AdvancedShopBigCell(AdvancedShopCellValue value) : AbstractAdvancedShopNormalCell(value)
{
    /// <summary>None or more than six items leave the slots as they were.</summary>
    public override void SetSlots(List<ItemForAdd> items)
    {
        if (items.Count is > 0 and <= 6)
            Slots.Set(items, items.Count is 3 or 4 ? 2 : null);
    }
}

/// <summary>A big cell that is paid with several videos.</summary>
public sealed class AdvancedShopVideoBigCell : AdvancedShopBigCell, IAdvancedShopVideoCounterCell
{
    // The cost plate is the video button, and the counter is its text; the take button stands in its place at the
    // count.
    private readonly Label _videoCount;
    private readonly Widget _buttonVideo;
    private readonly AdvancedShopPriceWithDiscount _buttonTake = new AdvancedShopPriceWithDiscount().Named("Take");

    public AdvancedShopVideoBigCell(AdvancedShopCellValue value)
        : base(value)
    {
        (_buttonVideo, _videoCount) = (PricePlate, PricePlate.Show(ButtonLook.Video, Icons.Video));
        _buttonTake.Show(ButtonLook.Primary).Localize("Buttons.Take");
        AddBelowPrice(_buttonTake.Hidden());
    }

    public void SetVideoCount(int count, int max) =>
        VideoCost.Show(_videoCount, _buttonVideo, _buttonTake, (count, max), IsTimerActive);

    // Nothing but the count is written on the video button.
    protected override void ShowCost() { }
}

/// <summary>A cell of items in one row.</summary>
public sealed class AdvancedShopHorizontalCell(AdvancedShopCellValue value) : AbstractAdvancedShopNormalCell(value);

/// <summary>A box's cell: every slot stands, and once the items fill them, the last counts those not shown.</summary>
public class AdvancedShopLootBoxCell(AdvancedShopCellValue value, int slots = 6)
    : AbstractAdvancedShopNormalCell(value, slots)
{
    public override void SetSlots(List<ItemForAdd> items) => Slots.SetSlotsWithAdditionalCount(items);
}

/// <summary>The funded box: three slots, and it is opened rather than bought.</summary>
public sealed class AdvancedShopFundedCell(AdvancedShopCellValue value) : AdvancedShopLootBoxCell(value, 3)
{
    public override void SetPrice(string price, string oldPrice, int discount) => ShowCost();
}

/// <summary>A box that is paid with several videos.</summary>
public sealed class AdvancedShopVideoLootBoxCell : AdvancedShopLootBoxCell, IAdvancedShopVideoCounterCell
{
    // The cost plate is the video button, and the counter is its text; the take button stands in its place at the
    // count.
    private readonly Label _videoCount;
    private readonly Widget _buttonVideo;
    private readonly AdvancedShopPriceWithDiscount _buttonTake = new AdvancedShopPriceWithDiscount().Named("Take");

    public AdvancedShopVideoLootBoxCell(AdvancedShopCellValue value)
        : base(value)
    {
        (_buttonVideo, _videoCount) = (PricePlate, PricePlate.Show(ButtonLook.Video, Icons.Video));
        _buttonTake.Show(ButtonLook.Primary).Localize("Buttons.Take");
        AddBelowPrice(_buttonTake.Hidden());
    }

    public void SetVideoCount(int count, int max) =>
        VideoCost.Show(_videoCount, _buttonVideo, _buttonTake, (count, max), IsTimerActive);

    // Nothing but the count is written on the video button.
    protected override void ShowCost() { }
}

/// <summary>A small cell paid with one video; a number over its picture when it gives more than one.</summary>
public sealed class AdvancedShopHorizontalVideoCell(AdvancedShopCellValue value) : AbstractAdvancedShopWithText(value)
{
    public void SetQuantity(int quantity) => (QuantityText.Visible, QuantityText.Text) = (quantity > 1, $"{quantity}");
}

/// <summary>A small cell that shows an amount of coins or points over its picture.</summary>
public abstract class AbstractAdvancedShopCoinsCell(AdvancedShopCellValue value)
    : AbstractAdvancedShopCell(value),
        IAdvancedShopCoinsCell
{
    public void SetQuantityCoins(int coins) => (QuantityText.Visible, QuantityText.Text) = (true, $"{coins}");
}

/// <summary>A coins cell with a header; a text that has no translation is not written, nor a picture that does not exist.</summary>
public class AdvancedShopCoinsCellWithText(AdvancedShopCellValue value)
    : AbstractAdvancedShopCoinsCell(value),
        IAdvancedShopCellWithText
{
    public override void SetIcon(string sprite)
    {
        if (Sprites.Find(sprite) is not null)
            base.SetIcon(sprite);
    }

    public void SetTexts(string header, string description)
    {
        if (header is not ("" or LocalizationManager.NO_TRANSLATE))
            HeaderText.Text = header.ToUpperInvariant();
        if (description is not ("" or LocalizationManager.NO_TRANSLATE))
            DescriptionText.Text = description;
    }
}

/// <summary>A coins cell paid with a video, with a header and a description.</summary>
public sealed class AdvancedShopCoinsVideoCell(AdvancedShopCellValue value)
    : AbstractAdvancedShopCoinsCell(value),
        IAdvancedShopCellWithText
{
    public void SetTexts(string header, string description)
    {
        if (header != "")
            HeaderText.Text = header.ToUpperInvariant();
        if (description != "")
            DescriptionText.Text = description;
    }
}

/// <summary>The elite coins cell: drawn as the other coins cells, with its own header and its own chest of coins.</summary>
public sealed class AdvancedShopVerticalCoinsCell : AdvancedShopCoinsCellWithText
{
    public AdvancedShopVerticalCoinsCell(AdvancedShopCellValue value)
        : base(value) => base.SetIcon("ProductCoins6");
}

/// <summary>The superbox's cell, opened rather than bought; its picture and title are its own, not its row's.</summary>
public sealed class AdvancedShopSuperBoxCell : AbstractAdvancedShopCell
{
    public AdvancedShopSuperBoxCell(AdvancedShopCellValue value)
        : base(value)
    {
        base.SetIcon("SuperBox");
        UiTextLocalization.Of(HeaderText, TextCase.Upper).Show("Product.SuperBox.Header");
    }

    // The row gives this kind no picture: the cell keeps its own.
    public override void SetIcon(string sprite) { }
}

/// <summary>What a cell paid with several videos shows: the video button with the count while it runs, then "Take".</summary>
internal static class VideoCost
{
    /// <summary>The count is hidden while the cell's stop timer runs, which covers the video button.</summary>
    public static void Show(
        Label videoCount,
        Widget buttonVideo,
        Widget buttonTake,
        (int Count, int Max) videos,
        bool isTimerActive
    )
    {
        buttonTake.Visible = videos.Count >= videos.Max;
        buttonVideo.Visible = videos.Count < videos.Max;
        videoCount.Localize("WatchVideo.Count", videos.Count, videos.Max);
        videoCount.Visible = videos.Count < videos.Max && !isTimerActive;
    }
}
