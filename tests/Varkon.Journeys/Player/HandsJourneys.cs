/*
 * Plays what the hands do: hold and swap tools, gather, pick up, strike, shoot and throw. A test
 * usually starts at the Quiet quest of BodyJourneys, puts an item in hand with Wield, walks up,
 * aims, and clicks with Act. The outcome is read from what is carried, a creature's health, the
 * belt's cells or the ArmsDrawer. Offer tells what the crosshair proposes, and many tests wait for
 * it before clicking; Resource finds the nearest marker of a kind. A test that changes the
 * Pickables table must put the old row back.
 */
namespace Varkon.Journeys.Player;

public sealed class HandsJourneys
{
    [Fact]
    public void On_a_four_by_three_screen_the_hands_come_in_to_the_side_under_a_wider_view()
    {
        using var game = Game.StartAt(BodyJourneys.Quiet).Wield("Hook");
        // Measured on the screen the game starts with, to show that the narrow values below are
        // not simply the usual ones.
        var (wide, x) = Fit();

        // The window is narrowed as the game starts again, before the hands come in.
        game.Restart(editSave: _ => Screen.Resize(1024, 768)).Wait(0.5);
        var narrow = Fit();

        // Tuples differ when either part does, so this holds if only the angle or only the offset
        // changes.
        Assert.NotEqual((80f, 0.03f), (wide, x));
        Assert.Equal((80f, 0.03f), narrow);

        // Reads the view angle of the hands' own camera and how far to the side the hands stand in
        // it.
        static (float, float) Fit()
        {
            var hands = SceneObject.FindAll<ArmsDrawer>().Single().SceneObject;
            return (
                hands.Require<Camera>().FieldOfView,
                hands.GetAllInChildren<HandsAnimator>().Single().Transform.LocalPosition.X
            );
        }
    }

    /// <summary>
    /// The hands put away for a flight or a building's raise come back with the tool the belt frames, without a step.
    /// </summary>
    [Fact]
    public void Hands_put_away_and_brought_back_hold_the_belts_tool_again_without_a_step()
    {
        using var game = Game.StartAt(BodyJourneys.Quiet).Wield("Hook").Wait(0.5);
        var (arms, cameras) = (game.Get<ArmsDrawer>(), game.Get<Survival.Route.FlyCameraManager>());
        Assert.Equal(("Hook", true), (arms.CurrentName, arms.Current?.ActiveSelf));

        // The second between the two calls lets the hands be put away for good before they are
        // called back.
        cameras.EnablePlayer(false);
        game.Wait(1);
        cameras.EnablePlayer(true);
        game.Wait(1.5);

        Assert.Equal(("Hook", true), (arms.CurrentName, arms.Current?.ActiveSelf));
    }

    [Fact]
    public void A_blow_whose_item_is_changed_mid_swing_lands_nothing_but_a_reach_for_the_ground_lands_even_so()
    {
        using var game = Game.StartAt(BodyJourneys.Quiet).Wield("Club").Wait(0.5);
        // Switched off, so that the test alone tells the arms what to draw and when to strike.
        game.Get<ActivityController>().Activate(false);
        var arms = game.Get<ArmsDrawer>();
        var animator = arms.SceneObject.GetInChildren<Animator>()!;
        var (blows, reaches) = (0, 0);

        arms.Disable();
        arms.Draw("Club");
        // Drawing the club that was just put away must not start the change of tools again.
        Assert.False(animator.GetBool("Swithing"), "the club in hand is not brought up again");
        Assert.True(arms.UseWeapon("Club", () => blows++, 0.4f));
        var quick = animator.Speed;
        game.Wait(0.5);
        // The swing is fitted to the time asked for: 0.4 seconds plays at speed 2, and 0.8 below
        // at speed 1. After half a second the quick blow has landed once.
        Assert.Equal((2f, 1), (quick, blows));

        arms.UseWeapon("Club", () => blows++, 0.8f);
        var natural = animator.Speed;
        // Both calls come before the 0.8 seconds are up. The blow is tied to the club, so it is
        // dropped and the count stays at 1.
        arms.Disable();
        arms.Draw("BigAxe");
        game.Wait(0.8);
        Assert.Equal((1f, 1), (natural, blows));

        arms.Disable();
        arms.Draw("Club");
        game.Wait(0.8);
        Assert.True(arms.ShowPickUpAction(() => reaches++));
        // A second reach is refused while the first is under way, so its action must not run
        // either; the count of 1 below covers both.
        Assert.False(arms.ShowPickUpAction(() => reaches++));
        // Drawn in the middle of the reach: the reach still lands, and the club, not the axe, is
        // in the hand afterwards.
        arms.Draw("BigAxe");
        game.Wait(0.8);
        Assert.Equal((1, "Club", true), (reaches, arms.CurrentName, arms.Current?.ActiveSelf));
    }

