/*
 * Plays the game through raft flights, the helm, weather and time, and checks what the player
 * would meet. Journeys start a game, set the scene, let it run with waits and conditions, and then
 * read its live components; the game is disposed when the journey ends. Most flights build on two
 * helpers at work below: Aloft lights the burner and waits for cruising height, and AtTheHelm goes
 * on from there until the drive is on. SetStartPosition then puts the raft near the rock, palm or
 * open ground a journey needs. A condition passed to Until is often a check in itself, so several
 * journeys end on one.
 */
using Varkon.Journeys.Locations;

namespace Varkon.Journeys.Route;

/// <summary>
/// Start positions here rest on one convention: the raft flies along its own right side, so a
/// heading of 0 carries it towards +x and 180 towards -x. Changing a heading means moving the start
/// to the other side of whatever the raft is to meet.
/// </summary>
public sealed class FlightJourneys
{
    [Fact]
    public void The_tutorial_raft_cruises_for_ever_with_the_player_steady_on_it()
    {
        using var game = Game.StartAt("EatCanned").Hush().Wait(2);
        // The standing place is a local position, so the raft's own travel drops out of the
        // comparison at the end and only a slide across the deck counts.
        var (raft, standing) = (game.Get<FlyView>(), game.Body.LocalPosition);
        // The strip starts over far beyond the tutorial's flight; a short loop shows the same in less time.
        var strip = game.Get<LocationSettings>();
        strip.RegenerateTile = 20;
        // The raft's X starts over after this distance, the count of tiles times the size of one.
        var loop = strip.RegenerateTile * strip.CELL_SIZE;

        // Two waits are needed to see the jump back: first X comes within 100 of the loop's end,
        // then it reads under 100. The second alone could be met by a raft that has only just set
        // out.
        game.Until(() => raft.Position.X > loop - 100, 130).Until(() => raft.Position.X < 100, 30).Settle();

        Assert.True(raft.IsOnMaxAltitude);
        Assert.True(
            Vector3.Distance(standing, game.Body.LocalPosition) < 0.05f,
            $"Vector3.Distance(standing, game.Body.LocalPosition) is {Vector3.Distance(standing, game.Body.LocalPosition)}"
        );
    }

    [Fact]
    public void The_raft_climbs_flies_turns_and_lands()
    {
        using var game = AtTheHelm(SceneNames.RESOURCES);
        var raft = game.Get<FlyView>();
        // Only X and Z are replaced, so the raft keeps the cruising height it has already reached.
        game.Get<FlyManager>().SetStartPosition(raft.Position with { X = -130, Z = -110 }, 0f);
        var (from, yaw) = (raft.Position, raft.Angle);
        // The statistic is a running total, so it is read before the flight and compared as a
        // difference of one.
        var landings = Landings(game);
        Assert.True(game.Sees("FuelBar"));

        game.Hold(Key.A, 0.5).Wait(2).Press(Key.S).Until(() => !raft.IsFlightEnable);
        Assert.True(
            Vector3.Distance(from, raft.Position) > 10,
            $"Vector3.Distance(from, raft.Position) is {Vector3.Distance(from, raft.Position)}"
        );
        // Key A lowers the angle. The comparison is a plain one: from a yaw of 0 the raft must
        // read below -5, and an angle wrapped round to 350 would fail it.
        Assert.True(raft.Angle < yaw - 5, $"raft.Angle is {raft.Angle}, yaw - 5 is {yaw - 5}");

        // The helm's window has to be gone, leaving one window open, before the player can walk to
        // the burner's lever and use it.
        game.Press(Key.E)
            .Until(() => game.Windows.Count() == 1)
            .Use("BurnerSwitcher")
            .Until(() => FlyManager.IsOnSand, 40);
        Assert.False(game.Body.IsOutRaftNow);
        Assert.Equal(landings + 1, Landings(game));
    }

    private static double Landings(Game game) => game.Get<StatisticsManager>().GetLocalEntry("raft.landing").Total;

    [Fact]
    public void The_helms_buttons_are_docked_so_that_the_quests_pointer_keeps_off_them()
    {
        using var game = AtTheHelm(SceneNames.RESOURCES);
        var docked = HudDock.Placed();

        foreach (var button in new[] { "FlightButton", "LeaveHelm" })
        {
            var rect = game.Widget<Widget>(button).ScreenRect;
            // Overlap is enough here: a button that a docked panel covers only in part passes too.
            Assert.True(
                docked.Exists(panel => panel.Overlaps(rect)),
                $"{button} at {rect} is not among the docked panels"
            );
        }
    }

    [Fact]
    public void Back_from_the_options_the_helm_fades_in_again_with_its_drive_unchanged()
    {
        using var game = AtTheHelm(SceneNames.RESOURCES);
        var (raft, shading) = (game.Get<FlyView>(), game.Get<Shading>());
        // The shade of taking the helm must have cleared first, or the fade checked below could be
        // the old one still running. The helm counts as two windows, so more than two means that
        // the options are open.
        game.Until(() => !shading.Visible).Press(Key.O).Until(() => game.Windows.Count() > 2).Settle();
        Assert.True(raft.IsFlightEnable);

        game.Press(Key.Escape).Until(() => game.Windows.Count() == 2);
        // Read as soon as the options close, while the shade is still more than half dark; that
        // shows the view fading in from dark instead of simply appearing.
        Assert.True(shading.Visible && shading.Alpha > 0.5f, $"shading is {shading.Visible}, {shading.Alpha}");
        game.Until(() => !shading.Visible, 5);
        Assert.True(raft.IsFlightEnable);
    }

