/*
 * Opens three older notice windows straight through WindowsController, with models made by hand,
 * so that no island has to be tapped into the right state first. Each journey waits for the
 * window's manager to be open, reads what the window names, and presses Ok to see where it leads.
 * Two of the ways end in the crafting window; the third finds no station to lead to and stays
 * where it is.
 */
namespace Varkon.Journeys.GlobalMap;

public sealed class OlderIslandWindowJourneys
{
    [Fact]
    public void The_older_list_names_each_requirement_once_and_its_building_opens_the_crafting_window()
    {
        using var game = Game.StartAt("SawPlanks", attach: SeaMap.Compose).Open();
        var windows = game.Get<WindowsController>();
        // The same object goes into the row's list and into the window's data as the requirement
        // in question, and Constructions marks it as a building, for which Ok leads to crafting.
        var catcher = new IslandRequired.Requirement
        {
            Uid = "RainCatcher",
            Count = 1,
            Constructions = true,
        };
        var row = new IslandRequired.IslandRequiredModel
        {
            Index = new(1, 3),
            Requirements = [new() { Uid = "Rope", Count = 2 }, catcher],
        };
        var data = new IslandCheckConditions.DataForRequirementWindow(
            row,
            new IslandModel(IslandTypes.Sandbank2, new(1, 3), Vector3.Zero),
            catcher
        );

        windows.Open<RequestManager, IslandCheckConditions.DataForRequirementWindow>(data);
        game.Until(game.IsOpen<RequestManager>).Press(Key.Escape).Wait(0.5);
        // The second opening with the same data is the point: cells left over from the first would
        // make four below instead of two.
        windows.Open<RequestManager, IslandCheckConditions.DataForRequirementWindow>(data);
        game.Until(game.IsOpen<RequestManager>).Wait(0.3);
        var localization = game.Get<LocalizationManager>();
        Assert.Equal(2, game.Get<IslandConditionsView>().Cells.Count);
        Assert.True(game.Reads(localization.Get("Rope", "Name")));
        Assert.True(game.Reads(localization.Get("Islands", "Sandbank2").ToUpperInvariant()));

        game.Click("Ok").Until(game.IsOpen<CraftingStudiedManager>);
    }

    [Fact]
    public void The_supplies_notice_leads_to_the_fishing_net_before_the_rain_catcher_and_stays_without_one()
    {
        using var game = Game.StartAt("SawPlanks", attach: SeaMap.Compose).Open();
        var closed = 0;
        game.Get<WindowsController>()
            .Open<NeedWaterFoodWindowManager, NeedWaterFoodWindowManager.Model>(
                new()
                {
                    NeedWater = true,
                    NeedFood = true,
                    CloseParent = () => closed++,
                }
            );
        game.Until(game.IsOpen<NeedWaterFoodWindowManager>).Wait(0.3);
        // Water and food are both lacking, and the net is still the station chosen.
        Assert.Equal("FishNet", game.Get<NeedWaterFoodWindowManager>().Station);
        Assert.True(game.ReadsKey("IslandWindow.Cost.Food"));

        // No net stands on this raft: the notice stays, and nothing is closed behind it.
        game.Click("Ok").Wait(0.5);
        Assert.True(game.IsOpen<NeedWaterFoodWindowManager>());
        // CloseParent would close the window behind the notice, so it may run only when there is
        // somewhere to go.
        Assert.Equal(0, closed);
    }

    [Fact]
    public void The_boat_notice_names_the_island_and_leads_to_the_raft_s_crafting()
    {
        using var game = Game.StartAt("SawPlanks", attach: SeaMap.Compose).Open();
        game.Get<WindowsController>().Open<NoBoatWindowManager, string>("Tutorial");
        game.Until(game.IsOpen<NoBoatWindowManager>).Wait(0.3);
        // The window is given the island's key alone and looks up the name itself, which it shows
        // in capitals.
        Assert.True(game.Reads(game.Get<LocalizationManager>().Get("Islands", "Tutorial").ToUpperInvariant()));

        game.Click("Ok").Until(game.IsOpen<CraftingStudiedManager>);
    }
}
