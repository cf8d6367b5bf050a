/*
 * Carries the player's belongings across a wipe of the store by way of the mail. Migrate reads
 * what is to be kept, has the items gathered, clears the store and then sends the items; the
 * player and the container entries are dropped last. The sealed classes supply just a version and
 * two keys.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Player;

namespace Survival.Shop;

/// <summary>A wipe that first sends everything the player owns to the mail; 0.26, 0.27 and 0.28 differ only in their keys.</summary>
public abstract class MailingUpdate(
    string version,
    string doneKey,
    string moneyKey,
    IDataService data,
    PlayerManager playerManager,
    SendAllItemsToMail items,
    ContainersFactory containers
) : WipingUpdate(version, doneKey, moneyKey, data, playerManager)
{
    private readonly SendAllItemsToMail _sendAllItemsToMail = items;
    private readonly ContainersFactory _containersFactory = containers;

    protected override void Migrate(int dublons)
    {
        SaveAndClear(dublons);
        PlayerManager.Delete();
        _containersFactory.ClearEntries();
    }

    private void SaveAndClear(int dublons)
    {
        // Read before the clear, because ClearStore needs these values.
        var kept = ReadKept();
        _sendAllItemsToMail.SaveAllItems();
        ClearStore(kept, dublons);
        // The mail lives in the data store too, so messages sent before the clear could be wiped
        // with the rest.
        _sendAllItemsToMail.SendToMail();
    }
}

/// <inheritdoc/>
public sealed class UpdateChange026(
    IDataService data,
    PlayerManager player,
    SendAllItemsToMail items,
    ContainersFactory containers
) : MailingUpdate("0.26", SAVE_KEY, SAVE_KEY_FOR_MONEY, data, player, items, containers)
{
    /// <summary>
    /// Has to differ from the other updates' done keys, or one finished update would pass for
    /// another.
    /// </summary>
    public const string SAVE_KEY = "update.026.done";
    public const string SAVE_KEY_FOR_MONEY = "update.026.data";
}

/// <inheritdoc/>
public sealed class UpdateChange027(
    IDataService data,
    PlayerManager player,
    SendAllItemsToMail items,
    ContainersFactory containers
) : MailingUpdate("0.27", SAVE_KEY, SAVE_KEY_FOR_MONEY, data, player, items, containers)
{
    public const string SAVE_KEY = "update.027.done";
    public const string SAVE_KEY_FOR_MONEY = "update.027.data";
}

/// <inheritdoc/>
public sealed class UpdateChange028(
    IDataService data,
    PlayerManager player,
    SendAllItemsToMail items,
    ContainersFactory containers
) : MailingUpdate("0.28", SAVE_KEY, SAVE_KEY_FOR_MONEY, data, player, items, containers)
{
    public const string SAVE_KEY = "update.028.done";
    public const string SAVE_KEY_FOR_MONEY = "update.028.data";
}
