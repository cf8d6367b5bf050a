using Survival.Core;
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Answers a shortage of dublons with the smallest pack that covers it, and a purchase with one follow-up.</summary>
public sealed class DublonOffersManager : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    public const string SAVE_KEY = "dublons.offer.buy";

    private readonly WindowsController _windows;
    private readonly IDataService _dataService;
    private readonly OffersData _offersData;
    private readonly AdvancedShopHelper _advancedShopHelper;
    private readonly DublonSignals _signals;
    private readonly OnBack _onBack;
    private AlreadyPurchasedDublonOffers _alreadyPurchased = new();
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
        Load();
        _subscriptions.Add(_signals.ShowOffer.Subscribe(Open));
    }

    /// <summary>The shortage's offer: the first pack not bought yet that covers it.</summary>
    public void Open(int coinsCount, string placement, Action? onBuy)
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

    /// <summary>The first pack of the list not bought yet of at least the amount; else the list's last.</summary>
    public string FindRightOffer(int coinsCount) =>
        _offersData
            .GetDublonOffers()
            .FirstOrDefault(pack => SizeOf(pack) >= coinsCount && !_alreadyPurchased.Purchased.Contains(pack))
        ?? _offersData.GetDublonOffers()[^1];

    public void OnBuy()
    {
        _alreadyPurchased.Purchased.Add(_rightOffer);
        Save();
        _followUp = _onBack.Subscribe(OnPurchaseDoneWindowClose);
    }

    /// <summary>The next back after a purchase is the offer window closing itself.</summary>
    public void OnPurchaseDoneWindowClose()
    {
        _followUp?.Dispose();
        _followUp = null;
        OpenNext();
    }

    /// <summary>One more offer after a purchase: the first pack not bought yet of at least the bought one's size.</summary>
    public void OpenNext()
    {
        var offers = _offersData.GetDublonOffers();
        var position = offers.IndexOf(_rightOffer);
        if (position == offers.Count - 1)
            return;
        var next = FindRightOffer(SizeOf(offers[position]));
        if (_prevPlacement == "")
        {
            Log.Error("[DublonOfferWindowManager] Incorrect previous placement than open next dublon offer");
            return;
        }
        Show(next, _prevPlacement, null);
        _prevPlacement = "";
    }

    /// <summary>The packs bought through the offer; none while the store has no record of them.</summary>
    public void Load() => _alreadyPurchased = _dataService.GetObject<AlreadyPurchasedDublonOffers>(SAVE_KEY) ?? new();

    public void Save()
    {
        _dataService.SetObject(SAVE_KEY, _alreadyPurchased);
        _dataService.Save();
    }

    // A pack's amount is the amount of its first reward.
    private int SizeOf(string pack) => _advancedShopHelper.GetQuantity(pack);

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

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
