/*
 * Drives the content delivery from download to loaded packages against a web server inside the
 * process. The constructor registers the label of a ContentArchive and an HttpClient whose
 * requests pass through Server and then a LocalWebServer. Deliver builds a new pipeline with
 * Deliveries, starts it and steps the headless runtime before it reads the outcome. Tests prepare
 * the files under App.DataFolder or set switches on Server, then check the reports, the files and
 * the offsets that were asked. Some tests skip the pipeline and call its parts, such as the
 * extractor, the sorter or the geo look-up, directly.
 */
using System.IO.Compression;
using System.Net;
using Varkon.Offline;
using Constants = Survival.Startup.Constants;

namespace Survival.Tests.Startup;

public sealed class ContentDeliveryTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly ContentArchive _archive = new();
    /// <summary>
    /// Assigned in the constructor inside the HttpClient expression, so that the tests can read and
    /// switch the same handler that the client sends through.
    /// </summary>
    private readonly Server _server;

    public ContentDeliveryTests()
    {
        _run.Services.Set(_archive.Label);
        _run.Services.Set(new HttpClient(_server = new Server { InnerHandler = new LocalWebServer(_archive) }));
    }

    private static string ArchivePath => Constants.PathToDownloadFull(Constants.ArchiveFileName);

    public void Dispose()
    {
        // xUnit builds and disposes an instance for each test, so no test finds the files of
        // another. The delete must be recursive because the folder still holds the archive and its
        // packages.
        Directory.Delete(App.DataFolder, recursive: true);
        _run.Dispose();
    }

    [Fact]
    public void The_archive_is_fetched_once_and_its_packages_can_be_read()
    {
        // The second run starts only if the first ended well, and each builds its own pipeline, so
        // what the second one reuses can't come from the first pipeline object.
        Assert.True(Deliver() && Deliver());

        // One entry of 0 for two runs: the archive was asked for once, from its first byte, and
        // the second run was content with the file on the disk.
        Assert.Equal([0], _server.Offsets);
        Assert.NotNull(ResourceManager.GetAsset<string>(ResourceFolders.Rafts, "dummy"));
    }

    [Fact]
    public void The_delivery_tells_the_archive_download_and_its_end_with_the_progress_of_the_moment()
    {
        var pipeline = Deliveries.Pipeline();
        List<(GlobalDownloadState, float)> reports = [];
        // Progress is read inside the callback, so each pair holds the value at the moment of its
        // report. A pipeline without Info counts as 0.
        pipeline.Listen(state => reports.Add((state, pipeline.Info?.Progress ?? 0)));

        pipeline.Download(background: true);
        _run.Step(30);
        Assert.Equal((GlobalDownloadState.DownloadStart, 0), reports[0]);
        // The last two reports are fixed, while the number of those between the first and these is
        // left open. For reports of length n, [1..^2] covers the indexes 1 to n - 3.
        Assert.Equal([(GlobalDownloadState.DownloadDone, 1), (GlobalDownloadState.Done, 0)], reports[^2..]);
        Assert.All(reports[1..^2], report => Assert.Equal(GlobalDownloadState.DownloadInProgress, report.Item1));

        // The archive kept counts as downloaded, at the progress of the version file.
        reports.Clear();
        // The listener is still attached to the same pipeline, hence the cleared list. No
        // DownloadStart comes this time, because nothing of the archive has to be fetched.
        pipeline.Download(background: true);
        _run.Step(30);
        Assert.Equal([(GlobalDownloadState.DownloadDone, 1), (GlobalDownloadState.Done, 0)], reports);
    }

    [Fact]
    public void An_extracted_package_is_loaded_on_demand_and_a_missing_one_gives_nothing()
    {
        Deliver();
        // The delivery has already loaded the package, so it is unloaded first; otherwise the
        // look-up below would not have to load anything from the extracted file.
        ResourceManager.UnloadBundle(ResourceFolders.Rafts, false);

        Assert.NotNull(BundlesManager.Get<string>("rafts", "dummy"));
        Assert.Empty(Log.Errors);

        // A package that is not there is kept as none until the next change of scene, and each ask for it is told.
        Assert.Null(BundlesManager.Get<string>("nowhere", "dummy"));
        Assert.Null(BundlesManager.Get<string>("nowhere", "other"));
        Assert.Null(BundlesManager.Bundles["nowhere"]);
        // Cuts each message from two characters after its first ']' up to the next ':'. "[Tag]
        // can't load the package nowhere for dummy: reason" leaves "can't load the package nowhere
        // for dummy", so neither the tag nor the reason is compared.
        Assert.Equal(
            ["can't load the package nowhere for dummy", "can't load the package nowhere for other"],
            Log.Errors.Select(entry => entry.Message[(entry.Message.IndexOf(']') + 2)..].Split(':')[0])
        );
        Assert.Null(BundlesManager.Get<string>("rafts", "missing"));
        Assert.EndsWith("there is no missing in the package rafts", Log.Errors[^1].Message);
        Log.Errors.Clear();

        // The look-up starts nothing; the request is the routine, which answers on the next frame.
        List<string?> handed = [];
        BundlesManager.Load<string>("rafts", "dummy", handed.Add);
        Routine.Start(BundlesManager.Load<string>(BundlesManager.Bundles["rafts"], "dummy", handed.Add));
        Routine.Start(BundlesManager.Load<string>((Dictionary<string, string>?)null, "dummy", handed.Add));
        Assert.Empty(handed);
        _run.Step(2);
        // Three calls give two answers: the routine that was not started hands over nothing, the
        // one for rafts gives its text, and the one for a null package gives null.
        Assert.Equal(["{}", null], handed.Select(text => text?.Trim()));
    }

    [Fact]
    public void The_map_pictures_come_out_of_the_delivered_package_and_outlast_the_scene()
    {
        var loaded = new AssetsLoadingDone();
        var atlases = new AtlasInitializer(loaded);
        // Must come before loaded.Fire, as the initializer learns through that event that the
        // packages are there.
        atlases.Initialize();
        List<LogEntry> lines = [];
        Log.Written += lines.Add;
        // Before the delivery a miss gives the placeholder and writes no line. After it a miss
        // still gives the placeholder but also logs an error, which the end of the test checks.
        Assert.Null(Sprites.Find("PreviewOasis"));
        Assert.Equal(Sprites.Placeholder, UIAtlases.GetSprite("PreviewOasis")?.Name);
        Assert.Empty(lines);

        Deliver();
        loaded.Fire();
        // The package is unloaded and the initializer disposed before the look-up, so a picture
        // that is still found and has a width depends on neither.
        ResourceManager.UnloadBundle(ResourceFolders.Atlases, true);
        atlases.Dispose();

        var picture = UIAtlases.GetSprite("PreviewOasis");
        Assert.Equal("PreviewOasis", picture?.Name);
        Assert.True(
            picture?.Picture?.CullRect.Width > 0,
            $"picture?.Picture?.CullRect.Width is {(picture?.Picture?.CullRect.Width)}"
        );
        Assert.Equal(Sprites.Placeholder, UIAtlases.GetSprite("PreviewNowhere")?.Name);
        // The frame is copied from the entry under test, so only the level and the message are
        // really compared.
        Assert.Equal(
            new LogEntry(LogLevel.Error, "[BundleUIAtlases] sprite [PreviewNowhere] does not exist", lines[^1].Frame),
            lines[^1]
        );
        // The event belongs to the static Log, so a handler left on it would stay attached after
        // this test.
        Log.Written -= lines.Add;
    }

    [Fact]
    public void After_a_failed_unpacking_the_same_archive_is_unpacked_again_and_not_called_done_at_once()
    {
        Directory.CreateDirectory(App.DataFolder);
        // The zip is written out when it is disposed, so this block has to end before the
        // extractor opens the file. It holds a single empty entry, which makes "missing" fail and
        // "good" succeed.
        using (var zip = ZipFile.Open(ArchivePath, ZipArchiveMode.Create))
            zip.CreateEntry("good");
        List<ArchiveExtractState> reports = [];
        var host = new RoutineHost();
        Scene.Active.Add(new SceneObject("Routines") { host });
        var extractor = new AwaitStreamArchiveManager(host);
        extractor.Listen(reports.Add);

        extractor.ExtractFiles(ArchivePath, ["missing"], Constants.PathToExtract);
        _run.Step(5);
        extractor.ExtractFiles(ArchivePath, ["good"], Constants.PathToExtract);
        _run.Step(5);

        // The same extractor gets the same archive path twice. The second ExtractStart shows that
        // the failed run was not remembered as finished; a remembered one would go straight to
        // ExtractDone.
        Assert.Equal(
            [
                ArchiveExtractState.ExtractStart,
                ArchiveExtractState.Error,
                ArchiveExtractState.ExtractStart,
                ArchiveExtractState.ExtractInProgress,
                ArchiveExtractState.ExtractDone,
            ],
            reports
        );
        Assert.True(File.Exists(Constants.PathToExtractFull("good")));
    }

    [Fact]
    public void One_file_is_fetched_resumed_and_its_end_told()
    {
        List<FileDownloadState> ends = [];
        var file = new ServerFileDownloader();
        file.Listen(state =>
        {
            // Progress reports are left out, so the list can be compared exactly, however many of
            // them come.
            if (state is not FileDownloadState.DownloadInProgress)
                ends.Add(state);
        });
        Directory.CreateDirectory(App.DataFolder);
        // The first 100 bytes lie on the disk already, so the one request has to start at offset
        // 100.
        File.WriteAllBytes(ArchivePath, _archive.Bytes[..100]);

        file.StartDownloadFile(Constants.ServerUrlFull(Constants.ArchiveFileName), Constants.PathToDownload);
        _run.Step(30);
        // The count includes the 100 bytes that were there before, so it equals the full length.
        // It has to be read before StopDownload, which sets it back to 0.
        Assert.Equal(_archive.Bytes.Length, file.GetCurrentDownloaded);
        // Stopping after the end is still reported, which is why Cancel follows DownloadDone in
        // the list below.
        file.StopDownload();

        Assert.Equal([FileDownloadState.DownloadStart, FileDownloadState.DownloadDone, FileDownloadState.Cancel], ends);
        Assert.Equal([100], _server.Offsets);
        Assert.Equal(_archive.Bytes, File.ReadAllBytes(ArchivePath));
        // A stopped download has no request left to count.
        Assert.Equal(0, file.GetCurrentDownloaded);
    }

    /// <summary>
    /// A size moves to the next unit only when it is above it: 1024 stays in bytes. Fractions are
    /// cut, not rounded: 1536 / 1024 = 1.5 gives "1 KB".
    /// </summary>
    [Theory]
    [InlineData(1024, "1024 B")]
    [InlineData(1536, "1 KB")]
    [InlineData(5_242_880, "5 MB")]
    [InlineData(3e15f, "2 TB")]
    public void A_size_is_told_whole_in_the_largest_unit_it_exceeds(float size, string text) =>
        Assert.Equal(text, DownloadUtils.SizeToString(size));

    /// <summary>
    /// 3725 s is 1 h, 2 min and 5 s, and the seconds are dropped; 45 s has just one unit to show.
    /// The translator passed in returns the last letter of its key, so that letter stands for the
    /// unit in the expected text.
    /// </summary>
    [Theory]
    [InlineData(3725, "1H 2M")]
    [InlineData(45, "45S")]
    [InlineData(90_061, "1D 1H")]
    [InlineData(86_399, "23H 59M")]
    public void The_time_left_is_told_in_its_two_largest_units(int seconds, string text) =>
        Assert.Equal(text, ProgressPanelView.FromSecondToText(seconds, key => key[^1..]));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_partial_archive_is_completed_even_by_a_server_that_ignores_ranges(bool ignoresRanges)
    {
        Deliver();
        File.WriteAllBytes(ArchivePath, _archive.Bytes[..100]);
        _server.IgnoresRanges = ignoresRanges;

        Assert.True(Deliver());

        // The 0 is from the first delivery and the 100 from the completion. Both cases ask from
        // 100, because Server notes the offset before it drops the range.
        Assert.Equal([0, 100], _server.Offsets);
        // With the range ignored the answer is the whole archive, so equal bytes show that it was
        // not appended to the 100 already there.
        Assert.Equal(_archive.Bytes, File.ReadAllBytes(ArchivePath));
    }

    [Theory]
    [InlineData("AssetBundles.zip")]
    [InlineData("Extract/rafts")]
    public void A_damaged_file_of_the_right_size_is_found_by_its_hash_and_replaced_in_the_same_run(string file)
    {
        Deliver();
        var path = Constants.PathToDownloadFull(file);
        // Zeros of the same length leave the size as it was, so a check of sizes alone would
        // accept the file. The second path is a package already unpacked, which has to be replaced
        // as well.
        File.WriteAllBytes(path, new byte[FileHelper.GetSize(path)]);

        Assert.True(Deliver());
        Assert.NotEqual(new byte[FileHelper.GetSize(path)], File.ReadAllBytes(path));
    }

    /// <summary>
    /// A slash ends the host part of an address, so the second answer would push the content domain
    /// into the path. It is not taken and the prefix is "fs".
    /// </summary>
    [Theory]
    [InlineData("eu-1", "eu-1")]
    [InlineData("evil.example/", "fs")]
    public void The_geo_answer_can_only_choose_a_host_of_the_content_domain(string answered, string prefix)
    {
        _server.GeoAnswer = Json.Write(new Geo.GeoData { fs = answered });

        bool? needsConsent = null;
        Routine.Start(Geo.GetGdpr(answer => needsConsent = answer));
        _run.Step(2);

        // needsConsent starts as null, so the expected false also proves that the callback has
        // run.
        Assert.Equal((false, prefix), (needsConsent, Geo.Prefix));
    }

    [Fact]
    public void A_geo_host_that_never_answers_holds_up_nothing()
    {
        _server.GeoHangs = true;
        // Real time is measured because a blocked caller would not show in the count of frames.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        bool? needsConsent = null;

        var lookup = Routine.Start(Geo.GetGdpr(answer => needsConsent = answer));
        _run.Step(2);

        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(3), $"the lookup held the caller {clock.Elapsed}");
        // Null means that the callback has not run, so the look-up was indeed still waiting when
        // the steps returned.
        Assert.Null(needsConsent);
        lookup.Stop();
    }

    /// <summary>
    /// In the first graph a needs b and c, and b needs c, so c comes first and a last. c has no key
    /// of its own and counts as having no dependencies. GetName turns a path such as "x/a" into the
    /// key "a". In the second graph a and b need each other, which throws.
    /// </summary>
    [Fact]
    public void Packages_load_after_their_dependencies_and_a_circle_is_refused()
    {
        Assert.Equal(
            ["c", "b", "a"],
            new ManifestSorter()
                .SortRecursively(
                    new() { ["a"] = ["b", "c"], ["b"] = ["c"] },
                    ["x/a", "x/b", "x/c"],
                    AssetsFromDownloadBundlesSortedLoader.GetName
                )
                .ConvertAll(AssetsFromDownloadBundlesSortedLoader.GetName)
        );
        Assert.Throws<CircularException>(() =>
            new ManifestSorter().SortRecursively(new() { ["a"] = ["b"], ["b"] = ["a"] }, ["a", "b"], path => path)
        );
    }

    /// <summary>
    /// Runs one delivery for 30 frames. True means that it ended with Done, false that it failed or
    /// was cancelled; a run with no outcome by then throws, so it can't pass for a failure.
    /// </summary>
    private bool Deliver()
    {
        var result = Deliveries.Start(Deliveries.Pipeline());
        _run.Step(30);
        return result() ?? throw new TimeoutException();
    }

    /// <summary>
    /// Sits before the LocalWebServer and checks its switches in a fixed order: hanging, then the
    /// geo answer, then the counting and dropping of ranges. The first two return early, so
    /// requests they answer are not counted.
    /// </summary>
    private sealed class Server : DelegatingHandler
    {
        public List<long?> Offsets { get; } = [];
        public bool IgnoresRanges { get; set; }
        public string? GeoAnswer { get; set; }
        public bool GeoHangs { get; set; }

        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        )
        {
            // The delay can end only through its token; the continuation is there to give the task
            // the response type that the method returns.
            if (GeoHangs)
                return Task.Delay(Timeout.Infinite, cancellationToken).ContinueWith(_ => new HttpResponseMessage());
            // While GeoAnswer is set it answers every request, whatever its address, so a test
            // that sets it can't run a delivery as well.
            if (GeoAnswer is not null)
                return Task.FromResult(
                    new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(GeoAnswer) }
                );
            // The archive's requests are counted; the version file is fetched anew at every run.
            if (
                request.Headers.Range is { } range
                && request.RequestUri!.AbsolutePath.EndsWith(Constants.ArchiveFileName)
            )
                Offsets.Add(range.Ranges.Single().From);
            // Has to stay after the offset is noted; with the range removed first, Offsets would
            // miss the request.
            if (IgnoresRanges)
                request.Headers.Range = null;
            return base.SendAsync(request, cancellationToken);
        }
    }
}

