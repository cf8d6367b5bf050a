/*
 * Rolls, shows and grants the rewards of one expedition. Open must come before Listen, which
 * builds the reward list from the event that Open looked up. The same list is both shown and
 * handed out, either by the take button or straight after a successful video has doubled it.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>Hands out a finished expedition's rewards, doubled for a video.</summary>
public sealed class EventRewardManager(
    UIRewardView view,
    MapEventsManager events,
    PlayerManager player,
    AdvertiseShow advertise,
    AnalyticsManager analytics,
    Items items,
    StackContainer container,
    OnBack onBack,
    AddItemGroup addItems
) : AbstractWindowManager(view), IOpen<string>
{
    // Held as the window is given it, though no step reads it: the rewards go through the item group signal.
    private readonly StackContainer _container = container;

    private List<(Item Item, int Amount)> _rewards = [];
    private string _uid = "";
    private EventData? _event;

    public void Open(string uid) => (_uid, _event) = (uid, events.GetEvent(uid));

    public override void Show()
    {
        base.Show();
        view.SetDoubleButtonActive(advertise.IsVideoReady);
    }

    public override void Listen()
    {
        // Amounts are rolled here, so listening again rolls anew. A roll of 2 gives 3, unless the
        // item's stack is smaller; uids that yield no item are left out.
        _rewards =
        [
            .. (_event?.Rewards ?? [])
                .Select(reward => items.Get(reward))
                .OfType<Item>()
                .Select(item => (item, Math.Min(events.GetRandomAmount() + 1, item.StackSize))),
        ];
        ShowRewards();
        view.SetDublon(player.GetPlayerJson().Dublon);
        view.Listen(Take, () => advertise.ShowVideo("islands", OnVideo));
    }

    private void OnVideo(Result result)
    {
        if (result != Result.Success)
            return;
        // Doubling respects the stack too: 4 of an item that stacks to 6 becomes 6, not 8.
        _rewards = _rewards.ConvertAll(reward => (reward.Item, Math.Min(reward.Amount * 2, reward.Item.StackSize)));
        ShowRewards();
        analytics.Event("map.islands.double");
        Take();
    }

    private void ShowRewards()
    {
        foreach (var (index, reward) in _rewards.Index())
            view.SetReward(index, reward.Item.Icon, $"{reward.Amount}");
    }

    private void Take()
    {
        _rewards.ForEach(reward => addItems.Fire(new AddItemData(reward.Item, reward.Amount)));
        events.FinishEvent(_uid);
        // Saving waits until the items are sent and the event is finished, so that it follows both
        // changes.
        player.Save();
        analytics.Event("map.islands.done", new Dictionary<string, object> { ["name"] = _uid });
        onBack.Fire();
    }
}
