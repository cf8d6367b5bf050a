/*
 * Defines three version updates of one shape, each handing its keys and two mail actions to its
 * own UpdateSteps and forwarding its methods there. The classes differ only in the version string
 * and the two keys. Naming SaveAllItems and SendToMail as arguments does not run them: UpdateSteps
 * holds them as callbacks, and the saving one has to run before the sending one.
 */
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
    /// <summary>
    /// Each update has its own pair of keys, so that what one stores is not taken for the state of
    /// another.
    /// </summary>
    public const string SAVE_KEY = "update.026.done";
    public const string SAVE_KEY_FOR_MONEY = "update.026.data";

    /// <summary>
    /// Order matters in this list: the two keys are both strings and the two callbacks have the
    /// same shape, so a swap within either pair could compile unnoticed.
    /// </summary>
    private readonly UpdateSteps _steps = new(
        dataService,
        playerManager,
        SAVE_KEY,
        SAVE_KEY_FOR_MONEY,
        sendAllItemsToMail.SaveAllItems,
        sendAllItemsToMail.SendToMail,
        containersFactory
    );

    public string Version => "0.26";

    public void PreUpdateAction() => _steps.PreUpdateAction();

    public void PostUpdateAction() => _steps.PostUpdateAction();

    public int GetDublons() => _steps.GetDublons();

    public PlayerJson? GetPlayer() => _steps.GetPlayer();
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

    /// <summary>
    /// Both callbacks come from the same SendAllItemsToMail, which is needed because the items
    /// gathered by the first are held in that object for the second.
    /// </summary>
    private readonly UpdateSteps _steps = new(
        dataService,
        playerManager,
        SAVE_KEY,
        SAVE_KEY_FOR_MONEY,
        sendAllItemsToMail.SaveAllItems,
        sendAllItemsToMail.SendToMail,
        containersFactory
    );

    public string Version => "0.27";

    public void PreUpdateAction() => _steps.PreUpdateAction();

    public void PostUpdateAction() => _steps.PostUpdateAction();

    public int GetDublons() => _steps.GetDublons();

    public PlayerJson? GetPlayer() => _steps.GetPlayer();
}

/// <summary>Version 0.28 sends everything the player owns to the mail and starts the game afresh, keeping the coins.</summary>
public sealed class UpdateChange028(
    IDataService dataService,
    PlayerManager playerManager,
    SendAllItemsToMail sendAllItemsToMail,
    ContainersFactory containersFactory
) : IUpdateChanger
{
    /// <summary>
    /// A class copied from this one for a further version needs new values for both keys as well as
    /// for Version.
    /// </summary>
    public const string SAVE_KEY = "update.028.done";
    public const string SAVE_KEY_FOR_MONEY = "update.028.data";

    private readonly UpdateSteps _steps = new(
        dataService,
        playerManager,
        SAVE_KEY,
        SAVE_KEY_FOR_MONEY,
        sendAllItemsToMail.SaveAllItems,
        sendAllItemsToMail.SendToMail,
        containersFactory
    );

    public string Version => "0.28";

    public void PreUpdateAction() => _steps.PreUpdateAction();

    public void PostUpdateAction() => _steps.PostUpdateAction();

    public int GetDublons() => _steps.GetDublons();

    public PlayerJson? GetPlayer() => _steps.GetPlayer();
}
