namespace Survival.Core;

/// <summary>Rounds the time that a window stayed open to a bucket for analytics.</summary>
public static class TimeManager
{
    private static readonly RunLocal<DateTime> Opened = new();

    public static readonly int[] Time = [5, 10, 15, 30, 60, 120, 600, 1200];

    public static void OpenWindow() => Opened.Value = WallClock.Now;

    public static string CloseWindow() => RoundTime((WallClock.Now - Opened.Value).TotalSeconds);

    public static string RoundTime(double seconds) =>
        Time.Where(bucket => bucket > seconds).Select(bucket => $"{bucket}").FirstOrDefault("NaN");
}
