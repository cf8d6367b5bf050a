using Survival.Core;
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Answers a shortage of dublons with the smallest pack that covers it, and a purchase with one follow-up.</summary>
public sealed class DublonOffersManager : Subscriber
{
    public const string SAVE_KEY = "dublons.offer.buy";

    private readonly WindowsController _windows;
    private readonly IDataService _dataService;
    private readonly OffersData _offersData;
    private readonly AdvancedShopHelper _advancedShopHelper;
    private readonly DublonSignals _signals;
    private readonly OnBack _onBack;
    private readonly IReadOnlyList<string> _dublonOffers;
    private readonly AlreadyPurchasedDublonOffers _alreadyPurchased;
    private IDisposable? _followUp;

    // The pack offered last and the placement of its shortage, which the follow-up offer takes.
    private string _rightOffer = "";
    private string _prevPlacement = "";

    public DublonOffersManager(
        WindowsController windows,
        IDataService dataService,
        OffersData offersData,
        AdvancedShopHelper advancedShopHelper,
        DublonSignals signals,
        OnBack onBack
    )
    {
        (_windows, _dataService, _offersData, _advancedShopHelper, _signals, _onBack) = (
            windows,
            dataService,
            offersData,
            advancedShopHelper,
            signals,
            onBack
        );
        _dublonOffers = _offersData.GetDublonOffers();
        _alreadyPurchased = _dataService.GetObject<AlreadyPurchasedDublonOffers>(SAVE_KEY) ?? new();
        Keep(_signals.ShowOffer.Subscribe(Open));
    }

    public string FindRightOffer(int coinsCount) =>
        _dublonOffers.FirstOrDefault(pack => SizeOf(pack) >= coinsCount && !_alreadyPurchased.Purchased.Contains(pack))
        ?? _dublonOffers[^1];

    private int SizeOf(string pack) => _advancedShopHelper.GetQuantity(pack);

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
        _alreadyPurchased.Purchased.Add(_rightOffer);
        Save();
        _followUp?.Dispose();
        _followUp = _onBack.Subscribe(OnPurchaseDoneWindowClose);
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
        var position = _dublonOffers.ToList().IndexOf(_rightOffer);
        if (position == _dublonOffers.Count - 1)
            return;
        var next = FindRightOffer(SizeOf(_dublonOffers[position]));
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
        _dataService.SetObject(SAVE_KEY, _alreadyPurchased);
        _dataService.Save();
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