    /// <summary>
    /// A click on a dead tree's root, just under its trunk, chops the tree: the roots spread well past the trunk's
    /// shape, and the click found only the sand and did nothing.
    /// </summary>
    [Fact]
    public void A_click_on_a_dead_trees_root_chops_the_tree()
    {
        // Played from a new game up to this quest, unlike the other tests here, which start at a
        // quest directly.
        using var game = new Story(Game.New()).Play(until: "TutorialCollectResources").SkipDialogs().Wait(1);
        game.Give("BigAxe", 1).Wield("BigAxe");
        var tree = Resource(game, "DeadTree");
        var logs = game.Carried("Log");
        game.WalkTo(tree, 2.2f);
        // Height is dropped before normalising, so the direction is level and its length is 1
        // whatever the slope between player and tree.
        var toward = Vector3.Normalize((game.Body.Position - tree.Transform.Position) with { Y = 0 });
        // On the root that spreads towards the player, halfway out along it and a hand above the sand.
        game.AimAt(tree.Transform.Position + toward * 0.55f + Vector3.UnitY * 0.15f).Wait(0.3);

        game.Act();

        // Whatever the number of logs, one more than before is enough, within three seconds.
        Assert.True(game.Within(3, () => game.Carried("Log") > logs), "the click on the root chopped nothing");
    }

    /// <summary>
    /// A boathook put away while the bare hand pulls fibre comes back low, as the hand comes back: it came back into
    /// the hand still reaching for the bush, and its haft stood across the view from top to bottom.
    /// </summary>
    [Fact]
    public void A_tool_put_away_for_a_pull_of_fibre_comes_back_without_its_haft_across_the_view()
    {
        using var game = Game.StartAt(BodyJourneys.Quiet).Wield("Hook");
        var bush = Resource(game, "FiberBush");
        // The hand is offered although the boathook is held, so the click will put the hook away
        // and bring it back.
        game.WalkTo(bush, 1.3f).AimAt(bush).Until(() => Offer(game) == ActionIcons.Hand);
        var arms = SceneObject.FindAll<ArmsDrawer>().Single().SceneObject;
        var (hands, hook) = (arms.Require<Camera>(), arms.FindDeep("Hook")!);
        // The iron point at the haft's top end, seen through the hands' own camera.
        float Top() => hands.WorldToViewportPoint(hook.Transform.TransformPoint(new(0, 1.14f, 0))).Y;
        // Taken before the click, as the height that the returning hook is compared with.
        var resting = Top();

        game.Act();
        var highest = float.NegativeInfinity;
        // One second, watched step by step, since a single wait would miss a brief rise. The
        // hook's height counts only while it is shown.
        for (var step = 0; step < Time.StepsPerSecond; step++)
        {
            game.Step();
            if (hook.IsActive)
                highest = MathF.Max(highest, Top());
        }

        // Checked first, because a hook that never came back would leave the highest point at
        // minus infinity and pass the next check.
        Assert.True(hook.IsActive, "the boathook did not come back");
        Assert.True(highest < resting + 0.1f, $"its point rose to {highest:0.00} of the view, {resting:0.00} at rest");
    }

