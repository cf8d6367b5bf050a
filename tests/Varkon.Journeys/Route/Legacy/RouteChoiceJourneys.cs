/*
 * Checks how NewPlaceManager chooses the next place from a small table of weighted ordinary places
 * and event-driven story places. Each test builds a chooser over a mock data service, fires
 * statistics events or seeds a saved list, and then reads GetNextPlace. Opening a second
 * NewPlaceCreatedListSaver on the same data service shows what was really saved and not just held
 * in memory. A Runtime is opened before each chooser, and the draw tests give it a seed so that
 * many different draws are sampled.
 */
namespace Varkon.Journeys.Route;

public sealed class RouteChoiceJourneys
{
    /// <summary>
    /// Every call returns a fresh table, so a test may change a row without touching the others.
    /// Ruin has the largest weight of the small kind but stays locked until found.map, and both
    /// story places open on the same kill.Snake event.
    /// </summary>
    private static NewLocationData Table() =>
        new()
        {
            Data =
            [
                new()
                {
                    Type = NewLocationsType.Small,
                    TypeChance = 70,
                    Locations =
                    [
                        new()
                        {
                            Uid = "Well",
                            SpawnChance = 3,
                            NextLocationDistance = 120,
                        },
                        new() { Uid = "Camp", SpawnChance = 1 },
                        new()
                        {
                            Uid = "Ruin",
                            SpawnChance = 5,
                            Condition = "found.map",
                        },
                    ],
                },
                new()
                {
                    Type = NewLocationsType.Big,
                    TypeChance = 30,
                    Locations = [new() { Uid = "Hamlet", SpawnChance = 1 }],
                },
            ],
            Story =
            [
                new()
                {
                    Uid = "Wreck",
                    RepeatCount = 2,
                    StartCondition = "kill.Snake",
                    EndCondition = "wreck.looted",
                },
                new()
                {
                    Uid = "Tower",
                    RepeatCount = 5,
                    StartCondition = "kill.Snake",
                },
            ],
        };

    [Fact]
    public void Story_places_come_as_planned_in_table_order_and_again_until_their_end_arrives()
    {
        using var run = Runtime.Headless();
        var (happened, data) = (new StatisticsHappened(), new MockDataService());
        using var chooser = new NewPlaceManager(Table(), new NewPlaceCreatedListSaver(data), happened);

        happened.Fire("kill.Snake", 1);
        // One event plans both story places, and they come out in the order of their table rows.
        Assert.Equal(["Wreck", "Tower"], [chooser.GetNextPlace(), chooser.GetNextPlace()]);
        // The wreck's turn comes two places after it was opened, and then after every place until it is closed.
        Assert.Equal(["Wreck", "Wreck"], [chooser.GetNextPlace(), chooser.GetNextPlace()]);

        happened.Fire("wreck.looted", 1);
        // The opening event is fired again after the wreck was closed, to show that a completed
        // story place is not planned a second time.
        happened.Fire("kill.Snake", 1);
        var saver = new NewPlaceCreatedListSaver(data);
        Assert.Contains("Wreck", saver.StoryForeverCompleted);
        Assert.DoesNotContain("Wreck", saver.Planned);
        // Single demands that just one countdown is left; it stands at 5, the RepeatCount of
        // Tower, while Wreck's was 2.
        Assert.Equal(5, saver.StoryCount.Single().Index);
    }

    [Fact]
    public void An_ordinary_place_unlocked_by_an_event_is_planned_once()
    {
        using var run = Runtime.Headless();
        var (happened, data) = (new StatisticsHappened(), new MockDataService());
        using var chooser = new NewPlaceManager(Table(), new NewPlaceCreatedListSaver(data), happened);

        happened.Fire("found.map", 1);
        Assert.Equal("Ruin", chooser.GetNextPlace());
        // Ruin has already been handed out, so repeating its event must leave the plan empty.
        happened.Fire("found.map", 1);

        Assert.Empty(new NewPlaceCreatedListSaver(data).Planned);
    }