/// <summary>The content delivery as the game's scene builds it.</summary>
internal static class Deliveries
{
    /// <summary>
    /// Each call adds another "Routines" object with its own host to the active scene, which must
    /// therefore exist, so a Runtime has to be up before. One extractor fills both roles of the
    /// proxy.
    /// </summary>
    public static ArchiveDownloadFromServerManager Pipeline(IProgressView? progressView = null)
    {
        var host = new RoutineHost();
        Scene.Active.Add(new SceneObject("Routines") { host });
        var extractor = new AwaitStreamArchiveManager(host);
        return new(
            new OneArchiveProxyManager(extractor, extractor),
            Tables.Get<ScriptableLoader>(),
            new(new ManifestFromFileGetter(), new AssetsFromDownloadBundlesLoader(), new ManifestSorter()),
            progressView ?? new DebugLogProgressView(),
            new ServerFilesDownloader(new ServerFileDownloader(), new ServerFileSizeGetter())
        );
    }

    /// <summary>Starts a run; the answer is whether it ended with every package loaded, null while it goes on.</summary>
    public static Func<bool?> Start(ArchiveDownloadFromServerManager pipeline)
    {
        bool? result = null;
        // Attached before Download so that no report is missed. States between start and end keep
        // the result as it is: DownloadStart and DownloadDone leave null, and Done makes it true.
        pipeline.Listen(state =>
            result = state switch
            {
                GlobalDownloadState.Done => true,
                GlobalDownloadState.DownloadError
                or GlobalDownloadState.ArchiveExtractError
                or GlobalDownloadState.AssetsLoadError
                or GlobalDownloadState.Cancel => false,
                _ => result,
            }
        );
        pipeline.Download(background: true);
        // The function reads the captured variable at each call, so the caller can ask again after
        // every step.
        return () => result;
    }
}
