/*
 * Runs ServerDownloader, DynamicFeaturesDownloader, SplashScreenDownloader and the simulated
 * MockDownloadManager through good and broken downloads. Attach gives the game an HttpClient whose
 * requests pass through Front and then LocalWebServer, and the tests cause faults by setting
 * properties on those two, often through Break. Outcome counts the callbacks of a load, and the
 * tests step the game until it is over before they look at files, requests and loaded bundles. The
 * fields belong to one test, as xUnit creates the class anew for each, but within a test they
 * outlive a downloader, so "the next start" meets the same server and disk.
 */
using System.Net;
using Ostrel.Engine.Platform;
using Varkon.Journeys.Locations;
using Varkon.Offline;
using Constants = Survival.Startup.Constants;

namespace Varkon.Journeys.Startup;

/// <summary>The older package loaders against the local content server: the splash's own download and the two module downloaders.</summary>
public sealed class OlderDownloadJourneys
{
    /// <summary>
    /// Makes the load order visible: the packages are listed and fetched as atlases, rafts, but
    /// have to load as rafts, atlases.
    /// </summary>
    private static readonly Dictionary<string, string[]> AtlasesNeedRafts = new() { ["atlases"] = ["rafts"] };

    private readonly LocalWebServer _server = new(new ContentArchive()) { Packages = new(AtlasesNeedRafts) };
    private readonly Front _front;
    private readonly Host _host = new();
    private readonly Reports _reports = new();

    /// <summary>
    /// Set here because a field initializer cannot read another instance field such as _server.
    /// </summary>
    public OlderDownloadJourneys() => _front = new Front { InnerHandler = _server };

    /// <summary>What the server has been asked so far; a request may still be arriving on another thread.</summary>
    private (string File, long? From)[] Requests()
    {
        // Copies the list under the lock, so a request that arrives during an assertion cannot
        // change what is being compared.
        lock (_server.Requests)
            return [.. _server.Requests];
    }

    private static string ArchivePath => Constants.PathToDownloadFull(ServerDownloader.ArchiveName);

    private static string[] Names(IEnumerable<BundleJson> packages) => [.. packages.Select(package => package.Name)];

    [Fact]
    public void The_archive_downloader_resumes_the_archive_unpacks_it_and_loads_the_packages_after_what_they_need()
    {
        using var game = NewGame();
        var (downloader, run) = (Trial(game), new Outcome());
        var whole = new ContentArchive().Bytes;
        // The first 1000 bytes of the real archive stand for a download that was interrupted, so
        // the request should ask for the rest from byte 1000.
        File.WriteAllBytes(ArchivePath, whole[..1000]);
        // Drops what was asked during the start, so the list holds only this load's requests.
        _server.Requests.Clear();

        downloader.LoadModules(run.Done, run.Refresh, run.Fail, null);
        game.Until(() => run.IsOver);

        Assert.Equal((1, 0), (run.Finished, run.Failed));
        Assert.Contains((ServerDownloader.ArchiveName, 1000L), Requests());
        Assert.False(File.Exists(ArchivePath));
        Assert.Equal(["rafts", "atlases"], Names(downloader.Packages));
        // Reports with a negative total mark a phase and carry no byte count. They must come once
        // each and in this order.
        Assert.Equal([(-2, -1), (-2, -2)], run.Reports.Where(report => report.Total < 0));
        Assert.Contains((whole.Length, whole.Length), run.Reports);
        // The bytes already on disk have to count from the first report. Progress of 1 to 999 out
        // of the whole would mean that the count began again at zero.
        Assert.DoesNotContain(run.Reports, report => report.Total == whole.Length && report.Done is > 0 and < 1000);
        Assert.NotNull(BundlesManager.Bundles["rafts"]?["dummy"]);

        // A finished downloader only says so again.
        _server.Requests.Clear();
        // No wait follows, so the second Finished must come from inside this call.
        downloader.LoadModules(run.Done, run.Refresh, run.Fail, null);
        Assert.Equal(2, run.Finished);
        Assert.Empty(Requests());
    }

