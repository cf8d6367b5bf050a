/*
 * Chooses the next kind of resource strip by walking the table's indices in a circle and skipping
 * rows whose condition or chance fails. Conditions are met by statistics keys, which arrive
 * through the subscription and are recorded. The position in the circle and the recorded keys are
 * saved under separate keys, so both survive a restart.
 */
using Survival.Core;
using Survival.Interaction;

namespace Survival.Route;

/// <summary>Goes round the kinds of strip, passing over those that may not come yet.</summary>
public sealed class GardenbedsDataManager : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    public const string SAVE_KEY = "gardebeds.data.manager.saver",
        SAVE_KEY2 = "gardebeds.data.manager.saver2";

    private const int MaxSteps = 1000;

    private readonly GardenbedData _table;
    private readonly IDataService _data;
    private EventsForSave _happened = new();
    private int _index;

    public GardenbedsDataManager(GardenbedData table, IDataService data)
    {
        (_table, _data) = (table, data);
        LoadEvents();
    }

    public GardenbedDataValue NextGardenbed() => _table.Get(NextIndex());

    public int NextIndex()
    {
        // Zero means the position has not been read yet; the walk below never lands on 0.
        if (_index == 0)
            _index = LoadIndex();
        // No row may be acceptable at all: the search gives up after a thousand turns and takes the last it reached.
        var steps = 0;
        // With four rows the walk goes 1, 2, 3 and back to 1. The condition is checked first, so a
        // row still locked draws no random number.
        do _index = _index + 1 < _table.GetMax() ? _index + 1 : 1;
        while (!(IsCondition(_index) && IsProbability(_index)) && ++steps < MaxSteps);
        SaveIndex();
        return _index;
    }

    public int LoadIndex() => _data.GetInt(SAVE_KEY, 0);

    public void SaveIndex()
    {
        _data.SetInt(SAVE_KEY, _index);
        _data.Save();
    }

    public bool IsCondition(int index) =>
        _table.Get(index).Condition is var condition && (condition == "" || _happened.Events.Contains(condition));

    /// <summary>
    /// A chance of 0 means no limit, not never; a chance of 30 passes on draws from 0 to 29.
    /// </summary>
    public bool IsProbability(int index) =>
        _table.Get(index).Probality is var chance && (chance == 0 || Rng.Range(0, 100) < chance);

    public void LoadEvents() => _happened = _data.GetObject<EventsForSave>(SAVE_KEY2) ?? new();

    public void SaveEvents()
    {
        _data.SetObject(SAVE_KEY2, _happened);
        _data.Save();
    }

    public void OnStatisticsChange(string key)
    {
        // Keys that no row waits for are neither recorded nor saved.
        if (!_table.HasCondition(key))
            return;
        _happened.Events.Add(key);
        SaveEvents();
    }

    [Inject]
    private void Subscribe(StatisticsChange change) => _subscriptions.Add(change.Subscribe(OnStatisticsChange));

    public sealed class EventsForSave
    {
        public List<string> Events = [];
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
