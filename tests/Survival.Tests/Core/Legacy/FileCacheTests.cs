/*
 * Tests FileDatabase, which keeps downloaded files and an index of them on disk, and FileLoader,
 * which chooses between that cache and the network. A LoopbackServer supplies _served for one path
 * and notes each request in _asked, so a test can tell a download from a cache hit. Restart
 * disposes the runtime and starts another on the same folder at a chosen time, which makes the
 * index load again. Loaders are coroutines, so Run has to step the runtime until they end.
 */
using Survival.Core.Legacy;
using Survival.Tests.Startup;

namespace Survival.Tests.Core;

/// <summary>The cache of downloaded files, in a real data folder, fed over a real socket.</summary>
public sealed class FileCacheTests : IDisposable
{
    private static readonly DateTime Start = new(2025, 3, 10, 12, 0, 0, DateTimeKind.Local);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("cache-");
    private readonly LoopbackServer _server;
    /// <summary>
    /// Appended by the server's handler under a lock, since requests are answered while the test is
    /// running.
    /// </summary>
    private readonly List<string> _asked = [];
    private byte[] _served = [1, 2, 3];
    private Runtime _run;

    public FileCacheTests()
    {
        _server = new LoopbackServer(Answer);
        _run = Begin(Start);
    }

    private string Url => _server.Address + "/files/a.bin";

    public void Dispose()
    {
        _server.Dispose();
        _run.Dispose();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void A_scrambled_file_reads_back_as_written_and_the_caller_keeps_its_bytes()
    {
        byte[] data = [0, 1, 2, 200, 255, 77, 0, 0];
        byte[] copy = [.. data];

        FileDatabase.Save(Url, 3, data, true);

        // Save must leave the caller's array as it was even when it scrambles the file, hence the
        // copy taken beforehand.
        Assert.Equal(copy, data);
        var item = Assert.Single(FileDatabase.Container.List);
        Assert.Matches(@"^[A-Za-z0-9]{32}\.[A-Za-z0-9]{8}$", item.File);
        Assert.NotEqual(copy, File.ReadAllBytes(item.FullName));
        Assert.Equal(copy, FileDatabase.Load(item));

        // Saving to an item that is already listed rewrites its file and must not add a second
        // entry.
        FileDatabase.Save(item, data, true);
        Assert.Single(FileDatabase.Container.List);
        Assert.True(FileDatabase.Cached(Url, 3) && FileDatabase.Exists(Url));
    }

    [Fact]
    public void The_index_outlives_the_run_in_a_scrambled_file_named_the_same_at_every_start()
    {
        FileDatabase.Save(Url, 3, [9, 8, 7], false);
        var index = FileItem.GetFullName(FileDatabase.IndexName());
        Assert.True(File.Exists(index));
        // The plain JSON of the index would contain the member name List, so its absence shows
        // that the text is scrambled.
        Assert.DoesNotContain("List", System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(index)));

        Restart(Start);

        Assert.Equal(3, FileDatabase.Cached(Url)?.Version);
        Assert.Equal([9, 8, 7], FileDatabase.Load(FileDatabase.Cached(Url)!));
        Assert.Equal(Path.GetFileName(index), FileDatabase.IndexName());
    }

    [Fact]
    public void Loading_the_index_drops_files_that_are_gone_or_have_outlived_their_lifetime()
    {
        Keep("old", lifetime: 60);
        WallClock.Jump(TimeSpan.FromSeconds(1));
        Keep("young", lifetime: 60);
        Keep("forever", lifetime: 0);
        Keep("vanished", lifetime: 0);
        // The path is taken now because the entry can no longer be looked up after the restart.
        var old = FileDatabase.Cached("old")!.FullName;
        // Only the file goes; its index entry stays until the next load finds the file missing.
        File.Delete(FileDatabase.Cached("vanished")!.FullName);

        // At this time old has an age of 61 seconds, past its 60, while young has an age of 60 and
        // is still kept. A lifetime of 0 does not expire, so only the missing file removes
        // vanished.
        Restart(Start.AddSeconds(61));

        Assert.Equal(["young", "forever"], FileDatabase.Container.List.Select(item => item.Url));
        Assert.False(File.Exists(old));
    }

    [Fact]
    public void A_damaged_index_is_replaced_by_an_empty_one()
    {
        FileDatabase.Save(Url, 1, [1], false);
        // This text is neither scrambled nor valid JSON, so loading logs two errors and goes on
        // with an empty container.
        File.WriteAllText(FileItem.GetFullName(FileDatabase.IndexName()), "{not json");

        Restart(Start);

        Assert.Empty(FileDatabase.Container.List);
        Assert.Equal(2, Log.Errors.Count);
        Log.Errors.Clear();
    }

