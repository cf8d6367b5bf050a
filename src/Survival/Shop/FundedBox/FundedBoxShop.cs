using Survival.Core;
using Survival.Inventory;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The box of prizes, of which each level of the player opens one more.</summary>
public sealed class FundedBoxContainer
{
    public const int MAX_PRIZES = 12;

    private const string Uid = "FundedBox";

    private readonly DropContainersData _dropContainersData;
    private readonly Items _items;
    private readonly IPlayerLevel _experienceManager;
    private readonly ContainersFactory _containersFactory;
    private IStorage? _storage;

    public FundedBoxContainer(
        DropContainersData dropContainersData,
        Items items,
        IPlayerLevel experienceManager,
        ContainersFactory containersFactory
    ) =>
        (_dropContainersData, _items, _experienceManager, _containersFactory) = (
            dropContainersData,
            items,
            experienceManager,
            containersFactory
        );

    /// <summary>
    /// The box at the player's level, with freshly drawn quantities: every slot locked, then the first ones open,
    /// one a level, each with its prize.
    /// </summary>
    public IStorage GetContainer()
    {
        var level = _experienceManager.PlayerLevel;
        var prizes = _dropContainersData.GetAllPrizes(Uid);
        var storage = _containersFactory.Container(
            new Storage.Settings
            {
                Uid = Uid,
                Size = prizes.Count,
                Resizable = false,
            }
        );
        storage.Clear(true);
        foreach (var cell in storage.Cells)
            cell.IsBlocked = true;
        // A table shorter than the open slots opens what it has.
        for (var i = 0; i < Math.Min(GetAmountPrizeForLevel(level), Math.Min(prizes.Count, storage.Length)); i++)
        {
            var cell = storage.Cells[i];
            cell.IsBlocked = false;
            if (_items.Get(prizes[i].Item) is { } item)
                cell.Put(item, prizes[i].Quantity);
        }
        _storage = storage;
        return storage;
    }

    /// <summary>How many prizes a player of this level has open: one a level, twelve at most.</summary>
    public int GetAmountPrizeForLevel(int userLevel) => Math.Min(userLevel, MAX_PRIZES);

    /// <summary>The icon of the first closed prize; none past the last.</summary>
    public string GetNextItem(int userLevel) =>
        userLevel <= MAX_PRIZES - 1
        && _dropContainersData.GetAllPrizes(Uid).ElementAtOrDefault(userLevel)?.Item is { } uid
            ? _items.Get(uid)?.Icon ?? ""
            : "";
}

/// <summary>Sells the funded box, once, at a price that rises with the player's level.</summary>
public sealed class FundedBoxShop : IInitializable
{
    private const string SAVE_KEY = "funded.box.already.buy";
    private const int LevelsPerTier = 3;
    private const int LastTier = 3;

    // Statics here last one run of the game, not the process: a game started again in it reads the flag anew.
    private static readonly RunLocal<bool> Bought = new();

    private readonly IDataService _dataService;
    private readonly IAPsDataBase _iapsDataBase;
    private readonly MarketProxy _marketProxy;
    private readonly WindowsController _windowsController;
    private readonly AdvancedShopManager _advancedShopManager;
    private readonly LocalizationManager _localizationManager;
    private readonly FundedBoxContainer _fundedBoxContainer;
    private List<IAPItem>? _iapItems;
    private Action? _onBuySuccessful;

    public FundedBoxShop(
        IDataService dataService,
        IAPsDataBase iapsDataBase,
        MarketProxy marketProxy,
        WindowsController windowsController,
        AdvancedShopManager advancedShopManager,
        LocalizationManager localizationManager,
        FundedBoxContainer fundedBoxContainer
    )
    {
        _dataService = dataService;
        _iapsDataBase = iapsDataBase;
        _marketProxy = marketProxy;
        _windowsController = windowsController;
        _advancedShopManager = advancedShopManager;
        _localizationManager = localizationManager;
        _fundedBoxContainer = fundedBoxContainer;
    }

    /// <summary>True once the box has been bought; the shop offers it no more.</summary>
    public static bool IsBuy
    {
        get => Bought.Value;
        private set => Bought.Value = value;
    }

    public void Initialize() => Load();

    public void Load() => IsBuy = _dataService.GetBool(SAVE_KEY);

    public void Save()
    {
        _dataService.SetBool(SAVE_KEY, IsBuy);
        _dataService.Save();
    }

    /// <summary>Opens the box's window; <paramref name="onBuySuccessful"/> runs once the box has been bought from it.</summary>
    public void BuyFundedBox(Action onBuySuccessful) =>
        _windowsController.Open<FundedBoxWindowManager, Action>(onBuySuccessful);

    public string GetPrice(int level) => _marketProxy.Price(GetIapUid(level));

    public void Buy(int level, Action? onBuySuccessful)
    {
        _onBuySuccessful = onBuySuccessful;
        _marketProxy.Buy(GetIapUid(level), OnBuyComplete, "funded_box_window");
    }

    public void OnBuyComplete(Goods goods, Response response)
    {
        if (!MarketResponse.IsSuccess(response))
            return;
        Deliver();
        _onBuySuccessful?.Invoke();
    }

    /// <summary>A box paid for while nobody waited: handed out unless the box was handed out already.</summary>
    public void DeliverOnce()
    {
        if (!IsBuy)
            Deliver();
    }

    /// <summary>Levels 1 and 2 take the first price, 3 to 5 the second, 6 to 8 the third, 9 and up the last.</summary>
    public string GetIapUid(int level) => GetIapItems()[level < 12 ? level / LevelsPerTier : LastTier].Uid;

    public List<IAPItem> GetIapItems() =>
        _iapItems ??= [.. _iapsDataBase.GetAll.Where(row => row.Type == IAPsType.FundedBox)];

    /// <summary>The box's icon: the first tier's.</summary>
    public string GetIcon() => GetIapItems()[0].Icon;

    private void Deliver()
    {
        // The prizes are drawn again: what is handed out may differ from what the window showed.
        _advancedShopManager.GiveReward(new ItemsForAdd(_fundedBoxContainer.GetContainer().Cells), "FundedBox");
        _advancedShopManager.ShowSimpleRewardPurchasePopup(
            _localizationManager.Get("Purchase.SuccessSuperbox"),
            GetIcon()
        );
        IsBuy = true;
        Save();
    }
}
