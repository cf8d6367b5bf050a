using Survival.Core;
using Survival.Interaction;
using Survival.Locations;

namespace Survival.Shop;

/// <inheritdoc cref="ITreasuresCollector" />
public sealed class TreasuresCollector : Subscriber, ITreasuresCollector
{
    private readonly TreasuresCollectorSaver _saver;

    public TreasuresCollector(
        TreasureResHit picked,
        TreasuresCollectorSaver saver,
        ITreasuresCreator creator,
        StatisticsAdd statistics
    )
    {
        _saver = saver;
        Keep(
            picked.Subscribe(_ =>
            {
                saver.AddOne();
                if (saver.IsSpent)
                    creator.Stop();
                statistics.Fire("take.treasure", 1);
            })
        );
    }

    public void Init() => _saver.Init();

    public void Listen(Action<int, int> callback) => _saver.Changed += callback;

    public void UnListen(Action<int, int> callback) => _saver.Changed -= callback;

    public int GetCurrentCollected() => _saver.Value.Collect;

    public int GetCurrentMax() => _saver.Value.Max;

    public void TakeCollected() => _saver.Take();
}

/// <summary>Keeps the collector's saved record.</summary>
public sealed class TreasuresCollectorSaver
{
    public const string SAVE_KEY = "collect.treasures.now";

    private readonly IDataService _data;
    private readonly ExtraSettings _settings;

    /// <summary>A first run starts the day's budget and writes it at once.</summary>
    public TreasuresCollectorSaver(IDataService data, ExtraSettings settings)
    {
        (_data, _settings) = (data, settings);
        if (data.Has(SAVE_KEY) && data.GetObject<TreasuresCollectorSaveValue>(SAVE_KEY) is { } saved)
            Value = saved;
        else
            Init();
    }

    public event Action<int, int>? Changed;

    public TreasuresCollectorSaveValue Value { get; private set; } = new();
    public bool IsSpent => Value.Collect >= Value.Max;

    public void Init() => Save(0, _settings.MaxCollectedTreasures);

    public void AddOne()
    {
        if (!IsSpent)
            Save(Value.Collect + 1, Value.Max);
    }

    public void Take() => Save(0, Value.Max - Value.Collect);

    private void Save(int collect, int max)
    {
        Value = new() { Collect = collect, Max = max };
        Changed?.Invoke(collect, max);
        _data.SetObject(SAVE_KEY, Value);
        _data.Save();
    }
}

/// <summary>Skulls carried, and how many may be picked up before the next treasure day.</summary>
public sealed class TreasuresCollectorSaveValue
{
    public int Collect;
    public int Max;
}
