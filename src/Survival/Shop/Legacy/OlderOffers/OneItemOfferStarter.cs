using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Raises the one-item offer on every fifth shortage, if only one ingredient is missing.</summary>
public sealed class OneItemOfferStarter(
    WindowsController windows,
    IDataService dataService,
    VavizavidIvur vavizavidIvur,
    OnBack onBack
)
{
    public const int SHOW_NUMBER = 5;
    public const string SAVE_KEY = "one.item.offer.starter";

    private readonly WindowsController _windows = windows;
    private readonly IDataService _dataService = dataService;

    // Kept with its other collaborators, though the starter reports nothing and closes nothing itself.
    private readonly VavizavidIvur _vavizavidIvur = vavizavidIvur;
    private readonly OnBack _onBack = onBack;

    // Written at every count and never read back: a new starter counts from nought.
    private int _startCount;
    private Action<List<Valuable>?>? _onBuy;

    public bool IfNotEnoughItemsThenBuyOneItemOffer(List<Ingredient> missing, Action<List<Valuable>?>? onBuy)
    {
        _onBuy = onBuy;
        var count = _startCount;
        _startCount++;
        Save();
        if (count % SHOW_NUMBER != 0 || missing.Count != 1)
            return false;
        ShowWindow(missing[0].Thing.Uid);
        return true;
    }

    public bool IsNeedShow()
    {
        var count = _startCount;
        _startCount++;
        Save();
        return count % SHOW_NUMBER == 0;
    }

    public void ShowWindow(string item) =>
        _windows
            .Window<OneItemOfferManager, OneItemOfferManager.OneItemOfferValue>()
            .Fire(new(item, OnBuy, bigIcon: false));

    public void OnBuy(List<Valuable>? things) => _onBuy?.Invoke(things);

    public void Save()
    {
        _dataService.SetInt(SAVE_KEY, _startCount);
        _dataService.Save();
    }
}