    [Fact]
    public void A_server_that_ignores_the_range_leaves_an_archive_that_unpacks()
    {
        using var game = NewGame();
        var (downloader, run) = (Trial(game), new Outcome());
        File.WriteAllBytes(ArchivePath, new ContentArchive().Bytes[..1000]);
        // The server now sends the whole archive although byte 1000 onward was asked for.
        // Appending that answer to the file on disk would leave 1000 stray bytes at its head.
        _server.IgnoresRanges = true;

        downloader.LoadModules(run.Done, run.Refresh, run.Fail, null);
        game.Until(() => run.IsOver);

        Assert.Equal((1, 0), (run.Finished, run.Failed));
        Assert.NotNull(BundlesManager.Bundles["atlases"]);
    }

    [Theory]
    [InlineData("a truncated archive")]
    [InlineData("a circle of dependencies")]
    [InlineData("a list naming a file outside the folder")]
    public void A_broken_download_is_refused_with_an_error_and_the_next_start_recovers(string fault)
    {
        using var game = NewGame();
        var (downloader, run) = (Trial(game), new Outcome());
        // Removes any earlier archive, so the load has to fetch one while the fault is in force.
        FileHelper.DeleteFile(ArchivePath);
        Break(fault, true);

        downloader.LoadModules(run.Done, run.Refresh, run.Fail, null);
        game.Until(() => run.IsOver);

        Assert.Equal((0, 1), (run.Finished, run.Failed));
        Assert.Equal(BaseModuleDownloader.State.Idle, downloader.CurrentState);
        // Searches from the parent of the data folder, since a package named "../evil" would land
        // a level above the folder meant for it.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(App.DataFolder)!, "evil*", SearchOption.AllDirectories));

        Break(fault, false);
        // The recovery runs on a new component in a new scene object, as a restart would, so no
        // state held in the old downloader can help or hinder it. The two steps let the new one
        // start before it is asked to load.
        downloader.SceneObject.Destroy();
        var next = new ServerDownloader();
        SceneManager.Loaded[^1].Add(new SceneObject("NextStart") { next });
        game.Step(2);
        var again = new Outcome();
        next.LoadModules(again.Done, again.Refresh, again.Fail, null);
        game.Until(() => again.IsOver);
        Assert.Equal((1, 0), (again.Finished, again.Failed));
        Assert.Equal(["rafts", "atlases"], Names(next.Packages));
    }

    [Fact]
    public void A_try_after_a_failed_one_counts_its_progress_afresh()
    {
        using var game = NewGame();
        var (downloader, run) = (Trial(game), new Outcome());
        FileHelper.DeleteFile(ArchivePath);
        _front.Truncated = true;
        downloader.LoadModules(run.Done, run.Refresh, run.Fail, null);
        game.Until(() => run.IsOver);
        _front.Truncated = false;

        var again = new Outcome();
        // The same downloader is used again on purpose, since a count kept in its fields would
        // survive only there.
        downloader.LoadModules(again.Done, again.Refresh, again.Fail, null);
        game.Until(() => again.IsOver);

        Assert.Equal((1, 0), (again.Finished, again.Failed));
        // If the failed try's half of the archive stayed in the count, Done would end near one and
        // a half times Total. Negative totals are phase marks and are left out.
        Assert.All(
            again.Reports.Where(report => report.Total > 0),
            report => Assert.InRange(report.Done, 0, report.Total)
        );
    }

