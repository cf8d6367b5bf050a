/*
 * Starts a game at a chosen point of the story, pushes it on with signals and statistics, or by
 * walking and acting, and then reads the scene, the counters and the error log. Values to compare
 * against, such as a show count, a facing or a height, are taken before the trigger, so the order
 * of the lines matters. Marker searches the scene afresh at each call: null means the mark is not
 * there, inactive means it is there but dark, and several tests wait on that difference. WhenShown
 * is a probe hung on the camera to catch a state that has passed by the time the test can look.
 */
using Varkon.Journeys.Player;

namespace Varkon.Journeys.Quests;

/// <summary>Steps of the story that must happen once, and only while their quest runs.</summary>
public sealed class StepJourneys
{
    [Fact]
    public void A_cut_scene_stopped_midway_reports_its_end_once()
    {
        const string Uid = "FightWithMonsters";
        using var game = new Story(Game.New()).Play(until: "MoveToPoint").SkipDialogs();
        // The director is looked for among inactive objects too, as it need not be switched on
        // before it plays. Single throws if no director, or more than one, has this Uid.
        var scene = SceneObject
            .FindAll<PlayableDirectorWithEvents>(includeInactive: true)
            .Single(director => director.Uid == Uid);
        var shown = game.Get<ITimelineSaveService>().GetShowCounter(Uid);

        game.Get<StatisticsAdd>().Fire("playTimeline.fightWithMonsters", 1);
        game.Until(() => scene.IsPlaying).Wait(1);
        scene.Stop();
        // Time for a second report of the end to arrive; counted straight after Stop, a late
        // double would be missed.
        game.Wait(4);

        Assert.Equal(1, game.Counted(ATimelineDirector.ROOT_END_EVENT + Uid));
        // The show count is compared with the one read before the scene, so earlier showings on
        // the way through the story do not matter.
        Assert.Equal(shown + 1, game.Get<ITimelineSaveService>().GetShowCounter(Uid));
    }

