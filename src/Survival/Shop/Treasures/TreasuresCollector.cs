/*
 * Counts the skulls the player carries against what is left of the day's budget. Each
 * TreasureResHit goes to the saver, which raises the count, writes it and tells the listeners;
 * once the count reaches the maximum, the creator is told to stop placing. Delivery reads the
 * count first and then calls TakeCollected, which zeroes it. Init restores the full budget when a
 * new treasure day begins.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Locations;

namespace Survival.Shop;

/// <inheritdoc cref="ITreasuresCollector" />
public sealed class TreasuresCollector : ITreasuresCollector, IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly TreasureResHit _treasureResHit;
    private readonly TreasuresCollectorSaver _saver;
    private readonly ITreasuresCreator _creator;
    private readonly StatisticsAdd _statisticsAdd;

    public TreasuresCollector(
        TreasureResHit treasureResHit,
        TreasuresCollectorSaver saver,
        ITreasuresCreator creator,
        StatisticsAdd statisticsAdd
    )
    {
        (_treasureResHit, _saver, _creator, _statisticsAdd) = (treasureResHit, saver, creator, statisticsAdd);
        _subscriptions.Add(_treasureResHit.Subscribe(OnTreasureTake));
    }

    public void Init() => _saver.Init();

    public void Listen(Action<int, int> callback) => _saver.Listen(callback);

    public void UnListen(Action<int, int> callback) => _saver.UnListen(callback);

    public int GetCurrentCollected() => _saver.Value.Collect;

    public int GetCurrentMax() => _saver.Value.Max;

    public void TakeCollected() => _saver.Take();

    /// <summary>The day's last skull stops the placer; each pick is counted, also one past the budget.</summary>
    private void OnTreasureTake(TreasureComponentMarker? _)
    {
        _saver.AddOne();
        // Checked after the count was raised: with Max 3 the third pick gives 3 >= 3 and stops the
        // creator. A pick past the budget leaves the count alone but still stops it.
        if (_saver.Value.Collect >= _saver.Value.Max)
            _creator.Stop();
        _statisticsAdd.Fire("take.treasure", 1);
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>Keeps the collector's saved record.</summary>
public sealed class TreasuresCollectorSaver : IDisposable
{
    public const string SAVE_KEY = "collect.treasures.now";

    private readonly IDataService _dataService;
    private readonly ExtraSettings _extraSettings;
    private TreasuresCollectorSaveValue _value = new();
    private Action<int, int>? _onChange;

    /// <summary>A first run starts the day's budget and writes it at once.</summary>
    public TreasuresCollectorSaver(IDataService dataService, ExtraSettings extraSettings)
    {
        (_dataService, _extraSettings) = (dataService, extraSettings);
        // A saved record keeps its own Max, so a changed MaxCollectedTreasures counts only from
        // the next Init.
        if (_dataService.Has(SAVE_KEY) && _dataService.GetObject<TreasuresCollectorSaveValue>(SAVE_KEY) is { } saved)
            _value = saved;
        else
            Init();
    }

    public TreasuresCollectorSaveValue Value => _value;

    public void Listen(Action<int, int> callback) => _onChange += callback;

    public void UnListen(Action<int, int> callback) => _onChange -= callback;

    public void Init()
    {
        _value = new() { Collect = 0, Max = _extraSettings.MaxCollectedTreasures };
        Save();
    }

    public void AddOne()
    {
        // Keeps Collect from passing Max, and skips both the write and the listeners when the
        // budget is full.
        if (_value.Collect >= _value.Max)
            return;
        _value.Collect++;
        Save();
    }

    /// <summary>
    /// Delivered skulls leave the budget for good. The right side is evaluated before either field
    /// is set, so Max 5 with Collect 2 becomes Max 3 with Collect 0. Delivering the full count
    /// leaves 0 of 0, and AddOne then does nothing until Init.
    /// </summary>
    public void Take()
    {
        (_value.Max, _value.Collect) = (_value.Max - _value.Collect, 0);
        Save();
    }

    /// <summary>The listeners hear first; then the record is written and the store flushed.</summary>
    public void Save()
    {
        _onChange?.Invoke(_value.Collect, _value.Max);
        _dataService.SetObject(SAVE_KEY, _value);
        _dataService.Save();
    }

    public void Dispose() => _onChange = null;
}

/// <summary>Skulls carried, and how many may be picked up before the next treasure day.</summary>
public sealed class TreasuresCollectorSaveValue
{
    public int Collect;
    public int Max;
}
