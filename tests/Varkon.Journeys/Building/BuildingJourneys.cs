/*
 * Plays raft building through the game's keys, buttons and aim: crafting a part, steering its
 * ghost, placing, moving and removing it, and working the levers around it. Many tests start with
 * OnDeck, take a part in hand with Hold, aim at a raft-local point turned into a world one by
 * OnRaft, and place with Act. The static ReplaceSignals.IsReplace tells whether a placement or
 * move is still going on, so tests wait for it to drop before they start the next. IsPreviewRight
 * tells whether the ghost may be built where it stands, and Parts lists what has been built.
 */
using Varkon.Journeys.Inventory;
using Varkon.Journeys.Locations;

namespace Varkon.Journeys.Building;

public sealed class BuildingJourneys
{
    /// <summary>
    /// Uid of the floor part. With Craft_ in front it is also the name of the floor's button in the
    /// crafting window.
    /// </summary>
    private const string Floor = "WoodenFoundation";

    [Fact]
    public void Each_shared_value_of_the_game_has_one_owner()
    {
        List<string> warnings = [];
        // The listener goes in through attach, not after StartAt has returned, so that warnings
        // written during the start are heard too.
        using var game = Game.StartAt(
            "SawPlanks",
            attach: _ =>
                Log.Written += entry =>
                {
                    if (entry.Level == LogLevel.Warning)
                        warnings.Add(entry.Message);
                }
        );
        game.Wait(1);

        // The prefix is compared letter for letter, so its spelling has to stay the same as in the
        // logged message; otherwise the test would pass whatever happened.
        Assert.DoesNotContain(warnings, line => line.StartsWith("[ObserverManager] Dublicate key added"));
    }

    [Fact]
    public void A_crafted_floor_is_refused_away_from_the_deck_snaps_beside_it_and_outlasts_a_restart()
    {
        using var game = OnDeck().Give("Log", 2).Give("Fiber");
        game.Press(Key.C).Click("Craft_" + Floor).Click("Craft").Wait(0.6);
        Assert.True(game.Get<NewBuildProxyBuilder>().IsPreviewRight());

        // A refused floor stays in hand, so one crafted floor serves three tries: 8 along the raft
        // is no place for it, 16 meets another limit with its own alert, and 4.4 is close enough
        // to build.
        game.AimAt(OnRaft(game, 8, 0, 0)).Act().Until(() => game.ReadsKey("Alert.CantBuildHere")).Wait(1);
        game.AimAt(OnRaft(game, 16, 0, 0)).Act().Until(() => game.ReadsKey("Alert.Max.Buildings")).Wait(1);
        game.AimAt(OnRaft(game, 4.4f, 0, 0.3f)).Act().Until(() => !ReplaceSignals.IsReplace);
        game.Restart();

        // The aim was at 4.4 and 0.3, and the floor stands at exactly 4 and 0: it snapped to its
        // neighbour. The restart comes before this, so the position is the saved one.
        Assert.Equal(new Vector3(4, 0, 0), Parts(game, Floor)[^1].Value.Position);
        Assert.Equal((10, 0), (Parts(game, Floor).Count, game.Carried("Log")));
    }

    [Fact]
    public void Finding_a_place_says_the_wall_is_built_as_it_turns_the_view_to_the_next_and_off_it_only_builds()
    {
        using var game = Game.StartAt("RepairFarm");
        // Materials for three walls: the alert after the first one says up to 2 more.
        game.Teleport(OnRaft(game, 0.5f, 1, 0)).Give("Plank", 9).Give("Fiber", 6);
        Assert.True(game.Get<ChangeModeBuilder>().IsAutoModeEnable);
        game.Press(Key.C).Click("Craft_WoodenWall").Click("Craft").Wait(1);
        // Counted beforehand, because the raft may already carry walls; the test looks only at the
        // increase.
        var built = Parts(game, "WoodenWall").Count;

        game.Act().Until(() => Parts(game, "WoodenWall").Count > built, 3);
        // Taken in the moment the wall appears, before the view has had time to turn, to compare
        // with the view half a second later.
        var view = Camera.Main!.Transform.Forward;
        Assert.True(
            game.Reads("Wall built. Up to 2 more, each paid as it is placed"),
            "nothing said the wall was built"
        );
        game.Wait(0.5);
        // Both directions have length 1, so their dot product is the cosine of the angle between
        // them: below 0.99 means a turn of more than about 8 degrees.
        Assert.True(Vector3.Dot(view, Camera.Main!.Transform.Forward) < 0.99f, "the view stayed on the wall built");
        Assert.True(ReplaceSignals.IsReplace);

        // Time for the first alert to go. It contains the very words that must be absent after the
        // second wall.
        game.Wait(4);
        game.Get<ChangeModeBuilder>().IsAutoModeEnable = false;
        view = Camera.Main!.Transform.Forward;
        game.Act().Until(() => Parts(game, "WoodenWall").Count > built + 1, 3).Wait(0.5);
        Assert.False(game.Reads("more, each paid"), "the alert of the turn showed with finding off");
        // Above 0.999 allows less than about 2.6 degrees, so the view has practically stood still.
        Assert.True(Vector3.Dot(view, Camera.Main!.Transform.Forward) > 0.999f, "the view turned with finding off");
    }

