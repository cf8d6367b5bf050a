/*
 * Walks a player through the game's locations and checks what he meets there: the raft, resources,
 * solid props, building rings, containers, the gate and what survives a restart. Most journeys
 * start from an outing, a story played up to a step or a stored save, set the player down at a
 * measured spot, aim, and then press or click once. Results are read from the running scene, the
 * bags, the screen's texts and the alerts. Teleports and restarts need a wait or a fresh lookup
 * before the next check, since positions settle over steps and a restart builds the scene anew.
 */
using Varkon.Journeys.Ai;
using Varkon.Journeys.Midgame;

namespace Varkon.Journeys.Locations;

public sealed class LocationJourneys
{
    // Each start during the fence's step asks for its gate again, and the level under way refuses it.
    private const string RefusedGate = "Попытка начать ломать следующий биом до завершения предыдущего!";

    /// <summary>
    /// Each location in the file but the starting one becomes a case, so a location added to the
    /// file is covered without a change here.
    /// </summary>
    public static TheoryData<string> Destinations => [.. LocationFile.Uids.Where(uid => uid != SceneNames.START)];

    [Theory]
    [MemberData(nameof(Destinations))]
    public void The_raft_rests_on_the_ground_and_the_compass_leads_back_to_it(string place)
    {
        using var game = Outing.To(place);
        var raft = game.Get<FlyView>().Position;
        // The raft's height is taken against the sand right under it: below 0 it would be sunk,
        // above 0.6 m it would hover.
        Assert.InRange(raft.Y - PlaceForMonster.GetPositionOnSand(raft).Y, 0, 0.6f);
        Assert.False(game.Body.IsOutRaftNow);

        game.WalkTo(raft + new Vector3(-7, 0, 0), 1).Wait(1);

        Assert.True(game.Body.IsOutRaftNow);
        Assert.True(game.Sees("CompassPlayerRaft"));
    }

    /// <summary>An icon of a thing behind stands at an end of the compass; it and its distance stay on the plate.</summary>
    [Fact]
    public void The_compass_keeps_the_icon_of_a_thing_behind_and_its_distance_on_its_plate()
    {
        using var game = Outing.To("Loc_Resources");
        var raft = game.Get<FlyView>().Position;
        game.WalkTo(raft + new Vector3(-7, 0, 0), 1).Wait(0.5);
        var plate = InterfaceSystem.Current.ShownWidgets().OfType<CompassPanelView>().Single().Plate;
        // The player stands off the raft along X, so an offset along Z turns the view sideways.
        // Four metres over ten is about 22° to either side of facing straight away, which sends
        // the icon to one end and then the other.
        foreach (var aside in (float[])[-4, 4])
        {
            // Facing away from the raft, a little to one side and then the other.
            var eye = game.Body.CameraPosition;
            game.AimAt(eye + Vector3.Normalize((eye - raft) with { Y = 0 }) * 10 + new Vector3(0, 0, aside)).Wait(0.3);
            var (strip, icon) = (plate.ScreenRect, game.Widget<Widget>("CompassPlayerRaft").ScreenRect);
            Assert.True(
                icon.Min.X >= strip.Min.X && icon.Max.X <= strip.Max.X,
                $"the raft's icon at {icon} hangs past the plate at {strip}"
            );
        }
    }

    [Theory]
    [InlineData("PalmTree", "BigAxe", "Log", 5)]
    [InlineData("StoneRock", "PickAxe", "Stone", 6)]
    [InlineData("FiberBush", null, "Fiber", 3)]
    public void A_resource_gives_an_item_a_blow_and_stays_gone(string kind, string? tool, string item, int blows)
    {
        // A null tool, as for the fibre bush, stands for gathering without one.
        using var game = Outing.To(SceneNames.BASE).Wield(tool);
        var resource = game.Nearest<ResComponentMarker>(found => found.Uid == kind);
        var (place, before) = (resource.Transform.Position, game.Carried(item));
        game.StandBy(resource, 3.2f);

        // Twice as many presses as blows are allowed, so a press that does not strike fails
        // nothing by itself; the palm gets up to ten tries for its five blows. The loop ends as
        // soon as no blows are left.
        for (var tries = 0; tries < 2 * blows && resource.BlowCount > 0; tries++)
            game.AimAt(resource.SceneObject).Press(Key.E).Wait(2);

        // One blow yields one item, so the gain equals the blow count given in the case: six for
        // the rock.
        Assert.Equal(before + blows, game.Carried(item));
        // A spent resource must not block the way, so none of its colliders may remain enabled,
        // whatever is still drawn.
        Assert.Null(resource.SceneObject.GetAll<Collider>().Find(collider => collider.Enabled));
        game.Wait(8);
        // Eight seconds on, the palm alone still shows a mesh. A resource with no renderer left
        // gives null here, which compares as not shown.
        Assert.Equal(kind == "PalmTree", resource.GetInChildren<MeshRenderer>()?.SceneObject.IsActive == true);
        // The restart builds new objects, so the resource is recognised by its exact position and
        // not by the old reference.
        game.Restart();
        Assert.DoesNotContain(SceneObject.FindAll<ResComponentMarker>(), found => found.Transform.Position == place);
    }

    [Theory]
    [InlineData("PalmTree", "BigAxe")]
    [InlineData("StoneRock", "PickAxe")]
    public void A_click_at_a_resource_from_afar_walks_round_a_shrub_in_the_way_and_strikes_it(string kind, string tool)
    {
        using var game = Outing.To(SceneNames.BASE).Wield(tool);
        var resource = game.Nearest<ResComponentMarker>(found => found.Uid == kind);
        var (foot, blows) = (resource.Transform.Position, resource.BlowCount);
        // The start is seven metres off, so the click has to bring the player there before it can
        // strike.
        game.StandBy(resource, 7).AimAt(foot + Vector3.UnitY * 1.2f);
        var shrub = new SceneObject("Shrub") { BoxCollider.Standing(new(1.2f, 1, 1.2f)) }.On("Default", "Stone");
        // The shrub is set on the sand four metres from the resource, inside the seven metres to
        // be walked, and is given its place before it joins the scene.
        shrub.Transform.Position = PlaceForMonster.GetPositionOnSand(foot - Vector3.UnitZ * 4);
        SceneManager.Active.Add(shrub);

        // One click has to do the walk, the detour and the blow, with no further input for up to
        // ten seconds.
        game.Act().Until(() => resource.BlowCount < blows, 10);
    }