    [Fact]
    public void A_loader_takes_the_cached_file_only_when_its_version_is_high_enough()
    {
        FileDatabase.Save(Url, 3, [5, 5], true);

        Assert.Same(FileDatabase.Cached(Url), Item(new FileLoader(Url, 2)));
        // Version 3 is too low for a request for 4, so the loader begins with a new item that has
        // no file name yet.
        Assert.Equal("", Item(new FileLoader(Url, 4))!.File);
        Assert.Same(FileDatabase.Cached(Url), Item(new FileLoader(new FileItem { Url = Url, Version = 3 })));

        var newer = Run(new FileLoader(Url, 4));

        Assert.Equal(_served, newer.Data);
        var item = Assert.Single(FileDatabase.Container.List);
        // The folder also holds the index, hence the minus one. A single remaining file shows that
        // the download did not leave the version 3 file behind.
        Assert.Equal((4, 1), (item.Version, Directory.GetFiles(FileItem.Home).Length - 1));
    }

    [Fact]
    public void A_cached_file_is_fetched_anew_online_and_served_from_the_disk_offline()
    {
        FileDatabase.Save(Url, 1, [5, 5], true);

        // The cached version is high enough, yet with the network reachable the loader still asks
        // the server and overwrites the cached bytes.
        var online = Run(new FileLoader(Url, 1));
        Assert.Single(_asked);
        Assert.Equal(_served, online.Data);
        Assert.Equal(_served, FileDatabase.Load(FileDatabase.Cached(Url)!));

        App.IsNetworkReachable = false;
        byte[]? called = null;
        var offline = new FileLoader(Url, 1) { Callback = bytes => called = bytes };
        Run(offline);
        // Still one request in total, so the bytes came from disk. They equal _served because the
        // online run replaced the 5, 5 saved at first.
        Assert.Single(_asked);
        Assert.Equal(_served, offline.Data);
        Assert.Equal(_served, called);
        Assert.Equal(1, offline.Progress);
    }

    [Fact]
    public void A_file_that_cannot_be_had_leaves_the_loader_not_done()
    {
        var loader = Run(new FileLoader(_server.Address + "/files/missing.bin", 0));

        // The 404 ends the routine, which Run requires, but leaves the loader not done and without
        // data, so callers must check IsDone.
        Assert.Equal((false, 0f, null), (loader.IsDone, loader.Progress, loader.Data));
        Assert.Empty(FileDatabase.Container.List);
    }

    /// <summary>
    /// Reads the private field _item by name to see the choice made in the constructor, before Load
    /// runs. Renaming that field makes GetField return null and this helper throw.
    /// </summary>
    private static FileItem? Item(FileLoader loader) =>
        (FileItem?)
            typeof(FileLoader)
                .GetField("_item", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
                .GetValue(loader);

    private static void Keep(string url, long lifetime) =>
        FileDatabase.Save(
            new FileItem
            {
                Url = url,
                Lifetime = lifetime,
                Encrypted = true,
            },
            [1, 2],
            true
        );

    /// <summary>
    /// Steps the runtime until the loader's routine ends. The short sleep gives the socket work
    /// time to advance, and the deadline uses the real clock, so jumps of WallClock do not affect
    /// it. After 30 seconds the assertion fails instead of hanging.
    /// </summary>
    private FileLoader Run(FileLoader loader)
    {
        var routine = Routine.Start(loader.Load());
        for (var deadline = DateTime.UtcNow.AddSeconds(30); !routine.IsDone && DateTime.UtcNow < deadline; )
        {
            _run.Step();
            Thread.Sleep(1);
        }
        Assert.True(routine.IsDone);
        return loader;
    }

    private Runtime Begin(DateTime start)
    {
        var run = Runtime.Headless(new RuntimeOptions { DataFolder = _folder.FullName, StartTime = start });
        // Set on each new runtime, with proxies off so that requests to the local server go there
        // directly.
        run.Services.Set(new HttpClient(new SocketsHttpHandler { UseProxy = false }));
        return run;
    }

    private void Restart(DateTime start)
    {
        _run.Dispose();
        _run = Begin(start);
    }

    private void Answer(LoopbackRequest request)
    {
        // A request line reads like "GET /files/a.bin HTTP/1.1", so the second word is the path.
        var path = request.Line.Split(' ')[1];
        lock (_asked)
            _asked.Add(path);
        if (path.EndsWith("/a.bin", StringComparison.Ordinal))
        {
            LoopbackServer.WriteHead(request.Stream, "200 OK", _served.Length);
            request.Stream.Write(_served);
        }
        else
            LoopbackServer.WriteHead(request.Stream, "404 Not Found", 0);
    }
}
