/*
 * Runs journeys over the sea map, from finding a route to reporting the arrival. A CreatePath
 * signal reaches PathController, which asks PathFinder for the points, stores them in
 * PathCalculator, draws them through the viewer, saves a PathData and fires PathCreated. Each Step
 * then fires UpdatePath with the traveller's point, or PathDone once the finish time has passed.
 * Owners are the key everywhere, so one owner has at most one running path. Routes themselves are
 * not saved, only end points and clock times, from which Initialize resumes them.
 */
using Survival.Core;

namespace Survival.GlobalMap;

/// <summary>Who travels a path: the player swimming, or the raft with the player aboard.</summary>
public enum PathOwner
{
    Player,
    PlayerRaft,
}

/// <summary>The look of a path's line.</summary>
public enum PathType
{
    Player,
    PlayerSpeedUp,
    Zavu,
    Raider,
}

/// <summary>One running path, as it is also saved.</summary>
public sealed class PathData
{
    public PathOwner Owner;
    public MapPoint Start,
        End;
    /// <summary>
    /// Clock ticks as the time provider gives them. Hurrying rewrites FinishTime but leaves
    /// StartTime, which GetProgress needs to work out the part covered at normal pace.
    /// </summary>
    public long StartTime,
        FinishTime;

    /// <summary>When it was hurried; none for a path at the normal pace.</summary>
    public long? SpeedUpTime;

    public override string ToString() => $"{Owner} from'{Start}' to'{End}' s'{StartTime} f'{FinishTime}'";
}

/// <summary>The saved running paths.</summary>
public sealed class PathDataForSave
{
    public PathData[]? Datas;

    /// <summary>
    /// Copies the list, so later additions or removals do not reach the record; the PathData
    /// objects themselves are shared.
    /// </summary>
    public void Set(List<PathData> list) => Datas = [.. list];

    /// <summary>
    /// Gives a fresh list, empty when nothing was ever set.
    /// </summary>
    public List<PathData> Get() => Datas is null ? [] : [.. Datas];
}

/// <summary>The figures of a swim offer: its seconds at the normal pace and hurried, and the hurry's price.</summary>
public sealed class PathInfo
{
    public int PathSecond,
        EnergyForSpeedUp,
        SpeedUpSecond;
}

/// <summary>
/// A question with its answer: the listener calls the passed action with the owner, the finish and
/// the route's length.
/// </summary>
public sealed class PathDistance : Signal<PathOwner, MapPoint, MapPoint, Action<PathOwner, MapPoint, float>>;

/// <summary>
/// A request, with true for a path hurried from the outset. It goes unanswered while the owner
/// still has a path; PathCreated is the confirmation.
/// </summary>
public sealed class CreatePath : Signal<PathOwner, MapPoint, MapPoint, bool>;

public sealed class PathCreated : Signal<PathOwner, MapPoint>;

/// <summary>
/// Carries the traveller's current point and the ticks left until the finish.
/// </summary>
public sealed class UpdatePath : Signal<PathOwner, Vector3, long>;

/// <summary>Declared with the others and fired by nobody; its name begins with a Cyrillic letter.</summary>
public sealed class СhangePath : Signal<PathOwner, Vector3>;

/// <summary>
/// PathController both fires this and listens to it, so firing it from elsewhere also ends the
/// owner's path.
/// </summary>
public sealed class PathDone : Signal<PathOwner, MapPoint>;

/// <summary>The six path signals together.</summary>
public sealed class PathwaySignals(
    PathDistance pathDistance,
    CreatePath createPath,
    PathCreated pathCreated,
    UpdatePath updatePath,
    СhangePath changePath,
    PathDone pathDone
)
{
    public PathDistance PathDistance => pathDistance;
    public CreatePath CreatePath => createPath;
    public PathCreated PathCreated => pathCreated;
    public UpdatePath UpdatePath => updatePath;
    public СhangePath СhangePath => changePath;
    public PathDone PathDone => pathDone;
}

/// <summary>Keeps each owner's route with its running lengths, and answers the point at a share of it.</summary>
public sealed class PathCalculator
{
    private readonly List<Route> _paths = [];

