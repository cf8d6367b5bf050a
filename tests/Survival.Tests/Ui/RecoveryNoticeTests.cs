/*
 * Checks that the message about a damaged save names the files kept from it, in both languages.
 * The test builds a SaveRecovery by hand and passes it to SaveTroubleAlerts.Tell with texts in the
 * chosen language.
 */
using Ostrel.Engine;
using Ostrel.Engine.Storage;
using Survival.Ui;

namespace Survival.Tests.Ui;

public sealed class RecoveryNoticeTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Russian)]
    public void A_game_whose_record_reads_in_no_copy_names_every_file_it_kept(Language language)
    {
        var table = PlainLocalizationData.Load();
        var changed = new LocalizationSignal.OnLanguageChanged();
        var detector = new LanguageDetector(table, new LanguageGroups(), changed) { CurrentLanguage = language };
        var texts = new LocalizationManager(new PlainLocalizationProvider(table, detector, changed));
        var recovery = new SaveRecovery("the check found: page 4", "save.db.damaged-1", 51, "save.db.backup-1")
        {
            RecordLost = true,
            UnreadableRecords = ["save.db.passed-1-backup-2", "save.db.passed-1-backup-3"],
        };

        var told = SaveTroubleAlerts.Tell(recovery, texts);

        // Only the names are looked for, so the wording around them can change freely. The last
        // entry is just the beginning of a name, so whatever follows it is not checked.
        Assert.All(
            (string[])["save.db.backup-1", "save.db.damaged-1", .. recovery.UnreadableRecords, "replaced-"],
            file => Assert.Contains(file, told)
        );
    }
}
