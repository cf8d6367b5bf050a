/*
 * Answers the quest completion signal: OnQuestComplete filters by reward kind, picks an icon and a
 * number, and hands the view a callback that opens the journal at the quest's tab. The view keeps
 * the plate and its seconds on show. The public Listen and Unlisten are empty because the injected
 * Listen makes the subscription.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>
/// Announces a completed quest whose reward waits in the journal: a side quest done along the way said nothing, and
/// its reward waited unclaimed behind the journal's badge.
/// </summary>
public sealed class EndQuestHintManager(
    EndQuestHintView view,
    Items items,
    IExperienceAmounts experience,
    WindowsController windows
) : Subscriber, IHud
{
    public string Uid => "EndQuest";

    public void Attach(Transform parent) => view.Attach(parent);

    public void Detach() => view.Detach();

    public void Listen() { }

    public void Unlisten() { }

    [Inject]
    private void Listen(ModernQuestComplete completed) => Keep(completed.Subscribe(OnQuestComplete));

    private void OnQuestComplete(FullInfoQuest quest)
    {
        if (
            quest.DbValue.KindByReward
            is not (ModernQuestKindByReward.NoDoubleReward or ModernQuestKindByReward.DoubleReward)
        )
            return;
        // The first reward stands for the whole list: 3 planks and 2 ropes show the planks' icon
        // and 3. With no rewards, the star and the quest experience are shown.
        var (icon, quantity) = quest.DbValue.Rewards is [var first, ..]
            ? (items.Get(first.Item)?.Icon, first.Quantity)
            : (Icons.Star, experience.GetAmountExperience(ExpType.Quest));
        view.Show(
            icon,
            quantity,
            () =>
                windows
                    .Window<ModernQuestsVarkonJournalManager, OpenJournalPanelValue>()
                    .Fire(new OpenJournalPanelValue(TabOf(quest), quest.Uid))
        );
    }

    private static TabNames TabOf(FullInfoQuest quest) =>
        quest.DbValue.Kind switch
        {
            ModernQuestKind.Daily => TabNames.DailyQuests,
            ModernQuestKind.Achievement => TabNames.Achievements,
            _ => TabNames.MainQuests,
        };
}
