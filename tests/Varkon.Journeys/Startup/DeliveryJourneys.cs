/*
 * Checks how downloaded content reaches the game and what the player is told meanwhile. The first
 * journey swaps the game's HttpClient for a chain in NoNetwork: Gate can hold back the version
 * file, LocalWebServer answers what it can, and Cable counts and fails whatever is left. The other
 * two feed ProgressInfo by hand to the progress manager and to its plate, so that timing and text
 * can be checked without a real download.
 */
using Varkon.Journeys.Locations;
using Varkon.Offline;
using Constants = Survival.Startup.Constants;

namespace Varkon.Journeys.Startup;

public sealed class DeliveryJourneys
{
    [Fact]
    public void With_no_network_the_content_still_arrives_and_the_raft_takes_off_also_after_the_menu()
    {
        var network = new NoNetwork();
        using var game = Outing.To("Loc_Oasis", attach: network.Attach).Give("Log", 5).Hush();

        // This run's first delivery is held up, and the player leaves for the menu while it waits.
        network.HoldContent();
        game.Relaunch().Play().Hush();
        // Confirms that the hold works; otherwise the waiting state checked next would never come
        // up.
        Assert.False(AssetsBundlesState.IsLoaded);
        Lever(game).Until(game.IsOpen<ProgressPanelManager>);
        Assert.True(
            game.ReadsKey("ProgressPanel.StateWait"),
            "the window told a raft without its content it was ready"
        );
        game.Click("DownloadProgressPanel/Close").Until(game.IsOpen<HudPanelManager>);
        // The trip to the menu happens while the delivery is still held, so the delivery has to
        // outlive the change of scene.
        ToTheMenuAndBack(game);
        network.ReleaseContent();

        game.Until(() => ProxyDownloadManager.AssetsLoaded).Wait(0.5);
        Assert.False(game.Sees("Download"));
        TakeOff(game);
        ToTheMenuAndBack(game);
        TakeOff(game);
        // Nothing got past the local server, so the whole journey ran without needing a network.
        Assert.Equal(0, network.Refused);
    }

    [Fact]
    public void A_run_shows_its_plate_and_opens_the_window_only_once_it_has_lasted_half_a_second()
    {
        using var game = Outing.To("Loc_Oasis").Hush();
        // The game's own delivery must be over first, or its progress could mix with the reports
        // made by hand below.
        game.Until(() => ProxyDownloadManager.AssetsLoaded).Wait(0.5);
        Assert.True(QuestsChecker.TutorialDone);
        var panel = game.Get<DownloadProgressUIManager>();
        var info = new ProgressInfo(ProgressState.Downloading, 4096) { ID = 1000 };

        panel.RefreshProgress(info);
        game.Wait(0.25);
        panel.RefreshProgress(info);
        game.Wait(0.5);
        // About 0.75 seconds have passed, yet the last report came at 0.25. Time alone does not
        // bring up the plate; it takes a report after the half second.
        Assert.False(game.Sees("Download"));
        Assert.True(game.IsOpen<HudPanelManager>());

        panel.RefreshProgress(info);
        Assert.True(game.Sees("Download"));
        game.Until(game.IsOpen<ProgressPanelManager>);
    }

    [Fact]
    public void The_speed_is_told_only_while_bytes_move()
    {
        using var game = Game.New();
        var plate = game.Get<DownloadProgressUIView>();
        var info = new ProgressInfo(ProgressState.Downloading, 4096);

        // Current is not set yet, so this is 0 of 4096 bytes: a percentage but no speed.
        plate.RefreshProgress(info);
        Assert.Contains("0%", Texts(plate));
        Assert.DoesNotContain(Texts(plate), text => text.EndsWith("/s", StringComparison.Ordinal));

        game.Wait(1);
        info.Current = 2048;
        plate.RefreshProgress(info);
        Assert.Contains("50%", Texts(plate));
        // 2048 of 4096 bytes is 50%. The space before the unit makes the check accept plain bytes
        // only; " KB/s" would not match.
        Assert.Contains(Texts(plate), text => text.EndsWith(" B/s", StringComparison.Ordinal));

        static List<string> Texts(Widget widget) =>
            [.. widget.Descendants().OfType<Label>().Select(label => label.Text)];
    }

    private static void ToTheMenuAndBack(Game game) => game.LeaveToMenu().Play().Hush().BackToHud();

    private static void TakeOff(Game game)
    {
        Lever(game).Wait(0.5);
        Assert.True(FlyManager.IsFly);
        // The HUD must be the only window, so a progress window left open fails the take-off as
        // well.
        Assert.Equal([nameof(HudPanelManager)], game.Windows);
    }

    /// <summary>Lights the burner and pulls its lever.</summary>
    private static Game Lever(Game game) =>
        game.Use("Burner").Click("Fill").Click("Burn").Hush().Wait(1.5).Use("BurnerSwitcher");

    /// <summary>
    /// A machine with no network: whatever the game answers itself still works, anything else fails. The content's
    /// version file can be held back.
    /// </summary>
    private sealed class NoNetwork
    {
        /// <summary>
        /// Starts open, so content flows until HoldContent is called. Once set, it lets every
        /// waiting and later request through until the next hold.
        /// </summary>
        private readonly ManualResetEventSlim _content = new(true);

        public int Refused { get; private set; }

        public void HoldContent() => _content.Reset();

        public void ReleaseContent() => _content.Set();

        public void Attach(Runtime run) =>
            run.Services.Set(
                new HttpClient(
                    new Gate(this)
                    {
                        InnerHandler = new LocalWebServer(new ContentArchive()) { InnerHandler = new Cable(this) },
                    }
                )
            );

        private sealed class Gate(NoNetwork network) : DelegatingHandler
        {
            protected override async Task<HttpResponseMessage> SendAsync(
                HttpRequestMessage request,
                CancellationToken stop
            )
            {
                // Only the version file waits. The blocking wait runs on a pool thread to keep the
                // caller free, and cancelling the request ends it.
                if (
                    request.RequestUri?.AbsolutePath.EndsWith(
                        "/" + Constants.ArchiveDataFileName,
                        StringComparison.Ordinal
                    ) == true
                )
                    await Task.Run(() => network._content.Wait(stop), stop).ConfigureAwait(false);
                return await base.SendAsync(request, stop).ConfigureAwait(false);
            }
        }

        private sealed class Cable(NoNetwork network) : HttpMessageHandler
        {
            protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken stop)
            {
                network.Refused++;
                // This is the exception HttpClient callers get when a connection fails, so the
                // game meets an ordinary network error.
                throw new HttpRequestException("The network is unreachable.");
            }
        }
    }
}
