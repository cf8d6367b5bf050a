using Survival.Core;

namespace Survival.Player;

/// <summary>Version 0.22 starts the game afresh, keeping only the coins, the mail and the backpack's extension.</summary>
public sealed class UpdateChange022(IDataService dataService, PlayerManager playerManager) : IUpdateChanger
{
    public const string SAVE_KEY = "update.022.done";
    public const string SAVE_KEY_FOR_MONEY = "update.022.data";

    // Every game created or continued in this run asks again, and only the first gets the coins back.
    private static readonly RunLocal<bool> Restored = new();

    private readonly IDataService _dataService = dataService;
    private readonly PlayerManager _playerManager = playerManager;

    /// <summary>This instance found no player record.</summary>
    private bool _pureInstall;

    public string Version => "0.22";

    public void PreUpdateAction() =>
        UpdateSteps.PreUpdate(
            _dataService,
            _playerManager,
            SAVE_KEY,
            ref _pureInstall,
            dublons =>
            {
                UpdateSteps.ClearKeeping(_dataService, SAVE_KEY_FOR_MONEY, dublons);
                _playerManager.Initialize();
            }
        );

    public void PostUpdateAction() =>
        UpdateSteps.PostUpdate(_dataService, _playerManager, SAVE_KEY_FOR_MONEY, _pureInstall, Restored);

    public int GetDublons() => UpdateSteps.GetDublons(_playerManager, ref _pureInstall);

    public PlayerJson? GetPlayer() => _playerManager.Record;
}
