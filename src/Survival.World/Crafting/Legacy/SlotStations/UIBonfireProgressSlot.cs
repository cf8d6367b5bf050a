/*
 * Draws four production slots and switches each one between a locked, empty, working and ready
 * look. The container builds the slots once and passes calls on by index, so callers work with
 * slot numbers and plain integer states. Within a slot, SetState decides which widgets and which
 * button are visible, while SetItem, SetTimer and the cost setters only fill in content.
 * SetCostBuy reads the visibility that SetState left behind, so it has to come after it.
 */
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>One production slot of a slot station: locked, empty, at work with a speed-up, or ready to take.</summary>
public sealed class UIBonfireProgressSlot : Column
{
    private const float SlotWidth = 132;

    private readonly Widget _background = new Widget().Skinned(Theme.Well).Floating(Anchor.Fill);
    private readonly Widget _readyBackground = new Widget().Skinned(Theme.CardSelected).Floating(Anchor.Fill);
    private readonly Image _colorBackground = new Image { Alpha = 0.35f }
        .Floating(Anchor.Fill)
        .ClickThrough();
    private readonly Image _lock = new Image(Icons.Lock, Sizes.Icon) { Color = Theme.Dimmed }.At(Anchor.Center);
    private readonly Image _image = new Image(null, Sizes.Icon).At(Anchor.Center).ClickThrough();
    private readonly Label _count = Labels.Number().At(Anchor.BottomRight, Gap.Tiny, Gap.Tiny).ClickThrough();
    private readonly Label _timer = Labels.Small().Centered().OneLine();
    private readonly ProgressBar _timerSlider = new ProgressBar(Theme.Teal, ProgressBar.Thin).Wide(SlotWidth - 16);
    private readonly UISimpleButton _take = Buttons.Good("Buttons.Take").Compact().Named("Take");
    private readonly UISimpleButton _buy = Buttons.Price().Compact().Named("Buy");
    private readonly UISimpleButton _firstBuy = Buttons
        .Plain("Station.OpenCell", Icons.Plus)
        .Compact()
        .Named("FirstBuy");
    /// <summary>
    /// It has no caption of its own; the constructor gives it a row holding a coin and cost or a
    /// text, and SetDublonIcon picks between them.
    /// </summary>
    private readonly UISimpleButton _speedUp = Buttons.Plain(null, Icons.Fast).Compact().Named("SpeedUp");
    /// <summary>
    /// The id is empty until SetItem derives one from the item.
    /// </summary>
    private readonly InteractableComponent _interactableTake = new("");
    private readonly InteractableComponent _interactableSpeedUp = new("");
    private readonly Label _speedUpCost = Labels.Number();
    private readonly Image _speedUpDublon = new(Icons.Coin, Sizes.IconSmall);
    private readonly Label _speedUpText = Labels.Strong("Station.SpeedUp").OneLine();
    private readonly FlashNotice _hint = new();
    private readonly Widget _face;
    private bool _blink;

    public UIBonfireProgressSlot()
        : base(Ui.Gap.Tiny)
    {
        _face = new Widget { _background, _readyBackground, _colorBackground, _lock, _image, _count }.Sized(
            SlotWidth,
            Sizes.CellSmall
        );
        _take.With(_interactableTake);
        _speedUp.With(_interactableSpeedUp, new Row(Ui.Gap.Tiny) { _speedUpDublon, _speedUpCost, _speedUpText });
        // The four buttons share one box of fixed size, which works because SetState and
        // SetCostBuy leave at most one of them visible.
        var actions = new Widget { _take, _buy, _firstBuy, _speedUp }.Sized(SlotWidth, Sizes.Button - 8);
        this.Aligned(Align.Center).Wide(SlotWidth).With(_face.With(_hint), _timer, _timerSlider, actions);
        SetState(UIBonfireProgressSlot.Condition.Empty);
    }

