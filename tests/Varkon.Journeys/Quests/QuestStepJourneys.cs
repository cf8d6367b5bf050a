using Varkon.Journeys.Locations;

namespace Varkon.Journeys.Quests;

public sealed class QuestStepJourneys
{
    [Fact]
    public void A_looted_quest_container_puts_out_its_icon_and_dot_and_keeps_its_marker()
    {
        using var game = Game.StartAt("CollectForWarehouse");
        var spot = new SceneObject("Spot").Placed(game.Body.Position + Vector3.UnitZ * 3);
        SceneManager.Active.Add(spot);
        var container = new QuestContainer("Tutorial_drop_01");
        container.CreateOn(spot, game.Get<DropContainerManager>());
        game.Wait(0.3);
        var marker = game.Get<SceneMarkerSystem>().Get(spot) ?? throw new InvalidOperationException("no marker");

        container.RemoveInteractions();
        game.Wait(0.3);

        Assert.Same(marker, game.Get<SceneMarkerSystem>().Get(spot));
        Assert.False(marker.Icon?.SceneObject.ActiveSelf);
        Assert.False(marker.Dot?.SceneObject.ActiveSelf);
        Assert.Null(spot.Get<WinkMarkerComponent>());
    }

    [Fact]
    public void The_round_pointer_is_left_as_it_was_when_the_object_it_leads_to_is_put_out()
    {
        using var game = Game.StartAt("CollectForWarehouse").SkipDialogs().BackToHud();
        var behind = game.Body.CameraPosition - game.Body.Transform.Forward * 8;
        var thing = new SceneObject("Lead").Placed(behind);
        var lead = new InteractionObjectComponent("CacheMark") { MarkerPosition = thing.Transform };
        thing.Add(lead);
        SceneManager.Active.Add(thing);
        game.Wait(0.2).Get<InteractionSignal>().Fire(lead, InteractionAction.IWasBorn);
        game.AimAt(game.Body.CameraPosition + (game.Body.CameraPosition - behind) with { Y = 0 });
        Assert.True(game.Wait(0.5).Sees("QuestPointer"));

        // It stops following, and what the pointer shows is up to whoever points it next.
        thing.SetActive(false);
        Assert.True(game.Wait(0.5).Sees("QuestPointer"));
    }

    /// <summary>
    /// With the crate it leads to in sight, straight ahead or off to a side, the arrow stood at the top edge of the
    /// screen pointing up, which read as "look up"; it stands just under the crate and points up at it.
    /// </summary>
    [Fact]
    public void The_round_pointer_to_a_crate_in_sight_stands_just_under_it()
    {
        using var game = Game.StartAt("LootDropContainer", "Loc_Resources").SkipDialogs().BackToHud();
        var crate = SceneObject.FindAll<HelpTutorialDropContainers>()[0].Transform.Position;
        game.Teleport(crate + new Vector3(0, 1, -9)).Wait(1);
        foreach (var aside in (float[])[0, -3, 3])
        {
            game.AimAt(crate + new Vector3(aside, 0.5f, 0)).Wait(0.5);

            var seen = Camera.Main!.WorldToScreenPoint(crate);
            var arrow = game.Widget<Image>("QuestPointer");
            var offset = arrow.ScreenRect.Center - new Vector2(seen.X, seen.Y);
            Assert.True(
                MathF.Abs(offset.X) < arrow.ScreenRect.Width && offset.Y < 0 && offset.Y > -3 * arrow.ScreenRect.Height,
                $"aimed {aside} m beside the crate, the arrow stands {offset} from it"
            );
            Assert.Equal(0, arrow.Angle, 1);
        }
    }

    /// <summary>
    /// Once the game had landed the raft at the camp and put the player off the helm, the task still said to leave the
    /// helm and land; on the sand it says only what is left to do, and the whole way again while the raft flies.
    /// </summary>
    [Fact]
    public void The_camps_task_names_the_landing_only_while_the_raft_flies()
    {
        using var game = Game.StartAt("LootDropContainer", "Loc_Resources").SkipDialogs().BackToHud().Wait(0.5);
        Assert.False(FlyManager.IsFly, "the raft does not stand on the sand");
        Assert.True(game.ReadsKey("Quest.LootDropContainer.Short.Landed"), "the landed task is not shown");
        Assert.False(game.ReadsKey("Quest.LootDropContainer.Short"), "the task still says to leave the helm and land");

        FlyManager.IsFly = true;
        game.Wait(0.3);
        Assert.True(game.ReadsKey("Quest.LootDropContainer.Short"), "in flight the task does not say to land");
    }

