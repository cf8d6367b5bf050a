namespace Ostrel.Engine.Platform;

/// <summary>Something the player must be told once the game can show it: a text key and what fills it in.</summary>
public sealed record Notice(string Key, params string[] Arguments);

/// <summary>What the host and the engine found before the game was up, waiting to be shown to the player.</summary>
public static class Notices
{
    private static readonly RunLocal<Queue<Notice>> Waiting = new(() => []);

    public static void Add(string key, params string[] arguments) => Waiting.Value.Enqueue(new(key, arguments));

    public static bool TryTake(out Notice notice) => Waiting.Value.TryDequeue(out notice!);
}