    /// <summary>
    /// Returns the length and keeps running totals, one per segment: points at 0, 3 and 7 on a line
    /// give 3 and 7. A route already held for the owner is logged and replaced. Fewer than two
    /// points give a length of 0.
    /// </summary>
    public float AddPath(PathOwner owner, List<Vector3> points)
    {
        if (_paths.Exists(path => path.Owner == owner))
        {
            Log.Error(
                $"Попытка добавить путь {owner}, когда у него ещё есть путь.\n Ай-яй, удалю имеющийся, пока. А потом перепишу это"
            );
            Delete(owner);
        }
        var route = new Route(owner, points);
        float total = 0;
        for (var i = 1; i < points.Count; i++)
            route.Lengths.Add(total += Vector3.Distance(points[i - 1], points[i]));
        _paths.Add(route);
        return points.Count < 2 ? 0 : total;
    }

    /// <summary>
    /// Finds the segment holding the wanted distance and measures back from its end. With points at
    /// 0, 3 and 7 and a progress of 0.5, the distance is 3.5, the second segment is 4 long, and 7 -
    /// 4 * (3.5 / 4) gives 3.5. Without a usable route, or at a progress of 1 or more, the answer
    /// is the zero vector, so callers must stop before the end.
    /// </summary>
    public Vector3 GetPoint(PathOwner owner, double progress)
    {
        if (_paths.Find(path => path.Owner == owner) is not { Points.Count: >= 2 } route)
            return Vector3.Zero;
        var d = route.Lengths[^1] * (float)progress;
        for (var k = 0; k < route.Lengths.Count; k++)
        {
            // Skipping on equality also passes over segments of no length, so for a progress of 0
            // or more the division below never has a zero divisor.
            if (d >= route.Lengths[k])
                continue;
            var segment = Vector3.Distance(route.Points[k], route.Points[k + 1]);
            return route.Points[k + 1] + (route.Points[k] - route.Points[k + 1]) * ((route.Lengths[k] - d) / segment);
        }
        return Vector3.Zero;
    }

    public void Delete(PathOwner owner)
    {
        if (_paths.RemoveAll(path => path.Owner == owner) == 0)
            Log.Error($"Can't delete path? cause can't find this for '{owner}'");
    }

    /// <summary>
    /// Measures points without storing a route, so a mere offer does not disturb a running path.
    /// </summary>
    public static float GetFullLength(List<Vector3> points)
    {
        float total = 0;
        for (var i = 1; i < points.Count; i++)
            total += Vector3.Distance(points[i - 1], points[i]);
        return total;
    }

    /// <summary>One owner's route.</summary>
    private sealed record Route(PathOwner Owner, List<Vector3> Points)
    {
        public List<float> Lengths { get; } = [];
    }
}

/// <summary>
/// Runs the paths of the sea map by the wall clock: starts them, hurries them for energy, reports where each
/// traveller is every frame, ends them, and saves them so that a journey goes on while the game is closed.
/// </summary>
public sealed class PathController : IInitializable, ITickable, IDisposable
{
    private readonly List<PathData> _paths = [];
    /// <summary>
    /// Ended paths wait here until the end of Step. Until then they remain in _paths, so a new path
    /// for the same owner is refused even from a PathDone handler.
    /// </summary>
    private readonly List<PathData> _forDelete = [];
    private readonly EnergyData _energy;
    private readonly EnergyDistributor _distributor;
    private readonly IDataService _data;
    private readonly BaseTimeProvider _time;
    private readonly PathCalculator _calculator;
    private readonly PathFinder _finder;
    private readonly PathsViewer _viewer;
    private readonly PathwaySignals _signals;
    private readonly UnloadLevel _unloadLevel;
    private bool _unlistened;

    public PathController(
        EnergyData energy,
        EnergyDistributor distributor,
        IDataService data,
        BaseTimeProvider time,
        PathCalculator calculator,
        PathFinder finder,
        PathsViewer viewer,
        PathwaySignals signals,
        UnloadLevel unloadLevel
    )
    {
        (_energy, _distributor, _data, _time, _calculator, _finder, _viewer, _signals, _unloadLevel) = (
            energy,
            distributor,
            data,
            time,
            calculator,
            finder,
            viewer,
            signals,
            unloadLevel
        );
        signals.PathDistance.Listen(OnPathDistance);
        signals.CreatePath.Listen(OnCreatePath);
        signals.PathDone.Listen(DeletePath);
        unloadLevel.Listen(Unlisten);
    }