    [Theory]
    [InlineData(Key.J, nameof(Survival.Quests.ModernQuestsVarkonJournalManager))]
    [InlineData(Key.O, nameof(Survival.Hud.SurvivalPauseManager))]
    public void The_helms_journal_and_options_buttons_open_their_windows(Key key, string window)
    {
        using var game = AtTheHelm(SceneNames.RESOURCES);
        var shading = game.Get<Shading>();
        // The name is compared with the first window in the list, so a window that opens behind
        // another does not meet the condition.
        game.Until(() => !shading.Visible).Press(key).Until(() => game.Windows.First() == window);
    }

    [Fact]
    public void Fuel_and_charge_running_low_together_warn_of_the_fuel_first()
    {
        using var game = Aloft(SceneNames.RESOURCES);
        var burner = game.Get<BurnerManager>();
        List<string> alerts = [];
        // Subscribed before the fuel is touched, so that no alert is missed. Being declared after
        // the game, the subscription is disposed before it.
        using var listening = game.Get<AlertsShow>().Subscribe(alerts.Add);

        var (loaded, max) = (burner.GetCurrentFuel(), burner.GetMaxFuel());
        // Brings the fuel to about five percent of the maximum, whatever was loaded: with 40 of
        // 100 the sum is 5 - 40 = -35, and taking 35 percent off leaves 5.
        burner.AddPercentFuel((int)MathF.Round(5 - 100f * loaded / max));
        // Set with no wait after the fuel change, so the game finds both low when it next runs and
        // has to choose which to warn of first.
        FlightEnergySaver.FLY_ENERGY = 1;
        game.Wait(0.5);

        // The whole list is compared, so the order counts and a warning given twice fails as well.
        Assert.Equal(["Fuel.Finish", "Energy.Finish"], alerts.Where(alert => alert.EndsWith(".Finish")));
    }

    [Fact]
    public void At_the_helm_the_courier_stands_on_the_deck_facing_the_way_the_raft_flies()
    {
        using var game = AtTheHelm(SceneNames.RESOURCES);
        var raft = game.Get<FlyView>();
        var from = raft.Position;
        // The figure may appear a little after the drive comes on, so it is waited for before it
        // is read.
        var figure = game.Until(() => game.Get<HelmFigure>().Shown is not null).Get<HelmFigure>().Shown!;

        game.Wait(2);
        // The way is measured from two seconds of travel, not from the raft's own axes. Height is
        // dropped and the length made 1, so the dot product below is the cosine of the angle
        // between way and figure; 0.9 allows about 26 degrees.
        var way = Vector3.Normalize((raft.Position - from) with { Y = 0 });
        // The body's position is taken as its middle: at a height of 5 with a player 1.8 tall, the
        // feet are at 4.1.
        var feet = game.Body.Position.Y - game.Body.PlayerHeight / 2;
        var along = Vector3.Dot(way, Vector3.Normalize(figure.Transform.Forward with { Y = 0 }));
        Assert.True(along > 0.9f, $"along is {along}");
        Assert.Equal(feet, figure.Transform.Position.Y, 0.05f);

        game.Press(Key.E).Until(() => game.Windows.Count() == 1);
        Assert.Null(game.Get<HelmFigure>().Shown);
    }

    [Fact]
    public void At_the_helm_the_compass_and_the_quests_pointer_read_from_the_way_the_raft_flies()
    {
        // Starts from Aloft and not AtTheHelm, because the player's look has to be turned before
        // the helm is taken.
        using var game = Aloft(SceneNames.RESOURCES);
        var raft = game.Get<FlyView>();
        // The helm taken while looking across the deck, as a player coming round the wheel does.
        game.Face(game.Body.Position + raft.Transform.Forward * 10);
        // The drive is stopped again before the two marks are laid out, so that the raft does not
        // fly on past them while they are read.
        game.Use("FlightStartSwitcher").Until(() => raft.IsFlightEnable).Press(Key.S).Until(() => !raft.IsFlightEnable);
        // The raft flies along its right side, so its own forward points to the left of its way.
        var (ahead, aside) = (raft.Position + raft.Transform.Right * 40, raft.Position - raft.Transform.Forward * 40);

        var bearing = game.Get<CompassObjectsCollector>().GetAngle(ahead);
        Assert.True(
            MathF.Abs(bearing) < 5,
            $"a thing dead ahead of the raft stands {bearing} degrees round on the compass"
        );

        // The mark lies against the raft's forward, which is to the right of its way.
        game.Get<RoundPointerShow>().Fire(new SceneObject("Target").Placed(aside));
        var arrow = game.Wait(0.5).Widget<Image>("QuestPointer").Angle;
        // The angles are compared by their shortest difference, so an arrow reading 270 counts the
        // same as -90, which is a quarter turn to the right.
        Assert.True(
            MathF.Abs(Maths.DeltaAngle(arrow, -90)) < 5,
            $"the arrow to a thing on the raft's right points {arrow} degrees round"
        );
    }

