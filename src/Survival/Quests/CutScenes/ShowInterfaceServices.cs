/*
 * Shows and hides parts of the interface, two canvases through their alpha and the HUD through its
 * panel manager; no state is shared, so whatever one method hides must be shown again by that same
 * method.
 */
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Hides the interface while a cut-scene plays.</summary>
public interface IShowInterfaceService
{
    void ShowCanvasInterface(bool isShow);
    void ShowCanvasController(bool isShow);
    void ShowUiControl(bool isShow);
}

/// <summary>Hides the HUD, or a whole canvas.</summary>
public sealed class ShowInterfaceServices(UIHudController controller, UIHudInterface hudInterface, HudPanelManager hud)
    : IShowInterfaceService
{
    /// <summary>
    /// Showing sets full alpha, whatever the value was before hiding.
    /// </summary>
    public void ShowCanvasInterface(bool isShow) => hudInterface.Alpha = isShow ? 1 : 0;

    public void ShowCanvasController(bool isShow) => controller.Alpha = isShow ? 1 : 0;

    public void ShowUiControl(bool isShow)
    {
        if (isShow)
            hud.Show();
        else
            hud.Hide(null);
    }
}
