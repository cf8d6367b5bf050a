/*
 * Flies the raft over the global map and checks the cards, prices, clocks and windows met on the
 * way. Journeys that only need the map open begin with OnMap; those that must listen, ask or start
 * elsewhere first open it themselves with the map key. Choose then glides the camera to a place
 * and leaves its card open, and Fly or FlyFast puts a TravelModel into RaftAI.Travel. Energy is
 * read from EnergySystem and prices mostly from the buttons, so that what the player sees is
 * compared with what he pays. GlobalMapLoadSystem.IsMapNow says whether the map stands, and is
 * waited for on the way in and out.
 */
using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.GlobalMap;

public sealed class TravelJourneys
{
    [Fact]
    public void The_first_flight_is_flown_at_the_normal_pace_and_ends_in_the_location()
    {
        using var game = OnMap("FlyToLoc");
        Assert.True(game.Reads("30/50"));

        Choose(game, "Loc_Resources");
        // The first flight cannot be hurried from the card, so the fast button stands blocked and
        // the journey goes on with Fly.
        Assert.True(game.Widget<UISimpleButton>("FlyFast").IsBlocked);
        // A greyed button says why.
        Assert.True(game.Sees("FirstFlightSlow") && game.ReadsKey("TravelWindow.FirstFlightSlow"));
        // The card's picture is one that the content delivery brought, not one built in.
        Assert.Null(Sprites.Find("PreviewResources"));
        Assert.Equal("PreviewResources", game.Widget<Image>("Picture").Sprite?.Name);
        // A tap on a loot cell shows what the item is.
        var loot = SceneObject.FindAll<TravelWindowCell>().First(cell => cell.SceneObject.IsActive);
        game.Click(loot).Wait(0.3);
        Assert.True(loot.SceneObject.Get<HintStatusComponent>()?.IShowNow);
        game.Click("Fly").Wait(12);
        Assert.True(game.Sees("TravelTimer"));
        // After 12 s the climb is over and the flight is not: the raft is at its flying height
        // while the timer still shows.
        Assert.Equal(game.Get<RaftAI>().flyHeight, game.Get<RaftAI>().Position.Y, 0.1f);
        // Loc_Oasis has no part in this flight; its view still exists, faded down to an alpha of
        // 0.
        Assert.Equal(0, game.Widget<Survival.GlobalMap.LocationView>("Loc_Oasis").Alpha);

        // The newcomer's hand points at this card's way in, not another's, and speaks the language chosen since.
        game.Until(() => game.Sees("Loc_Resources/Enter"), 40).Until(() => game.ReadsKey("Finger.Enter"), 2);
        Assert.Same(game.Widget<UISimpleButton>("Loc_Resources/Enter"), game.Get<InteractableView>().Selecter.Target);
        game.Get<GameSettings>().NextLanguage();
        // One step is all the words get to change in, so they must follow the new language while
        // they are showing.
        Assert.True(game.Step().ReadsKey("Finger.Enter"));

        game.Click("Loc_Resources/Enter").Until(() => SceneManager.IsLoaded("Loc_Resources")).Settle();

        Assert.False(GlobalMapLoadSystem.IsMapNow);
        Assert.True(game.Until(() => game.Body.Grounded).IsOpen<HudPanelManager>());
    }

    /// <summary>Named only at an arrival, the map's plate said "The raft is at" over nothing before the first flight.</summary>
    [Fact]
    public void The_maps_plate_names_the_camp_before_the_first_flight_and_then_the_place_reached()
    {
        using var game = OnMap("FlyToLoc");
        var texts = game.Get<LocalizationManager>();
        // Takes the visible labels in the order they hang under the plate, so the comparisons
        // below also fail on a label too many or a name left blank.
        string[] Plate() =>
            [
                .. game.Widget<Widget>("RaftIsAt")
                    .Descendants()
                    .OfType<Label>()
                    .Where(label => label.Visible)
                    .Select(label => label.Text),
            ];

        Assert.Equal([texts.Get("Map.YouAreAt"), texts.Get("Loc_Base.Name")], Plate());

        Choose(game, "Loc_Resources").Click("Fly").Until(() => game.Sees("Loc_Resources/Enter"), 60);
        Assert.Equal([texts.Get("Map.YouAreAt"), texts.Get("Loc_Resources.Name")], Plate());
    }

