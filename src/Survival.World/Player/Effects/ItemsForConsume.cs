using Survival.Inventory;

namespace Survival.Player;

/// <summary>Picks the food, drink or medicine that best answers a need.</summary>
public sealed class ItemsForConsume(
    EffectsData effectsData,
    PlayerBackpacksManager playerBackpacksManager,
    Consumator consumator,
    ICharacteristicManager characteristicManager,
    Items items
)
{
    private readonly EffectsData _effectsData = effectsData;
    private readonly PlayerBackpacksManager _playerBackpacksManager = playerBackpacksManager;
    private readonly Consumator _consumator = consumator;
    private readonly ICharacteristicManager _characteristicManager = characteristicManager;
    private readonly Items _items = items;

    private readonly List<string> _workCharacteristics =
    [
        PlayerStatus.HEALTH,
        PlayerStatus.HUNGER,
        PlayerStatus.THIRST,
    ];

    // The working rows, so a skill's change of their values is seen here.
    private readonly Dictionary<string, List<EffectData>> _effectItems = new[]
    {
        PlayerStatus.HEALTH,
        PlayerStatus.HUNGER,
        PlayerStatus.THIRST,
    }.ToDictionary(uid => uid, effectsData.GetAffectingOnCharacteristic);

    /// <summary>The carried stack that wastes least: the smallest that fits, else the one that overshoots least.</summary>
    public Cell? NeedForRefill(string characteristic, bool up)
    {
        if (!_workCharacteristics.Contains(characteristic))
            return null;
        var cells = _playerBackpacksManager.GetLargeBackpack().Storage.Cells;
        var rows = SuitableItems(GetPlayerItems(cells), characteristic, up);
        if (rows.Count == 0)
            return null;
        var need = GetNeed();
        var best = rows.OrderBy(row => GetPlusOrOver(row, need) < 0)
            .ThenBy(row => Math.Abs(GetPlusOrOver(row, need)))
            .First();
        return cells.FirstOrDefault(cell => cell.Thing?.Uid.Uid == best.Uid);
    }

    /// <summary>The item of the whole database that refills the characteristic most.</summary>
    public Item? GetSuitableItem(string characteristic) =>
        !_workCharacteristics.Contains(characteristic) ? null
        : (
            from item in _items.List
            let row = Suitable(item.Uid.Uid, characteristic, 1)
            where row is not null
            orderby row
                .Actions.Where(action => action.Characteristic == characteristic)
                .Max(action => action.Value) descending
            select row
        ).FirstOrDefault()
            is { } winner
            ? _items.Get(winner.Uid)
        : null;

    public Item? GetSuitableItemForBuyers(string characteristic) =>
        characteristic switch
        {
            PlayerStatus.THIRST => _items.Get("Bottle"),
            PlayerStatus.HUNGER => _items.Get("Canned"),
            _ => GetSuitableItem(characteristic),
        };

    public void OnConsumeFor(string characteristic) => _consumator.Consume(NeedForRefill(characteristic, true));

    public Dictionary<string, int> GetNeed() =>
        _workCharacteristics
            .Select(_characteristicManager.GetCharacteristic)
            .OfType<ICharacteristic>()
            .ToDictionary(vital => vital.Name, vital => vital.Max - vital.Value);

    /// <summary>The item uid of each cell, in order; none for an empty cell.</summary>
    public List<string?> GetPlayerItems(IEnumerable<Cell> cells) => [.. cells.Select(cell => cell.Thing?.Uid.Uid)];

    /// <summary>The rows that move the characteristic the wanted way and no other than the working ones, once per stack.</summary>
    public List<EffectData> SuitableItems(List<string?> uids, string characteristic, bool up) =>
        [
            .. from uid in uids
            let row = Suitable(uid, characteristic, up ? 1 : -1)
            where
                row is not null
                && row.Actions.TrueForAll(action => _workCharacteristics.Contains(action.Characteristic))
            select row,
        ];

    private EffectData? Suitable(string? uid, string characteristic, int sign) =>
        uid is null
            ? null
            : _effectItems[characteristic]
                .Find(row =>
                    row.Uid == uid
                    && row.Actions.Exists(action => action.Characteristic == characteristic)
                    && row.Actions.TrueForAll(action =>
                        action.Type == EffectType.increment && Math.Sign(action.Value) == sign
                    )
                );

    /// <summary>The whole gain, or (below 0) how much of it would be wasted.</summary>
    private static int GetPlusOrOver(EffectData row, Dictionary<string, int> need)
    {
        var wasted = row.Actions.Sum(action =>
            Math.Min(0, need.GetValueOrDefault(action.Characteristic) - action.Value)
        );
        return wasted < 0 ? wasted : row.Actions.Sum(action => action.Value);
    }
}
