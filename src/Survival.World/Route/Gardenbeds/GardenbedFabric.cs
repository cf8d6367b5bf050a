/*
 * Scatters a strip's resources over sand, has the spawner make them a few per frame, and keeps the
 * placed ones saved. Create lays a new strip; for a saved game, Load fills the list and
 * GenerateAfterLoad then makes the objects anew. Both layings go through Queue, which on
 * completion takes over the spawner's objects, saves, and then calls back. Blows and removals also
 * save at once.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Locations;

namespace Survival.Route;

/// <summary>Lays strips of resources across the route and keeps them saved.</summary>
public sealed class GardenbedFabric(GardenbedTickSpawner spawner, GardenbedSaver saver, LocationSettings settings)
    : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private const int Tries = 22,
        FirstLayingPerFrame = 30;
    private const float ProbeHeight = 15,
        ProbeLength = 50;

    private List<Value> _values = [];

    /// <summary>One placed resource.</summary>
    public sealed class Value(string uid, Vector3 position, int blowCount, SceneObject? obj)
    {
        public string Uid = uid;
        public Vector3 Position = position;
        public int BlowCount = blowCount;
        public SceneObject? Object = obj;
    }

    public List<Value> GetAll() => _values;

    public bool Load() => (_values = saver.Load()).Count > 0;

    public void Save() => saver.Save(_values);

    public void Create(GardenbedDataValue strip, float fromX, Action onComplete, bool isStartGenerate)
    {
        var wanted = strip.Parts.SelectMany(part =>
            part.Objects.SelectMany(kind => Enumerable.Repeat((kind.Uid, Band: part.Index), kind.Quantity))
        );
        // Each resource gets up to 22 random spots, drawn lazily until one lies on sand. One that
        // finds none yields null, which Queue drops, so a strip may hold fewer than its table
        // asks.
        Queue(
            wanted.Select(one =>
                Enumerable
                    .Range(0, Tries)
                    .Select(_ => OnSand(one.Uid, fromX + Rng.Range(0f, strip.Width), Across(one.Band)))
                    .FirstOrDefault(found => found is not null)
            ),
            onComplete,
            isStartGenerate ? FirstLayingPerFrame : 1
        );
    }

    /// <summary>
    /// Loaded records have no Object, so Save leaves them out and the remade ones take their place
    /// in the store. The callback gets the largest x; Max cannot meet an empty list, because Queue
    /// then returns early.
    /// </summary>
    public void GenerateAfterLoad(Action<float> onComplete) =>
        Queue(
            _values.Select(value => OnSand(value.Uid, value.Position.X, value.Position.Z)),
            () => onComplete(_values.Max(value => value.Position.X)),
            FirstLayingPerFrame
        );

    /// <summary>
    /// Passes a copy, since Destroy removes from _values while consulting the list it was given.
    /// </summary>
    public void DestroyAll() => Destroy([.. _values]);

    public void DestroyUnnecessary(float cutX) => Destroy(_values.FindAll(value => value.Position.X <= cutX));

    public void Destroy(List<Value> values)
    {
        values.ForEach(value => value.Object?.Destroy());
        _values.RemoveAll(values.Contains);
        Save();
    }

    [Inject]
    private void Subscribe(ResHit hit) => _subscriptions.Add(hit.Subscribe(OnResHit));

    private void OnResHit(ResComponentMarker resource, int quantity)
    {
        // The count stops at 0. Such a record stays in the list, but the saver no longer writes
        // it.
        _values.Find(value => value.Object == resource.SceneObject && value.BlowCount > 0)?.BlowCount -= 1;
        Save();
    }

    /// <summary>
    /// Cuts the depth into four equal bands around z = 0: with a size of 40, band 1 covers -20 to
    /// -10 and band 4 covers 10 to 20. Another index spreads over the whole -20 to 20.
    /// </summary>
    private float Across(int band) =>
        settings.MaxGenerateAroundSizeZ
        * (band is >= 1 and <= 4 ? (band - 3 + Rng.Range(0f, 1f)) / 4 : Rng.Range(-0.5f, 0.5f));

    /// <summary>
    /// Casts from y = 15 down to y = -35. The first thing hit must be the sand itself, so a spot
    /// covered by something else is refused.
    /// </summary>
    private static GardenbedTickCreateValue? OnSand(string uid, float x, float z) =>
        Collisions.Raycast(new(x, ProbeHeight, z), Vector3.Down, out var hit, ProbeLength) && hit.Object.Tag == "Sand"
            ? new(uid, hit.Point)
            : null;

    private void Queue(IEnumerable<GardenbedTickCreateValue?> places, Action onComplete, int perFrame)
    {
        // With no usable place nothing is queued, and onComplete is not called.
        if (places.OfType<GardenbedTickCreateValue>().ToList() is not { Count: > 0 } found)
            return;
        spawner.AddForCreate(
            found,
            () =>
            {
                _values.AddRange(spawner.Objects);
                // Emptied once copied, or the next batch would add the same objects again.
                spawner.Objects.Clear();
                Save();
                onComplete();
            },
            perFrame
        );
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>Saves the strips' resources relative to the raft.</summary>
public sealed class GardenbedSaver(IDataService data, FlyView raft)
{
    public const string SAVE_KEY = "gardenbed.saver";

    public List<GardenbedFabric.Value> Load() =>
        (data.GetObject<Field>(SAVE_KEY)?.Objs ?? []).ConvertAll(v => new GardenbedFabric.Value(
            v.Uid,
            v.Pos,
            v.BlowCount,
            null
        ));

    public void Save(List<GardenbedFabric.Value> values)
    {
        // A null Object fails this pattern too, so a record is written just while its object
        // stands and has blows left.
        var standing = values.FindAll(value => value is { Object.IsDestroyed: false, BlowCount: > 0 });
        data.SetObject(
            SAVE_KEY,
            new Field
            {
                Objs = standing.ConvertAll(v => new SaveValue
                {
                    Pos = v.Position - raft.ShiftX(),
                    Uid = v.Uid,
                    BlowCount = v.BlowCount,
                }),
            }
        );
        data.Save();
    }

    public sealed class Field
    {
        public List<SaveValue> Objs = [];
    }

    public sealed class SaveValue
    {
        public Vector3 Pos;
        public string Uid = "";
        public int BlowCount;
    }
}
