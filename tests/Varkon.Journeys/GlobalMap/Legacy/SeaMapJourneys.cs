/*
 * Plays the older sea map from its opening to an arrival, with SeaMap.Compose attached to the
 * game. SeaMapJourneys covers the map itself: its camera, the cards of its islands and one whole
 * swim. SeaSwimJourneys covers what happens to a swim under way, when the game is closed, when
 * energy is short and when it is hurried. A tap on an island opens its card, Go makes a path in
 * PathController, and the state in PlayerPositionManager goes from Anchor through InMove to Island
 * as that path runs out.
 */
namespace Varkon.Journeys.GlobalMap;

public sealed class SeaMapJourneys
{
    [Fact]
    public void The_sea_map_opens_with_the_raft_at_home_and_its_energy()
    {
        using var game = Game.StartAt("SawPlanks", attach: SeaMap.Compose).Open();

        Assert.True(game.ReadsKey("Anchors.1"));
        Assert.True(game.Reads("100/100"));
        Assert.Equal(PositionType.Anchor, game.Get<PlayerPositionManager>().GetState());
        Assert.Equal(2, game.Get<PinSystem>().Hooks.Count);
        // The islands' names, written on the map and seen through its own camera.
        Assert.True(game.ReadsKey("Islands.Sandbank2"));
        Assert.True(game.ReadsKey("Islands.Tutorial"));
    }

    [Fact]
    public void A_drag_pans_the_map_camera_after_the_finger_and_past_the_border_the_map_resists()
    {
        using var game = Game.StartAt("SawPlanks", attach: SeaMap.Compose).Open();
        // Mover is what the drags move, and its Max is the border that the later drags go beyond.
        var mover = game.Thing("Rig").Require<ViewController>().Mover;
        var start = mover.Transform.Position;

        // Dragged to the left, the map follows the finger: the camera goes to the right.
        game.Drag(new Vector2(760, 400), new Vector2(560, 400)).Wait(1);
        var panned = mover.Transform.Position;
        Assert.True(panned.X > start.X + 1, $"{start} then {panned}");
        // The drag was level, so the camera may hardly move in depth; a mix-up of the axes would
        // show here.
        Assert.True(Math.Abs(panned.Z - start.Z) < 1, $"{start} then {panned}");

        // Past the border the map resists: each further drag of the same length takes it a shorter way out.
        var steps = new List<float>();
        for (var drag = 0; drag < 6; drag++)
        {
            var before = mover.Transform.Position.X;
            game.Drag(new Vector2(1100, 400), new Vector2(100, 400)).Wait(0.5);
            steps.Add(mover.Transform.Position.X - before);
        }
        Assert.True(mover.Transform.Position.X > mover.Max.X, string.Join(", ", steps));
        // The drags are all 1000 pixels long, so only the resistance can make the last step less
        // than a quarter of the first.
        Assert.True(steps[^1] < steps[0] / 4, string.Join(", ", steps));
    }

