/*
 * Sells a jump to a chosen level. Open works out the experience still missing, picks a catalogue
 * offer that covers it and shows its price; OnBuy sends that offer to the market, and
 * OnBuyComplete closes the window, raises the level and shows the reward popup. The offer and the
 * open data are kept in fields between these calls, so Open has to come first.
 */
using Survival.Shop;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>The level that is needed, and what to do once the reward popup has closed.</summary>
public sealed class ExpBuyOpenData(int needLevel, Action? onSuccesfulBuy)
{
    public int NeedLevel = needLevel;
    public Action? OnSuccesfulBuy = onSuccesfulBuy;
}

/// <summary>Sells the experience that is missing to a level.</summary>
public sealed class ExpBuyWindowManager(
    ExpBuyWindowView view,
    ExperienceManager experience,
    IAPsDataBase products,
    MarketProxy market,
    AdvancedShopManager shop,
    LocalizationManager localization,
    OnBack onBack
) : AbstractWindowManager(view), IPopUp, IOpen<ExpBuyOpenData>
{
    internal const string Picture = "Level_Up_inapp_04";

    private ExpBuyOpenData _data = new(0, null);
    private int _needExp;
    /// <summary>
    /// Empty when no offer covers the need; OnBuy then does nothing.
    /// </summary>
    private string _iapUid = "";

    public void Open(ExpBuyOpenData data)
    {
        _data = data;
        _needExp = experience.NeedExpForGetLevel(data.NeedLevel);
        view.SetExperience(localization.GetText("Need.Exp", _needExp));
        view.SetLevel(localization.GetText("Exp.ForLevel", data.NeedLevel));
        _iapUid = FindProduct(products.GetAll, _needExp);
        view.SetCost(market.Price(_iapUid));
    }

    /// <summary>The first experience offer of the catalogue that grants enough, not the smallest one that does.</summary>
    internal static string FindProduct(IEnumerable<IAPItem> iaps, int needExp)
    {
        // Catalogue order decides: for 150 missing, offers of 100, 500 and 200 in that order give
        // the 500. Rewards[0] needs each offer that gets this far to have at least one reward.
        if (
            iaps.FirstOrDefault(item =>
                item.Type == IAPsType.ExpBuy && item.Uid.Contains("offer") && item.Rewards[0].Amount >= needExp
            ) is
            { } product
        )
            return product.Uid;
        Log.Error($"Не найдена покупка для {needExp} опыта!!!");
        Log.Error("Это чрезвычайно плохо. Проверьте таблицу покупок");
        return "";
    }

    public override void Listen() => view.Listen(onBack.Fire, OnBuy);

    public void OnBuy()
    {
        if (_iapUid.Length > 0)
            market.Buy(_iapUid, OnBuyComplete, "exp_buy_window.ExpBuyWindow");
    }

    /// <summary>
    /// The buyer gets the level itself, not the amount named in the offer: setting PlayerLevel also
    /// puts the experience inside the level back to 0.
    /// </summary>
    public void OnBuyComplete(Goods goods, Response response)
    {
        // Fires before the response is checked, so the window closes after a failed purchase too.
        onBack.Fire();
        if (!MarketResponse.IsSuccess(response))
            return;
        // A player who has reached the level meanwhile keeps the level and the experience gathered in it.
        if (_data.NeedLevel > experience.PlayerLevel)
            experience.PlayerLevel = _data.NeedLevel;
        // Reads the level after the change above, and hands the opener's callback on to the popup.
        shop.ShowSimpleRewardPurchasePopup(
            $"{localization.Get("LevelUp.Name")} {experience.PlayerLevel}",
            Picture,
            _data.OnSuccesfulBuy
        );
    }
}

public sealed class ExpBuyWindowView : UIPopupWindow1Button
{
    private readonly UISimpleButton _closeButton;
    private readonly UISimpleButton _buyButton;
    private readonly Label _cost;
    private readonly Label _descr;
    private readonly Label _plusExpText = Labels.Title();

    public ExpBuyWindowView()
        : base("Exp.Header", null, ExpBuyWindowManager.Picture)
    {
        (_closeButton, _buyButton, _descr) = (Popup.Close, Ok, Description);
        _cost = _buyButton.Caption;
        Details.Add(_plusExpText);
        _descr.BringToFront();
        _buyButton.Named("Buy").Look = ButtonLook.Good;
    }

    public void SetExperience(string text) => _plusExpText.Text = text;

    public void SetLevel(string text) => _descr.Text = text;

    public void SetCost(string text) => _cost.Text = text;

    /// <summary>
    /// Hides the base member instead of overriding it, so it is reached only through a variable of
    /// this type.
    /// </summary>
    public new void Listen(Action onClose, Action onBuy)
    {
        _closeButton.Listen(onClose);
        _buyButton.Listen(onBuy);
    }
}
