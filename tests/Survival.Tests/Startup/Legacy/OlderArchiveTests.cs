/*
 * Checks how the older loader unpacks an archive and how it picks a progress text. The first test
 * writes a real zip into the data folder and follows the reports of AwaitArchiveManager; the
 * second needs only a list of marks in memory.
 */
using System.IO.Compression;
using Constants = Survival.Startup.Constants;

namespace Survival.Tests.Startup;

/// <summary>The older archive unpacker and the progress texts of the older loader.</summary>
public sealed class OlderArchiveTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    private static string ArchivePath => Constants.PathToDownloadFull(Constants.ArchiveFileName);

    public void Dispose()
    {
        // The progress test writes no files, and deleting a missing folder would throw.
        if (Directory.Exists(App.DataFolder))
            Directory.Delete(App.DataFolder, recursive: true);
        _run.Dispose();
    }

    [Fact]
    public void Unpacking_a_whole_archive_refuses_an_entry_that_leads_outside_the_folder()
    {
        Directory.CreateDirectory(App.DataFolder);
        // The block must close before extraction, because a zip's directory is written only on
        // disposal.
        using (var zip = ZipFile.Open(ArchivePath, ZipArchiveMode.Create))
        {
            zip.CreateEntry("good");
            zip.CreateEntry("../evil");
        }
        List<ArchiveExtractState> reports = [];
        var extractor = new AwaitArchiveManager();
        extractor.Listen(reports.Add);

        // The bad entry ends the run with an Error report, not an exception, and "good", unpacked
        // before it, stays.
        extractor.ExtractAll(ArchivePath, Constants.PathToExtract);

        Assert.Equal(
            [ArchiveExtractState.ExtractStart, ArchiveExtractState.ExtractInProgress, ArchiveExtractState.Error],
            reports
        );
        Assert.True(File.Exists(Constants.PathToExtractFull("good")));
        Assert.False(File.Exists(Constants.PathToDownloadFull("evil")));
    }

    /// <summary>
    /// With marks 60 and 20, 70 percent gives 60. At 10 percent neither is reached, so the lowest,
    /// 20, is used. The marks need not be sorted.
    /// </summary>
    [Theory]
    [InlineData("0 50 90", 95, "90")]
    [InlineData("0 50 90", 50, "50")]
    [InlineData("0 50 90", 10, "0")]
    [InlineData("60 20", 10, "20")]
    [InlineData("60 20", 70, "60")]
    public void A_progress_text_is_the_highest_mark_reached_or_else_the_lowest(string marks, int percent, string key)
    {
        var texts = new ProgressTexts
        {
            Texts =
            [
                .. marks
                    .Split(' ')
                    .Select(mark => new ProgressText { Percent = int.Parse(mark), LocalizationKey = mark }),
            ],
        };

        Assert.Equal(key, texts.GetLocalizationKey(percent));
    }
}