    [Fact]
    public void Fibre_is_picked_by_hand_and_a_tree_takes_an_axe_which_wears_out()
    {
        using var game = Game.StartAt(BodyJourneys.Quiet).Wield(null);
        var (fiber, logs) = (game.Carried("Fiber"), game.Carried("Log"));

        var bush = Resource(game, "FiberBush");
        game.WalkTo(bush, 1.3f)
            .AimAt(bush)
            .Until(() => Offer(game) == ActionIcons.Hand)
            .Act()
            .Until(() => game.Carried("Fiber") == fiber + 1);

        var tree = Resource(game, "PalmTree");
        game.WalkTo(tree).AimAt(() => tree.Transform.Position + Vector3.Up * 1.2f);
        // Bare hands are offered nothing at a palm, though the player stands in front of it and
        // looks at the trunk.
        Assert.Equal("", Offer(game));
        // A durability of 2 is one use for each of the two swings below, so the axe is gone after
        // the second.
        game.Wield("BigAxe").Get<PlayerBackpacksManager>().GetBeltStorage().Cells[0].SetDurability(2);
        // Each swing waits for the axe to be offered and then for its own log, so a click that
        // comes too early cannot be lost unseen.
        for (var swing = 1; swing <= 2; swing++)
            game.Until(() => Offer(game) == ActionIcons.Axe)
                .Act()
                .Until(() => game.Carried("Log") == logs + swing)
                .Wait(0.2);

        Assert.Equal(0, game.Carried("BigAxe"));
        // The belt shows the worn-out axe's cell empty, though nothing else in the belt changed.
        Assert.True(game.Widget<ItemCell>("Belt0").Icon.Alpha < 1);
        // The two swings leave two of these parts under the tree.
        Assert.Equal(2, tree.Tree().Count(part => part.Name.Contains("DPWood")));
    }

    [Fact]
    public void A_tree_in_sight_when_the_raft_takes_off_is_not_offered_for_the_flight()
    {
        using var game = Game.StartAt(BodyJourneys.Quiet).Wield("BigAxe");
        var tree = Resource(game, "PalmTree");
        game.WalkTo(tree).AimAt(() => tree.Transform.Position + Vector3.Up * 1.2f).Wait(0.2);
        var sight = game.Get<HelperRaycastForPickRes>();
        // The tree has to be in sight first, or finding nothing after the take-off would prove
        // nothing.
        Assert.NotNull(sight.Res);

        FlyManager.IsFly = true;
        // The crosshair is not cast at every step, so a few must pass before it can let the tree
        // go.
        game.Step(6);

        Assert.Null(sight.Res);
    }

    /// <summary>The crosshair is cast at every few steps and the belt's buttons are shown at every step, all through play.</summary>
    [Fact]
    public void Looking_at_a_tree_and_showing_the_belt_take_nothing_from_the_heap()
    {
        using var game = Game.StartAt(BodyJourneys.Quiet).Wield("BigAxe");
        var tree = Resource(game, "PalmTree");
        game.WalkTo(tree).AimAt(() => tree.Transform.Position + Vector3.Up * 1.2f).Wait(0.2);
        var (sight, belt) = (game.Get<HelperRaycastForPickRes>(), game.Get<HudControlsManager>());
        // One call of each goes ahead of the measuring, so that anything set up on first use is
        // not counted.
        sight.RayCast();
        belt.Step();

        var allocated = HeapUse.Least(() =>
        {
            for (var look = 0; look < 30; look++)
            {
                sight.RayCast();
                belt.Step();
            }
        });

        // The tree is still the one in sight, so the measured casts did find something.
        Assert.Equal(tree, sight.Res?.SceneObject);
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData("PalmTree", "BigAxe", "Log")]
    [InlineData("FiberBush", null, "Fiber")]
    public void A_click_at_a_resource_out_of_reach_walks_up_to_it_and_takes_it(string uid, string? tool, string item)
    {
        using var game = Game.StartAt(BodyJourneys.Quiet).Wield(tool);
        var resource = Resource(game, uid);
        var foot = resource.Transform.Position;
        var away = Vector3.Normalize((game.Body.Position - foot) with { Y = 0 });
        // Two metres beyond what the player can reach, on the side the player came from and one
        // metre up, looking at the middle of the resource.
        game.Teleport(foot + away * (PlayerReach.Sight + 2) + Vector3.UnitY).AimAt(Game.MiddleOf(resource));
        var before = game.Carried(item);

        game.Act().Until(() => game.Carried(item) > before, 8);
        // Measured level, so the height of the body over the resource's foot does not count. The
        // player must have walked in, not gathered from afar.
        var left = ((game.Body.Position - foot) with { Y = 0 }).Length();
        Assert.True(left < PlayerReach.Sight, $"the player stopped {left} m away");
    }

