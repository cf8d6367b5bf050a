using Survival.Core;
using Survival.Inventory;

namespace Survival.Player;

/// <summary>
/// The steps of the migrations that start the game afresh, which differ only in their keys and in what they do with the
/// player's items: 0.22 drops them, the later ones send them to the mail.
/// </summary>
internal sealed class UpdateSteps
{
    private const string VersionKey = "save.version.game";
    private const string MailKey = "mail.messages.data";
    private const string ExtendKey = "extend.is.done";

    // Every game created or continued in this run asks again, and only the first gets the coins back: the done keys of
    // the migrations whose coins this run has given.
    private static readonly RunLocal<HashSet<string>> Restored = new(() => []);

    private readonly IDataService _dataService;
    private readonly PlayerManager _playerManager;
    private readonly string _doneKey;
    private readonly string _moneyKey;
    private readonly Action? _saveAllItems;
    private readonly Action? _sendToMail;
    private readonly ContainersFactory? _containersFactory;

    /// <summary>This instance found no player record.</summary>
    private bool _pureInstall;

    /// <summary>Clears the store and lets the player's manager read the record again (there is none then).</summary>
    public UpdateSteps(IDataService dataService, PlayerManager playerManager, string doneKey, string moneyKey)
    {
        (_dataService, _playerManager) = (dataService, playerManager);
        (_doneKey, _moneyKey) = (doneKey, moneyKey);
    }

    /// <summary>
    /// Collects the player's items before the clear, posts them once the mail is back, then drops the record and the
    /// containers' entries.
    /// </summary>
    public UpdateSteps(
        IDataService dataService,
        PlayerManager playerManager,
        string doneKey,
        string moneyKey,
        Action saveAllItems,
        Action sendToMail,
        ContainersFactory containersFactory
    )
        : this(dataService, playerManager, doneKey, moneyKey) =>
        (_saveAllItems, _sendToMail, _containersFactory) = (saveAllItems, sendToMail, containersFactory);

    public void PreUpdateAction()
    {
        if (_dataService.Has(_doneKey))
            return;
        if (_playerManager.Record is not { } player)
            _pureInstall = true;
        else
            SaveAndClear(player.Dublon);
        _dataService.SetBool(_doneKey, true);
        _dataService.Save();
    }

    public void PostUpdateAction()
    {
        if (_pureInstall || !Restored.Value.Add(_doneKey))
            return;
        if (_dataService.GetInt(_moneyKey) is > 0 and var dublons)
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
        _saveAllItems?.Invoke();
        _dataService.Clear();
        _dataService.SetString(VersionKey, version);
        if (mail is not null)
            _dataService.SetString(MailKey, mail);
        _dataService.SetInt(ExtendKey, extend);
        _dataService.SetInt(_moneyKey, dublons);
        _dataService.Save();
        if (_sendToMail is null || _containersFactory is null)
        {
            _playerManager.Initialize();
            return;
        }
        _sendToMail();
        _playerManager.Delete();
        _containersFactory.ClearEntries();
    }
}
