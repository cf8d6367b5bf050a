/*
 * Decides when places beside the route are loaded and unloaded as the raft moves on.
 * FirstGeneration runs first and either rebuilds the saved places or starts a new row;
 * Regeneration then drops what lies behind and asks for more ahead. The fabric loads scenes and
 * reports back through callbacks, which fill in loot, announce the place and move _lastX, the X
 * where the next place goes. _locationCreating holds back further new places until the current one
 * has reported.
 */
using Survival.Interaction;
using Survival.Locations;
using Survival.Services;
using Survival.Ui;

namespace Survival.Route;

/// <summary>
/// Keeps one place ahead of the raft beside its way, each loaded as a scene with its loot, and unloads those that the
/// raft has left half a strip behind. A restart rebuilds the places that stood at the last save.
/// </summary>
public sealed class NewPlaceGenerator : IDisposable, IPlaceGenerator
{
    private readonly List<IDisposable> _subscriptions = [];

    private const string DropPrefix = "LocationDrop.";

    private readonly IPlaceManager _chooser;
    private readonly NewLocationData _table;
    private readonly IPlaceFabric _fabric;
    private readonly PlaceSaver _saver;
    private readonly IDropGenerator _drops;
    private readonly PlaceCreated _created;
    private readonly PlaceDestroyed _destroyed;
    private readonly LocationSettings _settings;
    private readonly VavizavidIvur _analytics;
    private readonly List<SceneObject> _objects = [];
    private Action? _onEndLoad;
    private int _lastX,
        _maxPosition,
        _countGenerationFromLoad;
    private bool _locationCreating;

    public NewPlaceGenerator(
        IPlaceManager chooser,
        NewLocationData table,
        IPlaceFabric fabric,
        PlaceSaver saver,
        IDropGenerator drops,
        PlaceCreated created,
        PlaceDestroyed destroyed,
        LocationSettings settings,
        VavizavidIvur analytics,
        ApplicationQuit quit
    )
    {
        (_chooser, _table, _fabric, _saver, _drops) = (chooser, table, fabric, saver, drops);
        (_created, _destroyed, _settings, _analytics) = (created, destroyed, settings, analytics);
        _lastX = settings.LENGTH / 2;
        _subscriptions.Add(quit.Subscribe(Save));
    }

    public IReadOnlyList<SceneObject> Objects => _objects;
    public int LastX => _lastX;
    public bool IsCreating => _locationCreating;

    public void FirstGeneration()
    {
        if (_saver.Load())
            RebuildFromSave();
        else
        {
            // The position is fixed inside GenerateNext, before the second step is added. With
            // LENGTH 700 and the raft at 0, the first place is asked for at 100 and _lastX then
            // stands at 200, to which its callback adds the distance to the next.
            _lastX = _settings.LENGTH / 7 + (int)FlyManager.Position.X;
            GenerateNext();
            _lastX += _settings.LENGTH / 7;
            Save();
        }
    }

    public void Regeneration(int currentTile)
    {
        // With LENGTH 1000 and x at 1200, places below 700 are removed and new ones are wanted up
        // to 1700. The roots are copied into a new list because Destroy takes them out of
        // _objects.
        var x = currentTile * _settings.CELL_SIZE;
        Destroy(
            [.. _objects.Where(root => !root.IsDestroyed && root.Transform.Position.X < x - _settings.LENGTH / 2)],
            true
        );
        Generate((int)MathF.Round(x + _settings.LENGTH / 2f));
        Save();
    }

    /// <summary>Starts the next place while <paramref name="x"/> has reached where it goes; loads take a frame or more.</summary>
    public void Generate(int x)
    {
        // GenerateNext raises _locationCreating, so the loop starts one place and stops until that
        // has loaded; the next position depends on its size.
        while (x >= _lastX && !_locationCreating)
            if (!GenerateNext())
                return;
    }

    public void Save() => _saver.Save();

    public void ListenOnEndLoadGeneration(Action callback) => _onEndLoad += callback;