    [Fact]
    public void An_island_names_what_it_asks_for_and_with_it_the_card_leads_there_along_a_route()
    {
        using var game = Game.StartAt("SawPlanks", attach: SeaMap.Compose).Open();

        // Without the rope the tap opens the window of requirements; the same tap after Give opens
        // the swim card instead.
        game.TapPoint(SeaMap.Island(3)).Until(game.IsOpen<RequestManagerNew>);
        var rope = game.Get<LocalizationManager>().Get("Rope", "Name").ToUpperInvariant();
        Assert.Contains(rope, game.Get<IslandConditionsViewNew>().Description);
        game.Press(Key.Escape).Wait(0.5).Give("Rope", 2);

        game.TapPoint(SeaMap.Island(3)).Until(game.IsOpen<SwimIslandManager>);
        var card = game.Get<SwimIslandView>();
        // 72 map units from the anchor: 36 s swimming, 18 s hurried.
        Assert.Equal(("00:36", "00:18"), (card.GoTime, card.HurryTime));
        Assert.Equal(["crab_color", "man_color"], card.Enemies.Icons);

        game.Click("Go").Wait(1);
        Assert.Equal(PositionType.InMove, game.Get<PlayerPositionManager>().GetState());
        Assert.Single(game.Get<PathsViewer>().Lines);
        Assert.True(game.ReadsKey("Islands.Sandbank2"));
        // The hurry stands on the map below the island the swim ends at, where a tap reaches it.
        Assert.True(game.CanClick("SpeedUp"));
        var below = game.Get<MapIslandGenerator>().GetTransform(SeaMap.Island(3), PlacementType.Bottom);
        // The button takes the very position of the island's Bottom placement, so it moves with
        // the island's layout.
        Assert.Equal(below.Position, game.Get<PathsViewer>().SpeedUp.Transform.Position);

        // The path leaves the list when the swim is over, and only then does the tap on the way in
        // mean anything.
        game.Until(() => game.Get<PathController>().Paths.Count == 0, 60).TapEnter().Wait(1.5);
        var island = game.Get<IslandsGenerator>()
            .IslandManagers.Single(manager => manager.GetModel().Index.Island == 3);
        Assert.True(
            Vector3.Distance(island.IslandView!.Island!.PlayerSpawn.Position, game.Body.Position) < 1.5f,
            $"Vector3.Distance(island.IslandView!.Island!.PlayerSpawn.Position, game.Body.Position) is {Vector3.Distance(island.IslandView!.Island!.PlayerSpawn.Position, game.Body.Position)}"
        );
        Assert.Equal(PositionType.Island, game.Get<PlayerPositionManager>().GetState());
        // The arrival is counted under the island's two-part index, here 1_3, and once only.
        Assert.Equal(1, game.Counted("island.arrived.1_3"));
    }

    [Fact]
    public void An_island_out_of_reach_shows_its_lock_or_its_notice_in_place_of_the_buttons()
    {
        using var game = Game.StartAt("SawPlanks", attach: SeaMap.Compose).Open();
        // One card serves all three islands, so each opening must also clear the text that the one
        // before left: the level after island 4, the notice after island 5.
        var card = game.Get<SwimIslandView>();

        game.TapPoint(SeaMap.Island(4)).Until(game.IsOpen<SwimIslandManager>);
        var level = game.Get<LocalizationManager>().Get("Need", "Level").ToUpperInvariant();
        Assert.Equal((false, false, $"{level} 30"), (card.IsOpen, game.CanClick("Go"), card.NeedLevelText));

        game.Press(Key.Escape).Wait(0.5).TapPoint(SeaMap.Island(5)).Until(game.IsOpen<SwimIslandManager>);
        var soon = game.Get<LocalizationManager>().Get("SoonPanel.Description").ToUpperInvariant();
        Assert.Equal(
            (false, false, soon, ""),
            (card.IsOpen, game.CanClick("Hurry"), card.SoonText, card.NeedLevelText)
        );

        game.Press(Key.Escape).Wait(0.5).TapPoint(SeaMap.Island(2)).Until(game.IsOpen<SwimIslandManager>);
        Assert.Equal((true, true, ""), (card.IsOpen, game.CanClick("Go"), card.SoonText));
    }
}

public sealed class SeaSwimJourneys
{
    [Fact]
    public void A_swim_that_ends_while_the_game_is_closed_arrives_once_and_is_forgotten()
    {
        using var game = Game.StartAt("SawPlanks", attach: SeaMap.Compose).Open();
        game.TapPoint(SeaMap.Island(2)).Until(game.IsOpen<SwimIslandManager>).Click("Go").Wait(1);
        Assert.Equal(PositionType.InMove, game.Get<PlayerPositionManager>().GetState());

        game.Restart(away: 10.Minutes()).Open();
        var position = game.Get<PlayerPositionManager>();
        Assert.Equal(
            (SeaMap.Island(2), PositionType.Island),
            (position.PlayerPosition.Orvane.Point, position.GetState())
        );
        // The record is read from the saved data itself: a path left in it would bring the player
        // to the island again at the next start.
        Assert.Empty(game.Get<IDataService>().GetObject<PathDataForSave>(PathController.SaveKey)!.Get());
        Assert.True(game.Get<MapIslandGenerator>().IsEnterShown);

        // Back aboard before the next start, which must not swim the player off again.
        position.BackToRaft();
        game.Restart(away: 1.Minutes()).Open();
        // Had the finished swim been played again, the state would be Island here.
        Assert.Equal(PositionType.Anchor, game.Get<PlayerPositionManager>().GetState());
    }

