namespace Varkon.Journeys.Quests;

public sealed class TutorialJourneys
{
    [Fact]
    public void The_crash_plays_without_the_hud_and_then_looking_and_walking_are_taught_one_at_a_time()
    {
        using var game = Game.Launch().Click("Play");
        game.Until(() => SceneObject.FindAll<TimelinePlayer>().Any(scene => scene.IsPlaying)).Wait(3);
        Assert.False(game.Sees("Backpack"));

        game.UntilQuest("MoveCamera").Wait(2);
        var start = game.Body.Position;
        Assert.True(game.Sees("Backpack") && game.ReadsKey("Alert.Tutorial.1"));
        var moved = Vector3.Distance(game.Hold(Key.W, 1).Body.Position, start);
        Assert.True(moved < 0.05f, $"moved {moved}");

        new Story(game).Play(until: "MovePlayer").Wait(2);
        var facing = game.Body.CameraForward;
        Input.MovePointer(new(300, 0));
        var turned = Vector3.Distance(game.Wait(0.5).Body.CameraForward, facing);
        Assert.True(turned < 0.01f, $"turned {turned}");
        Assert.True(game.ReadsKey("Tutorial.WalkViewHolds"), "nothing said why the view holds still");
        Assert.True(game.ReadsKey("Alert.Tutorial.2") && !game.ReadsKey("Alert.Tutorial.1"));
    }

    [Fact]
    public void A_click_at_the_barricade_from_where_its_sign_shows_walks_up_and_chops()
    {
        using var game = new Story(Game.New()).Play(until: "BreakWall").SkipDialogs().Wait(1);
        var barricade = game.Nearest<ResComponentMarker>(resource => resource.Uid == "Barricade");
        var (foot, blows) = (barricade.Transform.Position, barricade.BlowCount);
        game.WalkTo(foot, 7).AimAt(foot with { Y = foot.Y + 1 });
        Assert.True(Vector3.Distance(game.Body.Position, foot) > 5);
        game.Act().Until(() => barricade.BlowCount < blows, 10);
    }

    [Fact]
    public void A_click_at_the_barricade_from_beyond_the_walk_ups_reach_says_to_come_closer()
    {
        using var game = new Story(Game.New()).Play(until: "BreakWall").SkipDialogs().Wait(1);
        var barricade = game.Nearest<ResComponentMarker>(resource => resource.Uid == "Barricade");
        var foot = barricade.Transform.Position;
        var aim = foot with { Y = foot.Y + 1 };
        game.WalkTo(foot, PlayerReach.WalkUp + 2).AimAt(aim).Wait(0.5);
        Assert.InRange(Vector3.Distance(game.Body.CameraPosition, aim), PlayerReach.WalkUp, PlayerReach.WalkUp * 2);
        var (blows, standing) = (barricade.BlowCount, game.Body.Position);

        game.Act();

        Assert.True(game.Within(2, () => game.ReadsKey("Alert.ComeCloser")), "the click at the barricade said nothing");
        Assert.Equal(blows, barricade.BlowCount);
        Assert.True(Vector3.Distance(game.Body.Position, standing) < 0.5f, "the player was walked up from afar");
    }

    [Fact]
    public void The_first_hint_speaks_the_language_chosen_while_it_shows()
    {
        using var game = new Story(Game.New()).Play(until: "MoveCamera").Wait(2);
        var english = game.Get<LocalizationManager>().Get("Alert.Tutorial.1");
        Assert.True(game.Reads(english));

        game.Get<GameSettings>().NextLanguage();

        Assert.True(game.Step().ReadsKey("Alert.Tutorial.1") && !game.Reads(english));
    }

    [Fact]
    public void The_round_pointer_leads_to_the_axe_until_it_is_taken()
    {
        using var game = Game.New();
        var story = new Story(game);
        story.Play(until: "MovePlayer").Hold(Key.S, 2).UntilQuest("GetAxe").SkipDialogs().Wait(2);

        Assert.True(game.AimAt(game.Body.CameraPosition - Vector3.UnitZ).Sees("QuestPointer"));
        story.Play(until: "BreakWall");
        Assert.False(game.Sees("QuestPointer"));
        Assert.Equal(1, game.Carried("BigAxe"));
    }

