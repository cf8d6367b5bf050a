using Ostrel.Engine.Storage;

namespace Survival.Inventory;

/// <summary>The sizes of the wearable backpacks and the price of every extension step of the backpack and the chests.</summary>
public sealed class ExtendableBackpackSettings
{
    public int ExtendStorageMaxSize = 5;

    [Stored]
    private BackpackVariants[] _backpackVariants = [];

    [Stored]
    private List<StorageModel> _models = [];

    // Further lists of the same shape, which nothing reads.
    [Stored]
    private List<StorageModel> _paidModels = [];

    [Stored]
    private List<StorageModel> _iosModels = [];

    public BackpackVariants[] GetVariants() => _backpackVariants;

    public int GetSizeBackpackForItem(string item) =>
        Array.Find(_backpackVariants, variant => variant.ItemUid == item)?.Size ?? 0;

    public StorageModel GetModel(string uid) => _models.First(model => model.Uid == uid);

    public int GetMaxSize(string uid) => GetModel(uid).Levels[^1].Size;

    public int GetFirstSize(string uid) => GetModel(uid).Levels[0].Size;

    public int Maxlevel(string uid) => GetModel(uid).Levels.Length;

    public int CurrentLevel(string uid, int size) =>
        Array.FindIndex(GetModel(uid).Levels, level => level.Size > size) is var index and >= 0
            ? index
            : throw new InvalidOperationException("Не найден уровень по текущему количеству ячеек");

    public int NextSize(string uid, int size) => LevelAbove(uid, size)?.Size ?? 0;

    /// <summary>The size and price of the first level that is larger than the size.</summary>
    public void Next(string uid, int size, out int nextSize, out int nextCost) =>
        Next(uid, size, out nextSize, out nextCost, out _);

    /// <summary>The size, price and videos of the first level that is larger than the size.</summary>
    public void Next(string uid, int size, out int nextSize, out int nextCost, out int nextVideo)
    {
        var level =
            LevelAbove(uid, size)
            ?? throw new InvalidOperationException("Не найдена стоимость по текущему количеству ячеек");
        (nextSize, nextCost, nextVideo) = (level.Size, level.Cost, level.Video);
    }

    public int GetCost(string uid, int level) => GetModel(uid).Levels[level].Cost;

    public int GetVideo(string uid, int level) => GetModel(uid).Levels[level].Video;

    private StorageModel.Level? LevelAbove(string uid, int size) =>
        Array.Find(GetModel(uid).Levels, level => level.Size > size);
}

/// <summary>A wearable backpack: its storage, the item that selects it and how many cells it opens.</summary>
public sealed class BackpackVariants
{
    public string Uid = "";
    public string ItemUid = "";
    public int Size;
    public string IAP_Uid = "";
}

/// <summary>The growth steps of one storage, in ascending size.</summary>
public sealed class StorageModel
{
    [Stored]
    private string _uid = "";

    [Stored]
    private Level[] _levels = [];

    public string Uid => _uid;
    public Level[] Levels => _levels;

    /// <summary>A size, its price in dublons and the number of videos that buy it instead.</summary>
    public sealed class Level
    {
        public int Size;
        public int Cost;
        public int Video;
    }
}
