using Survival.Core;
using Survival.Player;
using Survival.Route;

namespace Survival.Locations;

/// <summary>One kind of expedition; its times are in minutes.</summary>
public sealed class EventSetting
{
    public string Uid = "";
    public List<string> Reward = [];
    public int MinTime,
        MaxTime,
        Hunger,
        Thirst;
}

/// <summary>The table of expeditions.</summary>
public sealed class LocationEventsSetting
{
    public List<EventSetting> Events = [];

    /// <summary>The curves of a reward's amount and of an expedition's time over a roll from 0 to 1, as evenly spaced values.</summary>
    public float[] ItemRandomSpawn = [0, 5],
        TimeRandomSpawn = [0, 60];
    public int SeedValue;

    public int GetRandomAmount() => Draw(ItemRandomSpawn);

    public int GetRandomTime() => Draw(TimeRandomSpawn);

    private int Draw(float[] curve)
    {
        var seed = SeedValue % int.MaxValue;
        SeedValue = (seed + 1) % int.MaxValue;
        return (int)Stops.At(curve, new Random(seed).NextSingle(), float.Lerp);
    }
}

/// <summary>An expedition on offer or under way.</summary>
public sealed class EventData
{
    public string Uid = "";
    public bool IsStart;

    /// <summary>In whole seconds of the local clock.</summary>
    public long EndTime;
    public int[] Required = [0, 0];
    public string[] Rewards = [];
    public int DublonPrice;
}

/// <summary>The saved form of an expedition.</summary>
public sealed class EventJson
{
    public string U = "";
    public bool S;
    public long T;
    public string[] R = [];
    public int D;
}

/// <summary>The saved expeditions.</summary>
public sealed class EventsStarted
{
    public List<EventJson> _jsons = [];
}

/// <summary>Offers timed expeditions, drawn so that the same saved game gets the same ones.</summary>
public sealed class MapEventsManager(
    IDataService data,
    LocationEventsSetting table,
    BaseTimeProvider time,
    PlayerManager player
)
{
    private const string SaveKey = "Map.Events",
        SeedKey = "Map.Events.Seed";
    private const int RewardSlots = 3;

    private readonly List<EventData> _events = (data.GetObject<EventsStarted>(SaveKey)?._jsons ?? []).ConvertAll(
        saved => new EventData
        {
            Uid = saved.U,
            IsStart = saved.S,
            EndTime = saved.T,
            Rewards = saved.R,
            DublonPrice = saved.D,
        }
    );

    private int _seed = data.GetInt(SeedKey, 0) % int.MaxValue;

    /// <summary>Each read moves the seed on by one and answers the new value.</summary>
    public int Seed
    {
        get => _seed = (_seed + 1) % int.MaxValue;
        set => _seed = value % int.MaxValue;
    }

    public long Now => time.GetTicks() / TimeSpan.TicksPerSecond;

    public EventData? GetEvent(string uid) => Find(uid) ?? Generate(uid);

    public bool IsEventStarted() => _events.Exists(known => known.IsStart);

    public void StartEvent(string uid)
    {
        if (Row(uid) is not { } row || Find(uid) is not { } offered)
            return;
        (offered.EndTime, offered.IsStart) = (
            Now + Rng.Range(row.MinTime, row.MaxTime) * TimeSpan.SecondsPerMinute,
            true
        );
        Save();
    }

    public void QuickFinishEvent(string uid)
    {
        if (Row(uid) is not null)
            Find(uid)?.EndTime = Now;
    }

    public void FinishEvent(string uid) => _events.RemoveAll(known => known.Uid == uid);

    public int GetRandomAmount() => table.GetRandomAmount();

    public void Clear()
    {
        _events.Clear();
        data.Delete(SaveKey);
    }

    private EventData? Find(string uid) => _events.Find(known => known.Uid == uid);

    private EventSetting? Row(string uid) => table.Events.Find(row => row.Uid == uid);

    private EventData? Generate(string uid)
    {
        if (Row(uid) is not { } row)
            return null;
        List<string> rewards = [];
        // A pool of fewer than three different items fills only the slots that it can.
        while (rewards.Count < Math.Min(RewardSlots, row.Reward.Distinct().Count()))
            rewards.Add(RandomReward(row.Reward, rewards));
        _events.Add(
            new()
            {
                Uid = uid,
                Rewards = [.. rewards],
                DublonPrice = Math.Max(3, rewards.Sum(_ => Rng.Range(5, 11)) / 2),
                Required = [row.Hunger, row.Thirst],
            }
        );
        Save();
        return _events[^1];
    }

    // Each slot has a generator of its own, seeded anew; a draw that repeats an earlier slot's item is drawn again.
    private string RandomReward(List<string> pool, List<string> excluded)
    {
        var random = new Random(Seed);
        string drawn;
        do drawn = pool[random.Next(pool.Count)];
        while (excluded.Contains(drawn));
        return drawn;
    }

    private void Save()
    {
        data.SetObject(
            SaveKey,
            new EventsStarted
            {
                _jsons = _events.ConvertAll(e => new EventJson
                {
                    U = e.Uid,
                    S = e.IsStart,
                    T = e.EndTime,
                    R = e.Rewards,
                    D = e.DublonPrice,
                }),
            }
        );
        data.SetInt(SeedKey, _seed);
        // The player's record goes with it, so that a paid start and its charge are kept together.
        player.Save();
        data.Save();
    }
}
