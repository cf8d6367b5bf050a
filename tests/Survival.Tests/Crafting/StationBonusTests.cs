/*
 * Checks that StationBonusesManager.Read accepts exact enum names and allocates nothing. The
 * refused inputs include forms that Enum.TryParse would accept: a number, a comma-separated list
 * and a name with a space in front.
 */
using Survival.Crafting;

namespace Survival.Tests.Crafting;

public sealed class StationBonusTests
{
    [Theory]
    [InlineData("MapExtension1", StationBonus.MapExtension1)]
    [InlineData("HomePlus1", StationBonus.HomePlus1)]
    [InlineData("1", StationBonus.NoDefined)]
    [InlineData("mapextension1", StationBonus.NoDefined)]
    [InlineData("MapExtension1, HomePlus1", StationBonus.NoDefined)]
    [InlineData(" MapExtension2", StationBonus.NoDefined)]
    [InlineData("Stew", StationBonus.NoDefined)]
    public void An_upgrade_entry_names_a_bonus_only_by_its_exact_name_and_reading_it_takes_nothing_from_the_heap(
        string recipe,
        StationBonus bonus
    )
    {
        // This first call also gets one-time work done before the heap is measured.
        Assert.Equal(bonus, StationBonusesManager.Read(recipe));
        // Every station of the base is read again once a second while the player is there.
        Assert.Equal(0, HeapUse.Least(() => StationBonusesManager.Read(recipe)));
    }
}
