using Survival.Building;
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Pays a quest's reward: items, coins and experience, with a message that lists them.</summary>
public sealed class QuestGivePrizeManager(
    AddItemGroup addItems,
    AddExperience addExperience,
    ScreenMessage message,
    DublonSignals coins,
    LocalizationManager localization,
    WindowsController windows,
    Items items,
    ReplaceSignals replace
) : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private const string Currency = KnownItems.Dublon;
    private const string SuperBox = KnownItems.SuperBox;

    [Inject]
    private void Listen(ModernQuestGivePrize givePrize) => _subscriptions.AddRange([givePrize.Subscribe(Pay)]);

    private void Pay(FullInfoQuest quest)
    {
        replace.ResetReplace.Fire();
        int factor = quest.SaveValue.IsDoubled ? 2 : 1;
        var request = new AddItemData
        {
            Placement = $"Quest.{quest.Uid}_QuestDone.Inventory",
            IfNotEnoughPlaceThenSendToMail = true,
        };
        foreach (var reward in quest.DbValue.Rewards)
            if (reward.Item == Currency)
                coins.DublonAdd.Fire(reward.Quantity * factor, $"QuestDone-{quest.Uid}");
            else
                request.Items.Put(reward.Item, reward.Quantity * factor, 0);
        if (request.Items.Items.Count > 0)
            addItems.Fire(request);

        Announce(quest.DbValue, factor, request.Mailed);
        for (int i = 0; i < factor; i++)
            addExperience.Fire(ExpType.Quest);
    }

    /// <param name="mailed">
    /// What found no room: its line says it went to the mail, for "+2" over a full backpack read as if it were in
    /// hand, and the task that needs it then waited with nothing said.
    /// </param>
    private void Announce(ModernQuest quest, int factor, List<ItemForAdd> mailed)
    {
        List<SplashSub> lines = [];
        foreach (var reward in quest.Rewards)
        {
            if (reward.Item == SuperBox)
            {
                windows.Open<IFreeSuperboxWindow, string>(SuperBox);
                break;
            }
            if (items.Get(reward.Item) is { } item)
                lines.Add(
                    new SplashSub(
                        item.Icon,
                        $"+{reward.Quantity * factor} {localization.Get(item.Uid.Uid, "Name")}"
                            + InTheMail(mailed, item.Uid.Uid),
                        item.BackgroundIcon
                    )
                );
        }
        message.Fire(new ItemAdd(quest.Icon, localization.Get("QuestDone.Name"), [.. lines]));
    }

    // How much of it went to the mail, for part of a reward may have found room.
    private string InTheMail(List<ItemForAdd> mailed, string uid) =>
        mailed.Find(line => line.Uid == uid) is { Quantity: > 0 } line
            ? " " + localization.GetText("QuestDone.ToMail", line.Quantity)
            : "";

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
