/*
 * Checks that FlySaver keeps landing spots in the data service, with deletion as a mark on a
 * record that stays in the list.
 */
using Ostrel.Engine;
using Survival.Core;
using Survival.Route;

namespace Survival.Tests.Route;

public sealed class FlySaverTests
{
    [Fact]
    public void A_spot_keeps_its_mark_across_a_new_position_and_every_copy_of_a_place_takes_it()
    {
        using var run = Runtime.Headless();
        var data = new MockDataService();
        // Loc_Oasis is listed twice on purpose, since a change has to reach both records.
        data.SetList(
            "fly.position.value",
            new List<FlySaveValue>
            {
                new() { LocationUid = "Loc_Oasis" },
                new() { LocationUid = "Loc_Quarry" },
                new() { LocationUid = "Loc_Oasis", Angle = 30 },
            }
        );
        var saver = new FlySaver(data);
        Assert.False(saver.Get("Loc_Nowhere", out _));

        saver.Delete("Loc_Oasis");
        // Set replaces position and angle but leaves the mark that Delete made.
        saver.Set("Loc_Oasis", new(1, 2, 3), 45);

        // A second saver on the same data shows that the changes were stored.
        var stored = new FlySaver(data);
        Assert.True(stored.Get("Loc_Oasis", out var spot));
        Assert.Equal((new Vector3(1, 2, 3), 45f, true), (spot.Position.Vector, spot.Angle, spot.DeleteMark));
        Assert.Equal(
            [true, false, true],
            data.GetList<FlySaveValue>("fly.position.value")!.Select(value => value.DeleteMark)
        );

        stored.UnDelete("Loc_Oasis");
        Assert.DoesNotContain(data.GetList<FlySaveValue>("fly.position.value")!, value => value.DeleteMark);
    }
}
