using System.IO.Compression;
using Constants = Survival.Startup.Constants;

namespace Survival.Tests.Startup;

public sealed class ArchiveOnDeviceTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly AwaitStreamArchiveManager _extractor = new();
    private readonly OneArchiveProxyManager _archive;
    private readonly List<ArchiveExtractState> _reports = [];

    public ArchiveOnDeviceTests()
    {
        Directory.CreateDirectory(App.DataFolder);
        _archive = new(_extractor, _extractor);
        _archive.Listen(_reports.Add);
    }

    public void Dispose()
    {
        Directory.Delete(App.DataFolder, recursive: true);
        _run.Dispose();
    }

    private void WriteArchive(params (string Name, int Size)[] entries)
    {
        using var zip = ZipFile.Open(_archive.ArchivePath, ZipArchiveMode.Create);
        foreach (var (name, size) in entries)
        {
            using var stream = zip.CreateEntry(name).Open();
            stream.Write(new byte[size]);
        }
    }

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
        Assert.Equal((false, -1), (_archive.IsArchiveExist(), _archive.GetArchiveSize()));
        Assert.Empty(_archive.GetEntriesFromArchive());
        Assert.Equal([ArchiveExtractState.Error], _reports);

        WriteArchive(("rafts", 300_000), ("Android", 10));

        Assert.True(_archive.IsArchiveExist());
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
        Assert.Empty(Directory.GetFiles(Constants.PathToExtract, "*.part"));
    }

    [Fact]
    public void An_entry_missing_from_the_archive_ends_the_extraction_with_an_error()
    {
        WriteArchive(("rafts", 10));

        _archive.ExtractFiles(["rafts", "nowhere"]);
        _run.Step(5);

        Assert.Equal(
            [ArchiveExtractState.ExtractStart, ArchiveExtractState.ExtractInProgress, ArchiveExtractState.Error],
            _reports
        );
        Assert.Equal(1, _archive.CurrentExtracted);
    }
}