    [Fact]
    public void A_second_press_while_the_hammer_swings_builds_nothing_more()
    {
        using var game = Game.StartAt("RepairFarm");
        game.Teleport(OnRaft(game, 0.5f, 1, 0)).Give("Plank", 9).Give("Fiber", 6);
        game.Press(Key.C).Click("Craft_WoodenWall").Click("Craft").Wait(1);
        var built = Parts(game, "WoodenWall").Count;

        // Two presses with nothing between them, so the second falls into the swing of the first.
        // The 2 s afterwards give a wrongly accepted second wall time to appear.
        game.Act().Act().Wait(2);

        Assert.Equal(built + 1, Parts(game, "WoodenWall").Count);
    }

    [Fact]
    public void Walls_crafted_for_dublons_come_as_many_as_the_balance_pays_for_and_one_more()
    {
        using var game = Game.StartAt("RepairFarm");
        var wall = game.Get<Items>().GetRecipe("WoodenWall")!;
        // The price is worked out from the recipe's ingredients, so the test holds when either the
        // recipe or the rates change.
        var price = game.Get<ThingsInDublons>().GetCost(wall.Ingredients);
        game.Teleport(OnRaft(game, 0.5f, 1, 0)).WithDublons(3 * price);
        game.Press(Key.C).Click("Craft_WoodenWall").Click("CraftForDublons").Wait(1);
        var built = Parts(game, "WoodenWall").Count;

        game.Act().Until(() => Parts(game, "WoodenWall").Count > built, 3);
        // A balance of three prices leaves three more walls after the first, four in all.
        Assert.True(
            game.Reads("Wall built. Up to 3 more, each paid as it is placed"),
            "the walls paid for were not all handed over"
        );
    }

    [Fact]
    public void On_the_flying_raft_the_first_chest_is_turned_to_a_free_floor_beside_the_player_not_under_them()
    {
        using var game = Game.StartAt("BuildChest").Give("Log", 4).Give("Fiber", 4);
        var raft = game.Get<NewBuildView>().Transform;
        game.Press(Key.C).Click("Production").Click("Craft_Chest").Click("Craft").Wait(1.5);

        var ghost = game.Get<INewBuildPreview>().GetPreview().Position;
        // Part and ghost positions are in the raft's own space, so the player's feet are brought
        // into it before they are compared; the raft is away from the world's origin.
        var feet = raft.InverseTransformPoint(game.Body.Position);
        // The floor whose centre is nearest to the ghost is taken as the one the ghost was turned
        // to; the next check makes sure it is really near.
        var floor = Parts(game, Floor)
            .Select(part => part.Value.Position)
            .MinBy(place => Vector3.Distance(place, ghost));
        Assert.True(game.Get<NewBuildProxyBuilder>().IsPreviewRight(), $"the ghost at {ghost} may not be built");
        Assert.True(
            Vector3.Distance(floor, ghost) < 0.6f,
            $"the ghost at {ghost} is off the floor {floor} it was turned to"
        );
        // Floors lie 2 apart, so a player in the middle of one is 0 from its centre and 2 from the
        // next; 1.2 falls between. Only the feet are flattened, as deck floors already lie at
        // height 0.
        Assert.True(
            (floor - feet with { Y = 0 }).Length() > 1.2f,
            $"the floor {floor} is the one under the player at {feet}"
        );
    }

    [Fact]
    public void The_one_chest_the_quest_asks_for_ends_its_placement_without_a_word_of_another()
    {
        // Reached by playing the story from a new game, so the quest that asks for the chest is
        // under way with what came before it done.
        using var game = new Story(Game.New()).Play(until: "BuildChest").SkipDialogs().Wait(1);
        game.Press(Key.C).Click("Production").Click("Craft_Chest").Click("Craft").Wait(1.5);
        Assert.True(game.Get<NewBuildProxyBuilder>().IsPreviewRight());

        game.Act().Until(() => Parts(game, "Chest").Count == 1, 3);
        // That something is not said can only be shown over a time, so the alert is watched for
        // through 1.5 s after the chest is built.
        var told = game.Within(1.5, () => game.Reads("more to place"));

        Assert.False(told, "the player was told of another chest to place");
        Assert.False(ReplaceSignals.IsReplace, "the placement went on after the one chest");
    }

    [Fact]
    public void The_first_of_the_two_floors_the_quest_asks_for_turns_the_view_to_a_place_for_the_second()
    {
        using var game = new Story(Game.New()).Play(until: "BuildFoundations").SkipDialogs().Wait(1);
        var built = Parts(game, Floor).Count;
        game.Press(Key.C).Click("Zavu").Click("Craft_" + Floor).Click("Craft").Wait(1.5);

        game.Act().Until(() => Parts(game, Floor).Count > built, 3);

        // Here the quest still lacks a floor, so placement has to go on, where the single chest of
        // the quest before ends it at once.
        Assert.True(game.Within(1.5, () => game.Reads("1 more to place")), "nothing said a floor was left to place");
        Assert.True(ReplaceSignals.IsReplace, "the placement ended after the first floor");
    }

