/*
 * Stores the props of a place as one line of JSON, builds them again over several frames, and
 * hides house surroundings far from the camera. CreateJsonFromLocation writes the file;
 * InstantiateFromJson reads it and hands the entries to InstantiateForLocationProps, which holds
 * one job at a time and moves on only when Tick is called. Separately,
 * DisableHousesEnvironmentManager gathers the HouseEnvironmentComponents of each created place and
 * switches them by distance.
 */
using System.Globalization;
using System.Text.Json;
using Survival.Core;
using Survival.Interaction;

namespace Survival.Route;

/// <summary>One prop of a place as written in its props file; every number is text with two decimals.</summary>
public sealed class TransformJson
{
    public string Pr { get; set; } = "";
    public string X { get; set; } = "0";
    public string Y { get; set; } = "0";
    public string Z { get; set; } = "0";
    public string Rx { get; set; } = "0";
    public string Ry { get; set; } = "0";
    public string Rz { get; set; } = "0";
    public string Sx { get; set; } = "1";
    public string Sy { get; set; } = "1";
    public string Sz { get; set; } = "1";

    // Written and read alike on every machine, whatever its decimal mark.
    public static string Write(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Text that is not a number throws, and does so only when Position, Rotation or Scale is read,
    /// as these parse on each get.
    /// </summary>
    public static float Read(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    public Vector3 Position => new(Read(X), Read(Y), Read(Z));
    public Vector3 Rotation => new(Read(Rx), Read(Ry), Read(Rz));
    public Vector3 Scale => new(Read(Sx), Read(Sy), Read(Sz));

    /// <summary>
    /// Values are rounded on the way in: 1.239 is kept as "1.24", and a scale of 0.004 becomes
    /// "0.00".
    /// </summary>
    public static TransformJson Of(string prefab, Vector3 position, Vector3 rotation, Vector3 scale) =>
        new()
        {
            Pr = prefab,
            X = Write(position.X),
            Y = Write(position.Y),
            Z = Write(position.Z),
            Rx = Write(rotation.X),
            Ry = Write(rotation.Y),
            Rz = Write(rotation.Z),
            Sx = Write(scale.X),
            Sy = Write(scale.Y),
            Sz = Write(scale.Z),
        };
}

/// <summary>The first line of a props file: the place's side, its shift aside, and its props.</summary>
public sealed class ListTransformJson
{
    public float ShiftZ { get; set; }
    public int Side { get; set; }
    public List<TransformJson> List { get; set; } = [];
}

/// <summary>Where the props files of the places lie.</summary>
public static class LocationPrefabsFolder
{
    public const string Extension = ".prefabs";

    public static string Default => Path.Combine(ContentFiles.Root, "LocationPrefabs");

    public static string FileOf(string folder, string place) => Path.Combine(folder, place + Extension);
}

/// <summary>The templates that props files name.</summary>
public sealed class PropPrefabsDataForLocations(List<Template> prefabs)
{
    /// <summary>
    /// The name must match exactly, and of two templates with the same name the first wins.
    /// </summary>
    public Template? Get(string name) => prefabs.Find(prefab => prefab is not null && prefab.Name == name);
}

/// <summary>Reads a place's props file and has its props built under a parent, a few each frame.</summary>
public sealed class InstantiateFromJson(InstantiateForLocationProps builder)
{
    public string Folder { get; set; } = LocationPrefabsFolder.Default;

    public void Instantiate(string name, Transform place, Action<SideType, float> onComplete)
    {
        using var reader = new StreamReader(LocationPrefabsFolder.FileOf(Folder, name));
        // Only the first line counts. An empty file is read as "{}" and a JSON null becomes a new
        // object, so list is not null here; a missing file has already thrown in StreamReader.
        var list = JsonSerializer.Deserialize<ListTransformJson>(reader.ReadLine() ?? "{}") ?? new();
        builder.Start(list.List, place, () => onComplete((SideType)list.Side, list.ShiftZ));
    }
}

/// <summary>Builds a list of props under a parent, ten each frame, and then says so.</summary>
public sealed class InstantiateForLocationProps(PropPrefabsDataForLocations table) : ITickable
{
    public const int ObjectsPerTick = 10;

    private static readonly ResourceFolders[] Folders =
    [
        ResourceFolders.ResOnGardenbed,
        ResourceFolders.Grass,
        ResourceFolders.Environment,
    ];

    private bool _isWork;
    private List<TransformJson> _transformJsons = [];
    private Transform? _place;
    private int _index;
    private Action? _onComplete;

    public bool IsWork => _isWork;

    public void Start(List<TransformJson> list, Transform place, Action onComplete)
    {
        // An empty list leaves the current state as it was. Any other list replaces the job in
        // hand, even an unfinished one, and starts from index 0.
        if (list.Count == 0)
            return;
        (_transformJsons, _place, _onComplete, _index, _isWork) = (list, place, onComplete, 0, true);
    }

    public void Tick()
    {
        // The end is noticed only when a further entry is wanted. 25 props take 10, 10 and 5, and
        // the third Tick also completes; 20 props take two Ticks, and a third builds nothing and
        // completes.
        for (var made = 0; _isWork && made < ObjectsPerTick; made++)
        {
            if (_index >= _transformJsons.Count)
            {
                Complete();
                return;
            }
            // The index moves on before Build, so an entry without a template is not tried again,
            // though it counts towards the ten.
            Build(_transformJsons[_index++]);
        }
    }

    public void Complete()
    {
        // Cleared before the callback, so that a callback which calls Start keeps its new job
        // running.
        _isWork = false;
        _onComplete?.Invoke();
    }

    private void Build(TransformJson entry)
    {
        // The table goes first, then the folders in their listed order; the search is lazy and
        // stops at the first hit.
        var template =
            table.Get(entry.Pr)
            ?? Folders
                .Select(folder => ResourceManager.GetProps(folder, entry.Pr))
                .FirstOrDefault(found => found is not null);
        if (template is null)
        {
            Log.Error("нет префаба " + entry.Pr);
            return;
        }
        var made = template.Instantiate(_place);
        made.Transform.LocalPosition = entry.Position;
        made.Transform.LocalEulerAngles = entry.Rotation;
        made.Transform.LocalScale = entry.Scale;
    }
}

/// <summary>An editing aid on a place's root: writes the props tagged "Prefab" below it into its props file.</summary>
public sealed class CreateJsonFromLocation : Component
{
    public string Folder { get; set; } = LocationPrefabsFolder.Default;

    public void Create()
    {
        var place = SceneObject.Get<PlaceComponent>();
        // A root without a PlaceComponent is written with a random side and no shift.
        var list = new ListTransformJson { Side = (int)(place?.Side ?? SideType.Random), ShiftZ = place?.ShiftZ ?? 0 };
        foreach (var prop in SceneObject.Tree().Skip(1).Where(found => found.Tag == "Prefab"))
        {
            // Cuts the name at the first space, so a copy called "Bush (1)" is stored as "Bush". A
            // template whose own name has a space would not be found again.
            var name = prop.Name.Split(' ')[0];
            list.List.Add(
                TransformJson.Of(name, prop.Transform.Position, prop.Transform.EulerAngles, prop.Transform.LocalScale)
            );
            Log.Info("name = " + name);
        }
        Log.Info($"создано {list.List.Count}");
        // The default output has no line breaks and must stay so, because the reader takes one
        // line only.
        var json = JsonSerializer.Serialize(list);
        Log.Info(json);
        Directory.CreateDirectory(Folder);
        File.WriteAllText(LocationPrefabsFolder.FileOf(Folder, SceneObject.Name), json + "\n");
    }
}

/// <summary>The surroundings of a house, shown only while the camera is near enough.</summary>
public sealed class HouseEnvironmentComponent(float visibleDistance = 50) : Component
{
    private Action<HouseEnvironmentComponent>? _onDestroy;

    /// <summary>
    /// Holds one callback; a second call replaces the first.
    /// </summary>
    public void ListenDestroy(Action<HouseEnvironmentComponent> callback) => _onDestroy = callback;

    /// <summary>
    /// The limit itself is outside: at the default 50, a distance of exactly 50 hides the object.
    /// </summary>
    public bool Check(Vector3 cameraPosition) => Vector3.Distance(cameraPosition, Transform.Position) < visibleDistance;

    public void Show(Vector3 cameraPosition) => Show(Check(cameraPosition));

    public void Show(bool visible)
    {
        if (SceneObject.ActiveSelf != visible)
            SceneObject.SetActive(visible);
    }

    protected override void OnDestroyed() => _onDestroy?.Invoke(this);
}

/// <summary>Hides the surroundings of the houses in the places beside the route while the camera is far from them.</summary>
public sealed class DisableHousesEnvironmentManager : IDisposable, ITickable
{
    private readonly List<IDisposable> _subscriptions = [];

    private const long CheckPeriod = TimeSpan.TicksPerSecond;

    private readonly List<HouseEnvironmentComponent> _registered = [];
    private long _next;

    public DisableHousesEnvironmentManager(PlaceCreated created) =>
        _subscriptions.Add(created.Subscribe(OnPlaceCreated));

    public IReadOnlyList<HouseEnvironmentComponent> Registered => _registered;

    public void Tick()
    {
        if (WallClock.Ticks < _next)
            return;
        // Set before the camera is looked up, so without a camera the next try also waits a full
        // period. _next starts at 0, which lets the first Tick check at once.
        _next = WallClock.Ticks + CheckPeriod;
        if (Camera.Main is not { } camera)
            return;
        // Walks a copy, because a destroyed component removes itself from _registered through its
        // callback.
        foreach (var surroundings in _registered.ToList())
            surroundings.Show(camera.Transform.Position);
    }

    private void OnPlaceCreated(SceneObject root, int unique)
    {
        // Surroundings that are already hidden must be found too, or nothing here would show them
        // again. The Contains check keeps each component in the list once.
        foreach (var surroundings in root.GetAllInChildren<HouseEnvironmentComponent>(includeInactive: true))
            if (!_registered.Contains(surroundings))
            {
                _registered.Add(surroundings);
                surroundings.ListenDestroy(gone => _registered.Remove(gone));
            }
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
