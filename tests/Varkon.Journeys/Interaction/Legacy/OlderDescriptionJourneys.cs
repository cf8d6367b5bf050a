/*
 * Checks the description trigger on a button made by hand and laid over the open backpack. Presses
 * fire the click and hide signals in turn, each carrying the trigger's name. Both signals write
 * into one list, so the order between them is checked as well, and at the end no description view
 * but the item's own kind may exist.
 */
using Varkon.Journeys.Inventory;
using Varkon.Journeys.Locations;
using Varkon.Journeys.Midgame;

namespace Varkon.Journeys.Interaction;

/// <summary>The older quest button's description trigger.</summary>
public sealed class OlderDescriptionJourneys
{
    [Fact]
    public void A_quest_buttons_description_trigger_asks_and_withdraws_in_turn_and_opens_nothing()
    {
        using var game = Game.StartAt("CollectForWarehouse").SkipDialogs().BackToHud();
        var trigger = new QuestObjectDescription();
        trigger.SetName("OlderStockUp");
        // A button over the open backpack, where the pointer is free, as the quest button is over the HUD.
        var button = new Widget().Sized(60).Floating(Anchor.TopLeft, 4, 4).OnTop(DrawOrder.Banner).With(trigger);
        game.Get<UIHudInterface>().Add(button);
        game.Press(Key.Tab).Until(game.IsOpen<BackpackManager>, 2);
        List<string> told = [];
        game.Get<DescriptionClick>().Listen(asked => told.Add($"click {asked.Name}"));
        game.Get<DescriptionHide>().Listen(asked => told.Add($"hide {asked.Name}"));
        game.Step();

        foreach (var press in Enumerable.Range(0, 3))
        {
            // Three presses are an odd number, so the last is a click and the trigger is still
            // visible afterwards.
            Input.PlacePointer(button.ScreenRect.Center);
            game.Step().Hold(Key.MouseLeft, 0.1).Wait(0.1);
        }

        Assert.Equal(["click OlderStockUp", "hide OlderStockUp", "click OlderStockUp"], told);
        Assert.True(trigger.IsVisible);
        Assert.False(SceneObject.FindAll<BaseDescription>().Any(view => view is not ItemDescriptionView));
    }
}
