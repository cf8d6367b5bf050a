namespace Survival.Crafting;

/// <summary>The keys of a placed station's saved entries.</summary>
public static class StationEntries
{
    public const string Level = "Level";

    /// <summary>The id of the running upgrade countdown; 0 when there is none.</summary>
    public const string ProcessCount = "ProcessCount";
    public const string MainStatus = "MainStatus";
    public const string MainRecipe = "MainRecipe";
    public const string Status = "Status";
    public const string Recipe = "Recipe";
    public const string Timestamp = "Timestamp";
    public const string Duration = "Duration";
    public const string Cell = "Cell";
    public const string CurrentRecipe = "Recipie";
    public const string Progress = "Progress";
    public const string FuelLoaded = "FuelLoaded";

    public static string[] NumbersOf(string kind) =>
        kind switch
        {
            StationKinds.Sequence => [Level, ProcessCount, MainStatus, Timestamp, "Status0", "Status1", "Status2"],
            StationKinds.Burner => [FuelLoaded, Level, ProcessCount],
            StationKinds.LotteryBox => [Timestamp, Duration],
            StationKinds.BaseBuildings => [Level, ProcessCount],
            StationKinds.Manufacture or StationKinds.Fabric => [Timestamp, CurrentRecipe, Progress],
            _ => [],
        };

    public static string[] TextsOf(string kind) =>
        kind == StationKinds.Sequence ? [MainRecipe, "Recipe0", "Recipe1", "Recipe2", "Recipe3"] : [];
}