    /// <summary>The camp's card showed "Danger" with no stars after it and an empty "Resources" box.</summary>
    [Fact]
    public void The_camps_card_shows_no_danger_and_no_resources_headings_over_nothing()
    {
        var built = new Dictionary<string, int> { ["LandingZone"] = 1, ["Watchtower"] = 1 };
        // OnMap takes no starting place, so the map is opened by hand from Loc_Oasis, where the
        // camp is somewhere to fly to.
        using var game = Game.StartAt("CollectForWarehouse", "Loc_Oasis", built).BackToHud();
        game.Press(Key.M).Until(() => GlobalMapLoadSystem.IsMapNow, 10).Settle().Wait(1.2);

        Choose(game, "Loc_Base");

        // Compared as a pair, so that a failure tells which of the two headings stood.
        Assert.Equal((false, false), (game.Sees("Danger"), game.Sees("Resources")));
        Assert.True(game.ReadsKey("TravelWindow.Home"));
    }

    [Fact]
    public void A_dangerous_places_card_shows_its_danger_and_its_resources()
    {
        using var game = OnMap("FlyToLoc");
        Choose(game, "Loc_Resources");
        // The other side of the camp's card: headings that were hidden on every card would pass
        // there and fail here.
        Assert.Equal((true, true), (game.Sees("Danger"), game.Sees("Resources")));
    }

    /// <summary>
    /// The Keeper speaks as the card opens, and her words stand over the card's lower half, its Fly button too. The
    /// hand that points at Fly waits under her words: it used to stand on them, over nothing that could be pressed.
    /// </summary>
    [Fact]
    public void The_hand_pointing_at_the_cards_button_waits_while_the_keepers_words_cover_it()
    {
        using var game = OnMap("FlyToLoc");
        var frame = game.Get<InteractableView>().Selecter;
        // Choose would skip the Keeper's words, which this journey is about, so its steps are
        // repeated here as far as the click.
        game.Get<MoveGlobalMapCameraToSignal>().Fire("Loc_Resources");
        game.Wait(1.1)
            .Click("Loc_Resources/Select")
            .Until(() => game.IsOpen<ModernDialogWindowManager>() && game.Windows.Contains(nameof(TravelWindowManager)))
            .Wait(1.5);
        var fly = game.Widget<UISimpleButton>("Fly");
        Assert.Same(fly, frame.Target);
        // The hand already has its target, but no point of the button can be pressed, and that is
        // what keeps the marks away.
        Assert.Null(InterfaceSystem.Current.ReachablePoint(fly));
        Assert.True(
            !frame.Marks().Any(),
            $"the hand and its words stand at {string.Join(", ", frame.Marks())}, on the Keeper's words"
        );

        game.SkipDialogs().Wait(0.5);
        // Closing the words changes only the marks; the target is the same button before and
        // after.
        Assert.Same(fly, frame.Target);
        Assert.NotEmpty(frame.Marks());
    }

    /// <summary>
    /// While the Keeper speaks over a card, the card and her box stand apart, each whole on the screen: at 720 lines
    /// her box stood over the card's lower part and its buttons. When her box closes the card stays where it stood:
    /// it jumped down under the pointer.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_card_under_the_keepers_words_stands_clear_of_them_and_stays_when_they_close(int width, int height)
    {
        using var game = OnMap("FlyToLoc");
        // The size is set before the card opens, so the card and the box are laid out for it from
        // the start.
        Screen.Resize(width, height);
        game.Get<MoveGlobalMapCameraToSignal>().Fire("Loc_Resources");
        game.Wait(1.1)
            .Click("Loc_Resources/Select")
            .Until(() => game.IsOpen<ModernDialogWindowManager>() && game.Windows.Contains(nameof(TravelWindowManager)))
            .Wait(1.5);

        var box = game.Widget<Widget>("DialogBox").ScreenRect;
        // The card is found through its button: the Frame above Fly in the tree, and that frame's
        // Main.
        var card = game.Widget<UISimpleButton>("Fly").SceneObject.GetInParents<Frame>()!.Main;
        // Touching the edge still counts as whole: at 1280 by 720 a rectangle that ends at exactly
        // 720 passes.
        bool Whole(Rect rect) => rect.Min.X >= 0 && rect.Min.Y >= 0 && rect.Max.X <= width && rect.Max.Y <= height;
        Assert.True(Whole(card.ScreenRect), $"the card at {card.ScreenRect} runs off the screen");
        Assert.True(Whole(box), $"the Keeper's box at {box} runs off the screen");
        Assert.False(card.ScreenRect.Overlaps(box), $"the card at {card.ScreenRect} stands under her box at {box}");

        var before = card.ScreenRect;
        game.SkipDialogs().Wait(1);
        // No margin is given, so even a small jump after the words close is a failure.
        Assert.Equal(before, card.ScreenRect);

        // The words of the hand that points at Fly stood on the stars of the resources.
        game.Until(() => game.ReadsKey("Finger.Travel"), 3).Wait(0.5);
        // Single also demands that one text of the hand, and no second one, is active at this
        // moment.
        var words = SceneObject.FindAll<InteractableText>().Single(text => text.SceneObject.IsActive).ScreenRect;
        // Only stars inside the card count, as the same picture may be shown elsewhere on the
        // screen.
        var stars = InterfaceSystem
            .Current.ShownWidgets()
            .OfType<Image>()
            .Where(image => image.SpriteName == Icons.Star && image.IsWithin(card))
            .Select(image => image.ScreenRect)
            .ToList();
        // Without a star in the list the check after it would pass with nothing compared.
        Assert.NotEmpty(stars);
        Assert.DoesNotContain(stars, star => star.Overlaps(words));
    }

