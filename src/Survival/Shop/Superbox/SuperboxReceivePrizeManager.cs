using Survival.Core;
using Survival.Inventory;
using Survival.Locations;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The superbox's roulette: draws the prize among the cells that are coming up when the player presses Stop.</summary>
public sealed class SuperboxReceivePrizeManager(
    SuperboxWindowReceivePrize view,
    OnBack back,
    DropContainersData loot,
    AdvancedShopHelper helper,
    LocalizationManager localization,
    AdvancedShopManager shop,
    PauseSettings pauseSettings,
    VavizavidIvur analytics,
    ExtraSettings settings,
    DublonSignals dublons
) : AbstractWindowManager(view), IPopUp, IOpen<string>
{
    public const string DEFAULT_SUPERBOX_UID = KnownItems.SuperBox;

    private const int FirstSpinWeight = 750;
    private const int CoinBoostPerSpin = 5;
    private const int CoinBoostBelow = 100;

    private string _superboxUid = "";
    private List<ItemForAdd> _items = [];
    private ItemForAdd _prize = new();
    private int _counter;
    private bool _alreadyTurn;

    private bool IsCoins => _prize.Uid == AdvancedShopBuyer.Dublon;
    private int? AgainCost =>
        _counter < settings.SuperBoxCostsForAgain!.Count ? settings.SuperBoxCostsForAgain[_counter] : null;

    /// <summary>
    /// The weights of one draw, written into the box's own entries, so that they hold for every later draw of the run:
    /// the first draw raises the rarest candidate, a paid one raises coins that are still rare.
    /// </summary>
    public static List<int> Reweigh(List<ItemEntry> candidates, bool isFirstDraw, int paidSpins)
    {
        if (isFirstDraw && candidates.MinBy(entry => entry.Chance) is { } rarest)
            rarest.Chance = FirstSpinWeight;
        foreach (var entry in candidates)
            if (paidSpins > 0 && entry is { Name: AdvancedShopBuyer.Dublon, Chance: < CoinBoostBelow })
                entry.Chance *= CoinBoostPerSpin * paidSpins;
        return candidates.ConvertAll(entry => (int)entry.Chance);
    }

    public void Open(string superboxUid) => _superboxUid = superboxUid;

    public override void Show()
    {
        _counter = 0;
        Spin();
        base.Show();
    }

    public override void Listen() => view.Listen(OnTake, OnStop, OnAgain);

    private void Spin()
    {
        _items = loot.GetAllPrizes(_superboxUid).ConvertAll(prize => helper.Line(prize.Item, prize.Quantity));
        view.RotateCells(_items);
    }

    private void OnStop()
    {
        var entries = loot.GetAllEntries(_superboxUid);
        var nearest = view.GetNearestCells();
        var position = PrizeRoll.Pick(
            Reweigh(nearest.ConvertAll(place => entries[place % entries.Count]), !_alreadyTurn, _counter)
        );
        if (position < 0)
        {
            Log.Error("prize wasn't defined");
            position = 0;
        }
        var cell = nearest[position];
        (_prize, _alreadyTurn) = (_items[cell % _items.Count], true);
        view.StopRotation(cell, OnEndRotate);
    }

    private void OnEndRotate()
    {
        var name = localization.Get(_prize.Uid, "Name");
        view.EndRotate(
            _prize,
            _prize.Quantity > 1 ? $"{name} {_prize.Quantity}{localization.Get("Text", "Pieces")}" : name,
            AgainCost
        );
        // Coins come at once, so that they can pay for another spin.
        if (IsCoins)
            Give();
    }

    private void OnAgain() =>
        dublons.SubtractExtended.Fire(
            new()
            {
                Dublon = AgainCost ?? 0,
                OnEnough = Again,
                OnBuyOffer = OnAgain,
                Placement = "Superbox",
            }
        );

    private void Again()
    {
        OnTake(isExit: false, showWindow: false);
        Spin();
        _counter++;
    }

    private void OnTake() => OnTake(isExit: true, showWindow: true);

    private void OnTake(bool isExit, bool showWindow)
    {
        if (!IsCoins)
            Give();
        if (isExit)
        {
            pauseSettings.Fire(false);
            back.Fire();
        }
        if (IsCoins)
            return;
        analytics.SuperboxPrizeReceive(_prize.Uid, _counter + 1);
        if (showWindow)
            shop.ShowRewardPurchasePopup(_prize.Uid, _prize.Quantity);
    }

    private void Give() => shop.GiveReward(new(_prize.Uid, _prize.Quantity), "Superbox");
}