    [Fact]
    public void A_ghost_behind_a_chest_is_hidden_by_it_and_its_faint_twin_shows_only_once_most_of_it_is_out_of_sight()
    {
        using var game = OnDeck();
        // Waiting for the placement to end matters: the next Hold starts a new one, and must not
        // run into the chest's.
        Hold(game, "Chest").AimAt(OnRaft(game, 2, 0, 2)).Act().Until(() => !ReplaceSignals.IsReplace);

        Hold(game, Floor).AimAt(OnRaft(game, 4.2f, 0, 2)).Wait(0.5);

        var preview = game.Get<NewBuildView>().PreviewView;
        var ghost = preview.GetAllInChildren<MeshRenderer>();
        // Assert.All passes on an empty list, so without this the checks below could succeed with
        // no ghost there at all.
        Assert.NotEmpty(ghost);
        // The floor beyond the chest is in plain view: the chest hides its corner, and nothing green lies on the chest.
        Assert.All(
            ghost,
            renderer =>
            {
                Assert.False(renderer.Material.SeeThrough, "the ghost is drawn over the chest in front of it");
                Assert.Null(renderer.Overlay);
            }
        );

        // A screen between the eye and the ghost: what is left of the ghost shows through it, faintly.
        var (eye, middle) = (game.Body.CameraPosition, Game.MiddleOf(ghost[0].SceneObject));
        // The screen is a bare collider with nothing drawn, so the ghost counts as hidden by what
        // a ray meets, not by what is on the screen.
        var screen = new SceneObject("Screen") { new BoxCollider { Size = new(4, 4, 0.2f) } }.On("Default", "Stone");
        screen.Transform.Position = Vector3.Lerp(eye, middle, 0.5f);
        // The yaw turns the screen's thin side along the line from ghost to eye, so that its broad
        // face stands across the view. It is not tilted to the eye's height; being 4 high, it
        // covers the ghost all the same.
        screen.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(
            MathF.Atan2(eye.X - middle.X, eye.Z - middle.Z),
            0,
            0
        );
        SceneManager.Active.Add(screen);
        game.Wait(0.3);

        // The faint twin is the renderer's Overlay. It has to be see-through and have a lower
        // alpha than the ghost's own material, so that it cannot be taken for the ghost in plain
        // view.
        Assert.All(
            ghost,
            renderer =>
                Assert.True(
                    renderer.Overlay is { SeeThrough: true } behind && behind.Color.A < renderer.Material.Color.A,
                    "nothing of the hidden ghost shows through"
                )
        );
    }

    [Fact]
    public void A_floor_ghost_half_hidden_by_the_analyzer_lays_no_film_over_it()
    {
        using var game = Midgame.Saves.Continue(Midgame.Saves.BeforeMeatDryer);
        game.Teleport(OnRaft(game, -1, 1, -1)).Wait(0.5);
        Hold(game, Floor).AimAt(OnRaft(game, 4, 0, -2)).Wait(0.8);
        var ghost = game.Get<NewBuildView>().PreviewView.GetAllInChildren<MeshRenderer>();
        // The ghost may be made of several renderers, so their bounds are joined into one box,
        // starting from the first.
        var (min, max) = (ghost[0].Bounds.Min, ghost[0].Bounds.Max);
        foreach (var renderer in ghost)
            (min, max) = (Vector3.Min(min, renderer.Bounds.Min), Vector3.Max(max, renderer.Bounds.Max));
        // Of a grid of points on its top, the share that the eye sees past the analyzer.
        var eye = game.Body.CameraPosition;
        var seen = 0;
        // Five by five points, 25 in all, from edge to edge: i = 0 is the near end of the range, 2
        // its middle and 4 its far end.
        for (var i = 0; i <= 4; i++)
        for (var j = 0; j <= 4; j++)
        {
            var point = new Vector3(min.X + (max.X - min.X) * i / 4, max.Y + 0.02f, min.Z + (max.Z - min.Z) * j / 4);
            // A point is seen if the ray meets nothing, or if what it meets lies within 0.3 of the
            // point, as the ghost or the floor beside it does. The player's layer is left out
            // because the ray starts at the player's own eye.
            if (
                !Collisions.Linecast(eye, point, out var hit, LayerMask.Raycastable & ~LayerMask.Of("Player"), false)
                || Vector3.Distance(hit.Point, point) < 0.3f
            )
                seen++;
        }

        Assert.True(game.Get<NewBuildProxyBuilder>().IsPreviewRight());
        // Makes sure the scene is the one meant: between about a third and two thirds of the 25
        // points are in sight. With more or fewer, the missing overlay would prove nothing about a
        // half-hidden ghost.
        Assert.InRange(seen, 8, 17);
        Assert.All(ghost, renderer => Assert.Null(renderer.Overlay));
    }

    [Fact]
    public void A_new_parts_ghost_stands_where_the_player_aims_though_the_aim_has_not_moved_since_the_last_part()
    {
        using var game = OnDeck();
        var aim = OnRaft(game, 2, 0, 2);
        Hold(game, "Chest").AimAt(aim).Wait(0.5);
        var first = game.Get<INewBuildPreview>().GetPreview().Position;
        // Drops the chest unbuilt, so the place is still free for the campfire.
        game.Press(Key.Escape);

        // The same aim again, for a part of another kind: its ghost is a new copy.
        Hold(game, "Campfire").AimAt(aim).Wait(0.5);

        var ghost = game.Get<INewBuildPreview>().GetPreview().Position;
        // A ghost moved only when the aim changes would still be where its copy was made, since
        // the aim is the same as for the chest.
        Assert.True(Vector3.Distance(ghost, first) < 0.3f, $"the ghost stands at {ghost}, not at the aim {first}");
    }