    [Fact]
    public void A_travel_goes_on_by_the_clock_while_the_game_is_closed()
    {
        using var game = OnMap("RepairFarm");
        Choose(game, "Loc_Oasis").Click("Fly");

        // The first restart comes back in mid-flight and must find the travel again; the second is
        // away long enough for the raft to have arrived.
        game.Restart().Until(() => game.Find<RaftAI>()?.Travel is not null);
        Assert.True(game.Sees("Loc_Oasis/SpeedUp"));

        game.Restart(away: 10.Minutes()).Until(() => game.Sees("Loc_Oasis/Enter"));
        Assert.Equal(35, game.Get<EnergySystem>().CurrAmount, 0.6f);
    }

    [Fact]
    public void Hurrying_costs_energy_which_a_video_refills()
    {
        using var game = OnMap("RepairFarm");
        var energy = game.Get<EnergySystem>();
        // One unit is too little for the hurry, so the first click on SpeedUp leads to the offer,
        // where the video lifts the bar past 15.
        energy.SetEnergy(1);
        Choose(game, "Loc_Oasis")
            .Click("Fly")
            .Click("Loc_Oasis/SpeedUp")
            .Click("Video")
            .Until(() => energy.CurrAmount > 15);
        // Both are read after the video and before the second click, so the refill does not count
        // as part of the price. Without a travel slowEnd is null, and the comparison below is then
        // false.
        var (before, slowEnd) = (energy.CurrAmount, game.Get<RaftAI>().Travel?.EndTick);

        game.Click("Loc_Oasis/SpeedUp").Step(5);

        var fast = Assert.IsType<TravelModel>(game.Get<RaftAI>().Travel);
        Assert.True(
            fast.IsSpeedUp && fast.EndTick < slowEnd,
            $"sped up is {fast.IsSpeedUp}, ends at {fast.EndTick}, the slow one at {slowEnd}"
        );
        // The price is the one the new travel carries in StartEnergyCoast; the margin is for the
        // bar's slow refill.
        Assert.Equal(before - fast.StartEnergyCoast, energy.CurrAmount, 0.05f);
        Assert.False(game.Sees("Loc_Oasis/SpeedUp"));
    }

