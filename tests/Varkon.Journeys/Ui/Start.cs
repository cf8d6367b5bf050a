using Varkon.Driver;

namespace Varkon.Journeys.Ui;

/// <summary>Beginnings for the journeys that need only a quiet HUD.</summary>
internal static class Start
{
    public static Game AtCamp(string quest = "SawPlanks") => Game.StartAt(quest).BackToHud();
}