    [Fact]
    public void A_station_may_not_stand_over_the_burners_lever()
    {
        using var game = OnDeck();
        var raft = game.Get<NewBuildView>().Transform;
        var lever = raft.InverseTransformPoint(
            game.Nearest<AbstractSwitcher>(one => one.Type == TypeSwitchers.Burner).Transform.Position
        );
        var burner = raft.InverseTransformPoint(game.Thing("Burner").Transform.Position);
        // The level direction from the burner out past its lever. Going on along it keeps the
        // chest clear of the burner, so that the lever is what it meets.
        var away = Vector3.Normalize((lever - burner) with { Y = 0 });
        Hold(game, "Chest");

        // Less than half a metre past the lever, at deck height: the chest's middle is beside the
        // lever, but its body reaches back over it.
        game.AimAt(raft.TransformPoint(lever with { Y = 0 } + away * 0.45f)).Wait(0.5);

        Assert.False(game.Get<NewBuildProxyBuilder>().IsPreviewRight(), "the chest's ghost stood green on the lever");
    }

    /// <summary>
    /// The use key aimed past the burner's lever at the body of a station built beside it works the station, and the
    /// lever is not captioned over it: the lever's grip, wider than its post, was under the crosshair first, and the
    /// analyzer did what the lever does, under the lever's caption.
    /// </summary>
    [Fact]
    public void The_use_key_aimed_past_the_burners_lever_at_a_station_beside_it_works_the_station()
    {
        using var game = OnDeck();
        var raft = game.Get<NewBuildView>().Transform;
        var lever = raft.InverseTransformPoint(
            game.Nearest<AbstractSwitcher>(one => one.Type == TypeSwitchers.Burner).Transform.Position
        );
        var burner = raft.InverseTransformPoint(game.Thing("Burner").Transform.Position);
        var away = Vector3.Normalize((lever - burner) with { Y = 0 });
        Hold(game, "Radar");
        // Tries places 0.5 to 1.75 past the lever in steps of 0.25. The sequence is lazy, so
        // aiming stops at the first green ghost and leaves the aim there for the press below; if
        // none is green, First throws and the test fails.
        Enumerable
            .Range(2, 6)
            .Select(step => raft.TransformPoint(lever with { Y = 0 } + away * step * 0.25f))
            .First(point => game.AimAt(point).Wait(0.5).Get<NewBuildProxyBuilder>().IsPreviewRight());
        game.Act().Wait(1).BackToHud();
        var analyzer = Game.MiddleOf(Parts(game, "Radar").Single().Object!);
        var post = raft.TransformPoint(lever);
        var toward = Vector3.Normalize((analyzer - post) with { Y = 0 });
        // Sideways from the line between lever and station. Added to both the player's place and
        // the point aimed at, it keeps the line of sight parallel to that line and 0.22 beside the
        // post, through the grip.
        var aside = Vector3.Cross(Vector3.UnitY, toward) * 0.22f;

        // Across the lever, a hand's breadth beside its post: the crosshair on the analyzer, the grip on the way.
        game.Teleport((post - toward * 1.3f + aside) with { Y = game.Body.Position.Y })
            .Wait(0.5)
            .AimAt(analyzer + aside)
            .Wait(0.5);
        // The burner's caption changes with the state of the flight, so its present key is asked
        // for instead of being written out here.
        var caption = game.Get<Switchers>().CaptionKeyOf(TypeSwitchers.Burner);
        Assert.False(game.ReadsKey(caption), "the lever's caption stood over the analyzer");
        game.Press(Key.E).Wait(0.5);

        Assert.True(game.Alerts("AnalyzerWorks"), "the key at the analyzer did not work it");
    }

    /// <summary>
    /// A rain catcher's ghost with the engine's crank between its legs is red: the crank's wheel stands out from its
    /// post, and the catcher, green just past the post's reach, was built round the wheel.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.45f)]
    [InlineData(0.6f)]
    public void A_rain_catcher_may_not_stand_round_the_engines_crank(float off)
    {
        using var game = OnDeck();
        var raft = game.Get<NewBuildView>().Transform;
        var crank = game.Nearest<AbstractSwitcher>(one => one.Type == TypeSwitchers.FlightEnergyUp).SceneObject;
        // The wheel is the crank's child called Stick and stands off from the post, whose place is
        // that of the crank itself. The difference gives the side on which the wheel sticks out.
        var wheel = raft.InverseTransformPoint(crank.FindDeep("Stick")!.Transform.Position);
        var post = raft.InverseTransformPoint(crank.Transform.Position);
        var side = Vector3.Normalize((wheel - post) with { Y = 0 });
        Hold(game, "RainCatcher");

        // The catcher is aimed past the wheel on the side away from the post, at three distances,
        // so that the wheel comes between its legs in different places.
        game.AimAt(raft.TransformPoint(wheel with { Y = 0 } + side * off)).Wait(0.5);

        Assert.False(
            game.Get<NewBuildProxyBuilder>().IsPreviewRight(),
            "the catcher's ghost stood green round the crank"
        );
    }

