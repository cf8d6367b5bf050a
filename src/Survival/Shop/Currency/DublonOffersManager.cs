using Survival.Core;
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Answers a shortage of dublons with the smallest pack that covers it, and a purchase with one follow-up.</summary>
public sealed class DublonOffersManager : Subscriber
{
    public const string SAVE_KEY = "dublons.offer.buy";

    private readonly WindowsController _windows;
    private readonly IDataService _data;
    private readonly IAPsDataBase _catalogue;
    private readonly IReadOnlyList<string> _packs;
    private readonly OnBack _back;
    private readonly AlreadyPurchasedDublonOffers _bought;
    private IDisposable? _followUp;

    public DublonOffersManager(
        WindowsController windows,
        IDataService data,
        OffersData offers,
        IAPsDataBase catalogue,
        DublonSignals signals,
        OnBack back
    )
    {
        (_windows, _data, _catalogue, _back) = (windows, data, catalogue, back);
        _packs = offers.GetDublonOffers();
        _bought = data.GetObject<AlreadyPurchasedDublonOffers>(SAVE_KEY) ?? new();
        Keep(signals.ShowOffer.Subscribe(Open));
    }

    public string FindRightOffer(int coinsCount) =>
        _packs.FirstOrDefault(pack => SizeOf(pack) >= coinsCount && !_bought.Purchased.Contains(pack)) ?? _packs[^1];

    private int SizeOf(string pack) => _catalogue.Get(pack).Rewards[0].Amount;

    private void Open(int coinsCount, string placement, Action? onBuy)
    {
        var pack = FindRightOffer(coinsCount);
        Show(
            pack,
            placement,
            () =>
            {
                OnBuy(pack, placement);
                onBuy?.Invoke();
            }
        );
    }

    private void OnBuy(string pack, string placement)
    {
        _bought.Purchased.Add(pack);
        _data.SetObject(SAVE_KEY, _bought);
        _data.Save();
        _followUp?.Dispose();
        _followUp = _back.Subscribe(() => OnPurchaseDoneWindowClose(pack, placement));
    }

    // The next back after a purchase is the offer window closing itself.
    private void OnPurchaseDoneWindowClose(string bought, string placement)
    {
        _followUp?.Dispose();
        _followUp = null;
        OpenNext(bought, placement);
    }

    private void OpenNext(string bought, string placement)
    {
        if (bought == _packs[^1])
            return;
        if (placement.Length == 0)
            Log.Error("[DublonOfferWindowManager] Incorrect previous placement than open next dublon offer");
        else
            Show(FindRightOffer(SizeOf(bought)), placement, null);
    }

    private void Show(string pack, string placement, Action? onBought) =>
        _windows
            .Window<DublonOfferWindowManager, DublonOfferWindowValue>()
            .Fire(
                new()
                {
                    PurchaseUid = pack,
                    Placement = placement,
                    OnSuccessfulBuy = onBought,
                }
            );
}
