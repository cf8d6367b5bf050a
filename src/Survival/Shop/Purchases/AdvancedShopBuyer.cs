using Survival.Core;
using Survival.Inventory;

namespace Survival.Shop;

/// <summary>Buys through the store and hands out rewards: coins, experience and the big backpack at once, the rest by mail.</summary>
public sealed class AdvancedShopBuyer(
    MarketProxy market,
    DublonSignals dublons,
    AddItemGroup addItems,
    MailManager mail
)
{
    public const string Dublon = KnownItems.Dublon;
    public const string Experience = "Experience";
    public const string BigBackpack = "BigBackpack";

    public void Buy(string iapUid, Action<Response> result, string placement) =>
        market.Buy(
            iapUid,
            (goods, response) =>
            {
                if (MarketResponse.IsSuccess(response))
                    GiveReward(new ItemsForAdd(goods.Reward), placement);
                result(response);
            },
            placement
        );

    public void GiveReward(ItemsForAdd lines, string placement)
    {
        foreach (var line in lines.Items)
            Give(line.Uid, line.Quantity, placement);
    }

    private void Give(string uid, int amount, string placement)
    {
        if (uid == Dublon)
            dublons.DublonAdd.Fire(amount, placement);
        else if (uid == Experience)
            // Experience carries no placement of its own: the inventory reports it as "Unknown".
            addItems.Fire(new(Experience, amount));
        else if (uid == BigBackpack)
            // It is offered when the bag is full, so what cannot be worn at once must wait in the mail and not be lost.
            addItems.Fire(
                new(BigBackpack, 1)
                {
                    Placement = "From_mail." + placement,
                    NoSpace = _ => mail.PutMessage(new(uid, 1, placement)),
                }
            );
        else
            mail.PutMessage(new(uid, amount, placement));
    }
}