    /// <summary>
    /// A campfire's ghost beside the engine's wheel, at the edge of the wheel's reach, and at the player's own feet is
    /// red over clear boards; a click said only "It will not fit here".
    /// </summary>
    [Theory]
    [InlineData("Lever.Limit")]
    [InlineData("Player.Limit")]
    public void A_ghost_refused_where_the_boards_are_clear_says_what_is_in_the_way(string alert)
    {
        using var game = OnDeck();
        var raft = game.Get<NewBuildView>().Transform;
        var wheel = raft.InverseTransformPoint(
            game.Nearest<AbstractSwitcher>(one => one.Type == TypeSwitchers.FlightEnergyUp).Transform.Position
        );
        Hold(game, "Campfire");

        // Either 0.55 from the wheel or just before the player's feet: two reasons for a refusal
        // on the same clear deck, each with its own alert.
        game.AimAt(
                alert == "Lever.Limit"
                    ? raft.TransformPoint(wheel with { Y = 0 } + new Vector3(0, 0, 0.55f))
                    : AtFeet(game, raft.Position.Y)
            )
            .Wait(0.5);
        Assert.False(game.Get<NewBuildProxyBuilder>().IsPreviewRight(), "the ghost stood green");
        // The red ghost alone says nothing; the alert comes with the attempt to build.
        game.Act().Wait(1);

        Assert.True(game.Alerts(alert), $"the refused ghost did not say {alert}");
    }

    [Fact]
    public void The_burners_lever_says_what_it_does_here_for_the_map_at_the_camp_and_up_or_down_elsewhere()
    {
        // The first game is closed before the second starts, because flight and fuel are read from
        // the static FlyManager, which both would share.
        using (var camp = Game.StartAt("RepairFarm"))
            Assert.Equal("Lever.Burner.Map", CaptionKey(camp));

        using var game = Game.StartAt("LearnPerk", "Loc_Oasis").BackToHud();
        game.Teleport(OnRaft(game, 0.5f, 1, 0));
        Assert.Equal("Lever.Burner.TakeOff", CaptionKey(game));
        game.Give("Log", 2).Use("Burner").Click("Fill").Click("Burn").BackToHud();
        game.Until(() => !FlyManager.IsFuelEnd, 2);
        // Called for what it does, not for its answer: it walks up to the lever and aims at it,
        // which the key press on the next line needs after the burner's window.
        CaptionKey(game);
        game.Press(Key.E).Until(() => FlyManager.IsFly, 3).Wait(2);
        Assert.Equal("Lever.Burner.Land", CaptionKey(game));

        static string CaptionKey(Game game)
        {
            var lever = game.Nearest<AbstractSwitcher>(one => one.Type == TypeSwitchers.Burner).SceneObject;
            game.WalkTo(lever, 1.1f).AimAt(lever).Wait(0.5);
            // Only labels on active objects count, so a caption that is built but switched off is
            // not taken for the one shown.
            var shown = lever.GetAllInChildren<Label>().Where(label => label.SceneObject.IsActive).Select(l => l.Text);
            var texts = game.Get<LocalizationManager>();
            // A label has to equal the whole localized text of a key, so the short Lever.Burner
            // does not match the longer captions. With no caption shown, First throws.
            return new[] { "Lever.Burner.Map", "Lever.Burner.TakeOff", "Lever.Burner.Land", "Lever.Burner" }.First(
                key => shown.Contains(texts.Get(key))
            );
        }
    }

    [Fact]
    public void A_chest_is_moved_and_turned_with_its_contents_and_holds_its_floor_in_place()
    {
        using var game = OnDeck();
        Hold(game, "Chest");
        game.AimAt(OnRaft(game, 2.8f, 0, 2));
        Assert.False(game.Get<NewBuildProxyBuilder>().IsPreviewRight());
        game.AimAt(OnRaft(game, 2, 0, 2)).Act().Until(() => !ReplaceSignals.IsReplace);
        var chest = Assert.Single(Parts(game, "Chest")).Value;
        var built = chest.Position;
        // The chest just built is taken to be the last in the list. Three ropes in its first cell
        // are the mark by which its contents are known again later.
        game.Get<ChestsBackpack>()
            .GetAllChests()[^1]
            .Cells[0]
            .Put(game.Get<Items>().List.Single(item => item.Uid.Uid == "Rope"), 3);

        // The floor under the chest is tried first. That Take is still offered afterwards shows
        // that nothing was picked up.
        game.Press(Key.B).AimAt(OnRaft(game, 1.2f, 0, 1.2f)).Act();
        Assert.True(game.Sees("Take"));
        // The cancel ends replace mode once its button has faded away.
        game.AimAt(game.Thing("Chest")).Act().AimAt(OnRaft(game, 2, 0, -2)).Press(Key.Escape).Wait(0.5);
        Assert.Equal(built, chest.Position);
        Assert.True(game.IsOpen<HudPanelManager>());

        game.Press(Key.B)
            .AimAt(game.Thing("Chest"))
            .Act()
            .Press(Key.R)
            .AimAt(OnRaft(game, 2, 0, -2))
            .Act()
            .Until(() => !ReplaceSignals.IsReplace);
        // The chest is in hand when the game restarts, so this also checks that a part being moved
        // is saved at its last place and not lost.
        game.Press(Key.B).AimAt(game.Thing("Chest")).Act().Restart();

        // Fetched anew, because the value held until now belongs to the game before the restart.
        chest = Assert.Single(Parts(game, "Chest")).Value;
        Assert.Equal(-2, chest.Position.Z, 0.15f);
        // One press of R is a quarter turn.
        Assert.Equal(90, chest.Angle.Y);
        Assert.Contains(
            game.Get<ChestsBackpack>().GetAllChests(),
            storage => storage.Cells[0] is { Quantity: 3 } cell && cell.Contains("Rope")
        );
    }