    /// <summary>
    /// A cut-scene gives the view back facing the way it looked: the scene's little look-about was held near the way
    /// the body first faced, so a player who had turned far round was swung back and came out facing the way they came.
    /// </summary>
    [Fact]
    public void The_fight_scene_gives_the_view_back_facing_the_way_it_looked()
    {
        const string Uid = "FightWithMonsters";
        using var game = new Story(Game.New()).Play(until: "MoveToPoint").SkipDialogs();
        var scene = SceneObject
            .FindAll<PlayableDirectorWithEvents>(includeInactive: true)
            .Single(director => director.Uid == Uid);
        // Turned far round from the body's first facing, as a player who has looked about on the walk may be.
        game.Body.Yaw(120 - game.Body.YawAngle, 360);
        // Two steps pass before the facing is read, so that the turn has reached the camera.
        // Height is dropped here and below: only the turn to the side is measured.
        var facing = game.Step(2).Body.CameraForward with { Y = 0 };

        game.Get<StatisticsAdd>().Fire("playTimeline.fightWithMonsters", 1);
        // The start must be waited for first: "not playing" is already true before the scene
        // begins, and the test would measure a view nothing had touched.
        game.Until(() => scene.IsPlaying).Until(() => !scene.IsPlaying, 30).Step(2);

        var after = game.Body.CameraForward with { Y = 0 };
        // Rounding can take the dot product of two equal directions just past 1, where Acos gives
        // NaN and the check below would fail; hence the clamp. A dot product of 0.996 comes out at
        // about 5 degrees, the limit.
        var turned = float.RadiansToDegrees(
            MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(facing), Vector3.Normalize(after)), -1, 1))
        );
        Assert.True(turned < 5, $"the scene turned the view {turned:0} degrees");
    }

    [Fact]
    public void The_landing_gives_back_the_view_and_the_hud_before_it_shows_the_raft_again()
    {
        const string Uid = "LandingOnBase";
        using var game = Game.StartAt("SawPlanks").BackToHud();
        // The saved count for the landing is put to zero before the event that is to start it.
        game.Get<ITimelineSaveService>().Set(Uid, 0);
        var parts = game.Get<NewBuildView>().BuildView.SceneObject;
        // The probe sits on the main camera and notes, each time the camera is shown again,
        // whether the raft's parts are active at that moment.
        var view = SceneObject.FindWithTag("MainCamera")!.Add(new WhenShown(() => parts.IsActive));
        var scene = SceneObject
            .FindAll<PlayableDirectorWithEvents>(includeInactive: true)
            .Single(director => director.Uid == Uid);

        game.Teleport(game.Get<FlyView>().Position + Vector3.Up).Wait(1);
        // The height check at the end means something only if the player starts out on the raft.
        Assert.False(game.Body.IsOutRaftNow);
        var stood = game.Body.Position.Y;
        game.Get<StatisticsAdd>().Fire("location.enter." + SceneNames.BASE, 1);
        game.Until(() => scene.IsPlaying).Until(() => !scene.IsPlaying, 30).Step(2);

        // One entry, and it is false: the camera came back once, with the raft's parts still
        // hidden. An empty list, from a camera never hidden, fails as well.
        Assert.Equal([false], view.Seen);
        Assert.True(parts.IsActive);
        // The raft's parts are hidden while the landing plays: the player standing on the deck stays on it.
        Assert.True(
            game.Body.Position.Y > stood - 0.5f,
            $"the player stood at {stood} and is at {game.Body.Position.Y}"
        );
    }

    [Fact]
    public void A_location_whose_cut_scenes_have_no_table_is_still_made_and_the_missing_table_reported()
    {
        const string Nowhere = "Loc_Nowhere";
        using var game = Game.StartAt(BodyJourneys.Quiet);
        var created = game.Get<MapLocationCreated>();
        var heardAfter = false;
        // Subscribed once the game is up, this listener shows that the signal still gets through
        // to it despite the missing table.
        using var listener = created.Subscribe((_, _) => heardAfter = true);

        created.Fire(Nowhere, new SceneObject(Nowhere) { new PlayableDirectorContainerComponent() });

        Assert.True(heardAfter);
        Assert.Contains(Log.Errors, entry => entry.Message.Contains($"timeline collection for scene [{Nowhere}]"));
        // The error was expected and has been checked; the list is static, so the entry would
        // otherwise outlive this test.
        Log.Errors.Clear();
    }

    [Fact]
    public void An_interface_series_keeps_its_place_when_the_hud_shows_again()
    {
        using var game = Game.StartAt(BodyJourneys.Quiet);
        var (first, second) = (new Select("Trial", "First"), new Select("Trial", "Second"));
        var steps = game.Get<InteractableTutorialStepManager>();
        game.Get<RegisterTutorialStep>().Fire("Trial", [new SelectSteps { MainSteps = [first, second] }]);
        var clicked = (Observable<Select>)game.Get<ObserverManager>().GetObserver<Select>("ComponentClicked");

        clicked.SetValue(first);
        game.Get<OnInterfaceInitialized>().Fire();

        // The click on the first element moved the series on to index 1, so asking for index 1
        // changes nothing and gives false. True would mean it had gone back to index 0.
        Assert.False(steps.SetMainStepByIndex(1), "the series went back to its first element");
    }

    [Fact]
    public void A_series_sent_to_a_step_it_does_not_have_ignores_a_tap_on_the_element_it_last_pointed_at()
    {
        using var game = Game.StartAt(BodyJourneys.Quiet);
        var only = new Select("Trial", "Only");
        var steps = game.Get<InteractableTutorialStepManager>();
        game.Get<RegisterTutorialStep>().Fire("Trial", [new SelectSteps { MainSteps = [only] }]);
        var clicked = (Observable<Select>)game.Get<ObserverManager>().GetObserver<Select>("ComponentClicked");

        // The series has one step, at index 0, so index 1 is just past its end.
        steps.SelectStepByIndex(1);
        Assert.Contains(
            Log.Errors,
            entry => entry.Message == "SelectStepByIndex => _selectSteps[_currentStepIndex] = null!"
        );
        // Emptied so that the check after the tap sees only what the tap itself logs.
        Log.Errors.Clear();
        clicked.SetValue(only);

        Assert.Empty(Log.Errors);
        Assert.False(steps.SetMainStepByIndex(0), "a step came back without being selected");
    }

    [Fact]
    public void A_handful_that_completes_a_gathering_condition_takes_its_sign_down()
    {
        const string Sign = "textMarker.collectLog.hide";
        using var game = Game.StartAt("TutorialCollectResources");
        var logs = game.Get<IModernQuestSaver>().Get("TutorialCollectResources")!.SaveValue.Remaining[0];
        // Leaves exactly two to gather: of 10, 8 are reported here, and the last 2 come below in a
        // single report rather than one by one.
        game.Get<StatisticsAdd>().Fire(logs.Event, logs.Count - 2);
        game.Wait(0.5);
        var before = game.Counted(Sign);

        game.Get<StatisticsAdd>().Fire(logs.Event, 2);
        game.Wait(0.5);

        // The count is read from the same object taken at the start, which the quest brings down
        // as reports come in.
        Assert.Equal((0, before + 1), (logs.Count, game.Counted(Sign)));
    }

    [Fact]
    public void The_cleaning_marks_the_piles_in_turn_and_after_a_reload_points_its_arrows_at_the_piles_left()
    {
        using var game = Game.StartAt("ICleaner").Wait(2);
        Assert.True(Marker("Trash1")?.SceneObject.IsActive);
        game.WalkTo(game.Thing("Trash1").Transform.Position, 2).Act().Wait(1);
        Assert.True(game.Get<IBaseBuildingsManager>().IsRemoved("Trash1"));
        Assert.True(Marker("Trash2")?.SceneObject.IsActive);

        game.Restart().SkipDialogs().Wait(3);

        // Before the restart the marks were checked one at a time; now all three piles left must
        // have an arrow at once. A pile with no arrow gives null, which fails just as an inactive
        // one does.
        Assert.Equal(
            new bool?[] { true, true, true },
            new[] { "Trash2", "Trash3", "Trash4" }.Select(pile =>
                QuestArrows.Find(game.Thing(pile))?.SceneObject.IsActive
            )
        );
    }

    /// <summary>
    /// The mark off the raft was the beacon's small dot alone, which a player took three minutes to find among the
    /// camp's glowing carts: a ring of light stands on the sand there, until the player has walked into it.
    /// </summary>
    [Fact]
    public void The_mark_off_the_raft_glows_on_the_sand_until_the_player_walks_into_it()
    {
        using var game = Game.StartAt("AfterLanding").SkipDialogs().BackToHud();
        game.Until(() => Marker("LandingExit") is { SceneObject.IsActive: true }, 10);
        var mark = Marker("LandingExit")!;
        var glow = mark.SceneObject.FindDeep(LightRing.Name);
        Assert.True(glow is { IsActive: true }, "no ring of light stands at the mark");
        // The ring's height is compared with the sand at its own place, so both a floating and a
        // buried ring fail.
        var sand = PlaceForMonster.GetPositionOnSand(glow!.Transform.Position);
        Assert.True(
            MathF.Abs(glow.Transform.Position.Y - sand.Y) < 0.5f,
            $"the ring floats at {glow.Transform.Position}"
        );

        game.WalkTo(mark.SceneObject, 1.9f).Until(() => QuestsChecker.IsQuestCompleted("AfterLanding"), 10).Wait(0.5);

        Assert.False(glow.IsActive, "the ring still stands once the player has walked into it");
    }

    [Fact]
    public void The_way_off_the_raft_stays_dark_once_its_quest_is_over()
    {
        using var game = Game.StartAt("AfterLanding", "Loc_Resources");
        // The quest is ended from another location, so the camp and its mark are loaded only after
        // it is over.
        game.Get<StatisticsAdd>().Fire("landing.exit", 1);
        game.Wait(1);
        Assert.True(QuestsChecker.IsQuestCompleted("AfterLanding"));

        game.Get<MapLocationEnter>().Fire("Loc_Base");
        // Waits for the mark to exist, not to light, then gives anything that might light it two
        // seconds to do so.
        game.Until(() => Marker("LandingExit") is not null, 30).Wait(2);

        Assert.False(Marker("LandingExit")!.SceneObject.IsActive);
    }

    /// <summary>
    /// A step's mark goes with its location and comes back switched off: back at the camp during the workbench's
    /// repair, the ruin had no mark to be repaired by until the game was started again.
    /// </summary>
    [Fact]
    public void A_repairs_mark_is_back_when_the_player_comes_back_to_the_camp()
    {
        using var game = Game.StartAt("RepairWorkbench").SkipDialogs().BackToHud();
        game.Until(() => Marker("Workbench1") is { SceneObject.IsActive: true }, 10);

        game.Get<MapLocationExit>().Fire();
        // The old mark must be gone before the return, or the next wait for a mark would be met by
        // it at once.
        game.Until(() => Marker("Workbench1") is null, 30).Wait(1);
        game.Get<MapLocationEnter>().Fire("Loc_Base");
        game.Until(() => Marker("Workbench1") is not null, 30).Wait(2);

        Assert.True(Marker("Workbench1")!.SceneObject.IsActive, "the ruin has no mark after coming back");
    }

    [Fact]
    public void Each_station_after_the_warehouse_is_marked_while_its_repair_runs()
    {
        using var game = Game.StartAt("RepairFarm").SkipDialogs().Wait(2);
        // A missing mark gives null, so an expected false also proves that the mark is in the
        // scene and dark.
        bool?[] Marked() => [.. new[] { "FarmMark", "GrillMark" }.Select(uid => Marker(uid)?.SceneObject.IsActive)];
        Assert.Equal([true, false], Marked());

        game.Get<StatisticsHappened>().Fire("repair.Farm", 1);
        game.Wait(1);
        Assert.True(QuestsChecker.IsQuestCompleted("RepairFarm"));
        // The farm's mark goes out at once, but the grill's stays dark until the corn seed is
        // reported below.
        Assert.Equal([false, false], Marked());

        game.Get<StatisticsHappened>().Fire("item.add.CornSeed", 1);
        game.Wait(1);
        Assert.Equal([false, true], Marked());
    }

    /// <summary>
    /// Inactive marks are included, since many callers ask whether a mark is lit; without them a
    /// dark one would look missing.
    /// </summary>
    private static InteractionObjectComponent? Marker(string uid) =>
        SceneObject.FindAll<InteractionObjectComponent>(includeInactive: true).Find(marker => marker.Uid == uid);

    /// <summary>Notes what <paramref name="read"/> says each time its object is shown again.</summary>
    private sealed class WhenShown(Func<bool> read) : Component
    {
        private bool _added;

        public List<bool> Seen { get; } = [];

        protected override void OnEnabled()
        {
            // Being added to an active object enables the component too, and that first call is
            // not a showing, so it is skipped. Added, hidden and shown once, it holds one entry.
            if (_added)
                Seen.Add(read());
            _added = true;
        }
    }
}
