/*
 * Keeps storages and entries by uid, and wraps storages in views that work on them in place. A
 * plain view is built anew on each call, while a view over several storages is built on a
 * SuperStorage and registered, so that a backpack resize can reach it. Combined storages stay out
 * of the saved registry; only their parts are saved. Save writes storages and entries into the
 * player's data; Load fills them back cell by cell, collects what a cell cannot take, and stores
 * and reports that at the end.
 */
using Survival.Core;

namespace Survival.Inventory;

/// <summary>The registry of every storage and named entry of the saved game, and the maker of the views over them.</summary>
public sealed class ContainersFactory(Items database, IDataService service)
{
    private const string LegacyKey = "ListOfAllContainers";

    /// <summary>
    /// Saved cells of these items are dropped without being set aside or reported. The empty name
    /// also catches cells saved without an item, since a null uid is compared as "".
    /// </summary>
    private static readonly string[] RetiredItems =
    [
        "",
        "PumpkinSeed",
        "Candle",
        "Pumpkin",
        "ChristmasToyStar",
        "ChristmasToyRed",
        "ChristmasToyYellow",
        "ChristmasToyBlue",
        "TreeCone",
        "Garland",
        "SantaHat",
        "SantaPants",
        "SantaJacket",
        "SantaBoots",
    ];

    private readonly Items _database = database;
    private readonly IDataService _service = service;
    private readonly Dictionary<string, IStorage> _storages = [];
    /// <summary>
    /// Holds only the combined views, keyed by the uid of their combined storage.
    /// </summary>
    private readonly Dictionary<string, AbstractContainer> _containers = [];
    private readonly Dictionary<string, LongEntry> _entries = [];
    private readonly Dictionary<string, StringEntry> _stringEntries = [];
    private int _combinedCount;

    public Dictionary<string, IStorage> Storages => _storages;
    public Dictionary<string, LongEntry> Entries => _entries;
    public Dictionary<string, StringEntry> StringEntries => _stringEntries;

    /// <summary>The storage of that uid, made on first use. An existing one keeps its size.</summary>
    public IStorage Container(Storage.Settings settings) =>
        Storages.TryGetValue(settings.Uid, out var storage) ? storage : Storages[settings.Uid] = new Storage(settings);

    /// <summary>
    /// The length counts only when the storage is first made; a known id returns the existing
    /// storage unchanged.
    /// </summary>
    public IStorage Container(string id, int length, int unblocked = 0) =>
        Container(
            new()
            {
                Uid = id,
                Size = length,
                UnblockedCells = unblocked,
                Resizable = false,
            }
        );

    public IStorage? GetSavedContainer(string id) => Storages.GetValueOrDefault(id);

    /// <summary>
    /// Matches the id anywhere in the uid, case-sensitively, so a short id can pick up unrelated
    /// storages.
    /// </summary>
    public List<IStorage> GetSavedContainers(string id) =>
        [.. Storages.Where(pair => pair.Key.Contains(id)).Select(pair => pair.Value)];

    /// <summary>
    /// Only the registry lets go of the storage: its cells are not cleared, and a view already made
    /// over it keeps working on it.
    /// </summary>
    public bool RemoveContainer(string storageUid) => Storages.Remove(storageUid);

    public void ResizeStorage(string uid, int size)
    {
        if (GetSavedContainer(uid) is { } storage && storage.Length != size)
            storage.Resize(size);
    }

    /// <summary>
    /// The backpack takes its new size first; then the storage of each registered combined view
    /// gets Resize(0), after its part has changed.
    /// </summary>
    public void ResizeBackpack(int size)
    {
        ResizeStorage(PlayerStorages.BackpackUid, size);
        foreach (var view in _containers.Values)
            view.Storage.Resize(0);
    }

    /// <summary>
    /// Storages are emptied before they are dropped, so a view still holding one sees no old items.
    /// Entries are reset in place instead of removed, so code that holds a live entry sees the
    /// reset.
    /// </summary>
    public void RemoveAllContainers()
    {
        foreach (var storage in Storages.Values)
            storage.Clear(false);
        _containers.Clear();
        Storages.Clear();
        foreach (var entry in Entries.Values)
            entry.Value = 0;
        foreach (var entry in StringEntries.Values)
            entry.Value = "";
    }