    [Fact]
    public void Coins_buy_what_the_bar_lacks_in_whole_units_even_when_nothing_is_lacking()
    {
        using var game = OnMap("RepairFarm").WithDublons(100);
        var (energy, offer) = (game.Get<EnergySystem>(), Tables.Get<EnergyPurchaseData>());
        // A fraction is set on purpose: of the 50 the bar can hold 12.4 are missing, 12 are
        // bought, and the bar ends near 49.6, still short of full.
        energy.SetEnergy(37.6f);
        game.Get<WindowsController>().Open<GlobalMapEnergyOfferWindowManager>();
        game.Until(game.IsOpen<GlobalMapEnergyOfferWindowManager>).Settle();
        Assert.True(game.Reads($"+{offer.EnergyRewardForAd.Amount}") && game.Reads($"{offer.EnergyPurchaseAll.Coast}"));

        // What is missing, in whole units, is bought (the bar refills a little meanwhile).
        var before = energy.CurrAmount;
        game.Click("Buy").Until(() => !game.IsOpen<GlobalMapEnergyOfferWindowManager>());
        // The cast drops the fraction, as the purchase does; rounding up would overfill the bar.
        Assert.Equal(before + (int)(energy.MaxAmount - before), energy.CurrAmount, 0.05f);
        Assert.True(energy.CurrAmount < energy.MaxAmount, $"energy is {energy.CurrAmount}");
        Assert.Equal(100 - offer.EnergyPurchaseAll.Coast, game.Dublons());

        // A full bar is still sold at its price and gains nothing.
        energy.SetEnergy(energy.MaxAmount);
        game.Get<WindowsController>().Open<GlobalMapEnergyOfferWindowManager>();
        game.Until(game.IsOpen<GlobalMapEnergyOfferWindowManager>).Settle();
        game.Click("Buy").Until(() => !game.IsOpen<GlobalMapEnergyOfferWindowManager>());
        Assert.Equal(energy.MaxAmount, energy.CurrAmount, 0.05f);
        // Two purchases at the full price, though the second added nothing.
        Assert.Equal(100 - 2 * offer.EnergyPurchaseAll.Coast, game.Dublons());
    }

    [Fact]
    public void Flying_fast_takes_as_much_energy_as_its_button_says()
    {
        using var game = OnMap("RepairFarm");
        game.Get<EnergySystem>().SetEnergy(40);
        Choose(game, "Loc_Oasis");
        // This is no longer the first flight, so the fast button is open and its note is gone.
        Assert.False(game.Sees("FirstFlightSlow"));
        // The price is taken from the label the player reads, so a label and a charge worked out
        // differently would show below.
        var price = int.Parse(
            game.Widget<Label>("EnergyCoast").Text,
            System.Globalization.CultureInfo.InvariantCulture
        );

        game.Click("FlyFast").Wait(1);

        // The bar shows whole units: a price of 5 must leave 35/50.
        Assert.True(game.Reads($"{40 - price}/50"), $"the bar after a price of {price}");
    }

    [Fact]
    public void A_restored_travel_counts_down_to_its_own_end_though_it_no_longer_knows_it_was_fast()
    {
        using var game = OnMap("RepairFarm");
        Choose(game, "Loc_Oasis").Click("Fly").Wait(1);
        // The flight under way lends its route, places and times to the restored one, so that only
        // the ticks differ.
        var flown = game.Get<RaftAI>().Travel!;
        var now = WallClock.Now.Ticks;

        // A fast travel comes back from its record with its ticks but not its flag.
        game.Get<BeginTravelSignal>()
            .Fire(
                new TravelModel
                {
                    Route = flown.Route,
                    StartLocation = flown.StartLocation,
                    EndLocation = flown.EndLocation,
                    Time = flown.Time,
                    MinTime = flown.MinTime,
                    StartTick = now,
                    EndTick = now + 8 * TimeSpan.TicksPerSecond,
                }
            );
        game.Wait(0.2);

        // A count from its normal time would promise an arrival long after the raft makes it.
        var shown = game.Widget<Label>("TravelTimer")
            .Text.Split(':')
            .Aggregate(0, (sum, part) => sum * 60 + int.Parse(part));
        // About 7.8 s of the 8 are left; the range leaves room for rounding and a slow step.
        Assert.InRange(shown, 6, 8);
    }

    /// <summary>
    /// The price falls as the raft flies on, so the button and the charge are compared at two
    /// moments, early and later in the flight.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(17)]
    public void Hurrying_in_flight_takes_as_much_energy_as_its_button_says(double flown)
    {
        using var game = OnMap("RepairFarm");
        var energy = game.Get<EnergySystem>();
        energy.SetEnergy(40);
        Choose(game, "Loc_Oasis").Click("Fly").Wait(flown);
        // The number is what follows the last colon: "Hurry: 4" gives " 4", and the parse allows
        // the space in front.
        var price = int.Parse(
            game.Widget<UISimpleButton>("Loc_Oasis/SpeedUp").Caption.Text.Split(':')[^1],
            System.Globalization.CultureInfo.InvariantCulture
        );

        game.Click("Loc_Oasis/SpeedUp").Step(5);

        Assert.True(game.Get<RaftAI>().Travel?.IsSpeedUp);
        // The bar has been refilling since it was set to 40, for as long as the flight has lasted,
        // which the margin of 0.3 allows for.
        Assert.Equal(40 - price, energy.CurrAmount, 0.3f);
        Assert.True(game.Reads($"{40 - price}/50"), $"the bar after a price of {price}");
    }

