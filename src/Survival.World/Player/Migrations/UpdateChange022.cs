using Survival.Core;

namespace Survival.Player;

/// <summary>Version 0.22 starts the game afresh, keeping only the coins, the mail and the backpack's extension.</summary>
public sealed class UpdateChange022(IDataService dataService, PlayerManager playerManager) : IUpdateChanger
{
    public const string SAVE_KEY = "update.022.done";
    public const string SAVE_KEY_FOR_MONEY = "update.022.data";
    private const string VersionKey = "save.version.game";
    private const string MailKey = "mail.messages.data";
    private const string ExtendKey = "extend.is.done";

    // Every game created or continued in this run asks again, and only the first gets the coins back.
    private static readonly RunLocal<bool> Restored = new();

    private readonly IDataService _dataService = dataService;
    private readonly PlayerManager _playerManager = playerManager;

    /// <summary>This instance found no player record.</summary>
    private bool _pureInstall;

    public string Version => "0.22";

    public void PreUpdateAction()
    {
        if (_dataService.Has(SAVE_KEY))
            return;
        if (_playerManager.Record is not { } player)
            _pureInstall = true;
        else
        {
            var dublons = player.Dublon;
            var version = _dataService.GetString(VersionKey);
            var mail = _dataService.Has(MailKey) ? _dataService.GetString(MailKey) : null;
            var extend = _dataService.GetInt(ExtendKey);
            _dataService.Clear();
            _dataService.SetString(VersionKey, version);
            if (mail is not null)
                _dataService.SetString(MailKey, mail);
            _dataService.SetInt(ExtendKey, extend);
            _dataService.SetInt(SAVE_KEY_FOR_MONEY, dublons);
            _dataService.Save();
            _playerManager.Initialize();
        }
        _dataService.SetBool(SAVE_KEY, true);
        _dataService.Save();
    }

    public void PostUpdateAction()
    {
        if (_pureInstall || Restored.Value)
            return;
        Restored.Value = true;
        if (_dataService.GetInt(SAVE_KEY_FOR_MONEY) is > 0 and var dublons)
            _playerManager.GetPlayerJson().Dublon = dublons;
    }

    public int GetDublons()
    {
        if (_playerManager.Record is { } player)
            return player.Dublon;
        _pureInstall = true;
        return 0;
    }

    public PlayerJson? GetPlayer() => _playerManager.Record;
}
