using Ostrel.Engine.Interface;
using Survival.Ui;
using Varkon.Driver;

namespace Varkon.Journeys.Ui;

/// <summary>Beginnings for the journeys that need only a quiet HUD.</summary>
internal static class Start
{
    public static Game AtCamp(string quest = "SawPlanks") => Game.StartAt(quest).BackToHud();

    /// <summary>Where the HUD's widgets stand on screen, but for those of one place.</summary>
    public static List<Rect> HudOutside(HudRegion region) =>
        [
            .. InterfaceSystem
                .Current.ShownWidgets()
                .Where(widget => widget.SceneObject.Get<HudDock>() is { } dock && dock.Region != region)
                .Where(widget => widget.Alpha > 0)
                .Select(widget => widget.ScreenRect)
                .Where(rect => rect.Width > 0 && rect.Height > 0),
        ];
}
