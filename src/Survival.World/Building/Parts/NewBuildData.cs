namespace Survival.Building;

/// <summary>The list of placed parts: answers what stands where, and saves itself after every change.</summary>
public sealed class NewBuildData(NewBuildSaver saver, NewConstructions constructions)
{
    /// <summary>Parts closer than this stand at the same place.</summary>
    public const float TOLERANCE = 0.25f;

    /// <summary>The four neighbours of a grid cell: left, right, forward and back.</summary>
    public static readonly IReadOnlyList<Vector3> Near = [Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back];

    private const float Slack = 0.01f;

    private List<NewBuildValue> _list = [];
    private bool _isChanged;

    /// <summary>
    /// The part being carried in replace mode: it is in nobody's way, but stays saved at its old place, so that a game
    /// closed during the move still has it.
    /// </summary>
    public NewBuildValue? Lifted;

    public bool IsEmpty => _list.Count == 0;

    public void Init(string mode) => (_list, _isChanged) = (saver.LoadData(mode).Data1, true);

    public void AddAndSave(NewBuildValue value)
    {
        _list.Add(value);
        Save();
    }

    public void Save()
    {
        saver.Save(_list);
        _isChanged = true;
    }

    public void RemoveAndSave(int instanceId)
    {
        if (Get(instanceId) is { } part && _list.Remove(part))
            Save();
    }

    public void Erase(string mode)
    {
        saver.Erase(mode);
        _isChanged = true;
    }

    /// <summary>True once after each change.</summary>
    public bool IsChanged()
    {
        var changed = _isChanged;
        _isChanged = false;
        return changed;
    }

    public List<NewBuildValue> GetAll() => [.. _list];

    public NewBuildValue? Get(int instanceId)
    {
        var part = _list.Find(value => value.InstanceId == instanceId);
        if (part is null)
            Log.Error("Затребована несуществующая постройка. Это очень плохо");
        return part;
    }

    public bool IsBuilding(SceneObject target) => _list.Exists(value => value.InstanceId == target.Id);

    public NewBuildValue? Get(Vector3 position, NewConstructionTypes type) => GetAll(position, type).FirstOrDefault();

    public List<NewBuildValue> GetAll(Vector3 position, NewConstructionTypes type) =>
        GetAllType(type).FindAll(part => Vector3.Distance(part.Position, position) < TOLERANCE);

    public int Count(Vector3 position, NewConstructionTypes type) => GetAll(position, type).Count;

    public bool Check(Vector3 position, params NewConstructionTypes[] types) =>
        GetAllType(types).Exists(part => Vector3.Distance(part.Position, position) <= TOLERANCE);

    public List<NewBuildValue> GetAllType(params NewConstructionTypes[] types) =>
        [.. Standing().SelectMany(entry => types.Where(type => type == entry.Row.Type).Select(_ => entry.Part))];

    public Vector3 GetSize(string uid) => constructions.Get(uid)?.Size ?? Vector3.Zero;

    /// <summary>Whether a box standing at a position overlaps a part of one of the kinds.</summary>
    public bool IsDataCollide(Vector3 size, Vector3 position, params NewConstructionTypes[] types) =>
        types.Any(type => Overlapping(size, position, type, 1).Any());

    public bool IsDataCollide(Vector3 size, Vector3 position, List<NewConstructionTypes> types) =>
        IsDataCollide(size, position, types.ToArray());

    public bool IsDataCollide(Vector3 size, Vector3 position, NewConstructionTypes type, bool halfSize) =>
        Overlapping(size, position, type, halfSize ? 0.5f : 1).Any();

    /// <summary>Every part of the kind that the box overlaps, each once, in list order.</summary>
    public bool IsDataCollide(Vector3 size, Vector3 position, NewConstructionTypes type, out List<NewBuildValue> parts)
    {
        parts = [.. Overlapping(size, position, type, 1).DistinctBy(part => part.InstanceId)];
        return parts.Count > 0;
    }

    /// <summary>The parts that the box overlaps, kind by kind; none at all when it overlaps nothing.</summary>
    public bool IsDataCollide(
        Vector3 size,
        Vector3 position,
        out List<NewBuildValue>? parts,
        params NewConstructionTypes[] types
    )
    {
        List<NewBuildValue> found = [];
        foreach (var type in types)
            if (IsDataCollide(size, position, type, out var ofType))
                found.AddRange(ofType);
        parts = found.Count > 0 ? found : null;
        return parts is not null;
    }

    /// <summary>Whether a point lies inside a box of a part's size centred on the part's position.</summary>
    public bool IsDataRayCast(Vector3 point, params NewConstructionTypes[] types) =>
        Standing()
            .Any(entry =>
                types.Contains(entry.Row.Type)
                && Vector3.LessThanAll(
                    Vector3.Abs(point - entry.Part.Position),
                    RaftGrid.Turned(entry.Row.Size, entry.Part.Angle.Y) / 2
                )
            );

    private IEnumerable<(NewBuildValue Part, NewConstructionsValue Row)> Standing()
    {
        foreach (var part in _list)
            if (part != Lifted && constructions.Get(part.Uid) is { } row)
                yield return (part, row);
    }

    private IEnumerable<NewBuildValue> Overlapping(
        Vector3 size,
        Vector3 position,
        NewConstructionTypes type,
        float scale
    )
    {
        foreach (var (part, row) in Standing())
        {
            if (row.Type != type)
                continue;
            var partSize = RaftGrid.Turned(row.Size, part.Angle.Y) * scale;
            var bottom = part.Position.Y - (type == NewConstructionTypes.Ladder ? partSize.Y : 0);
            if (position.Y + size.Y + Slack < bottom || position.Y > bottom + partSize.Y + Slack)
                continue;
            var shared =
                Vector3.Min(position + size / 2, part.Position + partSize / 2)
                - Vector3.Max(position - size / 2, part.Position - partSize / 2);
            if (shared.X > Slack && shared.Z > Slack)
                yield return part;
        }
    }
}
