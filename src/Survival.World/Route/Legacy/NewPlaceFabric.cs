using Survival.Building;
using Survival.Ui;

namespace Survival.Route;

/// <summary>Loads the scene of a place and puts its root where the route wants it.</summary>
public interface IPlaceFabric
{
    void Create(string uid, Vector3 position, Action<SceneObject> onCreate, bool createInGameProcess);
    void Destroy(string uid);
    float GetCorrectDistanceFromSizeLastLocations();
}

/// <summary>A scene asked for and not loaded yet.</summary>
public sealed class PlaceLoadSceneValue(
    string uid,
    Vector3 position,
    bool withCorrectPosition,
    Action<SceneObject> onCreate
)
{
    public string Uid = uid;
    public Vector3 Position = position;
    public bool WithCorrectPosition = withCorrectPosition;
    public Action<SceneObject> OnCreate = onCreate;
}

/// <summary>
/// Loads each place as a scene added to the game, matches the loaded scenes to the places asked for by name, and
/// unloads them again. Places rebuilt from a save keep the loading screen up until the last has come.
/// </summary>
public sealed class NewPlaceFabric : IPlaceFabric, IDisposable
{
    private readonly List<PlaceLoadSceneValue> _pending = [];
    private readonly Loading _loading;
    private readonly NewBuildProxyHelper _raft;
    private SceneObject? _last,
        _beforeLast;
    private bool _isLoadingShown;

    public NewPlaceFabric(Loading loading, NewBuildProxyHelper raft)
    {
        (_loading, _raft) = (loading, raft);
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    public void Create(string uid, Vector3 position, Action<SceneObject> onCreate, bool createInGameProcess)
    {
        if (!createInGameProcess && !_isLoadingShown)
        {
            _isLoadingShown = true;
            _loading.Run();
        }
        _pending.Add(new(uid, position, createInGameProcess, onCreate));
        Routine.Start(Load(uid));
    }

    public void Destroy(string uid)
    {
        var scenes = SceneManager.Loaded.Where(scene => scene.Name == uid).ToList();
        if (scenes.Count == 0)
            return;
        var behind = scenes
            .Select(scene => (scene, root: RootOf(scene)))
            .Where(pair => pair.root is not null)
            .MinBy(pair => pair.root!.Transform.Position.X)
            .scene;
        SceneManager.Unload(behind ?? scenes[0]);
    }

    public float GetCorrectDistanceFromSizeLastLocations() =>
        SizeLocation.Get(_last).X / 2 + SizeLocation.Get(_beforeLast).X / 2;

    public void Dispose() => SceneManager.SceneLoaded -= OnSceneLoaded;

    public static SceneObject? RootOf(Scene scene) => scene.Roots.FirstOrDefault(root => root.Name == scene.Name);

    private static IEnumerator Load(string uid)
    {
        yield return SceneManager.LoadAdditive(uid);
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name == SceneNames.GAME)
            return;
        if (RootOf(scene) is not { } root)
        {
            // A place asked for must have its root; other scenes added to the game are only noted.
            var message = $"Не найдет объект {scene.Name}. Срочно что-то сделайте с этим";
            if (_pending.Exists(pending => pending.Uid == scene.Name))
                Log.Error(message);
            else
                Log.Warning(message);
            return;
        }
        if (_pending.Find(pending => pending.Uid == scene.Name) is not { } asked)
        {
            Log.Warning($"Неправильная работа лоадера с локацией {scene.Name}");
            return;
        }
        root.Transform.Position = asked.WithCorrectPosition ? Corrected(root, asked.Position) : asked.Position;
        if (_last is not null)
            _beforeLast = _last;
        _last = root;
        asked.OnCreate(root);
        _pending.Remove(asked);
        if (_pending.Count == 0 && _isLoadingShown)
        {
            _isLoadingShown = false;
            _loading.Stop();
        }
    }

    private Vector3 Corrected(SceneObject root, Vector3 asked)
    {
        var place = root.Get<PlaceComponent>() ?? root.Add(new PlaceComponent());
        place.IsEstablished = true;
        var aside = place.ShiftZ + _raft.GetRaftLengthByCoordZ();
        var z = place.Side switch
        {
            SideType.OnlyRight => -MathF.Abs(aside) - MathF.Abs(asked.Z),
            SideType.OnlyLeft => MathF.Abs(asked.Z) + MathF.Abs(aside),
            _ => asked.Z + aside * (asked.Z < 0 ? -1 : 1),
        };
        return new(asked.X, root.Transform.Position.Y, z);
    }
}
