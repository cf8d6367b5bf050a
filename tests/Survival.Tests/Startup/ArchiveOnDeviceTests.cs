/*
 * Runs the archive code against real zip files in the data folder: reading the version label,
 * measuring, listing, deleting and unpacking. OneArchiveProxyManager works on its own archive path
 * and leaves the unpacking to AwaitStreamArchiveManager, whose routines run on a host in the
 * active scene, so extraction moves on only when a test steps the runtime. States reach the
 * listener, which gathers them in a shared list for checking their order and number. The
 * constructor makes the data folder and Dispose deletes it, so a test begins without files left by
 * the one before.
 */
using System.IO.Compression;
using Constants = Survival.Startup.Constants;

namespace Survival.Tests.Startup;

public sealed class ArchiveOnDeviceTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly AwaitStreamArchiveManager _extractor;
    private readonly OneArchiveProxyManager _archive;
    private readonly List<ArchiveExtractState> _reports = [];

    public ArchiveOnDeviceTests()
    {
        Directory.CreateDirectory(App.DataFolder);
        var host = new RoutineHost();
        Scene.Active.Add(new SceneObject("Routines") { host });
        _extractor = new(host);
        // One extractor fills both constructor parameters, so disposing it or listening to it
        // directly affects the same object that the proxy uses.
        _archive = new(_extractor, _extractor);
        _archive.Listen(_reports.Add);
    }

    public void Dispose()
    {
        Directory.Delete(App.DataFolder, recursive: true);
        _run.Dispose();
    }

    /// <summary>
    /// Writes entries of zero bytes in the order given, which becomes the archive's own order.
    /// Create mode refuses a file that already exists, so a test can call this once unless it
    /// deletes the archive.
    /// </summary>
    private void WriteArchive(params (string Name, int Size)[] entries)
    {
        using var zip = ZipFile.Open(_archive.ArchivePath, ZipArchiveMode.Create);
        foreach (var (name, size) in entries)
        {
            // Each entry is closed at the end of its turn, because a zip being created allows only
            // one open entry at a time.
            using var stream = zip.CreateEntry(name).Open();
            stream.Write(new byte[size]);
        }
    }

    /// <summary>
    /// A missing label gives -3, one holding a JSON null gives -4 and one that cannot be parsed
    /// gives -5. Negative values are therefore error codes, and a readable label gives its own
    /// version.
    /// </summary>
    [Theory]
    [InlineData(null, -3)]
    [InlineData("null", -4)]
    [InlineData("{ not a label", -5)]
    [InlineData("""{"Size":10,"Version":7}""", 7)]
    public void The_label_beside_the_archive_gives_its_version_or_a_code(string? label, int version)
    {
        if (label is not null)
            File.WriteAllText(Constants.PathToDownloadFull(Constants.ArchiveDataFileName), label);

        Assert.Equal(version, _archive.GetArchiveVersion());
    }

    [Fact]
    public void The_archive_is_measured_listed_and_deleted()
    {
        // Without an archive the size is -1 rather than 0. Asking for the size or for its
        // existence reports nothing, while listing the entries returns an empty list and reports
        // an error.
        Assert.Equal((false, -1), (_archive.IsArchiveExist(), _archive.GetArchiveSize()));
        Assert.Empty(_archive.GetEntriesFromArchive());
        Assert.Equal([ArchiveExtractState.Error], _reports);

        WriteArchive(("rafts", 300_000), ("Android", 10));

        Assert.True(_archive.IsArchiveExist());
        // The size is that of the zip on disk, whereas the entries below are listed with their
        // unpacked sizes.
        Assert.Equal(new FileInfo(_archive.ArchivePath).Length, _archive.GetArchiveSize());
        Assert.Equal([("rafts", 300_000L), ("Android", 10L)], _archive.GetEntriesFromArchive());
        _archive.DeleteArchive();
        Assert.False(_archive.IsArchiveExist());
    }

    [Fact]
    public void Entries_are_unpacked_a_buffer_a_frame_and_reported()
    {
        WriteArchive(("rafts", 300_000), ("Android", 10));

        _archive.ExtractFiles(["rafts", "Android"]);
        // Unpacking is spread over frames, so the loop steps until the end is reported and gives
        // up after ten frames if it never is.
        for (var frame = 0; frame < 10 && !_reports.Contains(ArchiveExtractState.ExtractDone); frame++)
            _run.Step(1);

        Assert.Equal(
            [
                ArchiveExtractState.ExtractStart,
                ArchiveExtractState.ExtractInProgress,
                ArchiveExtractState.ExtractInProgress,
                ArchiveExtractState.ExtractDone,
            ],
            _reports
        );
        Assert.Equal((2, 2), (_archive.CurrentExtracted, _archive.TotalExtract));
        Assert.Equal(300_000, FileHelper.GetSize(Constants.PathToExtractFull("rafts")));
        // No file with the .part ending may remain once the entries are complete.
        Assert.Empty(Directory.GetFiles(Constants.PathToExtract, "*.part"));
    }

    [Fact]
    public void An_extraction_ends_with_its_scene_and_reports_nothing_more()
    {
        WriteArchive(("rafts", 1_000_000), ("Android", 10));

        _archive.ExtractFiles(["rafts", "Android"]);
        // Two frames are too few for the 1,000,000 bytes of the first entry, so the extractor is
        // disposed halfway through it. The 20 frames after that would be enough to finish if the
        // routine were still running.
        _run.Step(2);
        _extractor.Dispose();
        _run.Step(20);

        Assert.Equal([ArchiveExtractState.ExtractStart], _reports);
        Assert.False(File.Exists(Constants.PathToExtractFull("Android")));
    }

    [Theory]
    [InlineData("Android rafts", "rafts", 2, ArchiveExtractState.ExtractDone)]
    [InlineData("rafts nowhere", "rafts", 1, ArchiveExtractState.Error)]
    [InlineData("nowhere Android", "Android", 1, ArchiveExtractState.Error)]
    public void Entries_come_in_the_archives_order_and_a_missing_one_is_an_error_once_the_rest_are_out(
        string asked,
        string first,
        int extracted,
        ArchiveExtractState end
    )
    {
        WriteArchive(("rafts", 10), ("Android", 10));
        List<string[]> outAtEachEntry = [];
        // This listener takes the place of the one set in the constructor; if both were called,
        // each state would appear twice in the reports.
        _archive.Listen(state =>
        {
            _reports.Add(state);
            // The folder is listed at the moment of each report, which shows the order in which
            // the files arrive and not just the final result.
            if (state == ArchiveExtractState.ExtractInProgress)
                outAtEachEntry.Add([.. Directory.GetFiles(Constants.PathToExtract).Select(Path.GetFileName)!]);
        });

        _archive.ExtractFiles(asked.Split(' '));
        _run.Step(5);

        // Asking for "Android rafts" still brings out rafts first, as the archive holds it first.
        // A name that is not found does not stop the others: one file comes out and the error
        // closes the run.
        Assert.Equal([first], outAtEachEntry[0]);
        Assert.Equal(extracted, _archive.CurrentExtracted);
        Assert.Equal(
            [
                ArchiveExtractState.ExtractStart,
                .. Enumerable.Repeat(ArchiveExtractState.ExtractInProgress, extracted),
                end,
            ],
            _reports
        );
    }

    [Fact]
    public void An_archive_asked_for_again_after_a_failure_is_unpacked_rather_than_called_done()
    {
        WriteArchive(("rafts", 10), ("Android", 10));
        _archive.ExtractFiles(["nowhere"]);
        _run.Step(5);
        // Only the second run's reports are to be compared, so those of the failed run are dropped
        // after it has had five frames to end.
        _reports.Clear();

        _archive.ExtractFiles(["rafts"]);
        _run.Step(5);

        // The count starts afresh with each request, and the earlier error must not keep this one
        // from unpacking.
        Assert.Equal(1, _archive.CurrentExtracted);
        Assert.Equal(
            [ArchiveExtractState.ExtractStart, ArchiveExtractState.ExtractInProgress, ArchiveExtractState.ExtractDone],
            _reports
        );
    }

    [Fact]
    public void Unpacking_a_whole_archive_writes_its_files_and_passes_over_its_folders()
    {
        // The block closes the zip before extraction begins, since its directory of entries is
        // written only on closing.
        using (var zip = ZipFile.Open(_archive.ArchivePath, ZipArchiveMode.Create))
        {
            zip.CreateEntry("Islands/");
            using var stream = zip.CreateEntry("Islands/rafts").Open();
            stream.Write(new byte[10]);
        }
        // ExtractAll is called on the extractor itself and not through the proxy, so the test
        // listens there directly.
        _extractor.Listen(_reports.Add);

        _extractor.ExtractAll(_archive.ArchivePath, Constants.PathToExtract);
        _run.Step(5);

        Assert.Equal(ArchiveExtractState.ExtractDone, _reports[^1]);
        // The folder entry is left out of both counts, so one file out of one is extracted.
        Assert.Equal((1, 1), (_extractor.CurrentExtracted, _extractor.TotalExtract));
        Assert.Equal(10, FileHelper.GetSize(Constants.PathToExtractFull("Islands/rafts")));
    }

    [Fact]
    public void A_whole_archive_that_cannot_be_read_is_reported_once_and_never_called_done()
    {
        // Three bytes cannot form a zip, so opening fails before any entry is reached: the error
        // is the only report, without even a start.
        File.WriteAllBytes(_archive.ArchivePath, [1, 2, 3]);
        _extractor.Listen(_reports.Add);

        _extractor.ExtractAll(_archive.ArchivePath, Constants.PathToExtract);
        _run.Step(5);

        Assert.Equal([ArchiveExtractState.Error], _reports);
    }
}
