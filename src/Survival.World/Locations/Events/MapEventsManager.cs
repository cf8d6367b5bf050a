using System.Text.Json.Serialization;
using Survival.Core;
using Survival.Inventory;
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

    // The curves of a reward's amount and of an expedition's time over a roll from 0 to 1, as evenly spaced values.
    [Stored]
    private float[] _itemRandomSpawn = [];

    [Stored]
    private float[] _timeRandomSpawn = [];

    [Stored]
    private int _seedValue;

    /// <summary>Each draw takes the seed as it stands and moves it on by one.</summary>
    public int SeedValue
    {
        get => _seedValue;
        set => _seedValue = value == int.MaxValue ? 0 : value;
    }

    public int GetRandomAmount() => Draw(_itemRandomSpawn);

    public int GetRandomTime() => Draw(_timeRandomSpawn);

    private int Draw(float[] curve)
    {
        var seed = SeedValue;
        SeedValue = seed + 1;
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

/// <summary>The saved expeditions: the list itself is not written, only its compact copy.</summary>
public sealed class EventsStarted
{
    [JsonIgnore]
    public List<EventData> List = [];

    public List<EventJson> _jsons = [];

    public void OnBeforeSerialize() =>
        _jsons = List.ConvertAll(e => new EventJson
        {
            U = e.Uid,
            S = e.IsStart,
            T = e.EndTime,
            R = e.Rewards,
            D = e.DublonPrice,
        });

    public void OnAfterDeserialize() =>
        List = _jsons.ConvertAll(saved => new EventData
        {
            Uid = saved.U,
            IsStart = saved.S,
            EndTime = saved.T,
            Rewards = saved.R,
            DublonPrice = saved.D,
        });
}

/// <summary>Offers timed expeditions, drawn so that the same saved game gets the same ones.</summary>
public sealed class MapEventsManager(
    IDataService data,
    LocationEventsSetting table,
    Items items,
    BaseTimeProvider time,
    PlayerManager player
)
{
    private const string SaveKey = "Map.Events",
        SeedKey = "Map.Events.Seed";
    private const int RewardSlots = 3;

    private readonly Items _items = items;
    private readonly EventsStarted _eventsStarted = Load(data);
    private int _seed = data.GetInt(SeedKey, 0);

    /// <summary>Each read moves the seed on by one and answers the new value.</summary>
    public int seed
    {
        get
        {
            seed = _seed + 1;
            return _seed;
        }
        set => _seed = value == int.MaxValue ? 0 : value;
    }

    private long Now => time.GetTicks() / TimeSpan.TicksPerSecond;

    public EventData? GetEvent(string uid) => Find(uid) ?? Generate(uid);

    public bool IsEventStarted() => _eventsStarted.List.Exists(known => known.IsStart);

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

    public void FinishEvent(string uid) => _eventsStarted.List.RemoveAll(known => known.Uid == uid);

    public int GetRandomAmount() => table.GetRandomAmount();

    public void Clear()
    {
        _eventsStarted.List.Clear();
        data.Delete(SaveKey);
    }

    private EventData? Find(string uid) => _eventsStarted.List.Find(known => known.Uid == uid);

    private EventSetting? Row(string uid) => table.Events.Find(row => row.Uid == uid);

    private EventData? Generate(string uid)
    {
        if (Row(uid) is not { } row)
            return null;
        List<string> rewards = [];
        // A pool of fewer than three different items fills only the slots that it can: drawn for all three, a repeat
        // would be drawn again for ever and the game would hang as the event is offered.
        while (rewards.Count < Math.Min(RewardSlots, row.Reward.Distinct().Count()))
            rewards.Add(RandomReward(row.Reward, rewards));
        _eventsStarted.List.Add(
            new()
            {
                Uid = uid,
                Rewards = [.. rewards],
                DublonPrice = Price(rewards.Count),
                Required = [row.Hunger, row.Thirst],
            }
        );
        Save();
        return _eventsStarted.List[^1];
    }

    private static int Price(int slots)
    {
        var sum = 0;
        for (var i = 0; i < slots; i++)
            sum += Rng.Range(5, 11);
        return sum > 6 ? sum / 2 : 3;
    }

    // Each slot has a generator of its own, seeded anew; a draw that repeats an earlier slot's item is drawn again.
    private string RandomReward(List<string> pool, List<string> excluded)
    {
        var random = new Random(seed);
        string drawn;
        do drawn = pool[random.Next(pool.Count)];
        while (excluded.Contains(drawn));
        return drawn;
    }

    private static EventsStarted Load(IDataService data)
    {
        var saved = data.GetObject<EventsStarted>(SaveKey) ?? new EventsStarted();
        saved.OnAfterDeserialize();
        return saved;
    }

    private void Save()
    {
        _eventsStarted.OnBeforeSerialize();
        data.SetObject(SaveKey, _eventsStarted);
        data.SetInt(SeedKey, _seed);
        // The player's record goes with it, so that a paid start and its charge are kept together; our player's save
        // only writes the record, so the store is flushed here.
        player.Save();
        data.Save();
    }
}
