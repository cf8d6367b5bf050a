/*
 * Reads rows from the game's tables through Tables.Get, with a headless runtime held for the
 * length of the test, and compares them with literal values. A change to those values in the data
 * files therefore has to be repeated here.
 */
using Ostrel.Engine;
using Ostrel.Engine.Storage;
using Survival.Ai;
using Survival.GlobalMap;
using Survival.Player;

namespace Survival.Tests.Core;

/// <summary>Tables whose rows keep their values in private fields still read what their files say.</summary>
public sealed class StoredTableFieldTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_energy_offers_the_bots_weapons_and_the_monsters_attacks_read_their_files()
    {
        var energy = Tables.Get<EnergyPurchaseData>();
        Assert.Equal(
            (10, "map_energy_full"),
            (energy.EnergyPurchaseAll.Coast, energy.EnergyPurchaseAll.AnalyticReport)
        );
        Assert.Equal(
            (15, "map_energy_video"),
            (energy.EnergyRewardForAd.Amount, energy.EnergyRewardForAd.AnalyticReport)
        );

        // With the null-conditional reads a missing spear gives a tuple of nulls, which fails the
        // comparison instead of throwing.
        var spear = Tables.Get<EquipWeaponPrefabs>().GetWeapon("Spear");
        Assert.Equal((2, true, false), (spear?.ToolId, spear?._isTwoHand, spear?._isLeftHand));

        // The sequence is compared in order, so moving an attack within the table fails too.
        Assert.Equal([1, 1.8f, 1.3f], Tables.Get<MonsterSettings>().Attacks.Select(attack => attack.Multiply));
    }
}