    /// <summary>
    /// The pointer was put away for the marker's dot as soon as the skull's smoke stood anywhere on the screen, though
    /// the dot is drawn only from 71 m and a dot at the very edge is hardly seen: walking back from 130 m, the player had
    /// nothing to follow for half a minute. Whatever the distance, and with the smoke at the screen's edge, one of the
    /// two is seen.
    /// </summary>
    [Fact]
    public void Far_off_or_at_the_screens_edge_the_skull_smoke_has_the_pointer_or_its_dot_in_sight()
    {
        using var game = Outing.To("Loc_Resources", quest: "SearchMountain").Hush();
        var place = SceneObject.FindAll<InteractionObjectComponent>().Single(one => one.Uid == "SkullPlace");
        game.Until(() => game.Get<SceneMarkerSystem>().Get(place.SceneObject) is not null, 10);
        var marker = game.Get<SceneMarkerSystem>().Get(place.SceneObject)!;
        var spot = place.Transform.Position;
        foreach (var (away, aside) in new[] { (130f, 0f), (100f, 0f), (40f, 0f), (130f, 0.985f), (40f, 0.985f) })
        {
            game.StandAt(spot.X, spot.Z - away).Wait(0.5);
            var eye = game.Body.CameraPosition;
            // Turned so that the smoke stands that far across from the middle towards a side of the screen.
            var half = float.DegreesToRadians(Camera.Main!.FieldOfView) / 2;
            var across = MathF.Atan(aside * MathF.Tan(half) * Camera.Main.Aspect);
            var way = Vector3.Normalize((spot - eye) with { Y = 0 });
            var look = Vector3.Transform(way, Quaternion.CreateFromAxisAngle(Vector3.UnitY, across));
            game.AimAt(eye + look * 10).Wait(1);

            var seen = Camera.Main.WorldToScreenPoint(spot);
            Assert.True(
                seen.Z > 0 && seen.X > 0 && seen.X < Screen.Width,
                $"{away} m off, {aside} across: not on screen"
            );
            var band = Sizes.Icon * Screen.Height / 720;
            var dotInSight =
                (marker.Dot is { IsShown: true } || marker.DotListen is { IsShown: true })
                && seen.X > band
                && seen.X < Screen.Width - band;
            Assert.True(
                game.Sees("QuestPointer") || dotInSight,
                $"{away} m off, {aside} across, at x {seen.X:0} of {Screen.Width}: neither the pointer nor the dot"
            );
        }
    }

    /// <summary>
    /// A quest step that turns the view to what comes next did it behind the window the step was done in, and the
    /// player closed the window facing elsewhere with nothing said; the turn waits for the window to close.
    /// </summary>
    [Fact]
    public void A_quest_steps_turn_behind_a_window_waits_for_it_to_close()
    {
        using var game = Game.StartAt("CollectForWarehouse").SkipDialogs().BackToHud();
        var before = game.Body.CameraForward;
        var behind = game.Body.CameraPosition - Vector3.Normalize(before with { Y = 0 }) * 10;
        game.Press(Key.Tab).Until(() => !Input.IsPointerCaptured, 3);

        game.Get<QuestGuide>().TurnTo(behind, 1);
        game.Wait(2);
        Assert.True(Degrees(before, game.Body.CameraForward) < 1, "the view turned behind the window");

        game.Press(Key.Escape).Until(() => Input.IsPointerCaptured, 3).Wait(2);
        var toward = Degrees(behind - game.Body.CameraPosition, game.Body.CameraForward);
        Assert.True(toward < 5, $"once the window closed, the view stopped {toward:0}° off the turn's point");
    }

