namespace Survival.GunFight;

/// <summary>The moment at which a level is won.</summary>
internal static class LevelEnd
{
    /// <summary>Calls back when the rider first reaches the end alive; a level pays only once.</summary>
    public static IDisposable AtLevelEnd(this GunFightEventSignal events, IGunFightHealth health, Action onWin)
    {
        var isOver = false;
        return events.Subscribe(trigger =>
        {
            if (isOver || trigger.Type != GunFightEventType.EndLevel || health.GetCurrentHealth() <= 0)
                return;
            isOver = true;
            onWin();
        });
    }
}
