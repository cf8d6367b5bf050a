/*
 * Runs the seasonal event's popups: the main window with its three offers, a two-page information
 * window and a window of event-item packs. Each manager hands data to its view and gives it
 * callbacks in Listen. A purchase starts by firing the price at the try-remove signal; the
 * callbacks that follow mark the item in the saved record, fire the removal of the cost, save, and
 * refresh the marks. Record, button and mark share one index: 0 is crafting, 1 the skin, 2 the
 * hook. In the two smaller windows Open supplies what is shown, so it has to run first.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>
/// The seasonal event's window: the way to the festive crafting tab, the garland skin and the festive hook bought
/// with event items, two information pages and the time left until the event ends.
/// </summary>
public sealed class NewYearWindowManager : AbstractWindowManager
{
    /// <summary>
    /// Serves both as the item's uid when it is given and put on the belt, and as the picture name
    /// in the two views, so a change here reaches all of them.
    /// </summary>
    public const string Hook = "ChristmasHook";

    /// <summary>
    /// The time part is midnight, so the countdown reaches zero as 21 January begins, not as it
    /// ends.
    /// </summary>
    private static readonly DateTime End = new(2019, 1, 21);

    private readonly NewYearWindowView _view;
    private readonly OnBack _back;
    private readonly LocalizationManager _localization;
    private readonly Transitions _transitions;
    private readonly NewYearSettings _settings;
    private readonly TryRemoveItems _tryRemove;
    private readonly AddItemGroup _addItemGroup;
    private readonly Items _items;
    private readonly IDataService _data;
    private readonly IHudBelt _belt;
    private readonly VavizavidIvur _analytics;
    private readonly RemoveItem _remove;
    private readonly BaseTimeProvider _time;
    /// <summary>
    /// The one record of what was bought: the purchase callbacks change it in place and Save writes
    /// this same object back.
    /// </summary>
    private readonly PurchasedNewYearItems _purchased;

    public NewYearWindowManager(
        NewYearWindowView view,
        OnBack back,
        LocalizationManager localization,
        Transitions transitions,
        NewYearSettings settings,
        TryRemoveItems tryRemove,
        AddItemGroup addItemGroup,
        Items items,
        IDataService data,
        IHudBelt belt,
        VavizavidIvur analytics,
        RemoveItem remove,
        BaseTimeProvider time
    )
        : base(view)
    {
        (_view, _back, _localization, _transitions, _settings, _tryRemove) = (
            view,
            back,
            localization,
            transitions,
            settings,
            tryRemove
        );
        (_addItemGroup, _items, _data, _belt, _analytics, _remove, _time) = (
            addItemGroup,
            items,
            data,
            belt,
            analytics,
            remove,
            time
        );
        // With nothing saved yet, the fresh record passed as the default stands for no purchases:
        // three entries, all false.
        _purchased = data.GetObject(PurchasedNewYearItems.Constants.SAVE_KEY, new PurchasedNewYearItems());
    }

    /// <summary>
    /// Exposes the record's own array, so a later purchase shows through a list obtained earlier.
    /// </summary>
    public IReadOnlyList<bool> Purchased => _purchased.Items;

    public static DateTime EndDate() => End;

    /// <summary>
    /// Fills the window anew at each opening. The countdown is worked out once here and does not
    /// tick while the window stays open.
    /// </summary>
    public override void Show()
    {
        base.Show();
        // The difference is split into whole days and the hours and minutes left over. At 21:30 on
        // 19 January it is 1 day, 2 hours and 30 minutes; seconds are dropped.
        var left = End - _time.GetNowDateTime();
        _view.SetEndCounter(
            $"{left.Days} {_localization.Get("Time", "D")} {left.Hours} {_localization.Get("Time", "H")} "
                + $"{left.Minutes} {_localization.Get("Time", "M")}"
        );
        // The settings count the buttons from one, the view's array from zero: CostButton2 belongs
        // to index 1, the garland, and CostButton3 to index 2, the hook.
        _view.SetCostButtons(_settings.CostButton2, _settings.CostButton3);
        // Purchases restored from the saved game have no callback to mark them, so the marks are
        // also set on opening.
        SetPurchasedButtons();
    }

    public override void Listen() => _view.Listen(GoOnNewYearTab, BuySkin, BuyHook, Close, OnInfo);

    public void Close() => _back.Fire();

    /// <summary>
    /// Leaves this window for the crafting window's festive tab.
    /// </summary>
    public void GoOnNewYearTab()
    {
        // The back signal names no window, so it is fired before crafting opens; fired afterwards,
        // it could act on the crafting window instead.
        Close();
        _transitions.Crafting.Fire(new("NewYear", ""));
    }

    /// <summary>
    /// Only asks for the price. The skin is granted in OnEnough, so nothing in the record changes
    /// unless that callback is called.
    /// </summary>
    public void BuySkin() =>
        _tryRemove.Fire(
            new()
            {
                Ingredients = Price(_settings.CostButton2),
                Placement = "buy_newyear_garland",
                OnEnough = () =>
                {
                    // Constructions read this flag when they are created, while the saved record
                    // is read only at start. Without this line the new skin would not count until
                    // the next run.
                    NewYearSkinInitializer.NewYearSkin = true;
                    _purchased.Items[PurchasedNewYearItems.Skin] = true;
                    // The cost is removed before Save, so that the save call comes after both
                    // halves of the exchange, the mark and the payment.
                    _remove.Fire(_settings.UidItem, _settings.CostButton2, "buy_newyear_garland");
                    Save();
                    SetPurchasedButtons();
                    _analytics.NewYearPurchases(VavizavidIvur.TypeNewYearPurchases.Skin);
                },
            }
        );

    /// <summary>
    /// Two callbacks deep: OnEnough confirms the price and asks for the hook to be added, then
    /// OnSpaceEnough leads to OnHookGiven, which marks and charges. The cost is therefore removed
    /// only after the hook has been handed over.
    /// </summary>
    public void BuyHook() =>
        _tryRemove.Fire(
            new()
            {
                Ingredients = Price(_settings.CostButton3),
                Placement = "buy_newyear_hook",
                OnEnough = () =>
                    _addItemGroup.Fire(
                        new AddItemData(Hook, 1)
                        {
                            Placement = "newyear_hook",
                            IfNotEnoughPlaceThenSendToMail = true,
                            OnSpaceEnough = _ => OnHookGiven(),
                        }
                    ),
            }
        );

    /// <summary>
    /// The index is the page number, counted from one, that the information window will show.
    /// </summary>
    public void OnInfo(int index) => _transitions.Info.Fire(index);

    /// <summary>
    /// Setting the object and saving the data are separate steps; a change to the record needs both
    /// calls.
    /// </summary>
    public void Save()
    {
        _data.SetObject(PurchasedNewYearItems.Constants.SAVE_KEY, _purchased);
        _data.Save();
    }

    /// <summary>
    /// Only adds marks and never clears one. Position 0 of the record has no mark in the view,
    /// which ignores it, so the whole array can be walked.
    /// </summary>
    public void SetPurchasedButtons()
    {
        for (var i = 0; i < _purchased.Items.Length; i++)
            if (_purchased.Items[i])
                _view.SetButtonPurchased(i);
    }

    // The hook counts as bought once it is in the backpack or, when it did not fit, in the mail.
    private void OnHookGiven()
    {
        // The mark comes before Save and SetPurchasedButtons because both read the record: set
        // later, it would be missing from the saved data and from the window.
        _purchased.Items[PurchasedNewYearItems.Hook] = true;
        _remove.Fire(_settings.UidItem, _settings.CostButton3, "buy_newyear_hook");
        Save();
        SetPurchasedButtons();
        _belt.OnBelt(_items.Get(Hook));
        _analytics.NewYearPurchases(VavizavidIvur.TypeNewYearPurchases.Hook);
    }

    /// <summary>
    /// Builds a price of one ingredient, the event item in the given amount. An amount of 30 gives
    /// a single entry of 30, not thirty entries; the looked-up item is attached to it as well.
    /// </summary>
    private Ingredient[] Price(int amount) =>
        [new(new ThingType(_settings.UidItem), amount) { Item = _items.Get(_settings.UidItem) }];

    /// <summary>The crafting window on its festive tab, and the event's information pages.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<CraftingStudiedManager, CraftingStudiedManager.CraftOpenValue> Crafting { get; } =
            windows.Window<CraftingStudiedManager, CraftingStudiedManager.CraftOpenValue>();
        public OpenSignal<NewYearInfoWindowManager, int> Info { get; } =
            windows.Window<NewYearInfoWindowManager, int>();
    }
}

/// <summary>The event's window: three offers, two information buttons and the countdown to its end.</summary>
public sealed class NewYearWindowView : FramedPopup
{
    public const int Buttons3 = 3;

    private readonly UISimpleButton[] _buttons =
    [
        Buttons.Primary("NewYear.ToCrafting", Icons.Craft).Named("NewYearTab"),
        Buttons.Good().Named("NewYearSkin"),
        Buttons.Good().Named("NewYearHook"),
    ];
    /// <summary>
    /// Runs parallel to the buttons. A null entry means that the offer cannot be bought and keeps
    /// its button.
    /// </summary>
    private readonly Widget?[] _purchasedButtons;
    private readonly UISimpleButton[] _infoButtons =
    [
        Buttons.Icon(Icons.Info).Named("NewYearInfo1"),
        Buttons.Icon(Icons.Info).Named("NewYearInfo2"),
    ];
    private readonly Label _textCostButton2 = Labels.Number();
    private readonly Label _textCostButton3 = Labels.Number();
    private readonly Label _textCounterEndAction = Labels.Strong().Centered().Named("NewYearCounter");

    public NewYearWindowView()
        : base("NewYear.Header", Sizes.PopupWide)
    {
        // The way to the crafting tab is never bought, so it has no mark.
        _purchasedButtons = [null, Owned(), Owned()];
        // The price labels are put on the button faces here and kept in fields, so SetCostButtons
        // can change the text later without rebuilding the buttons.
        _buttons[1].Face.With(Parts.IconText("NewYearBall", _textCostButton2));
        _buttons[2].Face.With(Parts.IconText("NewYearBall", _textCostButton3));
        Frame.With(
            Parts.Pill(Icons.Clock, _textCounterEndAction),
            new Row(Gap.Medium)
            {
                Offer("NewYear.Crafting", Icons.Craft, _buttons[0], null, null),
                Offer("NewYear.Garland", "NewYearGarland", _buttons[1], _purchasedButtons[1], _infoButtons[0]),
                Offer("NewYear.Hook", NewYearWindowManager.Hook, _buttons[2], _purchasedButtons[2], _infoButtons[1]),
            }.Centered()
        );
    }

    /// <summary>
    /// Reads the mark's visibility rather than the record, so it answers for what the window shows;
    /// index 0 gives false.
    /// </summary>
    public bool IsBought(int index) => _purchasedButtons[index]?.Visible == true;

    public string EndCounter => _textCounterEndAction.Text;

    public void SetEndCounter(string text) => _textCounterEndAction.Text = text;

    public void SetCostButtons(int garland, int hook) =>
        (_textCostButton2.Text, _textCostButton3.Text) = (garland.ToString(), hook.ToString());

    /// <summary>A bought offer shows its mark instead of its button; one without a mark keeps its button.</summary>
    public void SetButtonPurchased(int index)
    {
        // An index past the end or an offer without a mark is passed over, but a negative index is
        // not caught.
        if (index >= _purchasedButtons.Length || _purchasedButtons[index] is not { } mark)
            return;
        mark.Visible = true;
        // The hidden button also withdraws the offer, which is how this window keeps a bought item
        // from being bought twice.
        _buttons[index].Visible = false;
    }

    public void Listen(Action onFirst, Action onSecond, Action onThird, Action onClose, Action<int> onInfo)
    {
        _buttons[0].Listen(onFirst);
        _buttons[1].Listen(onSecond);
        _buttons[2].Listen(onThird);
        // Button positions start at zero but pages at one, so the garland's button asks for page 1
        // and the hook's for page 2.
        _infoButtons[0].Listen(() => onInfo(1));
        _infoButtons[1].Listen(() => onInfo(2));
        CloseWith(onClose);
    }

    /// <summary>
    /// Starts hidden; SetButtonPurchased reveals it. Each call makes a new widget, as each offer
    /// needs a mark of its own.
    /// </summary>
    private static Widget Owned() =>
        new Row(Gap.Tiny) { new Image(Icons.Check, Sizes.IconSmall), Labels.Strong("NewYear.Owned") }
            .Centered()
            .Hidden();

    /// <summary>
    /// A missing mark or information button is replaced by a spacer, so each card is built from the
    /// same number of parts.
    /// </summary>
    private static Widget Offer(string title, string picture, UISimpleButton buy, Widget? owned, Widget? info) =>
        Parts
            .Card(
                new Row { Labels.Heading(title).Grow(), info ?? new Spacer() },
                Parts.Showcase(new Image(picture, Sizes.Picture)),
                buy,
                owned ?? new Spacer()
            )
            .Wide(196);
}

/// <summary>One of the event's information pages.</summary>
public sealed class NewYearInfoWindowManager(NewYearInfoWindowView view, OnBack back)
    : AbstractWindowManager(view),
        IPopUp,
        IOpen<int>
{
    /// <summary>
    /// Kept between Open and Show. If Show ran without Open it would be 0, which matches no page
    /// and leaves them all hidden.
    /// </summary>
    private int _index;

    public void Open(int index) => _index = index;

    public override void Show()
    {
        base.Show();
        view.BringToFront();
        view.SetInfo(_index);
    }

    /// <summary>
    /// Both callbacks that the popup takes lead to the same closing.
    /// </summary>
    public override void Listen() => view.Listen(OnClose, OnClose);

    public void OnClose() => back.Fire();
}

/// <summary>The event's information: a header, a picture and a description for each page, of which one shows.</summary>
public sealed class NewYearInfoWindowView : UIPopupWindow1Button
{
    private readonly Widget[] _headers = [Labels.Title("NewYear.Info1.Header"), Labels.Title("NewYear.Info2.Header")];
    private readonly Widget[] _images =
    [
        Parts.Showcase(new Image("NewYearGarland", Sizes.Picture)),
        Parts.Showcase(new Image(NewYearWindowManager.Hook, Sizes.Picture)),
    ];
    private readonly Widget[] _decriptions =
    [
        Labels.Body("NewYear.Info1.Description").Centered(),
        Labels.Body("NewYear.Info2.Description").Centered(),
    ];

    public NewYearInfoWindowView()
        : base("NewYear.Header", null)
    {
        // Adds both pages to the same area. The three arrays are read by one index, so they must
        // stay equal in length and order.
        for (var i = 0; i < _headers.Length; i++)
            Details.With(_headers[i], _images[i], _decriptions[i]);
    }

    /// <summary>Page 1 is the first.</summary>
    public void SetInfo(int index)
    {
        // One pass shows the wanted page and hides the other. For index 2, i = 0 gives 1 == 2,
        // hidden, and i = 1 gives 2 == 2, shown.
        for (var i = 0; i < _headers.Length; i++)
            _headers[i].Visible = _images[i].Visible = _decriptions[i].Visible = i + 1 == index;
    }
}

/// <summary>Packs of the event item at the platform's prices.</summary>
public sealed class NewYearItemPurchaseManager(NewYearItemPurchaseView view, OnBack back)
    : AbstractWindowManager(view),
        IPopUp,
        IOpen<NewYearItemPurchaseManager.Data>
{
    /// <summary>
    /// Supplied by whoever opens the window; while it is null, a pack's button only closes the
    /// window.
    /// </summary>
    private Action<int>? _onButtons;

    public void Open(Data data)
    {
        view.SetCells(data.Items);
        view.ShowButtonsPack(data.Android);
        view.SetButtonCosts(data.Costs, data.Android);
        _onButtons = data.OnButtons;
    }

    public override void Listen()
    {
        view.BringToFront();
        view.Listen(OnButton, OnClose);
    }

    /// <summary>
    /// Closes first and then reports the choice, so a window opened by the callback is not the one
    /// the back signal meets.
    /// </summary>
    public void OnButton(int index)
    {
        back.Fire();
        _onButtons?.Invoke(index);
    }

    public void OnClose() => back.Fire();

    /// <summary>The prices, the packs, the platform, and what a pack's button does.</summary>
    public sealed record Data(string[] Costs, List<Ingredient> Items, bool Android, Action<int>? OnButtons);
}

/// <summary>The event item's packs, each with its price for one platform or the other.</summary>
public sealed class NewYearItemPurchaseView : FramedPopup
{
    /// <summary>
    /// Sizes the cells, both button sets and the columns together, which is why one index can
    /// address all four.
    /// </summary>
    private const int Packs = 3;

    private readonly UISimpleButton[] _buttonsAndroid = Make("Android");
    private readonly UISimpleButton[] _buttonsIOS = Make("IOS");
    private readonly ItemCell[] _cells = [.. Enumerable.Range(0, Packs).Select(_ => new ItemCell(Sizes.CellLarge))];
    private readonly Column[] _packs;

    public NewYearItemPurchaseView()
        : base("NewYear.Packs.Header", Sizes.PopupWide)
    {
        // Each column holds the buttons of both platforms; ShowButtonsPack decides which of the
        // two is seen.
        _packs =
        [
            .. Enumerable
                .Range(0, Packs)
                .Select(i => new Column(Gap.Small) { _cells[i], _buttonsAndroid[i], _buttonsIOS[i] }.Centered()),
        ];
        Frame.With(new Row(Gap.Large) { _packs }.Centered());
    }

    public void SetCells(List<Ingredient> items)
    {
        // Walks the cells, not the items: with two items the third column is hidden, and items
        // after the third are ignored.
        for (var i = 0; i < _cells.Length; i++)
        {
            _packs[i].Visible = i < items.Count;
            // The icon comes from the attached item when there is one, otherwise from a lookup by
            // the ingredient's thing.
            if (i < items.Count)
                _cells[i].Set(items[i].Item?.Icon ?? Resolve<Items>().Get(items[i].Thing)?.Icon, items[i].Amount);
        }
    }

    public void ShowButtonsPack(bool android)
    {
        Array.ForEach(_buttonsAndroid, button => button.Visible = android);
        Array.ForEach(_buttonsIOS, button => button.Visible = !android);
    }

    public void SetButtonCosts(string[] costs, bool android)
    {
        var shown = android ? _buttonsAndroid : _buttonsIOS;
        // Stops at the shorter of the two arrays. A button with no matching cost keeps the caption
        // it had.
        for (var i = 0; i < shown.Length && i < costs.Length; i++)
            shown[i].Caption.Text = costs[i];
    }

    public void Listen(Action<int> onButton, Action onClose)
    {
        // Both platforms' buttons get the same index, so the receiver learns which pack was chosen
        // without needing to know the platform.
        for (var i = 0; i < Packs; i++)
        {
            _buttonsAndroid[i].Listen(onButton, i);
            _buttonsIOS[i].Listen(onButton, i);
        }
        CloseWith(onClose);
    }

    private static UISimpleButton[] Make(string platform) =>
        [.. Enumerable.Range(0, Packs).Select(i => Buttons.Good().Named($"Pack{platform}{i}"))];
}