    [Fact]
    public void The_helm_is_the_engine_s_wheel_which_lights_up_anywhere_on_its_rim()
    {
        using var game = Aloft(SceneNames.RESOURCES);
        var wheel = game.Thing("Helm");
        var look = wheel.GetInChildren<Renderer>()!;
        var rim = look.Bounds;

        game.WalkTo(wheel, 1.1f);
        // Two points six centimetres inside the top and the bottom of the wheel's bounds: for a
        // rim from 1.0 to 2.0 high, these are 1.94 and 1.06.
        foreach (
            var point in (Vector3[])
                [rim.Center with { Y = rim.Max.Y - 0.06f }, rim.Center with { Y = rim.Min.Y + 0.06f }]
        )
        {
            game.AimAt(point).Wait(0.3);
            Assert.NotNull(look.Overlay);
        }
        // The middle of the wheel must work too, and here the key is pressed, so the wait below
        // shows that this very thing starts the drive.
        game.AimAt(rim.Center).Wait(0.3).Press(Key.E);

        game.Until(() => game.Get<FlyView>().IsFlightEnable, 3);
    }

    [Fact]
    public void A_rock_ahead_brakes_the_raft_until_it_turns_away()
    {
        using var game = AtTheHelm(SceneNames.RESOURCES);
        var raft = game.Get<FlyView>();
        game.Get<FlyManager>().SetStartPosition(new(-60, raft.Position.Y, -60), new Vector3(-60, 0, -130));

        // The three are awaited in turn: the brake takes hold, the player is warned, and the speed
        // falls to nothing.
        game.Until(() => raft.IsObstacleStop)
            .Until(() => game.Alerts("AlertObstacle"), 2)
            .Until(() => raft.NormalizeCurrentSpeedX == 0);
        // Nothing switches the drive on again. It was never switched off, so once the turn has
        // cleared the rock the raft must gather speed by itself.
        game.Hold(Key.D, 5).Wait(1);

        Assert.True(raft.NormalizeCurrentSpeedX > 0, $"raft.NormalizeCurrentSpeedX is {raft.NormalizeCurrentSpeedX}");
        // Health shows that the raft braked and did not strike the rock.
        Assert.True(game.Vital("Health") > 50, $"health is {game.Vital("Health")}");
    }

    [Fact]
    public void With_its_burner_out_over_a_camp_the_raft_finds_a_landing_place()
    {
        using var game = Aloft("Loc_Oasis");
        var raft = game.Get<FlyView>();
        game.Get<FlyManager>().SetStartPosition(raft.Position with { X = 0, Z = -20 }, 0f);
        // The lever is tried first, and the raft must still be flying two seconds later. The
        // landing that follows therefore comes from the flag cleared below and not from the lever.
        game.Wait(0.5).Use("BurnerSwitcher").Wait(2);
        Assert.True(FlyManager.IsFly);

        // As when the fuel runs out; the lever refuses here.
        FlyManager.IsFly = false;
        game.Until(() => game.Alerts("Automatic.Landing")).Until(() => FlyManager.IsOnSand, 40);

        // Measured on the ground plane only, since the height of the landing does not matter. The
        // point is one of the two in this camp that the later landing journey also uses.
        Assert.True(
            Vector2.Distance(new(raft.Position.X, raft.Position.Z), new(0, -62)) < 1,
            $"Vector2.Distance(new(raft.Position.X, raft.Position.Z), new(0, -62)) is {Vector2.Distance(new(raft.Position.X, raft.Position.Z), new(0, -62))}"
        );
        Assert.False(game.Body.IsOutRaftNow);
    }

    [Fact]
    public void The_edge_warns_a_walker()
    {
        using var game = Outing.To("Loc_SaltFlats").StandAt(0, -155);

        // From z -155 the walker faces -z, so the walk leads straight out towards the edge.
        game.Face(new(0, 0, -200)).Hold(Key.W, 1.5);

        Assert.True(game.Alerts("WorldBorder"));
    }

    [Fact]
    public void Flying_across_the_edge_opens_the_map()
    {
        using var game = AtTheHelm("Loc_SaltFlats");

        // No key is pressed: the drive is already on, and the raft flies on until it crosses the
        // edge.
        game.Until(() => GlobalMapLoadSystem.IsMapNow, 60).Settle();

        Assert.DoesNotContain(nameof(FlightInterfaceManager), game.Windows);
        // The spot must be there and be marked. With no spot saved the expression is null, which
        // fails the assertion just as false does.
        Assert.True(game.Get<FlySaver>().Get("Loc_SaltFlats")?.DeleteMark);
    }

