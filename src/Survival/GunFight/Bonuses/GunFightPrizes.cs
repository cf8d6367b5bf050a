using Survival.Core;
using Survival.Inventory;

namespace Survival.GunFight;

/// <summary>Sets the coins of a won fight aside for the survival game.</summary>
public sealed class GunFightPrizesCollector(
    GunFightBonusCollectorManager bonuses,
    GunFightEventSignal events,
    IGunFightHealth health,
    IDataService data
) : IDisposable
{
    public const string SAVE_KEY = "saved.prizes.after.gunfight";

    private readonly IDisposable _win = events.AtLevelEnd(health, () => CollectAfterWin(bonuses, data));

    /// <summary>Adds the coins of the fight just won to those waiting for the survival game, and saves at once.</summary>
    public static void CollectAfterWin(GunFightBonusCollectorManager bonuses, IDataService data)
    {
        var prizes = data.GetList<ItemForAdd>(SAVE_KEY) ?? [];
        if (bonuses.GetCollected(GunFightTargetType.Coin) is not 0 and var coins)
            prizes.Add(new ItemForAdd(KnownItems.Dublon, coins));
        data.SetList(SAVE_KEY, prizes);
        data.Save();
    }

    public void Dispose() => _win.Dispose();
}

/// <summary>Hands what was set aside to the survivor, once.</summary>
public sealed class GunFightPrizesGiver(AddItemGroup addItemGroup, IDataService data) : IInitializable
{
    public void Initialize()
    {
        if (data.GetList<ItemForAdd>(GunFightPrizesCollector.SAVE_KEY) is not { Count: > 0 } prizes)
            return;
        addItemGroup.Fire(
            new AddItemData(prizes)
            {
                IfNotEnoughPlaceThenSendToMail = true,
                NoMessageOnScreen = true,
                Placement = "prizes_after_gunfight",
            }
        );
        data.Delete(GunFightPrizesCollector.SAVE_KEY);
        data.Save();
    }
}
