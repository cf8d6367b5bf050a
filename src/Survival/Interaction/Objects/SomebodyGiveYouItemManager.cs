/*
 * Runs one container panel in two directions, chosen by the rule of the current interaction event.
 * Attach fills the panel with the interaction's items, and Listen sets the title, the captions and
 * the button's action. The handover gets a callback that closes the panel and lets the interaction
 * go on.
 */
namespace Survival.Interaction;

/// <summary>The backpack panel in which an interaction object hands its items over, or asks for them.</summary>
public sealed class SomebodyGiveYouItemManager(
    UIDropContainerPanel view,
    LocalizationManager localization,
    ScreenStateChange stateChange,
    OnBack back,
    InteractionManager interaction,
    ItemHandover handover
) : AbstractPanelManager(view), IBackpack
{
    public const string PanelUid = "ItemGiver";

    public override string Uid => PanelUid;

    public override void Attach(Transform parent)
    {
        base.Attach(parent);
        view.Set(handover.Show(interaction.Items));
        view.ShowVideoButton(false);
        view.Refresh();
    }

    public override void Listen()
    {
        var step = interaction.GetCurrentEvent();
        // With no current event this is false, so the panel falls back to giving.
        bool takes = step?.Rule == InteractionRules.Take;
        view.SetParameters(localization.Get($"{interaction.CurrentObject?.Uid}.Name"));
        view.Listen(takes ? TakeAll : GiveAll, null, null, null, null, null, step?.ButtonKey ?? "", takes ? "ContainerOpened.Description4" : "ContainerOpened.Description3");
    }

    private void TakeAll() =>
        handover.Take(interaction.Items, "buy.ingridients.questObject", () =>
        {
            // Going back comes before the interaction moves on; in the other order it could close
            // what the next step opens.
            back.Fire();
            interaction.ObjectTakeItem();
        });

    private void GiveAll() =>
        handover.Give(interaction.Items, "GiveYouItems.", () =>
        {
            back.Fire();
            stateChange.Fire(ScreenState.None);
            interaction.ObjectGiveItem();
        });
}