    [Fact]
    public void Every_tool_of_a_kind_that_gathers_takes_a_resource_that_wants_that_kind_and_gets_what_its_row_yields()
    {
        using var game = Game.StartAt(BodyJourneys.Quiet, "Loc_Resources");
        var rows = game.Get<GardenbedObjectsData>().Res;
        // A tool belongs here if at least one resource row asks for its kind, so new tools and
        // rows are covered without a change to the test.
        var tools = game.Get<Items>()
            .List.Where(item => item.Use != ThingUse.None && rows.Exists(row => row.ToolUse == item.Use))
            .ToList();
        // Without this an empty list would pass, since the loop would have nothing to check.
        Assert.NotEmpty(tools);

        foreach (var tool in tools)
        {
            // The nearest active resource that wants this kind of tool. A marker with no row gives
            // null and is passed over.
            var marker = game.Nearest<AbstractResComponentMarker>(marker =>
                marker.SceneObject.IsActive && rows.Find(row => row.Uid == marker.Uid)?.ToolUse == tool.Use
            );
            var row = rows.Single(row => row.Uid == marker.Uid);
            var resource = marker.SceneObject;
            var foot = resource.Transform.Position;
            var away = Vector3.Normalize((game.Body.Position - foot) with { Y = 0 });
            // Sums whatever the row can yield, so the test need not know which of its things a
            // click brings.
            int Yield() => row.Res.Sum(res => game.Carried(res.Uid));
            var before = Yield();

            // Moved to three metres away first, since the last tool may have left the player far
            // off. The named waits say which tool and which resource failed.
            game.Wield(tool.Uid.Uid)
                .Teleport(foot + away * 3 + Vector3.UnitY)
                .WalkTo(resource)
                .AimAt(() => Game.MiddleOf(resource))
                .Until(() => Offer(game) != "", 5, $"{tool.Uid} to be offered at {row.Uid}")
                .Act()
                .Until(() => Yield() > before, 8, $"{tool.Uid} to take something from {row.Uid}");
        }
    }

    [Fact]
    public void A_tapped_item_is_walked_to_and_taken_only_if_it_fits()
    {
        using var game = Game.StartAt(BodyJourneys.Quiet);
        var raft = game.Get<NewBuildView>().Transform;
        var item = ResourceManager.GetPrefab(ResourceFolders.Pickables, "Scrap")!.Instantiate();
        // Beside the raft rather than on it, so the player has to walk to it.
        item.Transform.Position = raft.TransformPoint(new(1, 0.2f, 8));
        var cells = game.Get<PlayerBackpacksManager>().GetLargeBackpack().Storage.Cells;
        var club = game.Get<Items>().List.Single(row => row.Uid.Uid == "Club");
        // A club in each cell leaves no room at all, neither an empty cell nor a stack to add to.
        Array.ForEach(cells, cell => cell.Set(club, 1, 1));

        game.AimAt(item).Press(Key.E).Until(() => game.ReadsKey("Alert.InventoryFull"));
        Assert.True(item.IsActive);

        // Freeing the last cell is the only thing that changes between the refusal and the taking.
        cells[^1].Reset();
        // Two clicks in a row must still take it once: one Scrap carried and one counted.
        game.AimAt(item).Wait(0.5).Act().Act();
        Assert.Equal((1, 1d), (game.Carried("Scrap"), game.Counted("resource.collected.Scrap")));
    }

