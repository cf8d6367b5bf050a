using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.Interaction;

public sealed class FingerJourneys
{
    [Fact]
    public void Finger_hints_follow_their_keys_in_the_order_hide_end_start_show_and_only_the_first_one_moves()
    {
        using var game = Camp.Start();
        game.Get<FingersData>()
            .Data.AddRange([
                new Finger
                {
                    Uid = "Markers.A",
                    Events =
                    [
                        new()
                        {
                            Start = "a.start",
                            Show = ["a.start", "both.show"],
                            Hide = ["both.hide"],
                            End = "a.end",
                        },
                        new() { Start = "a.end", Show = ["a.end"] },
                    ],
                },
                new Finger
                {
                    Uid = "Markers.B",
                    Events =
                    [
                        new()
                        {
                            Start = "b.start",
                            Show = ["both.show", "b.show"],
                            Hide = ["both.hide"],
                        },
                        new() { Start = "a.end", Show = ["b.late"] },
                    ],
                },
            ]);
        var (happened, saver) = (game.Get<StatisticsHappened>(), game.Get<StartedFingersSaver>());
        List<string> seen = [];
        game.Get<SelectMarkerHint>().Listen((name, on) => seen.Add($"{name} {(on ? "on" : "off")}"));

        foreach (var key in (string[])["both.show", "b.start", "b.late", "a.start", "both.show", "b.show", "both.hide"])
            happened.Fire(key, 1);
        Assert.Equal(["Markers.A on", "Markers.A on", "Markers.B on", "Markers.A off"], seen);
        Assert.Equal((false, true), (saver.IsShowEnabled("Markers.A"), saver.IsShowEnabled("Markers.B")));

        // One key ends the finger and starts it again under the rule it starts, which shows it at once.
        happened.Fire("a.end", 1);

        Assert.Equal("Markers.A on", seen[^1]);
        Assert.Equal("a.end", saver.GetStartKey("Markers.A"));
    }
}
