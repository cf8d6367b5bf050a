using Survival.Core;
using Survival.Inventory;
using Survival.Player;

namespace Survival.Shop;

/// <summary>Version 0.26 sends everything the player owns to the mail and starts the game afresh, keeping the coins.</summary>
public sealed class UpdateChange026(
    IDataService dataService,
    PlayerManager playerManager,
    SendAllItemsToMail sendAllItemsToMail,
    ContainersFactory containersFactory
) : IUpdateChanger
{
    public const string SAVE_KEY = "update.026.done";
    public const string SAVE_KEY_FOR_MONEY = "update.026.data";
    private const string VersionKey = "save.version.game";
    private const string MailKey = "mail.messages.data";
    private const string ExtendKey = "extend.is.done";

    // Every game created or continued in this run asks again, and only the first gets the coins back.
    private static readonly RunLocal<bool> Restored = new();

    private readonly IDataService _dataService = dataService;
    private readonly PlayerManager _playerManager = playerManager;
    private readonly SendAllItemsToMail _sendAllItemsToMail = sendAllItemsToMail;
    private readonly ContainersFactory _containersFactory = containersFactory;

    /// <summary>This instance found no player record.</summary>
    private bool _pureInstall;

    public string Version => "0.26";

    public void PreUpdateAction()
    {
        if (_dataService.Has(SAVE_KEY))
            return;
        if (_playerManager.Record is not { } player)
            _pureInstall = true;
        else
        {
            SaveAndClear(player.Dublon);
            _playerManager.Delete();
            _containersFactory.ClearEntries();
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

    private void SaveAndClear(int dublons)
    {
        var version = _dataService.GetString(VersionKey);
        var mail = _dataService.Has(MailKey) ? _dataService.GetString(MailKey) : null;
        var extend = _dataService.GetInt(ExtendKey);
        _sendAllItemsToMail.SaveAllItems();
        _dataService.Clear();
        _dataService.SetString(VersionKey, version);
        if (mail is not null)
            _dataService.SetString(MailKey, mail);
        _dataService.SetInt(ExtendKey, extend);
        _dataService.SetInt(SAVE_KEY_FOR_MONEY, dublons);
        _dataService.Save();
        _sendAllItemsToMail.SendToMail();
    }
}

/// <summary>Version 0.27 sends everything the player owns to the mail and starts the game afresh, keeping the coins.</summary>
public sealed class UpdateChange027(
    IDataService dataService,
    PlayerManager playerManager,
    SendAllItemsToMail sendAllItemsToMail,
    ContainersFactory containersFactory
) : IUpdateChanger
{
    public const string SAVE_KEY = "update.027.done";
    public const string SAVE_KEY_FOR_MONEY = "update.027.data";
    private const string VersionKey = "save.version.game";
    private const string MailKey = "mail.messages.data";
    private const string ExtendKey = "extend.is.done";

    // Every game created or continued in this run asks again, and only the first gets the coins back.
    private static readonly RunLocal<bool> Restored = new();

    private readonly IDataService _dataService = dataService;
    private readonly PlayerManager _playerManager = playerManager;
    private readonly SendAllItemsToMail _sendAllItemsToMail = sendAllItemsToMail;
    private readonly ContainersFactory _containersFactory = containersFactory;

    /// <summary>This instance found no player record.</summary>
    private bool _pureInstall;

    public string Version => "0.27";

    public void PreUpdateAction()
    {
        if (_dataService.Has(SAVE_KEY))
            return;
        if (_playerManager.Record is not { } player)
            _pureInstall = true;
        else
        {
            SaveAndClear(player.Dublon);
            _playerManager.Delete();
            _containersFactory.ClearEntries();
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

    private void SaveAndClear(int dublons)
    {
        var version = _dataService.GetString(VersionKey);
        var mail = _dataService.Has(MailKey) ? _dataService.GetString(MailKey) : null;
        var extend = _dataService.GetInt(ExtendKey);
        _sendAllItemsToMail.SaveAllItems();
        _dataService.Clear();
        _dataService.SetString(VersionKey, version);
        if (mail is not null)
            _dataService.SetString(MailKey, mail);
        _dataService.SetInt(ExtendKey, extend);
        _dataService.SetInt(SAVE_KEY_FOR_MONEY, dublons);
        _dataService.Save();
        _sendAllItemsToMail.SendToMail();
    }
}

/// <summary>Version 0.28 sends everything the player owns to the mail and starts the game afresh, keeping the coins.</summary>
public sealed class UpdateChange028(
    IDataService dataService,
    PlayerManager playerManager,
    SendAllItemsToMail sendAllItemsToMail,
    ContainersFactory containersFactory
) : IUpdateChanger
{
    public const string SAVE_KEY = "update.028.done";
    public const string SAVE_KEY_FOR_MONEY = "update.028.data";
    private const string VersionKey = "save.version.game";
    private const string MailKey = "mail.messages.data";
    private const string ExtendKey = "extend.is.done";

    // Every game created or continued in this run asks again, and only the first gets the coins back.
    private static readonly RunLocal<bool> Restored = new();

    private readonly IDataService _dataService = dataService;
    private readonly PlayerManager _playerManager = playerManager;
    private readonly SendAllItemsToMail _sendAllItemsToMail = sendAllItemsToMail;
    private readonly ContainersFactory _containersFactory = containersFactory;

    /// <summary>This instance found no player record.</summary>
    private bool _pureInstall;

    public string Version => "0.28";

    public void PreUpdateAction()
    {
        if (_dataService.Has(SAVE_KEY))
            return;
        if (_playerManager.Record is not { } player)
            _pureInstall = true;
        else
        {
            SaveAndClear(player.Dublon);
            _playerManager.Delete();
            _containersFactory.ClearEntries();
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

    private void SaveAndClear(int dublons)
    {
        var version = _dataService.GetString(VersionKey);
        var mail = _dataService.Has(MailKey) ? _dataService.GetString(MailKey) : null;
        var extend = _dataService.GetInt(ExtendKey);
        _sendAllItemsToMail.SaveAllItems();
        _dataService.Clear();
        _dataService.SetString(VersionKey, version);
        if (mail is not null)
            _dataService.SetString(MailKey, mail);
        _dataService.SetInt(ExtendKey, extend);
        _dataService.SetInt(SAVE_KEY_FOR_MONEY, dublons);
        _dataService.Save();
        _sendAllItemsToMail.SendToMail();
    }
}