    [Theory]
    [InlineData("Camp", true)]
    [InlineData("Well", false)]
    public void A_place_shown_before_comes_back_unless_it_was_the_last_one(string last, bool alwaysBack)
    {
        var table = Table();
        // A repeat chance of 100 makes Well certain to return whenever it is allowed to, which
        // leaves the last shown place as the only thing that can stop it.
        table.Data[0].Locations[0].RepeatChance = 100;
        List<string> next = [];
        for (var seed = 1; seed <= 40; seed++)
        {
            using var run = Runtime.Headless(new() { Seed = seed });
            var data = new MockDataService();
            data.SetObject(
                NewPlaceCreatedListSaver.SAVE_KEY,
                new NewPlaceCreatedListSaveValue { OrdinaryAlreadyCreated = ["Well", "Camp"], LastLocation = last }
            );
            using var chooser = new NewPlaceManager(table, new NewPlaceCreatedListSaver(data), new());
            next.Add(chooser.GetNextPlace());
        }

        // With Camp last, all 40 seeds must give Well. With Well last, it is enough that one seed
        // gives something else.
        Assert.Equal(alwaysBack, next.All(uid => uid == "Well"));
    }

    [Fact]
    public void The_two_stage_draw_follows_the_weights_of_the_kinds_and_then_of_the_places()
    {
        const int Seeds = 2000;
        Dictionary<string, int> drawn = [];
        for (var seed = 1; seed <= Seeds; seed++)
        {
            using var run = Runtime.Headless(new() { Seed = seed });
            using var chooser = new NewPlaceManager(
                Table(),
                new NewPlaceCreatedListSaver(new MockDataService()),
                new()
            );
            var uid = chooser.GetNextPlace();
            drawn[uid] = drawn.GetValueOrDefault(uid) + 1;
        }

        // The locked ruin takes no share: the small kind's 70 is split 3 to 1 between the well and the camp.
        Assert.False(drawn.ContainsKey("Ruin"));
        // The expected share of Well is 0.70 * 0.75 = 0.525, so between 0.485 and 0.565 of the
        // 2000 draws pass. Camp expects 0.175 and Hamlet 0.30.
        Assert.InRange(drawn["Well"] / (double)Seeds, 0.70 * 0.75 - 0.04, 0.70 * 0.75 + 0.04);
        Assert.InRange(drawn["Camp"] / (double)Seeds, 0.70 * 0.25 - 0.03, 0.70 * 0.25 + 0.03);
        Assert.InRange(drawn["Hamlet"] / (double)Seeds, 0.30 - 0.04, 0.30 + 0.04);
    }

    [Fact]
    public void A_saved_list_that_names_places_the_table_no_longer_has_loads_without_error()
    {
        using var run = Runtime.Headless();
        var data = new MockDataService();
        data.SetObject(
            NewPlaceCreatedListSaver.SAVE_KEY,
            new NewPlaceCreatedListSaveValue
            {
                OrdinaryAlreadyCreated = ["Gone", "AlsoGone"],
                OrdinaryPermitted = ["Gone"],
                Planned = ["Gone", "Hamlet"],
                LastLocation = "Gone",
            }
        );
        // Cleared here so that the final check counts only errors raised by loading the list and
        // drawing from it.
        Log.Errors.Clear();
        using var chooser = new NewPlaceManager(Table(), new NewPlaceCreatedListSaver(data), new());

        // Gone stands ahead of Hamlet in the plan, so getting Hamlet first proves that the unknown
        // name is passed over and does not block the queue.
        Assert.Equal("Hamlet", chooser.GetNextPlace());
        Assert.Contains(chooser.GetNextPlace(), new[] { "Well", "Camp", "Hamlet" });
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// Camp has a row without a distance and gives 0; the fallback of 500 is only for a uid with no
    /// row at all.
    /// </summary>
    [Theory]
    [InlineData("Well", 120)]
    [InlineData("Camp", 0)]
    [InlineData("Nowhere", 500)]
    public void The_gap_after_a_place_comes_from_its_row_or_is_500(string uid, int gap) =>
        Assert.Equal(gap, Table().GetNextDistance(uid));
}
