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

    // The one purchase under way: a second one begun before the first answers takes its place.
    private Action<Response>? _resultBuy;
    private string _placement = "";

    public void Buy(string iapUid, Action<Response> result, string placement)
    {
        (_resultBuy, _placement) = (result, placement);
        market.Buy(iapUid, (goods, response) => OnCompleteBuy(goods, response, _placement), placement);
    }

    public void OnCompleteBuy(Goods goods, Response response, string placement)
    {
        if (MarketResponse.IsSuccess(response))
            GiveReward(goods.Reward, placement);
        _resultBuy?.Invoke(response);
    }

    public void GiveReward(IEnumerable<Valuable> rewards, string placement) =>
        GiveReward(new ItemsForAdd(rewards), placement);

    /// <summary>The rewards of the store's product for a catalogue uid.</summary>
    public void GiveReward(string iapUid, string placement)
    {
        if (market.GetGoods(iapUid) is { } goods)
            GiveReward(goods.Reward, placement);
    }

    public void GiveReward(ItemsForAdd lines, string placement)
    {
        foreach (var line in lines.Items)
            Give(line.Uid, line.Quantity, placement);
    }

    private void Give(string uid, int amount, string placement)
    {
        if (uid == Dublon)
            GiveDublons(amount, placement);
        else if (uid == Experience)
            GiveExperience(amount);
        else if (uid == BigBackpack)
            GiveBackpack(placement);
        else
            PutMailMessage(uid, amount, placement);
    }

    public void GiveDublons(int amount, string placement) => dublons.DublonAdd.Fire(amount, placement);

    // Experience carries no placement of its own: the inventory reports it as "Unknown".
    public void GiveExperience(int amount) => addItems.Fire(new(Experience, amount));

    /// <summary>One big backpack, whatever the line's amount.</summary>
    public void GiveBackpack(string placement) =>
        // It is offered when the bag is full, so what cannot be worn at once must wait in the mail and not be lost.
        addItems.Fire(
            new(BigBackpack, 1)
            {
                Placement = "From_mail." + placement,
                NoSpace = _ => PutMailMessage(BigBackpack, 1, placement),
            }
        );

    public void PutMailMessage(string product, int amount, string placement) =>
        mail.PutMessage(new(product, amount, placement));
}
