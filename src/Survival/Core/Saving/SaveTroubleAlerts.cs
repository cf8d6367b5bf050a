namespace Survival.Core;

/// <summary>Tells the player when the saved game was found damaged, or cannot be written.</summary>
public sealed class SaveTroubleAlerts(AlertsShow alerts) : ITickable
{
    /// <summary>Long enough for the loading screen to be gone before the first word.</summary>
    private const float PeriodSeconds = 10;

    private float _nextCheck = Time.RealTime + PeriodSeconds;

    public void Tick()
    {
        if (Time.RealTime < _nextCheck)
            return;
        _nextCheck = Time.RealTime + PeriodSeconds;
        if (Preferences.TakeTrouble() is not SaveTrouble.None and var trouble)
            alerts.Fire($"Save.{trouble}");
    }
}