    /// <summary>
    /// Two logs with room for one: neither is taken and the log lies on. Putting in what fits would leave the item
    /// lying with its whole yield, to be taken again and again.
    /// </summary>
    [Fact]
    public void An_item_whose_yield_fits_only_in_part_is_left_lying_whole()
    {
        using var game = Game.StartAt(BodyJourneys.Quiet);
        var table = game.Get<Pickables>();
        var at = table.List.FindIndex(row => row.Uid == "Log");
        var usual = table.List[at];
        // Only the Log row is replaced, by one whose least and greatest yield are both 2, so
        // chance plays no part.
        table.List[at] = Tables
            .Parse<Pickables>("List: [{ Name: Log, Icon: Log, Items: [{ Name: Log, Min: 2, Max: 2 }] }]", "two logs")!
            .List[0];
        try
        {
            var raft = game.Get<NewBuildView>().Transform;
            var item = ResourceManager.GetPrefab(ResourceFolders.Pickables, "Log")!.Instantiate();
            item.Transform.Position = raft.TransformPoint(new(1, 0.2f, 8));
            var items = game.Get<Items>();
            var (club, log) = (
                items.List.Single(row => row.Uid.Uid == "Club"),
                items.List.Single(row => row.Uid.Uid == "Log")
            );
            var cells = game.Get<PlayerBackpacksManager>().GetLargeBackpack().Storage.Cells;
            Array.ForEach(cells, cell => cell.Set(club, 1, 1));
            // One log short of a full stack: the first of the two logs would fit and the second
            // would not.
            cells[^1].Set(log, log.StackSize - 1);
            var before = game.Carried("Log");

            // The extra second gives a late taking time to show before the counts are compared.
            game.AimAt(item).Press(Key.E).Until(() => game.ReadsKey("Alert.InventoryFull")).Wait(1);

            Assert.True(item.IsActive);
            Assert.Equal((before, 0d), (game.Carried("Log"), game.Counted("resource.collected.Log")));
        }
        finally
        {
            // Put back even when an assertion throws, so that the row of two logs does not outlast
            // this test.
            table.List[at] = usual;
        }
    }

    [Fact]
    public void A_lying_item_stays_taken_until_its_location_respawns()
    {
        // Taken items are told from lying ones by being inactive, so only the active ones are
        // counted.
        static int Lying() => SceneObject.FindAll<LyingItem>().Count(item => item.SceneObject.IsActive);

        using var game = Game.StartAt(BodyJourneys.Quiet, "Loc_Resources");
        var (lying, logs) = (Lying(), game.Carried("Log"));
        var log = game.Nearest<PickableComponent>(item => item.Uid == "Log").SceneObject;
        game.Teleport(log.Transform.Position + new Vector3(0, 1.5f, -2))
            .Wait(1)
            .AimAt(log)
            .Press(Key.E)
            .Until(() => game.Carried("Log") > logs);

        // No time away: the log must still be missing, so the count is one lower.
        game.Restart().Wait(0.5);
        Assert.Equal(lying - 1, Lying());

        // After 48 hours the location has filled up again and the count is back where it started.
        game.Restart(48.Hours()).Wait(0.5);
        Assert.Equal(lying, Lying());
    }

    [Theory]
    [InlineData("Machete", 2)]
    [InlineData("Bow", 9)]
    [InlineData("Pistol", 9)]
    public void A_weapon_kills_a_snake_whose_health_bar_shows(string weapon, float distance)
    {
        using var game = Game.StartAt(BodyJourneys.Quiet, "Loc_Resources").Wield(weapon);
        // Snakes are not there at once, so the test waits near their place until one exists.
        game.Teleport(new(22, 8, -32)).Until(() => SceneObject.FindAll<Component>().Exists(IsSnake));
        var snake = game.Nearest<Component>(IsSnake);
        var health = (IEnemyHealth)snake;

        // The bar is waited for before the first blow: aiming at the snake is enough to show it.
        game.WalkTo(snake.SceneObject, distance)
            .AimAt(snake.SceneObject)
            .Until(() => game.Get<ModernHealthBarView>().Visible);
        // Six blows at most, ending sooner when the snake dies. The bow is aimed 0.2 higher than
        // the others, and each blow has 1.3 seconds to land.
        for (var blow = 0; blow < 6 && health.Health > 0; blow++)
            game.AimAt(() => Game.MiddleOf(snake.SceneObject) + Vector3.Up * (weapon == "Bow" ? 0.2f : 0))
                .Act()
                .Wait(1.3);

        Assert.True(health.Health <= 0, $"health.Health is {health.Health}");
        // The weapon must have worn a little, but by no more than a tenth: above 0.999 would mean
        // that it did not wear.
        Assert.InRange(game.Get<PlayerBackpacksManager>().GetBeltStorage().Cells[0].DurabilityPercent, 0.9f, 0.999f);

        // The health and the model sit on different objects, so the name is looked up among the
        // parents of the part that has health.
        static bool IsSnake(Component part) =>
            part is IEnemyHealth && part.SceneObject.GetInParents<IEnemyModel>()?.Model.Uid == "Snake";
    }

