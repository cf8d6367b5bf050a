namespace Survival.Core.Legacy;

/// <summary>Whether the tutorial was done, as saves kept it before the quests did.</summary>
public sealed class TutorialJson
{
    public bool IsTutorialDone;
}

/// <summary>A recipe's record in older saves; it holds nothing.</summary>
public sealed class RecipeJson;

/// <summary>How long a chest takes to open in the countries of one tier.</summary>
public sealed class ChestTimeByTier
{
    public TierType Tier;
    public int Seconds;
}

/// <summary>The price of a storage of some size.</summary>
public sealed class SizeCost
{
    public int Size;
    public int Cost;
}

/// <summary>Where the tables were once downloaded from.</summary>
public sealed class SpreadsheetSettings
{
    public string Url = "";
    public string Spreadsheet = "";
    public string Password = "";
    public float Timeout = 20;
}
