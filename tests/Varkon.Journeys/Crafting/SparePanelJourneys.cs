using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.Crafting;

/// <summary>Windows and panels that no button of the game leads to.</summary>
public sealed class SparePanelJourneys
{
    [Fact]
    public void A_timed_process_raises_the_limit_until_it_runs_out_and_never_past_the_last()
    {
        using var game = Camp.Start().WithDublons(30);
        var (processes, settings, windows) = (
            game.Get<ProcessesManager>(),
            game.Get<ProcessesSettings>(),
            game.Get<WindowsController>()
        );
        var start = processes.GetMax();
        (settings.Finish, settings.Timers) = (start + 1, [new() { Time = 10, Cost = 10 }]);

        windows.Window<NeedMoreProcessesManager>().Fire();
        game.Wait(0.5).Click("Add").Click("Buy").Wait(0.5);
        Assert.Equal((start + 1, 20), (processes.GetMax(), game.Dublons()));

        windows.Window<BuyMoreManager>().Fire();
        Assert.True(game.Wait(0.5).ReadsKey("Popups.MoreProcesses.Maximum"));

        game.Press(Key.Escape).Wait(12);
        Assert.Equal(start, processes.GetMax());
    }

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
        list.OnSlot(0);
        Assert.Equal(0, game.Carried("Bandage"));

        Assert.Equal(1, game.Wait(1.5).Carried("Bandage"));
    }
}