    [Fact]
    public void A_package_that_loads_at_its_second_try_completes_the_load_once()
    {
        using var game = NewGame();
        var (downloader, first) = (Trial(game), new Outcome());
        // This first load leaves the unpacked packages on disk, which the second start below
        // relies on.
        downloader.LoadModules(first.Done, first.Refresh, first.Fail, null);
        game.Until(() => first.IsOver);
        Assert.Equal((1, 0), (first.Finished, first.Failed));

        // The next start finds the unpacked atlases missing, and they come back just after the first try failed.
        var atlases = Path.Combine(Constants.PathToExtract, "atlases");
        var bytes = File.ReadAllBytes(atlases);
        File.Delete(atlases);
        var misses = 0;
        // The log entry is the signal that a try has failed. The right side of && runs only on a
        // matching message, so misses counts the failures and the file comes back after the first
        // of them. A change to the wording of that log message would break this test.
        void PutBack(LogEntry entry)
        {
            if (entry.Message.Contains("can't load the package at atlases") && misses++ == 0)
                File.WriteAllBytes(atlases, bytes);
        }
        downloader.SceneObject.Destroy();
        var next = new ServerDownloader();
        SceneManager.Loaded[^1].Add(new SceneObject("NextStart") { next });
        game.Step(2);
        var run = new Outcome();
        // The handler sits on a shared event, so the finally block has to remove it or later tests
        // would go on calling it.
        Log.Written += PutBack;
        try
        {
            next.LoadCachedModules(run.Done, run.Refresh);
            // The five extra steps give a second completion time to show up in Finished. No
            // failure callback is passed here, so only completion can end the wait.
            game.Until(() => run.IsOver).Step(5);
        }
        finally
        {
            Log.Written -= PutBack;
        }

        Assert.Equal(1, misses);
        Assert.Equal(1, run.Finished);
        // The phase marks stand alone, since packages read from the disk bring no byte counts.
        Assert.Equal([(-2, -1), (-2, -2)], run.Reports);
        Assert.Equal(BaseModuleDownloader.State.Downloaded, next.CurrentState);
    }

    [Fact]
    public void Too_little_room_opens_the_storage_window_with_the_megabytes_needed()
    {
        using var game = NewGame();
        var downloader = Trial(game);
        game.Run.Services.Set<IStorageSpace>(new Room(10L * 1024 * 1024));
        // Null means no answer yet, which a plain false could not express.
        bool? enough = null;

        downloader.CheckStorageSize(100_000, answer => enough = answer);
        game.Until(() => enough is not null);

        Assert.False(enough);
        Assert.True(game.IsOpen<NotEnoughStorageSpaceWindowManager>());
        Assert.True(game.Reads("MB"));

        game.Run.Services.Set<IStorageSpace>(new Room(long.MaxValue));
        // Without this reset the old false would end the next wait at once.
        enough = null;
        downloader.CheckStorageSize(1, answer => enough = answer);
        game.Until(() => enough is not null);
        Assert.True(enough);
    }

    [Fact]
    public void The_feature_module_is_followed_as_the_host_reports_it_and_its_packages_load_in_order()
    {
        using var game = NewGame();
        var (downloader, run) = (Trial<DynamicFeaturesDownloader>(game), new Outcome());

        downloader.LoadModules(run.Done, run.Refresh, run.Fail, run.Cancel);
        // Gives the downloader time to ask the host for the module before the first report of its
        // progress arrives.
        game.Step(3);
        Report(downloader, 2, 0);
        Report(downloader, 2, 40);
        Report(downloader, 5, 100);
        game.Until(() => run.IsOver);

        Assert.Equal((1, 0), (run.Finished, run.Failed));
        // The module is requested before anything is copied out of it, and rafts is copied before
        // atlases, which needs it.
        Assert.Equal(
            ["getPath", "loadModule", "copyAsset Android", "copyAsset rafts", "copyAsset atlases"],
            _host.Calls
        );
        // The first three pairs mirror the three reports sent above, whose total is fixed at 100.
        // The phase marks follow once state 5 has started the packages.
        Assert.Equal([(100, 0), (100, 40), (100, 100), (-2, -1), (-2, -2)], run.Reports);
        Assert.Equal(["rafts", "atlases"], Names(downloader.Packages));

        // Once the packages are in, a new request does nothing.
        downloader.LoadModules(run.Done, run.Refresh, run.Fail, run.Cancel);
        Assert.Equal(1, run.Finished);
    }

