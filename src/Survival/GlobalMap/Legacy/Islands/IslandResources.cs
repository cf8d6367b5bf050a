using Survival.Core;
using Survival.Locations;

namespace Survival.GlobalMap;

/// <summary>A kind of big island resource; its name is also its template's in the resource folder.</summary>
public enum ResType
{
    Copper,
    Bauxite,
    Iron,
    Sulfur,
    Plumbum,
    Oil,
    Tree,
    Mushroom,
    Wheat,
    Reed,
    Water,
    Fern1,
    Fern2,
    Fern3,
    Fern4,
    Flower1,
    Flower2,
    Flower3,
    Flower4,
}

/// <summary>Per island: its big resources, how they drop, and how long it takes to grow back.</summary>
public sealed class ResOnIslandData : DownloadableScriptableObject
{
    public static readonly string[] ShownWhenUnknown = ["Fern", "Reed", "Copper", "Sulfur"];

    public List<ResOnIslandModel> Res = [];

    public List<Res> GetResForIsland(string islandIndex)
    {
        if (Find(islandIndex) is { } row)
            return row.Resources;
        Log.Error("Не найдены ресурсы для острова " + islandIndex);
        return [];
    }

    public int GetTimeToRegenerate(string islandIndex)
    {
        if (Find(islandIndex) is { } row)
            return row.TimeLive;
        Log.Error("Не найдены остров " + islandIndex);
        return 0;
    }

    public List<string> GetShowInWindowResForIsland(string islandIndex)
    {
        if (Find(islandIndex) is { ShowItems: [_, ..] } row)
            return row.ShowItems;
        Log.Error("Не найдены ресурсы для острова " + islandIndex);
        return [.. ShownWhenUnknown];
    }

    public override void Clear() => Res.Clear();

    private ResOnIslandModel? Find(string islandIndex) => Res.Find(row => row.IslandIndex == islandIndex);

    /// <summary>One island's row; <see cref="TimeLive"/> is in minutes.</summary>
    public sealed class ResOnIslandModel
    {
        public string IslandIndex = "";
        public int TimeLive;
        public List<Res> Resources = [];
        public List<string> ShowItems = [];

        public ResOnIslandModel() { }

        public ResOnIslandModel(string islandIndex) => IslandIndex = islandIndex;
    }

    /// <summary>Nothing uses it; it stays with the model it came with.</summary>
    public sealed class AbstractComponentMarker;
}

/// <summary>One big resource: taps to a take, takes until spent, the tool it needs and what it drops.</summary>
public sealed class Res
{
    public ResType Type;
    public int HitsForTake = 1;
    public int SummaryResForTake = 1;
    public string Tools = "";
    public List<DropsInRes> Drops = [];

    /// <summary>One drop by weight. With a draw of 0 the first drop comes even at weight 0.</summary>
    public DropContainersData.ItemWithQuantity GetRandomRes()
    {
        var sum = Drops.Sum(drop => drop.Probality);
        var r = Rng.Range(0, sum + 1);
        var total = 0;
        var picked = Drops.FirstOrDefault(drop => (total += drop.Probality) >= r) ?? Drops[0];
        return new(picked.Item, Rng.Range(picked.Min, picked.Max + 1));
    }

    /// <summary>An item that the resource drops, in a quantity range, with a weight.</summary>
    public sealed class DropsInRes
    {
        public string Item = "";
        public int Min = 1,
            Max = 1;
        public int Probality = 1;
    }
}

/// <summary>Which place each of an island's resources stands on and how often it was taken.</summary>
public sealed class SavedResources
{
    public const int Capacity = 50;

    public int[] Used = new int[Capacity];
    public int[] Places = [.. Enumerable.Repeat(-1, Capacity)];
}
