using Survival.Core;

namespace Survival.Player;

/// <summary>A migration that starts the game afresh, keeping only the coins, the mail and the backpack's extension.</summary>
/// <remarks>
/// The four migrations with a done key differ only in their version, their keys and what they do before the clear,
/// so they share this base rather than four copies of the same steps.
/// </remarks>
public abstract class WipingUpdate(
    string version,
    string doneKey,
    string moneyKey,
    IDataService data,
    PlayerManager playerManager
) : IUpdateChanger
{
    private const string VersionKey = "save.version.game";
    private const string MailKey = "mail.messages.data";
    private const string ExtendKey = "extend.is.done";

    // Every game created or continued in this run asks again, and only the first gets the coins back.
    private static readonly RunLocal<HashSet<string>> Restored = new(() => []);

    private readonly IDataService _data = data;
    private readonly PlayerManager _playerManager = playerManager;

    /// <summary>This instance found no player record.</summary>
    private bool _pureInstall;

    public string Version => version;

    protected PlayerManager PlayerManager => _playerManager;

    public void PreUpdateAction()
    {
        if (_data.Has(doneKey))
            return;
        if (_playerManager.Record is null)
            _pureInstall = true;
        else
            Migrate(_playerManager.Record.Dublon);
        _data.SetBool(doneKey, true);
        _data.Save();
    }

    public void PostUpdateAction()
    {
        if (_pureInstall || !Restored.Value.Add(moneyKey))
            return;
        if (_data.GetInt(moneyKey) is > 0 and var dublons)
            _playerManager.GetPlayerJson().Dublon = dublons;
    }

    /// <summary>The record's balance; with no record this is a pure install.</summary>
    public int GetDublons()
    {
        if (_playerManager.Record is { } player)
            return player.Dublon;
        _pureInstall = true;
        return 0;
    }

    public PlayerJson? GetPlayer() => _playerManager.Record;

    protected abstract void Migrate(int dublons);

    /// <summary>What survives the clear: the stored game version, the mail when there is one, and the extension's size.</summary>
    protected (string Version, string? Mail, int Extend) ReadKept() =>
        (_data.GetString(VersionKey), _data.Has(MailKey) ? _data.GetString(MailKey) : null, _data.GetInt(ExtendKey));

    protected void ClearStore((string Version, string? Mail, int Extend) kept, int dublons)
    {
        _data.Clear();
        _data.SetString(VersionKey, kept.Version);
        if (kept.Mail is not null)
            _data.SetString(MailKey, kept.Mail);
        _data.SetInt(ExtendKey, kept.Extend);
        _data.SetInt(moneyKey, dublons);
        _data.Save();
    }
}

/// <summary>Version 0.22 starts afresh.</summary>
public sealed class UpdateChange022(IDataService data, PlayerManager playerManager)
    : WipingUpdate("0.22", SAVE_KEY, SAVE_KEY_FOR_MONEY, data, playerManager)
{
    public const string SAVE_KEY = "update.022.done";
    public const string SAVE_KEY_FOR_MONEY = "update.022.data";

    protected override void Migrate(int dublons)
    {
        ClearStore(ReadKept(), dublons);
        PlayerManager.Initialize();
    }
}