    public CellContainer Cell(Storage.Settings settings) => Cell(Container(settings));

    public CellContainer Cell(IStorage storage) => new(storage, _database);

    public LongUnlockContainer LongUnlock(IStorage storage) => new(storage, _database);

    public StackContainer Stack(Storage.Settings settings) => Stack(Container(settings));

    public StackContainer Stack(IStorage storage) => new(storage, _database);

    public StackContainer SuperStack(Storage.Settings a, Storage.Settings b) => SuperStack(Container(a), Container(b));

    public StackContainer SuperStack(params IEnumerable<IStorage> storages) =>
        SuperStack(NextName("SuperStackContainer"), storages);

    /// <summary>
    /// A second view under the same uid replaces the first in the register, and the first no longer
    /// hears of backpack resizes.
    /// </summary>
    public StackContainer SuperStack(string uid, IEnumerable<IStorage> storages) =>
        Register(Stack(Combine(uid, storages)));

    public CellContainer SuperCell(Storage.Settings a, Storage.Settings b) =>
        Register(Cell(Combine(NextName("SuperCellContainer"), [Container(a), Container(b)])));

    public CellContainer MultyCell(params Storage.Settings[] storages) =>
        Register(Cell(Combine(NextName("MultyCellContainer"), storages.Select(Container))));

    /// <summary>The live entry under that uid; a missing one starts as a copy of <paramref name="entry"/>.</summary>
    public LongEntry Entry(string uid, LongEntry entry) =>
        Entries.TryGetValue(uid, out var known)
            ? known
            : Entries[uid] = new LongEntry { Key = entry.Key, Value = entry.Value };

    /// <summary>
    /// The copy keeps later changes to the live entry from reaching the caller's default.
    /// </summary>
    public StringEntry StringEntry(string uid, StringEntry entry) =>
        StringEntries.TryGetValue(uid, out var known)
            ? known
            : StringEntries[uid] = new StringEntry { Key = entry.Key, Value = entry.Value };

    /// <summary>
    /// Drops the entry objects themselves: a holder of an old one keeps it, but its changes are no
    /// longer saved.
    /// </summary>
    public void ClearEntries()
    {
        Entries.Clear();
        StringEntries.Clear();
    }

    public void Save(PlayerJson playerJson)
    {
        if (_service.Has(LegacyKey))
            _service.Delete(LegacyKey);
        playerJson.Containers =
        [
            .. Storages.Select(pair => new StorageJson { U = pair.Key, C = [.. pair.Value.Cells.Select(Snapshot)] }),
        ];
        // Keys and values go into parallel arrays, paired by position when loaded, so both must
        // come from the same unchanged dictionary.
        playerJson.UidEntries = [.. Entries.Keys];
        playerJson.Entries = [.. Entries.Values];
        playerJson.UidStringEntries = [.. StringEntries.Keys];
        playerJson.StringEntries = [.. StringEntries.Values];
    }

    public void Load(PlayerJson playerJson)
    {
        SetAside.Clear();
        foreach (var saved in playerJson.Containers ?? [])
        {
            var storage = Container(CurrentUid(saved.U), saved.C.Length);
            // Pairs cells by position and stops at the shorter side, as a storage that already
            // exists may differ in length from the saved one.
            foreach (var (cell, data) in storage.Cells.Zip(saved.C))
                Restore(cell, data);
            // Listeners are told once per storage, after its last cell is restored.
            storage.Fire();
        }
        Restore(Entries, playerJson.UidEntries, playerJson.Entries);
        Restore(StringEntries, playerJson.UidStringEntries, playerJson.StringEntries);
        KeepSetAside();
    }

    private static CellData Snapshot(Cell cell)
    {
        var data = CellData.Create(cell);
        data.B = cell.IsBlocked;
        return data;
    }

    /// <summary>
    /// Turns "ChestNormal.12.3" into "Input.12"; a uid with no part after "ChestNormal" stays as it
    /// is.
    /// </summary>
    private static string CurrentUid(string saved) =>
        saved.Split('.', StringSplitOptions.RemoveEmptyEntries) is ["ChestNormal", var id, ..] ? "Input." + id : saved;

