/*
 * Plays the markers that lead the player to things: the glow, dot and icon of a resource, a bubble
 * on the HUD, a station's icon with its timer, the hint for a station, and the text signs. The
 * distance tests set the player a known way from the thing, wait, and read the marker that
 * SceneMarkerSystem keeps for its scene object. The sign tests end in DrawnAlpha, which follows
 * the alpha up through the parents. The waits are matched to delays and fades, so a change to
 * those times shifts the tests too.
 */
namespace Varkon.Journeys.Interaction;

public sealed class MarkerJourneys
{
    [Fact]
    public void A_resource_glows_then_gets_a_dot_then_an_icon_as_the_player_comes_near()
    {
        using var game = Game.StartAt("CollectForWarehouse");
        var tree = game.Nearest<ResComponentMarker>(resource => resource.Uid == "PalmTree").SceneObject;
        var marker = game.Get<SceneMarkerSystem>().Get(tree) ?? throw new InvalidOperationException("no marker");
        var foot = tree.Transform.Position;

        (bool Glows, bool Dotted, bool Iconed) SeenFrom(float distance)
        {
            game.Teleport(foot - Vector3.UnitZ * distance).Wait(0.5);
            // The glow is read from the meshes themselves and must agree with what the marker's
            // winker says of itself.
            var glows = tree.GetAllInChildren<MeshRenderer>().Any(mesh => mesh.Overlay is not null);
            Assert.Equal(marker.Winker?.IsOn == true, glows);
            return (glows, marker.Dot?.IsShown == true, marker.Icon?.IsShown == true);
        }

        // Each step nearer adds a sign: nothing at 20, the glow at 12.5, the dot at 7.5 and the
        // icon at 3. The borders therefore lie somewhere between these distances.
        Assert.Equal((false, false, false), SeenFrom(20));
        Assert.Equal((true, false, false), SeenFrom(12.5f));
        Assert.Equal((true, true, false), SeenFrom(7.5f));
        // Whether the dot stays beside the icon is left open.
        Assert.True(SeenFrom(3) is (true, _, true));
    }

    [Fact]
    public void Icons_give_way_to_dots_while_the_player_runs_and_come_back_a_moment_after_he_stops()
    {
        using var game = Game.StartAt("CollectForWarehouse");
        var tree = game.Nearest<ResComponentMarker>(resource => resource.Uid == "PalmTree").SceneObject;
        var marker = game.Get<SceneMarkerSystem>().Get(tree) ?? throw new InvalidOperationException("no marker");
        // The player himself stands still. His speed is written straight into the observer, which
        // has to be cast to the writable Observable for that.
        var velocity = (Observable<Vector3>)game.Get<ObserverManager>().GetObserver<Vector3>("PlayerVelosity");
        game.Teleport(tree.Transform.Position - Vector3.UnitZ * 3).Wait(0.5);
        bool IconShown() => marker.Icon?.IsShown == true;
        Assert.True(IconShown());

        // Only the level speed counts: 2 across and 5 up build up 4 a second, and past 2 the icons go.
        velocity.Value = new Vector3(2, 5, 0);
        // At 4 a second, 0.4 s builds up 1.6, still under 2; the 0.2 s after it brings 2.4 and the
        // icon goes.
        game.Wait(0.4);
        Assert.True(IconShown());
        game.Wait(0.2);
        Assert.False(IconShown());
        Assert.False(marker.Winker?.IsOn);

        // Below a speed of 1 the player counts as stopped, and the icons come back 0.3 s later.
        velocity.Value = new Vector3(0.9f, 0, 0);
        // 0.2 s is short of the 0.3 s delay, and the further 0.15 s makes 0.35 s and passes it.
        game.Wait(0.2);
        Assert.False(IconShown());
        game.Wait(0.15);
        Assert.True(IconShown());
    }