    /// <summary>The hammer's bar over the building buttons showed its empty track as an empty strip while idle.</summary>
    [Fact]
    public void The_building_buttons_show_no_bar_over_them_until_the_hammer_swings()
    {
        using var game = OnDeck();
        game.Press(Key.B).Wait(0.5);
        var panel = game.Get<ReplacePanel>();
        // Looks through the widgets now shown for a progress bar inside the panel, so bars
        // elsewhere on the screen do not count.
        bool BarShown() => InterfaceSystem.Current.ShownWidgets().OfType<ProgressBar>().Any(bar => bar.IsWithin(panel));

        // The buttons have to be up, or the missing bar would mean nothing.
        Assert.True(game.Sees("Cancel"));
        Assert.False(BarShown(), "an idle bar stands over the buttons");
        // Started by hand, without a swing. The checks come 0.2 s and 0.8 s later, on either side
        // of the 0.5 given here.
        panel.ShowProgress(0.5f);
        game.Wait(0.2);
        Assert.True(BarShown(), "the hammer's bar does not run");
        game.Wait(0.6);
        Assert.False(BarShown(), "the bar stays after the swing");
    }

    [Fact]
    public void A_second_replace_mode_is_cancelled_by_its_button_as_the_first_was()
    {
        using var game = OnDeck();
        game.Press(Key.B).Wait(0.5).Click("Cancel").Wait(0.5);
        Assert.False(ReplaceSignals.IsReplace);

        // The same round again: a button that answered only the first time would leave replace
        // mode on here.
        game.Press(Key.B).Wait(0.5).Click("Cancel").Wait(0.5);
        Assert.False(ReplaceSignals.IsReplace);
    }

    [Fact]
    public void The_back_key_cancels_replace_mode_once_and_its_leaving_is_counted_once()
    {
        using var game = OnDeck();
        game.Press(Key.B).Wait(0.5);
        Assert.True(game.Sees("Take"));
        var closes = game.Counted("window.close.replace");

        // The second press follows at once, while the first is still closing the panel. It must
        // neither count another closing nor bring the buttons back.
        game.Press(Key.Escape).Press(Key.Escape).Wait(0.5);

        Assert.False(ReplaceSignals.IsReplace);
        Assert.Equal(closes + 1, game.Counted("window.close.replace"));
        Assert.False(game.Sees("Take"));
    }

    [Fact]
    public void A_part_taken_and_put_back_is_saved_last_like_a_part_just_built()
    {
        using var game = OnDeck();
        Hold(game, "Chest").AimAt(OnRaft(game, 2, 0, 2)).Act().Until(() => !ReplaceSignals.IsReplace);
        Hold(game, "Chest").AimAt(OnRaft(game, 2, 0, -2)).Act().Until(() => !ReplaceSignals.IsReplace);
        // The last part in the saved data, read afresh at each call, so it can be asked before and
        // after the restart.
        NewBuildValue Last() => game.Get<NewBuildData>().GetAll()[^1];
        var first = Parts(game, "Chest").MaxBy(part => part.Value.Position.Z)!.Value;
        // The chest about to be moved must not be last already, or its being last at the end would
        // show nothing.
        Assert.NotEqual(first.Position, Last().Position);

        // Drives the signals behind the keys: begin, choose the part under the aim, aim elsewhere,
        // then reset, which puts it back. The two steps after each aim let the selection or the
        // ghost follow it.
        var replace = game.Get<ReplaceSignals>();
        replace.InitReplace.Fire();
        game.AimAt(OnRaft(game, 2, 0.4f, 2)).Step(2);
        Assert.Equal(first.InstanceId, game.Get<INewBuildReplacer>().Selected?.Id);
        replace.ChooseReplace.Fire();
        game.AimAt(OnRaft(game, -2, 0, 2)).Step(2);
        replace.ResetReplace.Fire();
        game.Restart();

        Assert.Equal(first.Position, Last().Position);
    }

    [Fact]
    public void A_part_set_down_where_it_may_not_stand_goes_back_and_the_player_is_told_why()
    {
        using var game = OnDeck();
        Hold(game, "Chest").AimAt(OnRaft(game, 2, 0, 2)).Act().Until(() => !ReplaceSignals.IsReplace);
        var chest = Assert.Single(Parts(game, "Chest")).Value;
        var built = chest.Position;

        game.Press(Key.B).AimAt(game.Thing("Chest")).Act().AimAt(OnRaft(game, 2.8f, 0, 2));
        Assert.False(game.Get<NewBuildProxyBuilder>().IsPreviewRight());
        // Unlike a crafted part, which stays in hand when refused, a moved part ends replace mode
        // here and returns to its old place. The alert is awaited first, since it answers the
        // press.
        game.Act().Until(() => game.ReadsKey("Alert.CantBuildHere"), 2).Until(() => !ReplaceSignals.IsReplace);

        Assert.Equal(built, Assert.Single(Parts(game, "Chest")).Value.Position);
    }

