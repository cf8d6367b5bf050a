using Survival.Core;
using Survival.Inventory;

namespace Survival.Player;

/// <summary>The steps that the migrations which start the game afresh share.</summary>
internal static class UpdateSteps
{
    private const string VersionKey = "save.version.game";
    private const string MailKey = "mail.messages.data";
    private const string ExtendKey = "extend.is.done";

    /// <summary>
    /// Runs a migration's first step once: with a player record, <paramref name="migrate"/> gets the record's coins;
    /// without one, this is a pure install. Either way the done key is written and flushed.
    /// </summary>
    public static void PreUpdate(
        IDataService data,
        PlayerManager playerManager,
        string doneKey,
        ref bool pureInstall,
        Action<int> migrate
    )
    {
        if (data.Has(doneKey))
            return;
        if (playerManager.Record is not { } player)
            pureInstall = true;
        else
            migrate(player.Dublon);
        data.SetBool(doneKey, true);
        data.Save();
    }

    /// <summary>
    /// Reads what survives, runs <paramref name="beforeClear"/>, clears the whole store, writes back the game version, the
    /// mail when there was one and the extension's size, keeps the coins under <paramref name="moneyKey"/> and flushes.
    /// </summary>
    public static void ClearKeeping(IDataService data, string moneyKey, int dublons, Action? beforeClear = null)
    {
        var version = data.GetString(VersionKey);
        var mail = data.Has(MailKey) ? data.GetString(MailKey) : null;
        var extend = data.GetInt(ExtendKey);
        beforeClear?.Invoke();
        data.Clear();
        data.SetString(VersionKey, version);
        if (mail is not null)
            data.SetString(MailKey, mail);
        data.SetInt(ExtendKey, extend);
        data.SetInt(moneyKey, dublons);
        data.Save();
    }

    /// <summary>
    /// The heavy migrations' step: <paramref name="saveAllItems"/> collects what the player owns before the store is cleared,
    /// <paramref name="sendToMail"/> posts it once the mail is back, then the record and the containers' entries go.
    /// </summary>
    public static void MailAndClear(
        IDataService data,
        PlayerManager playerManager,
        ContainersFactory containersFactory,
        string moneyKey,
        int dublons,
        Action saveAllItems,
        Action sendToMail
    )
    {
        ClearKeeping(data, moneyKey, dublons, saveAllItems);
        sendToMail();
        playerManager.Delete();
        containersFactory.ClearEntries();
    }

    /// <summary>
    /// Gives the first game created or continued in this run the kept coins; <paramref name="restored"/> is the
    /// migration's own once-a-run flag.
    /// </summary>
    public static void PostUpdate(
        IDataService data,
        PlayerManager playerManager,
        string moneyKey,
        bool pureInstall,
        RunLocal<bool> restored
    )
    {
        if (pureInstall || restored.Value)
            return;
        restored.Value = true;
        if (data.GetInt(moneyKey) is > 0 and var dublons)
            playerManager.GetPlayerJson().Dublon = dublons;
    }

    /// <summary>The record's coins; with no record this is a pure install.</summary>
    public static int GetDublons(PlayerManager playerManager, ref bool pureInstall)
    {
        if (playerManager.Record is { } player)
            return player.Dublon;
        pureInstall = true;
        return 0;
    }
}
