using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>The backpack panel in which an interaction object hands its items over, or asks for them.</summary>
public sealed class SomebodyGiveYouItemManager(
    UIUnknownContainer view,
    Items items,
    ScreenStateChange stateChange,
    OnBack back,
    InteractionManager interaction,
    ItemHandover handover
) : AbstractPanelManager(view), IBackpack
{
    public const string PanelUid = "ItemGiver";

    public override string Uid => PanelUid;

    private bool Takes => interaction.GetCurrentEvent()?.Rule == InteractionRules.Take;

    public override void Attach(Transform parent)
    {
        base.Attach(parent);
        view.SetItems(interaction.Items, items, (uid, amount) => !Takes || handover.Held(uid) >= amount);
    }

    public override void Listen() =>
        view.Listen(
            interaction.CurrentObject?.Uid ?? "",
            Takes ? "Interface.ContainerOpened.Description4" : "Interface.ContainerOpened.Description3",
            interaction.GetCurrentEvent()?.ButtonKey ?? "",
            Takes ? TakeAll : GiveAll
        );

    private void TakeAll() =>
        handover.Take(interaction.Items, "buy.ingridients.questObject", interaction.ObjectTakeItem, back.Fire);

    private void GiveAll() =>
        handover.Give(
            interaction.Items,
            "GiveYouItems.",
            () =>
            {
                interaction.ObjectGiveItem();
                back.Fire();
                stateChange.Fire(ScreenState.None);
            }
        );
}