    [Fact]
    public void A_wall_takes_a_lantern_and_is_removed_only_when_bare_and_confirmed()
    {
        using var game = OnDeck();
        var raft = game.Get<FlyView>().Transform;
        // Turned off the world's axes, so that a position or angle worked out in world space
        // instead of the raft's would miss the values below.
        raft.Rotate(new(0, 37, 0));
        Hold(game, "WoodenWall").AimAt(OnRaft(game, 2.9f, 0, 0)).Act().Until(() => !ReplaceSignals.IsReplace);
        Hold(game, "Lantern").AimAt(OnRaft(game, 2, 0, 0)).Act().Until(() => !ReplaceSignals.IsReplace);
        var lantern = Assert.Single(Parts(game, "Lantern")).Value;
        // Aimed at the floor before the wall, the lantern must still end up on the wall: 2.85
        // across, just inside it, and 1 above the deck.
        Assert.True(
            Vector3.Distance(new(2.85f, 1, 0), lantern.Position) < 0.05f,
            $"Vector3.Distance(new(2.85f, 1, 0), lantern.Position) is {Vector3.Distance(new(2.85f, 1, 0), lantern.Position)}"
        );
        Assert.Equal(270, lantern.Angle.Y);
        Assert.False(game.Get<INewBuild>().IsCanDestroy(Parts(game, "WoodenWall")[0].Value.InstanceId));

        // The lantern goes first, because the wall may not be removed while it carries one.
        game.Press(Key.B).AimAt(game.Thing("Lantern")).Act().Press(Key.X).Click("Yes");
        game.AimAt(OnRaft(game, 2.9f, 0.5f, 0)).Act().Press(Key.X).Click("No");
        Assert.Single(Parts(game, "WoodenWall"));
        // After No the wall is still the chosen part, so the key works again without a new aim or
        // Take.
        game.Press(Key.X).Click("Yes");

        Assert.Empty(Parts(game, "WoodenWall"));
    }

    [Fact]
    public void A_door_swings_away_from_the_player_and_shuts_behind_him()
    {
        using var game = OnDeck();
        Hold(game, "DoorWall").AimAt(OnRaft(game, 2.9f, 0, 0)).Act().Until(() => !ReplaceSignals.IsReplace);
        var leaf = game.Nearest<DoorController>().Transform;
        // The cosine between the leaf and the raft's right: near 0 when the door is shut, near 1
        // when it has swung outward, and negative if it had opened toward the player.
        float Swing() => Vector3.Dot(leaf.Right, game.Get<NewBuildView>().Transform.Right);

        game.WalkTo(OnRaft(game, 3, 0, 0), 0.2f);
        Assert.True(Swing() > 0.8f, $"Swing() is {Swing()}");

        // Far enough past the doorway for the door to shut again by itself.
        game.WalkTo(OnRaft(game, 6, 0, 0)).Until(() => MathF.Abs(Swing()) < 0.01f, 3);
    }

    [Fact]
    public void Stairs_built_in_flight_lead_to_a_lower_deck_on_which_the_raft_lands()
    {
        using var game = Game.StartAt("RepairFarm", "Loc_SaltFlats").Give("Log", 5);
        var raft = game.Get<FlyView>();
        game.Use("Burner")
            .Click("Fill")
            .Click("Burn")
            .BackToHud()
            .Use("BurnerSwitcher")
            .Until(() => raft.IsOnMaxAltitude)
            .BackToHud();

        // The walk is evaluated before Hold starts, so the player is already at the edge when the
        // ladder comes into hand.
        Hold(game.WalkTo(OnRaft(game, 0, 0, 2)), "Ladder")
            .AimAt(OnRaft(game, 0, 0, 4.6f))
            .Act()
            .Until(() => !ReplaceSignals.IsReplace);
        // Down the stairs to their foot, 2 below the deck. The first lower floor is placed from
        // there and snaps from 6.6 and the aim to the grid.
        Hold(game.WalkTo(OnRaft(game, 0, -2, 6.6f), 0.3f), Floor)
            .AimAt(OnRaft(game, 2, -2, 6))
            .Act()
            .Until(() => !ReplaceSignals.IsReplace);
        Assert.Equal(new Vector3(2, -2, 6), Parts(game, Floor)[^1].Value.Position);
        game.WalkTo(OnRaft(game, 2, -2, 6.5f));
        Hold(game, Floor).AimAt(OnRaft(game, 2, -2, 4)).Act().Until(() => !ReplaceSignals.IsReplace);
        Hold(game, "SupportFoundation").AimAt(OnRaft(game, 2, -2, 2)).Act().Until(() => !ReplaceSignals.IsReplace);
        game.WalkTo(OnRaft(game, 2, -2, 2));
        // The lower deck has to count as raft, also on the support that lies beneath the upper
        // one.
        Assert.False(game.Body.IsOutRaftNow);
        game.WalkTo(OnRaft(game, 2, -2, 6.5f));

        game.WalkTo(OnRaft(game, 0, -2, 6.6f), 0.3f)
            .WalkTo(OnRaft(game, 0, 0, 1))
            .Use("BurnerSwitcher")
            .Until(() => FlyManager.IsOnSand, 40);
        var landed = raft.Position.Y;
        // The height reached by landing with a deck underneath has to survive the restart, within
        // 0.4.
        Assert.Equal(landed, game.Restart().Get<FlyView>().Position.Y, 0.4f);
    }

