namespace Survival.Services;

/// <summary>Keeps the last lines of analytics for a debug overlay.</summary>
public sealed class TestAnalyticsView : Component
{
    private const int LineCount = 10;

    private static readonly RunLocal<Queue<string>> Lines = new(() => new(Enumerable.Repeat("", LineCount)));

    public static string Text => string.Join('\n', Lines.Value);

    public static void AddLine(string line)
    {
        Lines.Value.Dequeue();
        Lines.Value.Enqueue($"[{WallClock.Now:HH:mm:ss}] {line}");
    }
}
