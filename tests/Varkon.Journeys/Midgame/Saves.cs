namespace Varkon.Journeys.Midgame;

/// <summary>
/// Saves the scripted player kept at the start of a quest (`saves --out tests/Varkon.Journeys/Saves` makes them anew),
/// for journeys that go on from the middle of the story as a player who continues would.
/// </summary>
internal static class Saves
{
    public const string BeforeRepairWorkbench = "RepairWorkbench",
        BeforeMeatDryer = "MeatDryer",
        BeforeUpgradeLandingZone = "UpgradeLandingZone";

    public static Game Continue(string quest) =>
        Game.FromSave(Path.Combine(AppContext.BaseDirectory, "Saves", $"Before{quest}.db")).SkipDialogs().BackToHud();
}