    [Fact]
    public void Every_part_of_the_catalogue_has_a_preview_and_can_stand_on_the_raft()
    {
        using var game = OnDeck();
        foreach (var row in game.Get<NewConstructions>()._list)
        {
            // Takes each part in hand, turns it and drops it, so a part with no working preview
            // fails here before it is built.
            Hold(game, row.Uid).Press(Key.R).Press(Key.Escape);
            var part = new NewBuildValue { Uid = row.Uid, Position = new(0, 4, 8) };
            // These two are not built again, because the raft has them from the start; the check
            // after the restart finds those. The others are built directly, all at one spot, past
            // the rules for the aim.
            if (row.Uid is not ("Burner" or "Engine"))
                game.Get<INewBuild>().Build(part);
        }
        game.Restart();
        // The index throws for a part that was not saved, and the null check catches one that was
        // saved but has nothing standing for it.
        Assert.All(game.Get<NewConstructions>()._list, row => Assert.NotNull(Parts(game, row.Uid)[0].Object));
    }

    [Fact]
    public void While_a_part_is_chosen_the_helm_under_the_crosshair_still_offers_itself()
    {
        using var game = OnDeck();
        var helm = game.Nearest<AbstractSwitcher>(lever => lever.Type == TypeSwitchers.FlightStart).SceneObject;
        game.WalkTo(helm, within: 1.2f).AimAt(helm).Wait(0.5);
        // Without this, a helm that never offered itself would look like a fault of the building
        // mode below.
        Assert.True(game.ReadsKey("Lever.FlightStart"), "the helm offers itself before the hammer is out");

        // The building mode asks the same actions as ever, so with no place for the part the helm is still offered.
        game.Press(Key.B).AimAt(helm).Wait(0.5);
        Assert.True(ReplaceSignals.IsReplace);
        Assert.True(game.ReadsKey("Lever.FlightStart"), "the helm is hidden by the building mode");
    }

    [Fact]
    public void A_lever_outranked_by_another_action_is_put_out()
    {
        using var game = OnDeck();
        var helm = game.Nearest<AbstractSwitcher>(lever => lever.Type == TypeSwitchers.FlightStart).SceneObject;
        game.WalkTo(helm, within: 1.2f).AimAt(helm).Wait(0.5);
        // The caption has to be lit first, because what is tested is that it goes out once nobody
        // asks the lever any more.
        Assert.True(game.ReadsKey("Lever.FlightStart"));

        // A part to place outranks the levers, which are then no longer asked.
        Hold(game, "WoodenFoundation").AimAt(helm).Wait(0.5);
        Assert.False(game.ReadsKey("Lever.FlightStart"), "the helm stays lit under the part to place");
    }

    /// <summary>
    /// Starts at the farm with the player set 1 above the boards, half a metre off the raft's
    /// middle.
    /// </summary>
    private static Game OnDeck()
    {
        var game = Game.StartAt("RepairFarm");
        return game.Teleport(OnRaft(game, 0.5f, 1, 0));
    }

    /// <summary>Starts placing one part, as the crafting window does, without its price.</summary>
    private static Game Hold(Game game, string uid)
    {
        // The cell holds exactly one part, so placement ends with the first that is built, and
        // tests can wait for IsReplace to drop. The last signal begins the placement, after the
        // place and the part have been announced; the half second lets the ghost appear.
        var cell = new Cell();
        cell.Set(game.Get<Items>().Get(uid), 1);
        game.Get<FindConstructionPlace>().Fire(uid);
        game.Get<CraftBuilding>().Fire(cell, () => { });
        game.Get<ReplaceSignals>().CraftBuilding.Fire();
        return game.Wait(0.5);
    }

    /// <summary>The boards a short step ahead of the player, within the footprint of a part set there.</summary>
    private static Vector3 AtFeet(Game game, float deck)
    {
        // Flattened and brought back to length 1, so the step is as long when the player looks
        // down at the boards. The view must not be exactly vertical, which would leave no
        // direction.
        var ahead = Vector3.Normalize(game.Body.CameraForward with { Y = 0 });
        return (game.Body.Position + ahead * 0.6f) with { Y = deck };
    }

    /// <summary>
    /// Turns a raft-local point into a world one for where the raft is at the moment of the call,
    /// so after it has flown or turned the point must be asked for again.
    /// </summary>
    private static Vector3 OnRaft(Game game, float x, float y, float z) =>
        game.Get<NewBuildView>().Transform.TransformPoint(new(x, y, z));

    /// <summary>
    /// Parts of one kind in the order the game lists them; tests take the last as the newest. Empty
    /// if there is none.
    /// </summary>
    private static List<NewBuildFullValue> Parts(Game game, string uid) =>
        game.Get<NewBuildProxyHelper>().GetAll().FindAll(part => part.Value.Uid == uid);
}
