namespace Survival.Ui;

/// <summary>
/// Tells the player when the saved game was found damaged, or cannot be written, and shows in a window what the
/// start found that they must know: what was kept of a damaged save and where the old file lies, a faulty settings file.
/// </summary>
public sealed class SaveTroubleAlerts(AlertsShow alerts, WindowsOpenSequencer sequencer, LocalizationManager texts)
    : ITickable
{
    /// <summary>Long enough for the loading screen to be gone before the first word.</summary>
    private const float PeriodSeconds = 10;

    private float _nextCheck = Time.RealTime + PeriodSeconds;

    public void Tick()
    {
        if (Time.RealTime < _nextCheck)
            return;
        _nextCheck = Time.RealTime + PeriodSeconds;
        var recovery = Preferences.TakeRecovery();
        if (recovery is not null)
            sequencer.AddInQueue<StartNoticePopup, Notice>(new("Notice.Plain", Tell(recovery, texts)));
        while (Notices.TryTake(out var notice))
            sequencer.AddInQueue<StartNoticePopup, Notice>(notice);
        // The window says more than the alert would. A save still on its way to a slow disk is the log's: nothing is
        // lost by it, and a save that then fails is told for what went wrong.
        var trouble = Preferences.TakeTrouble();
        if (trouble == SaveTrouble.Slow)
            Log.Warning("The last save was still being written when the next one began; the game goes on meanwhile.");
        else if (trouble != SaveTrouble.None && !(trouble == SaveTrouble.Damaged && recovery is not null))
            alerts.Fire($"Save.{trouble}");
    }

    /// <summary>What was kept, from where, which newer copies were passed over and why, and whether the game itself was lost.</summary>
    public static string Tell(SaveRecovery recovery, LocalizationManager texts)
    {
        string Say(string key, params string[] arguments) =>
            string.Format(texts.Get(key), [.. arguments.Cast<object>()]);

        var kept = $"{recovery.KeptRecords}";
        List<string> said =
        [
            (recovery.AsidePath, recovery.CopyUsed) switch
            {
                (null, null) => Say("Notice.SaveMissingNoCopy", string.Join(", ", recovery.DamagedCopies)),
                (null, { } copy) => Say("Notice.SaveRestoredMissing", kept, copy),
                (_, null) => Say("Notice.SaveRecovered", recovery.Cause, kept, recovery.AsidePath),
                (_, { } copy) => Say("Notice.SaveRecoveredWithCopy", recovery.Cause, kept, recovery.AsidePath, copy),
            },
        ];
        // Where no copy could be read at all, the first word has named them.
        if (recovery.DamagedCopies.Count > 0 && recovery.CopyUsed is not null)
            said.Add(Say("Notice.SaveCopiesDamaged", string.Join(", ", recovery.DamagedCopies)));
        // Where no copy has a record that reads, saying so of each would only repeat the last word.
        if (recovery.RecordLost)
        {
            said.Add(texts.Get("Notice.SaveRecordLost"));
            // The copies passed over are not those left in their place: they are kept where they went.
            if (recovery.UnreadableRecords.Count > 0)
                said.Add(Say("Notice.SaveCopiesUnreadableToo", string.Join(", ", recovery.UnreadableRecords)));
        }
        else if (recovery.UnreadableRecords.Count > 0)
            said.Add(Say("Notice.SaveCopiesUnreadable", string.Join(", ", recovery.UnreadableRecords)));
        if (
            recovery.AsidePath is not null
            || recovery.DamagedCopies.Count > 0
            || recovery.UnreadableRecords.Count > 0
            || recovery.CopyUsed?.Contains(".passed-", StringComparison.Ordinal) == true
        )
            said.Add(Say("Notice.SaveRepairsKept", $"{SaveRecovery.RepairsKept}"));
        return string.Join(" ", said);
    }
}