    /// <summary>
    /// The same camp appears with two different spots, so a raft that came down on one fixed
    /// landing whatever the saved spot was would fail a row.
    /// </summary>
    [Theory]
    [InlineData("Loc_Oasis", 0, -62)]
    [InlineData("Loc_Oasis", 64, 20)]
    [InlineData(SceneNames.BASE, 0, 0)]
    public void A_raft_that_left_flying_lands_at_the_next_place(string next, float x, float z)
    {
        using var game = AtTheHelm("Loc_SaltFlats");
        game.Until(() => GlobalMapLoadSystem.IsMapNow, 60).Settle();
        // A spot voided at the border brings the raft down on the landing nearest it, rather than on one by chance.
        game.Get<FlySaver>().Set(next, new(x, 0, z), 0);
        // Deleting comes after setting, so that the spot ends up voided but still tells where the
        // raft was; the other way round would leave it standing.
        game.Get<FlySaver>().Delete(next);

        game.Get<GlobalMapExitSystem>().ExitTo(next);
        // The load is waited for before the landing, because IsOnSand is read from the type and
        // not from the raft of the new place.
        game.Until(() => SceneManager.IsLoaded(next), 30).Settle().Until(() => FlyManager.IsOnSand, 30);

        Assert.False(FlyManager.IsFly || game.Get<FlyView>().IsOnMaxAltitude);
        Assert.False(game.Body.IsOutRaftNow);
        // Fetched only now, after the change of place, so that the position is that of the raft
        // which landed here.
        var raft = game.Get<FlyView>().Position;
        Assert.True(Vector2.Distance(new(raft.X, raft.Z), new(x, z)) < 1, $"the raft is at {raft}");
    }

    [Fact]
    public void The_raft_brakes_before_a_mesa()
    {
        using var game = AtTheHelm(SceneNames.RESOURCES);
        var raft = game.Get<FlyView>();
        game.Get<FlyManager>().SetStartPosition(raft.Position with { X = 70, Z = 30 }, 0f);

        game.Until(() => raft.IsObstacleStop, 40).Wait(5);

        // Starting from x 70, the lower bound shows that the raft did fly towards the mesa, and
        // the upper one that it did not go on through it.
        Assert.InRange(raft.Position.X, 80, 170);
        Assert.True(raft.IsOnMaxAltitude);
        Assert.True(game.Vital("Health") > 0, $"health is {game.Vital("Health")}");
    }

    /// <summary>
    /// Stopped at full ahead, the raft comes to rest within ten metres, so that a player who stops at a mark stays by it:
    /// it ran on for 16 m, and with a faster flight's skill over 20, past the crates it was stopped for.
    /// </summary>
    [Fact]
    public void A_raft_stopped_at_full_ahead_comes_to_rest_within_ten_metres()
    {
        using var game = AtTheHelm(SceneNames.RESOURCES);
        var raft = game.Get<FlyView>();
        game.Get<FlyManager>().SetStartPosition(raft.Position with { X = -130, Z = -110 }, 0f);
        // A normalized speed of 1 is full ahead. Stopping any earlier would measure too short a
        // run.
        game.Until(() => raft.NormalizeCurrentSpeedX >= 1, 10);
        var stopped = raft.Position;

        game.Press(Key.S).Until(() => !raft.IsFlightEnable, 10);

        var ran = Vector3.Distance(stopped, raft.Position);
        Assert.True(ran < 10, $"the raft ran on {ran:0.0} m");
    }

    /// <summary>
    /// A raft stopped with the go button that meets a rock while it slows down stays stopped once it is turned away:
    /// clearing the stop before the rock set it off again at full speed, some 60 m in 10 s.
    /// </summary>
    [Fact]
    public void A_raft_stopped_as_it_nears_a_rock_stays_stopped_when_turned_away()
    {
        using var game = AtTheHelm(SceneNames.RESOURCES);
        var raft = game.Get<FlyView>();
        // The mesa east of here stops a raft at full ahead from x 117; one stopped at x 111 still runs on into it.
        game.Get<FlyManager>().SetStartPosition(raft.Position with { X = 70, Z = 30 }, 0f);
        // Key S must be pressed before the brake takes hold, so the mark of 111 has to stay short
        // of 117. Waiting for the brake then proves that the stopping raft did meet the mesa.
        game.Until(() => raft.Position.X > 111, 20).Press(Key.S).Until(() => raft.IsObstacleStop, 10);
        game.Until(() => raft.NormalizeCurrentSpeedX == 0, 10);
        var rest = raft.Position;

        game.Hold(Key.D, 5).Wait(5);

        // The turn must have cleared the brake; otherwise the raft would be standing still because
        // of the rock, and the checks below would prove nothing.
        Assert.False(raft.IsObstacleStop);
        Assert.Equal(0, raft.NormalizeCurrentSpeedX);
        Assert.True(
            Vector3.Distance(rest, raft.Position) < 1,
            $"the raft ran on {Vector3.Distance(rest, raft.Position)} m by itself"
        );
        // The key's label offers to go, so the helm too takes the raft as stopped.
        Assert.True(game.ReadsKey("Flight.Go"));
    }

