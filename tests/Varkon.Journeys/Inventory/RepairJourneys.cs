namespace Varkon.Journeys.Inventory;

/// <summary>The repair panel, which no control of the game opens.</summary>
public sealed class RepairJourneys
{
    [Fact]
    public void A_worn_tool_is_repaired_for_its_share_of_the_listed_ingredients_and_the_character_comes_back()
    {
        using var game = Camp.Start().Wield("PickAxe").Give("Stone", 5);
        var pickaxe = game.Bags().GetBeltStorage().Cells[0];
        pickaxe.SetDurability(50);

        game.Get<RepairManager>().Open(pickaxe);
        Assert.True(game.Wait(0.5).IsOpen<BackpackManager>() && !game.Sees("Figure"));

        // Two thirds of the wear left of 150 asks for ⌊2/3 × 3⌋ = 2 of the 3 stones listed.
        game.Click("Repair").Wait(0.5);
        Assert.Equal((150, 3), (pickaxe.Durability, game.Carried("Stone")));
        Assert.True(game.Sees("Figure"));
    }
}
