/*
 * Runs a superbox visit as a cycle of spin, draw and prize. Open must store the box's uid before
 * Show, which fills the strip and sets it turning. Stop draws among the cells the view reports as
 * near, and once the strip has braked the view calls back to offer the prize. Cell indexes, _items
 * and the box's entries share one numbering, so their orders must agree.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Locations;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The superbox's roulette: draws the prize among the cells that are coming up when the player presses Stop.</summary>
public sealed class SuperboxReceivePrizeManager(
    SuperboxWindowReceivePrize view,
    OnBack onBack,
    DropContainersData dropContainersData,
    Items itemsDataBase,
    LocalizationManager localization,
    AdvancedShopManager advancedShopManager,
    PauseSettings pauseSettings,
    VavizavidIvur vavizavidIvur,
    ExtraSettings extraSettings,
    DublonSignals dublonSignals
) : AbstractWindowManager(view), IPopUp, IOpen<string>
{
    public const string DEFAULT_SUPERBOX_UID = KnownItems.SuperBox;

    /// <summary>
    /// Replaces the weight of the rarest candidate on the first draw. Against other candidates
    /// totalling 250, it holds 750 of 1000 shares.
    /// </summary>
    private const int FirstDrawChance = 750;

    private string _superboxUid = "";
    private List<ItemForAdd> _items = [];
    private int _definedPrizeIndex;
    /// <summary>
    /// Paid spins since Show: it picks the next cost, scales the coins' weight and numbers the spin
    /// for analytics.
    /// </summary>
    private int _counter;
    /// <summary>
    /// Show leaves this set, so the first-draw boost happens once in this object's life, not once
    /// per opening.
    /// </summary>
    private bool _alreadyTurn;

    private ItemForAdd Prize => _items[_definedPrizeIndex];

    private List<int> CostsForAgain => extraSettings.SuperBoxCostsForAgain ?? [];

    public void Open(string superboxUid) => _superboxUid = superboxUid;

    public override void Show()
    {
        _counter = 0;
        view.ShowAgainButton(false);
        view.ShowTakeButton(false);
        CreateCells(_superboxUid);
        base.Show();
        view.RotateCells();
    }

    public override void Listen() => view.Listen(() => OnTake(true, true), OnStop, OnAgain);

    public void CreateCells(string uid)
    {
        view.MaskEnabled(false);
        view.ClearCells();
        _items = dropContainersData.GetAllPrizes(uid).ConvertAll(prize => new ItemForAdd(prize.Item, prize.Quantity));
        foreach (var (index, prize) in _items.Index())
            view.CreateCell(index, itemsDataBase.Get(prize.Uid)?.Icon ?? "", prize.Quantity);
        view.MaskEnabled(true);
    }

    private void OnStop()
    {
        var nearest = view.GetNearestIndexes();
        // GetRandom answers with a position in nearest, so it is mapped back to a cell: with
        // nearest 7 and 8, position 1 means cell 8.
        _definedPrizeIndex = nearest[GetRandom(_superboxUid, nearest)];
        view.StopRotation(_definedPrizeIndex, OnEndRotate);
    }

    /// <summary>
    /// The position among the nearest cells of the prize drawn. The weights are written into the box's own entries,
    /// so they hold for every later draw of the run: the first draw raises the rarest candidate, a paid spin raises
    /// coins that are still rare.
    /// </summary>
    public int GetRandom(string uid, List<int> nearest)
    {
        var entries = dropContainersData.GetAllEntries(uid);
        if (!_alreadyTurn)
        {
            _alreadyTurn = true;
            if (nearest.Select(index => entries[index]).MinBy(entry => entry.Chance) is { } rarest)
                rarest.Chance = FirstDrawChance;
        }
        List<ItemEntry> candidates = [];
        foreach (var index in nearest)
        {
            var entry = entries[index];
            // With a chance of 10, a draw at _counter 1 writes 50 and one at _counter 2 writes
            // 500, after which the limit of 100 stops further growth.
            if (_counter > 0 && entry.Name == AdvancedShopBuyer.Dublon && entry.Chance < 100)
                entry.Chance = entry.Chance * 5 * _counter;
            candidates.Add(entry);
        }
        var roll = Rng.Range(0, candidates.Sum(entry => (int)entry.Chance) + 1);
        var sum = 0;
        foreach (var (position, entry) in candidates.Index())
        {
            // The first running sum to reach the roll wins: chances 100, 30 and 20 give sums 100,
            // 130 and 150, so a roll of 110 takes position 1.
            sum += (int)entry.Chance;
            if (sum >= roll)
                return position;
        }
        Log.Info("prize wasn't defined");
        return 0;
    }

    private void OnEndRotate()
    {
        view.ShowTakeButton(true);
        ShowAgainButton();
        var name = localization.Get(Prize.Uid, "Name");
        var text = Prize.Quantity > 1 ? $"{name} {Prize.Quantity}{localization.Get("Text", "Pieces")}" : name;
        view.EndRotate(itemsDataBase.Get(Prize.Uid)?.Icon ?? "", Prize.Quantity, text);
        // Coins come at once, so that they can pay for another spin.
        if (Prize.Uid == AdvancedShopBuyer.Dublon)
            Take();
    }

    private void ShowAgainButton()
    {
        // With three costs, another spin is offered at _counter 0, 1 and 2; an empty list offers
        // none.
        var isAgain = _counter < CostsForAgain.Count;
        view.ShowAgainButton(isAgain);
        if (isAgain)
            view.SetAgainCost(CostsForAgain[_counter]);
    }

    /// <summary>
    /// _counter moves only in Again, so a retry through OnBuyOffer asks for the same cost.
    /// </summary>
    private void OnAgain() =>
        dublonSignals.SubtractExtended.Fire(
            new()
            {
                Dublon = CostsForAgain[_counter],
                OnEnough = Again,
                OnBuyOffer = OnAgain,
                Placement = "Superbox",
            }
        );

    private void Again()
    {
        // Runs before _counter grows, so the old prize is reported under the number of the spin
        // that won it.
        OnTake(false, false);
        CreateCells(_superboxUid);
        view.RotateCells();
        view.ShowTakeButton(false);
        view.ShowAgainButton(false);
        _counter++;
    }

    private void OnTake(bool isExit, bool showWindow)
    {
        var isCoins = Prize.Uid == AdvancedShopBuyer.Dublon;
        // Coins were already given in OnEndRotate; giving them here too would pay twice.
        if (!isCoins)
            Take();
        if (isExit)
        {
            pauseSettings.Fire(false);
            onBack.Fire();
        }
        if (isCoins)
            return;
        vavizavidIvur.SuperboxPrizeReceive(Prize.Uid, _counter + 1);
        if (showWindow)
            advancedShopManager.ShowRewardPurchasePopup(Prize.Uid, Prize.Quantity);
    }

    private void Take() => advancedShopManager.GiveReward(new(Prize.Uid, Prize.Quantity), "Superbox");

    /// <summary>A prize drawn by the box's own weights, as the index of the first cell of that item; 0 for none.</summary>
    public int GetRandomPrizeIndex(string uid) =>
        dropContainersData.GetRandomPrizeFromContainer(uid) is { } prize
            ? Math.Max(0, _items.FindIndex(item => item.Uid == prize.Item))
            : 0;
}
