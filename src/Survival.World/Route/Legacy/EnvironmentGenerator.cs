/*
 * Scatters scenery on the ground on both sides of the flight corridor and keeps the pieces in one
 * shared list. The first generation rebuilds the saved pieces, or scatters new ones when nothing
 * was saved; each regeneration then drops the pieces left behind and tries to place more in the
 * cell coming into range ahead. Both end by handing the whole list to the saver, which stores
 * positions less the raft's shift. When a new place is created, the pieces whose boxes overlap it
 * are taken out of the same list and destroyed.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Player;

namespace Survival.Route;

/// <summary>One scattered piece of scenery.</summary>
public sealed class EnvironmentValue(
    string prefabName,
    Vector3 position,
    float scale,
    SceneObject? @object,
    float angle
)
{
    public string PrefabName = prefabName;
    public Vector3 Position = position;
    public float Scale = scale;
    public SceneObject? Object = @object;
    public float Angle = angle;
}

/// <summary>Scatters scenery on both sides of the flight corridor and moves it along with the raft.</summary>
public sealed class EnvironmentGenerator(LocationSettings settings, EnvironmentSaver saver, PlaceChecker places)
{
    private const string ParentTag = "Environment";
    private const float ProbeHeight = 15,
        ProbeLength = 50,
        Sink = 0.35f;

    /// <summary>
    /// Read once at construction. Saved pieces are rebuilt by these same uids, so a uid must go on
    /// naming a template for as long as saves mention it.
    /// </summary>
    private readonly string[] _names =
    [
        .. ResourceManager
            .GetListPrefabs(ResourceFolders.Environment)
            .Where(entry => entry.Resource != "GameSceneLocation")
            .Select(entry => entry.Uid),
    ];
    private SceneObject? _parent;

    public List<EnvironmentValue> Objects { get; } = [];

    /// <summary>The object tagged for the scenery, looked up on first use and kept.</summary>
    private SceneObject? Parent => _parent ??= SceneObject.FindWithTag(ParentTag);

    /// <summary>
    /// Restored pieces take their saved placement as it is, with no new ground probe, and join the
    /// list only after their scene object is attached, because Destroy finds entries by that
    /// object.
    /// </summary>
    public void FirstGeneration()
    {
        var saved = saver.Load();
        foreach (var value in saved)
        {
            var made = Make(value.PrefabName);
            made.Transform.LocalScale = new(value.Scale);
            made.Transform.Position = value.Position;
            made.Transform.EulerAngles = new(0, value.Angle, 0);
            value.Object = made;
            Objects.Add(value);
        }
        // Runs only when nothing was saved. An attempt may find no suitable ground, so twice as
        // many attempts as pieces are allowed: with MAX_ENV at 50 it stops at 50 pieces or after
        // 100 attempts, whichever comes first.
        for (
            var attempt = 0;
            saved.Count == 0 && attempt < 2 * settings.MAX_ENV && Objects.Count < settings.MAX_ENV;
            attempt++
        )
            TryPlace(-settings.LENGTH / 2f, settings.LENGTH / 2f, keepCorridor: true);
        Save();
    }

    /// <summary>
    /// Pieces more than half of LENGTH behind the tile's x go first, then new ones are tried in the
    /// last cell before the far edge. With CELL_SIZE 20, LENGTH 200 and tile 5, x is 100: pieces
    /// below 0 are dropped and new ones fall between 180 and 200.
    /// </summary>
    public void Regenerate(int currentTile)
    {
        var x = currentTile * settings.CELL_SIZE;
        Destroy([
            .. Objects
                .Where(value => value.Position.X < x - settings.LENGTH / 2)
                .Select(value => value.Object)
                .OfType<SceneObject>(),
        ]);
        var ahead = x + settings.LENGTH / 2f;
        // Spreads MAX_ENV evenly over the cells of the length, plus one attempt for the inclusive
        // bound: 100 pieces over 200 / 20 = 10 cells gives 11 attempts.
        for (var i = 0; i <= settings.MAX_ENV / (settings.LENGTH / settings.CELL_SIZE); i++)
            TryPlace(ahead - settings.CELL_SIZE, ahead, keepCorridor: false);
        Save();
    }

    /// <summary>
    /// The argument must be a list of its own, as the callers here build it, since entries leave
    /// Objects before the scene objects are destroyed. Nothing is saved here; Regenerate saves
    /// after its new pieces are in.
    /// </summary>
    public void Destroy(List<SceneObject> objects)
    {
        Objects.RemoveAll(value => value.Object is { } made && objects.Contains(made));
        objects.ForEach(made => made.Destroy());
    }

    public void Save() => saver.Save(Objects);

    /// <summary>A copy of the template under the scenery's parent (the scene's root without one), keeping its local placement.</summary>
    private SceneObject Make(string name) =>
        ResourceManager.GetPrefab(ResourceFolders.Environment, name)!.Instantiate(Parent?.Transform);

    /// <summary>One attempt: a side and its z, an x in the range, a scale, an angle and a template, in that order.</summary>
    private void TryPlace(float fromX, float toX, bool keepCorridor)
    {
        // Without templates there is no name to pick by index below.
        if (_names.Length == 0)
            return;
        var z =
            Rng.Range(0, 2) == 0
                ? Rng.Range(settings.WIDTH_FOR_FLY / 2, settings.WIDTH / 2)
                : Rng.Range(-(settings.WIDTH / 2), -settings.WIDTH_FOR_FLY / 2);
        var x = Rng.Range(fromX, toX);
        var scale = Rng.Range(0.5f, 1f);
        // A multiple of 30 degrees, from 0 up to 360.
        var angle = 30 * Rng.Range(0, 13);
        var name = _names[Rng.Range(0, _names.Length)];
        if (keepCorridor)
        {
            // Pushes a piece outward on its own side until its near edge touches the corridor.
            // With a corridor 20 wide and a half width of 3, z = -11 leaves 11 - 3 = 8, less than
            // 10, so z becomes -13. The half width is that of the unscaled mesh, while the scale
            // drawn above does not exceed 1.
            var half = HalfWidth(name);
            if (MathF.Abs(z) - half < settings.WIDTH_FOR_FLY / 2)
                z = (z < 0 ? -1 : 1) * (half + settings.WIDTH_FOR_FLY / 2);
        }
        // The ray runs from height 15 down to -35. A miss, another tag or a point inside a place
        // wastes the attempt, which is why callers count attempts apart from pieces.
        if (
            Collisions.Raycast(new(x, ProbeHeight, z), Vector3.Down, out var hit, ProbeLength)
            && hit.Object.Tag is "Sand" or "Ground"
            && !places.IsPointInLocation(hit.Point)
        )
        {
            var made = Make(name);
            // Sunk a little below the hit point. The entry below records this final position, so a
            // restored piece is not sunk twice.
            made.Transform.Position = hit.Point + Vector3.Down * Sink;
            made.Transform.LocalScale = new(scale);
            made.Transform.EulerAngles = made.Transform.EulerAngles with { Y = angle };
            Objects.Add(new(name, made.Transform.Position, scale, made, angle));
        }
    }

    /// <summary>Half the larger of the template's first mesh's width and depth, 0 without one.</summary>
    /// <remarks>A template is a recipe, so its mesh is measured on a copy that is thrown away.</remarks>
    private static float HalfWidth(string name)
    {
        var copy = ResourceManager.GetPrefab(ResourceFolders.Environment, name)!.Build();
        var size = copy.GetInChildren<MeshRenderer>()?.Mesh?.Bounds.Size ?? default;
        copy.Destroy();
        return MathF.Max(size.X, size.Z) / 2;
    }
}

/// <summary>Saves the scattered scenery relative to the raft.</summary>
public sealed class EnvironmentSaver(IDataService data, FlyView raft)
{
    private const string SaveKey = "environment.saver";

    /// <summary>
    /// Gives an empty list when nothing is stored. The entries have no scene object yet;
    /// FirstGeneration makes and attaches it.
    /// </summary>
    public List<EnvironmentValue> Load() =>
        [
            .. (data.GetObject<ListValue>(SaveKey)?.Values ?? []).Select(v => new EnvironmentValue(
                v.Prefab,
                v.Position,
                v.Scale,
                null,
                v.Angle
            )),
        ];

    /// <summary>
    /// Positions are stored less the raft's shift: if ShiftX() is (100, 0, 0), a piece at x 130 is
    /// stored at x 30. The entries in memory keep their own positions.
    /// </summary>
    public void Save(List<EnvironmentValue> values)
    {
        data.SetObject(
            SaveKey,
            new ListValue
            {
                Values =
                [
                    .. values.Select(v => new Value
                    {
                        Prefab = v.PrefabName,
                        Position = v.Position - raft.ShiftX(),
                        Scale = v.Scale,
                        Angle = v.Angle,
                    }),
                ],
            }
        );
        data.Save();
    }

    public sealed class ListValue
    {
        public Value[] Values = [];
    }

    public sealed class Value
    {
        public string Prefab = "";
        public Vector3 Position;
        public float Scale,
            Angle;
    }
}

/// <summary>Clears scattered scenery off the ground of a new place.</summary>
public sealed class EnvironmentDestroyAfterCreateLocation : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    public EnvironmentDestroyAfterCreateLocation(PlaceCreated created, EnvironmentGenerator scenery) =>
        _subscriptions.Add(
            created.Subscribe(
                (root, _) =>
                    scenery.Destroy([
                        .. scenery
                            .Objects.Select(value => value.Object)
                            .OfType<SceneObject>()
                            .Where(made => Overlaps(root, made)),
                    ])
            )
        );

    /// <summary>
    /// Compares half the summed sizes with the distance between the two positions on each axis. A
    /// place 40 wide and a piece 4 wide overlap on X at a distance of 21, as 22 - 21 &gt; 0, but
    /// not at 22; on Y touching is enough. A piece without a collider never counts as overlapping
    /// and stays.
    /// </summary>
    private static bool Overlaps(SceneObject place, SceneObject made) =>
        made.GetInChildren<Collider>() is { } collider
        && (PlaceChecker.SizeOf(place) + collider.Bounds.Size) / 2
            - Vector3.Abs(place.Transform.Position - made.Transform.Position)
            is { X: > 0, Y: >= 0, Z: > 0 };

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
