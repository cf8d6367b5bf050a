using Survival.Core;

namespace Survival.Player;

/// <summary>A migration that starts the game afresh, keeping only the coins, the mail and the backpack's extension.</summary>
public abstract class WipingUpdate(
    string version,
    string doneKey,
    string moneyKey,
    IDataService data,
    PlayerManager playerManager
) : IUpdateChanger
{
    private static readonly string[] KeptKeys = ["save.version.game", "mail.messages.data", "extend.is.done"];

    public string Version => version;

    protected PlayerManager PlayerManager => playerManager;

    public void PreUpdateAction()
    {
        if (data.Has(doneKey))
            return;
        if (playerManager.Record is { } player)
            Migrate(() => ClearStore(player.Dublon));
        data.SetBool(doneKey, true);
        data.Save();
    }

    public void PostUpdateAction()
    {
        if (data.GetInt(moneyKey) is > 0 and var dublons)
            playerManager.GetPlayerJson().Dublon = dublons;
        // Every load of this run comes here, and only the first may restore the balance.
        data.Delete(moneyKey);
    }

    protected abstract void Migrate(Action clearStore);

    private void ClearStore(int dublons)
    {
        var kept = KeptKeys.Where(data.Has).ToDictionary(key => key, key => data.GetString(key));
        data.Clear();
        foreach (var (key, text) in kept)
            data.SetString(key, text);
        data.SetInt(moneyKey, dublons);
        data.Save();
    }
}

/// <summary>Version 0.22 starts afresh.</summary>
public sealed class UpdateChange022(IDataService data, PlayerManager playerManager)
    : WipingUpdate("0.22", SAVE_KEY, SAVE_KEY_FOR_MONEY, data, playerManager)
{
    public const string SAVE_KEY = "update.022.done";
    public const string SAVE_KEY_FOR_MONEY = "update.022.data";

    protected override void Migrate(Action clearStore)
    {
        clearStore();
        PlayerManager.Initialize();
    }
}