    public void UnListen(Action callback) => _onEndLoad -= callback;

    /// <summary>
    /// Without saving, the records stay, so these places can be rebuilt at the next start.
    /// </summary>
    public void DestroyAll() => Destroy([.. _objects], false);

    public void EndGenerationInvoke() => _onEndLoad?.Invoke();

    public void Destroy(List<SceneObject> roots, bool withSave)
    {
        foreach (var root in roots)
        {
            _destroyed.Fire(root.Id);
            // Read before Remove, as the uid is still needed to unload the scene. Without a record
            // the root's name serves instead.
            var value = _saver.Get(root.Id);
            if (value is null)
                Log.Error("Ошибка! Не найдена локация для удаления с нее дропа");
            if (withSave)
                _saver.Remove(root.Id);
            _objects.Remove(root);
            // The scene is named after its root, whatever became of the saved value.
            _fabric.Destroy((value?.PlaceUid ?? root.Name).Replace("(Clone)", ""));
        }
    }

    private void RebuildFromSave()
    {
        _maxPosition = 0;
        var saved = _saver.Places.ToList();
        // The full count is set before any load starts, and each saved place lowers it once,
        // loaded or dropped, so the end is announced after the last. Listeners must be added
        // before FirstGeneration, since an empty save announces it at once.
        _countGenerationFromLoad = saved.Count;
        if (saved.Count == 0)
            EndGenerationInvoke();
        foreach (var value in saved)
        {
            if (!_table.Holds(value.PlaceUid) && Assets.Catalog.FindScene(value.PlaceUid) is null)
            {
                Log.Warning($"[NewPlaceGenerator] The saved place {value.PlaceUid} no longer exists");
                _saver.Remove(value.SessionUnique);
                CountRebuilt();
                continue;
            }
            _fabric.Create(
                value.PlaceUid,
                value.Position,
                root =>
                {
                    // Destroy looks records up by the root's present id, so the record takes it.
                    // value.Unique stays the same and leads to the saved loot.
                    value.SessionUnique = root.Id;
                    _objects.Add(root);
                    _maxPosition = Math.Max(_maxPosition, (int)MathF.Round(root.Transform.Position.X));
                    _drops.Generate(root, DropPrefix + value.Unique);
                    _created.Fire(root, value.Unique);
                    // Uses the farthest place so far, so load order does not matter: places at 300
                    // and 900 with LENGTH 1000 end at 1400 either way.
                    _lastX = _maxPosition + _settings.LENGTH / 2;
                    CountRebuilt();
                },
                createInGameProcess: false
            );
        }
    }

    private void CountRebuilt()
    {
        if (--_countGenerationFromLoad == 0)
            EndGenerationInvoke();
    }

    private bool GenerateNext()
    {
        var uid = _chooser.GetNextPlace();
        if (uid == "")
        {
            Log.Error("Что-то пошло не так. Не найдено следующей локации");
            EndGenerationInvoke();
            return false;
        }
        _analytics.GenerateLocation(uid);
        var sign = Rng.Range(0, 2) == 0 ? -1 : 1;
        var position = new Vector3(_lastX, 0, sign * _settings.LocationWidthCoridor.Random());
        // Raised before Create, so that the callback is sure to clear it afterwards.
        _locationCreating = true;
        _fabric.Create(
            uid,
            position,
            root =>
            {
                _objects.Add(root);
                // The saver gives the number that the loot key and the event need, so it comes
                // before both.
                var unique = _saver.Add(root);
                _drops.Generate(root, DropPrefix + unique);
                _created.Fire(root, unique);
                // The fabric has already counted this root as its last, so its size is included: a
                // distance of 500 with places 60 and 40 long adds 500 + 30 + 20 = 550.
                _lastX +=
                    _table.GetNextDistance(root.Name)
                    + (int)MathF.Round(_fabric.GetCorrectDistanceFromSizeLastLocations());
                _locationCreating = false;
            },
            createInGameProcess: true
        );
        return true;
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