    /// <summary>
    /// A count is held to what the item's stack can take, and a durability to what the item has new. An item that the
    /// game no longer knows is kept aside under <see cref="SetAsideKey"/> rather than left as an empty thing, and so
    /// is what a count holds beyond its stack: the player's all the same.
    /// </summary>
    private void Restore(Cell cell, CellData data)
    {
        // Set before the early return, so that an empty cell gets its lock back too.
        cell.IsBlocked = data.B;
        if (RetiredItems.Contains(data.U ?? "") || data.Q <= 0)
            return;
        // The renamed item must be looked up under its new uid, or it would be set aside as
        // unknown.
        var uid = data.U == "WoodenHammer" ? "Hammer" : data.U;
        if (!_database.Contains(uid))
        {
            SetAside.Add(data);
            return;
        }
        var item = _database.Get(uid)!;
        // Build items have no limit here, so they never leave a surplus. For others, with a stack
        // of 100, a saved 130 puts 100 in the cell and sets 30 aside.
        var most = item.Kind == ThingClass.Build ? int.MaxValue : Math.Max(1, item.StackSize);
        var durability = item.Durability > 0 ? Math.Clamp(data.D, 0, item.Durability) : data.D;
        cell.Set(item, Math.Min(data.Q, most), durability);
        if (data.Q > most)
            SetAside.Add(
                new CellData
                {
                    U = uid,
                    Q = data.Q - most,
                    D = durability,
                }
            );
    }

    /// <summary>Cells of items that this version does not know, kept for a version that does.</summary>
    public const string SetAsideKey = "Player.SetAsideItems";

    /// <summary>What the last <see cref="Load"/> kept aside.</summary>
    public List<CellData> SetAside { get; } = [];

    private void KeepSetAside()
    {
        if (SetAside.Count == 0)
            return;
        // Appends to the stored list, so items kept by earlier loads survive this one.
        _service.SetList(SetAsideKey, [.. (_service.GetList<CellData>(SetAsideKey) ?? []), .. SetAside]);
        // Only unknown items and surplus are ever set aside, so a uid the database knows marks a
        // surplus.
        var (unknown, surplus) = (
            SetAside.Where(cell => !_database.Contains(cell.U)).ToList(),
            SetAside.Where(cell => _database.Contains(cell.U)).ToList()
        );
        Log.Warning(
            $"[{nameof(ContainersFactory)}] {SetAside.Count} saved cells were kept aside, unknown: {string.Join(", ", unknown.Select(cell => cell.U).Distinct())}; beyond their stacks: {string.Join(", ", surplus.Select(cell => $"{cell.Q} {cell.U}"))}"
        );
        if (unknown.Count > 0)
            Notices.Add(
                "Notice.ItemsSetAside",
                $"{unknown.Sum(cell => cell.Q)}",
                string.Join(", ", unknown.Select(cell => cell.U).Distinct())
            );
        // Sums per item across cells: 30 and 12 of one item are reported as 42, while the log
        // lists both.
        if (surplus.Count > 0)
            Notices.Add(
                "Notice.SurplusSetAside",
                string.Join(
                    ", ",
                    surplus.GroupBy(cell => cell.U).Select(group => $"{group.Sum(cell => cell.Q)} {group.Key}")
                )
            );
    }

    /// <summary>
    /// Missing entries leave the map as it was; missing keys empty it. A key or entry without a
    /// partner is dropped, and the last of two equal keys wins.
    /// </summary>
    private static void Restore<T>(Dictionary<string, T> map, string[]? keys, T[]? entries)
    {
        if (entries is null)
            return;
        map.Clear();
        foreach (var (key, entry) in (keys ?? []).Zip(entries))
            map[key] = entry;
    }

    // Combined views are named from a count, not a drawn number: a name drawn twice would hand the second caller the
    // first view, over other storages, and every draw would also move the world's random sequence on.
    private string NextName(string prefix) => prefix + _combinedCount++;

    private static SuperStorage Combine(string uid, IEnumerable<IStorage> storages)
    {
        var combined = new SuperStorage(uid);
        foreach (var storage in storages)
            combined.Add(storage);
        return combined;
    }

    /// <summary>
    /// Returns the view in its own type, so callers can register and return it in one expression.
    /// </summary>
    private T Register<T>(T view)
        where T : AbstractContainer
    {
        _containers[view.Storage.Uid] = view;
        return view;
    }
}