    /// <summary>The hurry's price falls while the pointer travels to it: "Hurry: 4" was seen and 3 paid.</summary>
    [Fact]
    public void The_hurry_button_says_under_the_pointer_that_its_price_falls_as_the_raft_flies_on()
    {
        using var game = OnMap("RepairFarm");
        Choose(game, "Loc_Oasis").Click("Fly").Wait(5);
        var hurry = game.Widget<UISimpleButton>("Loc_Oasis/SpeedUp");
        // The hint must be absent first, or finding it later would not show that the pointer
        // brought it.
        Assert.False(game.ReadsKey("Map.SpeedUp.Falls"));

        // The pointer is first set down in the corner, so that the next placing is a real arrival
        // on the button.
        Input.PlacePointer(Vector2.One);
        game.Step(2);
        Input.PlacePointer(hurry.ScreenRect.Center);
        // The hint does not have to come at once; 0.8 s gives it time to open.
        game.Wait(0.8);

        Assert.True(game.ReadsKey("Map.SpeedUp.Falls"), "nothing under the pointer says why the price falls");
    }

    [Fact]
    public void A_hurry_tapped_twice_before_its_way_is_planned_pays_once()
    {
        using var game = OnMap("RepairFarm");
        var energy = game.Get<EnergySystem>();
        energy.SetEnergy(40);
        Choose(game, "Loc_Oasis").Click("Fly").Wait(5);
        var hurry = game.Widget<UISimpleButton>("Loc_Oasis/SpeedUp");
        var price = int.Parse(hurry.Caption.Text.Split(':')[^1], System.Globalization.CultureInfo.InvariantCulture);

        // Both clicks go to the button itself with no step between them, so the second comes
        // before the first has been worked off.
        hurry.Click();
        hurry.Click();
        game.Step(5);

        // At a price of 4 the bar must stand at 36; paid twice it would stand at 32.
        Assert.Equal(40 - price, energy.CurrAmount, 0.3f);
    }

    [Fact]
    public void Away_from_the_raft_the_map_key_says_to_climb_aboard_and_aboard_it_opens_the_map()
    {
        var built = new Dictionary<string, int> { ["LandingZone"] = 1, ["Watchtower"] = 1 };
        using var game = Game.StartAt("CollectForWarehouse", "Loc_Oasis", built).BackToHud();
        // The game starts aboard, so this position is kept as the way back to the raft.
        var aboard = game.Body.Position;
        var stall = game.Nearest<InteractionObjectComponent>(thing => thing.Uid == "Trader").Transform.Position;

        game.Teleport(stall - Vector3.UnitZ * 3).Wait(1).Press(Key.M).Wait(0.5);
        Assert.True(game.ReadsKey("Hud.MapOnRaft"));
        // Being away from the raft and not having the map yet are told apart by two different
        // messages, and only the first is right here.
        Assert.False(game.ReadsKey("Hud.LockedMap"));

        game.Teleport(aboard).Wait(1).Press(Key.M).Until(() => GlobalMapLoadSystem.IsMapNow, 10);
    }

    /// <summary>A place the map glides to is one it can rest on: pulled back from beyond its edge, it slid from under a quick click.</summary>
    [Fact]
    public void The_map_stays_still_once_it_has_glided_to_a_place_or_an_arrival()
    {
        using var game = OnMap("RepairFarm");
        // The places that slid are gathered and not failed on at once, so that one run names them
        // all.
        List<string> slid = [];
        foreach (var place in Tables.Get<GlobalMapLocationsData>().Locations)
        {
            // Each place is tried at two points, its marker and its landing, since one can lie
            // beyond the edge while the other does not.
            var marker = game.Get<ILocationViewService>().FindByUid(place.Uid)!;
            foreach (
                var (sign, target) in new[]
                {
                    ("marker", marker.Transform.Position),
                    ("landing", marker.Landing.Position),
                }
            )
            {
                game.Get<Survival.GlobalMap.CameraController>().MoveCameraTo(target, 1);
                // The glide takes 1 s and is over at 1.3. Whatever moves in the 3 s after that is
                // the map sliding on its own, and up to 0.5 units of it are let pass.
                var rested = game.Wait(1.3).Get<Survival.GlobalMap.CameraView>().Position;
                var later = game.Wait(3).Get<Survival.GlobalMap.CameraView>().Position;
                if (Vector3.Distance(rested, later) > 0.5f)
                    slid.Add($"{place.Uid} {sign}: {Vector3.Distance(rested, later):0.0} units");
            }
        }
        Assert.True(slid.Count == 0, $"the map slid after its glide: {string.Join("; ", slid)}");
    }

