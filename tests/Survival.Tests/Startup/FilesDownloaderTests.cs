/*
 * Tests the downloader of several files against a LocalWebServer that can ignore ranges, cut an
 * answer short or fail a file. FetchInto clears the reports, starts a download and steps the
 * runtime until an end is reported. The tests then compare the files on the disk, the counters and
 * the requests the server noted.
 */
using Varkon.Offline;
using Constants = Survival.Startup.Constants;

namespace Survival.Tests.Startup;

/// <summary>The file downloader of the delivery against the local server's ranged, whole and failing answers.</summary>
public sealed class FilesDownloaderTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly LocalWebServer _server = new(new ContentArchive());
    private readonly ServerFilesDownloader _files = new(new ServerFileDownloader(), new ServerFileSizeGetter());
    private readonly List<FileDownloadState> _reports = [];

    public FilesDownloaderTests()
    {
        _run.Services.Set(new HttpClient(_server));
        // One listener serves the whole test, and _reports is cleared at the start of each fetch.
        _files.Listen(_reports.Add);
    }

    private static string Folder => Path.Combine(App.DataFolder, "files");
    private byte[] Rafts => _server.Packages.Files["rafts"];

    public void Dispose()
    {
        Directory.Delete(App.DataFolder, recursive: true);
        _run.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_partial_file_is_completed_by_a_ranged_or_a_whole_answer(bool ignoresRanges)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(Path.Combine(Folder, "rafts"), Rafts[..10]);
        _server.IgnoresRanges = ignoresRanges;

        Assert.Equal(FileDownloadState.DownloadDone, Fetch("rafts", "atlases"));

        Assert.Equal(Rafts, File.ReadAllBytes(Path.Combine(Folder, "rafts")));
        Assert.Equal(_server.Packages.Files["atlases"], File.ReadAllBytes(Path.Combine(Folder, "atlases")));
        // The server notes the offset of 10 in both cases. Where it ignores the range it sends the
        // whole file, and equal bytes show that this replaced the first ten.
        Assert.Contains(("rafts", 10L), _server.Requests);
        // The total counts whole files, so the ten bytes already on the disk are part of it and of
        // the current count.
        Assert.Equal(Rafts.Length + _server.Packages.Files["atlases"].Length, _files.GetTotalDownload);
        Assert.Equal(_files.GetTotalDownload, _files.GetCurrentDownloaded);
        Assert.False(_files.IsDownloading);
    }

    [Fact]
    public void A_dropped_answer_keeps_its_bytes_and_a_failing_one_stops_the_rest()
    {
        // The answer breaks off after ten bytes. The fetch is an error, but the ten bytes stay, so
        // that a later one could go on from them.
        _server.CutAfter["rafts"] = 10;
        Assert.Equal(FileDownloadState.Error, Fetch("rafts"));
        Assert.Equal(10, FileHelper.GetSize(Path.Combine(Folder, "rafts")));

        _server.Failing.Add("rafts");
        // atlases stands first in the list and is healthy, yet it is not on the disk: the failure
        // of rafts ends the whole download before any file is written.
        Assert.Equal(FileDownloadState.Error, Fetch("atlases", "rafts"));
        Assert.False(File.Exists(Path.Combine(Folder, "atlases")));
        Assert.False(_files.IsDownloading);
    }

    [Fact]
    public void A_download_with_no_folder_to_go_to_ends_in_an_error()
    {
        Assert.Equal(FileDownloadState.Error, FetchInto("", "rafts"));
        Assert.False(_files.IsDownloading);
    }

    private FileDownloadState Fetch(params string[] names) => FetchInto(Folder, names);

    private FileDownloadState FetchInto(string folder, params string[] names)
    {
        _reports.Clear();
        _files.StartDownload([.. names.Select(Constants.ServerUrlFull)], folder);
        // Stops at the first end or after 60 frames. Single then throws if no end came, or if more
        // than one was reported.
        for (var step = 0; step < 60 && !_reports.Any(IsEnd); step++)
            _run.Step(1);
        return _reports.Single(IsEnd);

        static bool IsEnd(FileDownloadState state) =>
            state is FileDownloadState.DownloadDone or FileDownloadState.Error;
    }
}
