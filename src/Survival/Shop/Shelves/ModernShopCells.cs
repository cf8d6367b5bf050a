using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>A cell of the older shop: a name, a price or a video mark, a ribbon, and what its kind shows.</summary>
public abstract class ModernShopBaseCellView : Widget
{
    private const int SecondsShownPlain = 60;

    private readonly Label _name = Labels.Strong().Centered().Tinted(Theme.Gold);
    private readonly Label _description = Labels.Small().Centered().OneLine();
    private readonly UISimpleButton _buy = Buttons.Price().Named("Buy");
    private readonly Label _timer = Labels.Number();
    private readonly Widget _blocking;
    private readonly ModernShopRibbon _ribbon = new();
    private string _blockingTimer = "";
    private bool? _isBlocked;

    protected ModernShopBaseCellView()
    {
        _blocking = Parts.IconText(Icons.Clock, _timer).Hidden();
        Body = new Column(Gap.Small).Centered();
        this.Tall(Sizes.Picture + 3 * Sizes.Button + Gap.Large).Padded(Gap.Small, Gap.Small).Skinned(Theme.Card);
        Add(new Column(Gap.Small) { _name, Body.Grow(), _description, _buy, _blocking }.Centered());
        Add(_ribbon.Floating(Anchor.TopLeft, -Gap.Tiny));
    }

    /// <summary>Where the kind of cell puts its own contents.</summary>
    protected Column Body { get; }

    /// <summary>The buy button, which shows the price or the video mark.</summary>
    protected UISimpleButton BuyButton => _buy;

    public string Name => _name.Text;

    public string Price => _buy.Caption.Text;

    public bool IsBlocked => _isBlocked == true;

    /// <summary>The blocking timer that keeps the cell's button away while it runs; empty for none.</summary>
    public string BlockingTimer => _blockingTimer;

    public ModernShopBaseCellView MainSet(Data data)
    {
        _name.Text = data.Name;
        SetPrice(data.Price, data.ForVideo);
        _ribbon.Set(data.TypeRibbon);
        SetWidth(data.Width);
        _description.Text = data.Description;
        _blockingTimer = data.BlockingTimer;
        _isBlocked = null;
        SetBlockingButton(_blockingTimer);
        Set(data);
        return this;
    }

    protected abstract void Set(Data data);

    public void Listen(Action<string> onClick, string uid) => _buy.Listen(() => onClick(uid));

    public void Unlisten() => _buy.Unlisten();

    public void SetPrice(string price, bool forVideo)
    {
        (_buy.Look, _buy.Icon.SpriteName) = forVideo ? (ButtonLook.Video, Icons.Video) : (ButtonLook.Good, Icons.Coin);
        _buy.Caption.Text = price;
    }

    public void SetWidth(float width)
    {
        if (width > 0)
            Width = width;
    }

    /// <summary>Shows the timer in place of the button while the timer runs.</summary>
    public void SetBlockingButton(string timerId)
    {
        var seconds = timerId.Length == 0 ? 0 : TryResolve<BlockingTimers>()?.RemainingTime(timerId) ?? 0;
        if (seconds > 0)
            _timer.Text = seconds < SecondsShownPlain ? seconds.ToString() : TimeUtil.GetHMS(seconds);
        if (_isBlocked == seconds > 0)
            return;
        _isBlocked = seconds > 0;
        (_blocking.Visible, _buy.Visible) = (seconds > 0, seconds == 0);
    }

    protected override void OnUpdate() => SetBlockingButton(_blockingTimer);

    /// <summary>What a cell shows.</summary>
    public sealed record Data
    {
        public TypeRibbon TypeRibbon { get; init; } = TypeRibbon.None;
        public string Name { get; init; } = "";
        public string Description { get; init; } = "";
        public List<Item> Items { get; init; } = [];
        public List<int> Quantity { get; init; } = [0];
        public string Price { get; init; } = "";
        public bool ForVideo { get; init; }
        public string Icon { get; init; } = "";
        public bool IsCraft { get; init; }
        public float Width { get; init; }
        public bool IsAlwaysOpen { get; init; }
        public string ButtonName { get; init; } = "";
        public bool Enabled { get; init; }
        public string BlockingTimer { get; init; } = "";
    }
}

/// <summary>A cell that can wear a border, as it does in the crafting window.</summary>
public abstract class ModernShopCellWithBorder : ModernShopBaseCellView
{
    private readonly Widget _border = new Widget().Skinned(Theme.Highlight).ClickThrough().Hidden();

