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

    // Every game created or continued in this run asks again, and only the first gets the coins back.
    private static readonly RunLocal<bool> Restored = new();

    private readonly IDataService _dataService = dataService;
    private readonly PlayerManager _playerManager = playerManager;
    private readonly SendAllItemsToMail _sendAllItemsToMail = sendAllItemsToMail;
    private readonly ContainersFactory _containersFactory = containersFactory;

    /// <summary>This instance found no player record.</summary>
    private bool _pureInstall;

    public string Version => "0.26";

    public void PreUpdateAction() =>
        UpdateSteps.PreUpdate(_dataService, _playerManager, SAVE_KEY, ref _pureInstall, SaveAndClear);

    public void PostUpdateAction() =>
        UpdateSteps.PostUpdate(_dataService, _playerManager, SAVE_KEY_FOR_MONEY, _pureInstall, Restored);

    public int GetDublons() => UpdateSteps.GetDublons(_playerManager, ref _pureInstall);

    public PlayerJson? GetPlayer() => _playerManager.Record;

    private void SaveAndClear(int dublons) =>
        UpdateSteps.MailAndClear(
            _dataService,
            _playerManager,
            _containersFactory,
            SAVE_KEY_FOR_MONEY,
            dublons,
            _sendAllItemsToMail.SaveAllItems,
            _sendAllItemsToMail.SendToMail
        );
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

    // Every game created or continued in this run asks again, and only the first gets the coins back.
    private static readonly RunLocal<bool> Restored = new();

    private readonly IDataService _dataService = dataService;
    private readonly PlayerManager _playerManager = playerManager;
    private readonly SendAllItemsToMail _sendAllItemsToMail = sendAllItemsToMail;
    private readonly ContainersFactory _containersFactory = containersFactory;

    /// <summary>This instance found no player record.</summary>
    private bool _pureInstall;

    public string Version => "0.27";

    public void PreUpdateAction() =>
        UpdateSteps.PreUpdate(_dataService, _playerManager, SAVE_KEY, ref _pureInstall, SaveAndClear);

    public void PostUpdateAction() =>
        UpdateSteps.PostUpdate(_dataService, _playerManager, SAVE_KEY_FOR_MONEY, _pureInstall, Restored);

    public int GetDublons() => UpdateSteps.GetDublons(_playerManager, ref _pureInstall);

    public PlayerJson? GetPlayer() => _playerManager.Record;

    private void SaveAndClear(int dublons) =>
        UpdateSteps.MailAndClear(
            _dataService,
            _playerManager,
            _containersFactory,
            SAVE_KEY_FOR_MONEY,
            dublons,
            _sendAllItemsToMail.SaveAllItems,
            _sendAllItemsToMail.SendToMail
        );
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

    // Every game created or continued in this run asks again, and only the first gets the coins back.
    private static readonly RunLocal<bool> Restored = new();

    private readonly IDataService _dataService = dataService;
    private readonly PlayerManager _playerManager = playerManager;
    private readonly SendAllItemsToMail _sendAllItemsToMail = sendAllItemsToMail;
    private readonly ContainersFactory _containersFactory = containersFactory;

    /// <summary>This instance found no player record.</summary>
    private bool _pureInstall;

    public string Version => "0.28";

    public void PreUpdateAction() =>
        UpdateSteps.PreUpdate(_dataService, _playerManager, SAVE_KEY, ref _pureInstall, SaveAndClear);

    public void PostUpdateAction() =>
        UpdateSteps.PostUpdate(_dataService, _playerManager, SAVE_KEY_FOR_MONEY, _pureInstall, Restored);

    public int GetDublons() => UpdateSteps.GetDublons(_playerManager, ref _pureInstall);

    public PlayerJson? GetPlayer() => _playerManager.Record;

    private void SaveAndClear(int dublons) =>
        UpdateSteps.MailAndClear(
            _dataService,
            _playerManager,
            _containersFactory,
            SAVE_KEY_FOR_MONEY,
            dublons,
            _sendAllItemsToMail.SaveAllItems,
            _sendAllItemsToMail.SendToMail
        );
}
