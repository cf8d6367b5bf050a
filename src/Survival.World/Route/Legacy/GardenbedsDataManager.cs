using Survival.Core;
using Survival.Interaction;

namespace Survival.Route;

/// <summary>Goes round the kinds of strip, passing over those that may not come yet.</summary>
public sealed class GardenbedsDataManager(GardenbedData table, IDataService data) : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    public const string SAVE_KEY = "gardebeds.data.manager.saver",
        SAVE_KEY2 = "gardebeds.data.manager.saver2";

    private const int MaxSteps = 1000;

    private readonly EventsForSave _happened = data.GetObject<EventsForSave>(SAVE_KEY2) ?? new();

    public GardenbedDataValue NextGardenbed() => table.Get(NextIndex());

    public int NextIndex()
    {
        var (index, steps) = (data.GetInt(SAVE_KEY, 0), 0);
        do index = index + 1 < table.GetMax() ? index + 1 : 1;
        while (!(IsCondition(index) && IsProbability(index)) && ++steps < MaxSteps);
        data.SetInt(SAVE_KEY, index);
        data.Save();
        return index;
    }

    public bool IsCondition(int index) =>
        table.Get(index).Condition is var condition && (condition == "" || _happened.Events.Contains(condition));

    public bool IsProbability(int index) =>
        table.Get(index).Probality is var chance && (chance == 0 || Rng.Range(0, 100) < chance);

    public void OnStatisticsChange(string key)
    {
        if (!table.HasCondition(key))
            return;
        _happened.Events.Add(key);
        data.SetObject(SAVE_KEY2, _happened);
        data.Save();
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
