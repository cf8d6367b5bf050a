/*
 * Feeds, moves and retires the things that drift past the raft. The spawner's late tick draws an
 * item, has PoolManager make it, registers it with FloatingItemsManager and places it; the
 * manager's tick then moves it until it is caught, switched off or left behind. Things left behind
 * are only switched off here, and PoolManager destroys them on a later Get. Making a mining thing
 * raises a saved count that nothing here lowers, and at MaxSpawnObjects no more are made.
 */
using Survival.Core;

namespace Survival.Player;

/// <summary>Keeps floating things drifting past the raft: now and then one more is put across its path.</summary>
public sealed class PickableSpawner(
    ItemGenerator generator,
    PoolManager pool,
    FloatingItemsManager floating,
    PickableSpawner.Settings settings
) : ILateTickable
{
    private const int PropEvery = 3,
        SpecialTries = 100;
    private const float SpecialMarkerLift = 0.7f;

    private float _next;
    private int _spawned;

    /// <summary>Where across the path things appear (a curve from 0 to 1), how many at most, and how often.</summary>
    public sealed class Settings
    {
        public Ease Curve = Ease.InOutQuad;
        public Ease SpecialCurve = Ease.InOutQuad;
        public float Width = 100;
        public int MaxSpawnObjects = 25;
        public float Min = 4;
        public float Max = 10;
    }

    /// <summary>The raft's length and depth, which things must clear.</summary>
    public Func<(float Length, float Depth)> Raft { get; set; } = () => (8, 6);

    public void LateTick()
    {
        if (Time.Now < _next)
            return;
        SpawnItem(forMining: true);
        if (++_spawned % PropEvery == 0)
            SpawnItem(forMining: false);
    }

    public SceneObject? SpawnItem(bool forMining)
    {
        // Set before anything can fail, so a refused spawn waits its 4 to 10 seconds too instead
        // of being tried again every tick.
        _next = Time.Now + Rng.Range(settings.Min, settings.Max);
        if (SceneManager.Active.Name != SceneNames.GAME || generator.Get() is not { } drawn)
            return null;
        if (pool.Get(drawn.Id, forMining) is not { } made)
            return null;
        var pickable = made.Get<PickableComponent>() ?? made.Add(new PickableComponent());
        pickable.Uid = drawn.Id;
        pickable.Special = drawn.IsSpecial;
        pickable.Enable();
        floating.Add(made);
        var x = settings.Width * Across(drawn.IsSpecial);
        var (length, depth) = Raft();
        var position = new Vector3(x, 0, 0);
        if (!forMining)
        {
            var side = Rng.Range(0, 2) == 0 ? -1 : 1;
            // Puts a prop well out to one side: with the default raft of 8 by 6 and width of 100,
            // x = 20 gives 6 + 20 + 100 to 200, so 126 to 226 out, at a Z of 7.
            var away = MathF.Max(MathF.Abs(x), length + 2);
            position = new(
                side * (MathF.Min(length - 2, 30) + away) + side * (settings.Width + Rng.Range(0f, settings.Width)),
                0,
                depth + 1
            );
        }
        made.Transform.LocalPosition = position;
        made.Transform.LocalRotation = Quaternion.Identity;
        if (drawn.IsSpecial && made.FindDeep("Marker") is { } marker)
            marker.Transform.LocalPosition += Vector3.Up * SpecialMarkerLift;
        return made;
    }

    /// <summary>
    /// Picks a share of the width by rejection: a random t is kept with the chance that the curve
    /// gives for its distance from the middle. With InOutQuad and a half of 0.5, t = 0.25 is kept
    /// half the time and t near 0.5 almost surely, so ordinary things favour the edges. Special
    /// ones stay within a tenth of the width either side, unless all 100 tries fail.
    /// </summary>
    private float Across(bool special)
    {
        var (curve, half) = special ? (settings.SpecialCurve, 0.1f) : (settings.Curve, 0.5f);
        for (var i = 0; i < SpecialTries; i++)
        {
            var t = Rng.Range(-half, half);
            if (Rng.Value <= curve.At(MathF.Abs(t) / half))
                return t;
        }
        return Rng.Range(-0.5f, 0.5f);
    }
}

