using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.Interaction;

public sealed class FingerJourneys
{
    [Fact]
    public void Finger_hints_follow_their_keys_in_the_order_hide_end_start_show_and_only_the_first_one_moves()
    {
        using var game = Camp.Start();
        game.Get<FingersData>()
            .GetAll()
            .AddRange([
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

    [Fact]
    public void A_finger_frames_its_element_once_it_is_enabled_and_keeps_the_frame_until_a_hide_key_of_its_own()
    {
        using var game = Camp.Start();
        game.Get<FingersData>()
            .GetAll()
            .AddRange([
                new Finger
                {
                    Uid = "TrialButton",
                    Events =
                    [
                        new()
                        {
                            Start = "t.start",
                            Show = ["t.start"],
                            Hide = ["t.hide"],
                        },
                    ],
                },
                new Finger
                {
                    Uid = "Markers.Trial",
                    Events =
                    [
                        new()
                        {
                            Start = "m.start",
                            Show = ["m.start"],
                            Hide = ["t.hide"],
                        },
                    ],
                },
            ]);
        var happened = game.Get<StatisticsHappened>();
        var frame = game.Get<InteractableView>().Selecter;

        // Shown before its element exists: the element takes the frame as soon as it is enabled.
        happened.Fire("t.start", 1);
        Assert.Null(frame.Target);
        var button = new InteractableComponent("TrialButton");
        var holder = new Widget().Sized(60).With(button);
        game.Get<UIHudInterface>().Add(holder.Floating(Anchor.Center));
        game.Wait(0.2);
        Assert.Same(button.Widget, frame.Target);

        // A marker finger points in the world and leaves the frame where it is.
        happened.Fire("m.start", 1);
        Assert.Same(button.Widget, frame.Target);

        // The hide key takes down the first shown finger only, and the frame with it; coming back, the element is
        // not framed again.
        happened.Fire("t.hide", 1);
        Assert.Null(frame.Target);
        Assert.True(game.Get<StartedFingersSaver>().IsShowEnabled("Markers.Trial"));
        holder.SceneObject.SetActive(false);
        holder.SceneObject.SetActive(true);
        game.Wait(0.1);
        Assert.Null(frame.Target);
    }

    /// <summary>
    /// The hint to open the map, framed on the map button as the raft came home, stayed there once its quest had ended,
    /// under the next task's words: a finger's end key takes its frame down as well.
    /// </summary>
    [Fact]
    public void A_framed_finger_goes_off_the_screen_when_its_end_key_comes()
    {
        using var game = Camp.Start();
        game.Get<FingersData>()
            .GetAll()
            .Add(
                new Finger
                {
                    Uid = "TrialButton",
                    Events =
                    [
                        new()
                        {
                            Start = "t.start",
                            Show = ["t.start"],
                            End = "t.end",
                        },
                    ],
                }
            );
        var (happened, frame) = (game.Get<StatisticsHappened>(), game.Get<InteractableView>().Selecter);
        var button = new InteractableComponent("TrialButton");
        game.Get<UIHudInterface>().Add(new Widget().Sized(60).With(button).Floating(Anchor.Center));
        happened.Fire("t.start", 1);
        game.Wait(0.2);
        Assert.Same(button.Widget, frame.Target);

        happened.Fire("t.end", 1);
        game.Wait(0.2);

        Assert.Null(frame.Target);
        Assert.False(game.Get<StartedFingersSaver>().Contains("TrialButton"));
    }

    [Theory]
    [InlineData("EatCanned", "Finger.Eat")]
    [InlineData("DrinkWater", "Finger.Drink")]
    [InlineData("RefuelBurner", "Finger.Burn")]
    public void A_hint_on_a_button_that_stays_in_view_goes_once_its_step_is_done(string quest, string fingerKey)
    {
        using var game = Game.StartAt(quest);
        game.Step(3).SkipDialogs().BackToHud();
        var selecter = game.Get<InteractableView>().Selecter;
        // The burner's hand waits for fuel in its cells, and Fill puts it there.
        if (quest == "RefuelBurner")
            game.Use("Burner").Click("Fill");
        else
            game.Press(Key.Tab);

        // Follows the hand from button to button, as a newcomer does, until the step is done.
        for (var taps = 0; QuestsChecker.IsQuestRun(quest); taps++)
        {
            game.Wait(1.2);
            Assert.True(taps < 6 && selecter.Target is not null, $"{quest} still runs after {taps} taps");
            game.Click(selecter.Target!);
        }
        game.Wait(1.5);

        // The window is still open with the pressed button greyed out; nothing points at it any more.
        Assert.False(game.ReadsKey(fingerKey), $"\"{game.Get<LocalizationManager>().Get(fingerKey)}\" still shows");
        Assert.Null(selecter.Target);
    }

    /// <summary>
    /// At the helm the turn button stays in view once the first turn is made: "Turn left" stayed on it while the task
    /// was to steer for the smoke.
    /// </summary>
    [Fact]
    public void The_hint_to_turn_the_raft_goes_once_it_has_turned()
    {
        using var game = Game.StartAt("FirstFlight", SceneNames.RESOURCES);
        new Story(game).Play(until: "LearnFlightMove");
        Assert.True(game.ReadsKey("Finger.Turn"), "nothing says to turn");

        game.Hold(Key.A, 0.6).Until(() => QuestsChecker.IsQuestRun("SignalVarkon"), 10).Wait(2);

        Assert.True(game.Sees("LeaveHelm"), "the player is no longer at the helm");
        Assert.False(
            game.ReadsKey("Finger.Turn"),
            "\"Turn left\" still shows while the task is to steer for the smoke"
        );
    }

    /// <summary>
    /// At the helm the drive button stays in view once the raft is stopped: "Stop here" stayed on it while it read
    /// "Full ahead", until the player left the helm.
    /// </summary>
    [Fact]
    public void The_hint_to_stop_the_raft_goes_once_it_is_stopped()
    {
        using var game = Game.StartAt("FlightStop", SceneNames.RESOURCES);
        new Story(game).Helm();
        game.Until(() => game.ReadsKey("Finger.Stop"), 10);

        game.Press(Key.S).Until(() => !QuestsChecker.IsQuestRun("FlightStop"), 10).Wait(2);

        Assert.True(game.Sees("LeaveHelm"), "the player is no longer at the helm");
        Assert.False(game.ReadsKey("Finger.Stop"), "\"Stop here\" still shows on the stopped raft's drive button");
    }

    /// <summary>
    /// The words of a hint stand clear of the window's cells and words: "Start the work" stood on the fibre the rope
    /// is made of, hiding its picture and count.
    /// </summary>
    [Fact]
    public void The_words_of_the_hint_to_start_the_rope_leave_its_fibre_in_sight()
    {
        using var game = Game.StartAt("CraftRope").SkipDialogs().BackToHud().Give("Fiber", 3);
        game.Get<StationManager>().Open("Workbench", null);
        game.Click("RopeRecipe").Until(() => game.ReadsKey("Finger.Start"), 3).Wait(0.5);

        var words = SceneObject.FindAll<InteractableText>().Single(text => text.SceneObject.IsActive).ScreenRect;
        var cells = InterfaceSystem
            .Current.ShownWidgets()
            .OfType<ItemCell>()
            .Where(cell => cell.Window == game.Widget<UISimpleButton>("Start").Window)
            .Select(cell => cell.ScreenRect)
            .ToList();
        Assert.NotEmpty(cells);
        Assert.DoesNotContain(cells, cell => cell.Overlaps(words));
    }

    /// <summary>The hand pointing at Start lay over its own words: "[hand]art the work".</summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_words_of_the_hint_to_start_the_rope_stand_off_its_hand(int width, int height)
    {
        using var game = Game.StartAt("CraftRope").SkipDialogs().BackToHud().Give("Fiber", 3);
        Screen.Resize(width, height);
        game.Get<StationManager>().Open("Workbench", null);
        game.Click("RopeRecipe").Until(() => game.ReadsKey("Finger.Start"), 3).Wait(0.5);

        var words = SceneObject.FindAll<InteractableText>().Single(text => text.SceneObject.IsActive);
        for (var look = 0; look < 8; look++)
        {
            var hands = game.Get<InteractableView>()
                .Selecter.Marks()
                .Where(mark => MathF.Abs(mark.Width - mark.Height) < 1 && mark.Width < 100)
                .ToList();
            Assert.NotEmpty(hands);
            Assert.DoesNotContain(hands, hand => hand.Overlaps(words.ScreenRect));
            game.Wait(0.15);
        }
    }

    /// <summary>
    /// The words of a hint beside a button at a window's right edge ("Start the work") stood half over the window's
    /// edge, where there is room for them inside it.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_words_of_a_hint_in_a_window_stay_off_the_windows_edge(int width, int height)
    {
        using var game = Game.StartAt("CraftRope").SkipDialogs().BackToHud().Give("Fiber", 3);
        Screen.Resize(width, height);
        game.Get<GameSettings>().Language = Language.Russian;
        game.Get<StationManager>().Open("Workbench", null);
        game.Click("RopeRecipe").Until(() => game.ReadsKey("Finger.Start"), 3).Wait(0.5);

        var words = SceneObject.FindAll<InteractableText>().Single(text => text.SceneObject.IsActive).ScreenRect;
        var frame = game.Widget<UISimpleButton>("Start").SceneObject.GetInParents<Frame>()!.Main.ScreenRect;
        Assert.False(ClearSpot.Crosses(words, frame), $"the words at {words} cross the window's edge {frame}");
    }

    /// <summary>
    /// The hand that points at the chest's wide "Store all" stood as far off along its slant as the button is wide,
    /// over the "Watch" button beside it, as if it pointed at that one; it stands at the button's edge, on a side
    /// where it hides no other button.
    /// </summary>
    [Fact]
    public void The_hand_pointing_at_a_wide_button_stands_at_its_edge_and_off_the_buttons_beside_it()
    {
        using var game = new Story(Game.New()).Play(until: "ChestStoreAll").SkipDialogs().BackToHud();
        game.Use("Chest").Until(() => game.ReadsKey("Finger.StoreAll"), 5).Wait(1);
        var target = Assert.IsAssignableFrom<UISimpleButton>(game.Get<InteractableView>().Selecter.Target);
        var hand = game.Get<InteractableView>()
            .Selecter.Marks()
            .Where(mark => MathF.Abs(mark.Width - mark.Height) < 1 && mark.Width < 100)
            .ToList();
        Assert.NotEmpty(hand);

        var others = InterfaceSystem
            .Current.ShownWidgets()
            .OfType<UISimpleButton>()
            .Where(button => button != target && button.Window == target.Window)
            .ToList();
        var rect = target.ScreenRect;
        foreach (var mark in hand)
        {
            var gap = Vector2.Max(Vector2.Max(rect.Min - mark.Max, mark.Min - rect.Max), Vector2.Zero).Length();
            Assert.True(gap < 24, $"the hand at {mark} stands {gap:0} px off the button at {rect}");
            var under = others
                .Where(button => button.ScreenRect.Overlaps(mark))
                .Select(button => $"{button.Caption.Text} at {button.ScreenRect}");
            Assert.True(!under.Any(), $"the hand at {mark}, pointing at {rect}, stands on {string.Join(", ", under)}");
        }
    }

    [Fact]
    public void The_burner_finger_starts_from_the_log_again_once_the_log_is_dragged_to_another_cell()
    {
        using var game = Game.StartAt("RefuelBurner");
        game.Step(3).SkipDialogs().BackToHud().Give("Log", 3);
        game.Use("Burner").Wait(1.5);
        var cells = game.Get<DragInventoryManagerExtendable>().GetCells();
        static bool Anchored(AbstractDragCell cell) => cell.SceneObject.Get<FlyingFingerComponent>() is not null;
        var from = cells.First(cell => cell.Item?.Uid.Uid == "Log");
        var to = cells.Last(cell => cell.Item is null && !cell.IsLocked && cell.SceneObject.IsActive);
        Assert.True(Anchored(from), "the finger does not start from the log");

        game.Drag(from.ScreenRect.Center, to.ScreenRect.Center).Wait(0.5);

        Assert.Equal("Log", to.Item?.Uid.Uid);
        Assert.True(Anchored(to) && !Anchored(from), "the finger did not follow the log");
    }

    /// <summary>
    /// The hand that shows the drag from a log to the burner's cell was a bare hand on its way, which, caught between
    /// the two, pointed at nothing in the window's middle: it carries the log's picture all the way.
    /// </summary>
    [Fact]
    public void The_burner_finger_carries_the_logs_picture_on_its_way_to_the_burners_cell()
    {
        using var game = Game.StartAt("RefuelBurner");
        game.Step(3).SkipDialogs().BackToHud().Give("Log", 3);
        game.Use("Burner").Wait(1.5);
        var log = game.Get<DragInventoryManagerExtendable>().GetCells().First(cell => cell.Item?.Uid.Uid == "Log");
        var picture = log.SceneObject.GetInChildren<ItemCell>()!.Icon.Sprite;
        Assert.NotNull(picture);

        for (var look = 0; look < 6; look++)
        {
            game.Wait(0.4);
            var (hand, carried) = (game.Widget<Widget>("FlyingFinger"), game.Widget<Image>("FingerCarries"));
            Assert.Same(picture, carried.Sprite);
            Assert.True(carried.ScreenRect.Overlaps(hand.ScreenRect), "the log's picture does not go with the hand");
        }
    }

    [Fact]
    public void The_hint_to_take_the_first_rope_goes_once_it_is_taken()
    {
        using var game = Game.StartAt("CraftRope").SkipDialogs().BackToHud().Give("Fiber", 3);
        game.Get<StationManager>().Open("Workbench", null);
        game.Click("RopeRecipe").Click("Start").Wait(21).Until(() => game.ReadsKey("Finger.Take"), 3);

        game.Click("Take").Wait(1.5);

        Assert.False(QuestsChecker.IsQuestRun("CraftRope"));
        Assert.False(game.ReadsKey("Finger.Take"), "\"Take it\" still shows over the empty place of the button");
    }
}
