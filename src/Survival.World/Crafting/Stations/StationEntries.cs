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
}