    protected ModernShopCellWithBorder() => Add(_border.At(Anchor.Fill));

    public bool HasBorder => _border.Visible;

    public void SetBorder(bool isOn) => _border.Visible = isOn;
}

/// <summary>One product, with its count when it is more than none.</summary>
public sealed class ModernShopSmallCellView : ModernShopCellWithBorder
{
    private readonly ItemCell _icon = new(Sizes.CellLarge);

    public ModernShopSmallCellView() => Body.Add(_icon);

    protected override void Set(Data data) =>
        _icon.Set(data.Icon, data.Quantity is [>= 1 and var count, ..] ? count.ToString() : "");
}

/// <summary>A bundle: its picture, and one slot for each item in it.</summary>
public class ModernShopBigCellView : ModernShopCellWithBorder
{
    private const int SlotCount = 4;

    private readonly Image _icon = new Image().Sized(Sizes.CellLarge);
    private readonly ItemCell[] _slots = [.. Enumerable.Range(0, SlotCount).Select(_ => new ItemCell(Sizes.CellSmall))];
    private readonly HintStatusComponent[] _hints =
    [
        .. Enumerable.Range(0, SlotCount).Select(_ => new HintStatusComponent()),
    ];

    public ModernShopBigCellView()
    {
        for (var i = 0; i < SlotCount; i++)
            _slots[i].With(_hints[i]);
        // The bundle's picture beside its items, two by two.
        Body.Add(
            new Row(Gap.Medium)
            {
                Parts.Showcase(_icon),
                new Grid(2) { Justify = Align.Center }.Do(grid => grid.Add(_slots)),
            }.Centered()
        );
    }

    protected override void Set(Data data)
    {
        _icon.SpriteName = data.Icon;
        ShowSlots(data);
    }

    protected void ShowSlots(Data data)
    {
        for (var i = 0; i < _slots.Length; i++)
        {
            _slots[i].Visible = i < data.Items.Count;
            if (i < data.Items.Count)
                _slots[i].Set(data.Items[i].Icon, data.Quantity.ElementAtOrDefault(i));
            // Outside the crafting window a tap on a product's item explains the item, beside the slot.
            var explained = i < data.Items.Count && !data.IsCraft;
            _hints[i].Set(explained ? data.Items[i].Uid.Uid : "", null, new Vector3(-45, 0, 0), HintDirection.Left);
            if (explained)
                _hints[i].SetCellAsItem();
        }
    }

    protected void HideSlots() => Array.ForEach(_slots, slot => slot.Visible = false);
}

/// <summary>One product shown by its picture alone.</summary>
public class ModernShopOneItemCellView : ModernShopCellWithBorder
{
    private readonly Image _icon = new Image().Sized(Sizes.Picture);

    public ModernShopOneItemCellView() => Body.Add(Parts.Showcase(_icon));

    protected override void Set(Data data) => _icon.SpriteName = data.Icon;
}

public sealed class ModernShopFundedBoxCellView : ModernShopOneItemCellView;

public sealed class ModernShopLootboxCellView : ModernShopBigCellView;

/// <summary>A time offer's bundle, with the time it has left.</summary>
public sealed class ModernShopTimeOfferView : ModernShopBigCellView
{
    private readonly Label _left = Labels.Number();
    private TimeOffer? _offer;

    public ModernShopTimeOfferView() => Body.Add(Parts.IconText(Icons.Clock, _left));

    /// <summary>The offer whose remaining time the cell counts down.</summary>
    public void Follow(TimeOffer offer) => _offer = offer;

    protected override void Set(Data data)
    {
        base.Set(data);
        if (data.Items.Count < 2)
            HideSlots();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_offer is not null && TryResolve<TimeOfferHelper>() is { } helper)
            _left.Text = TimeUtil.GetHMS(Math.Max(0, helper.GetRemainingTime(_offer)));
    }
}

/// <summary>Free coins on a timer: the button returns when the timer has run out.</summary>
public sealed class ModernShopTimerCellView : ModernShopBaseCellView
{
    public const string EndTimerKey = "EndTimer.FreeDublons";
    private const float Period = 0.5f;

    private readonly ItemCell _slot = new(Sizes.CellLarge);
    private readonly Label _timer = Labels.Number();
    private float _untilCheck;

    public ModernShopTimerCellView() => Body.With(_slot, _timer);

