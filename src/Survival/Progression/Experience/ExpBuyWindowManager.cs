using Survival.Shop;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>The level that is needed, and what to do once the reward popup has closed.</summary>
public sealed record ExpBuyOpenData(int NeedLevel, Action? OnSuccesfulBuy);

/// <summary>Sells the experience that is missing to a level.</summary>
public sealed class ExpBuyWindowManager(
    ExpBuyWindowView view,
    ExperienceManager experience,
    IAPsDataBase products,
    MarketProxy market,
    Lazy<AdvancedShopManager> shop,
    LocalizationManager localization,
    OnBack onBack
) : AbstractWindowManager(view), IPopUp, IOpen<ExpBuyOpenData>
{
    public const string Picture = "Level_Up_inapp_04";

    private ExpBuyOpenData _data = new(0, null);
    private int _needExp;
    private string? _iapUid;

    public void Open(ExpBuyOpenData data)
    {
        _data = data;
        _needExp = experience.NeedExpForGetLevel(data.NeedLevel);
        _iapUid = FindProduct(products.Iaps, _needExp);
        if (_iapUid is null)
        {
            Log.Error($"Не найдена покупка для {_needExp} опыта!!!");
            Log.Error("Это чрезвычайно плохо. Проверьте таблицу покупок");
        }
        view.Set(
            localization.GetText("Need.Exp", _needExp),
            localization.GetText("Exp.ForLevel", data.NeedLevel),
            _iapUid is null ? "" : market.Price(_iapUid)
        );
    }

    /// <summary>The first experience offer of the catalogue that grants enough, not the smallest one that does.</summary>
    public static string? FindProduct(IEnumerable<IAPItem> iaps, int needExp) =>
        iaps.FirstOrDefault(item =>
            item.Type == IAPsType.ExpBuy && item.Uid.Contains("offer") && item.Rewards[0].Amount >= needExp
        )?.Uid;

    public override void Listen() => view.Listen(onBack.Fire, OnBuy);

    public void OnBuy()
    {
        if (_iapUid is not null)
            market.Buy(_iapUid, OnBuyComplete, "exp_buy_window.ExpBuyWindow");
    }

    public void OnBuyComplete(Goods goods, Response response)
    {
        onBack.Fire();
        if (!MarketResponse.IsSuccess(response))
            return;
        // A player who has reached the level meanwhile keeps the level and the experience gathered in it.
        if (_data.NeedLevel > experience.PlayerLevel)
            experience.PlayerLevel = _data.NeedLevel;
        shop.Value.ShowSimpleRewardPurchasePopup(
            $"{localization.Get("LevelUp.Name")} {experience.PlayerLevel}",
            Picture,
            _data.OnSuccesfulBuy
        );
    }
}

public sealed class ExpBuyWindowView : UIPopupWindow1Button
{
    private readonly Label _plusExpText = Labels.Title();

    public ExpBuyWindowView()
        : base("Exp.Header", null, ExpBuyWindowManager.Picture)
    {
        Details.Add(_plusExpText);
        Description.BringToFront();
        Ok.Named("Buy").Look = ButtonLook.Good;
    }

    public void Set(string experience, string level, string price) =>
        (_plusExpText.Text, Description.Text, Ok.Caption.Text) = (experience, level, price);
}
