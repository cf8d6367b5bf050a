using Ostrel.Engine.Platform;
using Varkon.Journeys.Locations;

namespace Varkon.Journeys.Services;

public sealed class LocationAnalyticsJourneys
{
    [Fact]
    public void Walking_into_the_next_cell_reports_one_move_with_both_cells_and_standing_reports_none()
    {
        using var game = Outing.To("Loc_Oasis").Hush();
        // The oasis has five cells of 48 m to a side, numbered in a spiral from the middle one.
        game.StandAt(0, 0).Wait(1);
        int before = Moves().Count;

        game.StandAt(60, 0).Wait(1);
        Assert.Equal(["""{"Loc_Oasis":{"Sq_01":"Sq_04"}}"""], Moves()[before..]);

        game.Wait(2);
        Assert.Equal(before + 1, Moves().Count);
        // The first look after arriving only notes the cell: no move starts from the cell that stands for none.
        Assert.DoesNotContain(Moves(), move => move.Contains("""{"":"""));
    }

    [Fact]
    public void An_opened_container_is_reported_in_its_cell_while_the_location_stands_and_not_after()
    {
        using var game = Outing.To("Loc_Oasis").Hush();
        game.StandAt(0, 0).Wait(1);
        int before = Moves().Count;
        var box = new Container(game.Get<Items>(), [], "OasisBox", default, false);

        game.Get<DropContainerManager>().OpenContainerCommand.OnNext(box);
        game.Get<CloseDropPopupManager>().OnOpenCommand.OnNext(box);
        Assert.Equal(
            Enumerable.Repeat("""{"Loc_Oasis":{"Sq_01":{"drop_container":"OasisBox"}}}""", 2),
            Moves()[before..]
        );

        game.Get<MapLocationExit>().Fire();
        game.Until(() => !SceneManager.IsLoaded("Loc_Oasis"), 10);
        int left = Moves().Count;
        game.Get<DropContainerManager>().OpenContainerCommand.OnNext(box);
        game.Get<CloseDropPopupManager>().OnOpenCommand.OnNext(box);
        Assert.Equal(left, Moves().Count);
    }

    [Fact]
    public void A_place_without_a_grid_loaded_over_a_tracked_location_ends_the_tracking()
    {
        using var game = Outing.To("Loc_Oasis").Hush();
        game.StandAt(0, 0).Wait(1);
        game.StandAt(60, 0).Wait(1);
        int before = Moves().Count;

        // Tracked on, the next look would ask for the cell service of the empty grid, which has none, and throw.
        game.Get<MapLocationCreated>().Fire("Loc_NoGrid", new SceneObject("Loc_NoGrid"));
        game.StandAt(0, 0).Wait(2);

        Assert.Equal(before, Moves().Count);
    }

    private static List<string> Moves() =>
        [
            .. File.ReadAllLines(Path.Combine(App.DataFolder, "reports", "analytics.log"))
                .Where(line => line.Contains(" travel_loc "))
                .Select(line => line[(line.IndexOf(" travel_loc ") + " travel_loc ".Length)..]),
        ];
}
