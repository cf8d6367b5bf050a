/*
 * Plays what befalls the player's body: walking, jumping, climbing and falling, hunger and its
 * hint, armour, and the photo mode. Each test starts its own game at the Quiet quest, sets a
 * vital, a garment or a place directly, then drives keys and clicks and waits for the world to
 * answer. Results are read back as vitals, as counters such as the fall damage, or as widgets on
 * screen. The tests share no state; HandsJourneys starts from the same Quiet constant.
 */
namespace Varkon.Journeys.Player;

public sealed class BodyJourneys
{
    /// <summary>A quiet moment of the story, with hunger at work and nothing being taught.</summary>
    internal const string Quiet = "RepairFarm";

    [Fact]
    public void The_player_jumps_on_the_deck_and_is_twice_as_fast_on_the_sand()
    {
        using var game = Game.StartAt(Quiet);
        var raft = game.Get<NewBuildView>().Transform;
        game.Teleport(raft.TransformPoint(new(1, 1, -1))).AimAt(raft.TransformPoint(new(1, 1.6f, 30)));
        var deck = game.Body.Position.Y;

        game.Press(Key.Space).Wait(0.2);
        Assert.True(
            game.Body.Position.Y > deck + 0.5f,
            $"game.Body.Position.Y is {game.Body.Position.Y}, deck + 0.5f is {deck + 0.5f}"
        );
        // The stride on the deck is measured from the ground, so the jump has to be over first.
        game.Until(() => game.Body.Grounded);

        // Taken before the walk off the raft, as the measure for the sand: the later stride is
        // divided by this one.
        var onDeck = Stride();
        game.Hold(Key.W, 1.5);
        Assert.True(game.Body.IsOutRaftNow);
        // The tolerance lets the ratio lie between 1.85 and 2.15.
        Assert.Equal(2, Stride() / onDeck, 0.15f);
        Assert.Equal(Surfaces.Sand, FootStepController.CurrentSurface);

        game.WalkTo(raft.TransformPoint(new(1, 0, 1))).Wait(0.5);
        Assert.False(game.Body.IsOutRaftNow);

        // Covers half a second of walking. The starting place is read before the key is held, so
        // the result is the distance between the two places and moves the player on.
        float Stride()
        {
            var from = game.Body.Position;
            return Vector3.Distance(from, game.Hold(Key.W, 0.5).Body.Position);
        }
    }

    /// <summary>
    /// The player's late steps run at every step: walking on the sand with empty hands, where the walk is set against
    /// the raft's edges and the hands are told to stay empty, they take nothing from the heap.
    /// </summary>
    [Fact]
    public void Walking_on_the_sand_with_empty_hands_the_players_steps_take_nothing_from_the_heap()
    {
        using var game = Game.StartAt(Quiet).Wield(null);
        var raft = game.Get<NewBuildView>().Transform;
        game.Teleport(raft.TransformPoint(new(1, 1, -1))).AimAt(raft.TransformPoint(new(1, 1.6f, 30)));
        var (body, hands) = (game.Get<MovementController>(), game.Get<ActivityController>());

        // The key is set down directly and let go only at the end, so the player is still walking
        // while the late steps are called by hand.
        Input.SetKey(Key.W, true);
        // Ten more steps on the sand come before the measuring, to keep the moment of leaving the
        // raft out of it.
        game.Until(() => game.Body.IsOutRaftNow && game.Body.Grounded, 5).Step(10);
        Assert.Equal(
            0,
            HeapUse.Least(() =>
            {
                for (var i = 0; i < 10; i++)
                {
                    // Both late steps are called outside the game's own loop, so that nothing else
                    // a step does is counted with them.
                    body.LateStep();
                    hands.LateStep();
                }
            })
        );
        Input.SetKey(Key.W, false);
    }

