using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Player;

/// <summary>Owns the player's saved record for the whole run.</summary>
public sealed class PlayerManager
{
    public const string NoUpdate = "No";

    private readonly IDataService _dataService;
    private readonly ContainersFactory _containers;
    private readonly Items _items;
    private readonly BaseTimeProvider _time;

    public PlayerManager(IDataService dataService, ContainersFactory containers, Items items, BaseTimeProvider time)
    {
        (_dataService, _containers, _items, _time) = (dataService, containers, items, time);
        SaveKey.Value = SettingsPrefs.GetKey("Player");
        Initialize();
    }

    private static readonly RunLocal<string?> SaveKey = new();

    /// <summary>
    /// The record's key, taken from the key table when the manager is made. The store asks for it before it opens,
    /// ahead of any manager, to know which copy holds a readable saved game, so it is also taken on first use.
    /// </summary>
    public static string SAVE_KEY => SaveKey.Value ??= SettingsPrefs.GetKey("Player");

    /// <summary>The app's version when it has been updated since the last start, else <see cref="NoUpdate"/>.</summary>
    public string IsGameUpdate { get; set; } = NoUpdate;
    public string OldVersion { get; set; } = "";

    /// <summary>Null until the first game has begun.</summary>
    public PlayerJson? Record { get; private set; }

    public bool IsNewPlayer => Record is null or { IsDie: true, RespawnType: RespawnType.NewGame };

    public void Initialize()
    {
        Load();
        if (Record is null)
            return;
        _containers.Load(Record);
        SetStartRecipes();
        // What the load kept aside is in the store now, so the record must stop holding it: left as it was until the
        // next save, every start that went no further than the menu would set it aside once more.
        if (_containers.SetAside.Count > 0)
            Save();
    }

    /// <summary>The record, or before the first game a blank one that is never kept.</summary>
    public PlayerJson GetPlayerJson() => Record ?? new();

    public PlayerJson Create()
    {
        Record = new();
        SetStartRecipes();
        return Record;
    }

    public void Load() => Record = LoadData();

    /// <summary>
    /// The stored record, read member by member: one that cannot be read keeps its default, and numbers are held
    /// to their ranges; the player is told, and the stored text is kept for support.
    /// </summary>
    public PlayerJson? LoadData()
    {
        var text = _dataService.GetString(SAVE_KEY);
        if (text == "")
            return null;
        List<string> faults = [];
        PlayerJson record;
        try
        {
            record = Json.ReadLeniently<PlayerJson>(text, faults);
        }
        catch (System.Text.Json.JsonException)
        {
            // Not a record at all: the store sets it aside and tells the player.
            return _dataService.GetObject<PlayerJson>(SAVE_KEY);
        }
        HoldToRanges(record, faults);
        if (faults.Count > 0)
        {
            Log.Warning(
                $"[{nameof(PlayerManager)}] parts of the saved player start afresh: {string.Join("; ", faults)}"
            );
            _dataService.SetString(SAVE_KEY + MockDataService.UnreadableSuffix, text);
            Preferences.ReportUnreadable();
        }
        return record;
    }

    private static void HoldToRanges(PlayerJson record, List<string> faults)
    {
        if (record.Level < 0)
            (record.Level, _) = (0, Fault(faults, "Level is below 0"));
        if (record.Dublon < 0)
            (record.Dublon, _) = (0, Fault(faults, "Dublon is below 0"));
        foreach (
            var (name, status) in (ReadOnlySpan<(string, PlayerJson.Status?)>)
                [("Health", record.Health), ("Hunger", record.Hunger), ("Thirst", record.Thirst)]
        )
            if (status is { Value: < 0 })
                (status.Value, _) = (0, Fault(faults, $"{name} is below 0"));
        if (record is { RecipeUids: { } uids } && record.RecipeTimers?.Count != uids.Count)
            record.RecipeTimers =
            [
                .. Enumerable
                    .Range(0, uids.Count)
                    .Select(i => i < (record.RecipeTimers?.Count ?? 0) ? record.RecipeTimers![i] : 0),
            ];
        if (!Enum.IsDefined(record.RespawnType))
            (record.RespawnType, _) = (RespawnType.None, Fault(faults, "RespawnType is unknown"));
    }

    private static bool Fault(List<string> faults, string fault)
    {
        faults.Add(fault);
        return true;
    }

    /// <summary>Writes the storages into the record, then stores it.</summary>
    public void Save()
    {
        if (Record is not null)
            _containers.Save(Record);
        SaveData();
    }

    public void SaveData(PlayerJson? record = null)
    {
        Record = record ?? Record;
        if (Record is not null && !SaveGameManager.SandboxEnabled)
            _dataService.SetObject(SAVE_KEY, Record);
    }

    public void Delete()
    {
        Record = null;
        _dataService.Delete(SAVE_KEY);
    }

    public void RemoveAllContainers()
    {
        var record = GetPlayerJson();
        (record.Containers, record.Entries) = ([], null);
        _containers.RemoveAllContainers();
    }

    /// <summary>Grants every recipe of the player's level that needs no study.</summary>
    public void SetStartRecipes()
    {
        ClearRecipes();
        var level = GetPlayerJson().Level + 1;
        AddRecipes(
            _items.Recipes.Where(recipe => recipe.Time == 0 && recipe.Level <= level).Select(recipe => recipe.Uid)
        );
    }

    public void ClearRecipes()
    {
        var record = GetPlayerJson();
        (record.RecipeUids, record.RecipeTimers) = ([], []);
    }

    public void AddRecipes(IEnumerable<string> uids)
    {
        var (record, now) = (GetPlayerJson(), _time.GetTicks());
        var (recipes, timers) = (record.RecipeUids ??= [], record.RecipeTimers ??= []);
        foreach (var uid in uids)
        {
            recipes.Add(uid);
            timers.Add(now);
        }
    }
}
