namespace Survival.Inventory;

/// <summary>The sizes of the wearable backpacks and the price of every extension step of the backpack and the chests.</summary>
public sealed class ExtendableBackpackSettings
{
    public int ExtendStorageMaxSize { get; set; } = 5;
    public BackpackVariants[] BackpackVariants { get; set; } = [];
    public List<StorageModel> Models { get; set; } = [];

    public BackpackVariants[] GetVariants() => BackpackVariants;

    public int GetSizeBackpackForItem(string item) =>
        Array.Find(BackpackVariants, variant => variant.ItemUid == item)?.Size ?? 0;

    public StorageModel GetModel(string uid) => Models.First(model => model.Uid == uid);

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
    public string Uid { get; set; } = "";
    public string ItemUid { get; set; } = "";
    public int Size { get; set; }
    public string IAP_Uid { get; set; } = "";
}

/// <summary>The growth steps of one storage, in ascending size.</summary>
public sealed class StorageModel
{
    public string Uid { get; set; } = "";
    public Level[] Levels { get; set; } = [];

    /// <summary>A size, its price in dublons and the number of videos that buy it instead.</summary>
    public sealed class Level
    {
        public int Size { get; set; }
        public int Cost { get; set; }
        public int Video { get; set; }
    }
}