    [Fact]
    public void A_ladder_leads_up_to_a_deck_and_down_again_and_a_long_fall_hurts()
    {
        using var game = Game.StartAt(Quiet, "Loc_Canyon");
        var ladder = game.Nearest<LadderController>().SceneObject;
        var foot = ladder.Transform.Position;
        // Two metres out from the ladder and facing it, so that holding W walks into it and
        // climbs.
        game.Teleport(foot + ladder.Transform.Forward * 2 + Vector3.Up * 1.5f).AimAt(foot + Vector3.Up * 1.7f);

        game.Hold(Key.W, 2).Wait(0.5);
        Assert.True(
            game.Body.Grounded && game.Body.Position.Y > foot.Y + 6,
            $"grounded is {game.Body.Grounded}, at {game.Body.Position.Y} over a foot at {foot.Y}"
        );
        // S backs down the same ladder. The player must end within 2 of the foot and no longer
        // touching the ladder, with no fall counted on the way.
        game.Hold(Key.S, 3);
        Assert.True(
            game.Body.Position.Y < foot.Y + 2 && !game.Body.TouchLadder,
            $"at {game.Body.Position.Y} over a foot at {foot.Y}, on the ladder is {game.Body.TouchLadder}"
        );
        Assert.Equal(0, game.Counted("player.damage.fall"));

        // Set down from the top by the game rather than falling from it: no fall.
        game.Teleport(foot + ladder.Transform.Forward * 2 + Vector3.Up * 1.5f).AimAt(foot + Vector3.Up * 1.7f);
        game.Hold(Key.W, 2).Wait(0.5);
        Assert.True(game.Body.Grounded && game.Body.Position.Y > foot.Y + 6, $"at {game.Body.Position.Y}");
        // From more than 6 above the foot down to 1.2 in one move. The two steps after landing
        // give a wrongly counted fall time to show.
        game.Teleport(foot + ladder.Transform.Forward * 2 + Vector3.Up * 1.2f).Until(() => game.Body.Grounded).Step(2);
        Assert.Equal(0, game.Counted("player.damage.fall"));

        // Nine above the deck is a real fall. The counter stood at 0 until here, so the -10 comes
        // from this landing alone; damage is counted as a negative number.
        game.Teleport(game.Get<NewBuildView>().Transform.TransformPoint(new(1, 9, 1)))
            .Until(() => game.Body.Grounded)
            .Step(2);
        Assert.Equal(-10, game.Counted("player.damage.fall"));
    }

