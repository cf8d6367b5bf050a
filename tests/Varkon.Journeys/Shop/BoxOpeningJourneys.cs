/*
 * Grants three lootboxes as an item and checks that the screen counts them together, with the word
 * form for three and not for one, and that the mail holds three boxes.
 */
using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.Shop;

/// <summary>The boxes that come as an item.</summary>
public sealed class BoxOpeningJourneys
{
    [Fact]
    public void Boxes_given_as_an_item_are_told_in_their_own_number()
    {
        using var game = Camp.Start();

        game.Get<LootboxBuyManager>().AddLootbox("SupplyBox.1", 3);
        game.Wait(0.5);

        var words = game.Get<LocalizationManager>().Get("LootboxBuy.3");
        Assert.True(
            game.Reads($"3 {words}") && !game.Reads("1 " + game.Get<LocalizationManager>().Get("LootboxBuy.1"))
        );
        Assert.Equal(3, game.Get<MailManager>().GetLootboxCount("SupplyBox.1"));
    }
}
