using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>What the description window shows: the pressed cell it stands against, the item's name and text, its effects.</summary>
public sealed record ItemDescriptionValue(Widget Obj, string Header, string Description, List<WindowView> Effects);

/// <summary>Shows an item's description beside a held cell. It is not on the window stack, so it pauses nothing.</summary>
public sealed class ItemDescriptionWindowManager(
    ItemDescriptionWindow view,
    LocalizationManager localization,
    EffectsData effects,
    VavizavidIvur analytics
)
{
    private const float CLOSE_TIME = 1.5f;

    public void Show(Widget cell, string uid)
    {
        analytics.ShowItemHint(uid);
        view.Show(
            new ItemDescriptionValue(
                cell,
                localization.Get($"{uid}.Name"),
                localization.Get($"{uid}.Description"),
                effects.GetWindowView(uid)
            )
        );
    }

    public void StartCloseTimer() => view.CloseAfter(CLOSE_TIME);

    public void OnClose() => view.Visible = false;
}