    [Fact]
    public void Hunger_shows_an_icon_whose_button_eats_and_the_bars_outlast_a_restart()
    {
        using var game = Game.StartAt(Quiet).Give("Date").Give("Stew");
        // Low enough for the hunger icon to appear, which the next lines wait for.
        game.Get<ICharacteristicManager>().Change("Hunger", new(EffectType.to, 41, 100));

        game.Until(() => game.Sees("EffectHunger"), 30).Click("EffectHunger");
        game.Click("HintUse");

        // The date is eaten and the stew kept, though both were carried: Hunger goes from 41 to
        // 50.
        Assert.Equal((0, 1, 50), (game.Carried("Date"), game.Carried("Stew"), game.Vital("Hunger")));
        // The icon must be gone before the restart. Five hours away leave Hunger at 50, so time
        // outside the game costs nothing here.
        game.Until(() => !game.Sees("EffectHunger")).Restart(away: 5.Hours());
        Assert.Equal(50, game.Vital("Hunger"));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void The_hunger_icons_hint_lies_wholly_on_screen(int width, int height)
    {
        // The icon stands in the bottom-left corner, and the bubble centred over it was cut by the screen's left edge.
        using var game = Game.StartAt(Quiet);
        // Resized before the icon appears, so the icon and its bubble are both laid out for this
        // size.
        Screen.Resize(width, height);
        game.Get<ICharacteristicManager>().Change("Hunger", new(EffectType.to, 41, 100));

        game.Until(() => game.Sees("EffectHunger"), 30).Click("EffectHunger").Wait(0.5);

        var (bubble, icon) = (
            game.Widget<Widget>("HintBubble").ScreenRect,
            game.Widget<Widget>("EffectHunger").ScreenRect
        );
        // Touching the edge counts as on screen: at 1024x768 the bubble may reach from 0 to
        // exactly 1024 across.
        Assert.True(
            bubble.Min.X >= 0 && bubble.Min.Y >= 0 && bubble.Max.X <= width && bubble.Max.Y <= height,
            $"the bubble spans {bubble.Min} to {bubble.Max} on a screen of {width}x{height}"
        );
        Assert.False(
            bubble.Overlaps(icon),
            $"the bubble {bubble.Min}-{bubble.Max} covers its icon {icon.Min}-{icon.Max}"
        );
    }

    [Fact]
    public void A_garment_that_breaks_keeps_its_armour_until_the_armour_is_next_worked_out()
    {
        using var game = Game.StartAt(Quiet);
        var effects = game.Get<EffectsData>();
        // Any garment with armour will do; the expected numbers are taken from its own row instead
        // of being written out.
        var garment = game.Get<Items>().List.First(item => item.IsClothing() && effects.GetArmor(item.Uid.Uid) > 0);
        var equipment = game.Get<PlayerBackpacksManager>().GetEquipmentStorage().Cells;
        // Emptied first, so that the chosen garment is the only thing worn and its armour is the
        // whole difference at the end.
        Array.ForEach(equipment, cell => cell.Reset());
        // One piece with a durability of 1, so the single blow below wears it out.
        equipment[0].Set(garment, 1, 1);
        game.Get<ArmorCorrection>().SetArmor();
        var worn = game.Vital("Armor");

        game.Get<Damage>().Fire(true, "Test", 1);

        Assert.True(equipment[0].IsEmpty(), "the worn-out garment is still worn");
        // The blow empties the cell but leaves the vital as it was; only the SetArmor call after
        // this takes the garment's share off.
        Assert.Equal(worn, game.Vital("Armor"));
        game.Get<ArmorCorrection>().SetArmor();
        Assert.Equal(worn - effects.GetArmor(garment.Uid.Uid), game.Vital("Armor"));
    }

    [Fact]
    public void With_nothing_to_eat_the_button_offers_food_but_never_for_warmth()
    {
        using var game = Game.StartAt(Quiet);
        var needs = new List<string>();
        // Collects the name of each need the offer is raised for, in order, so the lists below
        // also show that nothing was raised twice.
        using var listen = game.Get<FoodOfferNeed>().Subscribe(needs.Add);
        game.Get<ICharacteristicManager>().Change("Hunger", new(EffectType.to, 41, 100));

        game.Until(() => game.Sees("EffectHunger"), 30).Click("EffectHunger").Click("HintPay");
        Assert.Equal(["Hunger"], needs);

        // Nothing answers tiredness, and the offer still stands; warmth is never offered, whatever was before.
        game.Get<EffectViewManager>().Create(Shown("Energy.low"));
        game.Step(30).Click("EffectEnergy").Click("HintPay");
        Assert.Equal(["Hunger", "Energy"], needs);
        game.Get<EffectViewManager>().Create(Shown("Temperature.cold"));
        // The bubble left from the tiredness hint must close first, or the check after this could
        // be met by the old one.
        game.Until(() => !game.Sees("HintBubble"), 10).Click("EffectTemperature");
        Assert.True(game.Sees("HintBubble"));
        Assert.False(game.Sees("HintPay") || game.Sees("HintUse"));

        // Carries just the two things these tests set: the effect's name and an icon to click on.
        static EffectData Shown(string uid) => new() { Uid = uid, View = { Icon = { Image = "Warning" } } };
    }

    /// <summary>
    /// Checks which food is chosen, without eating any: NeedForRefill answers with a cell of the
    /// backpack, while the two GetSuitable calls name items the backpack does not hold.
    /// </summary>
    [Fact]
    public void The_quick_meal_takes_the_first_stack_that_wastes_least()
    {
        using var game = Game.StartAt(Quiet);
        var (food, items) = (game.Get<ItemsForConsume>(), game.Get<Items>());
        var backpack = game.Get<PlayerBackpacksManager>().GetLargeBackpack().Storage;
        Array.ForEach(backpack.Cells, cell => cell.Reset());
        // The canned food lies first, so order alone would choose wrongly. The two equal stacks of
        // dried meat show that the earlier one wins a tie.
        foreach (var (cell, uid) in new[] { (0, "Canned"), (1, "DriedMeat"), (2, "DriedMeat") })
            backpack.Cells[cell].Put(items.Get(uid)!, 1, 0);
        // The cells were filled directly, so the change is announced once for the whole backpack.
        backpack.Fire();

        // 25 fits a need of 30 where 40 overshoots; at 90 the smaller overshoot wins; at 30 the smaller gain.
        foreach (var hunger in new[] { 70, 90, 30 })
        {
            game.Get<ICharacteristicManager>().Change("Hunger", new(EffectType.to, hunger, 100));
            Assert.Equal(hunger, game.Vital("Hunger"));
            // Compared by reference: cell 2 holds the same food and would not pass. At 70 the need
            // is 30, at 90 it is 10, and at 30 it is 70.
            Assert.Same(backpack.Cells[1], food.NeedForRefill("Hunger", true));
        }
        Assert.Null(food.NeedForRefill("Temperature", true));
        Assert.Equal("Stew", food.GetSuitableItem("Hunger")?.Uid.Uid);
        Assert.Equal("Bottle", food.GetSuitableItemForBuyers("Thirst")?.Uid.Uid);
    }

    [Fact]
    public void A_garment_softens_blows_until_it_is_worn_out_and_no_health_ends_the_game()
    {
        using var game = Game.StartAt(Quiet);
        var bare = game.Vital("Armor");
        var cape = game.Get<Items>().List.Single(item => item.Uid.Uid == "ChitinCape");
        // The cape goes into the cell that EquipmentIndex gives for it, while the backpack is
        // open. A durability of 2 lets it take two blows.
        game.Press(Key.Tab)
            .Get<PlayerBackpacksManager>()
            .GetEquipmentStorage()
            .Cells[PlayerStorages.EquipmentIndex(cape)]
            .Put(cape, 1, durability: 2);
        game.Step(2).Press(Key.Escape);
        // The cape's armour is 18 on top of whatever the player has without it.
        Assert.Equal(bare + 18, game.Vital("Armor"));

        var health = game.Vital("Health");
        game.Get<Damage>().Fire(true, "Wolf", 20);
        // Of a blow of 20 at least 5 is held off, and at least 12 still gets through.
        Assert.InRange(health - game.Vital("Health"), 12, 15);
        game.Get<Damage>().Fire(true, "Wolf", 20);
        // The second blow uses up the cape, yet its 18 stays in the vital, since nothing has
        // worked the armour out again.
        Assert.Equal((0, bare + 18), (game.Carried("ChitinCape"), game.Vital("Armor")));

        // Far more than the health that is left, so the game must go on to its game over scene.
        game.Get<Damage>().Fire(false, "Fall", 1000);
        game.Until(() => SceneManager.IsLoaded(SceneNames.GAME_OVER));
    }

    [Fact]
    public void A_garment_taken_off_takes_its_armour_with_it_once_the_figure_is_dressed_again()
    {
        using var game = Game.StartAt(Quiet);
        var bare = game.Vital("Armor");
        var cape = game.Get<Items>().List.Single(item => item.Uid.Uid == "ChitinCape");
        var cell = game.Press(Key.Tab).Get<PlayerBackpacksManager>().GetEquipmentStorage().Cells[
            PlayerStorages.EquipmentIndex(cape)
        ];
        // Put in without wearing it down, so that only taking it off, and no blow, can account for
        // the armour going.
        cell.Put(cape, 1);
        game.Step(2).Press(Key.Escape);
        Assert.Equal(bare + 18, game.Vital("Armor"));

        // Undressing shows the figure without the cape, and the armour it gave goes with it.
        game.Press(Key.Tab);
        cell.Reset();
        game.Step(2).Press(Key.Escape);
        Assert.Equal(bare, game.Vital("Armor"));
    }

    [Fact]
    public void Photo_mode_orbits_takes_a_photo_and_gives_the_view_back()
    {
        using var game = Game.StartAt(Quiet);
        // Kept to prove at the end that the very same camera is the main one again.
        var eyes = Camera.Main;

        game.Press(Key.P);
        // Exactly one camera may draw to the screen in photo mode. Those that draw into a target,
        // are disabled or belong to an inactive object do not count.
        var camera = Assert.Single(
            Camera.All,
            shown => shown.Target is null && shown.Enabled && shown.SceneObject.IsActive
        );
        var place = camera.Transform.Position;
        game.Hold(Key.D, 0.5);
        Assert.True(
            Vector3.Distance(place, camera.Transform.Position) > 2,
            $"Vector3.Distance(place, camera.Transform.Position) is {Vector3.Distance(place, camera.Transform.Position)}"
        );

        // The photo is taken before the window with two buttons opens, so the file is looked for
        // only once that window is there.
        game.Press(Key.Space).Until(game.IsOpen<TwoButtonManager>);
        Assert.True(File.Exists(Path.Combine(App.DataFolder, "raft.jpg")));
        game.Press(Key.Escape).Until(() => !game.IsOpen<TwoButtonManager>());

        // The Escape before this only closed the window; a second one is needed to leave photo
        // mode.
        game.Press(Key.Escape);
        Assert.Same(eyes, Camera.Main);
        Assert.True(game.IsOpen<HudPanelManager>());
    }
}
