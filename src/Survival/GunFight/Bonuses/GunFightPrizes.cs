/*
 * Carries the coins of a won fight over to the survival game through a saved list.
 * GunFightPrizesCollector appends to that list when a level is won; GunFightPrizesGiver, on
 * Initialize, fires its contents as items to add and then deletes it. The two meet only in the
 * saved data, so the key and the item type must stay the same for both.
 */
using Survival.Core;
using Survival.Inventory;

namespace Survival.GunFight;

/// <summary>Sets the coins of a won fight aside for the survival game.</summary>
public sealed class GunFightPrizesCollector : IDisposable
{
    public const string SAVE_KEY = "saved.prizes.after.gunfight";

    private readonly List<IBonusCollector> _bonusCollectors;
    private readonly GunFightEventSignal _eventSignal;
    private readonly IDataService _dataService;
    private readonly IDisposable _win;
    private List<ItemForAdd> _prizes = [];

    public GunFightPrizesCollector(
        List<IBonusCollector> bonusCollectors,
        GunFightEventSignal eventSignal,
        IGunFightHealth health,
        IDataService dataService
    )
    {
        _bonusCollectors = bonusCollectors;
        _eventSignal = eventSignal;
        _dataService = dataService;
        _win = _eventSignal.AtLevelEnd(health, CollectAfterWin);
    }

    /// <summary>Adds the coins of the fight just won to those waiting for the survival game, and saves at once.</summary>
    public void CollectAfterWin()
    {
        // Prizes not yet handed over are read back first, since SetList below writes the whole
        // list: with 3 coins waiting, a win with 5 saves two entries, 3 and 5.
        _prizes = _dataService.Has(SAVE_KEY) ? _dataService.GetList<ItemForAdd>(SAVE_KEY) ?? [] : [];
        // First throws if the list holds no coin collector.
        var quantity = _bonusCollectors.First(collector => collector.Type == GunFightTargetType.Coin).GetCollected();
        if (quantity != 0)
            _prizes.Add(new ItemForAdd(KnownItems.Dublon, quantity));
        _dataService.SetList(SAVE_KEY, _prizes);
        _dataService.Save();
    }

    public void Dispose() => _win.Dispose();
}

/// <summary>Hands what was set aside to the survivor, once.</summary>
public sealed class GunFightPrizesGiver : IInitializable
{
    private readonly AddItemGroup _addItemGroup;
    private readonly IDataService _dataService;

    public GunFightPrizesGiver(AddItemGroup addItemGroup, IDataService dataService) =>
        (_addItemGroup, _dataService) = (addItemGroup, dataService);

    public void Initialize()
    {
        // Null and an empty list both end here, with nothing fired or deleted.
        if (_dataService.GetList<ItemForAdd>(GunFightPrizesCollector.SAVE_KEY) is not { Count: > 0 } prizes)
            return;
        _addItemGroup.Fire(
            new AddItemData(prizes)
            {
                IfNotEnoughPlaceThenSendToMail = true,
                NoMessageOnScreen = true,
                Placement = "prizes_after_gunfight",
            }
        );
        // Deleted only after the hand-over, so an exception in Fire leaves the prizes saved;
        // without the delete the next Initialize would give them again.
        _dataService.Delete(GunFightPrizesCollector.SAVE_KEY);
        _dataService.Save();
    }
}