    public static string SaveKey => SettingsPrefs.GetKey(nameof(PathController));

    public bool IsPaused => false;

    public IReadOnlyList<PathData> Paths => _paths;

    /// <summary>
    /// May fire PathDone and PathCreated at once, so receivers have to be subscribed by then;
    /// PlayerPositionManager does so in its constructor.
    /// </summary>
    public void Initialize() => LoadPaths();

    // Its scene's context ticks it; the stepping of the game's own context does not reach the scenes added to it.
    public void Tick() => Step();

    /// <summary>
    /// Updates first and removes afterwards, so paths that end in this step are dropped from the
    /// list and from the save in the same step.
    /// </summary>
    public void Step()
    {
        UpdatePaths();
        ClearForDelete();
    }

    public void Dispose() => Unlisten();

    /// <summary>
    /// Hurries a running path if the energy can be paid; otherwise nothing changes. With the
    /// default figures, 10 seconds left cost 5 energy and shrink to 5 seconds, as the speed doubles
    /// from 1 to 2.
    /// </summary>
    public void Change(PathOwner owner)
    {
        if (_paths.Find(path => path.Owner == owner) is not { } path)
            return;
        var now = _time.GetTicks();
        if (!_distributor.SpendEnergy(_energy.GetNeedEnergy(path.FinishTime - now)))
            return;
        path.SpeedUpTime = now;
        path.FinishTime = now + (long)(_energy.Speed / _energy.SpeedUp * (path.FinishTime - now));
        _viewer.Change(owner);
        Save();
    }

    /// <summary>
    /// Gives 0 for an owner without a path. The value can be negative between the finish time and
    /// the Step that ends the path.
    /// </summary>
    public long GetTimeToFinish(PathOwner owner) =>
        _paths.Find(path => path.Owner == owner) is { } path ? path.FinishTime - _time.GetTicks() : 0;

    /// <summary>
    /// An owner without a path gets a PlayerAnchor with id -10, so callers must not take the result
    /// for a real destination unchecked.
    /// </summary>
    public MapPoint GetFinishPoint(PathOwner owner) =>
        _paths.Find(path => path.Owner == owner)?.End ?? new MapPoint(MapPointType.PlayerAnchor, -10);

    /// <summary>
    /// Gives the share of the distance, not of the time. At normal pace the two are equal. After a
    /// hurry each stretch of time is weighted by its speed: start 0, hurried at 10, finish 15,
    /// speeds 1 and 2 give 10 + 10 units, so at time 12 the share is (2 * 2 + 10) / 20 = 0.7. A
    /// path hurried from the start has a first part of 0.
    /// </summary>
    public double GetProgress(PathData path, long now)
    {
        if (path.SpeedUpTime is not { } hurried)
            return (double)(now - path.StartTime) / (path.FinishTime - path.StartTime);
        var a = _energy.Speed * (float)(hurried - path.StartTime);
        var b = _energy.SpeedUp * (float)(path.FinishTime - hurried);
        return ((double)(now - hurried) * _energy.SpeedUp + a) / (a + b);
    }

    private void OnPathDistance(
        PathOwner owner,
        MapPoint start,
        MapPoint end,
        Action<PathOwner, MapPoint, float> callback
    ) => callback(owner, end, PathCalculator.GetFullLength(_finder.FindPath(start, end)));