    /// <summary>
    /// The rows differ in the state reported and in which callback must be the one to fire: state 5
    /// goes on to the packages and fails there, 6 counts as a failure and 7 as a cancellation.
    /// </summary>
    [Theory]
    [InlineData("a package that does not come", 5, 1, 0)]
    [InlineData("a failed install", 6, 1, 0)]
    [InlineData("a cancelled install", 7, 0, 1)]
    public void A_feature_module_that_fails_is_told_as_a_failure_and_never_as_done(
        string what,
        int state,
        int failed,
        int cancelled
    )
    {
        using var game = NewGame();
        var (downloader, run) = (Trial<DynamicFeaturesDownloader>(game), new Outcome());
        // Set for all three rows, although only the first row is about the package.
        _server.Failing.Add("atlases");

        downloader.LoadModules(run.Done, run.Refresh, run.Fail, run.Cancel);
        game.Step(3);
        Report(downloader, state, 100);
        game.Until(() => run.IsOver, what: what);
        // Keeps the game running after the first callback, so a late Done or a second failure
        // would still be counted.
        game.Step(10);

        Assert.Equal((0, failed, cancelled), (run.Finished, run.Failed, run.Cancelled));
        Assert.Equal(BaseModuleDownloader.State.Idle, downloader.CurrentState);
    }

    [Fact]
    public void A_pause_during_the_packages_restarts_their_phase_without_loading_a_package_twice()
    {
        using var game = NewGame();
        var (downloader, run) = (Trial<DynamicFeaturesDownloader>(game), new Outcome());
        // Held before the load starts, so the package phase cannot finish before the pause.
        _front.Hold("atlases");

        downloader.LoadModules(run.Done, run.Refresh, run.Fail, run.Cancel);
        game.Step(3);
        Report(downloader, 5, 100);
        // The pause has to fall inside the package phase, and this mark is the sign that the phase
        // has begun.
        game.Until(() => run.Reports.Contains((-2, -1)));
        App.SetPaused(true);
        // The pause leaves a saved mark that the phase was under way, and the last assertion
        // checks that it is gone after completion.
        Assert.True(game.Get<IDataService>().Has(DynamicFeaturesDownloader.DOWNLOADED_ASSET_BUNDLES));
        // Resumed while atlases is still held, so the phase starts again with the earlier request
        // unanswered.
        App.SetPaused(false);
        _front.Release();
        game.Until(() => run.IsOver);

        Assert.Equal(1, run.Finished);
        // A single request for rafts shows that the restarted phase did not fetch it again.
        Assert.Single(Requests(), request => request.File == "rafts");
        Assert.False(game.Get<IDataService>().Has(DynamicFeaturesDownloader.DOWNLOADED_ASSET_BUNDLES));
    }

