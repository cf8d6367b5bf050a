/*
 * Pins how coin counts are written: threes are counted from the right, so 12500 gives "12 500" and
 * 999 stays whole.
 */
namespace Survival.Tests.Shop;

/// <summary>The older shop's packs of coins.</summary>
public sealed class OlderCoinPackTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(12500, "12 500")]
    [InlineData(1234567, "1 234 567")]
    public void A_pack_of_coins_groups_its_count_by_three_digits(int count, string shown) =>
        Assert.Equal(shown, UIRegularIAPCell.GroupDigits(count));
}