    [Fact]
    public void E_at_a_rock_with_no_pickaxe_carried_walks_up_to_it_and_says_a_pickaxe_is_needed()
    {
        using var game = Outing.To(SceneNames.BASE).Wield("Spear").Wield("BigAxe", 1);
        var bags = game.Get<PlayerBackpacksManager>();
        // Takes pickaxes out of both the backpack and the belt. The thing's use is compared and
        // not its name, so a pickaxe of another kind goes too; one left over would let E strike
        // instead of telling.
        foreach (var cell in bags.GetLargeBackpack().Storage.Cells.Concat(bags.GetBeltStorage().Cells))
            if (cell.Thing?.Use == ThingUse.PickAxe)
                cell.Reset();
        var rocks = SceneObject.FindAll<ResComponentMarker>().FindAll(found => found.Uid == "StoneRock");
        // With no rock found the loops below would run zero times and the journey would pass
        // without testing anything.
        Assert.NotEmpty(rocks);
        List<string> silent = [];
        foreach (var rock in rocks)
            for (var side = 0; side < 8; side++)
            {
                // The distance cycles with the side: 2, 2.6, 3.2 and 3.8 m for sides 0 to 3, then
                // the same again for 4 to 7. Opposite sides therefore share a distance.
                var distance = 2 + side % 4 * 0.6f;
                // Turns the Z axis by 45° a side. The player is placed against this direction from
                // the rock, so it is also the way he looks.
                var way = Vector3.Transform(
                    Vector3.UnitZ,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI / 4)
                );
                var from = rock.Transform.Position - way * distance;
                game.StandAt(from.X, from.Z).AimAt(rock.SceneObject).Wait(0.3);
                game.Press(Key.E);
                // Failures are gathered rather than asserted at once, so one run names each silent
                // rock, side and distance.
                if (!game.Within(6, () => game.Alerts("NoPickAxe")))
                    silent.Add($"{rock.Transform.Position} from side {side}, {distance} m");
                // An alert still on show from this side could otherwise pass for the next side's
                // answer.
                game.Wait(4);
            }
        Assert.True(silent.Count == 0, $"E at the rock said nothing: {string.Join("; ", silent)} of {rocks.Count * 8}");
    }

    [Fact]
    public void Every_camp_buildings_ring_lies_far_enough_out_that_a_player_standing_in_it_stays_clear_of_the_building()
    {
        using var game = Game.StartAt("CollectForWarehouse");
        // Comes to 1.55 m: a player at the ring's inner edge still has his whole body clear of the
        // building.
        const float Clear = 1.2f + 0.35f; // the ring's radius and the body's
        List<string> touching = [];
        foreach (var building in SceneObject.FindAll<BaseBuildingComponent>(true))
        {
            var uid = building.SceneObject.Name;
            // The ring is looked for among the building's direct children by its name, the
            // building's own with "Zone" added. A building without one is passed over.
            var zone = building.Transform.Children.FirstOrDefault(child => child.SceneObject.Name == uid + "Zone");
            // A heap's ring lies round the heap itself.
            if (
                zone is null
                || building.Transform.InverseTransformPoint(zone.Position) is var ring && ring.Length() < 0.01f
            )
                continue;
            // A ruin's heap is cut short before its ring; what stands is the building itself.
            var levels = Enumerable.Range(0, 4).Where(level => Models.Has($"Base/{uid}.{level}")).ToList();
            // With several models the lowest level, the heap, is skipped: levels 0, 1 and 2 leave
            // 1 and 2. A building with a single model keeps it, or nothing would be measured.
            foreach (var level in levels.Count > 1 ? levels.Skip(1) : levels)
            {
                // Each level is measured on a freshly made model, so levels not yet built in the
                // scene are covered. Its bounds and the ring are both in the building's own space
                // and can be compared directly.
                var bounds = LocationBuilder.BoundsOf(Models.Create($"Base/{uid}.{level}"));
                // Zero while the ring lies within the bounds on this axis, otherwise the distance
                // to the nearer edge: bounds from -2 to 2 and a ring at 3 give 1. With 1 on the
                // other axis too, the gap is 1.41 m, which is under 1.55 and gets listed.
                var dx = MathF.Max(0, MathF.Max(bounds.Min.X - ring.X, ring.X - bounds.Max.X));
                var dz = MathF.Max(0, MathF.Max(bounds.Min.Z - ring.Z, ring.Z - bounds.Max.Z));
                if (MathF.Sqrt(dx * dx + dz * dz) is var gap && gap < Clear)
                    touching.Add($"{uid}.{level}: {gap:0.00} m");
            }
        }
        Assert.Empty(touching);
    }

    /// <summary>
    /// In each case the first two numbers find a tree by its place on the ground, to within a
    /// metre. The last two are the direction from the trunk in which the player starts, seven
    /// metres off.
    /// </summary>
    [Theory]
    [InlineData(-9, 27, 0, 1)]
    [InlineData(-11, 34, 1, 0)]
    [InlineData(10, 36, 1, 0)]
    [InlineData(-6, 21, 1, 0)]
    public void A_click_at_a_dead_tree_from_afar_ends_facing_its_trunk_and_strikes_it(
        float x,
        float z,
        float sideX,
        float sideZ
    )
    {
        using var game = new Story(Game.New()).Play(until: "TutorialCollectResources").SkipDialogs().Wait(1);
        // Heights are zeroed on both sides of the comparison, because the case gives no height and
        // the ground is uneven.
        var tree = game.Nearest<ResComponentMarker>(found =>
            found.Uid == "DeadTree" && Vector3.Distance(found.Transform.Position with { Y = 0 }, new(x, 0, z)) < 1
        );
        var (foot, blows) = (tree.Transform.Position, tree.BlowCount);
        // Set down a metre above the sand, so that uneven ground cannot catch the body, and given
        // a moment before the click.
        game.Teleport(PlaceForMonster.GetPositionOnSand(foot + new Vector3(sideX, 0, sideZ) * 7) + Vector3.UnitY)
            .AimAt(foot + Vector3.UnitY * 1.2f)
            .Wait(0.3);

        game.Act();

        Assert.True(game.Within(6, () => tree.BlowCount < blows), "the walk ended and nothing was struck");
        // Both directions are flattened, so looking up or down the trunk does not count against
        // the view. A dot product of 0.98 allows about 11° to the side.
        var look = Vector3.Normalize(game.Body.CameraForward with { Y = 0 });
        var way = Vector3.Normalize((foot - game.Body.CameraPosition) with { Y = 0 });
        Assert.True(Vector3.Dot(look, way) > 0.98f, $"the view ended {look} with the trunk {way} beside it");
    }

    [Fact]
    public void A_click_at_a_dead_tree_seen_through_a_head_of_coral_walks_round_the_coral_and_strikes_the_tree()
    {
        using var game = new Story(Game.New()).Play(until: "TutorialCollectResources").SkipDialogs().Wait(1);
        var tree = game.Nearest<ResComponentMarker>(found =>
            found.Uid == "DeadTree" && Vector3.Distance(found.Transform.Position with { Y = 0 }, new(-6, 0, 21)) < 1
        );
        // Picks the scrub box nearest the tree in plan, which is the head of coral the player will
        // stand behind.
        var coral = SceneObject
            .FindAll<BoxCollider>()
            .Where(box => box.SceneObject.Name == LocationBuilder.Scrub)
            .Select(box => box.Bounds)
            .MinBy(box => Vector3.Distance(box.Center with { Y = 0 }, tree.Transform.Position with { Y = 0 }));
        var (foot, blows) = (tree.Transform.Position, tree.BlowCount);
        var away = Vector3.Normalize((coral.Center - foot) with { Y = 0 });
        // The tree-to-coral distance plus 1.6 m puts the player on the line through both, just
        // past the coral. With the coral 3 m from the tree he would stand 4.6 m from it.
        var behind = ((coral.Center - foot) with { Y = 0 }).Length() + 1.6f;
        // The spot must lie beyond plain sight reach and at least a metre inside the walk-up
        // reach. Outside that range the click would not test a walk up, so a moved prop or a
        // changed reach fails here first.
        Assert.InRange(behind, PlayerReach.Sight, PlayerReach.WalkUp - 1);
        game.Teleport(PlaceForMonster.GetPositionOnSand(foot + away * behind) + Vector3.UnitY)
            .AimAt(foot + Vector3.UnitY * 1.2f)
            .Wait(0.3);
        // Makes sure the first thing on the crosshair's line is the scrub; with a clear view of
        // the tree the journey would prove nothing about walking round.
        Assert.True(
            Collisions.Raycast(Crosshair.Ray!.Value, out var first, behind, LayerMask.Of("Default"), false)
                && first.Object.Name == LocationBuilder.Scrub,
            "the coral does not stand between the player and the tree"
        );

        game.Act();

        Assert.True(
            game.Within(10, () => tree.BlowCount < blows),
            "the click at the tree behind the coral did nothing"
        );
    }

    [Fact]
    public void A_click_at_loose_stones_from_afar_walks_up_looks_down_at_them_and_the_next_click_takes_more_and_looks_up()
    {
        using var game = new Story(Game.New()).Play(until: "TutorialCollectResources").SkipDialogs().Wait(1);
        var stones = game.Nearest<ResComponentMarker>(found => found.Uid == "LooseStones");
        // Low stones are aimed at by the middle of their shape, as their origin need not be where
        // they are seen.
        var middle = Game.MiddleOf(stones.SceneObject);
        game.Teleport(
                PlaceForMonster.GetPositionOnSand(stones.Transform.Position + new Vector3(0, 0, -8)) + Vector3.UnitY
            )
            .AimAt(middle)
            .Wait(0.3);
        // The vertical part of the view direction, which is the sine of its pitch. It is kept from
        // before the click and turned into degrees at the end.
        var aimed = game.Body.CameraForward.Y;

        game.Act();
        // The click has to end in a stone taken, so the count covers both the walk and the first
        // blow.
        Assert.True(game.Within(6, () => game.Carried("Stone") == 1), "the walk up took no stone");
        game.Wait(0.5);

        // Taken from where the walk ended, with the view as it left it.
        var sight = game.Get<HelperRaycastForPickRes>();
        // Cast by hand, so that Res tells what is under the crosshair now and not at some earlier
        // step.
        sight.RayCast();
        Assert.True(
            sight.Res == stones,
            $"the stones lie off the crosshair, which is on {sight.Res?.Uid ?? "the sand"}"
        );
        // No new aim is taken before this click: it works only if the walk left the view on the
        // stones.
        game.Act();
        Assert.True(game.Within(3, () => game.Carried("Stone") == 2), "the second click took nothing");

        // The last of them taken, the view rises to where the player had aimed it, not left on the bare sand.
        Assert.True(stones.BlowCount == 0 || !stones.SceneObject.IsActive, "stones are left");
        game.Wait(1);
        // The arcsine turns the vertical part back into an angle, 0.5 for instance into 30°, and
        // the two views may differ by less than 3°.
        var pitch = float.RadiansToDegrees(MathF.Asin(game.Body.CameraForward.Y));
        var before = float.RadiansToDegrees(MathF.Asin(aimed));
        Assert.True(
            MathF.Abs(pitch - before) < 3,
            $"the view stayed at {pitch:0}°, the player had aimed at {before:0}°"
        );
    }

    [Fact]
    public void A_big_head_of_coral_stops_the_eye_outside_its_twigs_on_every_side()
    {
        using var game = new Story(Game.New()).Play(until: "TutorialCollectResources").SkipDialogs().Wait(1);
        // Bounds are taken after each standing thing's placement is applied. Comparing the shorter
        // horizontal side picks one that is broad both ways, not one that is merely long.
        var coral = LocationBuilder
            .LandOf(SceneNames.START)
            .Standing.Select(thing => Renderer.Moved(thing.Mesh.Bounds, thing.Placement))
            .MaxBy(twigs => MathF.Min(twigs.Size.X, twigs.Size.Z));
        var (middle, reach) = (coral.Center with { Y = 0 }, MathF.Min(coral.Size.X, coral.Size.Z) / 2);
        // Guards the choice above: a thing reaching a metre or less would make the walk below a
        // weak test.
        Assert.True(reach > 1, $"the biggest head of coral reaches only {reach:0.00} m");
        foreach (var side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // The start lies two metres outside the twigs. The aim's height is read after the
            // teleport has run, so the view is level and W leads straight at the middle.
            game.Teleport(PlaceForMonster.GetPositionOnSand(middle + side * (reach + 2)) + Vector3.UnitY)
                .AimAt(middle with { Y = game.Body.CameraPosition.Y });
            game.Hold(Key.W, 2);
            // The projection on the side walked from gives the eye's distance from the middle, and
            // height drops out of it. With a reach of 1.5 m the eye must stop beyond 1.6 m.
            var eye = Vector3.Dot(game.Body.CameraPosition - middle, side);
            Assert.True(eye > reach + 0.1f, $"from {side} the eye stopped {reach - eye:0.00} m inside the twigs");
        }
    }

    [Fact]
    public void The_crash_sites_props_and_trees_stop_the_player_on_every_side_instead_of_letting_him_in()
    {
        using var game = new Story(Game.New()).Play(until: "TutorialCollectResources").SkipDialogs().Wait(1);
        var blocks = SceneObject.FindAll<BoxCollider>().Where(box => box.SceneObject.Name == "Block").ToList();
        var trees = SceneObject.FindAll<ResComponentMarker>().Where(tree => tree.Uid == "DeadTree").ToList();
        // Proves that the list holds the wreck's ribcage, so a renamed or missing block cannot
        // shrink the test unnoticed.
        Assert.Contains(blocks, box => box.SceneObject.Transform.Parent?.SceneObject.Name == "Ribcage");

        // The point is brought into each block's own space, so a turned block is tested along its
        // own sides. Height is ignored, which means that standing on top of a thing counts as
        // being inside it. A tree counts as a circle of 0.35 m.
        bool Inside(Vector3 point) =>
            blocks.Any(box =>
                Vector3.Transform(point, box.SceneObject.Transform.WorldToLocal) - box.Center is var local
                && MathF.Abs(local.X) < box.Size.X / 2
                && MathF.Abs(local.Z) < box.Size.Z / 2
            ) || trees.Any(tree => ((point - tree.Transform.Position) with { Y = 0 }).Length() < 0.35f);

        // Trees join the blocks as small bounds at their foot, so one walk below serves both.
        var targets = blocks
            .Select(box => box.Bounds)
            .Concat(trees.Select(tree => new Bounds(tree.Transform.Position, new(0.7f))));
        foreach (var target in targets)
        foreach (var side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var middle = target.Center with { Y = 0 };
            // Half of the longer side plus 1.5 m keeps the start outside the target from each of
            // the four directions, even for a long, narrow one.
            var start = middle + side * (MathF.Max(target.Size.X, target.Size.Z) / 2 + 1.5f);
            game.Teleport(start + Vector3.UnitY * 2).AimAt(middle with { Y = game.Body.CameraPosition.Y });
            // The key is held by hand and the game stepped singly, so the position is checked at
            // each step of the two seconds. A check at the end alone would miss a player who had
            // walked right through.
            Input.SetKey(Key.W, true);
            for (var step = 0; step < 2 * Time.StepsPerSecond; step++)
                Assert.False(
                    Inside(game.Step().Body.Position),
                    $"the player walked into the thing at {middle} from {side}"
                );
            Input.SetKey(Key.W, false);
        }
    }

    [Fact]
    public void The_traders_marquee_stops_the_player_on_every_side_and_leaves_the_trader_within_reach()
    {
        // Its walls are single sheets, which a walker used to pass through and stand inside.
        const float Walls = 3.9f;
        using var game = Outing.To("Loc_Oasis");
        // Climbs from a part through its parents until it meets the tent's name, or runs out of
        // parents and answers no.
        static bool InTent(SceneObject? part) =>
            part is not null && (part.Name == "Landmarks/TraderTent" || InTent(part.Transform.Parent?.SceneObject));
        // The ground position of the tent's first drawn part serves as its middle, from which both
        // the start and the limit below are measured.
        var middle = SceneObject
            .FindAll<MeshRenderer>()
            .First(found => InTent(found.SceneObject))
            .Transform.Position with
        {
            Y = 0,
        };

        foreach (var side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
        {
            game.Teleport(middle + side * (Walls + 4) + Vector3.UnitY * 2)
                .AimAt(middle with { Y = game.Body.CameraPosition.Y });
            Input.SetKey(Key.W, true);
            // Three seconds of walking start 7.9 m from the middle. At no step may the body come
            // within 3.9 m of it, so the solid part is treated as a circle whichever side is
            // tried.
            for (var step = 0; step < 3 * Time.StepsPerSecond; step++)
                Assert.True(
                    ((game.Step().Body.Position - middle) with { Y = 0 }).Length() > Walls,
                    $"the player walked into the marquee from {side}"
                );
            Input.SetKey(Key.W, false);
        }

        // The trader stands before the marquee's open front, and the solid marquee leaves room to walk up to him.
        var trader = SceneObject
            .FindAll<BoxCollider>()
            .First(found => found.SceneObject.Name == "Trader")
            .Transform.Position;
        var front = Vector3.Normalize((trader - middle) with { Y = 0 });
        // Starts six metres beyond the trader, away from the marquee, and has to get within a
        // metre of him.
        game.Teleport(trader + front * 6 + Vector3.UnitY * 2).WalkTo(trader, within: 1);
    }

    [Fact]
    public void After_the_workbench_is_repaired_the_view_comes_back_from_its_ring_not_from_under_its_awning()
    {
        using var game = Saves.Continue(Saves.BeforeRepairWorkbench);
        var building = game.Nearest<BaseBuildingComponent>(found => found.Uid == "Workbench1").Transform;
        var ring = game.Nearest<BaseBuildingEnterPlaceComponent>(place => place.Uid.EndsWith("Workbench1")).Transform;
        // Just over half way from the building to its ring, so the repair begins with the player
        // nearer the workbench than the ring is. Coming back to this spot would put him under the
        // awning.
        var close = building.Position + (ring.Position - building.Position) * 0.55f;
        game.Teleport(close + Vector3.UnitY).Wait(1);

        // Playing on to the next step performs the repair on the way.
        new Story(game).Play(until: "CraftRope");
        // The HUD's return marks the end of the repair's show; the position means nothing until
        // then.
        game.Until(() => game.IsOpen<HudPanelManager>(), 10).Wait(1);

        // Measured on the ground from the building's middle, without height.
        var away = ((game.Body.Position - building.Position) with { Y = 0 }).Length();
        Assert.True(away > 2, $"the view came back {away:0.0} m from the workbench, under its awning");
    }

    /// <summary>
    /// After a repair the eye stands clear of the new level's whole shape: the view came back from the workbench's ring
    /// a metre before its awning, and from the watchtower's ring inside the tower's legs.
    /// </summary>
    [Theory]
    [InlineData("Workbench1", "CraftRope")]
    [InlineData("Watchtower", "RefuelBurner")]
    public void After_a_repair_the_view_comes_back_clear_of_the_new_building(string uid, string next)
    {
        using var game = Saves.Continue(Saves.BeforeRepairWorkbench);
        var building = game.Nearest<BaseBuildingComponent>(found => found.Uid == uid).SceneObject;
        var ring = game.Nearest<BaseBuildingEnterPlaceComponent>(place => place.Uid.EndsWith(uid)).Transform;
        // Where a player stands who walked into the middle of the glowing ring.
        game.Teleport(ring.Position + Vector3.UnitY).Wait(1);

        new Story(game).Play(until: next);
        game.Until(() => game.IsOpen<HudPanelManager>(), 10).Wait(1);

        // Takes the drawn parts of level 1 alone, not those of the ruin. Single also fails the
        // journey if that level is missing or doubled.
        var look = building
            .GetAllInChildren<BaseBuildingStateComponent>()
            .Single(state => state.Level == 1)
            .SceneObject.GetAllInChildren<MeshRenderer>();
        // The smallest and largest corners over the parts make one box round the whole building.
        var (min, max) = (
            look.Select(part => part.Bounds.Min).Aggregate(Vector3.Min),
            look.Select(part => part.Bounds.Max).Aggregate(Vector3.Max)
        );
        var eye = game.Body.CameraPosition;
        // The larger of the distances past the box on X and Z, negative when the eye is inside on
        // both. A box from -2 to 2 on X and -1 to 1 on Z with the eye at X 3.5, Z 0 gives 1.5 and
        // -1, so 1.5, which passes.
        var clear = MathF.Max(MathF.Max(min.X - eye.X, eye.X - max.X), MathF.Max(min.Z - eye.Z, eye.Z - max.Z));
        Assert.True(clear > 1.2f, $"the eye stands {clear:0.00} m outside the {uid}'s shape");
    }

    [Theory]
    [InlineData("Workbench1")]
    [InlineData("Watchtower")]
    public void A_ruin_stops_the_player_on_every_side_and_leaves_its_ring_to_be_walked_into(string uid)
    {
        // Its fallen canvas and beams used to let a walker climb onto them and stand inside.
        using var game = Saves.Continue(Saves.BeforeRepairWorkbench);
        var building = game.Nearest<BaseBuildingComponent>(found => found.Uid == uid).SceneObject;
        // The save must still hold the ruin; against a repaired building the walks below would
        // test the wrong shape.
        Assert.True(building.GetAllInChildren<BaseBuildingStateComponent>().Single().Level <= 0, $"{uid} is no ruin");
        // Measured on the model in its own space, which is why positions are converted by the
        // building's transform before they are compared.
        var ruin = LocationBuilder.BoundsOf(Models.Create($"Base/{uid}.0"));
        var at = building.Transform;
        // The bounds are drawn in by 0.2 m on each side, so brushing the edge is allowed. Height
        // is left out, so a player who climbs onto the ruin is caught as well.
        bool Inside(Vector3 position) =>
            at.InverseTransformPoint(position) is var local
            && local.X > ruin.Min.X + 0.2f
            && local.X < ruin.Max.X - 0.2f
            && local.Z > ruin.Min.Z + 0.2f
            && local.Z < ruin.Max.Z - 0.2f;

        // Three sides have to hold the player off. The remaining one, +Z in the building's own
        // space, is not tried here; the walk to the ring below covers the way that has to stay
        // open.
        foreach (var side in new[] { Vector3.UnitX, -Vector3.UnitX, -Vector3.UnitZ })
        {
            // Multiplying by the side keeps the half-size on that axis alone, so the start lies
            // four metres beyond the face walked at: seven from the centre for a half-size of 3.
            var start = ruin.Center with { Y = 2 } + side * (Vector3.Abs(ruin.Extents * side).Length() + 4);
            game.Teleport(at.TransformPoint(start)).AimAt(at.TransformPoint(ruin.Center with { Y = 1.6f }));
            Input.SetKey(Key.W, true);
            for (var step = 0; step < 4 * Time.StepsPerSecond; step++)
                Assert.False(Inside(game.Step().Body.Position), $"the player walked into the ruin from {side}");
            Input.SetKey(Key.W, false);
        }

        // The ring stands before the ruin, clear of it.
        var ring = game.Nearest<BaseBuildingEnterPlaceComponent>(found => found.Uid == uid).Transform.Position;
        // Reaching within half a metre of the ring's middle fails if the ruin's solid part spreads
        // over the ring.
        game.Teleport(ring + at.Forward * 5 + Vector3.UnitY * 2).WalkTo(ring, within: 0.5f);
    }

    /// <summary>
    /// The grill's ring lies beside its ruin: a few steps off it, looking its way over the ruin or down at the sand,
    /// the use key did nothing and said nothing, whichever side the player came from.
    /// </summary>
    [Fact]
    public void The_use_key_a_few_steps_off_a_ring_that_the_player_faces_says_to_step_into_it()
    {
        using var game = Game.StartAt("RepairGrill").SkipDialogs().BackToHud();
        var place = game.Nearest<BaseBuildingEnterPlaceComponent>(found => found.Uid == "Grill");
        var ring = place.Transform.Position;
        // The hint has a placeholder for where the ring lies. Its text before the brace matches
        // whichever side is named.
        var told = game.Get<LocalizationManager>().Get("Alert.StepIntoRing").Split('{')[0];
        List<string> silent = [];
        // Steps of two leave sides 0, 2, 4 and 6, which are 0°, 90°, 180° and 270° round the ring.
        // Each is tried looking down by 15° and up by 10°.
        for (var side = 0; side < 8; side += 2)
            foreach (var pitch in (float[])[-15, 10])
            {
                var way = new Vector3(MathF.Sin(side * MathF.PI / 4), 0, MathF.Cos(side * MathF.PI / 4));
                game.Teleport(PlaceForMonster.GetPositionOnSand(ring + way * 4.5f) + Vector3.Up * 1.1f).Wait(0.3);
                var eye = game.Body.CameraPosition;
                var flat = (ring - eye) with { Y = 0 };
                // Height is distance times the tangent of the pitch: from about 4.5 m, -15° aims
                // some 1.2 m below the eye and 10° some 0.8 m above it.
                game.AimAt(eye + flat + Vector3.UnitY * MathF.Tan(float.DegreesToRadians(pitch)) * flat.Length())
                    .Wait(0.5)
                    .Press(Key.E)
                    .Wait(0.5);
                // Both signs are required, the words on the screen and the ring's own beckoning.
                if (!game.Reads(told) || !place.IsBeckoning)
                    silent.Add($"side {side}, pitch {pitch}");
                // Lets the hint go before the next try, so that it cannot be read as that try's
                // answer.
                game.Wait(4);
            }

        Assert.Empty(silent);
    }

    [Fact]
    public void A_step_from_the_landing_zones_ring_looking_at_the_watchtowers_the_use_key_calls_the_towers_ring()
    {
        using var game = Saves.Continue(Saves.BeforeRepairWorkbench);
        // The watchtower's ring matters only from this step on, so the save is played forward
        // first.
        new Story(game).Play(until: "RepairWatchtower");
        var tower = game.SkipDialogs().Nearest<BaseBuildingEnterPlaceComponent>(found => found.Uid == "Watchtower");
        var landing = game.Nearest<BaseBuildingEnterPlaceComponent>(found => found.Uid == "LandingZone");
        var (to, from) = (tower.Transform.Position, landing.Transform.Position);
        // Counted before the press, so a window opened by it shows as a difference.
        var windows = game.Windows.Count();

        // Walked back towards the tower's ring as its hint said, and a step short of the landing zone's.
        game.Teleport(from + Vector3.Normalize((to - from) with { Y = 0 }) * 1.8f + Vector3.UnitY)
            .AimAt(to)
            .Press(Key.E)
            .Wait(0.5);

        Assert.True(
            windows == game.Windows.Count(),
            $"E looking at the tower opened a window: {string.Join(", ", game.Windows)}"
        );
        // No window opening is not enough, since a key that did nothing would pass that too.
        Assert.True(tower.IsBeckoning, "the tower's ring did not call out");
    }

    /// <summary>
    /// Between the landing zone's ring, a step behind, and the watchtower's in plain view ahead and to the left, the
    /// use key's hint spoke of the landing zone's and said "behind you": the ring in sight goes first.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 30)]
    [InlineData(0.35f, 40)]
    public void Between_two_rings_the_use_key_speaks_of_the_one_in_sight_and_not_of_the_one_behind(
        float share,
        int turn
    )
    {
        using var game = Game.StartAt("RepairWatchtower").SkipDialogs().BackToHud();
        var tower = game.Nearest<BaseBuildingEnterPlaceComponent>(found => found.Uid == "Watchtower");
        var landing = game.Nearest<BaseBuildingEnterPlaceComponent>(found => found.Uid == "LandingZone");
        var (to, from) = (tower.Transform.Position, landing.Transform.Position);
        // At 0.4 or 0.35 of the way from the landing zone to the tower the ring behind is the
        // nearer one. A choice by distance alone would therefore pick the wrong ring.
        game.Teleport(from + (to - from) * share + Vector3.UnitY);
        var eye = game.Body.CameraPosition;
        // The flat direction to the tower is turned by 30° or 40°, so its ring is off the centre
        // of the view while the landing zone's stays behind.
        var aim = Vector3.Transform(
            Vector3.Normalize((to - eye) with { Y = 0 }),
            Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(turn), 0, 0)
        );
        // Aiming 1.2 m down over five metres lowers the view by about 13°, as a player looks at
        // the ground ahead.
        game.AimAt(eye + aim * 5 - Vector3.UnitY * 1.2f).Wait(0.3).Press(Key.E).Wait(0.5);

        var texts = game.Get<LocalizationManager>();
        // Builds the exact sentence that names the ring as behind, since the hint itself may well
        // be on show for the tower.
        Assert.False(
            game.Reads(string.Format(texts.Get("Alert.StepIntoRing"), texts.Get("Alert.StepIntoRing.Behind"))),
            "the hint said the ring was behind"
        );
        Assert.True(tower.IsBeckoning && !landing.IsBeckoning, "the ring in sight did not call out");
    }

    /// <summary>
    /// In each case beside and behind are the X and Z of a spot in the building's own space, and
    /// side is where the hint must say the ring lies when seen from there.
    /// </summary>
    [Theory]
    [InlineData("Workbench1", -2.8f, 0, RingSide.FarSide)]
    [InlineData(DestroyedRaftBuildingComponent.BUILDING_UID, 0, 6f, RingSide.Right)]
    public void The_use_key_a_step_from_a_ring_opens_its_building_and_farther_off_says_where_the_ring_is(
        string uid,
        float behind,
        float beside,
        RingSide side
    )
    {
        // It used to do nothing and say nothing; only walking into the ring opens the building.
        using var game =
            uid == "Workbench1"
                ? Outing.To(SceneNames.BASE, "RepairWorkbench")
                : new Story(Game.New()).Play(until: "RepairRaft").SkipDialogs();
        var place = game.Nearest<BaseBuildingEnterPlaceComponent>(found => found.Uid == uid);
        var owner = place.Transform.Parent!;
        // The spots below are worked out in the owner's space and flattened, so the same
        // arithmetic serves both buildings however they stand in the world.
        var ring = owner.InverseTransformPoint(place.Transform.Position) with { Y = 0 };
        // Distances are counted from the ring's edge and not its middle, so the limits tried below
        // follow the collider if it is resized.
        var radius = place.SceneObject.Get<CapsuleCollider>()!.Radius;
        var texts = game.Get<LocalizationManager>();
        (RingSide? Told, bool Opened, bool Beckons) PressAt(Vector3 local, Vector3 aim)
        {
            // Takes a spot and an aim in the owner's space, presses E there and reports which side
            // was told, whether a window opened and whether the ring beckoned.
            var windows = game.Windows.Count();
            game.Teleport(owner.TransformPoint(local) + Vector3.UnitY)
                .Wait(1)
                .AimAt(owner.TransformPoint(aim))
                .Press(Key.E)
                .Wait(0.3);
            // The cast to a nullable side makes the search give null when no hint is shown.
            // Without it the result would be the enum's default value, which looks like a real
            // answer.
            var told = Enum.GetValues<RingSide>()
                .Cast<RingSide?>()
                .FirstOrDefault(side =>
                    game.Reads(string.Format(texts.Get("Alert.StepIntoRing"), texts.Get($"Alert.StepIntoRing.{side}")))
                );
            // Read in one go before the wait, since the hint and the beckoning pass. A window is
            // closed afterwards so that the next press starts from the HUD.
            var seen = (told, game.Windows.Count() > windows, place.IsBeckoning);
            game.Wait(4);
            if (seen.Item2)
                game.BackToHud();
            return seen;
        }

        // Far off, looking at it: nothing. A couple of steps outside the ring, looking down at it, or at the
        // building's back or side, or turned away from it: the hint, which says where the ring lies, and the ring
        // rises to be seen. In the ring, or a step from it whichever way the player looks: the building opens (a
        // player told to step in, with the ring already under the view, walked past it as often as into it).
        var middle = Vector3.UnitY;
        // Scaling by 1 + d / length moves the spot d metres further out on the line from the
        // building through the ring: with the ring 3 m out, twelve more make the factor 5 and the
        // spot 15 m away.
        Assert.Equal((null, false, false), PressAt(ring * (1 + 12 / ring.Length()), middle));
        // At 1.6 m beyond the edge the hint is due, while at 0.7 m, below, the building opens. The
        // limit between the two lies somewhere in that gap.
        Assert.Equal((RingSide.Ahead, false, true), PressAt(ring * (1 + (radius + 1.6f) / ring.Length()), ring));
        Assert.Equal((side, false, true), PressAt(new(beside, 0, behind), middle));
        var step = ring * (1 + (radius + 0.7f) / ring.Length());
        Assert.Equal((null, true, false), PressAt(step, ring));
        // Aiming at twice the spot's own distance turns the player's back on the building and the
        // ring, and close by it must still open.
        Assert.Equal((null, true, false), PressAt(step, step * 2));
        var outside = ring * (1 + (radius + 1.6f) / ring.Length());
        Assert.Equal((RingSide.Behind, false, true), PressAt(outside, outside * 2));
        // Looking a little past it, the ring a step away lies at the view's corner: beside, not ahead.
        var past = outside + Vector3.Transform(ring - outside, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.6f));
        // The aim is swung 0.6 radians, about 34°, off the ring, which is enough for the hint to
        // name a side.
        Assert.Equal((RingSide.Right, false, true), PressAt(outside, past));
        Assert.Equal((null, true, false), PressAt(ring, middle));
    }

    [Fact]
    public void A_crate_stays_as_it_was_left_until_the_location_respawns()
    {
        using var game = Outing.To("Loc_Oasis");
        // Looked up at each call, because the restarts below replace the scene's objects and an
        // older reference would be stale.
        DropContainerComponent Sack() => game.Nearest<DropContainerComponent>(found => found.Uid == "SeedSack");
        int Lines() =>
            game.Get<DropContainerManager>()
                .GetAllDropContainers()[Sack().SceneObject]
                .GetItemsFromStorage()
                .Items.Count;

        game.StandBy(Sack(), 3).Use(Sack().SceneObject).Click("CollectAll").Hush();
        // The sack's content varies, so a range is checked. It also proves that the sack was full
        // before it was emptied.
        Assert.InRange(game.Carried("CornSeed"), 4, 6);

        // A minute away is too short for a respawn, so the sack stays empty; 48 hours is long
        // enough to fill it again.
        game.Restart(away: 1.Minutes());
        Assert.Equal(0, Lines());
        game.Restart(away: 48.Hours());
        Assert.NotEqual(0, Lines());
    }

    [Fact]
    public void A_locked_chest_takes_a_key_once()
    {
        // Two keys are given so that a chest which charged a second time would leave none, not
        // merely fail to open.
        using var game = Outing.To("Loc_SaltFlats").Give("Key", 2);
        var chest = game.Nearest<DropContainerComponent>(found => found.Uid == "LockedChest");

        game.StandAt(chest.Transform.Position.X + 2.5f, chest.Transform.Position.Z)
            .Use(chest.SceneObject)
            .Until(() => game.CanClick("Lockpick"));
        Assert.False(game.ReadsKey("Buttons.Free"));
        // The button counts the keys carried against those asked.
        Assert.Equal("2/1", game.Widget<UISimpleButton>("Lockpick").Caption.Text);
        game.Click("Lockpick").Until(game.IsOpen<BackpackManager>).Hush();

        // The second use has to reach the backpack window without the lockpick step, and the count
        // below shows that no further key went.
        game.Use(chest.SceneObject).Until(game.IsOpen<BackpackManager>);
        Assert.Equal(1, game.Carried("Key"));
    }

    [Fact]
    public void A_heap_gives_its_loot_and_is_gone()
    {
        using var game = Outing.To(SceneNames.BASE, "ICleaner");
        var before = game.Carried("Log");

        // Walking to within two metres is enough, and one action clears the whole heap.
        game.WalkTo(game.Thing("Trash1").Transform.Position, 2).Act().Wait(1);

        Assert.Equal(before + 6, game.Carried("Log"));
        Assert.True(game.Get<IBaseBuildingsManager>().IsRemoved("Trash1"));
    }

    [Fact]
    public void An_upgrade_lists_what_it_waits_for()
    {
        // The watchtower is put at level 2 by hand while the story stands at the farm's repair, so
        // its next upgrade still has conditions unmet.
        using var game = Game.StartAt("RepairFarm", buildings: new() { ["Watchtower"] = 2 });

        game.WalkTo(game.Thing("WatchtowerZone").Transform.Position).Act().Click("UpgradeBuilding").Wait(1);

        // The window that lists the conditions has to open in answer to the upgrade button.
        Assert.True(game.IsOpen<StationUpgradeConditionProhibitWindowManager>());
    }

    [Fact]
    public void The_use_key_at_the_gate_turns_the_view_to_it_without_tilting_it_up_at_each_press()
    {
        using var game = Outing.To(SceneNames.BASE, "DestroyFence", expected: [RefusedGate]).Wield("BigAxe");
        var gate = game.Nearest<GateEnemyManagerForBiome>();
        game.StandBy(gate, 3f).Wait(0.5).AimAt(gate.Transform.Position + Vector3.Up * 1.5f);

        var pitches = new List<float>();
        // Three presses in a row, because a tilt that adds up might stay within 15° after the
        // first and pass it by the third.
        for (var press = 0; press < 3; press++)
            pitches.Add(float.RadiansToDegrees(MathF.Asin(game.Press(Key.E).Wait(1).Get<Movement>().CameraForward.Y)));

        Assert.True(
            pitches.TrueForAll(pitch => MathF.Abs(pitch) < 15),
            $"the view tilted to {string.Join(", ", pitches)}°"
        );
    }

    [Fact]
    public void The_gates_name_and_health_stay_below_the_compass_when_it_is_struck_from_close_by()
    {
        using var game = Outing.To(SceneNames.BASE, "DestroyFence", expected: [RefusedGate]).Wield("Spear");
        var gate = game.Nearest<GateEnemyManagerForBiome>();
        // From 1.3 m the gate fills the view, which is where a bar that follows its top would
        // climb highest on the screen.
        game.StandBy(gate, 1.3f).Wait(0.5).AimAt(Game.MiddleOf(gate.SceneObject)).Act().Wait(1);
        Rect Bar() =>
            InterfaceSystem.Current.ShownWidgets().OfType<ModernHealthBarView>().Single().Children.Single().ScreenRect;
        var compass = InterfaceSystem.Current.ShownWidgets().OfType<CompassPanelView>().Single().IconPlace.ScreenRect;

        // The bar is looked at after a blow that counted; a miss would make the two checks below
        // meaningless.
        Assert.True(gate.HealthOf() < gate.Model.MaxHP, "the blow did not reach the gate");
        // Screen Y grows upwards here: the bar's top may touch the compass's lower edge but not
        // pass it, and its foot has to stay in the upper half.
        Assert.True(Bar().Max.Y <= compass.Min.Y, $"the gate's bar at {Bar()} stands under the compass at {compass}");
        Assert.True(Bar().Min.Y > Screen.Height / 2f, $"the gate's bar at {Bar()} dropped to the foot of the screen");
    }

    [Fact]
    public void A_blow_that_falls_short_of_the_gate_says_to_step_closer()
    {
        using var game = Outing.To(SceneNames.BASE, "DestroyFence", expected: [RefusedGate]).Wield("Spear");
        var gate = game.Nearest<GateEnemyManagerForBiome>();
        var face = Game.MiddleOf(gate.SceneObject);
        game.StandBy(gate, 6f).Wait(0.5).AimAt(face).Wait(0.5);
        // Checks the set-up: something on those layers is under the crosshair within ten metres,
        // yet further than 3.3 m, so the coming blow has to fall short.
        Assert.True(
            Crosshair.Ray is { } ray
                && Collisions.Raycast(ray, out var seen, 10, LayerMask.Of("Enemy", "Default"))
                && seen.Distance > 3.3f,
            "the gate is not under the crosshair out of the spear's reach"
        );

        game.Act();
        Assert.True(game.Within(2, () => game.Alerts("TooFarToStrike")), "a blow fell short of the gate with no word");
        // The word alone is not enough: the gate must also be unhurt, to within one point.
        Assert.Equal(gate.Model.MaxHP, gate.HealthOf(), 1f);
    }

    [Fact]
    public void Before_any_level_is_chosen_a_locations_grass_is_drawn_at_the_level_fitted_to_the_machine()
    {
        using var game = Outing.To("Loc_Canyon");
        var settings = game.Get<GameSettings>();
        // The expected density and distance come from the table row for the level in force, so the
        // check follows the table on whatever machine runs it.
        var row = game.Get<TerrainQualityData>().GetValue(settings.Level);

        var terrains = SceneObject.FindAll<Survival.Art.Terrain>();

        Assert.Equal((0, true), (settings.Graphics, row.Quality > 0));
        // A check over an empty list passes, so a location without terrain has to fail here.
        Assert.NotEmpty(terrains);
        Assert.All(
            terrains,
            terrain =>
                Assert.Equal((row.DetailDensity, row.DetailDistance), (terrain.DetailDensity, terrain.DetailDistance))
        );
    }

    [Fact]
    public void Before_the_fences_step_the_way_between_the_gate_posts_is_shut()
    {
        using var game = Outing.To(SceneNames.BASE, "RepairWarehouse").Hush();
        var gate = game.Nearest<GateEnemyPlace>().Transform.Position;

        // Starts four metres before the posts, aims ten metres past them and walks for four
        // seconds, long enough to get into the yard if the way were open.
        game.StandAt(gate.X, gate.Z - 4).Wait(0.5).AimAt(gate + new Vector3(0, 1.5f, 10)).Hold(Key.W, 4);

        // The fence stands a metre in, behind where the gate is put up.
        Assert.True(game.Body.Position.Z < gate.Z + 1, $"the player walked into the yard, to {game.Body.Position}");
    }

    [Fact]
    public void The_gate_keeps_its_wounds_and_its_fall_opens_the_yard()
    {
        // Each start during the fence's step asks for its gate again, and the level under way refuses it.
        using var game = Outing.To(SceneNames.BASE, "DestroyFence", expected: [RefusedGate]).Wield("BigAxe");
        // Finds the gate anew at each call, as the restarts replace it.
        GateEnemyManagerForBiome Gate() => game.Nearest<GateEnemyManagerForBiome>();
        game.StandBy(Gate(), 1.6f).AimAt(Gate().SceneObject).Act().Wait(1.5);
        var wounded = Gate().HealthOf();
        Assert.True(wounded < Gate().Model.MaxHP, $"wounded is {wounded}, Gate().Model.MaxHP is {Gate().Model.MaxHP}");

        // Restarted twice, so that health which is loaded once but not kept for the next start is
        // caught too.
        game.Restart().Restart().Hush();
        Assert.Equal(wounded, Gate().HealthOf(), 1f);

        // The walk's goal lies in the yard behind the gate, so it can be reached only if the fall
        // has opened the way. The heap there has to be still in place.
        game.StandBy(Gate(), 1.6f).Defeat(Gate()).Hush().WalkTo(new Vector3(0, 0, 35));
        Assert.False(game.Get<IBaseBuildingsManager>().IsRemoved("Trash5"));
    }

    [Fact]
    public void A_lookout_is_climbed_by_its_ladder()
    {
        using var game = Outing.To("Loc_Canyon");
        var ladder = game.Nearest<MapLocationLadder>();
        // The approach is a point two metres in front of the ladder, worked out in its own space
        // so that its turn in the world does not matter.
        var (foot, approach) = (ladder.Transform.Position, ladder.Transform.TransformPoint(Vector3.Forward * 2));

        // Looking up at the ladder and holding W is the whole input; four seconds must lift the
        // player more than six metres above its foot.
        game.StandAt(approach.X, approach.Z).AimAt(foot + Vector3.Up * 3).Hold(Key.W, 4).Wait(0.5);

        Assert.True(
            game.Body.Position.Y > foot.Y + 6,
            $"game.Body.Position.Y is {game.Body.Position.Y}, foot.Y + 6 is {foot.Y + 6}"
        );
    }

    [Fact]
    public void A_location_asked_for_twice_while_it_loads_leaves_no_loading_cover()
    {
        using var game = Game.StartAt("EatCanned");
        var (creator, cover) = (game.Get<MapLocationCreator>(), game.Get<Loading>());
        const string place = SceneNames.BASE;

        // Both requests are made before the first can finish, the case in which a cover shown
        // twice might be hidden once. The same is tried below for loading.
        creator.Destroy(place, null);
        creator.Destroy(place, null);
        game.Until(() => !creator.IsSceneInGameNow(place), 20).Wait(0.5);
        Assert.False(cover.IsShown);

        creator.Create(place, null, LoadMode.Additive);
        creator.Create(place, null, LoadMode.Additive);
        // The half second after the scene is in place gives the cover time to go before it is
        // checked.
        game.Until(() => creator.IsSceneInGameNow(place), 20).Wait(0.5);
        Assert.False(cover.IsShown);
    }

    [Fact]
    public void The_axe_at_the_crash_site_goes_to_the_belt_and_is_not_there_again()
    {
        using var game = Game.New();
        new Story(game).Play(until: "BreakWall");
        // The axe has to be on the belt itself; in the backpack it would not count.
        Assert.Contains(game.Get<PlayerBackpacksManager>().GetBeltStorage().Cells, cell => cell.Contains("BigAxe"));

        game.Restart();

        // No loose item at all may lie there after the restart, which covers the axe taken before
        // it.
        Assert.Empty(SceneObject.FindAll<FreeResComponentMarker>());
    }

    /// <summary>
    /// A walker crosses the wreck's deck under the rope slung from its post to the fallen envelope: the thin rope, at
    /// head height, was as solid as a wall, and W on the planks did nothing.
    /// </summary>
    [Theory]
    [InlineData(42.5f)]
    [InlineData(43.0f)]
    [InlineData(43.5f)]
    public void A_walker_crosses_the_wrecks_deck_under_its_rope(float z)
    {
        using var game = new Story(Game.New()).Play(until: "TutorialCollectResources").SkipDialogs().Wait(1);
        // A ray from six metres up finds the deck's height at this spot and fails the journey when
        // there is none. Triggers are left out, so the hit is something solid.
        Assert.True(
            Collisions.Raycast(new Vector3(1.2f, 6, z), -Vector3.UnitY, out var deck, 10, triggers: false),
            "no deck there"
        );
        // The aim is worked out after the teleport and the wait, level from the eye along X, so W
        // leads straight across the deck.
        game.Teleport(deck.Point + Vector3.UnitY).Wait(0.3).AimAt(game.Body.CameraPosition + Vector3.UnitX * 5);
        var from = game.Body.Position.X;

        game.Hold(Key.W, 2);

        Assert.True(
            game.Body.Position.X > from + 1.5f,
            $"from x {from:0.0} the walker stopped at {game.Body.Position}"
        );
    }

    [Fact]
    public void A_wreck_repaired_just_before_a_quit_is_whole_after_it()
    {
        using var game = Game.New();
        // The repair is reported and the game restarted with no wait between, so it has to be
        // stored at once and not at some later save.
        game.Get<StatisticsHappened>().Fire("repair." + DestroyedRaftBuildingComponent.BUILDING_UID, 1);

        game.Restart();

        Assert.True(game.Get<DestroyedRaftSaver>().GetRepaired());
    }

    [Fact]
    public void A_pick_up_that_finds_no_room_stays_where_it_lies_and_is_not_taken()
    {
        using var game = Game.New();
        var backpacks = game.Get<PlayerBackpacksManager>();
        for (
            var tries = 0;
            tries < 80 && backpacks.GetLargeBackpack().IsEnoughSpace(new ThingType("BigAxe"), 1);
            tries++
        )
            game.Give("Stone", 10);
        // The belt's empty cells are filled as well, since the axe could go there when the
        // backpack is full. The loop above stops once no axe fits, or after 80 rounds.
        foreach (var cell in backpacks.GetBeltStorage().Cells.Where(cell => cell.IsEmpty()))
            cell.Set(game.Get<Items>().Get("Stone"), 1);
        var axe = SceneObject.FindAll<FreeResComponentMarker>().First(found => found.Item == "BigAxe");

        // The pick-up is fired directly, without walking or aiming, so the lack of room is what
        // decides the outcome.
        game.Get<FreeResHit>().Fire(axe, 1);
        game.Wait(0.5);

        Assert.False(axe.SceneObject.IsDestroyed, "the axe was thrown away");
        Assert.False(backpacks.Owns("BigAxe"));
        var location = game.Get<MapLocationFreeResourcesCollectListener>().LastLocationUid;
        // Had it been marked as collected, the axe would be gone at the next start although the
        // player never got it.
        Assert.False(game.Get<MapLocationFreeResourcesSaver>().GetIsCollected(location, axe));
    }

    [Fact]
    public void A_repaired_workbench_shows_its_work_in_the_colour_of_its_zone()
    {
        using var game = Outing.To(SceneNames.BASE, "RepairWorkbench").Give("Fiber", 3);
        var zone = game.Nearest<BaseBuildingEnterPlaceComponent>(found => found.Uid == "Workbench1");
        // Gives just what the unlock table lists for the workbench, so a changed price needs no
        // change here.
        Tables.Get<LongUnlockData>().GetItems("Workbench1").ForEach(line => game.Give(line.Uid, line.Quantity));
        Assert.Equal(BaseBuildingEnterPlaceState.CanRepair, zone.State);

        // The repair takes its time to play out and may bring up dialogs; the ring's state is read
        // once these are over.
        game.WalkTo(zone.Transform.Position).Act().Click("Fill").Click("Done").Wait(5).SkipDialogs().BackToHud();
        Assert.Equal(BaseBuildingEnterPlaceState.Downtime, zone.State);

        game.Act().Click("RopeRecipe").Click("Start").BackToHud();
        Assert.Equal(BaseBuildingEnterPlaceState.WorkNow, zone.State);
        // Five minutes are skipped to finish the rope, and the ring then has three seconds to
        // follow.
        game.Skip(5.Minutes()).Until(() => zone.State == BaseBuildingEnterPlaceState.CanTakeReadyThing, 3);
    }

    [Fact]
    public void A_level_up_show_gives_the_player_back_his_view_before_the_game_runs_again()
    {
        using var game = Outing.To(SceneNames.BASE);
        // Stays null until the game resumes, so a null further down means that it is still paused.
        var (done, seenWhenResumed) = (false, ((bool?, float?)?)null);
        using var resumed = game.Get<PauseSettings>()
            .Subscribe(paused =>
            {
                // Notes the camera and the HUD at the very moment of resuming. Read later, they
                // could have been put right in the meantime and hide a late return of the view.
                if (!paused)
                    seenWhenResumed = (
                        SceneObject.FindWithTag(Camera.MainTag)?.Get<Camera>()?.Enabled,
                        game.Get<UIHudInterface>().Alpha
                    );
            });

        // The ring stays out of the show: its colour drew a hard ring through the dust.
        var place = game.Nearest<BaseBuildingEnterPlaceComponent>(place => place.Uid == "Workbench1");
        // Puts the ring into a state in which it is drawn, so that its absence during the show
        // means something.
        place.SetState(BaseBuildingEnterPlaceState.CanRepair, false);
        var ring = place.SceneObject.GetInChildren<MeshRenderer>(includeInactive: true)!;
        bool Drawn() => ring.Enabled && ring.SceneObject.IsActive;
        Assert.True(Drawn());

        game.Get<BaseBuildingsUpgradeAnimationManager>().Show("Workbench1", 1, () => done = true);
        game.Wait(1);
        Assert.False(Drawn(), "the ring was drawn through the show's dust");
        game.Wait(1.5);
        Assert.True(done);
        // About 2.5 seconds in, the callback has come but the game has not resumed yet: the two
        // are separate moments and come in this order.
        Assert.Null(seenWhenResumed);

        game.Wait(2);
        Assert.Equal((true, 1f), seenWhenResumed);
        Assert.True(Drawn());
    }

    [Fact]
    public void A_refresh_for_a_building_without_a_zone_says_so_on_the_console_and_one_with_a_zone_does_not()
    {
        using var game = Outing.To(SceneNames.BASE);
        var refresh = game.Get<NeedRefreshEnterPlace>();
        List<LogEntry> said = [];
        // A named function rather than a lambda, so that the same handler can be taken off the log
        // again below.
        void Said(LogEntry entry) => said.Add(entry);
        Log.Written += Said;

        refresh.Fire("Workbench1", false);
        Assert.DoesNotContain(said, entry => entry.Message.Contains("для рефреша"));
        refresh.Fire("NoSuchBuilding", false);
        Log.Written -= Said;
        // Filtering by the phrase leaves unrelated log lines out, and comparing whole lists
        // requires exactly one such entry at the Info level.
        Assert.Equal(
            [(LogLevel.Info, "Нет простройки NoSuchBuilding для рефреша")],
            said.Where(entry => entry.Message.Contains("для рефреша")).Select(entry => (entry.Level, entry.Message))
        );
    }

    [Fact]
    public void The_compass_leads_to_the_players_body_which_is_gone_once_emptied()
    {
        using var game = Outing.To(SceneNames.BASE).Give("Gear", 3).StandAt(0, 20);
        // A blow of 1000 is meant to kill outright, which is what leaves the body with the gear
        // behind.
        game.Get<Damage>().Fire(true, "Wolf", 1000);
        // The button may take up to twenty seconds to appear, and the base has to be loaded again
        // before the body can be looked for.
        game.Click("Free", 20).Until(() => SceneManager.IsLoaded(SceneNames.BASE)).Settle().BackToHud();
        var body = game.Nearest<PlayerDropPrefab>();
        Assert.True(game.Sees("CompassPlayerDrop"));

        game.Use(body.SceneObject).Click("CollectAll").BackToHud();

        // All three pieces must come back from the body, and an emptied body must be destroyed
        // rather than just hidden.
        Assert.Equal(3, game.Carried("Gear"));
        Assert.True(body.IsDestroyed);
    }
}
