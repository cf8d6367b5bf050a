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

    // The pack offered last and the placement of its shortage, which the follow-up offer takes.
    private string _rightOffer = "";
    private string _prevPlacement = "";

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
        (_rightOffer, _prevPlacement) = (FindRightOffer(coinsCount), placement);
        Show(
            _rightOffer,
            placement,
            () =>
            {
                OnBuy();
                onBuy?.Invoke();
            }
        );
    }

    private void OnBuy()
    {
        _bought.Purchased.Add(_rightOffer);
        Save();
        _followUp?.Dispose();
        _followUp = _back.Subscribe(OnPurchaseDoneWindowClose);
    }

    // The next back after a purchase is the offer window closing itself.
    private void OnPurchaseDoneWindowClose()
    {
        _followUp?.Dispose();
        _followUp = null;
        OpenNext();
    }

    /// <summary>One more offer after a purchase: the first pack not bought yet of at least the bought one's size.</summary>
    private void OpenNext()
    {
        var position = _packs.ToList().IndexOf(_rightOffer);
        if (position == _packs.Count - 1)
            return;
        var next = FindRightOffer(SizeOf(_packs[position]));
        if (_prevPlacement == "")
        {
            Log.Error("[DublonOfferWindowManager] Incorrect previous placement than open next dublon offer");
            return;
        }
        Show(next, _prevPlacement, null);
        _prevPlacement = "";
    }

    private void Save()
    {
        _data.SetObject(SAVE_KEY, _bought);
        _data.Save();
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
