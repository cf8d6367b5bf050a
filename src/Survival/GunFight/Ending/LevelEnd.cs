namespace Survival.GunFight;

/// <summary>The moment at which a level is won.</summary>
internal static class LevelEnd
{
    /// <summary>Calls back when the rider first reaches the end alive; a level pays only once.</summary>
    /// <remarks>
    /// A dying rider rides on through the fade to black and can still cross the end: heard then, the end would keep a
    /// lost fight's score as the best and set its coins aside, and a second crossing would pay them again.
    /// </remarks>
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