    /// <summary>
    /// Low in its climb, with the drive on, the raft brakes before a rock lower than its cruising height: it flew
    /// through the land's rocks below 16 m.
    /// </summary>
    [Fact]
    public void Low_in_its_climb_the_raft_brakes_before_a_rock_lower_than_its_cruising_height()
    {
        using var game = AtTheHelm(SceneNames.RESOURCES);
        var raft = game.Get<FlyView>();
        // A rock of the land 13.5 m high, whose middle stands at (29, -36); the raft comes at it from the east.
        var rock = SceneObject
            .FindAll<Collider>()
            .Where(found => found.SceneObject.Name == "Solid" && !found.IsTrigger)
            .Select(found => found.Bounds)
            .Single(bounds => bounds.Contains(new(29, 6, -36)));
        // Guards what the journey rests on: the rock must reach above the start height of 8, yet
        // stay below the 16 of cruising flight.
        Assert.InRange(rock.Max.Y, 10, 16);
        // Forty metres east of the rock's edge, heading west, and low enough to hit it.
        game.Get<FlyManager>().SetStartPosition(new(rock.Max.X + 40, 8, -36), 180f);

        game.Until(
            () =>
            {
                // Checked each time the condition is tried, so a raft that passes through the rock
                // and stops beyond it is caught on the way.
                Assert.False(rock.Contains(raft.Position), $"the raft flew into the rock at {raft.Position}");
                return raft.IsObstacleStop && raft.NormalizeCurrentSpeedX == 0;
            },
            20
        );

        Assert.True(
            raft.Position.X > rock.Max.X,
            $"the raft stopped at {raft.Position}, past the rock's edge {rock.Max.X}"
        );
    }

    /// <summary>
    /// A quest's turn to the next task waits while the player is at the helm, whose view the raft's camera is: made
    /// there, it turned the body alone, and the quest's arrow read "ahead" of a mark behind the raft's bow.
    /// </summary>
    [Fact]
    public void A_quests_turn_waits_for_the_player_to_leave_the_helm()
    {
        using var game = AtTheHelm(SceneNames.RESOURCES);
        var camera = SceneObject.FindWithTag(FlyCameraManager.Tag)!.Transform;
        // Drops the height and makes the length 1, so that the dot products below compare headings
        // only, whatever the pitch of the view.
        static Vector3 Flat(Vector3 way) => Vector3.Normalize(way with { Y = 0 });
        // A hundred metres straight behind the helm's view, so that a turn made too early would
        // swing the body right round.
        var mark = game.Body.CameraPosition - Flat(camera.Forward) * 100;

        game.Get<QuestGuide>().TurnTo(mark, 0.4f);
        // Longer than the 0.4 given to the turn, so a turn that was not held back would show by
        // now.
        game.Wait(1);

        Assert.True(
            Vector3.Dot(Flat(game.Body.CameraForward), Flat(camera.Forward)) > 0.99f,
            "the body turned away from the way the helm's view looks"
        );
        // Once the helm's window has closed, the held turn gets time to run before the view is
        // read.
        game.Press(Key.E).Until(() => !game.IsOpen<FlightInterfaceManager>(), 3).Wait(1.5);
        // The direction is worked out afresh from where the player now stands. A cosine of 0.95
        // allows about 18 degrees.
        Assert.True(
            Vector3.Dot(Flat(game.Body.CameraForward), Flat(mark - game.Body.CameraPosition)) > 0.95f,
            "off the helm the view did not turn to the mark"
        );
    }

    /// <summary>
    /// A look round from the helm stops at its limit, holds while the player waits less than the set time, and then
    /// glides back to the raft's heading, to exactly where it started.
    /// </summary>
    [Fact]
    public void A_look_round_from_the_helm_stops_at_its_limit_and_glides_back_when_left_alone()
    {
        using var game = AtTheHelm(SceneNames.RESOURCES);
        var camera = SceneObject.FindWithTag(FlyCameraManager.Tag)!.Transform;
        var (start, settings) = (camera.LocalEulerAngles, FlyView.Settings);
        // The signed shortest turn from the start: with a start of 350 and a view at 10 it gives
        // 20, not -340.
        float Yaw() => Maths.DeltaAngle(start.Y, camera.LocalEulerAngles.Y);

        // A keen pointer, so that one drag across the screen turns the view past its limit.
        game.Get<FlightInterfaceView>().Touchpad.SetSence(0.2f);
        game.Drag(new Vector2(200, 560), new Vector2(1100, 560));
        // Only the size of the turn is compared, so it does not matter to which side the drag
        // turns the view.
        Assert.Equal(settings.MaxCameraRotateY, MathF.Abs(Yaw()), 0.01f);
        // Half the set time is still too short for the return, so the view must not have moved.
        game.Wait(settings.TimeAfterReturnCameraRotate * 0.5);
        Assert.Equal(settings.MaxCameraRotateY, MathF.Abs(Yaw()), 0.01f);

        // The wait before the return has to pass first, and the ten on top leave room for the
        // glide. The comparison with 0 is exact, so a view that stops just short fails.
        game.Until(() => Yaw() == 0, settings.TimeAfterReturnCameraRotate + 10);
        // All three angles are compared, so a pitch left over from the drag fails as well.
        Assert.Equal(start, camera.LocalEulerAngles);
    }

