using Ostrel.Engine.Platform;
using Survival.Ui;
using Varkon.Driver;

namespace Varkon.Journeys.Ui;

/// <summary>Beginnings for the journeys that need only a quiet HUD.</summary>
internal static class Start
{
    public static Game AtCamp(string quest = "SawPlanks") => Game.StartAt(quest).BackToHud();

    /// <summary>Closes whatever opens unasked, until the HUD has been alone for two seconds.</summary>
    public static Game BackToHud(this Game game)
    {
        for (var tries = 0; tries < 30 && game.Within(2, () => !game.IsOpen<HudPanelManager>()); tries++)
            game.Wait(0.3).Press(Key.Escape);
        return game.Until(game.IsOpen<HudPanelManager>, 1);
    }
}