    [Fact]
    public void The_map_springs_back_at_its_edge_and_a_far_place_asks_for_the_watchtower()
    {
        using var game = OnMap("RepairFarm");
        var camera = game.Get<Survival.GlobalMap.CameraView>();
        // Dragging to the right takes the camera to the left; two drags of 600 pixels carry it
        // over the edge.
        for (var drag = 0; drag < 2; drag++)
            game.Drag(new Vector2(300, 120), new Vector2(900, 120));
        Assert.True(
            camera.Position.X < camera.Bounds.Min.X - 1,
            $"camera.Position.X is {camera.Position.X}, camera.Bounds.Min.X - 1 is {camera.Bounds.Min.X - 1}"
        );
        // With the finger off, the camera has 4 s to come back to within 30 units of its border.
        Assert.Equal(camera.Bounds.Min.X, game.Wait(4).Get<Survival.GlobalMap.CameraView>().Position.X, 30f);

        Choose(game, "Loc_Marlow");

        // The requirement stands in place of the button: the card opens, but offers no flight.
        Assert.True(game.Sees("Requirement"));
        Assert.False(game.Sees("Fly"));
    }

    [Fact]
    public void The_quest_line_stays_in_view_on_the_map()
    {
        using var game = Game.StartAt(
                "UpgradeLandingZone",
                buildings: new() { ["LandingZone"] = 1, ["Watchtower"] = 1 }
            )
            .Wait(1);
        // Checked before the map opens too, so that a line missing later can only be the map's
        // doing.
        Assert.True(game.ReadsKey("Quest.UpgradeLandingZone.Short"));

        game.Press(Key.M).Until(() => GlobalMapLoadSystem.IsMapNow).Settle().Wait(1.2);

        Assert.True(game.ReadsKey("Quest.UpgradeLandingZone.Short"));
    }

    [Fact]
    public void Every_destination_can_be_reached_from_every_other()
    {
        using var game = OnMap("RepairFarm");
        // Each landing is paired with every landing, itself among them: four places would make 16
        // paths. A path that stops short of its goal is not complete.
        var landings = game.Get<ILocationViewService>().GetAll().Select(marker => marker.Landing.Position).ToList();
        Assert.All(
            landings.SelectMany(from => landings.Select(to => NavPath.Between(from, to))),
            path => Assert.True(path.IsComplete)
        );
    }

    [Fact]
    public void The_map_names_its_screen_before_its_window_opens_and_stays_open_until_its_windows_have_closed()
    {
        // OnMap would return with the map already open, too late to listen to its opening, so the
        // key is pressed here after the listener is in place.
        using var game = Game.StartAt("RepairFarm", buildings: new() { ["LandingZone"] = 1, ["Watchtower"] = 1 });
        List<bool> windowOpenAtMapState = [];
        game.Get<ScreenStateChange>()
            .Listen(state =>
            {
                // Only the first change to the Map state is kept, as later ones come with the
                // window already open.
                if (state == ScreenState.Map && windowOpenAtMapState.Count == 0)
                    windowOpenAtMapState.Add(game.Get<GlobalMapWindow>().Visible);
            });
        game.Press(Key.M).Until(() => GlobalMapLoadSystem.IsMapNow).Settle().Wait(1.2);
        // One entry shows that the state was announced at all, and false that it came before the
        // window.
        Assert.Equal([false], windowOpenAtMapState);
        Assert.True(game.IsOpen<GlobalMapWindowManager>());

        List<bool> mapNowOnResume = [];
        game.Get<Pause>()
            .Listen(paused =>
            {
                if (!paused)
                    mapNowOnResume.Add(GlobalMapLoadSystem.IsMapNow);
            });
        var oasis = game.Get<ILocationViewService>().FindByUid("Loc_Oasis")!;
        // Notes whether the Select button still stood at the moment the flight was reported; the
        // one entry expected also shows that it was reported once.
        List<string> seen = [];
        game.Get<StatisticsAdd>()
            .Listen(
                (key, _) =>
                {
                    if (key == "fly.begin")
                        seen.Add($"{key} {oasis.SelectButton.Visible}");
                }
            );
        game.Get<EnergySystem>().SetEnergy(50);
        Choose(game, "Loc_Oasis").Click("FlyFast").Until(() => game.Sees("Loc_Oasis/Enter"), 60);
        Assert.Equal(["fly.begin True"], seen);

        game.Click("Loc_Oasis/Enter").Until(() => !GlobalMapLoadSystem.IsMapNow).Settle();
        // The game may resume several times on the way; at least one of them must come while the
        // map still counts as open, that is, before it is unloaded.
        Assert.Contains(true, mapNowOnResume);
    }