    /// <summary>
    /// The camera behind the raft keeps out of a rock the raft passes: it stood 11 m behind the raft whatever lay
    /// there, and a pillar beside the way filled the screen from inside.
    /// </summary>
    [Fact]
    public void The_camera_behind_the_raft_keeps_out_of_a_rock_it_would_stand_in()
    {
        using var game = AtTheHelm(SceneNames.RESOURCES);
        var raft = game.Get<FlyView>();
        var rock = SceneObject
            .FindAll<Collider>()
            .Where(found => found.SceneObject.Name == "Solid" && !found.IsTrigger)
            .Single(found => found.Bounds.Contains(new(29, 6, -36)));
        var camera = SceneObject.FindWithTag(FlyCameraManager.Tag)!.Transform;
        // With the raft heading along +x, its camera stands at its own offset from it: put that in the rock.
        game.Get<FlyManager>().SetStartPosition(new Vector3(29, 8, -36) - camera.LocalPosition, 0f);
        // A few steps let the camera find its place before the raft has flown far from the chosen
        // spot.
        game.Step(3);

        // Guards the setting: the raft has to be clear of the rock, so that only its camera would
        // stand inside.
        Assert.False(raft.Position.X < rock.Bounds.Max.X, $"the raft itself stands in the rock at {raft.Position}");
        Assert.DoesNotContain(rock, Collisions.OverlapSphere(camera.Position, 0.3f, triggers: false));
        // Keeping out of the rock must not be done by drawing the camera right in to the raft.
        Assert.True(
            Vector3.Distance(camera.Position, raft.Position) > 2,
            $"the camera came in to {Vector3.Distance(camera.Position, raft.Position):0.0} m"
        );
    }

    /// <summary>A raft flying low into a palm's crown crushes the palm: it flew through every crown above 3.5 m.</summary>
    [Fact]
    public void A_raft_flying_low_into_a_palm_s_crown_crushes_the_palm()
    {
        using var game = AtTheHelm(SceneNames.RESOURCES);
        var raft = game.Get<FlyView>();
        // A palm with no rock in the way of a raft coming at it from the east, which the raft would brake for first.
        var rocks = SceneObject
            .FindAll<Collider>()
            .Where(found => found.SceneObject.Tag == "Rock")
            .Select(found => found.Bounds)
            .ToList();
        // A rock is out of the way if it ends over 45 m west of the palm, begins over 15 m east of
        // it, or lies far enough aside. For a rock 5 deep each way from its centre, aside means
        // over 17 m: a centre 20 m off passes, one 15 m off does not. "is var at" fits any
        // position and only names it; First throws if no palm qualifies.
        var palm = SceneObject
            .FindAll<ResComponentMarker>()
            .Where(found => found.Uid == "PalmTree")
            .Select(found => found.SceneObject)
            .First(found =>
                found.Transform.Position is var at
                && rocks.TrueForAll(rock =>
                    rock.Max.X < at.X - 45
                    || rock.Min.X > at.X + 15
                    || MathF.Abs(rock.Center.Z - at.Z) > rock.Extents.Z + 12
                )
            );
        // The palm may be drawn in several parts, so the crown is the highest top among them.
        var crown = palm.GetAllInChildren<MeshRenderer>().Select(renderer => renderer.Bounds.Max.Y).Max();
        var foot = palm.Transform.Position;
        // The raft starts a metre under the crown, so a palm lower than this would not put the
        // deck well above the trunk's 3.5 m.
        Assert.True(crown > foot.Y + 6, $"the palm stands only {crown - foot.Y:0.0} m tall");
        // The deck a metre under the crown, its underside well above the old trunk's 3.5 m.
        game.Get<FlyManager>().SetStartPosition(foot with { X = foot.X + 8, Y = crown - 1 }, 180f);

        game.Wait(3);

        // Checked before the palm, so that a raft which stopped short is reported as such and not
        // as one that spared the palm.
        Assert.True(
            raft.Position.X < foot.X,
            $"the raft stopped at {raft.Position}, short of the palm at {foot} (drive {raft.IsFlightEnable}, brake {raft.IsObstacleStop}, speed {raft.NormalizeCurrentSpeedX}, health {game.Vital("Health")})"
        );
        Assert.True(palm.IsDestroyed, $"the raft flew through the palm's crown at {foot} and left it standing");
    }

    [Fact]
    public void Hitting_a_rock_throws_the_raft_back_and_kills_its_rider()
    {
        using var game = Aloft(SceneNames.RESOURCES);
        var raft = game.Get<FlyView>();
        var x = 100f;

        // Each try sets the raft 0.2 further east, pushing it into the mesa although the drive is
        // off. Health is looked at before the move, so once the rider is dead x stays at the last
        // spot set.
        game.Until(
            () =>
            {
                if (game.Vital("Health") <= 0)
                    return true;
                game.Get<FlyManager>().SetStartPosition(raft.Position with { X = x += 0.2f, Z = 30 }, 0f);
                return false;
            },
            20
        );

        // The raft must end over 10 m behind the spot where it was last put, which only a throw
        // backwards can bring about.
        Assert.True(raft.Position.X < x - 10, $"raft.Position.X is {raft.Position.X}, x - 10 is {x - 10}");
    }

    [Fact]
    public void A_raft_left_in_the_air_is_on_the_ground_after_a_restart()
    {
        using var game = Aloft("Loc_Oasis").Wait(4);

        game.Restart().Wait(2);

        Assert.True(game.Get<FlyView>().Position.Y < 10, $"the raft is at {game.Get<FlyView>().Position}");
        Assert.False(game.Body.IsOutRaftNow);
    }

