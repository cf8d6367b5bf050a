using Survival.Core;

namespace Survival.Inventory;

/// <summary>Something the player makes by hand in the crafting window.</summary>
public sealed class Recipe
{
    public string Uid { get; set; } = "";

    public string Icon { get; set; } = "";

    public RecipeClass Kind { get; set; }

    /// <summary>The player level that it needs, counted from 1.</summary>
    public int Level { get; set; }
    public int Rate { get; set; } = 50;

    /// <summary>The product and how many of it one craft makes.</summary>
    public Ingredient Result { get; set; } = new();

    /// <summary>The player must carry one of these, if any are listed.</summary>
    public ThingType[] Tools { get; set; } = [];
    public Ingredient[] Ingredients { get; set; } = [];
    public bool IsVisible { get; set; } = true;
    public int Order { get; set; }

    /// <summary>A raft part that must be built first.</summary>
    public string Requirement { get; set; } = "";

    /// <summary>Seconds of study.</summary>
    public int Time { get; set; }
    public int SpeedUpTime { get; set; }
    public int UnlockCost { get; set; }
    public int Exp { get; set; }

    /// <summary>What the result adds to the raft's rating once built.</summary>
    public int Rating { get; set; }

    /// <summary>The tab of the crafting window.</summary>
    public string Type { get; set; } = "";
}

public enum RecipeClass
{
    None,
    Items,
    Stations,
    Build,
}
