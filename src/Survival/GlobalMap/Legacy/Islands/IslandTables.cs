using Survival.Ai;
using Survival.Core;
using Survival.Inventory;

namespace Survival.GlobalMap;

/// <summary>The scene, path and picture of each kind of island.</summary>
public sealed class IslandPrefabs
{
    private const string DefaultPicture = "otmel";

    [Stored]
    private IslandResource[] _resource = [];

    private readonly Items _items = Tables.Get<Items>();

    public IslandResource? GetIsland(IslandTypes type) =>
        _resource.Where(row => row.Type == type).ToList() switch
        {
            [] => null,
            [var only] => only,
            _ => throw new InvalidOperationException($"[{nameof(IslandPrefabs)}] more than one row for {type}"),
        };

    public static string GetPath(IslandResource row) => row.IslandPath == "" ? row.View : row.IslandPath;

    public Item?[] GetItems(List<string>? trophies) =>
        [.. (trophies ?? []).Select(uid => _items.Get(string.IsNullOrEmpty(uid) ? Items.Nothing : uid))];

    public string GetPicture(IslandTypes type) =>
        GetIsland(type) is { Picture: not "" } row ? row.Picture : DefaultPicture;

    /// <summary>A kind of island: the name of its scene template and of its picture.</summary>
    public sealed class IslandResource
    {
        public IslandTypes Type;
        public string View = "";
        public string IslandPath = "";
        public string Picture = "";
    }
}

public enum IconScale
{
    Normal,
    Large,
}

/// <summary>The HUD marker of each kind of island.</summary>
public sealed class IslandMarkerData
{
    [Stored]
    private MarkerData[] _markerData = [];

    public MarkerData GetMarkerData(IslandTypes type) =>
        Array.Find(_markerData, row => row.Type == type) ?? new MarkerData();

    /// <summary>An island marker's look; the default is the one for kinds without a row.</summary>
    public sealed class MarkerData
    {
        public IslandTypes Type;
        public string Icon = "map_marter_modern_06";
        public string Marker = "map_marter_modern_04";
        public IconScale Scale;

        public float ScaleFloat => Scale == IconScale.Large ? 0.75f : 0.5f;
    }
}

/// <summary>What each island asks of a visitor, and what it may give.</summary>
public sealed class IslandRequired : DownloadableScriptableObject
{
    [Stored]
    private List<IslandRequiredModel> _requirements = [];

    public IslandRequiredModel? GetRequirements(Index index) =>
        _requirements.Find(row => row.Index.Archipelago == index.Archipelago && row.Index.Island == index.Island);

    /// <summary>0 for an island without a row.</summary>
    public int GetNeedLevel(Index index) => GetRequirements(index)?.NeedPlayerLevel ?? 0;

    public override void Clear() => _requirements.Clear();

    /// <summary>The rows carry the archipelago as the designers write it; comparisons use the other field.</summary>
    public void OnLoaded() => _requirements.ForEach(row => row.Index.Initialize());

    /// <summary>One island's row.</summary>
    public sealed class IslandRequiredModel
    {
        public Index Index;
        public List<Requirement> Requirements = [];
        public int NeedPlayerLevel;
        public string Prize = "";
        public int ProbalityPrize;
        public bool IsSoon;
    }

    /// <summary>An item to carry, or a building to have, before the swim.</summary>
    public sealed class Requirement
    {
        public string Uid = "";
        public int Count;
        public bool Constructions;
    }
}

/// <summary>How many creatures, trash and containers each kind of island has room for, and which trash.</summary>
public sealed class IslandsEnvironmentObjects
{
    [Stored]
    private MaxPlaces[] _maxPlaces = [];

    // Read by nothing.
    [Stored]
    private Enemy[] _enemy = [];

    [Stored]
    private Trashes[] _trashes = [];

    public int GetMaxEnemiesPlacesForIsland(IslandTypes type) => Row(type)?.MaxEnemy ?? 0;

    public int GetMaxTrashPlacesForIsland(IslandTypes type) => Row(type)?.MaxTrash ?? 0;

    public int GetMaxContainerPlacesForIsland(IslandTypes type) => Row(type)?.MaxContainer ?? 0;

    public List<Trashes> GetAvailableTrash() => [.. _trashes];

    private MaxPlaces? Row(IslandTypes type) => Array.Find(_maxPlaces, row => row.ForIsland == type);

    public sealed class MaxPlaces
    {
        public IslandTypes ForIsland;
        public int MaxEnemy,
            MaxTrash,
            MaxContainer;
    }

    public sealed class Enemy
    {
        public string Uid = "";
        public TypeManager Type;
        public string UniqueUid = "";
    }

    /// <summary>A trash template and its weight.</summary>
    public sealed class Trashes
    {
        public string Uid = "";
        public int Probability;
    }
}

/// <summary>Which creatures live on each island, drawn anew at each visit.</summary>
public sealed class EnemiesOnIslands : DownloadableScriptableObject
{
    [Stored]
    private List<EnemiesOnIsland> _eoi = [];

    public EnemiesOnIsland? Get(Index index)
    {
        var row = _eoi.Find(row => row.Index.Archipelago == index.Archipelago && row.Index.Island == index.Island);
        if (row is null)
            Log.Info("[EnemiesOnIslands] can't find island with index = " + index);
        return row;
    }

    public List<EnemyIndex> GetEnemies(Index index)
    {
        List<EnemyIndex> result = [];
        if (Get(index) is not { Enemies: [_, ..] } row)
            return result;
        var working = row.Enemies.Select(entry => entry.Clone()).ToList();
        var total = working.Sum(entry => entry.Chance);
        var kinds = Rng.Range(row.Min, row.Max + 1);
        if (total <= 0)
            return result;
        for (int pick = 0, picks = Math.Min(kinds, working.Count); pick < picks; pick++)
        {
            // Picked kinds leave the list but not the total, so a draw can miss; once the weight left is gone no
            // draw can hit, and the drawing ends there.
            if (working.Sum(entry => entry.Chance) <= 0)
                break;
            EnemyOnIsland? picked = null;
            while (picked is null)
            {
                var r = Rng.Range(0, total);
                var sum = 0;
                foreach (var entry in working)
                {
                    if (sum <= r && r < sum + entry.Chance)
                    {
                        picked = entry;
                        break;
                    }
                    sum += entry.Chance;
                }
            }
            var count = picked.GetCount();
            for (var i = 0; i < count; i++)
                result.Add(new EnemyIndex(picked.Uid, 1));
            working.Remove(picked);
        }
        return result;
    }

    public override void Clear() => _eoi.Clear();

    public void OnLoaded() => _eoi.ForEach(row => row.Initialize());

    /// <summary>One island's creatures: how many kinds, and each kind's count and weight.</summary>
    public sealed class EnemiesOnIsland
    {
        public string Header = "";
        public Index Index;
        public int Min,
            Max;
        public List<EnemyOnIsland> Enemies = [];

        public void Initialize()
        {
            Index.Initialize();
            Header = Index.ToString();
        }
    }

    /// <summary>A kind of creature. The rows name none: which creature it becomes is the factory's choice.</summary>
    public sealed class EnemyOnIsland
    {
        public string Header = "";
        public int Min,
            Max,
            Chance;

        public string Uid => "";

        public int GetCount() => Rng.Range(Min, Max + 1);

        public EnemyOnIsland Clone() =>
            new()
            {
                Header = Header,
                Min = Min,
                Max = Max,
                Chance = Chance,
            };
    }
}
