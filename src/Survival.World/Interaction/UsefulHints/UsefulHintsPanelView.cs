/*
 * Builds the six plates hidden in one corner of the HUD and shows the one whose type matches the
 * request. The panel manager hands over the button callbacks through Listen, then drives Show,
 * where None stands for closing.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>The HUD plates that say what is lacking and offer a video or a price: one plate for each need.</summary>
public sealed class UsefulHintsPanelView : AbstractPanel
{
    /// <summary>
    /// Only the number on the plate: the health, water and food actions hold their own price, so
    /// change them together.
    /// </summary>
    private const int PRICE = 20;

    private List<UsefulHintsBaseBlock> _blocks = [];
    private Action? _onVideo;
    private Action? _onDublon;

    public UsefulHintsPanelView()
    {
        Place(
            new UsefulHintsBlockWithRandomIcon(
                UsefulHintsType.Fuel,
                Tables.Get<FuelSettings>().CostHint,
                "Log",
                "Charcoal"
            )
        );
        Place(new UsefulHintsBaseBlock(UsefulHintsType.Axe, new Image("BigAxe", Sizes.Button), null));
        Place(new UsefulHintsBaseBlock(UsefulHintsType.PickAxe, new Image("PickAxe", Sizes.Button), null));
        Place(new UsefulHintsBlockWithRandomIcon(UsefulHintsType.Health, PRICE, "Bandage", "Medkit"));
        Place(new UsefulHintsBlockWithRandomIcon(UsefulHintsType.Water, PRICE, "Bottle", "Tea"));
        Place(new UsefulHintsBlockWithRandomIcon(UsefulHintsType.Food, PRICE, "Canned", "GrilledMeat", "Stew"));
    }

    /// <summary>
    /// Only stores the callbacks; the buttons receive them at the next Show with a real type.
    /// </summary>
    public void Listen(Action onVideo, Action onDublon) => (_onVideo, _onDublon) = (onVideo, onDublon);

    public void Show(UsefulHintsType type)
    {
        foreach (var block in _blocks)
        {
            if (type != UsefulHintsType.None)
            {
                block.VideoButton?.Listen(_onVideo);
                block.DublonButton?.Listen(_onDublon);
            }
            else
            {
                block.VideoButton?.Unlisten();
                block.DublonButton?.Unlisten();
            }
        }
        // The manager's constructor hides the panel, which fills this list before the first hint;
        // otherwise the loop above would find no buttons to wire. Inactive plates are included
        // because they start hidden.
        if (_blocks.Count == 0)
            _blocks = GetAllInChildren<UsefulHintsBaseBlock>(includeInactive: true);
        BringToFront();
        // No plate has the type None, so that value hides them all.
        foreach (var block in _blocks)
            block.Show(block.Type == type);
    }

    private void Place(UsefulHintsBaseBlock block) =>
        Add(block.Wide(Sizes.HudPanel + Gap.Huge).Docked(HudRegion.TopRight, 90).Hidden());
}
