/*
 * Plays the menu's map as a player would and checks where the camera and the active place end up.
 * Each journey composes the map's module at launch, opens the map and then alternates a gesture
 * with Landed, which has to come before a check of the shot because a flight takes time. The first
 * covers a new player's gestures, the second a returning player's way out to the game, the third
 * an expedition from payment to rewards. The analytics log on disk serves as evidence beside the
 * managers' state.
 */
namespace Varkon.Journeys.Locations;

public sealed class MenuMapJourneys
{
    [Fact]
    public void A_new_player_opens_the_map_at_the_raft_where_only_the_button_flies_out_and_a_marker_flies_in()
    {
        using var game = Game.Launch(Compose).OpenMenuMap();
        var camera = game.Get<MapCameraManager>();
        var map = game.Get<MapManager>();

        Assert.Equal((CameraShot.Close, "Zavu"), (camera.Shot, map.Active?.Uid));
        Assert.True(game.ReadsKey("Interface.StartNewGame") && game.ReadsKey("Zavu.Name"));
        Assert.Contains("game.session.start.first", Analytics());

        // For a new player a tap beside the place must leave the shot close; the second's wait
        // gives a wrongly started flight time to show.
        game.TapBeside().Wait(1);
        Assert.Equal(CameraShot.Close, camera.Shot);

        game.Click("ZoomOut").Landed();
        Assert.Equal((CameraShot.Far, "Zavu"), (camera.Shot, map.Active?.Uid));
        Assert.True(game.Get<MarkerManager>().IsVisible);

        var stand = game.Get<MapControls>();
        var beside = new Vector2(Screen.Width * 0.3f, Screen.Height * 0.2f);
        game.Drag(beside, beside + new Vector2(120, 0));
        Assert.True(stand.Heading > 5, $"stand.Heading is {stand.Heading}");

        // A drag of 14 pixels that begins on a marker is still a drag: if it counted as a tap, the
        // camera would have left the far shot within the second.
        var temple = game.Widget<MarkerView>("MarkerTemple").Button.ScreenRect.Center;
        game.Drag(temple, temple + new Vector2(14, 0)).Wait(1);
        Assert.Equal(CameraShot.Far, camera.Shot);

        game.TapMarker("Temple");
        Assert.True(camera.IsPlaying);
        // Asked for while the flight to Temple is playing, House must be ignored. Landing at
        // Temple below proves that a flight under way keeps its target.
        game.Get<MarkerManager>().Focus("House");
        game.Landed();
        Assert.Equal((CameraShot.Close, "Temple"), (camera.Shot, map.Active?.Uid));
        Assert.False(game.Get<MarkerManager>().IsVisible);
        // Flown in, the map no longer turns.
        var turned = stand.Heading;
        game.Drag(beside, beside + new Vector2(120, 0));
        Assert.Equal(turned, stand.Heading, 0.01f);
        Assert.True(game.ReadsKey("Temple.Name") && game.ReadsKey("Temple.Description"));

        game.Press(Key.Escape).Until(game.IsOpen<ExitFromGameManagerForMap>);
    }

    [Fact]
    public void A_returning_player_flies_out_with_a_stray_tap_in_by_tapping_a_place_and_the_raft_starts_the_game()
    {
        using var game = Game.StartAt("SawPlanks", attach: Compose).LeaveToMenu().OpenMenuMap();
        var camera = game.Get<MapCameraManager>();
        Assert.Equal(CameraShot.Close, camera.Shot);

        game.TapBeside().Landed();
        Assert.Equal(CameraShot.Far, camera.Shot);

        game.TapPlace("House").Landed();
        Assert.Equal((CameraShot.Close, "House"), (camera.Shot, game.Get<MapManager>().Active?.Uid));

        // Flown out, the map that comes back from the exit question opens on the place it last showed.
        game.TapBeside().Landed().Press(Key.Escape).Until(game.IsOpen<ExitFromGameManagerForMap>);
        game.Press(Key.Escape).Until(game.IsOpen<MapManager>).Landed();
        Assert.Equal((CameraShot.Close, "House"), (camera.Shot, game.Get<MapManager>().Active?.Uid));

        game.TapBeside().Landed().TapMarker("Zavu").Landed().TapMapButton("StartGame");
        game.Until(() => SceneManager.IsLoaded(SceneNames.GAME), 30);
        Assert.Equal(1, game.Get<IDataService>().GetInt("my.video.showed", 0));
    }

    [Fact]
    public void An_expedition_is_paid_for_hurried_with_a_video_and_hands_out_its_rewards()
    {
        using var game = Game.StartAt("SawPlanks", attach: Compose).LeaveToMenu().OpenMenuMap();
        game.Get<DublonSignals>().DublonAdd.Fire(50, "Test");
        var (events, player) = (game.Get<MapEventsManager>(), game.Get<PlayerManager>());
        game.TapBeside().Landed().TapPlace("House").Landed();
        // Taken before the purchase, since its price and its reward list are what the later state
        // is compared with. The coins are read after the 50 have been added, so the difference is
        // the price alone.
        var offer = events.GetEvent("House")!;
        var coins = player.GetPlayerJson().Dublon;
        List<ItemForAdd> given = [];
        using var giving = game.Get<AddItemGroup>().Subscribe(data => given.AddRange(data.Items.Items));

        game.Click("Buy").Wait(0.5);
        Assert.True(events.GetEvent("House")!.IsStart);
        Assert.Equal(coins - offer.DublonPrice, player.GetPlayerJson().Dublon);
        Assert.False(game.CanClick("Collect"));

        game.Click("Video").Until(() => game.CanClick("Collect"), 30);
        // EndTime is in whole seconds, hence the division of ticks. After the video the end must
        // have come, at most five seconds ago: an end of 1000 against a clock of 1003 gives -3 and
        // passes.
        Assert.InRange(events.GetEvent("House")!.EndTime - WallClock.Now.Ticks / TimeSpan.TicksPerSecond, -5, 0);

        game.Click("Collect").Until(game.IsOpen<EventRewardManager>).Click("Take");
        game.Until(() => !game.IsOpen<EventRewardManager>());
        Assert.Equal(offer.Rewards, given.Select(line => line.Uid));
        Assert.All(given, line => Assert.Equal((true, 0), (line.Quantity is >= 1 and <= 6, line.Durability)));
        Assert.False(events.GetEvent("House")!.IsStart);
        Assert.Contains("map.islands.done", Analytics());
    }

    private static void Compose(Runtime run) => VarkonGame.Compose(new MenuMapModule());

    /// <summary>
    /// Reads the log afresh at each call, so a check sees what was written up to that moment.
    /// </summary>
    private static string Analytics() => File.ReadAllText(Path.Combine(App.DataFolder, "reports", "analytics.log"));
}
