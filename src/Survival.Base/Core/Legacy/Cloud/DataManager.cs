namespace Survival.Core.Legacy;

/// <summary>Stores account snapshots, and picks the one to start from.</summary>
public sealed class DataManager(
    SaveGameService saveGameService,
    ISaveGameTypeChecker saveGameTypeChecker,
    IDataService dataService
)
{
    public const string GameDataKey = "GameData";

    /// <summary>Stores a fresh snapshot over the previous one, and flushes the store.</summary>
    public void Commit()
    {
        dataService.SetObject(GameDataKey, saveGameService.BuildSnapshot());
        dataService.Save();
    }

    /// <summary>There is no transfer from a server.</summary>
    public GameData? Download() => null;

    /// <summary>There is no older copy to recover from.</summary>
    public GameData? Recover() => null;

    public GameData Create() => saveGameService.BuildSnapshot();

    /// <summary>The copy that the checker names: a saved one is the snapshot last committed, a fresh one when it is gone.</summary>
    public GameData? Load() =>
        saveGameTypeChecker.HasCloudVersion ? Download()
        : saveGameTypeChecker.HasOldVersion ? Recover()
        : !saveGameTypeChecker.HasSavedVersion ? Create()
        : dataService.GetObject<GameData>(GameDataKey) ?? Create();
}