    [Fact]
    public void A_switched_off_marker_glows_in_range_comes_back_near_and_rebuilding_puts_only_the_icons_that_were_up_away()
    {
        using var game = Game.StartAt("CollectForWarehouse");
        var markers = game.Get<SceneMarkerSystem>();
        var tree = game.Nearest<ResComponentMarker>(resource => resource.Uid == "PalmTree").SceneObject;
        var marker = markers.Get(tree) ?? throw new InvalidOperationException("no marker");
        var near = tree.Transform.Position - Vector3.UnitZ * 3;
        // It lies 7 units beside the spot where the player will stand: near enough for its glow,
        // too far for its icon.
        var loot = new SceneObject("Loot").Placed(near + Vector3.UnitX * 7);
        SceneManager.Active.Add(loot);
        var off = markers.Add(new MarkerSettings(loot, loot.Transform.Position, () => { }, null, false), true, 0.7f)!;
        game.Teleport(near).Wait(0.5);

        // Switched off and out of its icon's range, it has no icon, but its glow still follows the distance.
        Assert.False(off.Icon?.SceneObject.ActiveSelf);
        Assert.True(off.Winker?.IsOn);

        var replace = game.Get<ReplaceSignals>();
        replace.CraftBuilding.Fire();
        // The second signal finds the icons already put away. If it noted afresh which ones were
        // up, the reset would have none to bring back.
        replace.CraftBuilding.Fire();
        game.Wait(0.2);
        Assert.False(marker.Icon?.SceneObject.ActiveSelf);

        replace.ResetReplace.Fire();
        Assert.True(marker.Icon?.SceneObject.ActiveSelf);
        // The loot's icon was down before the building began, so the reset must leave it down.
        Assert.False(off.Icon?.SceneObject.ActiveSelf);

        // Within its range the icon switches itself back on.
        game.Teleport(loot.Transform.Position - Vector3.UnitZ * 2).Wait(0.5);
        Assert.True(off.Icon?.SceneObject.ActiveSelf);
        Assert.True(off.Icon?.IsShown);
    }

    [Fact]
    public void A_lottery_boxs_hud_bubble_is_seen_up_close_and_from_afar_only_while_it_works()
    {
        using var game = Game.StartAt("CollectForWarehouse").SkipDialogs().BackToHud();
        // The bubble is looked at from 6 units here and from 14 further down, on either side of
        // the 10 passed to the marker.
        var place = game.Body.Position + new Vector3(0, 1, 6);
        var station = game.Nearest<UIStationComponent>(_ => true);
        var marker = new Marker.StationMarker(
            "LotteryBox.Trial",
            Icons.Coin,
            place,
            10,
            false,
            false,
            false,
            null,
            game.Get<StationManager>().FindInstance(station._uid)!,
            station
        )
        {
            MarkerType = Marker.Type.Bubble,
        };
        game.Get<ListenMarker>().Fire(marker);
        var panel = game.Get<UIHudMarkerView>().Find(marker.Uid) ?? throw new InvalidOperationException("no panel");

        game.Face(place).Wait(0.3);
        Assert.True(panel.Visible);

        // With nothing running it is idle, and goes once it is further than its distance.
        game.Teleport(place - new Vector3(0, 1, 14)).Face(place).Wait(0.3);
        Assert.False(panel.Visible);
    }

    [Fact]
    public void A_station_that_is_gone_leaves_its_hint_to_a_later_one_of_its_kind()
    {
        using var game = Game.StartAt("CollectForWarehouse");
        var markers = game.Get<SceneMarkerSystem>();
        // Both chests have the same kind and the same place, so just the order of making and the
        // destroying tell them apart.
        SceneObject Station()
        {
            var root = new SceneObject("Chest") { new UIStationComponent("Chest") }.Placed(game.Body.Position);
            SceneManager.Active.Add(root);
            markers.AddStation(new MarkerSettings(root, null, null, null, true), false, 1);
            return root;
        }
        // A tuple is evaluated from left to right, so the chest that will be destroyed gets its
        // marker first.
        var (gone, later) = (Station(), Station());

        gone.Destroy();
        // The wait lets the destroyed chest leave the marker system before the hint asks for a
        // station of that kind.
        game.Wait(0.2).Get<SelectMarkerHint>().Fire("Markers.Chest", true);

        Assert.Null(markers.Get(gone));
        Assert.Same(later, game.Get<SceneMarkerInteractionHint>().SelectedHit?.Root);
    }

    [Fact]
    public void A_stations_icon_counts_down_its_work_then_stands_full_and_opens_the_station()
    {
        using var game = new Story(Game.New()).Play(until: "MakeWater").SkipDialogs().BackToHud();
        var catcher = game.Nearest<UIStationComponent>(station => station._station == "RainCatcher").SceneObject;
        game.Use(catcher).Wait(1).Click("BottleRecipe").Click("Start").Click("Close").Wait(1);
        // The icon is fetched once and kept, so the countdown, the finished state and the click
        // are checked on the same object.
        var icon = (StationMarker?)game.Get<SceneMarkerSystem>().Get(catcher)?.Icon;

        game.AimAt(catcher).Wait(1);
        // The pattern lets through 00:00 to 00:39. The minute skipped next is longer than that, so
        // the work is over by then.
        Assert.Matches(@"^00:[0-3]\d$", icon?.Timer);

        game.Skip(TimeSpan.FromMinutes(1)).Wait(2);
        Assert.Null(icon?.Timer);
        Assert.Contains(icon!.SceneObject.GetAllInChildren<FieldMarker>(), field => field.Visible);

        // Clicking the icon's point in the world must open the station, which is known by its
        // recipe button coming back into sight.
        game.ClickWorld(icon!.GetPivotPosition()).Until(() => game.Sees("BottleRecipe"), 3);
    }

