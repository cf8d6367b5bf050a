using Survival.Core;
using Survival.Inventory;

namespace Survival.Progression;

/// <summary>Hands a new game its first items and coins.</summary>
public sealed class StartKit(StartIngridients start, ContainersFactory containers)
{
    private static readonly string[] SeasonalThings =
    [
        "PumpkinSeed",
        "Candle",
        "Pumpkin",
        "ChristmasToyStar",
        "ChristmasToyRed",
        "ChristmasToyYellow",
        "ChristmasToyBlue",
        "TreeCone",
        "Garland",
    ];

    /// <summary>Fills the belt and the backpack, and carries over what the previous record set aside.</summary>
    public void Give(PlayerJson player, PlayerJson? previous)
    {
        var kept = previous?.SavedItems?.Where(x => !UnnecessaryThing(x.Thing.Uid)) ?? [];
        var firstEmpty = containers
            .Container(PlayerStorages.Backpack)
            .Cells.Index()
            .FirstOrDefault(x => x.Item.Thing is null)
            .Index;
        Put(PlayerStorages.Belt, 0, start.Belt);
        Put(PlayerStorages.Backpack, firstEmpty, start.Backpack.Concat(kept));
        player.SavedItems = [];
        if (previous is { SavedItems: not null })
            (player.Level, player.Name) = (previous.Level, previous.Name);
    }

    /// <summary>The seasonal things, which a new game does not carry over from the previous record.</summary>
    public static bool UnnecessaryThing(string uid) => SeasonalThings.Contains(uid);

    /// <summary>The balance that the previous game carries over, or else the start amount.</summary>
    public int Dublons(PlayerJson? previous) => NewGameManager.StartingBalance(previous, start);

    private void Put(Inventory.Storage.Settings storage, int cell, IEnumerable<Ingredient> things)
    {
        var container = containers.Cell(storage);
        foreach (var thing in things)
            container.Put(cell++, thing.Thing, thing.Amount);
    }
}
