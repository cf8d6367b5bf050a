/*
 * Puts the shop's watch offers on a fixed row of buttons and turns a click into a purchase or a
 * video. The link between the two classes is a position: SetParameters puts offer i on button i,
 * and OnBuy gets that i back, so the offer list and the buttons must be refilled together. Both
 * ways of getting watches end in Receive, which adds them and closes the window. The stored count
 * of videos decides whether the single watch is free or priced.
 */
using Survival.Services;
using Survival.Shop;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>Sells watches in packs, and a single one for a video while that is still allowed.</summary>
public sealed class WatchBuyManager(
    WatchBuyWindow view,
    IAPsDataBase products,
    GoodsDataBase goods,
    MarketProxy market,
    WatchManager watches,
    WatchBuyForVideoSaver videos,
    AdvertiseShow advertise,
    LocalizationManager localization,
    OnBack onBack
) : AbstractWindowManager(view), IPopUp
{
    public const string IAP_KEY = "watch";
    private const string Placement = "WatchWindow";

    private readonly List<Goods> _goods = [.. goods.All];
    private List<IAPItem> _myItems = [];

    public override void Show()
    {
        // The buttons are filled before the window appears, so each opening reflects the current
        // video count.
        SetParameters();
        base.Show();
    }

    /// <summary>The offers of watches, each with its amount and its price; one given for a video has no price.</summary>
    public void SetParameters()
    {
        // A new list is built each time, so the removal in the next step does not touch the
        // product table.
        _myItems = [.. products.GetAll.Where(offer => offer.Uid.Contains(IAP_KEY))];
        // Must run before positions are handed out. With a count of 0 or 1 the priced single watch
        // is dropped, from 2 on the free one; packs of other sizes stay.
        CheckVideoShow(_myItems);
        view.DisableAllButtons();
        // At most four offers may remain here, one for each button; buttons without an offer stay
        // hidden.
        for (int i = 0; i < _myItems.Count; i++)
        {
            var offer = _myItems[i];
            // First throws when no goods row has the offer's Uid, so each offer needs a matching
            // row with at least one reward.
            var value = _goods.First(row => row.Uid == offer.Uid).Reward[0];
            var cost = offer.Cost != 0 ? market.Price(offer.Uid) : "";
            view.SetButton(value.Amount, value.AmountFree, cost, i);
            view.SetName(i, GetName(offer.Rewards[0].Amount));
        }
    }

    /// <summary>A single watch is given for a video for the first two times, and is sold after that.</summary>
    public void CheckVideoShow(List<IAPItem> offers) =>
        offers.RemoveAll(offer =>
            offer.Rewards[0].Amount == 1 && (videos._currentVideoShow > 1 ? offer.Cost == 0 : offer.Cost != 0)
        );

    public string GetName(int amount) => localization.Get(amount == 1 ? "Buy.Watch1" : "Buy.Watch2");

    public override void Listen() => view.Listen(OnBuy, OnClose);

    public void OnClose() => onBack.Fire();

    public void OnBuy(int index)
    {
        var offer = _myItems[index];
        if (offer.Cost != 0)
            Buy(offer);
        else
            ShowVideo(offer);
    }

    public void Buy(IAPItem offer) => market.Buy(offer.Uid, OnBuyComplete, Placement);

    /// <summary>
    /// Any result but success leaves the window open and the count as it was.
    /// </summary>
    public void ShowVideo(IAPItem offer) =>
        advertise.ShowVideo(
            Placement,
            result =>
            {
                if (result == Result.Success)
                    OnVideoShowed(offer);
            }
        );

    /// <summary>
    /// The parameter hides the goods table of the same name: the amount comes from the row the
    /// market hands back. A failed purchase changes nothing and leaves the window open.
    /// </summary>
    public void OnBuyComplete(Goods goods, Response answer)
    {
        if (MarketResponse.IsSuccess(answer))
            Receive(goods.Reward[0].Amount);
    }

    public void OnVideoShowed(IAPItem offer)
    {
        // The count is stored before the watches are added, so a given watch is never left
        // uncounted.
        videos._currentVideoShow++;
        videos.Save();
        Receive(offer.Rewards[0].Amount);
    }

    private void Receive(int amount)
    {
        watches.Add(amount);
        OnClose();
    }
}

/// <summary>A row of offers of watches.</summary>
public sealed class WatchBuyWindow : AbstractWindowPrefab
{
    private readonly PopupFrame _frame = new("Watches.Header", Sizes.PopupWide + Sizes.Picture);
    private const int SlotCount = 4;

    private readonly Row _slots = new Row(12).Centered();
    private readonly WatchBuyButton[] _buttons;

    public WatchBuyWindow()
    {
        _buttons = [.. Enumerable.Range(0, SlotCount).Select(index => new WatchBuyButton().Named($"Watch{index}"))];
        foreach (var button in _buttons)
            _slots.Add(button);
        Add(_frame.With(Labels.Muted("Watches.Text").Centered(), _slots));
    }

    public void DisableAllButtons()
    {
        foreach (var button in _buttons)
            button.Visible = false;
    }

    /// <summary>
    /// The amount includes the free watches: 12 with 2 free at index 0 shows "10" and 2, with the
    /// picture watch_inapp_01.
    /// </summary>
    public void SetButton(int amount, int amountFree, string cost, int index)
    {
        _buttons[index].Set((amount - amountFree).ToString(), amountFree, cost, $"watch_inapp_0{index + 1}");
        _buttons[index].Visible = true;
    }

    /// <summary>The offer's name, which this window does not show.</summary>
    public void SetName(int index, string name) => _buttons[index].SetName(name);

    public void Listen(Action<int> onBuy, Action onClose)
    {
        // Each button is bound to its own index, hidden ones too, and that index is what OnBuy
        // receives.
        foreach (var (index, slot) in _buttons.Index())
            slot.Listen(onBuy, index);
        _frame.Close.Listen(onClose);
    }

    public override void Unlisten() => this.UnlistenControls();
}