    [Fact]
    public void The_splash_fetches_new_packages_once_keeps_their_list_and_loads_them_after_what_they_need()
    {
        using var game = Game.Launch(Attach);
        var loaded = 0;
        // A static callback, so it reaches the splash that is only created later in SplashRun.
        SplashScreenDownloader.OnDownload = () => loaded++;

        var first = SplashRun(game);

        Assert.Equal(1, loaded);
        Assert.Equal(["atlases", "rafts"], Fetched());
        // Names and versions are compared because the next start decides from the kept list what
        // has to be fetched again.
        var kept = game.Get<IDataService>().GetObject<BundleDataList>(SplashScreenDownloader.BUNDLE_DATA_KEY);
        Assert.Equal(
            _server.Packages.List.JsonList.Select(package => (package.Name, package.Version)),
            kept!.List.Select(package => (package.Name, package.Version))
        );
        List<BundleData> order = [];
        // Fills the given list with each package after those it needs, so rafts comes first
        // although atlases was fetched first.
        first.SortRecursively(order);
        Assert.Equal(["rafts", "atlases"], order.Select(package => package.Name));
        Assert.NotNull(BundlesManager.Bundles["rafts"]);
        // Before anything came the connection is told at 00; the bar's tenths are told once each, in order, up to the end.
        Assert.Equal(["00"], _reports.Labels(SplashScreenDownloader.NORMAL_INTERNET_EVENT_NAME));
        var steps = _reports.Labels(SplashScreenDownloader.DOWNLOAD_EVENT_NAME);
        Assert.Equal("Done", steps[^1]);
        // Sorting by tenth must change nothing, so the bar never goes back. Tenth reads "30%" as 3
        // and throws on "35%", so a label outside the tenths fails the test too.
        Assert.Equal(steps.Order(Comparer<string>.Create((a, b) => Tenth(a) - Tenth(b))), steps);
        Assert.Equal(steps.Distinct(), steps);

        // The next start finds both in the cache, and only a package that changed is fetched again.
        SplashScreenDownloader.OnDownload = () => loaded++;
        SplashRun(game);
        Assert.Equal(2, loaded);
        Assert.Empty(Fetched());

        // Index 1 has to be the rafts entry, or the list would hold two packages of that name. The
        // new content "[]" is what the last assertion looks for, to prove that the fresh package
        // replaced the cached one.
        var packages = PackageFolder.ContentPackages();
        packages[1] = ("rafts", PackageFolder.Zip([("dummy.json", "[]")]));
        _server.Packages = new PackageFolder(packages, AtlasesNeedRafts);
        SplashRun(game);
        Assert.Equal(["rafts"], Fetched());
        Assert.Equal("[]", BundlesManager.Bundles["rafts"]?["dummy"]);
    }

