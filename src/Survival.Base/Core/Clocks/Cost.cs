namespace Survival.Core;

/// <summary>The price in premium currency of skipping a remaining time.</summary>
public static class Cost
{
    private const float Minute = 60;
    private const float Hour = 3600;
    private const float Day = 86400;

    /// <summary>Twice a broken line through 1 at a minute, 20 at an hour, 260 at a day and 1000 at a week.</summary>
    public static float Get(float seconds) =>
        seconds switch
        {
            <= 0 => 0,
            <= Minute => 1,
            <= Hour => 2 * ((seconds - Minute) * 0.0053672316f + 1),
            <= Day => 2 * ((seconds - Hour) * 0.0028985508f + 20),
            _ => 2 * ((seconds - Day) * 0.0014274692f + 260),
        };

    public static int GetInt(float seconds) => (int)MathF.Round(Get(seconds));
}
