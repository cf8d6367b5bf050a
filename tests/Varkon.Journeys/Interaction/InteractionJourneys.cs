using System.Reflection;
using Varkon.Journeys.Inventory;
using Varkon.Journeys.Locations;
using Varkon.Journeys.Midgame;

namespace Varkon.Journeys.Interaction;

public sealed class InteractionJourneys
{
    [Theory]
    [InlineData(0.25f, 1.8f, true)]
    [InlineData(1.2f, 1.8f, false)]
    // A few steps off, where a player presses E at a crate, not only at arm's length.
    [InlineData(0.2f, 4.2f, true)]
    public void The_use_key_opens_a_sack_that_the_crosshair_misses_by_a_hand_breadth(float above, float off, bool opens)
    {
        using var game = Outing.To("Loc_Oasis");
        var sack = game.Nearest<DropContainerComponent>(found => found.Uid == "SeedSack");
        var top = sack.SceneObject.GetInChildren<Collider>()!.Bounds.Max.Y;
        var middle = Game.MiddleOf(sack.SceneObject);

        game.StandBy(sack, off).AimAt(middle with { Y = top + above }).Press(Key.E).Wait(1);

        Assert.True(
            game.CanClick("CollectAll") == opens,
            $"aimed {above} m above the sack's top, the sack {(opens ? "stayed shut" : "opened")}"
        );
    }

    /// <summary>
    /// The sign that the use key works is looked for at every step, through the shown signs and the bodies of their
    /// things, and past them through the crates at arm's length: aimed at the sack and a hand's breadth over it, the
    /// sack's sign wears the E, and looking for it takes nothing from the heap.
    /// </summary>
    [Fact]
    public void Finding_the_sign_that_wears_the_use_keys_E_takes_nothing_from_the_heap()
    {
        using var game = Outing.To("Loc_Oasis");
        var sack = game.Nearest<DropContainerComponent>(found => found.Uid == "SeedSack");
        var top = sack.SceneObject.GetInChildren<Collider>()!.Bounds.Max.Y;
        var middle = Game.MiddleOf(sack.SceneObject);
        var marking = SceneObject.FindAll<UIGameWorldRaycast>().Single();
        var signs = game.Get<SceneMarkerSystem>();

        foreach (var aim in (Vector3[])[middle, middle with { Y = top + 0.25f }])
        {
            game.StandBy(sack, 1.8f).AimAt(aim).Wait(0.5);
            var ray = Crosshair.Ray!.Value;
            var worn = Assert.Single(
                signs.ShownSigns(),
                shown => shown.Sign is AbstractListenMarker { KeyShown: true }
            );
            Assert.True(
                worn.Thing == sack.SceneObject || sack.SceneObject.Transform.IsChildOf(worn.Thing.Transform),
                $"aimed at {aim}, {worn.Thing.Name}'s sign wears the E"
            );

            Assert.Equal(
                0,
                HeapUse.Least(() =>
                {
                    for (var i = 0; i < 10; i++)
                        marking.MarkTheKeysSign(ray);
                })
            );
        }
    }

    /// <summary>
    /// The signs on the screen are laid out clear of one another after every step: by the sack, with its sign and its
    /// neighbours' shown, laying them out takes nothing from the heap.
    /// </summary>
    [Fact]
    public void Laying_out_the_shown_signs_takes_nothing_from_the_heap()
    {
        using var game = Outing.To("Loc_Oasis");
        var sack = game.Nearest<DropContainerComponent>(found => found.Uid == "SeedSack");
        game.StandBy(sack, 1.8f).AimAt(Game.MiddleOf(sack.SceneObject)).Wait(0.5);
        var layout = game.Get<WorldLabelLayout>();
        Assert.NotEmpty(game.Get<SceneMarkerSystem>().ShownSigns());

        Assert.Equal(
            0,
            HeapUse.Least(() =>
            {
                for (var i = 0; i < 10; i++)
                    layout.LateTick();
            })
        );
    }