    [Fact]
    public void A_marked_crates_sign_sits_just_over_its_lid_not_over_what_stands_behind_it()
    {
        using var game = new Story(Game.New()).Play(until: "GetDropStart_Loc").SkipDialogs().BackToHud();

        var crates = SceneObject
            .FindAll<HelpTutorialDropContainers>()
            .Where(crate => crate.Marker is not null)
            .ToList();
        Assert.NotEmpty(crates);
        foreach (var crate in crates)
        {
            var lid = crate.SceneObject.GetInChildren<Collider>()!.Bounds.Max.Y;
            var sign = crate.Marker!.MarkerPosition!.Position.Y;
            Assert.True(
                sign > lid && sign - lid < 0.45f,
                $"{crate.SceneObject.Name}: the sign floats {sign - lid:0.00} m over the lid"
            );
        }
    }

    [Fact]
    public void The_take_everything_hint_leaves_a_crate_once_nothing_is_left_in_it_to_take()
    {
        using var game = new Story(Game.New()).Play(until: "GetDropStart_Loc").SkipDialogs().BackToHud();
        var crate = game.Nearest<DropContainerComponent>(found => found.Uid == "Tutorial_drop_loc_start_01");
        var middle = Game.MiddleOf(crate.SceneObject);
        game.Teleport(crate.Transform.Position + new Vector3(0, 0.3f, -1.8f)).AimAt(middle).Wait(1).Press(Key.E);
        game.Until(game.IsOpen<BackpackManager>, 3).Until(() => game.ReadsKey("Finger.TakeAll"), 3);

        // Taken one by one, the loot leaves the window open over empty cells.
        var loot = game.Get<DropContainerManager>().Current!.ItemsToDrop;
        foreach (var cell in loot.Cells)
            cell.Reset();
        game.Wait(0.5);

        Assert.True(game.IsOpen<BackpackManager>());
        Assert.False(game.ReadsKey("Finger.TakeAll"), "the hint still said to take everything from the empty crate");
    }

    [Fact]
    public void The_take_everything_hint_points_at_the_take_all_button_of_each_marked_crate_in_turn()
    {
        using var game = new Story(Game.New()).Play(until: "GetDropStart_Loc").SkipDialogs().BackToHud();
        foreach (var uid in new[] { "Tutorial_drop_loc_start_01", "Tutorial_drop_loc_start_02" })
        {
            var crate = game.Nearest<DropContainerComponent>(found => found.Uid == uid);
            var middle = Game.MiddleOf(crate.SceneObject);
            game.Teleport(crate.Transform.Position + new Vector3(0, 0.3f, -1.8f)).AimAt(middle).Wait(1).Press(Key.E);
            game.Until(game.IsOpen<BackpackManager>, 3);
            Assert.True(game.Within(3, () => game.ReadsKey("Finger.TakeAll")), $"{uid}: no hint to take everything");
            // The first taken cell by cell, the second with the button.
            if (uid.EndsWith("01"))
                foreach (var cell in game.Get<DropContainerManager>().Current!.ItemsToDrop.Cells)
                    cell.Reset();
            else
                game.Click("CollectAll");
            game.Wait(0.5).BackToHud().Wait(1);
        }
    }

