using Survival.Core;
using Survival.Inventory;

namespace Survival.Route;

/// <summary>An item that a blow may yield, and its weight in the draw.</summary>
public sealed class ResWithProbality
{
    public string Uid = "";
    public int Probality;
}

/// <summary>One kind of tree, rock or bush.</summary>
public sealed class GardenbedObject
{
    public string Uid = "";

    /// <summary>The name of its template among the strip resources' templates.</summary>
    public string Prefab = "";

    /// <summary>The model its template wears; the template's own name when empty.</summary>
    public string Model = "";

    public float Scale = 1;

    /// <summary>The use of the tools that take it, such as Axe: every item of that use is then one of its Tools.</summary>
    public ThingUse ToolUse;

    /// <summary>The uids of the tools that take it: those of <see cref="ToolUse"/>, then any named. None for bare hands.</summary>
    public List<string> Tools
    {
        get =>
            ToolUse == ThingUse.None ? field
            : _withUse?.Named == field ? _withUse.Value.All
            : (_withUse = (field, [.. ToolsOf(ToolUse).Union(field)])).Value.All;
        set;
    } = [];

    private (List<string> Named, List<string> All)? _withUse;

    private static IEnumerable<string> ToolsOf(ThingUse use) =>
        Tables.Get<Items>().List.Where(item => item.Use == use).Select(item => item.Uid.Uid);

    /// <summary>The blows it takes.</summary>
    public int Quantity;
    public List<ResWithProbality> Res = [];
    public string SoundPick = "";
    public string SoundDepletion = "";
}

/// <summary>The table of everything that can be chopped, mined or picked.</summary>
public sealed class GardenbedObjectsData : DownloadableScriptableObject
{
    [Stored]
    private List<GardenbedObject> _res = [];

    public List<GardenbedObject> Res => _res;

    public GardenbedObject? Get(string objUid) =>
        _res.Find(row => row.Uid == objUid) ?? Missing($"Не найден объект для грядки!! {objUid}. Возвращаем null!");

    public string GetPrefab(string objUid) =>
        (
            _res.Find(row => row.Uid == objUid)
            ?? Missing($"Не найден объект для грядки!! {objUid}. Возвращаем пустое значение!")
        )?.Prefab
        ?? "";

    public GardenbedObject? GetByPrefabName(string name) =>
        _res.Find(row => row.Prefab == name) ?? Missing($"Не найден такой префаб в грядке!! {name}.  Возвращаем null!");

    private static GardenbedObject? Missing(string error)
    {
        Log.Error(error);
        return null;
    }
}