    /// <summary>
    /// Ignores the request while the owner has a path. A missing route has length 0, so its finish
    /// time is now and the next Step reports the arrival without any update.
    /// </summary>
    private void OnCreatePath(PathOwner owner, MapPoint start, MapPoint end, bool isSpeedUp)
    {
        if (_paths.Exists(path => path.Owner == owner))
            return;
        var points = _finder.FindPath(start, end);
        var length = _calculator.AddPath(owner, points);
        var duration = _energy.GetTicksForPath(owner, length, isSpeedUp);
        var now = _time.GetTicks();
        // The viewer is handed Change, so it can ask for a hurry without knowing this class.
        _viewer.Create(owner, points, end, LineOf(owner, isSpeedUp), Change);
        _paths.Add(
            new()
            {
                Owner = owner,
                Start = start,
                End = end,
                StartTime = now,
                FinishTime = now + duration,
                SpeedUpTime = isSpeedUp ? now : null,
            }
        );
        // Saved before PathCreated is fired, so the journey is on record before any listener
        // reacts.
        Save();
        _signals.PathCreated.Fire(owner, end);
    }

    /// <summary>
    /// Drops the route and the line at once but only queues the path itself. The early return also
    /// covers ended paths that LoadPaths reports, which were never added and have no route to
    /// delete.
    /// </summary>
    private void DeletePath(PathOwner owner, MapPoint finish)
    {
        if (_paths.Find(path => path.Owner == owner) is not { } path)
            return;
        _calculator.Delete(owner);
        _viewer.Delete(owner);
        _forDelete.Add(path);
    }

    private void UpdatePaths()
    {
        var now = _time.GetTicks();
        // Walks a copy, because listeners may start paths and so change the list during the loop.
        foreach (var path in _paths.ToList())
            if (now < path.FinishTime)
                _signals.UpdatePath.Fire(
                    path.Owner,
                    _calculator.GetPoint(path.Owner, GetProgress(path, now)),
                    path.FinishTime - now
                );
            else
                _signals.PathDone.Fire(path.Owner, path.End);
    }

    private void ClearForDelete()
    {
        if (_forDelete.Count == 0)
            return;
        for (var i = _forDelete.Count - 1; i >= 0; i--)
            _paths.Remove(_forDelete[i]);
        _forDelete.Clear();
        Save();
    }

    // A path that ended while the game was closed is reported once and dropped from the record at once, so that a
    // later start does not report it again.
    private void LoadPaths()
    {
        _paths.Clear();
        // No record, a null one and an empty one all give an empty list.
        var saved = _data.Has(SaveKey) ? _data.GetObject<PathDataForSave>(SaveKey)?.Get() ?? [] : [];
        var now = _time.GetTicks();
        var dropped = false;
        foreach (var path in saved)
        {
            if (path.FinishTime <= now)
            {
                _signals.PathDone.Fire(path.Owner, path.End);
                dropped = true;
                continue;
            }
            // The lookups and the calculator work by owner, so the first running path of an owner
            // wins and further ones are dropped.
            if (_paths.Exists(running => running.Owner == path.Owner))
            {
                dropped = true;
                continue;
            }
            // The route is searched anew while the saved times stand. Progress is a share of the
            // length, so the traveller resumes at the right part of the journey: 15 of 20 seconds
            // gone means three quarters along.
            var points = _finder.FindPath(path.Start, path.End);
            _calculator.AddPath(path.Owner, points);
            _viewer.Create(path.Owner, points, path.End, LineOf(path.Owner, path.SpeedUpTime is not null), Change);
            _paths.Add(path);
            Save();
            _signals.PathCreated.Fire(path.Owner, path.End);
        }
        // Needed when nothing is saved in the loop after a drop: if every stored path has ended,
        // the old record would otherwise stay and be reported again.
        if (dropped)
            Save();
    }

    /// <summary>
    /// A hurry decides the look before the owner does, so a hurried raft trip gets the hurried line
    /// too.
    /// </summary>
    private static PathType LineOf(PathOwner owner, bool isSpeedUp) =>
        isSpeedUp ? PathType.PlayerSpeedUp
        : owner == PathOwner.PlayerRaft ? PathType.Zavu
        : PathType.Player;

    private void Save()
    {
        var record = new PathDataForSave();
        record.Set(_paths);
        _data.SetObject(SaveKey, record);
        _data.Save();
    }

    private void Unlisten()
    {
        if (_unlistened)
            return;
        _unlistened = true;
        _signals.PathDistance.Unlisten(OnPathDistance);
        _signals.CreatePath.Unlisten(OnCreatePath);
        _signals.PathDone.Unlisten(DeletePath);
        _unloadLevel.Unlisten(Unlisten);
    }
}

