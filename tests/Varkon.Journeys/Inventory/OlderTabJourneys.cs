using Ostrel.Engine.Interface;
using Survival.Ui;

namespace Varkon.Journeys.Inventory;

/// <summary>The tab strip over the inventory, which no window of the game shows.</summary>
public sealed class OlderTabJourneys
{
    [Fact]
    public void The_tabs_refuse_a_locked_storage_count_what_is_new_and_open_a_bought_one()
    {
        using var game = Camp.Start();
        var (tabs, additional, changes) = (
            game.Get<InventoryTabSwitcherManager>(),
            game.Get<AddInventory>(),
            new List<int>()
        );
        var markedWhenTold = false;
        game.Get<InventoryTabChange>()
            .Listen(tab =>
            {
                changes.Add(tab);
                markedWhenTold |= tab == 1 && game.Sees("TabMarker1");
            });
        additional.Init();
        var view = new InventoryTabSwitcherView().At(Anchor.Center);
        // Over the HUD, as the inventory window that would hold it is.
        game.Get<HudPanelView>().Add(view);
        tabs.AttachView(view);

        game.Click("Tab1").Wait(0.3);
        Assert.Equal([0], changes);
        Assert.True(game.IsOpen<HudPanelManager>());

        additional.AddInventoryLevel();
        game.Bags().GetSecondStorage()!.Cells[0].Set(game.Get<Items>().Get("Stone"), 4);
        tabs.Refresh();
        Assert.Equal((true, "4"), Marker(1));

        game.Click("Tab1").Wait(0.3);
        // The strip is redrawn before the change is told.
        Assert.Equal([0, 1], changes);
        Assert.False(game.Sees("TabMarker1") || markedWhenTold);

        // The purchase of the third storage, once made, opens its tab.
        tabs.SuccessBuy();
        game.Click("Tab2").Wait(0.3);
        Assert.Equal([0, 1, 2], changes);

        (bool Shown, string Text) Marker(int tab) =>
            game.Widget<RedMarkerView>($"TabMarker{tab}") is var marker ? (marker.Visible, marker.Text) : default;
    }
}