/// <summary>Moves the floating things past the raft and lets go of those left far behind.</summary>
public sealed class FloatingItemsManager(FloatingItemsManager.Settings settings) : ITickable
{
    private readonly List<FloatingItemComponent> _items = [];

    public sealed class Settings
    {
        public Vector3 Speed = new(0, 0, 1);
        public float DistanceSpawn = 80;
        public float DistanceDestroy = 50;
    }

    public IReadOnlyList<FloatingItemComponent> Items => _items;

    public void Add(SceneObject made)
    {
        var floating = made.Get<FloatingItemComponent>() ?? made.Add(new FloatingItemComponent());
        floating.IsFloating = true;
        _items.Add(floating);
    }

    public void Tick()
    {
        // Walks a copy, because entries are removed from the list on the way.
        foreach (var item in _items.ToList())
        {
            if (item.IsDestroyed || !item.IsActive || !item.IsFloating || item.Position.Z < -settings.DistanceDestroy)
            {
                _items.Remove(item);
                // A thing the hook has caught no longer floats and leaves the list without being
                // switched off; one that drifted off is switched off, which marks it for
                // PoolManager to destroy.
                if (!item.IsDestroyed && item.IsFloating)
                    item.SceneObject.SetActive(false);
                continue;
            }
            item.Position -= settings.Speed * Time.Delta;
        }
    }
}

/// <summary>Makes the floating things, up to a lifetime cap kept in the saved game.</summary>
public sealed class PoolManager(IDataService data, PickableSpawner.Settings settings)
{
    public const string SAVE_COUNT = "save.count.floating",
        SHOW_COUNT = "save.count.floating.hint";

    private const int HintsPerSave = 3;

    private readonly Dictionary<string, List<SceneObject>> _mining = [];
    private readonly List<SceneObject> _props = [];
    private int _countSpawn,
        _hintShowCount;

    /// <summary>Where the things are made; they drift in its space.</summary>
    public Transform? Parent { get; set; }

    public bool IsShow { get; private set; }
    public int CountSpawn => _countSpawn;

    /// <summary>
    /// Returns null at the cap, and also when an earlier mining thing of the same uid is switched
    /// off: that call only destroys the spent one, and a later call can make the replacement. Props
    /// do not raise the count but are refused by the same cap.
    /// </summary>
    public SceneObject? Get(string uid, bool forMining)
    {
        // Things that have drifted off are not used again.
        if (_mining.GetValueOrDefault(uid)?.Find(made => !made.ActiveSelf) is { } spent)
        {
            _mining[uid].Remove(spent);
            spent.Destroy();
            return null;
        }
        foreach (var prop in _props.FindAll(made => !made.ActiveSelf))
        {
            _props.Remove(prop);
            prop.Destroy();
        }
        if (_countSpawn == 0)
            _countSpawn = data.GetInt(SAVE_COUNT);
        if (_countSpawn >= settings.MaxSpawnObjects)
        {
            // The first three refusals in this object's life raise the hint; the running total is
            // kept in the saved data.
            if (_hintShowCount <= HintsPerSave - 1)
            {
                IsShow = true;
                _hintShowCount++;
                data.SetInt(SHOW_COUNT, data.GetInt(SHOW_COUNT) + 1);
            }
            return null;
        }
        if (forMining)
        {
            data.SetInt(SAVE_COUNT, ++_countSpawn);
            data.Save();
        }
        var made = ResourceManager.GetPrefab(ResourceFolders.Pickables, uid)!.Instantiate(Parent);
        if (made.Get<PickableComponent>() is null)
            made.Add(new PickableComponent { Uid = uid });
        if (forMining)
        {
            made.Name += "ActiveSpawn";
            (_mining.TryGetValue(uid, out var list) ? list : _mining[uid] = []).Add(made);
        }
        else
            _props.Add(made);
        return made;
    }
}