/// <summary>Measures a swim from where the player is, for the travel window.</summary>
public sealed class PathInformer(PathDistance pathDistance, PlayerPositionManager position, EnergyData energy)
{
    /// <summary>
    /// Holds only the latest request's callback; a new GetInfo replaces it.
    /// </summary>
    private Action<PathInfo>? _onInfoReady;

    /// <summary>
    /// Fires PathDistance with GetDistance as the reply. The start is the player's recorded point,
    /// which during a journey is already its destination.
    /// </summary>
    public void GetInfo(PathOwner owner, MapPoint finish, Action<PathInfo> onInfoReady)
    {
        _onInfoReady = onInfoReady;
        pathDistance.Fire(owner, position.PlayerPosition.Orvane.Point, finish, GetDistance);
    }

    public void GetDistance(PathOwner owner, MapPoint finish, float length)
    {
        // With the default speeds, a swim of length 30 takes 30 seconds, or 15 hurried, and costs
        // 15 energy. The price follows from the normal time, and the seconds shown are cut to
        // whole ones.
        var (t, t2) = (energy.GetTicksForPath(owner, length, false), energy.GetTicksForPath(owner, length, true));
        _onInfoReady?.Invoke(
            new()
            {
                PathSecond = (int)(t / TimeSpan.TicksPerSecond),
                SpeedUpSecond = (int)(t2 / TimeSpan.TicksPerSecond),
                EnergyForSpeedUp = energy.GetNeedEnergy(t),
            }
        );
    }
}

/// <summary>Finds a route between two map points on the map's own navigation graph.</summary>
public sealed class PathFinder(MapIslandGenerator generator) : Component
{
    /// <summary>
    /// Either point lacking a transform gives an empty list, which callers measure as length 0.
    /// </summary>
    public List<Vector3> FindPath(MapPoint start, MapPoint end) =>
        generator.GetTransform(start, PlacementType.Center) is { } from
        && generator.GetTransform(end, PlacementType.Center) is { } to
            ? Find(from.Position, to.Position)
            : [];

    /// <summary>
    /// Switches the map object on for the search if it was off and then restores its state, so
    /// asking for a route does not leave a closed map showing. A missing graph counts as no route.
    /// </summary>
    public List<Vector3> Find(Vector3 from, Vector3 to)
    {
        var wasInactive = !generator.SceneObject.ActiveSelf;
        if (wasInactive)
            generator.SceneObject.SetActive(true);
        var found = generator.Graph?.FindPath(from, to);
        if (wasInactive)
            generator.SceneObject.SetActive(false);
        // A search that finds nothing gives no route; a found one ends on the points themselves.
        if (found is not { Points.Count: >= 2 })
            return [];
        // A copy, so that setting exact ends does not alter the points of the search result
        // itself.
        List<Vector3> points = [.. found.Points];
        (points[0], points[^1]) = (from, to);
        return points;
    }
}

/// <summary>The look of each kind of path line.</summary>
public sealed class PathViewSettings
{
    public List<PathViewSettingsData> Data = [];

    /// <summary>
    /// Expects one row per type. Several rows are logged and the first is used; none is logged and
    /// gives null, which the caller has to handle.
    /// </summary>
    public PathViewSettingsData? GetViewSetting(PathType type)
    {
        var rows = Data.FindAll(row => row.Type == type);
        if (rows.Count == 0)
            Log.Error($"[{nameof(PathViewSettings)}] can't find settings for '{type}'");
        else if (rows.Count > 1)
            Log.Error($"[{nameof(PathViewSettings)}] more than one setting for '{type}' was find");
        return rows.FirstOrDefault();
    }

    /// <summary>A line's colours along it, from start to end, and how fast its dashes crawl.</summary>
    public sealed class PathViewSettingsData
    {
        public PathType Type;
        public string Material = "";
        public float AnimationSpeed = 0.1f;
        public List<string> Gradient = [];

        /// <summary>
        /// Parsed anew each time it is enumerated, so changes to Gradient show up; keep the result
        /// when it is read often.
        /// </summary>
        public IEnumerable<Color> Colors => Gradient.Select(Color.Hex);
    }
}