    [Fact]
    public void Night_outlasts_a_restart_and_rain_comes_and_goes()
    {
        using var game = Outing.To(SceneNames.BASE);
        // The observer is fetched anew at each call, so the same function can be used on both
        // sides of the restart.
        bool IsNight() => game.Get<ObserverManager>().GetObserver<DayState>(Sun.DayUid).Value == DayState.Night;
        game.Get<WorldTimeManager>().AddDay(0.62f);
        game.Until(IsNight).Wait(2).Restart();
        Assert.True(IsNight());

        // Fetched after the restart, so that these are the clouds of the running game.
        var clouds = game.Nearest<Clouds>();
        game.Get<WorldTimeManager>().AddDay(6);
        // The clouds report rain before there is a storm, so the two are awaited one after the
        // other.
        game.Until(clouds.IsRain, 80).Until(() => clouds.Storm is not null, 30);
        // The day's end came while the clouds still gathered and was ignored: the rain lasts until the end of the
        // next rainy day, one to four days on.
        game.Get<WorldTimeManager>().AddDay(5);
        game.Until(() => !clouds.IsRain(), 80);
    }

    [Fact]
    public void A_new_minute_is_heard_with_its_own_hour()
    {
        using var game = Outing.To(SceneNames.BASE);
        var observers = game.Get<ObserverManager>();
        var hour = observers.GetObserver<int>("Hour");
        List<(int Hour, int Minute)> heard = [];
        // Pairs the minute with the hour as it stands at that very moment, which is what a
        // listener to the minutes would read.
        void OnMinute(int minute) => heard.Add((hour.Value, minute));
        observers.GetObserver<int>("Minute").Update += OnMinute;

        // The hours heard must not run past midnight: 23:59 counts as 1439 and 0:00 as 0, which
        // would break the order checked below.
        game.Get<WorldTimeManager>().AddDay(0.25f);
        // More than three different hours means at least three changes of the hour, which is where
        // a wrong order would show.
        game.Until(() => heard.Select(time => time.Hour).Distinct().Count() > 3, 30);
        observers.GetObserver<int>("Minute").Update -= OnMinute;

        // After 10:59, or 659, comes 11:00, or 660. Were the minute announced before its hour, it
        // would be heard as 10:00, or 600, and the list would no longer be in order.
        var minutes = heard.ConvertAll(time => time.Hour * 60 + time.Minute);
        Assert.Equal(minutes.Order(), minutes);
    }

    [Fact]
    public void The_clouds_take_the_night_colour_at_nightfall_and_keep_their_colours_while_a_storm_gathers()
    {
        using var game = Outing.To(SceneNames.BASE);
        var clouds = game.Nearest<Clouds>();
        bool IsNight() => game.Get<ObserverManager>().GetObserver<DayState>(Sun.DayUid).Value == DayState.Night;
        // No cloud may have the night colour yet, or the check after nightfall would prove
        // nothing.
        Assert.All(clouds.Tints, tint => Assert.NotEqual(clouds.NightColor, tint));

        game.Get<WorldTimeManager>().AddDay(0.62f);
        game.Until(IsNight).Step(2);
        Assert.All(clouds.Tints, tint => Assert.Equal(clouds.NightColor, tint));

        // The storm is called up while it is still night, so the colours to be kept are the
        // night's, and daybreak must not change them.
        clouds.ShowRainClouds(true, Clouds.UsualIntensity);
        game.Get<WorldTimeManager>().AddDay(0.5f);
        game.Until(() => !IsNight()).Step(2);
        Assert.All(clouds.Tints, tint => Assert.Equal(clouds.NightColor, tint));
    }

    [Fact]
    public void Lightning_shows_a_bolt_only_while_it_flashes()
    {
        using var game = Outing.To(SceneNames.BASE);
        game.Nearest<Clouds>().ShowRainClouds(true, Clouds.UsualIntensity);
        var rain = game.Until(() => SceneObject.FindAny<Rain>() is not null, 30).Nearest<Rain>();
        // False both when there is no bolt at all and when there is one that is switched off.
        bool BoltShown() => rain.SceneObject.Find("Lightning") is { IsActive: true };

        game.Until(() => rain.IsFlashing, 30);
        Assert.True(BoltShown());
        game.Until(() => !rain.IsFlashing, 1);
        Assert.False(BoltShown());

        // Once the rain starts to clear its lightning is over, even in the middle of a flash, though the drops fall on.
        game.Until(() => rain.IsFlashing, 30).Nearest<Clouds>().ShowRainClouds(false, Clouds.UsualIntensity);
        game.Step(2);
        // The drops are still active here, so the bolt is gone because the lightning ended and not
        // because the whole rain was switched off.
        Assert.Equal((false, false, true), (rain.IsFlashing, BoltShown(), rain.SceneObject.IsActive));
    }