    protected override void Set(Data data) =>
        _slot.Set(data.Items.FirstOrDefault()?.Icon, data.Quantity.FirstOrDefault());

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if ((_untilCheck -= Time.Delta) > 0)
            return;
        _untilCheck = Period;
        var left = Resolve<IDataService>().GetLong(EndTimerKey) - Resolve<BaseTimeProvider>().GetTicks();
        _timer.Visible = left >= 0;
        if (left < 0)
            SetPrice(Resolve<LocalizationManager>().Get("Bank.Iap.Free").ToUpperInvariant(), false);
        else
            _timer.Text = TimeUtil.GetHMS(left);
    }
}

/// <summary>Coins for trying another game: a picture and a named button, grey while it cannot be used.</summary>
public sealed class ModernShopAppwallCellView : ModernShopBaseCellView
{
    private static readonly Color Grey = new(0.75f, 0.75f, 0.75f, 1);

    private readonly Image _icon = new Image().Sized(Sizes.Picture);
    private readonly UISimpleButton _button = Buttons.Plain();

    public ModernShopAppwallCellView() => Body.With(Parts.Showcase(_icon), _button);

    protected override void Set(Data data)
    {
        _icon.SpriteName = data.Icon;
        _button.Caption.Text = data.ButtonName.ToUpperInvariant();
        _button.Caption.Color = Grey;
        _button.Look = data.Enabled ? ButtonLook.Good : ButtonLook.Plain;
    }
}

/// <summary>An empty cell that fills a line.</summary>
public sealed class ModernShopMockCellView : ModernShopBaseCellView
{
    public ModernShopMockCellView() => this.ClickThrough().Alpha = 0;

    protected override void Set(Data data) => BuyButton.Visible = false;
}

/// <summary>The superbox, opened from the older shop: open now, or the time until its next free opening.</summary>
public sealed class ModerShopSuperBoxCellView : ModernShopBaseCellView
{
    public const string SAVE_TIMER_SUPERBOX = SuperboxManagerBase.TimerKey;

    private static readonly RunLocal<bool> Refresh = new(() => false);

    private readonly Image _icon = new Image().Sized(Sizes.Picture);
    private readonly Label _timer = Labels.Number().Named("SuperBoxTimer");
    private readonly Widget _activeData;
    private readonly Widget _timerData;
    private long _endTime;
    private bool _isAlwaysOpen;

    public ModerShopSuperBoxCellView()
    {
        _activeData = Labels.Strong("Shop.SuperBox.Ready").Centered().Tinted(Theme.Good);
        _timerData = Parts.Pill(Icons.Clock, _timer).Hidden();
        Body.With(Parts.Showcase(_icon), _activeData, _timerData);
    }

    /// <summary>Set when the superbox stores a new end of its cool-down; every cell then reads it again.</summary>
    public static bool NeedRefresh
    {
        get => Refresh.Value;
        set => Refresh.Value = value;
    }

    public bool IsAlwaysOpen => _isAlwaysOpen;

    public bool IsActiveShown => _activeData.Visible;

    public bool IsTimerShown => _timerData.Visible;

    public string Timer => _timer.Text;

    protected override void Set(Data data)
    {
        _isAlwaysOpen = data.IsAlwaysOpen;
        if (data.Icon.Length > 0)
            _icon.SpriteName = data.Icon;
        GetEndTime();
        RefreshButtons();
        if (_isAlwaysOpen)
            (_activeData.Visible, _timerData.Visible) = (true, false);
    }

    public void GetEndTime()
    {
        _endTime = Resolve<IDataService>().GetLong(SAVE_TIMER_SUPERBOX);
        NeedRefresh = false;
    }

    public void RefreshButtons()
    {
        var remaining = _endTime - Resolve<BaseTimeProvider>().GetTicks();
        (_activeData.Visible, _timerData.Visible) = (remaining < 1, remaining > 0);
        if (remaining > 0)
            _timer.Text = TimeUtil.GetHMS(remaining);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_isAlwaysOpen)
            return;
        RefreshButtons();
        if (NeedRefresh)
            GetEndTime();
    }
}

/// <summary>The ribbon of a cell: the name of its kind on the colour of its kind.</summary>
public sealed class ModernShopRibbon : Badge
{
    public void Set(TypeRibbon type)
    {
        Visible = type != TypeRibbon.None;
        if (!Visible)
            return;
        Text = type.ToString().ToUpperInvariant();
        if (TryResolve<ModernShopData>() is { } table)
            Skin = Theme.Badge with { Fill = table.GetRibbonColor(type) };
    }
}