    [Theory]
    [InlineData("a circle of dependencies")]
    [InlineData("a list naming a file outside the folder")]
    [InlineData("a package that does not come")]
    [InlineData("a truncated package")]
    public void The_splash_refuses_a_broken_download_goes_on_to_the_menu_and_recovers_at_the_next_start(string fault)
    {
        using var game = Game.Launch(Attach);
        var loaded = 0;
        SplashScreenDownloader.OnDownload = () => loaded++;
        Break(fault, true);

        SplashRun(game);

        // OnDownload must stay silent after a failure even though the menu opens, so reaching the
        // menu does not mean that the content came.
        Assert.Equal(0, loaded);
        Assert.True(SceneManager.IsLoaded(SceneNames.MAIN_MENU));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(App.DataFolder)!, "evil*", SearchOption.AllDirectories));

        Break(fault, false);
        // The callback set at the top is still attached, so this good run brings the count from 0
        // to 1.
        SplashRun(game);
        Assert.Equal(1, loaded);
    }

    [Fact]
    public void The_splash_with_too_little_room_says_how_much_and_goes_on_when_told()
    {
        using var game = Game.Launch(Attach);
        // Set before the splash is created, so its check for room sees zero free bytes.
        game.Run.Services.Set<IStorageSpace>(new Room(0));
        var splash = StartSplash(game);

        game.Until(() => game.Sees("SplashNoRoom"), 30);
        Assert.True(game.Reads("MB"));
        Assert.Empty(Fetched());
        // Takes the last button in the window as the one that confirms, so a button added after it
        // would be clicked instead.
        var ok = InterfaceSystem.Current.FindAll("SplashNoRoom").Single().Descendants().OfType<UISimpleButton>().Last();
        game.Click(ok);
        game.Until(() => splash.IsDestroyed, 30).Until(() => SceneManager.IsLoaded(SceneNames.MAIN_MENU));
    }

    [Fact]
    public void The_simulated_delivery_goes_through_its_stages_at_its_pace_and_always_ends_well()
    {
        using var game = NewGame();
        // Called for the scene it loads, and the downloader it returns is not used.
        Trial(game);
        var (delivery, settings) = (game.Get<MockDownloadManager>(), game.Get<MockDownloadSettings>());
        settings.DownloadSize = 10;
        settings.MaxDownloadSpeed = 4;
        List<GlobalDownloadState> reports = [];
        List<(ProgressState, long)> seen = [];
        delivery.Listen(reports.Add);

        delivery.Download(true);
        // The condition also takes the samples: at each poll it notes the stage and count if they
        // differ from the last pair. It ends at the first report, after which Info is null.
        game.Until(
            () =>
            {
                if (delivery.Info is { } info && (seen.Count == 0 || seen[^1] != (info.State, info.Current)))
                    seen.Add((info.State, info.Current));
                return reports.Count > 0;
            },
            10
        );

        Assert.Equal([GlobalDownloadState.Done], reports);
        Assert.Null(delivery.Info);
        // The download's own steps depend on the pace, so they are skipped here and checked below
        // only for reaching the size of 10. Extracting and loading each go in halves, 5 and then
        // 10.
        Assert.Equal(
            [
                (ProgressState.Extracting, 5),
                (ProgressState.Extracting, 10),
                (ProgressState.Loading, 5),
                (ProgressState.Loading, 10),
            ],
            seen.SkipWhile(stage => stage.Item1 == ProgressState.Downloading)
        );
        Assert.Contains(seen, stage => stage is (ProgressState.Downloading, >= 10));

        (settings.IsDownloaded, settings.IsExtracted, settings.IsLoaded) = (true, true, true);
        // With all three stages marked as done the report comes inside the call, so no wait is
        // needed before the second Done.
        delivery.Download(false);
        Assert.Equal([GlobalDownloadState.Done, GlobalDownloadState.Done], reports);
    }

    /// <summary>The tenth of the splash's bar that a progress label names.</summary>
    private static int Tenth(string label) =>
        label switch
        {
            "Start" => 0,
            "Done" => 10,
            _ when label.EndsWith('%') && int.TryParse(label[..^1], out var percent) && percent % 10 == 0 => percent
                / 10,
            _ => throw new Xunit.Sdk.XunitException($"'{label}' is not a label of the bar's tenths"),
        };

    /// <summary>
    /// Keeps only the two package names, in request order, so requests for the list do not count.
    /// StartSplash clears the log, so this covers the latest run alone.
    /// </summary>
    private string[] Fetched() =>
        [.. Requests().Select(request => request.File).Where(file => file is "atlases" or "rafts")];

    /// <summary>
    /// Puts the test's own server chain, host and analytics on the runtime before the game uses
    /// them. The instances are the test's fields, so changing one later affects the running game.
    /// </summary>
    private void Attach(Runtime run)
    {
        run.Services.Set(new HttpClient(_front));
        run.Services.Set<INativePlatform>(_host);
        run.Services.Set<IAnalyticsService>(_reports);
        VarkonGame.Compose(new ContentDownloadTrialModule());
    }

    private Game NewGame() => Game.New(Attach).Hush();

    private static ServerDownloader Trial(Game game) => Trial<ServerDownloader>(game);

    /// <summary>
    /// Loads the trial scene beside the open one and steps until the component turns up. Two more
    /// steps let it start, since a load requested earlier could reach a downloader that is not
    /// ready.
    /// </summary>
    private static T Trial<T>(Game game)
        where T : BaseModuleDownloader
    {
        SceneManager.LoadAdditive(ContentDownloadTrial.SceneName);
        game.Until(() => game.Find<T>() is not null).Step(2);
        return game.Get<T>();
    }

    /// <summary>
    /// Sends the state as JSON, the form in which Refresh takes it. The total is always 100, so a
    /// call with 40 must be passed on as the pair (100, 40).
    /// </summary>
    private static void Report(DynamicFeaturesDownloader downloader, int state, int bytes) =>
        downloader.Refresh(
            Json.Write(
                new StateListenerJson
                {
                    State = state,
                    BytesTotal = 100,
                    BytesDownload = bytes,
                }
            )
        );

    /// <summary>
    /// Begins a splash download and returns without waiting, so a test can act while it runs. The
    /// step between adding the splash and calling DownloadBundles lets the component start first.
    /// </summary>
    private SplashScreenDownloader StartSplash(Game game)
    {
        _server.Requests.Clear();
        var splash = new SplashScreenDownloader();
        SceneManager.Loaded[^1].Add(new GameCanvas(DrawOrder.Loading) { splash });
        game.Step(1);
        splash.DownloadBundles();
        return splash;
    }

    /// <summary>One start of the splash's download, up to the menu that it loads at its end.</summary>
    private SplashScreenDownloader SplashRun(Game game)
    {
        var splash = StartSplash(game);
        // The splash goes first and the menu follows, so the waits are in that order, and the last
        // two steps let the menu settle.
        game.Until(() => splash.IsDestroyed, 60).Until(() => SceneManager.IsLoaded(SceneNames.MAIN_MENU)).Step(2);
        return splash;
    }

    /// <summary>
    /// Sets the named fault, or takes it back when broken is false. The names are matched as text
    /// against the InlineData rows, and an unknown one changes nothing, so a misspelt row would run
    /// without its fault.
    /// </summary>
    private void Break(string fault, bool broken)
    {
        switch (fault)
        {
            case "a truncated archive" or "a truncated package":
                _front.Truncated = broken;
                break;
            case "a circle of dependencies":
                // Broken, each of the two packages needs the other, so no load order exists.
                _server.Packages = new(
                    broken ? new() { ["atlases"] = ["rafts"], ["rafts"] = ["atlases"] } : AtlasesNeedRafts
                );
                break;
            case "a list naming a file outside the folder":
                // Starts from the ordinary packages each time, so the call with broken false
                // rebuilds the list without the extra entry.
                var packages = PackageFolder.ContentPackages();
                if (broken)
                    packages.Add(("../evil", PackageFolder.Zip([("evil.json", "{}")])));
                _server.Packages = new(packages, AtlasesNeedRafts);
                // The list is also kept as a game resource, so it is replaced there as well.
                // Unloading it makes the next read take the new text instead of the copy already
                // loaded.
                Assets.Catalog.AddAsset(BaseModuleDownloader.DataResource, Json.Write(_server.Packages.List));
                ResourceLoader.Unload(BaseModuleDownloader.DataResource);
                break;
            case "a package that does not come":
                if (broken)
                    _server.Failing.Add("atlases");
                else
                    _server.Failing.Clear();
                break;
        }
    }

    /// <summary>What one download told its caller.</summary>
    private sealed class Outcome
    {
        public int Finished { get; private set; }
        public int Failed { get; private set; }
        public int Cancelled { get; private set; }
        public List<(int Total, int Done)> Reports { get; } = [];
        /// <summary>
        /// True after the first callback of whichever kind and never false again. The counts stay
        /// numbers so that a callback made twice can be seen.
        /// </summary>
        public bool IsOver => Finished + Failed + Cancelled > 0;

        public void Done() => Finished++;

        public void Fail() => Failed++;

        public void Cancel() => Cancelled++;

        /// <summary>
        /// The total comes first in the callback and in the stored pair, so (100, 40) means 40 of
        /// 100.
        /// </summary>
        public void Refresh(int total, int done) => Reports.Add((total, done));
    }

    private sealed record Room(long FreeBytes) : IStorageSpace;

    /// <summary>The analytics events sent, each with the key of its one parameter.</summary>
    private sealed class Reports : IAnalyticsService
    {
        private readonly List<(string Name, string? Key)> _sent = [];

        /// <summary>
        /// Gives the keys in the order sent, with an empty string for an event without parameters.
        /// </summary>
        public List<string> Labels(string name) =>
            [.. _sent.Where(sent => sent.Name == name).Select(sent => sent.Key ?? "")];

        /// <summary>
        /// SingleOrDefault throws on two or more parameters, so an event that breaks the
        /// one-parameter rule does not pass unnoticed.
        /// </summary>
        public void ReportEvent(string name, IReadOnlyDictionary<string, object>? parameters = null) =>
            _sent.Add((name, parameters?.Keys.SingleOrDefault()));

        public void ReportRevenue(decimal price, string currency, string productId) { }

        public void ReportError(string condition, string stackTrace) { }

        public void RequestDeviceId(Action<string, string?> onAnswer) => onAnswer("local", null);
    }

    /// <summary>Stands before the local server: it can cut the archive and a package short, as a broken upload would, and hold a file back.</summary>
    private sealed class Front : DelegatingHandler
    {
        /// <summary>
        /// Open at first, so requests pass freely until Hold closes it.
        /// </summary>
        private readonly ManualResetEventSlim _released = new(true);
        private string? _held;

        public bool Truncated { get; set; }

        /// <summary>
        /// The right side runs first, so the gate is closed before the name is set and a request
        /// that matches the name cannot slip through an open gate.
        /// </summary>
        public void Hold(string file) => (_held, _) = (file, Reset());

        /// <summary>
        /// Opens the gate but leaves the name set, so later requests for that file pass without
        /// waiting.
        /// </summary>
        public void Release() => _released.Set();

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken stop)
        {
            var file = request.RequestUri?.Segments[^1];
            // Waits on a pool thread, so the caller is not blocked, and ends early if the request
            // is cancelled. The wait comes before the request is passed on, so the server does not
            // list a held file until it is released.
            if (file == _held)
                await Task.Run(() => _released.Wait(stop), stop).ConfigureAwait(false);
            var answer = await base.SendAsync(request, stop).ConfigureAwait(false);
            // Only GET answers for the archive and atlases are cut. Other methods and files pass
            // unchanged, so the package list stays readable.
            if (
                !Truncated
                || file is not (ServerDownloader.ArchiveName or "atlases")
                || request.Method != HttpMethod.Get
            )
                return answer;
            var bytes = await answer.Content.ReadAsByteArrayAsync(stop).ConfigureAwait(false);
            // The answer is built anew, so its length header fits the shortened body and the
            // transfer itself looks complete. The loss shows only when the content is checked or
            // unpacked. Halves round down, so 7 bytes become 3.
            return new HttpResponseMessage(HttpStatusCode.OK)
            {
                Content = new ByteArrayContent(bytes[..(bytes.Length / 2)]),
            };
        }

        /// <summary>
        /// Returns a value only so that Hold can use it inside its tuple.
        /// </summary>
        private bool Reset()
        {
            _released.Reset();
            return true;
        }
    }

    /// <summary>A host that installs the feature module when told to by the test, writing down every call made to it.</summary>
    private sealed class Host : INativePlatform, INativeObject
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// The host hands itself out as activity and as class, so calls made through either end up
        /// in the one Calls list.
        /// </summary>
        public INativeObject Activity => this;

        public INativeObject FindClass(string name) => this;

        public void RequestAdvertisingId(Action<string, bool, string> onAnswer) => onAnswer("", false, "");

        public object? Call(string method, params object[] arguments)
        {
            // Only these methods are written down, each with its arguments after it, as in
            // "copyAsset rafts". Others still get their answer below but leave no trace, so they
            // cannot upset a test that compares the whole list.
            if (method is "getPath" or "loadModule" or "copyAsset" or "fileExists" or "moduleExists" or "deleteAsset")
                Calls.Add(string.Join(' ', [method, .. arguments]));
            return method switch
            {
                "getPath" => "modules/content",
                "loadModule" => 1,
                "fileExists" or "moduleExists" => true,
                "copyAsset" or "deleteAsset" or "deleteModule" => 0,
                _ => null,
            };
        }

        public object? CallStatic(string method, params object[] arguments) => null;

        public object? Get(string field) => null;

        public object? GetStatic(string field) => null;
    }
}
