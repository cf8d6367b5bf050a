/*
 * Tops the logs up to two and then three to see the queue refuse and accept a club, then compares
 * the carried counts after the craft and after a restart.
 */
namespace Varkon.Journeys.Inventory;

/// <summary>Crafting by hand through the queue that nothing in the game calls any more.</summary>
public sealed class HandCraftingJourneys
{
    [Fact]
    public void A_craft_checked_across_the_bags_takes_its_ingredients_puts_the_product_in_and_outlives_a_restart()
    {
        using var game = Camp.Start();
        var (queue, club) = (game.Get<CraftingQueue>(), game.Get<Items>().GetRecipe("Club")!);
        var logs = game.Carried("Log");
        game.Give("Log", Math.Max(0, 2 - logs));
        // A club takes three logs, so a start with fewer is topped up to exactly 2 and must be
        // refused; a start with 3 or more already passes.
        Assert.Equal(logs >= 3, queue.Check(club, 1));

        game.Give("Log", Math.Max(0, 3 - game.Carried("Log")));
        var (before, clubs) = (game.Carried("Log"), game.Carried("Club"));
        Assert.True(queue.Check(club, 1));
        queue.Apply(club, 1);

        Assert.Equal((before - 3, clubs + 1), (game.Carried("Log"), game.Carried("Club")));
        game.Restart();
        Assert.Equal((before - 3, clubs + 1), (game.Carried("Log"), game.Carried("Club")));
    }
}
