/*
 * Copies place templates into the scene ahead of the current tile and destroys those left behind.
 * For each new place PlaceGenerator asks PlaceManager for a template and then for a position; the
 * two calls share a running x and a group index, so they go together in that order. PlacesLoader
 * holds the stock that the templates are drawn from. Every new copy is recorded in PlaceSaver,
 * from which FirstGeneration rebuilds the route before Regeneration extends it.
 */
using Survival.Interaction;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Route;

/// <summary>One group of place templates, each handed out once until the group is listed again.</summary>
public sealed class PlacesLoader(string uid, IReadOnlyList<Template<PlaceComponent>> templates)
{
    /// <summary>
    /// The stock still to be drawn. Draws by index shrink it, while the lookup by name reads the
    /// full templates, so a saved place is found even after its template was drawn.
    /// </summary>
    private readonly List<Template<PlaceComponent>> _villages = [.. templates];

    public string Uid => uid;
    public int Count => _villages.Count;

    public Template<PlaceComponent>? GetPlace(string name) =>
        templates.FirstOrDefault(template => template.Name == name);

    public Template<PlaceComponent>? GetPlace(int index)
    {
        if (index < 0 || index >= _villages.Count)
        {
            Log.Error($"{nameof(PlacesLoader)} GetPlace index = {index} out of range. {uid}");
            return null;
        }
        var place = _villages[index];
        _villages.RemoveAt(index);
        return place;
    }

    public Template<PlaceComponent>? GetRandom()
    {
        // With three templates the fourth draw finds the stock empty and refills it. A group
        // without templates stays empty and ends as null in the range check of GetPlace.
        if (_villages.Count == 0)
            _villages.AddRange(templates);
        return GetPlace(Rng.Range(0, _villages.Count));
    }

    public Template<PlaceComponent>? GetFirst() => GetPlace(0);
}

/// <summary>Takes turns between the groups "norm" and "mini" and spaces their places by a random gap.</summary>
public sealed class PlaceManager
{
    public static readonly string[] Groups = ["norm", "mini"];

    private readonly Dictionary<string, PlacesLoader> _loaders = [];
    private readonly LocationSettings _settings;
    /// <summary>
    /// The x of the last place set, and the index of the group whose turn it is.
    /// </summary>
    private int _lastX,
        _currentNamePlace;

    public PlaceManager(LocationSettings settings, Func<string, IReadOnlyList<Template<PlaceComponent>>> templatesOf)
    {
        _settings = settings;
        foreach (var group in Groups)
            _loaders[group] = new(group, templatesOf(group));
    }

    public int LastX => _lastX;

    private PlacesLoader Current
    {
        get
        {
            // GetPosition only counts up, so after "mini" the index is 2 and wraps to "norm" here.
            if (_currentNamePlace >= Groups.Length)
                _currentNamePlace = 0;
            return _loaders[Groups[_currentNamePlace]];
        }
    }

    public Template<PlaceComponent>? GetVillageForLength(int x)
    {
        // Nothing is due until x reaches the last place. If that stands at 50, x = 40 gives null
        // and x = 50 gives a template, which GetPosition then sets a gap beyond 50.
        if (x < _lastX)
            return null;
        // Zero means that no place has been set yet, so the route opens with the first template of
        // the group instead of a random one.
        if (_lastX != 0)
            return Current.GetRandom();
        _lastX = x;
        return Current.GetFirst();
    }

    public Vector3 GetPosition()
    {
        var sign = Rng.Range(0, 2) == 0 ? -1 : 1;
        var aside = _settings.LocationWidthCoridor.Random();
        // Moves the shared x on by a random gap and passes the turn to the other group, so call
        // this once for each template received.
        _lastX += _settings.NextLocationX.Random();
        _currentNamePlace++;
        return new(_lastX, 0, sign * aside);
    }

    public Template<PlaceComponent>? GetVillage(string uid) =>
        Groups.Select(group => _loaders[group].GetPlace(uid)).FirstOrDefault(found => found is not null);

    public void SetLastX(int x) => _lastX = x;
}