    [Fact]
    public void The_way_in_of_the_place_the_raft_took_off_from_says_that_it_lands_back_there()
    {
        using var game = OnMap("RepairFarm");
        // A full bar, so that the fast flight can be paid for and no offer gets in the way.
        game.Get<EnergySystem>().SetEnergy(50);
        Choose(game, "Loc_Oasis").Click("FlyFast").Until(() => game.Sees("Loc_Oasis/Enter"), 60);
        var texts = game.Get<LocalizationManager>();
        // Before the first landing the button has its plain caption, against which the one after
        // the return is compared.
        Assert.Equal(texts.Get("Map.Enter"), Caption(game));

        game.Click("Loc_Oasis/Enter").Until(() => !GlobalMapLoadSystem.IsMapNow).Settle();
        // Something taken there sets its resources' clock going.
        game.Get<MapLocationTimeRespawnSaver>().Activate("Loc_Oasis");
        game.Press(Key.M).Until(() => GlobalMapLoadSystem.IsMapNow).Settle().Wait(1.2);
        // The raft stands at this place now, so there is nothing to select, and its one button
        // leads back in.
        Assert.Equal((texts.Get("Map.EnterAgain"), false), (Caption(game), game.Sees("Loc_Oasis/Select")));
        // The clock under it says what it counts down to.
        Assert.True(game.Sees("Loc_Oasis/Respawn"), "no clock under the place just left");
        Assert.True(game.ReadsKey("Map.RespawnIn"), "the clock does not say what it counts");

        game.Click("Loc_Oasis/Enter").Until(() => !GlobalMapLoadSystem.IsMapNow).Settle();
        Assert.True(SceneManager.IsLoaded("Loc_Oasis"));

        static string Caption(Game game) => game.Widget<UISimpleButton>("Loc_Oasis/Enter").Caption.Text;
    }

    [Fact]
    public void Leaving_again_while_the_map_stands_open_opens_no_second_map()
    {
        using var game = OnMap("RepairFarm");
        var openings = game.Get<GlobalMapOpenCounterState>().Counter;

        game.Get<MapLocationExit>().Fire();
        game.Get<MapLocationExit>().Fire();
        game.Wait(2);

        // A second map could lie over the first unseen, so the loaded scenes and the opening
        // counter are checked, and not just the window.
        Assert.Single(SceneManager.Loaded, scene => scene.Name == "GlobalMap");
        Assert.Equal(openings, game.Get<GlobalMapOpenCounterState>().Counter);
        Assert.True(game.IsOpen<GlobalMapWindowManager>());
    }

    [Fact]
    public void A_game_that_ends_while_the_map_stands_open_leaves_the_next_one_off_the_map()
    {
        using var game = OnMap("FlyToLoc");

        // A blow of 1000 ends the game while the map is still open, so nothing has closed the map
        // in the usual way.
        game.Get<Damage>().Fire(true, "Wolf", 1000);
        game.Until(() => SceneManager.IsLoaded(SceneNames.GAME_OVER)).Settle();

        // The flag is static and outlives the game that set it, so left standing it would put the
        // next game on a map that is not there.
        Assert.False(GlobalMapLoadSystem.IsMapNow);
    }

