using Survival.Core;

namespace Survival.Player;

/// <summary>A migration that starts the game afresh, keeping only the coins, the mail and the backpack's extension.</summary>
public abstract class WipingUpdate(string version, IDataService data, PlayerManager playerManager) : IUpdateChanger
{
    private static readonly string[] KeptKeys = ["save.version.game", "mail.messages.data", "extend.is.done"];

    public string Version => version;

    protected PlayerManager PlayerManager => playerManager;

    private string KeyPrefix => "update." + version.Replace(".", "");

    public void PreUpdateAction()
    {
        if (data.Has($"{KeyPrefix}.done"))
            return;
        if (playerManager.Record is { } player)
            Migrate(() => ClearStore(player.Dublon));
        data.SetBool($"{KeyPrefix}.done", true);
        data.Save();
    }

    public void PostUpdateAction()
    {
        if (data.GetInt($"{KeyPrefix}.data") is > 0 and var dublons)
            playerManager.GetPlayerJson().Dublon = dublons;
        // Every load of this run comes here, and only the first may restore the balance.
        data.Delete($"{KeyPrefix}.data");
    }

    protected abstract void Migrate(Action clearStore);

    private void ClearStore(int dublons)
    {
        var kept = KeptKeys.Where(data.Has).ToDictionary(key => key, key => data.GetString(key));
        data.Clear();
        foreach (var (key, text) in kept)
            data.SetString(key, text);
        data.SetInt($"{KeyPrefix}.data", dublons);
        data.Save();
    }
}

/// <summary>Version 0.22 starts afresh.</summary>
public sealed class UpdateChange022(IDataService data, PlayerManager playerManager)
    : WipingUpdate("0.22", data, playerManager)
{
    public const string SAVE_KEY = "update.022.done";

    protected override void Migrate(Action clearStore)
    {
        clearStore();
        PlayerManager.Initialize();
    }
}