    [Fact]
    public void A_bare_fist_hurts_a_wolf_whose_body_can_be_searched()
    {
        using var game = Game.StartAt(BodyJourneys.Quiet, "Loc_Oasis")
            .Expect(Game.ContainerNoLocationHolds)
            .Wield(null);
        var wolf = game.Nearest<IndependentEnemyManagerWithMove>().SceneObject;
        var health = wolf.Require<IEnemyHealth>();
        var whole = health.Health;
        // Set down six metres off, then the wolf is left to come within 3.2 by itself.
        game.Teleport(wolf.Transform.Position + new Vector3(0, 2, -6))
            .Until(() => Vector3.Distance(wolf.Transform.Position, game.Body.Position) < 3.2f);

        // The wolf bites from further than a fist reaches: the player steps in to strike.
        game.WalkTo(wolf, 1.9f).Face(Game.MiddleOf(wolf)).Act().Until(() => health.Health < whole, 2).Wield("Machete");
        // The fist has done its part by now; the machete only finishes the wolf, in ten blows or
        // fewer.
        for (var blow = 0; blow < 10 && health.Health > 0; blow++)
            game.Face(Game.MiddleOf(wolf)).Act().Wait(0.8);
        // The body is searched after two seconds, aiming low, at 0.4 above the ground where it
        // lies.
        game.Wait(2).AimAt(wolf.Transform.Position + Vector3.Up * 0.4f).Press(Key.E).Click("CollectAll");

        Assert.True(game.Carried("Hide") > 0, $"carried {game.Carried("Hide")} hides");
    }

    [Fact]
    public void A_pistols_flash_shows_at_its_muzzle_as_the_shot_kicks_it_up()
    {
        using var game = Game.StartAt(BodyJourneys.Quiet).Wield("Pistol");
        game.AimAt(game.Body.CameraPosition + new Vector3(1, 0.2f, 1)).Wait(1).Act();

        AssertFlashAtMuzzle(game);
    }

    /// <summary>Each seen through the camera that draws its layer, a few frames into the kick.</summary>
    internal static void AssertFlashAtMuzzle(Game game)
    {
        // The three steps let the kick begin, so that a flash left behind by the rising gun would
        // be seen apart from it.
        game.Until(() => Flash() is not null, 1).Step(3);
        var muzzle = SceneObject.FindAll<FirearmsShooter>().First(gun => gun.SceneObject.IsActive).FXPlace.SceneObject;

        // Compared as pixels on the screen: the flash and the gun may be drawn by different
        // cameras, and then their distance in the world says nothing of how they look.
        var apart = Vector2.Distance(SeenAt(Flash()!), SeenAt(muzzle));
        Assert.True(apart < 4, $"the flash shows {apart} pixels off the muzzle");

        static SceneObject? Flash() =>
            SceneObject
                .FindAll<ParticleEmitter>()
                .Select(part => part.SceneObject)
                .FirstOrDefault(part => part.Name == "Shot");

        // A camera draws a layer when that layer's bit is set in its mask: for layer 3 the bit is
        // 1 << 3, or 8. Where several draw it, the one with the greatest depth is taken.
        static Vector2 SeenAt(SceneObject thing)
        {
            var camera = Camera
                .All.Where(camera => (camera.CullingMask & (1 << thing.Layer)) != 0)
                .MaxBy(camera => camera.Depth)!;
            var point = camera.WorldToScreenPoint(thing.Transform.Position);
            return new(point.X, point.Y);
        }
    }