    /// <summary>
    /// One place that exists and one that does not: the known one ends the raft's travel there, the
    /// unknown one leaves the travel without an end.
    /// </summary>
    [Theory]
    [InlineData("Loc_Oasis", "Loc_Oasis")]
    [InlineData("Loc_Nowhere", null)]
    public void A_move_asked_for_before_the_map_opens_takes_the_raft_there_once_instead_of_its_saved_travel(
        string asked,
        string? travelledTo
    )
    {
        using var game = Game.StartAt("RepairFarm", buildings: new() { ["LandingZone"] = 1, ["Watchtower"] = 1 });
        // The request is made before there is a map to carry it out, so it has to wait until the
        // map opens.
        game.Get<ImmediatelyMoveOnMap>().Move(asked);
        // The unknown place is reported in the log, and the game is told to expect that message.
        if (travelledTo is null)
            game.Expect($"LocationService can not find location with uid [{asked}]");

        game.Press(Key.M).Until(() => GlobalMapLoadSystem.IsMapNow).Settle().Wait(1.2);

        Assert.Equal(travelledTo, game.Get<ITravelService>().GetTravelVo().endLocationUid);
        // The raft is put there and not flown, so no travel may be under way.
        Assert.Null(game.Get<RaftAI>().Travel);
        // Taking the request also removes it: null here means that the opening map has used it up
        // and the next one will not repeat it.
        Assert.Null(ImmediatelyMoveOnMap.TakePending());
    }

    [Fact]
    public void A_window_closed_over_the_map_leaves_the_player_where_he_stood()
    {
        using var game = OnMap("RepairFarm");
        // The player's body stays in the location below while the map is shown, and closing a
        // window must not move it.
        var standing = game.Body.Transform.Position;

        game.Click("Backpack").Until(game.IsOpen<BackpackManager>).Wait(0.5).Press(Key.Escape);
        // The body is watched for 3 s more, as a shift could come after the map window has
        // returned.
        game.Until(game.IsOpen<GlobalMapWindowManager>).Wait(3);

        Assert.InRange(Vector3.Distance(standing, game.Body.Transform.Position), 0, 0.01f);
    }

    [Fact]
    public void A_second_open_or_close_of_the_map_while_one_stands_or_runs_is_dropped()
    {
        using var game = OnMap("FlyToLoc");
        var system = game.Get<GlobalMapLoadSystem>();

        // OnMap has already opened one map, so this call is the second and must do nothing.
        system.LoadMap();
        game.Wait(1);
        Assert.Single(SceneManager.Loaded, scene => scene.Name == SceneNames.GLOBAL_MAP);

        var closed = 0;
        // The second call comes while the first is still running. It is dropped along with its
        // callback, not queued, so closed ends at 1 and not 2.
        system.UnLoadMap(() => closed++);
        system.UnLoadMap(() => closed++);
        game.Until(() => !GlobalMapLoadSystem.IsMapNow, 10).Wait(1);
        Assert.Equal(1, closed);
        Assert.False(SceneManager.IsLoaded(SceneNames.GLOBAL_MAP));
    }

    [Fact]
    public void A_game_left_for_the_menu_from_the_map_comes_back_off_the_map()
    {
        using var game = OnMap("FlyToLoc");

        game.Click("Settings").Click("MainMenu").Click("Yes").Until(() => game.ReadsKey("Interface.Resume"));
        // The game is left without closing the map, so both the scene and the static flag must
        // have been cleared by the time the player is back.
        game.Play().BackToHud();

        Assert.False(SceneManager.IsLoaded(SceneNames.GLOBAL_MAP));
        Assert.False(GlobalMapLoadSystem.IsMapNow);
    }

    /// <summary>
    /// Starts a quest with the landing zone and the watchtower at level 1 and returns once the map
    /// has settled; the 1.2 s let its opening finish before the first click. The caller owns the
    /// game and disposes of it.
    /// </summary>
    private static Game OnMap(string quest)
    {
        var game = Game.StartAt(quest, buildings: new() { ["LandingZone"] = 1, ["Watchtower"] = 1 });
        return game.Press(Key.M).Until(() => GlobalMapLoadSystem.IsMapNow).Settle().Wait(1.2);
    }

    /// <summary>
    /// Needs the map open. The signal glides the camera to the place, and the 1.1 s let it arrive,
    /// so that the click meets a Select button standing still. Whatever the Keeper says over the
    /// card is skipped, and the game comes back with the card open, ready for the next click.
    /// </summary>
    private static Game Choose(Game game, string uid)
    {
        game.Get<MoveGlobalMapCameraToSignal>().Fire(uid);
        return game.Wait(1.1).Click($"{uid}/Select").SkipDialogs().Until(game.IsOpen<TravelWindowManager>);
    }
}