    [Fact]
    public void The_pick_axe_sign_stands_only_while_the_player_has_none()
    {
        using var game = Game.StartAt("LootDropContainer", "Loc_Resources");
        // A sign that is visible but still fading doesn't count as standing, hence the check on
        // its alpha.
        static bool Stands() =>
            SceneObject
                .FindAll<TextMarkerComponent>()
                .Any(sign => sign.Uid == "TextMarker.TakeWeapon" && sign.Visible && sign.Alpha > 0.9f);
        game.Until(Stands, 5);

        game.Give("PickAxe").Until(() => !Stands(), 5);

        // The sign was given 5 s to come up at first. The same time passes after the restart, so
        // one that is merely late would be caught.
        game.Restart().Wait(5);
        Assert.False(Stands());
    }

    [Fact]
    public void A_sign_behind_something_solid_is_not_drawn_through_it()
    {
        using var game = Game.StartAt("LootDropContainer", "Loc_Resources");
        var sign = SceneObject.FindAll<TextMarkerComponent>().Single(marker => marker.Uid == "TextMarker.TakeWeapon");
        game.Until(() => sign.Visible && sign.Alpha > 0.9f, 5);
        Assert.Equal(
            game.Get<LocalizationManager>().Get("TextMarker.TakeWeapon"),
            sign.SceneObject.GetInChildren<Label>()?.Text
        );
        // Read anew at each call, so the messages below give the value at the moment of failure.
        float Drawn() => DrawnAlpha(sign);
        var at = sign.Transform.Position;
        game.Teleport(at - Vector3.UnitZ * 7).Wait(1).AimAt(at).Wait(0.6);
        Assert.True(Drawn() > 0.9f, $"drawn {Drawn()} in plain view");

        // A deck between the eye and the sign, as when the raft hovers over it.
        var eye = game.Body.CameraPosition;
        // The deck has a collider but no mesh. It can hide the sign just by standing in the line
        // from the eye, not by being drawn over it.
        var deck = new SceneObject("Deck") { new BoxCollider { Size = new(4, 4, 0.3f) } }
            .On("Default")
            .Placed((eye + at) / 2);
        SceneManager.Active.Add(deck);
        game.Wait(0.6);
        Assert.True(Drawn() < 0.05f, $"drawn {Drawn()} behind the deck");

        deck.Destroy();
        game.Wait(0.6);
        Assert.True(Drawn() > 0.9f, $"drawn {Drawn()} once the deck is gone");
    }

    [Fact]
    public void A_sign_that_hangs_in_what_it_labels_is_drawn_from_every_side()
    {
        using var game = new Story(Game.New()).Play(until: "TutorialCollectResources").SkipDialogs();
        var sign = SceneObject.FindAll<TextMarkerComponent>().Single(marker => marker.Uid == "TextMarker.CollectLog");
        game.Until(() => sign.Visible && sign.Alpha > 0.9f, 5);
        var at = sign.Transform.Position;
        // The sign hangs inside the thing it labels, so from some side that thing may stand before
        // it. It must not count as being in the way.
        foreach (var side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
        {
            game.Teleport(at + side * 6).Wait(1).AimAt(at).Wait(0.6);
            Assert.True(DrawnAlpha(sign) > 0.9f, $"drawn {DrawnAlpha(sign)} from {side}");
        }
    }

    /// <summary>How opaque a sign's text is drawn, through every part that holds it.</summary>
    private static float DrawnAlpha(TextMarkerComponent sign)
    {
        var alpha = 1f;
        // Starts at the sign's label and multiplies up to the topmost parent: 0.5 on the label
        // under 0.5 on a parent gives 0.25. Single throws if the sign holds no label or more than
        // one.
        for (Widget? part = sign.Descendants().OfType<Label>().Single(); part is not null; part = part.ParentWidget)
            alpha *= part.Alpha;
        return alpha;
    }
}
