/*
 * Wires a recipe list and its info panel by hand from the services of a running game and crafts
 * one Bandage through them. The game's own CraftingStudiedManager is disposed and unlistened
 * before the pair is attached to the open crafting view, and both are attached before either one
 * listens.
 */
using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.Crafting;

/// <summary>The older plain list of recipes.</summary>
public sealed class OlderRecipeListJourneys
{
    [Fact]
    public void The_plain_recipe_list_is_locked_until_the_craft_button_has_filled()
    {
        using var game = Camp.Start().Give("Fiber", 8);
        var (items, observers, selected) = (game.Get<Items>(), game.Get<ObserverManager>(), game.Get<RecipeSelect>());
        items.GetRecipe("Bandage")?.Level = 0;
        var info = new CraftInfoManager(
            new(),
            game.Get<CraftingQueue>(),
            game.Get<HudBeltManager>(),
            observers,
            game.Get<LocalizationManager>(),
            selected,
            game.Get<ItemCrafted>(),
            game.Get<PlayerManager>(),
            game.Get<AnalyticsManager>(),
            game.Get<WindowsController>(),
            game.Get<NewBuildProxyHelper>(),
            game.Bags(),
            items
        );
        var list = new RecipesManager(new(), items, selected, observers);
        var view = game.Press(Key.C).Wait(0.5).Get<UICraftingView>();
        game.Get<CraftingStudiedManager>().Dispose();
        game.Get<CraftingStudiedManager>().Unlisten();
        view.AttachFirst(list);
        view.AttachSecond(info);
        info.Listen();
        list.FocusOnRecipie("Bandage");
        list.Listen();

        game.Click("Craft");
        // Pressed straight after Craft, while nothing is carried yet. Exactly one Bandage 1.5
        // seconds later shows that this press neither stopped the craft nor added a second.
        list.OnSlot(0);
        Assert.Equal(0, game.Carried("Bandage"));

        Assert.Equal(1, game.Wait(1.5).Carried("Bandage"));
    }
}