    [Theory]
    [InlineData(0.2, false)]
    [InlineData(0.5, true)]
    public void A_press_half_way_through_a_reload_ends_it_and_an_early_one_does_not(double share, bool refills)
    {
        using var game = Game.StartAt(BodyJourneys.Quiet).Wield("Pistol");
        var pistol = game.Get<PlayerBackpacksManager>().GetBeltStorage().Cells[0];
        var reloadTime = game.Get<WeaponModels>().Get("Pistol")!.ReloadTime;
        game.AimAt(game.Body.CameraPosition + new Vector3(1, 1, 1));
        // Emptied shot by shot, with 0.6 seconds between clicks. The shot that brings the ammo to
        // 0 is the moment the reload is timed from.
        while (pistol.Ammo > 0)
            game.Wait(0.6).Act();

        // The counter and the refill follow the gun every tenth frame.
        game.Wait(reloadTime * share).Act().Step(10);

        Assert.Equal(refills, pistol.Ammo > 0);
        // Either way the pistol ends with 6 rounds, and the early click does not make the reload
        // start over or take longer.
        game.Until(() => pistol.Ammo == 6, reloadTime);
    }

    [Fact]
    public void Every_tool_can_be_held_and_used_and_every_food_does_some_good()
    {
        using var game = Game.StartAt(BodyJourneys.Quiet);
        string[] vitals = ["Health", "Hunger", "Thirst"];
        game.AimAt(game.Body.CameraPosition + new Vector3(1, 1, 1));
        // The firearms are left out; they have tests of their own above.
        foreach (
            var item in game.Get<Items>()
                .List.Where(item =>
                    item.Use != ThingUse.None && !item.Is(new ThingType(GunFightWeaponManager.CurrentWeapon))
                )
        )
        {
            // Set back to 60 for each item, so there is room to gain and the food before does not
            // count for the next.
            Array.ForEach(
                vitals,
                vital => game.Get<ICharacteristicManager>().Change(vital, new(EffectType.to, 60, 100))
            );
            // Read before the click, because using the item may take it out of the hand.
            var held = game.Wield(item.Uid.Uid).Get<ArmsDrawer>().Current;
            game.Act().Wait(1.5);
            // Food does some good, a bait leaves the hand to lie where it was thrown, anything else is in the hand.
            Assert.True(
                item.Use switch
                {
                    ThingUse.Consume => vitals.Any(vital => game.Vital(vital) > 62),
                    ThingUse.Bait => game.Carried(item.Uid.Uid) == 0
                        && SceneObject.FindAny<BaitActivator>() is not null,
                    _ => held is not null,
                },
                item.Uid.Uid
            );
        }
    }

    [Fact]
    public void Every_held_thing_with_a_weapon_row_strikes_a_creature_for_what_its_row_says()
    {
        using var game = Game.StartAt(BodyJourneys.Quiet, "Loc_Resources");
        var rows = game.Get<WeaponModels>();
        // Everything that can be held, is no firearm, and has a weapon row with some damage in it.
        var armed = game.Get<Items>()
            .List.Where(item =>
                item.Use != ThingUse.None
                && !item.Is(new ThingType(GunFightWeaponManager.CurrentWeapon))
                && rows.Get(item.Uid.Uid) is { MaxDamage: > 0 }
            )
            .ToList();
        // Guards the filter: a hammer is a tool first, and must still count as something to strike
        // with.
        Assert.Contains(armed, item => item.Use == ThingUse.Hammer);
        game.Teleport(new(22, 8, -32)).Until(() => SceneObject.FindAll<Component>().Exists(IsSnake));

        foreach (var item in armed)
        {
            var row = rows.Get(item.Uid.Uid)!;
            var snake = game.Nearest<Component>(IsSnake);
            var health = (IEnemyHealth)snake;
            var longRange = row.Type == WeaponModel.EType.LongRange;
            // A weapon for close quarters is used from 0.4 inside its range, and from no further
            // than 2: a range of 2 gives 1.6, a range of 3 gives 2.
            game.Wield(item.Uid.Uid).WalkTo(snake.SceneObject, longRange ? 9 : MathF.Min(2, row.Range - 0.4f));

            // A creature that cannot die shows the whole blow, whatever it was.
            const float Whole = 1000;
            health.Health = Whole;
            game.AimAt(() => Game.MiddleOf(snake.SceneObject) + Vector3.Up * (item.Use == ThingUse.Bow ? 0.2f : 0))
                .Act()
                .Until(() => health.Health < Whole, 3, $"{item.Uid} to hurt the snake");

            // The hundredth on either side is for rounding, since the loss is worked out from
            // numbers near 1000.
            Assert.InRange(Whole - health.Health, row.MinDamage - 0.01f, row.MaxDamage + 0.01f);
            // The attack's own time and half a second more must pass before the next weapon is
            // tried.
            game.Wait(row.TimeForAttack + 0.5);
        }

        static bool IsSnake(Component part) =>
            part is IEnemyHealth && part.SceneObject.GetInParents<IEnemyModel>()?.Model.Uid == "Snake";
    }