    /// <summary>
    /// A quest step that turns the view to the next task says so on screen, so the turn is not taken for the view
    /// moving by itself; a turn of a few degrees is not worth a word.
    /// </summary>
    [Theory]
    [InlineData(180f, true)]
    [InlineData(60f, true)]
    [InlineData(5f, false)]
    public void A_quest_steps_turn_of_the_view_says_why_on_screen(float degrees, bool said)
    {
        using var game = Game.StartAt("CollectForWarehouse").SkipDialogs().BackToHud();
        game.Until(() => !game.ReadsKey("Alert.ViewTurns"), 6);
        var way = Vector3.Transform(
            game.Body.CameraForward,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees))
        );
        var point = game.Body.CameraPosition + way * 10;

        game.Get<QuestGuide>().TurnTo(point, 1);

        Assert.Equal(said, game.Within(0.5, () => game.ReadsKey("Alert.ViewTurns")));
        game.Wait(1.5);
        var toward = Degrees(point - game.Body.CameraPosition, game.Body.CameraForward);
        Assert.True(toward < 5, $"the view stopped {toward:0}° off the turn's point");
    }

    /// <summary>
    /// The crates' step at the rock turns the view to the first crate, and the fence's step at the camp to the fence;
    /// each says so on screen.
    /// </summary>
    [Theory]
    [InlineData("LootDropContainer", "Loc_Resources")]
    [InlineData("DestroyFence", "Loc_Base")]
    public void A_steps_turn_to_what_it_marks_says_why_on_screen(string quest, string place)
    {
        using var game = Game.StartAt(quest, place);
        Assert.True(game.Within(8, () => game.ReadsKey("Alert.ViewTurns")), "the view turned with no word");
    }

    /// <summary>
    /// The Keeper's box along the foot of the screen hid the arrow and its distance where they stood under it; they
    /// draw in towards the crosshair until both are clear of the box. With the target straight behind there is no room
    /// between the crosshair and the box, and "behind you 18m" stood half under it: there the pointer waits unseen
    /// until the box is closed.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(180)]
    public void The_round_pointer_keeps_clear_of_the_box_of_a_line_spoken_to_the_player(int behind)
    {
        using var game = Game.StartAt("LootDropContainer", "Loc_Resources").SkipDialogs().BackToHud();
        var crate = SceneObject.FindAll<HelpTutorialDropContainers>()[0].Transform.Position;
        game.Teleport(crate + new Vector3(0, 1, -9)).Wait(0.5);
        var eye = game.Body.CameraPosition;
        var toward = Vector3.Normalize((crate - eye) with { Y = 0 });
        // The crate a little behind the player's left shoulder.
        game.AimAt(
            eye + Vector3.Transform(toward, Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(behind), 0, 0))
        );
        var keeper = game.Get<ModernDialogData>().GetCharacter("Keeper");
        game.Get<ModernDialogStarter>().StartInstantly(new("EmptyCamp", keeper, "Dialog.EmptyCamp.1", isLast: true));
        var box = game.Until(game.IsOpen<ModernDialogWindowManager>, 5).Wait(1).Widget<Widget>("DialogBox").ScreenRect;

        if (behind < 180)
            Assert.True(game.Sees("QuestPointer"), "the pointer went with room beside the box");
        foreach (var mark in (string[])["QuestPointer", "QuestPointerDistance", "QuestPointerBehind"])
        {
            if (!game.Sees(mark))
                continue;
            var rect = game.Widget<Widget>(mark).ScreenRect;
            Assert.False(rect.Overlaps(box), $"{mark} at {rect} stands under the box at {box}");
        }

        game.SkipDialogs().Wait(0.3);
        Assert.True(game.Sees("QuestPointer"), "the pointer did not come back with the box closed");
    }

    /// <summary>
    /// The pointer looked for the Keeper's box through every object of the scene at each step, a walk that grew with
    /// the raft, and while hidden began its flash's fade out again at each step; neither takes from the heap now.
    /// </summary>
    [Fact]
    public void The_round_pointer_points_without_taking_from_the_heap_with_the_keeper_talking_or_not()
    {
        using var game = Game.StartAt("LootDropContainer", "Loc_Resources").SkipDialogs().BackToHud();
        var crate = SceneObject.FindAll<HelpTutorialDropContainers>()[0].Transform.Position;
        game.Teleport(crate + new Vector3(0, 1, -9)).Wait(0.5);
        game.AimAt(game.Body.CameraPosition + (game.Body.CameraPosition - crate) with { Y = 0 }).Wait(0.5);
        var pointer = game.Get<RoundPointerPanelManager>();
        long Taken()
        {
            pointer.Tick();
            return HeapUse.Least(() =>
            {
                for (var step = 0; step < 10; step++)
                    pointer.Tick();
            });
        }
        Assert.True(game.Sees("QuestPointer"));
        Assert.Equal(0, Taken());

        var keeper = game.Get<ModernDialogData>().GetCharacter("Keeper");
        game.Get<ModernDialogStarter>().StartInstantly(new("EmptyCamp", keeper, "Dialog.EmptyCamp.1", isLast: true));
        game.Until(game.IsOpen<ModernDialogWindowManager>, 5).Wait(1);
        Assert.Equal(0, Taken());

        // Hidden, it puts its flash out at every step.
        game.Get<RoundPointerHide>().Fire();
        game.Wait(0.5);
        Assert.False(game.Sees("QuestPointer"));
        Assert.Equal(0, Taken());
    }

    /// <summary>
    /// Gathering for the warehouse is often finished out in a location. Its repair then starts far from the base,
    /// whose ruins had been listed earlier in the run: the look for the warehouse finds nothing there and says so, and
    /// the repair runs on all the same.
    /// </summary>
    [Fact]
    public void The_warehouse_repair_starting_away_from_the_camp_runs_on_without_its_building()
    {
        using var game = Game.StartAt(
                "CollectForWarehouse",
                buildings: new() { ["LandingZone"] = 1, ["Watchtower"] = 1 }
            )
            .Expect("Не найден Warehouse1. Как так то");
        game.Press(Key.M).Until(() => GlobalMapLoadSystem.IsMapNow).Settle().Wait(1.2);
        game.Get<MoveGlobalMapCameraToSignal>().Fire("Loc_Resources");
        game.Wait(1.1).Click("Loc_Resources/Select").SkipDialogs().Until(game.IsOpen<TravelWindowManager>);
        game.Click("Fly").Wait(1).Skip(TimeSpan.FromMinutes(10));
        game.Until(() => game.Sees("Loc_Resources/Enter"), 40).Click("Loc_Resources/Enter");
        game.Until(() => SceneManager.IsLoaded("Loc_Resources"), 30).Settle().SkipDialogs();

        game.Give("Log", 8).Give("Stone", 6).Give("Fiber", 8);

        game.UntilQuest("RepairWarehouse").Wait(2).SkipDialogs();
        Assert.True(SceneManager.IsLoaded("Loc_Resources"));
        Assert.True(QuestsChecker.IsQuestRun("RepairWarehouse"));
    }

    /// <summary>
    /// Close by its target the arrow puts itself away; walked off again before the step is done, it leads back. Put
    /// away for good, it left the player who had passed the last skull with nothing to follow.
    /// </summary>
    [Fact]
    public void The_round_pointer_comes_back_when_the_player_walks_off_past_its_target()
    {
        using var game = Game.StartAt(
            "UpgradeLandingZone",
            buildings: new() { ["LandingZone"] = 1, ["Watchtower"] = 1 }
        );
        var target =
            game.Get<Survival.Locations.RoundPointerPanelManager>()._target
            ?? throw new InvalidOperationException("the pointer leads nowhere");
        Assert.True(game.Sees("QuestPointer"));
        var spot = target.Transform.Position;

        game.Teleport(spot + new Vector3(0.5f, 1, 0)).Wait(0.5);
        Assert.False(game.Sees("QuestPointer"), "the arrow stays up beside its target");

        game.Teleport(spot + new Vector3(-10, 1, 0)).Wait(0.5);
        Assert.True(game.Sees("QuestPointer"), "walked off past its target, the arrow did not come back");
    }

    /// <summary>The drying rack is built on the raft: the round pointer leads back to it from the camp until it is.</summary>
    [Fact]
    public void The_drying_racks_task_points_back_to_the_raft_until_the_rack_is_built()
    {
        using var game = Game.StartAt("MeatDryer");
        var pointer = game.Get<Survival.Locations.RoundPointerPanelManager>();
        var burner = game.Get<QuestGuide>().FindStation(QuestGuide.Burner);
        Assert.NotNull(burner);

        game.Teleport(burner.Transform.Position + new Vector3(-15, 1, -15)).Wait(0.5);
        Assert.True(
            pointer._target == burner && game.Sees("QuestPointer"),
            "in the camp, nothing points back to the raft"
        );

        game.Get<StatisticsAdd>().Fire("craft.item.MeatDryer", 1);
        game.Until(() => !game.Sees("QuestPointer"), 5);
    }

    private static float Degrees(Vector3 from, Vector3 to) =>
        float.RadiansToDegrees(
            MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(from), Vector3.Normalize(to)), -1, 1))
        );

    /// <summary>
    /// At Skull Mountain the raft sets off by itself once the helm is taken. It arrived with its bow on the smoke 150 m
    /// off and reached it in 16 s, while the player was still told to turn left: it ran past the camp, and a left turn
    /// took it away from the smoke. It now arrives with the smoke off to the left, so that the left turn the task asks
    /// for is the one that brings the smoke ahead, and a player who steers for it and stops when told stops at the camp.
    /// </summary>
    [Fact]
    public void At_skull_mountain_the_left_turn_asked_for_brings_the_smoke_ahead_and_the_raft_stops_at_the_camp()
    {
        var smoke = new Vector3(-20, 0, -8);
        static float Bearing(FlyView raft, Vector3 to)
        {
            var a = float.DegreesToRadians(-raft.Angle);
            var bow = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var way = Vector3.Normalize((to - raft.Position) with { Y = 0 });
            return float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(bow, way).Y, Vector3.Dot(bow, way)));
        }
        static float Away(FlyView raft, Vector3 to) => Vector3.Distance(raft.Position with { Y = 0 }, to);

        foreach (var steers in (bool[])[false, true])
        {
            using var game = Game.StartAt("FirstFlight", "Loc_Resources").SkipDialogs().BackToHud().Give("Log", 5);
            var raft = game.Get<FlyView>();
            game.Use("Burner").Click("Fill").Click("Burn").Hush().Wait(1.5).Use("BurnerSwitcher");
            game.Until(() => raft.IsOnMaxAltitude, 30).Use("FlightStartSwitcher").UntilQuest("LearnFlightMove", 5);
            if (!steers)
            {
                // Left alone at the helm, the raft keeps well off the camp.
                var nearest = Away(raft, smoke);
                for (var second = 0; second < 20; second++)
                    nearest = MathF.Min(nearest, Away(game.Wait(1).Get<FlyView>(), smoke));
                Assert.True(nearest > 50, $"left alone, the raft came within {nearest:0} m of the smoke");
                continue;
            }
            Assert.True(Bearing(raft, smoke) < -20, $"the smoke stands {Bearing(raft, smoke):0} degrees off the bow");
            game.Wait(2).Hold(Key.A, 0.3).UntilQuest("SignalVarkon", 3);
            // Then on with the left turn, as the quest's arrow shows, until the smoke is ahead.
            for (var turn = 0; turn < 100 && Bearing(raft, smoke) < -3; turn++)
                game.Hold(Key.A, 0.05);
            // Under the deck for the last stretch, the camp is still pointed at: the pointer had been put away for
            // its dot, which the deck hid.
            game.Until(() => Away(raft, smoke) < 50, 20);
            Assert.True(game.Sees("QuestPointer"), "50 m off, with the camp under the deck, nothing points at it");
            game.UntilQuest("FlightStop", 30).Wait(2).Press(Key.S).Until(() => raft.NormalizeCurrentSpeedX == 0, 10);

            Assert.True(
                Away(raft, smoke) < 20,
                $"stopped when told, the raft stands {Away(raft, smoke):0} m from the smoke"
            );
        }
    }

    /// <summary>
    /// At Skull Mountain the view turned to the helm, which refuses on the ground, though the raft must rise first with
    /// the burner's lever: the lever stood behind the player with nothing to say where. On the sand the view turns to the
    /// lever, whose arrow is up, and the task names it; in the air the arrow goes, the view turns to the helm and the
    /// task says to take it.
    /// </summary>
    [Fact]
    public void Before_the_helm_at_skull_mountain_the_view_turns_to_the_lever_to_rise_with_and_then_to_the_helm()
    {
        using var game = Game.StartAt("FlyToLoc", "Loc_Resources").UntilQuest("FirstFlight").SkipDialogs().BackToHud();
        game.Give("Log", 5).Wait(3);
        var guide = game.Get<QuestGuide>();
        var lever = QuestArrows.Find(guide.FindStation(QuestGuide.Burner))!.SceneObject;
        var helm = QuestArrows.Find(guide.FindStation(QuestGuide.Engine), 2)!.SceneObject;
        float Facing(SceneObject thing) =>
            Vector3.Dot(
                Vector3.Normalize(game.Body.CameraForward with { Y = 0 }),
                Vector3.Normalize((thing.Transform.Position - game.Body.CameraPosition) with { Y = 0 })
            );

        Assert.True(lever.IsActive, "no arrow over the lever");
        Assert.True(Facing(lever) > 0.95f, $"the view does not face the lever ({Facing(lever):0.00})");
        Assert.True(game.ReadsKey("Quest.FirstFlight.Short.Landed"));

        game.Use("Burner").Click("Fill").Click("Burn").Hush().Wait(1.5).Use("BurnerSwitcher");
        game.Until(() => FlyManager.IsFly, 10).Wait(2.5);
        Assert.False(lever.IsActive, "the lever's arrow stays up in the air");
        Assert.True(helm.IsActive, "no arrow over the helm");
        Assert.True(Facing(helm) > 0.95f, $"in the air the view does not face the helm ({Facing(helm):0.00})");
        Assert.True(game.ReadsKey("Quest.FirstFlight.Short"));
    }
}
