using Survival.Core;
using Survival.Inventory;
using Survival.Player;

namespace Survival.Shop;

/// <summary>A wipe that first sends everything the player owns to the mail.</summary>
public abstract class MailingUpdate(
    string version,
    IDataService data,
    PlayerManager playerManager,
    SendAllItemsToMail items,
    ContainersFactory containers
) : WipingUpdate(version, data, playerManager)
{
    protected override void Migrate(Action clearStore)
    {
        items.SaveAllItems();
        clearStore();
        items.SendToMail();
        PlayerManager.Delete();
        containers.ClearEntries();
    }
}

/// <inheritdoc/>
public sealed class UpdateChange026(
    IDataService data,
    PlayerManager player,
    SendAllItemsToMail items,
    ContainersFactory containers
) : MailingUpdate("0.26", data, player, items, containers);

/// <inheritdoc/>
public sealed class UpdateChange027(
    IDataService data,
    PlayerManager player,
    SendAllItemsToMail items,
    ContainersFactory containers
) : MailingUpdate("0.27", data, player, items, containers);

/// <inheritdoc/>
public sealed class UpdateChange028(
    IDataService data,
    PlayerManager player,
    SendAllItemsToMail items,
    ContainersFactory containers
) : MailingUpdate("0.28", data, player, items, containers);