    /// <summary>
    /// At arm's length a crate fills a good part of the view with its E sign on it, and a crosshair just past its
    /// corner, a fifth of the screen from its middle, still means the crate: the key did nothing and said nothing.
    /// </summary>
    [Theory]
    [InlineData(1.8f, 26f, 0.7f)]
    [InlineData(2.6f, 24f, 0f)]
    // A few steps off, a finger's width over the lid.
    [InlineData(3.6f, 13f, 1f)]
    // Just past arm's length the cone narrows by degrees: narrowed at once, this step back shut the crate.
    [InlineData(3.3f, 20f, 1f)]
    [InlineData(1.4f, 31f, 0.7f)]
    public void The_use_key_opens_a_marked_crate_at_arms_length_with_the_crosshair_just_past_its_edge(
        float off,
        float degrees,
        float up
    )
    {
        using var game = new Story(Game.New()).Play(until: "GetDropStart_Loc").SkipDialogs().BackToHud();
        var crate = game.Nearest<DropContainerComponent>(found => found.Uid == "Tutorial_drop_loc_start_01");
        var middle = Game.MiddleOf(crate.SceneObject);
        game.Teleport(crate.Transform.Position + new Vector3(0, 0.3f, -off)).Wait(0.5);
        var eye = game.Body.CameraPosition;
        var toward = Vector3.Normalize(middle - eye);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, toward));
        var aside = right * MathF.Sqrt(1 - up * up) + Vector3.Cross(toward, right) * up;
        var angle = float.DegreesToRadians(degrees);

        game.AimAt(eye + (toward * MathF.Cos(angle) + aside * MathF.Sin(angle)) * 3).Wait(0.2).Press(Key.E).Wait(0.6);

        Assert.True(game.CanClick("CollectAll"), $"{degrees}° off its middle from {off} m, the crate stayed shut");
    }

    [Fact]
    public void The_round_pointer_goes_once_the_last_crate_it_led_to_is_looted()
    {
        using var game = new Story(Game.New()).Play(until: "GetDropStart_Loc").SkipDialogs().BackToHud();
        var loot = game.Get<StatisticsAdd>();
        foreach (var crate in new[] { "Tutorial_drop_loc_start_01", "Tutorial_drop_loc_start_02" })
            loot.Fire(QuestContainer.CLOSED_EVENT + crate, 1);
        var last = SceneObject.FindAll<HelpTutorialDropContainers>().Single(spot => spot.SceneObject.Name == "Drop3");
        game.Teleport(last.Transform.Position + new Vector3(0, 0.5f, -8))
            .AimAt(last.Transform.Position - Vector3.UnitZ * 20)
            .Wait(1);
        Assert.True(game.Sees("QuestPointer"), "nothing pointed at the last crate behind the player");

        // Looted just as it was behind the player.
        loot.Fire(QuestContainer.CLOSED_EVENT + "Tutorial_drop_loc_start_03", 1);

        Assert.True(game.Within(2, () => !game.Sees("QuestPointer")), "the pointer stayed on the looted crate");
    }

    /// <summary>
    /// A player who walks past the crate, a step beside it with it under the view, and on without opening it, is
    /// pointed back to it: the pointer put itself away at the crate and never came back, and the player was lost.
    /// </summary>
    [Fact]
    public void The_round_pointer_comes_back_to_a_crate_walked_past_without_opening_it()
    {
        using var game = new Story(Game.New()).Play(until: "GetDropStart_Loc").SkipDialogs().BackToHud();
        var first = SceneObject.FindAll<HelpTutorialDropContainers>().Single(spot => spot.SceneObject.Name == "Drop1");
        var crate = first.Transform.Position;
        game.Teleport(crate + new Vector3(0, 0.5f, -8)).AimAt(crate - Vector3.UnitZ * 20).Wait(1);
        Assert.True(game.Sees("QuestPointer"), "nothing pointed at the crate behind the player");

        // Past it, the crate under the view and behind, and on.
        game.Teleport(crate + new Vector3(1.2f, 0.5f, 0.6f)).AimAt(crate + new Vector3(1.2f, 1.6f, 20)).Wait(1);
        game.Teleport(crate + new Vector3(1.2f, 0.5f, 7)).AimAt(crate + new Vector3(1.2f, 1.6f, 20)).Wait(1);

        Assert.True(game.Sees("QuestPointer"), "the pointer did not come back to the crate walked past");
    }

    /// <summary>
    /// A crate a few steps off, ahead of the eye but just off the screen at the lower left, or under the view's foot,
    /// is pointed at the way it lies on the screen: the arrow stood up-left pointing up-left, by the crate's bearing on
    /// the ground alone, however the player turned, and a player looking up for it found nothing.
    /// </summary>
    [Fact]
    public void The_round_pointer_to_a_crate_ahead_but_off_the_screens_foot_points_down_at_it()
    {
        using var game = new Story(Game.New()).Play(until: "GetDropStart_Loc").SkipDialogs().BackToHud();
        var first = SceneObject.FindAll<HelpTutorialDropContainers>().Single(spot => spot.SceneObject.Name == "Drop1");
        var crate = first.Transform.Position;
        var centre = new Vector2(Screen.Width, Screen.Height) / 2;
        foreach (
            var (place, look) in new[]
            {
                // Off the lower left, looking a little up.
                (new Vector3(2.5f, 0.5f, -1.5f), new Vector3(2.5f, 8.9f, 20)),
                // Straight ahead, looking up.
                (new Vector3(0, 0.5f, -3), new Vector3(0, 9, -1)),
            }
        )
        {
            game.Teleport(crate + place).AimAt(crate + look).Wait(0.5);

            var target = game.Get<RoundPointerPanelManager>()._target!.Transform.Position;
            var seen = Camera.Main!.WorldToScreenPoint(target);
            Assert.True(seen.Z > 0, "the crate is not ahead of the eye");
            var towards = Vector2.Normalize(new Vector2(seen.X, seen.Y) - centre);
            var arrow = Vector2.Normalize(game.Widget<Image>("QuestPointer").ScreenRect.Center - centre);
            var off = float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(arrow, towards), -1, 1)));
            Assert.True(off < 30, $"from {place}, the arrow stands {arrow} from the middle, the crate lies {towards}");
            Assert.False(game.Sees("QuestPointerBehind"), $"from {place}, a crate ahead is said to be behind");
        }
    }

    /// <summary>
    /// E on the Keeper's "Take that axe: look at it and press E" closes her line and takes the axe once the view has
    /// turned to it: the turn waits while she speaks, so E acted where the view stood before it and took nothing.
    /// </summary>
    [Fact]
    public void E_on_the_keepers_axe_line_takes_the_axe_once_the_view_has_turned_to_it()
    {
        using var game = Game.New();
        new Story(game).Play(until: "MovePlayer");
        // Walked on towards the barrel, so that the axe lies well off the crosshair when she asks for it.
        game.WalkTo(game.Nearest<FreeResComponentMarker>().SceneObject, 3).UntilQuest("GetAxe");
        game.Until(game.IsOpen<ModernDialogWindowManager>, 8, "her first line");
        for (var line = 0; line < 5 && !game.Reads("Take that axe"); line++)
            game.Wait(1).Press(Key.Space).Wait(1);

        game.Press(Key.E);

        Assert.True(game.Within(5, () => game.Carried("BigAxe") == 1), "E closed her line and took nothing");
    }

    /// <summary>
    /// The axe taken, the view that the quest turned down onto it rises again to the height the player had it at: it
    /// stayed on the sand at the axe's spot, and seemed to have sunk by itself.
    /// </summary>
    [Fact]
    public void The_axe_taken_the_view_turned_down_onto_it_rises_again()
    {
        using var game = Game.New();
        new Story(game).Play(until: "MovePlayer");
        game.WalkTo(game.Nearest<FreeResComponentMarker>().SceneObject, 3).UntilQuest("GetAxe");
        game.Until(game.IsOpen<ModernDialogWindowManager>, 8, "her first line");
        for (var line = 0; line < 5 && !game.Reads("Take that axe"); line++)
            game.Wait(1).Press(Key.Space).Wait(1);
        var aimed = Pitch(game.Body.CameraForward);

        game.Press(Key.E).Until(() => game.Carried("BigAxe") == 1, 5).Wait(1.5);

        var after = Pitch(game.Body.CameraForward);
        Assert.True(MathF.Abs(after - aimed) < 5, $"the view stayed at {after:0}°, the player had it at {aimed:0}°");
    }

    [Fact]
    public void Walking_up_to_the_axe_to_take_it_keeps_the_view_where_the_player_aimed_it()
    {
        using var game = Game.New();
        new Story(game).Play(until: "MovePlayer").Hold(Key.S, 2).UntilQuest("GetAxe").SkipDialogs().Wait(2);
        var axe = game.Nearest<FreeResComponentMarker>().SceneObject;
        var pitch = Pitch(game.AimAt(axe).Body.CameraForward);
        Assert.True(Vector3.Distance(game.Body.Position, axe.Transform.Position) > 2.5f);

        game.Press(Key.E).Until(() => game.Carried("BigAxe") == 1, 10).Wait(1);

        var after = Pitch(game.Body.CameraForward);
        Assert.True(MathF.Abs(after - pitch) < 3, $"the view pitched from {pitch:0}° to {after:0}°");
    }

    /// <summary>
    /// Before the escape from the crash site plays, the view turns to where it is staged: that place lies on the sand
    /// under the lever, and the player, on the deck above it, came back from the cut-scene looking down at the boards
    /// while the Keeper spoke.
    /// </summary>
    [Fact]
    public void After_the_escape_from_the_crash_site_the_view_is_level_as_the_keeper_speaks()
    {
        using var game = Game.New();
        new Story(game).Play(until: "FlyAway");
        // Pulled as a player does, with the crosshair on the lever, low on the deck.
        var lever = game.Nearest<AbstractSwitcher>(one => one.Type == TypeSwitchers.Burner).SceneObject;
        game.WalkTo(lever, 1.1f).AimAt(lever).Wait(0.3).Press(Key.E);
        game.Until(() => SceneObject.FindAll<TimelinePlayer>().Any(scene => scene.IsPlaying), 30)
            .Until(() => !SceneObject.FindAll<TimelinePlayer>().Any(scene => scene.IsPlaying), 30)
            .Until(() => game.IsOpen<ModernDialogWindowManager>(), 20);

        var pitch = Pitch(game.Body.CameraForward);
        Assert.True(MathF.Abs(pitch) < 15, $"the view came back pitched {pitch:0}°");
    }

    private static float Pitch(Vector3 forward) =>
        float.RadiansToDegrees(MathF.Asin(Math.Clamp(Vector3.Normalize(forward).Y, -1, 1)));

    [Fact]
    public void The_pointer_to_a_crate_out_of_sight_stands_near_the_edge_it_lies_beyond_and_clear_of_the_hud()
    {
        using var game = new Story(Game.New()).Play(until: "GetDropStart_Loc").SkipDialogs().Wait(1);
        var crate = game.Nearest<HelpTutorialDropContainers>().Transform.Position;
        var centre = new Vector2(Screen.Width, Screen.Height) / 2;
        foreach (var (turn, side) in new[] { (90f, -1), (180f, 0), (-90f, 1) })
        {
            var eye = game.Body.CameraPosition;
            var away = Vector3.Transform(
                crate - eye with { Y = eye.Y },
                Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(turn), 0, 0)
            );
            game.AimAt(eye + away with { Y = 0 }).Wait(0.5);

            var arrow = game.Widget<Image>("QuestPointer").ScreenRect;
            var offset = arrow.Center - centre;
            Assert.False(HudDock.Placed().Any(panel => panel.Overlaps(arrow)), $"the arrow at {arrow} lies on the HUD");
            Assert.True(offset.Length() > Screen.Height * 0.3f, $"the arrow is {offset} from the middle");
            if (side != 0)
                Assert.Equal(side, MathF.Sign(offset.X));
            else
                Assert.True(offset.Y < 0, "a crate behind is pointed at below the crosshair");
        }
    }

    [Fact]
    public void A_dialog_read_to_its_end_is_not_played_again_when_the_game_is_resumed_and_one_cut_short_is()
    {
        using var game = new Story(Game.New()).Play(until: "GetDropStart_Loc").SkipDialogs().BackToHud();
        var heard = game.Get<IDataService>().GetList<string>(ModernDialogListener.HeardKey);

        game.Restart();
        Assert.False(
            game.Within(10, game.IsOpen<ModernDialogWindowManager>),
            "the dialog read to its end played again"
        );
        Assert.True(QuestsChecker.IsQuestRun("GetDropStart_Loc"));

        // As if the game had stopped with the crash site's dialog still open: it has not been heard, so it opens again.
        game.Restart(editSave: data =>
            data.SetList(ModernDialogListener.HeardKey, heard!.FindAll(uid => uid != "AfterFight"))
        );
        Assert.True(game.Within(10, game.IsOpen<ModernDialogWindowManager>), "the dialog cut short was lost");
    }

    [Fact]
    public void In_the_gully_the_map_key_says_the_map_is_not_here_and_the_keeper_talks_above_the_belt()
    {
        using var game = Game.New();
        var story = new Story(game);
        story.Play(until: "MoveToPoint").Interrupted = null;
        game.WalkTo(game.Thing("Fight").Transform.Position, 1)
            .Until(() => game.IsOpen<ModernDialogWindowManager>(), 20)
            .Wait(1);
        var (box, belt) = (game.Widget<Widget>("DialogBox").ScreenRect, game.Widget<Widget>("HudBelt").ScreenRect);
        Assert.False(box.Overlaps(belt), $"the dialog {box} covers the belt {belt}");

        game.SkipDialogs().BackToHud().Press(Key.M).Wait(0.5);
        Assert.True(game.ReadsKey("Hud.LockedMap"));
    }

    [Fact]
    public void The_gullys_signs_keep_off_the_hud_and_off_one_another_wherever_the_player_looks()
    {
        using var game = new Story(Game.New()).Play(until: "TutorialCollectResources").SkipDialogs().Wait(1);
        game.Teleport(new Vector3(0, 2, 12));
        var seen = 0;
        for (var yaw = -50; yaw <= 50; yaw += 10)
        for (var lift = -4f; lift <= 10; lift += 7)
        {
            var way = Vector3.Transform(
                Vector3.UnitZ * 18,
                Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(yaw), 0, 0)
            );
            game.AimAt(game.Body.CameraPosition + way + Vector3.UnitY * lift).Step(2);
            var signs = InterfaceSystem
                .Current.ShownWidgets()
                .OfType<TextMarkerComponent>()
                .Where(sign => sign.Alpha > 0.5f)
                .Select(sign => sign.ScreenRect)
                .Where(rect => rect.Width > 0)
                .ToList();
            seen += signs.Count;
            var panels = HudDock.Placed();
            foreach (var (sign, i) in signs.Select((sign, i) => (sign, i)))
            {
                Assert.False(
                    panels.Any(sign.Overlaps),
                    $"a sign at {sign} lies under the HUD at {panels.Find(sign.Overlaps)}, looking {yaw} degrees round; offsets {string.Join(",", InterfaceSystem.Current.ShownWidgets().OfType<TextMarkerComponent>().Select(s => s.ScreenOffset))}"
                );
                Assert.False(signs.Skip(i + 1).Any(sign.Overlaps), $"two signs lie one on the other at {sign}");
            }
        }
        Assert.True(seen > 10, $"only {seen} signs were seen");
    }

    [Fact]
    public void Gathered_counts_outlive_a_restart_and_no_cut_scene_is_repeated()
    {
        using var game = new Story(Game.New()).Play(until: "TutorialCollectResources");
        var bush = game.Nearest<ResComponentMarker>(resource => resource.Uid == "FiberBush").SceneObject;
        game.SkipDialogs().WalkTo(bush).AimAt(bush).Act().Until(() => game.Carried("Fiber") > 0).Wait(2);
        var gathered = game.Carried("Fiber");

        game.Restart().SkipDialogs();

        Assert.False(game.Within(3, () => SceneObject.FindAll<TimelinePlayer>().Any(scene => scene.IsPlaying)));
        Assert.Equal(gathered, game.Carried("Fiber"));
        Assert.True(game.Reads($"{gathered}/6") && game.Reads("0/4"));
    }

    /// <summary>
    /// Once the wreck is mended the task is to climb aboard and pull its lever, and the view turns to the lever; a player
    /// who handed the materials in from the far side of the wreck was set down beside the raft facing away from it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_wreck_is_mended_the_player_faces_its_lever(bool fromTheFarSide)
    {
        using var game = Game.New();
        new Story(game).Play(until: "RepairRaft");
        game.SkipDialogs().BackToHud();
        var mark = game.Nearest<InteractionObjectComponent>(one =>
            one.Uid == "LocStartDestroyedRaft"
        ).Transform.Position;
        var wreck = game.Nearest<DestroyedRaftBuildingComponent>().Transform.Position;
        var far = wreck + Vector3.Normalize((wreck - mark) with { Y = 0 }) * 3.5f;
        game.WalkTo(fromTheFarSide ? far : mark, 1.5f).AimAt(wreck + Vector3.UnitY).Wait(0.5);
        game.Get<StatisticsAdd>().Fire("LocStartDestroyedRaft.click", 1);
        game.Click("Fill").Click("Done").UntilQuest("FlyAway", 10).Wait(8).SkipDialogs().BackToHud().Wait(3);
        var lever = game.Nearest<AbstractSwitcher>(one => one.Type == TypeSwitchers.Burner).SceneObject;

        var facing = Vector3.Dot(
            Vector3.Normalize(game.Body.CameraForward with { Y = 0 }),
            Vector3.Normalize((lever.Transform.Position - game.Body.CameraPosition) with { Y = 0 })
        );
        Assert.True(
            facing > 0.9f,
            $"the lever lies {float.RadiansToDegrees(MathF.Acos(facing)):0} degrees off the view"
        );
    }

    /// <summary>
    /// Standing against a marked crate, which fills the bottom of the view, with the crosshair on the sand a few steps past
    /// it, the key did nothing and said nothing, its sign showing no E: the lid's edge stood 20 degrees under the aim.
    /// </summary>
    [Fact]
    public void The_use_key_opens_a_marked_crate_the_player_stands_against_with_the_crosshair_on_the_sand_past_it()
    {
        using var game = new Story(Game.New()).Play(until: "GetDropStart_Loc").SkipDialogs().BackToHud();
        var crate = game.Nearest<DropContainerComponent>(found => found.Uid == "Tutorial_drop_loc_start_01");
        var at = crate.Transform.Position;
        game.Teleport(at + new Vector3(0, 0.3f, -0.8f)).Wait(0.5);

        game.AimAt(PlaceForMonster.GetPositionOnSand(at + new Vector3(0, 0, 5))).Wait(0.3).Press(Key.E).Wait(0.6);

        Assert.True(game.CanClick("CollectAll"), "the crate at the player's feet stayed shut");
    }

    /// <summary>
    /// Once the wreck is mended the ring before it is put out, and so is the sign that called the player to it: a dot
    /// wearing the key's E floated over the sand beside the raft, leading nowhere.
    /// </summary>
    [Fact]
    public void After_the_wreck_is_mended_no_sign_is_left_over_its_ring()
    {
        using var game = Game.New();
        new Story(game).Play(until: "RepairRaft");
        var ring = game.Nearest<InteractionObjectComponent>(one => one.Uid == "LocStartDestroyedRaft").SceneObject;
        Assert.Contains(ring, game.Wait(1).Get<SceneMarkerSystem>().ShownSigns().Select(sign => sign.Thing));

        new Story(game).Play(until: "FlyAway");
        game.SkipDialogs().BackToHud().Wait(4);
        var shown = game.Get<SceneMarkerSystem>().ShownSigns().Select(sign => sign.Thing).ToList();

        Assert.DoesNotContain(ring, shown);
    }

    /// <summary>
    /// Once the rain catcher is placed, the view turns to it for "look at the rain catcher and press E": turned to a
    /// point over its canopy, from beside it the crosshair stood on the sky and E did nothing.
    /// </summary>
    [Fact]
    public void After_the_rain_catcher_is_placed_the_view_turns_onto_it()
    {
        using var game = Game.New();
        new Story(game).Play(until: "MakeWater");
        game.SkipDialogs().BackToHud().Wait(3);
        var catcher = game.Get<QuestGuide>().FindStation("RainCatcher")!;

        var hit = Collisions.Raycast(Crosshair.Ray!.Value, out var seen, 6, LayerMask.Of("Station"), false);

        Assert.True(
            hit && seen.Transform.IsChildOf(catcher.Transform),
            $"the crosshair is not on the catcher; the view is pitched {float.RadiansToDegrees(MathF.Asin(game.Body.CameraForward.Y)):0} degrees"
        );
    }
}
