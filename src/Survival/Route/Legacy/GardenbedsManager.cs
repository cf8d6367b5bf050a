/*
 * Lays strips of resources end to end along the X axis and chooses the kind of each.
 * GardenbedsManager holds the end of the laid stretch in _x, asks GardenbedsDataManager for the
 * next kind and has the fabric create it, whose callback lays the one after. FirstGeneration comes
 * first, as it or the rebuild it arranges sets _x, from which Regeneration goes on. The place in
 * the round of kinds and the events that unlock kinds are kept in saved data.
 */
using Survival.Core;
using Survival.Interaction;

namespace Survival.Route;

/// <summary>The table of the kinds of resource strip.</summary>
public sealed class GardenbedData : DownloadableScriptableObject
{
    public List<GardenbedDataValue> Res = [];

    /// <summary>
    /// Looks a row up by its Index field, not by its position in the list. An unknown index gives
    /// the first row, so the table needs at least one.
    /// </summary>
    public GardenbedDataValue Get(int index)
    {
        if (Res.Find(row => row.Index == index) is { } found)
            return found;
        Log.Error($"нет грядки с индексом {index}, возвращаем первую");
        return Res[0];
    }

    public int GetMax() => Res.Count;

    public bool HasCondition(string condition) => Res.Exists(row => row.Condition == condition);
}

/// <summary>Goes round the kinds of strip, passing over those that may not come yet.</summary>
public sealed class GardenbedsDataManager(GardenbedData table, IDataService data) : Subscriber
{
    public const string SAVE_KEY = "gardebeds.data.manager.saver",
        SAVE_KEY2 = "gardebeds.data.manager.saver2";

    private const int MaxSteps = 1000;

    private readonly EventsForSave _happened = data.GetObject<EventsForSave>(SAVE_KEY2) ?? new();

    public GardenbedDataValue NextGardenbed() => table.Get(NextIndex());

    /// <summary>
    /// Steps on from the saved index and wraps to 1, not 0: with four rows, 3 is followed by 1.
    /// Kinds that fail their condition or their roll are passed over. After 1000 tries the last
    /// index is taken as it is, which ends the loop when nothing qualifies.
    /// </summary>
    public int NextIndex()
    {
        var (index, steps) = (data.GetInt(SAVE_KEY, 0), 0);
        do index = index + 1 < table.GetMax() ? index + 1 : 1;
        while (!(IsCondition(index) && IsProbability(index)) && ++steps < MaxSteps);
        // Saved at once, so the next session goes on with the round from here.
        data.SetInt(SAVE_KEY, index);
        data.Save();
        return index;
    }

    public bool IsCondition(int index) =>
        table.Get(index).Condition is var condition && (condition == "" || _happened.Events.Contains(condition));

    /// <summary>
    /// A chance of 0 means that no roll is made and the kind passes; a chance of 30 passes when the
    /// roll is below 30.
    /// </summary>
    public bool IsProbability(int index) =>
        table.Get(index).Probality is var chance && (chance == 0 || Rng.Range(0, 100) < chance);

    public void OnStatisticsChange(string key)
    {
        // Only keys that some row waits for are worth saving.
        if (!table.HasCondition(key))
            return;
        _happened.Events.Add(key);
        data.SetObject(SAVE_KEY2, _happened);
        data.Save();
    }

    [Inject]
    private void Subscribe(StatisticsChange change) => Keep(change.Subscribe(OnStatisticsChange));

    public sealed class EventsForSave
    {
        public List<string> Events = [];
    }
}

/// <summary>Keeps strips of resources laid ahead of the raft.</summary>
public sealed class GardenbedsManager(
    GardenbedFabric fabric,
    GardenbedsDataManager kinds,
    LocationSettings settings,
    TutorialDone tutorialDone,
    IPlaceGenerator places
) : IDisposable
{
    private IDisposable? _tutorialReport;
    private float _x;

    private float Reach => settings.MaxGenerateAroundSizeX / 2;

    /// <summary>
    /// With saved strips, the rebuild waits for the tutorial's report, and ??= keeps a second call
    /// from subscribing again. Without them, laying starts at once from Reach behind the origin.
    /// </summary>
    public void FirstGeneration()
    {
        if (fabric.Load())
            _tutorialReport ??= tutorialDone.Subscribe(OnTutorialDone);
        else
            LayFrom(-Reach);
    }

    public void Regeneration(int currentTile)
    {
        // Clears what lies more than Reach behind the current tile, then carries the end of the
        // stretch at least one cell further.
        fabric.DestroyUnnecessary(currentTile * settings.CELL_SIZE - Reach);
        Lay(_x + settings.CELL_SIZE, isFirst: false);
    }

    public void Save() => fabric.Save();

    public void DestroyAll() => fabric.DestroyAll();

    public void Dispose() => StopWaiting();

    // After the tutorial there are places along the route, and their ground must be back before sand is looked for.
    private void OnTutorialDone(bool isDone)
    {
        StopWaiting();
        if (isDone)
            places.ListenOnEndLoadGeneration(Rebuild);
        else
            Rebuild();
    }

    /// <summary>
    /// Ends both kinds of waiting, for the report and for the places. Rebuild calls it too, so that
    /// it does not run again on a later load.
    /// </summary>
    private void StopWaiting()
    {
        _tutorialReport?.Dispose();
        _tutorialReport = null;
        places.UnListen(Rebuild);
    }

    private void Rebuild()
    {
        StopWaiting();
        fabric.GenerateAfterLoad(farthest =>
        {
            // When the loaded strips end short of Reach, those left too far behind go first;
            // laying then fills the gap. If they already reach that far, LayFrom only saves.
            if (farthest < Reach)
                fabric.DestroyUnnecessary(-Reach);
            LayFrom(farthest);
        });
    }

    private void LayFrom(float x)
    {
        _x = x;
        Lay(Reach, isFirst: true);
    }

    private void Lay(float untilX, bool isFirst)
    {
        if (_x >= untilX)
        {
            Save();
            return;
        }
        var strip = kinds.NextGardenbed();
        // The callback reads _x when it runs, by which time _x must have moved past this strip, or
        // the next would be laid on top of it.
        fabric.Create(strip, _x, () => Lay(untilX, isFirst), isFirst);
        _x += strip.Width;
    }
}

/// <summary>The raft is called home.</summary>
public sealed class GoHomeRaft : Signal;

/// <summary>Clears strip resources off the ground of a new place.</summary>
public sealed class GardenbedsDestroyCrossWithLocation : Subscriber
{
    public GardenbedsDestroyCrossWithLocation(PlaceCreated created, PlaceChecker places, GardenbedFabric fabric) =>
        Keep(
            created.Subscribe(
                (_, _) => fabric.Destroy(fabric.GetAll().FindAll(value => places.IsPointInLocation(value.Position)))
            )
        );
}
