using Survival.Core;

namespace Survival.Building;

public enum NewConstructionTypes
{
    Floor,
    Wall,
    Pillar,
    Ordinary,
    InWater,
    WallDecor,
    FloorHalf,
    Ladder,
    SupportFloor,
}

/// <summary>One buildable part: its kind and the box it takes at angle 0. The uid is that of the item that builds it.</summary>
public sealed class NewConstructionsValue
{
    public string Uid = "";
    public NewConstructionTypes Type;
    public Vector3 Size;
}

/// <summary>The catalogue of everything that can be built on the raft.</summary>
public sealed class NewConstructions : DownloadableScriptableObject
{
    public List<string> ForbiddenForDestroy = [];
    public List<string> ForbiddenForReplace = [];

    /// <summary>Also read by the game's assets: our parts' templates are made in code, one for each row.</summary>
    [Stored]
    internal List<NewConstructionsValue> _list = [];

    public NewConstructionsValue? Get(string uid)
    {
        foreach (var row in _list)
            if (row.Uid == uid)
                return row;
        Log.Error("Добавьте новую конструкцию в NewConstructions " + uid);
        return null;
    }

    public NewConstructionsValue? Clone(string uid) =>
        Get(uid) is { } row
            ? new()
            {
                Uid = row.Uid,
                Type = row.Type,
                Size = row.Size,
            }
            : null;

    public override void Clear() => _list.Clear();
}
