/*
 * Plays the game from its splash through the consent notice and the menu to the game scene,
 * reading what the widgets show as game time is stepped on. Each test holds its own game, and
 * several relaunch or restart it to see what the save kept. The consent test swaps two services
 * before boot: ConsentAsked answers the geo request ahead of the local web server, and Browser
 * records the pages that would be opened. Turn folds an angle so that left and right have opposite
 * signs.
 */
using Varkon.Offline;

namespace Varkon.Journeys.Startup;

public sealed class MenuJourneys
{
    [Fact]
    public void The_splash_waits_fills_its_bar_and_fades_into_a_menu_whose_panels_come_in()
    {
        using var game = Game.Boot().Wait(1);
        Assert.True(game.Reads(string.Format(game.Get<LocalizationManager>().Get("GameOver.Version"), App.Version)));
        var bar = game.Widget<ProgressBar>("SplashBar");

        // With the second waited at boot this makes 5.8 seconds, and the bar must still be empty.
        // It then fills within two more, and the clock must read between 6.9 and 7.2.
        game.Wait(4.8);
        Assert.Equal(0, bar.Value);
        game.Until(() => bar.Value == 1, 2);
        Assert.InRange(Time.RealTime, 6.9, 7.2);
        var cover = game.Widget<Image>("SplashCover");
        // The range leaves out both ends, so the cover is caught partway through its fade, neither
        // clear nor fully opaque.
        game.Wait(0.2);
        Assert.InRange(cover.Alpha, 0.3f, 0.99f);

        game.Until(() => SceneManager.IsLoaded(SceneNames.MAIN_MENU), 2).Wait(0.3);
        var (play, sandbox, gunFight) = (
            game.Widget<ModePanel>("Play"),
            game.Widget<ModePanel>("Sandbox"),
            game.Widget<ModePanel>("GunFight")
        );
        // Taken 0.3 seconds after the menu loads, while the cards still move; the later reading
        // must lie to the right of it.
        var from = sandbox.ScreenRect.Center.X;
        Assert.True(
            play.Scale < 1 && sandbox.Scale > 1 && gunFight.Scale > 1,
            $"scales are {play.Scale}, {sandbox.Scale}, {gunFight.Scale}"
        );
        // The side cards turn opposite ways. Turn makes this readable: a stored 350 degrees gives
        // 890 % 360 - 180 = -10, while 10 stays 10.
        Assert.True(Turn(sandbox) < -5 && Turn(gunFight) > 5, $"turns are {Turn(sandbox)} and {Turn(gunFight)}");

        game.Wait(2);
        Assert.True(
            sandbox.ScreenRect.Center.X > from,
            $"sandbox.ScreenRect.Center.X is {sandbox.ScreenRect.Center.X}, from is {from}"
        );
        // Compared without a tolerance, so the cards must end exactly at full size and unturned,
        // not merely close to it.
        Assert.Equal((1f, 1f, 0f, 0f), (play.Scale, sandbox.Scale, Turn(sandbox), Turn(gunFight)));
        // The side cards come to rest wholly on the screen, clear of the middle one.
        Assert.True(
            sandbox.ScreenRect.Min.X >= 0
                && sandbox.ScreenRect.Max.X <= play.ScreenRect.Min.X
                && gunFight.ScreenRect.Min.X >= play.ScreenRect.Max.X
                && gunFight.ScreenRect.Max.X <= Screen.Width,
            $"the cards stand at {sandbox.ScreenRect}, {play.ScreenRect} and {gunFight.ScreenRect} on {Screen.Width}"
        );
        Assert.True(game.CanClick("Play") && game.CanClick("Sandbox") && game.CanClick("GunFight"));
    }

    [Theory]
    [InlineData("asks for consent")]
    [InlineData("answers null")]
    public void Where_consent_is_asked_only_accepting_closes_the_notice_and_it_never_returns(string geo)
    {
        var asked = 0;
        var browser = new Browser();
        // The text null is valid JSON that holds no record, so it reaches the code that handles an
        // empty answer, not a parsing failure.
        var body = geo == "answers null" ? "null" : Json.Write(new Geo.GeoData { gdpr = true });
        using var game = Game.Boot(run =>
        {
            run.Services.Set<IAppHost>(browser);
            // ConsentAsked stands outermost and hands what it does not answer to LocalWebServer,
            // so the rest of the game's requests are served as usual.
            run.Services.Set(
                new HttpClient(
                    new ConsentAsked(() => asked++, body) { InnerHandler = new LocalWebServer(new ContentArchive()) }
                )
            );
        });
        // An answer that cannot be read counts as one that asks for consent.
        if (geo == "answers null")
            game.Expect("[Zavu] Geo Error in GetGdpr, message = The answer is empty.");
        game.Until(() => game.CanClick("Accept"), 15);
        var player = game.Get<PlayerManager>();
        // On a first start IsGameUpdate holds the current version and there is no old one; after
        // the relaunch below it holds NoUpdate, since the version has been saved.
        Assert.Equal((App.Version, ""), (player.IsGameUpdate, player.OldVersion));

        // Neither the back key nor the link to the privacy page may count as consent, so the
        // notice is checked after both.
        game.Press(Key.Escape).Wait(0.5);
        Assert.True(game.IsOpen<PrivacyUpdateWindowManager>() && !game.CanClick("Play"));
        game.Click("More").Wait(0.5);
        Assert.Equal([$"http://{ServiceAddresses.Current.WebHost}/privacy.html"], browser.Opened);
        Assert.True(game.IsOpen<PrivacyUpdateWindowManager>() && !game.CanClick("Play"));

        game.Click("Accept").Until(() => game.CanClick("Play"));
        game.Relaunch().Wait(1);

        Assert.False(game.Sees("Accept"));
        // One answer for the first boot and one for the relaunch: the service is asked again, yet
        // the notice stays away because the acceptance was kept.
        Assert.Equal(2, asked);
        Assert.Equal(PlayerManager.NoUpdate, game.Get<PlayerManager>().IsGameUpdate);
        Assert.Equal(App.Version, game.Get<IDataService>().GetString(SplashScreenView.SAVE_VERSION));
    }