/// <summary>The older route: copies place templates into the game along the way instead of loading scenes.</summary>
public sealed class PlaceGenerator : IDisposable, IPlaceGenerator
{
    private readonly List<IDisposable> _subscriptions = [];

    private const string DropPrefix = "LocationDrop.";

    private readonly PlaceManager _places;
    private readonly PlaceSaver _saver;
    private readonly IDropGenerator _drops;
    private readonly PlaceCreated _created;
    private readonly LocationSettings _settings;
    private readonly List<SceneObject> _copies = [];
    private SceneObject? _parent;

    public PlaceGenerator(
        PlaceManager places,
        PlaceSaver saver,
        IDropGenerator drops,
        PlaceCreated created,
        LocationSettings settings,
        ApplicationQuit quit
    )
    {
        (_places, _saver, _drops, _created, _settings) = (places, saver, drops, created, settings);
        _subscriptions.Add(quit.Subscribe(Save));
    }

    public IReadOnlyList<SceneObject> Copies => _copies;

    public void FirstGeneration()
    {
        if (_saver.Load())
            Rebuild();
        else
            for (var x = -_settings.WIDTH / 2; x < _settings.WIDTH / 2; x += _settings.CELL_SIZE)
                GenerateAt(x);
    }

    public void Regeneration(int currentTile)
    {
        var x = currentTile * _settings.CELL_SIZE;
        // The list is copied first because Destroy removes from _copies during the loop.
        foreach (var copy in _copies.Where(copy => copy.Transform.Position.X < x - _settings.LENGTH / 2).ToList())
            Destroy(copy, withSave: true);
        GenerateAt((int)MathF.Round(x + _settings.LENGTH / 2f));
        Save();
    }

    public void Save() => _saver.Save();

    public void ListenOnEndLoadGeneration(Action callback) { }

    public void UnListen(Action callback) { }

    public void EndGenerationInvoke() { }

    /// <summary>
    /// The saved records stay, so a later load can rebuild these places.
    /// </summary>
    public void DestroyAll() => _copies.ToList().ForEach(copy => Destroy(copy, withSave: false));

    private void Rebuild()
    {
        // Starting from 0 keeps the restored x from going negative.
        var farthest = 0;
        foreach (var value in _saver.Places.ToList())
        {
            // Copies may have been saved under a name ending in "(Clone)", which no template name
            // matches.
            if (_places.GetVillage(value.PlaceUid.Replace("(Clone)", "")) is not { } template)
            {
                Log.Error("Как так то, куда префаб дели гады");
                continue;
            }
            var copy = Copy(template, value.Position);
            // The copy has a new id in this run; Get and Remove find the record by it. The drops
            // use the permanent number instead, so their key outlives a load.
            value.SessionUnique = copy.Id;
            _drops.Generate(copy, DropPrefix + value.Unique);
            farthest = Math.Max(farthest, (int)MathF.Round(value.Position.X));
        }
        _places.SetLastX(farthest);
    }

    private void GenerateAt(int x)
    {
        if (_places.GetVillageForLength(x) is not { } template)
            return;
        var copy = Copy(template, _places.GetPosition());
        // Add reads the id, name and position of the copy, so the copy must already stand in its
        // place.
        _drops.Generate(copy, DropPrefix + _saver.Add(copy));
    }

    private SceneObject Copy(Template<PlaceComponent> template, Vector3 position)
    {
        _parent ??=
            SceneObject.FindWithTag("SceneLocation") ?? SceneManager.Active.Add(new SceneObject("SceneLocation"));
        var copy = template.Instantiate(_parent.Transform).SceneObject;
        copy.Transform.Position = position;
        _copies.Add(copy);
        _created.Fire(copy, 0);
        return copy;
    }

    private void Destroy(SceneObject copy, bool withSave)
    {
        if (_saver.Get(copy.Id) is null)
            Log.Error("Ошибка! Не найдена локация для удаления с нее дропа");
        if (withSave)
            _saver.Remove(copy.Id);
        _copies.Remove(copy);
        copy.Destroy();
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
