using Survival.Core;
using Survival.Interaction;
using Survival.Player;

namespace Survival.Route;

/// <summary>One scattered piece of scenery.</summary>
public sealed record EnvironmentValue(
    string PrefabName,
    Vector3 Position,
    float Scale,
    float Angle,
    SceneObject? Object = null
);

/// <summary>Scatters scenery on both sides of the flight corridor and moves it along with the raft.</summary>
public sealed class EnvironmentGenerator(LocationSettings settings, EnvironmentSaver saver, PlaceChecker places)
{
    private const float ProbeHeight = 15,
        ProbeLength = 50,
        Sink = 0.35f;

    private Transform? _parent;
    private readonly string[] _names =
    [
        .. ResourceManager
            .GetListPrefabs(ResourceFolders.Environment)
            .Where(entry => entry.Resource != "GameSceneLocation")
            .Select(entry => entry.Uid),
    ];

    public List<EnvironmentValue> Objects { get; } = [];

    /// <summary>The scene's object tagged "Environment", looked up the first time.</summary>
    private Transform? Parent => _parent ??= SceneObject.FindWithTag("Environment")?.Transform;

    public void FirstGeneration()
    {
        var saved = saver.Load();
        if (saved.Count > 0)
        {
            foreach (var value in saved)
            {
                var made = Make(value.PrefabName);
                made.Transform.LocalScale = new(value.Scale);
                made.Transform.Position = value.Position;
                made.Transform.EulerAngles = new(0, value.Angle, 0);
                Objects.Add(value with { Object = made });
            }
            Save();
            return;
        }
        for (var attempt = 0; attempt < 2 * settings.MAX_ENV && Objects.Count < settings.MAX_ENV; attempt++)
        {
            var z = DrawSide();
            var x = Rng.Range(-settings.LENGTH / 2f, settings.LENGTH / 2f);
            var (scale, angle, name) = (DrawScale(), DrawAngle(), DrawTemplate());
            if (name is null)
                return;
            var bounds = ResourceManager
                .GetPrefab(ResourceFolders.Environment, name)
                .Build()
                .GetInChildren<MeshRenderer>()
                ?.Mesh?.Bounds.Size;
            var h = bounds is { } size ? MathF.Max(size.X, size.Z) / 2 : 0;
            if (MathF.Abs(z) - h < settings.WIDTH_FOR_FLY / 2)
                z = (z < 0 ? -1 : 1) * (h + settings.WIDTH_FOR_FLY / 2);
            Place(name, x, z, scale, angle);
        }
        Save();
    }

    public void Regenerate(int currentTile)
    {
        var x = currentTile * settings.CELL_SIZE;
        Destroy([
            .. Objects
                .Where(value => value.Position.X < x - settings.LENGTH / 2)
                .Select(value => value.Object)
                .OfType<SceneObject>(),
        ]);
        var attempts = settings.MAX_ENV / (settings.LENGTH / settings.CELL_SIZE) + 1;
        for (var i = 0; i < attempts; i++)
        {
            var z = DrawSide();
            var along = Rng.Range(x + settings.LENGTH / 2f - settings.CELL_SIZE, x + settings.LENGTH / 2f);
            var (scale, angle, name) = (DrawScale(), DrawAngle(), DrawTemplate());
            if (name is not null)
                Place(name, along, z, scale, angle);
        }
        Save();
    }

    public void Destroy(List<SceneObject> objects)
    {
        Objects.RemoveAll(value => value.Object is { } made && objects.Contains(made));
        objects.ForEach(made => made.Destroy());
    }

    public void Save() => saver.Save(Objects);

    private SceneObject Make(string name) =>
        ResourceManager.GetPrefab(ResourceFolders.Environment, name).Instantiate(Parent);

    private float DrawSide() =>
        Rng.Range(0, 2) == 0
            ? Rng.Range(settings.WIDTH_FOR_FLY / 2, settings.WIDTH / 2)
            : Rng.Range(-(settings.WIDTH / 2), -settings.WIDTH_FOR_FLY / 2);

    private static float DrawScale() => Rng.Range(0.5f, 1f);

    private static float DrawAngle() => 30 * Rng.Range(0, 13);

    private string? DrawTemplate() => _names.Length == 0 ? null : _names[Rng.Range(0, _names.Length)];

    private void Place(string name, float x, float z, float scale, float angle)
    {
        if (
            !Collisions.Raycast(new(x, ProbeHeight, z), Vector3.Down, out var hit, ProbeLength)
            || hit.Object.Tag is not ("Sand" or "Ground")
            || places.IsPointInLocation(hit.Point)
        )
            return;
        var made = Make(name);
        made.Transform.Position = hit.Point + Vector3.Down * Sink;
        made.Transform.LocalScale = new(scale);
        made.Transform.EulerAngles = made.Transform.EulerAngles with { Y = angle };
        Objects.Add(new(name, made.Transform.Position, scale, angle, made));
    }
}

/// <summary>Saves the scattered scenery relative to the raft.</summary>
public sealed class EnvironmentSaver(IDataService data, FlyView raft)
{
    private const string SaveKey = "environment.saver";

    public List<EnvironmentValue> Load() =>
        [
            .. (data.GetObject<ListValue>(SaveKey)?.Values ?? []).Select(v => new EnvironmentValue(
                v.Prefab,
                v.Position,
                v.Scale,
                v.Angle
            )),
        ];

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
public sealed class EnvironmentDestroyAfterCreateLocation : Subscriber
{
    public EnvironmentDestroyAfterCreateLocation(PlaceCreated created, EnvironmentGenerator scenery) =>
        Keep(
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

    private static bool Overlaps(SceneObject place, SceneObject made) =>
        made.GetInChildren<Collider>() is { } collider
        && (PlaceChecker.SizeOf(place) + collider.Bounds.Size) / 2
            - Vector3.Abs(place.Transform.Position - made.Transform.Position)
            is { X: > 0, Y: >= 0, Z: > 0 };
}