    [Fact]
    public void A_clearing_rain_is_a_drizzle_and_an_end_without_a_rain_still_waits_out_the_clearing()
    {
        using var game = Outing.To(SceneNames.BASE);
        var clouds = game.Nearest<Clouds>();
        List<string> heard = [];
        game.Get<CharacteristicChanged>()
            .Listen(change =>
            {
                // Other changes come through the same channel; only those of the rain are kept.
                if (change.StartsWith("Rain."))
                    heard.Add(change);
            });

        clouds.ShowRainClouds(true, Clouds.UsualIntensity);
        var rain = game.Until(() => clouds.Storm is not null, 30).Nearest<Rain>();
        // The rain may have several emitters, and the strongest one stands for it.
        float Drops() => rain.SceneObject.GetAllInChildren<ParticleEmitter>().Max(emitter => emitter.Rate);
        Assert.Equal(2500, Drops(), 1);

        clouds.ShowRainClouds(false, Clouds.UsualIntensity);
        game.Step(2);
        // Clearing cuts the rate from 2500 to 50 at once, within two steps, and does not end the
        // rain outright.
        Assert.Equal(50, Drops(), 1);
        game.Until(() => !clouds.IsEndRain(), 30);
        Assert.Equal(["Rain.on", "Rain.off"], heard);

        // Ended a second time with no rain begun in between.
        clouds.ShowRainClouds(false, Clouds.UsualIntensity);
        game.Wait(10);
        // Ten seconds on, the clearing still runs and no third change has been heard; the second
        // "Rain.off" comes only when it is over.
        Assert.Equal((true, 2), (clouds.IsEndRain(), heard.Count));
        game.Until(() => !clouds.IsEndRain(), 10);
        Assert.Equal(["Rain.on", "Rain.off", "Rain.off"], heard);
        Assert.Equal(0, clouds.Overcast);
    }

    [Fact]
    public void On_the_base_the_burner_opens_the_map()
    {
        using var game = Outing.To(SceneNames.BASE);

        game.Use("BurnerSwitcher").Until(() => GlobalMapLoadSystem.IsMapNow).Settle();

        // The map must take the place of the base and not merely open over it.
        Assert.False(SceneManager.IsLoaded(SceneNames.BASE));
    }

    /// <summary>
    /// Gives back a game with the raft at cruising height and the drive still off; the caller has
    /// to dispose it. The logs are filled in and lit before the lever is used, since the raft
    /// climbs on a burning burner.
    /// </summary>
    private static Game Aloft(string place)
    {
        var game = Outing.To(place).Give("Log", 5);
        game.Use("Burner").Click("Fill").Click("Burn").Hush().Wait(1.5).Use("BurnerSwitcher");
        return game.Until(() => game.Get<FlyView>().IsOnMaxAltitude);
    }

    [Fact]
    public void The_player_reaching_the_edge_before_the_raft_leaves_the_raft_s_spot_standing()
    {
        using var game = AtTheHelm("Loc_SaltFlats");
        // There must be a saved spot before the edge is reached, or there would be nothing to
        // leave standing.
        game.Until(() => FlyManager.IsFly).Until(() => game.Get<FlySaver>().Get("Loc_SaltFlats") is not null, 10);

        List<bool> helm = [];
        game.Get<FlightInterfaceEnable>().Listen(helm.Add);
        game.Get<WorldBorderReached>().Fire(true);
        // The helm must be closed at once, with no wait, and only once.
        Assert.Equal([false], helm);
        game.Until(() => GlobalMapLoadSystem.IsMapNow, 30).Settle();

        // The spot must exist with its mark unset: with no spot the value is null, which fails
        // here too. When the raft itself crosses the edge, the mark is set.
        Assert.False(game.Get<FlySaver>().Get("Loc_SaltFlats")?.DeleteMark);
    }

    /// <summary>
    /// Goes on from Aloft to the helm and returns once the drive is on, so the raft is already
    /// moving when the caller gets the game.
    /// </summary>
    private static Game AtTheHelm(string place)
    {
        var game = Aloft(place).Use("FlightStartSwitcher");
        return game.Until(() => game.Get<FlyView>().IsFlightEnable);
    }

    [Fact]
    public void A_part_built_out_at_the_side_widens_the_lookout_for_rocks_at_once()
    {
        using var game = Game.StartAt("EatCanned").Hush().Wait(2);
        var lookout = game.Get<FlyView>().SceneObject.GetInChildren<CheckObstacle>()!.SceneObject;
        // Measured along z, because the raft flies along x and its width lies across that. It is
        // read anew at each call, so the same function serves before and after the building.
        float Width() => lookout.Get<BoxCollider>()!.Size.Z;
        var before = Width();
        var floor = game.Get<NewConstructions>()._list.First(row => row.Type == NewConstructionTypes.Floor);

        // Thirty out along z, which is to the raft's side.
        game.Get<INewBuild>().Build(new NewBuildValue { Uid = floor.Uid, Position = new(0, 0, 30) });
        game.Step(2);

        Assert.True(Width() > before + 20, $"{before} wide before, {Width()} after");
    }

    /// <summary>The burner's and the spring's bars show their own colours while full: a red veil covered both.</summary>
    [Fact]
    public void Full_bars_of_the_burner_and_the_spring_are_not_veiled_in_red()
    {
        using var game = Midgame.Saves.Continue(Midgame.Saves.BeforeUpgradeLandingZone).Wait(1);
        foreach (var name in (string[])["FuelBar", "EnergyBar"])
        {
            var bar = game.Until(() => game.Sees(name), 5).Widget<Survival.Route.OwnSlider>(name);
            // Single also checks that the bar has exactly one veil, and throws otherwise.
            var veil = bar.Descendants().OfType<Survival.Route.AttentionBar>().Single();
            // Guards the setting: on a bar that is nearly empty, a red veil would be no surprise.
            Assert.True(bar.Value > 0.3f, $"the {name} holds only {bar.Value:0.00}");
            Assert.True(veil.Color.A == 0, $"the {name}'s red veil is drawn at {veil.Color.A:0.00} over a full bar");
        }
    }
}
