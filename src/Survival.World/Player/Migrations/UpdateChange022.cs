using Survival.Core;

namespace Survival.Player;

/// <summary>Version 0.22 starts the game afresh, keeping only the coins, the mail and the backpack's extension.</summary>
public sealed class UpdateChange022(IDataService dataService, PlayerManager playerManager) : IUpdateChanger
{
    public const string SAVE_KEY = "update.022.done";
    public const string SAVE_KEY_FOR_MONEY = "update.022.data";

    private readonly UpdateSteps _steps = new(dataService, playerManager, SAVE_KEY, SAVE_KEY_FOR_MONEY);

    public string Version => "0.22";

    public void PreUpdateAction() => _steps.PreUpdateAction();

    public void PostUpdateAction() => _steps.PostUpdateAction();

    public int GetDublons() => _steps.GetDublons();

    public PlayerJson? GetPlayer() => _steps.GetPlayer();
}