    /// <summary>
    /// SetState(int) casts straight to these values, so their order is part of the contract: 0 is
    /// Locked, 1 Empty, 2 InProgress and 3 Ready.
    /// </summary>
    public enum Condition
    {
        Locked,
        Empty,
        InProgress,
        Ready,
    }

    /// <summary>Whether the slot pulses for attention, as a ready slot does.</summary>
    public bool IsBlinking => _blink;

    public void Listen(Action onBuy, Action onTake, Action onSpeedUp, Action onFirstBuy)
    {
        _buy.Listen(onBuy);
        _take.Listen(onTake);
        _speedUp.Listen(onSpeedUp);
        _firstBuy.Listen(onFirstBuy);
    }

    public void Unlisten() => Array.ForEach([_buy, _take, _speedUp, _firstBuy], button => button.Unlisten());

    /// <summary>
    /// A number outside 0 to 3 is ignored and the slot keeps its present look; 2 shows work in
    /// progress, 4 changes nothing.
    /// </summary>
    public void SetState(int state)
    {
        if (state is >= 0 and <= 3)
            SetState((Condition)state);
    }

    public void SetState(Condition state)
    {
        _background.Visible = state != Condition.Ready;
        _readyBackground.Visible = state == Condition.Ready;
        _colorBackground.Visible = state == Condition.InProgress;
        _lock.Visible = state == Condition.Locked;
        _timer.Visible = _timerSlider.Visible = state == Condition.InProgress;
        _buy.Visible = state == Condition.Locked;
        // Every state change falls back to the priced button, so a locked slot offers the
        // first-buy button only once SetCostBuy is called again.
        _firstBuy.Visible = false;
        _take.Visible = state == Condition.Ready;
        _speedUp.Visible = state == Condition.InProgress;
        // The picture reacts to the pointer only while there is something to take.
        _image.IgnoresPointer = state != Condition.Ready;
        _image.Alpha = state == Condition.InProgress ? 0.6f : 1;
    }

    /// <summary>
    /// Fills in the item without touching the state, so RefreshSlot-style calls and item calls can
    /// change independently. Both component ids come from the item, so two slots holding the same
    /// item carry the same ids.
    /// </summary>
    public void SetItem(Item item, string buttonText, int count)
    {
        (_image.Visible, _count.Visible) = (true, true);
        _take.Caption.Text = buttonText;
        _interactableTake.SetComponentUid("Output" + item.Uid.Uid);
        _interactableSpeedUp.SetComponentUid("SpeedUp" + item.Uid.Uid);
        _image.SpriteName = item.Icon;
        // A single item shows no number: 1 gives an empty label, 5 gives "5".
        _count.Text = count > 1 ? $"{count}" : "";
        _colorBackground.SpriteName = item.BackgroundIcon;
    }

    /// <summary>
    /// Hides the picture and count only; the caption, ids and coloured background keep the last
    /// item's values until the next SetItem.
    /// </summary>
    public void ResetItem() => (_count.Visible, _image.Visible) = (false, false);

    /// <summary>Only a locked slot has buy buttons to choose between.</summary>
    public void SetCostBuy(int cost, bool firstBuy)
    {
        // A visible buy button of either kind stands for the locked state. Testing both lets a
        // later call switch back after the first-buy button has replaced the priced one.
        if (!_buy.Visible && !_firstBuy.Visible)
            return;
        (_firstBuy.Visible, _buy.Visible) = (firstBuy, !firstBuy);
        if (!firstBuy)
            _buy.Caption.Text = $"{cost}";
    }

    public void SetDublonIcon(bool flag) =>
        (_speedUpCost.Visible, _speedUpDublon.Visible, _speedUpText.Visible) = (flag, flag, !flag);

    public void SetCostSpeedup(int cost) => _speedUpCost.Text = $"{cost}";