    [Fact]
    public void A_thrown_bait_rattles_where_it_lands_and_the_other_hand_takes_over()
    {
        using var game = Game.StartAt(BodyJourneys.Quiet).Wield("Club").Wield("Bait", cell: 1);
        var raft = game.Get<NewBuildView>().Transform;
        game.AimAt(game.Body.CameraPosition + raft.Right * 5 + raft.Forward);

        // The right click brings the bait from the second cell into the arms. The bait becomes a
        // target for creatures only some time after the throw, and that is what the wait looks
        // for.
        game.Press(Key.MouseRight)
            .Wait(0.5)
            .Act()
            .Until(() => SceneObject.FindAny<BaitActivator>()?.SceneObject.Get<IEnemyTarget>() is not null);

        Assert.InRange(Vector3.Distance(game.Body.Position, game.Thing("WorkBait").Transform.Position), 6, 30);
        // The only bait is spent, and the club comes to the hand without another click.
        Assert.Equal((0, "Club"), (game.Carried("Bait"), game.Get<ArmsDrawer>().CurrentName));
    }

    [Fact]
    public void The_right_click_swaps_the_hands_and_the_hud_marks_the_hand_that_holds_the_arms()
    {
        using var game = Game.StartAt(BodyJourneys.Quiet).Wield("BigAxe").Wield("Spear", cell: 1);
        var belt = game.Get<PlayerBackpacksManager>().GetBeltStorage();
        // The cell objects themselves are kept, to tell a change of places from a change of
        // contents.
        var (first, second) = (belt.Cells[0], belt.Cells[1]);

        game.Press(Key.MouseRight).Wait(0.6);

        Assert.True(belt.Cells[0] == second && belt.Cells[1] == first, "the cells themselves change places");
        Assert.Equal(
            ("Spear", "BigAxe", "Spear"),
            (
                belt.Cells[0].Thing?.Uid.ToString(),
                belt.Cells[1].Thing?.Uid.ToString(),
                game.Get<ArmsDrawer>().CurrentName
            )
        );
        // The mark stays on the first place, not on the cell that held it: after the swap that is
        // the spear's.
        Assert.Equal([true, false], belt.Cells.Take(2).Select(cell => cell.Selected));
        var spear = game.Get<Items>().List.Single(row => row.Uid.Uid == "Spear").Icon;
        Assert.Equal(spear, game.Widget<ItemCell>("Belt0").Icon.SpriteName);

        // A second click undoes the first, so the axe is in the first cell and in the arms again.
        game.Press(Key.MouseRight).Wait(0.6);

        Assert.Equal(("BigAxe", "BigAxe"), (belt.Cells[0].Thing?.Uid.ToString(), game.Get<ArmsDrawer>().CurrentName));
        Assert.Equal([true, false], belt.Cells.Take(2).Select(cell => cell.Selected));
    }

    /// <summary>
    /// The first active icon, which tells what a click would do now. Tests wait on it because it
    /// follows the crosshair only after some steps.
    /// </summary>
    private static string Offer(Game game) => game.Get<ActivityController>().GetActiveIcons()[0];

    /// <summary>
    /// The nearest to the player of the markers with this name, as the object to walk to and aim
    /// at.
    /// </summary>
    private static SceneObject Resource(Game game, string uid) =>
        game.Nearest<AbstractResComponentMarker>(marker => marker.Uid == uid).SceneObject;
}
