/*
 * Lays strips of resources end to end along x, with _x marking where the next one starts. A fresh
 * start fills the range from -Reach to Reach, while a loaded one waits for the tutorial's report,
 * and for the places' ground if the tutorial is done, before rebuilding. Later regenerations clear
 * strips left behind and extend the row. Laying is a chain: the fabric's callback for each strip
 * starts the next, and the end of the chain saves.
 */
using Survival.Core;
using Survival.Interaction;

namespace Survival.Route;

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

    public void FirstGeneration()
    {
        if (fabric.Load())
            _tutorialReport ??= tutorialDone.Subscribe(OnTutorialDone);
        else
            LayFrom(-Reach);
    }

    public void Regeneration(int currentTile)
    {
        fabric.DestroyUnnecessary(currentTile * settings.CELL_SIZE - Reach);
        // Extends the row by at least one cell. From _x = 100 with a cell of 20 and strips 15
        // wide, strips start at 100 and 115, and the next start is 130.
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
    /// Drops both waits, for the report and for the places, so Rebuild runs once for each wait.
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
            // If farthest already reaches Reach, LayFrom creates nothing and only records _x and
            // saves.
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
        // The callback must come after Create returns, since _x moves on only then; called
        // earlier, it would lay the next strip at the same x.
        fabric.Create(strip, _x, () => Lay(untilX, isFirst), isFirst);
        _x += strip.Width;
    }
}

/// <summary>Clears strip resources off the ground of a new place.</summary>
public sealed class GardenbedsDestroyCrossWithLocation : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    public GardenbedsDestroyCrossWithLocation(PlaceCreated created, PlaceChecker places, GardenbedFabric fabric) =>
        _subscriptions.Add(
            created.Subscribe(
                (_, _) => fabric.Destroy(fabric.GetAll().FindAll(value => places.IsPointInLocation(value.Position)))
            )
        );

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