    /// <summary>
    /// A few steps from a resource, its E sign showing and the crosshair just past it, the key gathers it, whatever its
    /// shape: a bush was gathered from there and a heap of loose stones of the same size was not, with nothing said.
    /// Looked at from well aside, neither is taken, and the sign, still showing, does not wear the key's E there: it did,
    /// and E did nothing and said nothing.
    /// </summary>
    [Theory]
    [InlineData("FiberBush", 8f, true)]
    [InlineData("LooseStones", 8f, true)]
    [InlineData("LooseStones", 30f, false)]
    [InlineData("FiberBush", 30f, false)]
    public void The_use_key_a_few_steps_from_a_resource_with_its_sign_showing_takes_it_as_the_player_looks(
        string uid,
        float degrees,
        bool taken
    )
    {
        using var game = new Story(Game.New()).Play(until: "TutorialCollectResources").SkipDialogs().BackToHud();
        var resource = game.Nearest<ResComponentMarker>(found => found.Uid == uid && found.BlowCount > 0);
        var middle = Game.MiddleOf(resource.SceneObject);
        game.StandBy(resource, 3.5f).Wait(0.5);
        var eye = game.Body.CameraPosition;
        var toward = Vector3.Normalize(middle - eye);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, toward));
        var angle = float.DegreesToRadians(degrees);
        game.AimAt(eye + (toward * MathF.Cos(angle) + right * MathF.Sin(angle)) * 3).Wait(1.5);
        var blows = resource.BlowCount;
        var sign = game.Get<SceneMarkerSystem>()
            .ShownSigns()
            .Select(shown => shown.Sign)
            .OfType<AbstractListenMarker>()
            .MinBy(shown => Vector3.Distance(shown.GetPivotPosition(), middle));
        Assert.True(sign?.KeyShown == taken, $"{uid}'s sign {degrees}° aside: its E shown is {sign?.KeyShown}");

        game.Press(Key.E).Wait(2);

        Assert.True(
            (resource.BlowCount < blows) == taken,
            $"{uid} 3.5 m off, the crosshair {degrees}° past its middle: {(taken ? "nothing taken" : "taken")}"
        );
    }

    /// <summary>
    /// The cache's E sign floats over the radio on its crate: aimed at the crate's lid or side from a step away, the
    /// key did nothing and said nothing; only the sign itself, above the radio, opened it.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.3f)]
    [InlineData(0.4f, 0.4f)]
    public void The_use_key_at_the_keepers_cache_itself_opens_it_as_at_its_sign(float height, float out_)
    {
        using var game = Game.StartAt("FindSeeds").SkipDialogs().BackToHud();
        var cache = SceneObject.FindAll<InteractionObjectComponent>().Single(found => found.Uid == "KeeperCache");
        var spot = cache.Transform.Parent!.Position;
        List<string> shut = [];
        foreach (var side in (Vector3[])[Vector3.UnitX, -Vector3.UnitZ])
        {
            game.Teleport(PlaceForMonster.GetPositionOnSand(spot + side * 1.5f) + Vector3.Up * 1.1f)
                .Wait(0.3)
                .AimAt(spot + side * out_ + Vector3.UnitY * height)
                .Wait(0.3)
                .Press(Key.E)
                .Wait(2);
            if (!game.IsOpen<BackpackManager>())
                shut.Add($"from {side}");
            game.BackToHud().Wait(0.5);
        }

        Assert.Empty(shut);
    }

    [Fact]
    public void E_at_the_engines_crank_from_a_step_too_far_says_to_come_closer_and_opens_nothing_behind_it()
    {
        using var game = Saves.Continue(Saves.BeforeRepairWorkbench).Wait(1);
        var crank = game.Nearest<AbstractSwitcher>(one => one.Type == TypeSwitchers.FlightEnergyUp).SceneObject;
        var catcher = game.Thing("RainCatcher").Transform.Position;
        var away = Vector3.Normalize((crank.Transform.Position - catcher) with { Y = 0 });
        var opened = new List<string>();
        using var opens = game.Get<OpenStation>().Subscribe(station => opened.Add(station._station));

        // The crank lies a little beyond the key's reach, and the rain catcher behind it within a station's.
        game.WalkTo(crank.Transform.Position + away * 2.4f, within: 0.15f).AimAt(crank).Press(Key.E).Wait(0.5);

        Assert.True(opened.Count == 0, $"E at the crank opened {string.Join(", ", opened)}");
        Assert.True(game.ReadsKey("Alert.ComeCloser"));
    }

    [Fact]
    public void E_at_the_arrow_over_the_engines_crank_winds_the_crank_and_leaves_the_rain_catcher_behind_it_shut()
    {
        using var game = Saves.Continue(Saves.BeforeRepairWorkbench);
        new Story(game).Play(until: "LearnEngine");
        var crank = game.SkipDialogs().Nearest<AbstractSwitcher>(one => one.Type == TypeSwitchers.FlightEnergyUp);
        var foot = crank.Transform.Position;
        var catcher = game.Thing("RainCatcher").Transform.Position;
        var away = Vector3.Normalize((foot - catcher) with { Y = 0 });
        var (opened, wound) = (new List<string>(), new List<TypeSwitchers>());
        using var opens = game.Get<OpenStation>().Subscribe(station => opened.Add(station._station));
        using var turns = game.Get<TurnSwitcher>().Subscribe(wound.Add);

        // From a step and a half off, the arrow bobbing over the crank stands against the catcher's barrel.
        game.Teleport(foot + away * 1.6f).AimAt(foot with { Y = foot.Y + 1.4f }).Press(Key.E).Wait(0.5);

        Assert.True(opened.Count == 0, $"E at the crank's arrow opened {string.Join(", ", opened)}");
        Assert.Equal([TypeSwitchers.FlightEnergyUp], wound);
    }

    /// <summary>
    /// In the saves' layout, with the rain catcher standing round the engine's crank, E at the crank's wheel winds the
    /// crank and E from the catcher's side opens the catcher: a station just behind a lever goes first only when the
    /// crosshair is clear of the lever.
    /// </summary>
    [Fact]
    public void E_at_the_engines_crank_wheel_winds_it_though_the_rain_catcher_stands_behind()
    {
        using var game = Saves.Continue(Saves.BeforeRepairWorkbench);
        new Story(game).Play(until: "LearnEngine");
        var crank = game.SkipDialogs().Nearest<AbstractSwitcher>(one => one.Type == TypeSwitchers.FlightEnergyUp);
        var wheel = crank.SceneObject.FindDeep("Stick")!.Transform.Position;
        var catcher = game.Thing("RainCatcher").Transform.Position;
        var away = Vector3.Normalize((crank.Transform.Position - catcher) with { Y = 0 });
        var (opened, wound) = (new List<string>(), new List<TypeSwitchers>());
        using var opens = game.Get<OpenStation>().Subscribe(station => opened.Add(station._station));
        using var turns = game.Get<TurnSwitcher>().Subscribe(wound.Add);

        var side = Vector3.Cross(Vector3.UnitY, away);
        // A little to one side, at the wheel's rim: the wheel stands out from the post, towards the catcher.
        game.Teleport(crank.Transform.Position + away * 1.4f + side * 0.5f)
            .AimAt(wheel + side * 0.1f)
            .Wait(0.5)
            .Press(Key.E)
            .Wait(0.5);
        Assert.True(opened.Count == 0, $"E at the crank's wheel opened {string.Join(", ", opened)}");
        Assert.Equal([TypeSwitchers.FlightEnergyUp], wound);

        // From the catcher's side, clear of the crank, E opens the catcher.
        game.BackToHud().Teleport(catcher + side * 1.3f + Vector3.UnitY).AimAt(catcher with { Y = wheel.Y });
        game.Wait(0.5).Press(Key.E).Wait(0.5);
        Assert.Equal([TypeSwitchers.FlightEnergyUp], wound);
        Assert.NotEmpty(opened);
    }

    /// <summary>
    /// At Skull Mountain, the first time there, the burner's lever is lit and captioned "Take off" from a little past
    /// the key's reach; E from there used to say "Come closer" under that caption, press after press, and the raft
    /// stayed on the sand.
    /// </summary>
    [Fact]
    public void E_at_the_lit_burner_lever_just_past_arms_reach_takes_off_as_its_caption_says()
    {
        using var game = Saves.Continue(Saves.BeforeRepairWorkbench);
        new Story(game).Play(until: "FirstFlight");
        var lever = game.Nearest<AbstractSwitcher>(one => one.Type == TypeSwitchers.Burner).SceneObject;

        game.SkipDialogs().WalkTo(lever, within: 2.15f).AimAt(lever).Wait(0.5);
        var away = (lever.Transform.Position - game.Body.Position).Length();
        Assert.True(game.Get<Switchers>().CheckNow(), $"the lever is not lit {away:0.0} m off");
        game.Press(Key.E).Wait(1);

        Assert.True(
            FlyManager.IsFly || FlyManager.IsLandingOrTakeOff,
            $"E {away:0.0} m from the lit lever left the raft on the sand{(game.ReadsKey("Alert.ComeCloser") ? ", saying to come closer" : "")}"
        );
        Assert.False(game.ReadsKey("Alert.ComeCloser"));
    }

    [Fact]
    public void Typing_closes_an_open_colour_as_it_goes_and_takes_a_lone_angle_bracket_for_a_letter()
    {
        using var game = Game.StartAt("CollectForWarehouse").SkipDialogs().BackToHud();
        var typed = new RunningTextView();
        game.Get<UIHudInterface>().Add(typed.Floating(Anchor.Center));
        var text = typed.Descendants().OfType<Label>().First();
        List<string> seen = [];
        bool ended = false;

        typed.Set("a<color=red>bc</color> 1<2 d", () => ended = true);
        game.Until(
            () =>
            {
                seen.Add(text.Text);
                return ended;
            },
            5
        );

        Assert.Contains("a<color=red>b</color>", seen);
        Assert.Contains("a<color=red>bc</color> 1<", seen);
        Assert.Equal("a<color=red>bc</color> 1<2 d", text.Text);
    }

    [Fact]
    public void A_dialog_types_its_text_which_a_first_press_completes_and_a_second_turns()
    {
        using var game = new Story(Game.New()).Play(until: "MovePlayer").Wait(1);
        Input.SetKey(Key.W, true);
        game.Until(game.IsOpen<ModernDialogWindowManager>).Wait(0.3);
        Input.SetKey(Key.W, false);
        var view = SceneObject.FindAll<ModernDialogWindowView>().Single();
        Assert.True(view.RunningText.IsRunning);
        // The key that completes the typing shows once, on her button: a second cap floated between her words and it.
        Assert.Single(InterfaceSystem.Current.ShownWidgets().OfType<KeyCap>(), cap => cap.IsWithin(view));
        // The Keeper's portrait moves, and goes on moving from one of her phrases to the next.
        var joint = view.Descendants().OfType<SkeletonGraphic>().Single().Children[0];
        Assert.NotNull(view.Skeleton);

        Assert.False(game.Press(Key.Space).Step().IsOpen<HudPanelManager>() || view.RunningText.IsRunning);
        Assert.True(game.Press(Key.Space).IsOpen<ModernDialogWindowManager>() && view.RunningText.IsRunning);
        Assert.Same(joint, view.Descendants().OfType<SkeletonGraphic>().Single().Children[0]);
        game.Press(Key.Space).Press(Key.Space).Until(game.IsOpen<HudPanelManager>, 2);
    }

    [Fact]
    public void The_use_key_pressed_while_the_keeper_talks_points_at_the_button_that_goes_on()
    {
        using var game = UntilTheKeeperTalks();
        var next = game.Widget<Widget>("Next");
        game.Until(() => !SceneObject.FindAll<ModernDialogWindowView>().Single().RunningText.IsRunning, 10).Wait(0.5);
        Assert.Equal(1, next.Scale);

        game.Press(Key.E);

        Assert.True(next.Scale > 1.05f, "the key went unanswered");
        Assert.True(game.IsOpen<ModernDialogWindowManager>());
        Assert.Equal(1, game.Wait(1).Step().Widget<Widget>("Next").Scale, 0.01f);
    }

    [Fact]
    public void The_use_key_that_the_keepers_last_line_names_puts_it_away_and_takes_the_axe()
    {
        using var game = UntilTheKeeperTalks();
        var view = SceneObject.FindAll<ModernDialogWindowView>().Single();
        var line = game.Get<LocalizationManager>().Get("Dialog.Radio.2");
        game.Until(() => !view.RunningText.IsRunning, 10)
            .Press(Key.Space)
            .Until(() => !view.RunningText.IsRunning && game.Reads(line[..20]), 10);
        var axe = game.Nearest<InteractionObjectComponent>(marked => marked.Uid == "LocStartAxe").SceneObject;
        // Turned as the player's mouse would, since aiming as the story does puts her away first.
        game.Face(Game.MiddleOf(axe)).Press(Key.E).Wait(3);

        Assert.False(game.IsOpen<ModernDialogWindowManager>());
        Assert.Equal(1, game.Carried("BigAxe"));
    }

    /// <summary>A new game, walked on until the Keeper's first line opens.</summary>
    private static Game UntilTheKeeperTalks()
    {
        var game = new Story(Game.New()).Play(until: "MovePlayer").Wait(1);
        Input.SetKey(Key.W, true);
        game.Until(game.IsOpen<ModernDialogWindowManager>);
        Input.SetKey(Key.W, false);
        return game;
    }

    [Fact]
    public void An_older_dialog_waits_for_the_open_one_and_its_speakers_take_turns_on_either_side()
    {
        using var game = Game.StartAt("CollectForWarehouse");
        var table = game.Get<Dialogs>();
        List<T> Stored<T>(string field) =>
            (List<T>)typeof(Dialogs).GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(table)!;
        Stored<Dialogs.Character>("_characters")
            .AddRange(
                new[] { "Player", "Keeper", "Trader" }.Select(uid => new Dialogs.Character { Uid = uid, Name = uid })
            );
        Dialog Talk(string uid, params string[] speakers)
        {
            var dialog = new Dialog
            {
                Uid = uid,
                Event = $"test.{uid}",
                Phrases =
                [
                    .. speakers.Select((speaker, i) => new Dialogs.Phrase { Uid = $"{i}", CharacterUid = speaker }),
                ],
            };
            Stored<Dialog>("_dialogs").Add(dialog);
            return dialog;
        }
        Talk("first", "Keeper");
        Talk("skipped", "Keeper");
        Talk("waiting", "Keeper", "Trader", "Trader", "Player", "Keeper");
        List<string> told = [];
        game.Get<StatisticsHappened>().Listen((key, _) => told.Add(key));

        foreach (var key in new[] { "test.first", "test.skipped", "test.waiting" })
            game.Get<StatisticsHappened>().Fire(key, 1);
        game.Until(game.IsOpen<DialogWindowManager>).Click("Close").Wait(0.5);

        // Only the last one asked for while the window was open waits its turn.
        game.Until(game.IsOpen<DialogWindowManager>);
        var view = SceneObject.FindAll<DialogWindowView>().Single();
        // The speaker's panel shown stands in the left half of the screen or the right.
        bool IsLeft() =>
            view.Descendants().OfType<DialogPanel>().Single(panel => panel.Visible).ScreenRect.Center.X
            < Screen.Width / 2f;
        List<bool> sides = [IsLeft()];
        for (int i = 1; i < 5; i++)
        {
            game.Click("Next").Wait(0.1);
            sides.Add(IsLeft());
        }
        game.Click("Close").Until(game.IsOpen<HudPanelManager>, 2);

        Assert.Equal([true, false, false, false, true], sides);
        string[] Of(string uid) => [.. told.Where(key => key.StartsWith(uid + "."))];
        Assert.Equal(["first.0.show", "first.done"], Of("first"));
        Assert.Empty(Of("skipped"));
        Assert.Equal([.. Enumerable.Range(0, 5).Select(i => $"waiting.{i}.show"), "waiting.done"], Of("waiting"));
        Assert.Equal(2, told.Count(key => key == "dialogwindow.closed"));
    }

    [Fact]
    public void The_hint_moves_on_from_each_button_as_it_is_pressed()
    {
        using var game = new Story(Game.New()).Play(until: "BuildChest").SkipDialogs().Wait(1);
        Assert.True(game.ReadsKey("Finger.Craft"));

        game.Press(Key.C).Until(() => game.ReadsKey("Finger.Tab"), 2);
        game.Click("Production").Until(() => game.ReadsKey("Finger.Choose") && !game.ReadsKey("Finger.Tab"), 2);
        game.Click("Craft_Chest").Until(() => game.ReadsKey("Finger.Create"), 2);
        game.Click("Craft").Until(() => game.ReadsKey("Finger.Place"), 3);
    }

    [Fact]
    public void The_caches_take_button_is_pointed_at_though_the_skills_hint_waits_and_a_full_backpack_gets_the_rest_by_mail()
    {
        using var game = new Story(Game.StartAt("RepairFarm").Give("Log", 4).Give("Plank", 4).Give("Fiber", 4))
            .Play(until: "FindSeeds")
            .SkipDialogs()
            .BackToHud();
        var cache = game.Nearest<InteractionObjectComponent>(thing => thing.Uid == "KeeperCache").Transform.Position;

        game.Teleport(cache + new Vector3(0, 0.3f, -1.8f)).AimAt(cache).Wait(1).Press(Key.E);

        game.Until(() => game.ReadsKey("Finger.TakeAll"), 5);
        // With no room left, what does not fit goes to the mail, and only then is the cache emptied.
        var backpack = game.Get<PlayerBackpacksManager>().GetLargeBackpack();
        var cells = backpack.Storage.Cells;
        for (var i = 0; i < cells.Length; i++)
            if (!cells[i].IsBlocked && cells[i].Thing is null)
                backpack.Set(new ThingType("Stone"), 1, i);
        var gifts = new[] { ("CornSeed", 3), ("Bandage", 2), ("Rope", 2) };
        var before = gifts.Select(gift => game.Carried(gift.Item1)).ToList();
        // The cache tells that it gave before its window closes.
        List<string> told = [];
        using var gave = game.Get<StatisticsAdd>().Subscribe((key, _) => told.Add(key));
        using var closed = game.Get<OnBack>().Subscribe(() => told.Add("back"));
        game.Click("CollectAll").Click("Ok").Until(game.IsOpen<HudPanelManager>, 3);
        // The first close is the mail notice's.
        Assert.Equal(
            ["back", "Give.KeeperCache", "back"],
            told.Where(said => said is "back" || said.StartsWith("Give."))
        );

        var mail = game.Get<MailManager>().GetMessages();
        Assert.Contains(mail, message => message.Item == "CornSeed");
        Assert.Equal(
            gifts.Select(gift => gift.Item2),
            gifts.Select(
                (gift, i) =>
                    game.Carried(gift.Item1) - before[i] + mail.Where(m => m.Item == gift.Item1).Sum(m => m.Quantity)
            )
        );
        Assert.False(game.ReadsKey("Finger.TakeAll"));
    }

    [Fact]
    public void Materials_left_in_a_ruin_outlive_a_restart_and_the_rest_repairs_it()
    {
        using var game = Game.StartAt("RepairWorkbench").Give("Log", 2);
        OpenWorkbench(game).Click("Fill").Click("Done");
        Assert.False(QuestsChecker.IsQuestCompleted("RepairWorkbench"));

        game.Restart().Give("Log", 3).Give("Stone", 4);
        OpenWorkbench(game).Click("Fill").Click("Done").UntilQuest("CraftRope").Wait(8).Restart();

        Assert.Equal((1, 0), (game.Carried("Log"), game.Carried("Stone")));
        Assert.Equal(1, game.Get<IBaseBuildingsManager>().GetBuildingLevel("Workbench1"));
    }

    [Fact]
    public void A_lock_that_the_table_does_not_know_opens_with_no_cells_and_closes_again()
    {
        using var game = Game.StartAt("RepairWorkbench")
            .Expect("[LongUnlockData]\nCan't find long unblock object with uid = NoSuchLock")
            .BackToHud();
        LongUnlockManager.LockUid = "NoSuchLock";
        game.Get<WindowsController>().Window<BackpackManager, string>().Fire(LongUnlockManager.PanelUid);

        game.Until(game.IsOpen<BackpackManager>, 2).BackToHud();
        Assert.True(game.IsOpen<HudPanelManager>());
    }

    [Fact]
    public void A_trade_into_a_full_backpack_leaves_the_mail_notice_open_until_it_is_read()
    {
        using var game = Game.StartAt("CollectForWarehouse", "Loc_Oasis", new() { ["Watchtower"] = 1 }).Give("Hide", 2);
        var stall = game.Nearest<InteractionObjectComponent>(thing => thing.Uid == "Trader").Transform.Position;
        Game Talk() => game.AimAt(stall).Wait(0.5).Press(Key.E);
        game.Teleport(stall - Vector3.UnitZ * 2.5f);
        Talk().SkipDialogs();
        var backpack = game.Get<PlayerBackpacksManager>().GetLargeBackpack();
        var cells = backpack.Storage.Cells;
        for (var i = 0; i < cells.Length; i++)
            if (!cells[i].IsBlocked && cells[i].Thing is null)
                backpack.Set(new ThingType("Stone"), 1, i);

        Talk().Until(() => game.Reads("You hand over"), 3).Click("Trade").Wait(1);

        Assert.True(game.CanClick("Ok"), "the notice that the rest went to the mail waits to be read");
        game.Click("Ok").Until(game.IsOpen<HudPanelManager>, 3);
        Assert.Equal(0, game.Carried("Hide"));
    }

    [Fact]
    public void The_trader_takes_his_price_and_no_less()
    {
        using var game = Game.StartAt("CollectForWarehouse", "Loc_Oasis", new() { ["Watchtower"] = 1 }).Give("Hide");
        var stall = game.Nearest<InteractionObjectComponent>(thing => thing.Uid == "Trader").Transform.Position;
        Game Talk() => game.AimAt(stall).Wait(0.5).Press(Key.E);
        game.Teleport(stall - Vector3.UnitZ * 2.5f);
        Talk().SkipDialogs();

        // Short of his price, the offer of what is missing opens; it closes by its own button.
        Talk()
            .Click("Trade")
            .Until(game.IsOpen<ThingsOfferWindowManager>)
            .Click("ThingsOfferWindow/Close")
            .BackToHud();
        Assert.Equal((1, 0), (game.Carried("Hide"), game.Carried("Salt")));

        game.Give("Hide");
        Talk().Until(() => game.Reads("You hand over"), 3).Click("Trade").Wait(1);
        Assert.Equal((0, 2), (game.Carried("Hide"), game.Carried("Salt")));
        // The trade's window closes once, back to play.
        Assert.Equal(["HudPanelManager"], game.Windows);

        // A deal without a button of its own offers to take all, over what it asks for.
        game.Get<InteractionObjectsModel>().Get("Trader").Events[3].ButtonKey = "";
        Talk().Until(() => game.Reads("Take all"), 3);
        Assert.Equal(
            (true, false),
            (game.ReadsKey("Interface.ContainerOpened.Description"), game.Reads("You hand over"))
        );
    }

    [Fact]
    public void Holding_the_pointer_on_an_item_describes_it_until_a_moment_after_release()
    {
        using var game = Game.StartAt("RepairWatchtower").Press(Key.Tab).Wait(1);
        static bool IsDescribed() => SceneObject.FindAny<ItemDescriptionWindow>() is not null;

        Input.PlacePointer(Elements.Find("Backpack_Bottle")!.ScreenRect.Center);
        game.Step().Hold(Key.MouseLeft, 0.8);

        Assert.True(IsDescribed());
        // Held again before it has gone, it stays for as long as it is held.
        game.Wait(0.5);
        Input.SetKey(Key.MouseLeft, true);
        game.Wait(2);
        Assert.True(IsDescribed());
        Input.SetKey(Key.MouseLeft, false);
        game.Until(() => !IsDescribed(), 3);
    }

    [Theory]
    [InlineData(1280, 720, Language.English)]
    [InlineData(1024, 768, Language.Russian)]
    public void Clicking_a_missing_material_describes_it_beside_its_cell_for_five_seconds(
        int width,
        int height,
        Language language
    )
    {
        using var game = Game.StartAt("RepairWorkbench");
        Screen.Resize(width, height);
        game.Get<GameSettings>().Language = language;
        OpenWorkbench(game).Wait(1);
        var cell = MissingLogCell();

        Input.PlacePointer(cell.Center);
        game.Step().Hold(Key.MouseLeft, 0.1).Wait(0.2);

        var popup = ShownPopup();
        Assert.False(popup.ScreenRect.Overlaps(cell));
        // The arrow stands in the gap that is left for it between the cell and the popup.
        float gap = 30 * UIHudInterface.Current!.PixelsPerUnit;
        Assert.InRange(
            Vector2.Distance(popup.Children[0].ScreenRect.Center, cell.Center),
            cell.Width / 2,
            cell.Width / 2 + 2 * gap
        );
        // It leaves the buttons of the repair in sight.
        foreach (var button in new[] { "FillButton", "DoneButton" }.Select(Element))
            Assert.False(popup.ScreenRect.Overlaps(button.ScreenRect), button.SceneObject.Name);
        game.Wait(4);
        Assert.True(popup.Visible);
        game.Until(() => !popup.Visible, 2);
    }

    [Theory]
    [InlineData(100, 560, true)]
    [InlineData(560, 660, false)]
    public void A_description_goes_beside_its_trigger_when_the_screens_middle_lies_flatter_than_its_diagonal_else_above(
        float x,
        float y,
        bool beside
    )
    {
        using var game = Game.StartAt("CollectForWarehouse").SkipDialogs().BackToHud();
        Screen.Resize(1280, 720);
        var trigger = new ItemObjectFindDescription();
        trigger.SetItem("Log", "");
        var holder = new Widget().Sized(60).Floating(Anchor.TopLeft).OnTop(DrawOrder.Banner).With(trigger);
        game.Get<UIHudInterface>().Add(holder);
        game.Step();
        holder.ScreenPosition = new(x, y);
        game.Step();
        var cell = holder.ScreenRect;

        trigger.Show();
        var popup = ShownPopup();
        Assert.Equal(0, popup.Alpha);
        game.Step().Step();

        var bubble = popup.ScreenRect;
        Assert.Equal(1, popup.Alpha);
        Assert.False(bubble.Overlaps(cell));
        float gap = 30 * UIHudInterface.Current!.PixelsPerUnit;
        if (beside)
            Assert.Equal(cell.Max.X + gap, bubble.Min.X, 1f);
        else
            Assert.Equal(cell.Min.Y - gap, bubble.Max.Y, 1f);
        // Kept clear of the trigger towards the middle: at least half its own height above one in the lower half.
        Assert.True(bubble.Center.Y <= cell.Center.Y - bubble.Height / 2 / UIHudInterface.Current.PixelsPerUnit);
        Assert.True(bubble.Min.Y >= 0 && bubble.Max.Y <= Screen.Height, $"{bubble}");
    }

    [Fact]
    public void A_description_closes_when_any_trigger_of_its_kind_goes_away_not_only_its_own()
    {
        using var game = Game.StartAt("RepairWorkbench");
        OpenWorkbench(game).Wait(1);
        var stray = new Widget().Sized(10).With(new ItemObjectFindDescription());
        game.Get<UIHudInterface>().Add(stray);
        Input.PlacePointer(MissingLogCell().Center);
        game.Step().Hold(Key.MouseLeft, 0.1).Wait(0.2);
        var popup = ShownPopup();
        Assert.True(popup.Visible);

        stray.SceneObject.SetActive(false);

        Assert.False(popup.Visible);
    }

    [Theory]
    [InlineData(1280, 720, "Cell0")]
    [InlineData(1280, 720, "Cell6")]
    [InlineData(1024, 768, "Cell4")]
    public void A_held_item_is_described_beside_its_cell_level_with_its_top_on_the_right_where_the_screen_has_room(
        int width,
        int height,
        string held
    )
    {
        using var game = Game.StartAt("CollectForWarehouse").SkipDialogs().BackToHud();
        Screen.Resize(width, height);
        game.Give("Log", 5).Give("Stone", 4).Give("Fiber", 3).Give("Plank", 2).Give("Canned", 2);
        game.Press(Key.Tab).Wait(1);
        var cell = game.Widget<Widget>($"Pockets/{held}").ScreenRect;

        var bubble = HoldAndDescribe(game, game.Widget<Widget>($"Pockets/{held}"));

        Assert.False(bubble.Overlaps(cell), $"{bubble} over {cell}");
        if (bubble.Height > (Screen.Height - cell.Min.Y) * 0.85f)
            Assert.Equal(cell.Min.Y, bubble.Max.Y, 1f);
        else
        {
            Assert.Equal(cell.Min.Y, bubble.Min.Y, 1f);
            if (cell.Max.X + bubble.Width < Screen.Width * 0.9f)
                Assert.Equal(cell.Max.X + 24, bubble.Min.X, 1f);
            else
                Assert.Equal(cell.Min.X - 24, bubble.Max.X, 1f);
        }
    }

    [Fact]
    public void A_held_item_in_a_long_store_is_described_clear_of_its_cell()
    {
        using var game = Camp.Start().Give("Log", 5).Give("Stone", 4).Give("Fiber", 3).Give("Plank", 2);
        Screen.Resize(1024, 768);
        game.Give("Canned", 2).Enter("Warehouse1").Wait(0.6).Click("PutAll").Wait(0.6);
        var store = InterfaceSystem
            .Current.ShownWidgets()
            .OfType<UIDragContainerDisplay>()
            .Single(grid =>
                grid.SceneObject.Name is not ("Pockets" or "Extension" or "WornBackpack")
                && !grid.SceneObject.Name.StartsWith("BlockedLine")
            );

        var bubble = HoldAndDescribe(game, store.Cells[4]);

        Assert.False(bubble.Overlaps(store.Cells[4].ScreenRect), $"{bubble}");
        Assert.True(bubble.Min.X >= 0 && bubble.Max.X <= Screen.Width, $"{bubble}");
    }

    /// <summary>The item popup's layout that shows now.</summary>
    private static BaseDescription ShownPopup() =>
        SceneObject.FindAll<BaseDescription>().Single(view => view is not ItemDescriptionView);

    /// <summary>Holds the pointer on a cell until it is described, and lets go; where the description stood.</summary>
    private static Rect HoldAndDescribe(Game game, Widget cell)
    {
        Input.PlacePointer(cell.ScreenRect.Center);
        game.Step();
        Input.SetKey(Key.MouseLeft, true);
        game.Wait(0.9);
        var bubble = SceneObject.FindAll<ItemDescriptionWindow>().Single(found => found.Visible).ScreenRect;
        Input.SetKey(Key.MouseLeft, false);
        return bubble;
    }

    [Fact]
    public void A_locks_cells_name_their_items_in_a_hint_above_them_and_hold_no_description_of_their_own()
    {
        using var game = Game.StartAt("RepairWorkbench");
        OpenWorkbench(game).Wait(1);
        var cells = SceneObject.FindAll<UICellForLock>().Where(view => view.Item is not null).ToList();

        Assert.NotEmpty(cells);
        Assert.All(
            cells,
            cell =>
            {
                Assert.Equal(cell.Item!.Uid.Uid, cell.SceneObject.Get<HintStatusComponent>()?.Uid);
                Assert.Empty(cell.Descendants().OfType<ItemObjectFindDescription>());
            }
        );
    }

    [Fact]
    public void Clicking_a_link_in_a_description_keeps_it_open()
    {
        using var game = Game.StartAt("RepairWorkbench");
        OpenWorkbench(game).Wait(1);
        Input.PlacePointer(MissingLogCell().Center);
        game.Step().Hold(Key.MouseLeft, 0.1).Wait(0.2);
        var popup = ShownPopup();
        var text = popup
            .Descendants()
            .OfType<Label>()
            .Single(label => label.SceneObject.Get<LinkComponent>() is not null);
        text.Text = "<link=BigAxe>An axe</link> cuts it from palms.";

        game.Wait(4);
        Input.PlacePointer(new(text.ScreenRect.Min.X + 10, text.ScreenRect.Center.Y));
        game.Step().Press(Key.MouseLeft).Wait(3);

        Assert.True(popup.Visible);
        game.Until(() => !popup.Visible, 3);
    }

    [Fact]
    public void Chopping_without_an_axe_offers_one_for_a_video()
    {
        using var game = Game.StartAt("CollectForWarehouse");
        var tree = game.Nearest<ResComponentMarker>(resource => resource.Uid == "PalmTree").SceneObject;

        game.WalkTo(tree).AimAt(tree).Wait(1).Press(Key.E).Until(() => game.ReadsKey("UsefulHint.Axe"), 3);
        game.Wait(0.6).Press(Key.V).Until(() => game.Carried("BigAxe") == 1, 60);
    }

    [Fact]
    public void A_recipes_ingredient_is_described_without_the_selected_cells_actions()
    {
        using var game = Camp.Start().Give("Plank", 8).Give("Stone", 6).Press(Key.Tab).Wait(1);
        Input.PlacePointer(Elements.Find("Backpack_Stone", activeOnly: true)!.ScreenRect.Center);
        game.Step().Press(Key.MouseLeft).Wait(0.3).Press(Key.Tab).Wait(0.5);
        game.Press(Key.C).Wait(1).Click("Production").Click("Craft_Chest").Wait(0.5);
        Assert.NotNull(game.Get<SelectionManager>().Selected);

        game.Click("Ingredient0").Wait(0.3);

        Assert.True(ShownPopup().Visible);
        Assert.False(game.ReadsKey("Description.ThrowAway"));
    }

    [Fact]
    public void A_useful_hint_fades_in_over_two_seconds_and_one_closed_early_leaves_the_next_only_the_rest_of_its_seven_seconds()
    {
        using var game = Game.StartAt("CollectForWarehouse");
        var (panel, show) = (game.Get<UsefulHintsPanelManager>(), game.Get<UsefulHintsShow>());
        show.Fire(UsefulHintsType.Axe);
        var text = game.Get<LocalizationManager>().Get("UsefulHint.Axe");
        var label = InterfaceSystem.Current.ShownWidgets().OfType<Label>().First(shown => shown.Text == text);
        Assert.InRange(Seen(game.Wait(1), label), 0.3f, 0.9f);
        Assert.Equal(1, Seen(game.Wait(1.2), label), 0.01f);
        game.Wait(1.8);
        panel.Hide();
        show.Fire(UsefulHintsType.PickAxe);

        Assert.True(game.Wait(2).ReadsKey("UsefulHint.PickAxe"));
        Assert.False(game.Wait(1.5).ReadsKey("UsefulHint.PickAxe"));
    }

    /// <summary>How much of a widget shows through its own and its holders' fades.</summary>
    private static float Seen(Game game, Widget widget)
    {
        var alpha = 1f;
        for (var shown = widget; shown is not null; shown = shown.ParentWidget)
            alpha *= shown.Alpha;
        return alpha;
    }

    /// <summary>Walks up to the ruined workbench, past any dialog, and opens its repair window.</summary>
    private static Game OpenWorkbench(Game game) =>
        game.SkipDialogs().BackToHud().WalkTo(game.Thing("Workbench1Zone").Transform.Position).Wait(0.5).Press(Key.E);

    private static Widget Element(string uid) => Elements.Find(uid)!;

    /// <summary>
    /// Where the repair window shows the logs it still lacks, with a description trigger in place of the cell's
    /// own hint, as the item cells elsewhere have.
    /// </summary>
    private static Rect MissingLogCell()
    {
        var cell = SceneObject.FindAll<UICellForLock>().First(view => view.Item?.Uid.Uid == "Log");
        if (cell.SceneObject.Get<HintStatusComponent>() is { } hint)
            hint.Enabled = false;
        if (cell.Children.OfType<ItemObjectFindDescription>().FirstOrDefault() is null)
        {
            var trigger = new ItemObjectFindDescription();
            cell.Add(trigger);
            trigger.SetItem(cell.Item);
        }
        return cell.ScreenRect;
    }

    [Fact]
    public void A_lit_lever_takes_the_use_key_even_with_a_resource_just_in_front_of_it()
    {
        using var game = Outing.To(SceneNames.RESOURCES).Give("Log", 5);
        game.Use("Burner").Click("Fill").Click("Burn").Hush().Wait(1.5);
        var lever = game.Thing("BurnerSwitcher");
        game.WalkTo(lever, 1.1f).AimAt(lever).Wait(0.3);
        // A resource and its marker across the line of sight, a little nearer than the lever, as where the raft lands beside one.
        var resource = game.Nearest<MarkerIconName>().SceneObject;
        var aim = Crosshair.Ray!.Value;
        resource.Transform.Position += aim.GetPoint(0.6f) - Game.MiddleOf(resource);
        Assert.Contains(
            game.Wait(0.3).Thing("BurnerSwitcher").GetAllInChildren<Renderer>(),
            look => look.Overlay is not null
        );

        game.Press(Key.E).Until(() => FlyManager.IsLandingOrTakeOff || FlyManager.IsFly, 2, "the raft to take off");
    }
}