    [Fact]
    public void The_sandbox_window_closes_and_a_new_game_loads_under_the_cover_and_is_resumed_from_the_menu()
    {
        using var game = Game.Launch();
        game.Click("Sandbox")
            .Until(game.IsOpen<DownloadSiblingWindowManager>)
            .Click("DownloadSibling/Download")
            .Wait(0.2);
        // The download button is counted and leaves the window open, whether or not the build names a store page.
        Assert.Contains(
            File.ReadAllLines(Path.Combine(App.DataFolder, "reports", "analytics.log")),
            line => line.Contains("""game.sandbox {"second_click":""}""", StringComparison.Ordinal)
        );
        Assert.True(game.IsOpen<DownloadSiblingWindowManager>());
        game.Click("DownloadSibling/Close")
            .Until(game.IsOpen<MainScreenWindowManager2>)
            .Click("GunFight")
            .Until(game.IsOpen<SelectStageWindowManager>)
            .Wait(0.5)
            .Click("SelectStageWindow/Close")
            .Until(() => game.CanClick("Play"));
        Assert.True(game.ReadsKey("Interface.StartNewGame"));
        var loading = game.Get<Loading>();
        var coveredInTheGame = false;
        // The timer's own action is empty; it is there for OnUpdate, which looks at the cover
        // while the game runs. The flag is latched with |=, as cover and game scene coincide for a
        // short time only. Disposing the timer ends the watch.
        using var watch = Delay
            .Call(60, () => { })
            .OnUpdate(() => coveredInTheGame |= loading.IsShown && SceneManager.IsLoaded(SceneNames.GAME));

        game.Click("Play").Until(() => SceneManager.IsLoaded(SceneNames.GAME), 30).Until(() => !loading.IsShown);
        Assert.True(coveredInTheGame);

        // The same button read Interface.StartNewGame before the first game; once one has been
        // started, a relaunch must name it Interface.Resume.
        game.Relaunch();
        Assert.True(game.ReadsKey("Interface.Resume"));
    }

    [Fact]
    public void The_content_is_delivered_at_each_entry_with_no_window()
    {
        using var game = Game.New();
        Assert.True(ProxyDownloadManager.AssetsLoaded);

        // The second entry must find the assets loaded too, with no ProgressPanelManager among the
        // windows.
        game.Restart();

        Assert.True(ProxyDownloadManager.AssetsLoaded);
        Assert.DoesNotContain(nameof(ProgressPanelManager), game.Windows);
    }

    [Fact]
    public void With_no_network_the_menu_waits_behind_a_notice()
    {
        using var game = Game.Launch();
        // The network goes before the menu is loaded again, so the loading itself meets the lack
        // of it. It is back before the notice is closed, and the menu can then open.
        App.IsNetworkReachable = false;
        game.Get<LevelManager>().LoadScene(SceneNames.MAIN_MENU);
        game.Wait(1);
        Assert.False(game.Sees("Play"));

        App.IsNetworkReachable = true;
        game.Click("NoInternet/Close").Until(() => game.CanClick("Play"));
    }

    /// <summary>The turn about the vertical axis, from -180 to 180 degrees.</summary>
    private static float Turn(Widget panel) => (panel.Transform.LocalEulerAngles.Y + 540) % 360 - 180;

    /// <summary>A geo service that always gives the same answer; everything else is answered as usual.</summary>
    private sealed class ConsentAsked(Action onAsked, string body) : DelegatingHandler
    {
        /// <summary>
        /// Compares the path alone, so a query string makes no difference. A request without an
        /// address compares null with true and goes on to the inner handler. The answer carries the
        /// default status, 200.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken stop)
        {
            if (request.RequestUri?.AbsolutePath.EndsWith("/geo", StringComparison.Ordinal) != true)
                return base.SendAsync(request, stop);
            onAsked();
            return Task.FromResult(new HttpResponseMessage { Content = new StringContent(body) });
        }
    }

    private sealed class Browser : IAppHost
    {
        public List<string> Opened { get; } = [];

        void IAppHost.OpenUrl(string url) => Opened.Add(url);
    }
}
