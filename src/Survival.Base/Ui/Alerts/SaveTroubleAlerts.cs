namespace Survival.Ui;

/// <summary>
/// Tells the player when the saved game was found damaged, or cannot be written, and shows in a window what the
/// start found that they must know: what was kept of a damaged save and where the old file lies, a faulty settings file.
/// </summary>
public sealed class SaveTroubleAlerts(AlertsShow alerts, WindowsOpenSequencer sequencer) : ITickable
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
            sequencer.AddInQueue<StartNoticePopup, Notice>(
                new(
                    recovery.CopyUsed is null ? "Notice.SaveRecovered" : "Notice.SaveRecoveredWithCopy",
                    recovery.Cause,
                    $"{recovery.KeptRecords}",
                    recovery.AsidePath,
                    recovery.CopyUsed ?? ""
                )
            );
        while (Notices.TryTake(out var notice))
            sequencer.AddInQueue<StartNoticePopup, Notice>(notice);
        // The window says more than the alert would.
        if (
            Preferences.TakeTrouble() is not SaveTrouble.None and var trouble
            && !(trouble == SaveTrouble.Damaged && recovery is not null)
        )
            alerts.Fire($"Save.{trouble}");
    }
}