    [Fact]
    public void Short_of_energy_a_hurry_offers_energy_once_which_coins_and_a_video_buy()
    {
        using var game = Game.StartAt("SawPlanks", attach: SeaMap.Compose).Open();
        // With 5 left the hurry cannot be paid, so the button leads to the offer of energy.
        SetEnergy(game, 5);
        game.TapPoint(SeaMap.Island(2)).Until(game.IsOpen<SwimIslandManager>).Click("Hurry").Wait(0.8);
        Assert.True(game.IsOpen<AddEnergyManager>());
        // Counted by name, because a second copy under the first would still pass the check that
        // one is open.
        Assert.Single(game.Windows, nameof(AddEnergyManager));

        game.Press(Key.Escape).Wait(0.8);
        // Closing the offer leads back to the card it came from, so the hurry can be tried again
        // at once.
        Assert.True(game.IsOpen<SwimIslandManager>());
        game.Click("Hurry").Wait(0.8).Click("Coins").Wait(0.8);
        Assert.Equal(100, game.Vital(EnergyDistributor.ENERGY_NAME));
        Assert.True(game.IsOpen<SwimIslandManager>());

        SetEnergy(game, 5);
        game.Click("Hurry").Wait(0.8).Click("Video").Until(() => game.Vital(EnergyDistributor.ENERGY_NAME) > 5, 8);
        // The video adds 20 to the 5 that were left, where the coins filled the bar to 100.
        Assert.Equal(25, game.Vital(EnergyDistributor.ENERGY_NAME));
        Assert.True(game.Wait(0.8).IsOpen<SwimIslandManager>());
    }

    [Fact]
    public void Hurrying_half_way_halves_the_time_left_and_keeps_the_swimmer_where_it_is()
    {
        using var game = Game.StartAt("SawPlanks", attach: SeaMap.Compose).Open();
        game.TapPoint(SeaMap.Island(2)).Until(game.IsOpen<SwimIslandManager>).Click("Go");
        var paths = game.Get<PathController>();
        var path = paths.Paths.Single();
        // Progress is asked for at a given tick, so the path moves by the clock and not by counted
        // steps.
        game.Until(() => paths.GetProgress(path, WallClock.Now.Ticks) >= 0.5, 60);
        var (left, progress) = (paths.GetTimeToFinish(PathOwner.Player), paths.GetProgress(path, WallClock.Now.Ticks));
        var energy = game.Vital(EnergyDistributor.ENERGY_NAME);

        game.Click("SpeedUp");
        // With 10 s left about 5 remain, give or take the 0.5 that the click itself may take.
        Assert.Equal(left / 2.0, paths.GetTimeToFinish(PathOwner.Player), left * 0.05);
        // Bringing only the end nearer would make the swimmer jump: 10 s into a swim of 20, an end
        // at 15 gives 10/15, or 0.67, in place of 0.5.
        Assert.Equal(progress, paths.GetProgress(path, WallClock.Now.Ticks), 0.02);
        Assert.True(
            game.Vital(EnergyDistributor.ENERGY_NAME) < energy,
            $"game.Vital(EnergyDistributor.ENERGY_NAME) is {game.Vital(EnergyDistributor.ENERGY_NAME)}, energy is {energy}"
        );
        Assert.Equal(PathType.PlayerSpeedUp, game.Get<PathsViewer>().Lines.Single().Type);
    }

    /// <summary>
    /// Change takes a difference and not a new value, so the present value is read first: from 100
    /// down to 5 it sends -95. A bar that is already at the value gets a change of 0.
    /// </summary>
    private static void SetEnergy(Game game, int value)
    {
        var characteristics = game.Get<ICharacteristicManager>();
        var now = characteristics.GetCharacteristic(EnergyDistributor.ENERGY_NAME)!.Value;
        characteristics.Change(EnergyDistributor.ENERGY_NAME, new(EffectType.increment, 0, value - now));
    }
}