    /// <summary>
    /// A call on an inactive slot is dropped and not remembered, so it must be repeated once the
    /// slot is active. Repeating the same flag does nothing, which keeps the pop-in from
    /// restarting; false only clears the flag.
    /// </summary>
    public void SetBlink(bool flag)
    {
        if (!SceneObject.IsActive || _blink == flag)
            return;
        _blink = flag;
        if (flag)
            _face.PopIn();
    }

    public void ShowHint(string text, string icon) => _hint.ShowText(icon, text);

    /// <summary>
    /// Minutes are not wrapped into hours: 125 seconds reads "02:05" and 3700 reads "61:40". The
    /// cast to float keeps the fraction, so 30 of 120 fills a quarter of the bar, and a maximum of
    /// zero or less gives an empty bar instead of a division by zero.
    /// </summary>
    public void SetTimer(int seconds, int maxSeconds)
    {
        _timer.Text = $"{seconds / 60:00}:{seconds % 60:00}";
        // The bar is what is left of the batch, emptying as it works.
        _timerSlider.Value = maxSeconds > 0 ? (float)seconds / maxSeconds : 0;
    }
}

/// <summary>A slot station's four slots, in one row or, where the panel is narrow, two.</summary>
public sealed class UIBonfireProgressContainerDisplay : Grid
{
    private readonly UIBonfireProgressSlot[] _slots =
    [
        .. Enumerable.Range(0, 4).Select(i => new UIBonfireProgressSlot().Named($"Slot{i}")),
    ];

    public UIBonfireProgressContainerDisplay(int columns = 4)
        : base(columns)
    {
        Justify = Align.Center;
        this.With(_slots);
    }

    public IReadOnlyList<UIBonfireProgressSlot> Slots => _slots;

    public void Listen(Action<int> onBuy, Action<int> onTake, Action<int> onSpeedUp, Action<int> onFirstBuy)
    {
        // Each pass has its own i, so every callback keeps reporting the index of its own slot.
        foreach (var (i, slot) in _slots.Index())
            slot.Listen(() => onBuy(i), () => onTake(i), () => onSpeedUp(i), () => onFirstBuy(i));
    }

    public void Unlisten() => Array.ForEach(_slots, slot => slot.Unlisten());

    /// <summary>
    /// Goes to all the slots, but those showing no buy button ignore it.
    /// </summary>
    public void SetCostBuyCells(int cost, bool firstBuy) =>
        Array.ForEach(_slots, slot => slot.SetCostBuy(cost, firstBuy));

    public void SetDublonIcon(bool flag) => Array.ForEach(_slots, slot => slot.SetDublonIcon(flag));

    /// <summary>
    /// An index outside the array, such as -1 or 4, yields null and the call is skipped; the other
    /// indexed methods rely on the same lookup.
    /// </summary>
    public void SetSlot(int i, int state) => _slots.ElementAtOrDefault(i)?.SetState(state);

    public void SetCostSpeedUp(int i, int cost) => _slots.ElementAtOrDefault(i)?.SetCostSpeedup(cost);

    public void ResetItem(int i) => _slots.ElementAtOrDefault(i)?.ResetItem();

    public void SetBlink(int i, bool flag) => _slots.ElementAtOrDefault(i)?.SetBlink(flag);

    public void ShowHint(int i, string text, string icon) => _slots.ElementAtOrDefault(i)?.ShowHint(text, icon);

    public void SetItem(int i, Item? item, string buttonText, int count)
    {
        // A null item leaves the slot as it was; clearing it takes ResetItem.
        if (item is not null)
            _slots.ElementAtOrDefault(i)?.SetItem(item, buttonText, count);
    }

    public void Activate(int i, bool flag) => _slots.ElementAtOrDefault(i)?.Visible = flag;

    /// <summary>A working slot shows what is left of its batch.</summary>
    public void SetTimer(int i, int seconds, int maxSeconds) =>
        _slots.ElementAtOrDefault(i)?.SetTimer(seconds, maxSeconds);
}
