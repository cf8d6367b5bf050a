/*
 * Joins a placed part's saved record in NewBuildData, its object in the constructions view and its
 * row in NewConstructions. The instance id links record and object, and is written to the record
 * when the object is created. SetConstructionSource has to come before Build and Load, since no
 * object can be made without a source. Changes are made to both the object and the record, while
 * readers get a cached list that is rebuilt after the data changes.
 */
using static Survival.Building.NewConstructionTypes;

namespace Survival.Building;

/// <summary>Keeps the placed parts and their objects in step.</summary>
public interface INewBuild
{
    void SetConstructionSource(IConstructionSource source);
    void Show(bool isShow);
    void Build(NewBuildValue value);
    bool IsCanDestroy(int instanceId);
    bool IsCanReplace(int instanceId);

    /// <summary>Asks no permission and gives nothing back.</summary>
    void Destroy(int instanceId);
    void Rotate(int instanceId);
    bool Hit(int instanceId);
    int GetHits(int instanceId);

    /// <summary>The list is shared between callers and must not be changed.</summary>
    List<NewBuildFullValue> GetAllBuildings(bool withoutCache = false);

    /// <summary>False when the mode has no saved raft.</summary>
    bool Load(string key);
    void Erase(string key);
}

public sealed class NewBuild(
    NewBuildData data,
    NewBuildInstaller.BuildNow buildNow,
    NewBuildSettings settings,
    NewConstructions constructions,
    NewBuildView view,
    FreeObjectsChecker connectivity
) : INewBuild
{
    /// <summary>
    /// A kind with no entry, such as FloorHalf, passes MayGo without a further check.
    /// </summary>
    private readonly Dictionary<NewConstructionTypes, ICheckForDestroy> _checkers = new()
    {
        [Floor] = new CheckFloorForDestroy(data, connectivity),
        [Wall] = new CheckWallForDestroy(data, settings),
        [Pillar] = new CheckWallForDestroy(data, settings),
        [Ordinary] = new CheckOrdinaryForDestroy(settings),
        [Ladder] = new CheckLadderForDestroy(data, settings, connectivity),
        [SupportFloor] = new CheckSupportFloorForDestroy(data, settings, connectivity),
    };

    private IConstructionSource? _source;
    private List<NewBuildFullValue> _cache = [];

    private NewBuildConstructionsView View => view.BuildView;

    public void SetConstructionSource(IConstructionSource source) => _source = source;

    public void Show(bool isShow) => View.SceneObject.SetActive(isShow);

    public void Build(NewBuildValue value)
    {
        // The object comes first because it gives the record its InstanceId. BuildNow therefore
        // fires before the part is in the data, and a listener that looks it up by id during Build
        // does not find it.
        CreateConstructionView(value);
        data.AddAndSave(value);
    }

    public bool IsCanDestroy(int instanceId) => MayGo(instanceId, constructions.ForbiddenForDestroy);

    public bool IsCanReplace(int instanceId) => MayGo(instanceId, constructions.ForbiddenForReplace);

    public void Destroy(int instanceId)
    {
        View.DestroyBuilding(instanceId);
        data.RemoveAndSave(instanceId);
    }

    public void Rotate(int instanceId)
    {
        // Also stops when the kind has no angles: the list pattern needs at least one element, and
        // the modulo below would otherwise divide by zero.
        if (
            data.Get(instanceId) is not { } part
            || constructions.Get(part.Uid) is not { } row
            || settings.GetAngles(row.Type) is not [_, ..] steps
        )
            return;
        var index = steps.FindIndex(step => RaftGrid.IsAngle(part.Angle.Y, step));
        if (index < 0)
        {
            Log.Error("Чегой то нет углов поворота для " + part.Uid);
            return;
        }
        // Wraps round after the last step. With steps 0, 90, 180 and 270, a part at 270 has index
        // 3, and (3 + 1) % 4 takes it back to 0.
        part.Angle.Y = steps[(index + 1) % steps.Count];
        View.Rotate(instanceId, part.Angle.Y);
        data.Save();
    }

    public bool Hit(int instanceId)
    {
        // A part that may not be destroyed collects no hits, so damage cannot build up on it.
        if (!IsCanDestroy(instanceId) || data.Get(instanceId) is not { } part)
            return false;
        part.Hits++;
        data.Save();
        return true;
    }

    public int GetHits(int instanceId) => data.Get(instanceId)?.Hits ?? 0;

    public List<NewBuildFullValue> GetAllBuildings(bool withoutCache = false)
    {
        // The order of the tests matters: IsChanged clears its flag when read. A forced rebuild
        // skips that call, so the flag stays up and the next ordinary call rebuilds once more. An
        // entry with a missing or destroyed object also makes the cache stale.
        if (
            !withoutCache
            && !data.IsChanged()
            && _cache.Count > 0
            && _cache.TrueForAll(entry => entry.Object is { IsDestroyed: false })
        )
            return _cache;
        // A new list, not a cleared one, so a caller still walking the previous list is not
        // disturbed.
        _cache = [];
        foreach (var part in data.GetAll())
            if (constructions.Get(part.Uid) is { } row)
                _cache.Add(new(part, View.GetBuilding(part.InstanceId), row.Type));
        return _cache;
    }

    public bool Load(string key)
    {
        // Init also sets the mode that later saves are written under, so it must run before
        // creating objects, which may save new Unique values.
        data.Init(key);
        var parts = data.GetAll();
        parts.ForEach(CreateConstructionView);
        return parts.Count > 0;
    }

    public void Erase(string key) => data.Erase(key);

    /// <summary>
    /// A part goes only if it has a record and a row, its uid is not in the forbidden list, and the
    /// checker for its kind, if there is one, agrees.
    /// </summary>
    private bool MayGo(int instanceId, List<string> forbidden) =>
        data.Get(instanceId) is { } part
        && !forbidden.Contains(part.Uid)
        && constructions.Get(part.Uid) is { } row
        && (
            !_checkers.TryGetValue(row.Type, out var checker) || checker.IsCan(part, row, View.GetBuilding(instanceId))
        );

    private void CreateConstructionView(NewBuildValue value)
    {
        if (_source?.GetConstructionPrefab(value.Uid) is not { } template)
        {
            Log.Error($"NewBuild.CreateConstructionView() Failed GetConstructionPrefab({value.Uid})");
            return;
        }
        var created = View.Create(template, value.Position, value.Angle);
        created.Get<IConstructionChangerAfterBuild>()?.Change();
        // Nothing to inject here: our container gives each component its services as it enters the scene.
        value.InstanceId = created.Id;
        if (string.IsNullOrEmpty(value.Unique))
        {
            value.Unique = Guid.NewGuid().ToString();
            data.Save();
        }
        // Fired last, because listeners rely on the id and on Unique being filled in.
        buildNow.Fire(value, created);
    }
}
