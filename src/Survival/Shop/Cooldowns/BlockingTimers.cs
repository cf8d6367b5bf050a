using Survival.Core;

namespace Survival.Shop;

/// <summary>A countdown's length in seconds and the clock value at its start.</summary>
public sealed class BlockTimer
{
    public int Time;
    public long StartPoint;
}

/// <summary>Named countdowns that lock an offer after it was used, and run on while the game is closed.</summary>
public sealed class BlockingTimers(IDataService data, BaseTimeProvider clock) : IInitializable
{
    public const string SAVE_KEY = "blocking.timers.set";

    private SerializableDictionary<BlockTimer> _timers =
        data.GetObject<SerializableDictionary<BlockTimer>>(SAVE_KEY) ?? [];

    public void Initialize() => Load();

    public void Load() => _timers = data.GetObject<SerializableDictionary<BlockTimer>>(SAVE_KEY) ?? [];

    /// <summary>Starts a countdown; one that runs already is replaced only when asked.</summary>
    public void Set(string id, int time, bool overrideTimer)
    {
        if (!overrideTimer && _timers.ContainsKey(id))
            return;
        _timers[id] = new() { Time = time, StartPoint = clock.GetTicks() };
        Save();
    }

    public void Save()
    {
        data.SetObject(SAVE_KEY, _timers);
        data.Save();
    }

    public int RemainingTime(string? id)
    {
        if (id is null || !_timers.TryGetValue(id, out var timer))
            return 0;
        var left = timer.Time - BaseTimeProvider.GetSecond(clock.GetTicks() - timer.StartPoint);
        if (left <= 0)
            _timers.Remove(id);
        return (int)Math.Max(0, left);
    }
}
