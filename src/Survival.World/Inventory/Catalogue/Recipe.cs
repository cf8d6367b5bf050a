using Survival.Core;

namespace Survival.Inventory;

/// <summary>Something the player makes by hand in the crafting window.</summary>
public sealed class Recipe
{
    public string Uid = "";

    public string Icon = "";

    public RecipeClass Kind;

    /// <summary>The player level that it needs, counted from 1.</summary>
    public int Level;
    public int Rate = 50;

    /// <summary>The product and how many of it one craft makes.</summary>
    public Ingredient Result = new();

    /// <summary>The player must carry one of these, if any are listed.</summary>
    public ThingType[] Tools = [];
    public Ingredient[] Ingredients = [];
    public bool IsVisible = true;
    public int Order;

    /// <summary>A raft part that must be built first.</summary>
    public string Requirement = "";

    /// <summary>Seconds of study.</summary>
    public int Time;
    public int SpeedUpTime;
    public int UnlockCost;
    public int Exp;

    /// <summary>What the result adds to the raft's rating once built.</summary>
    public int Rating;

    /// <summary>The tab of the crafting window.</summary>
    public string Type = "";
}

public enum RecipeClass
{
    None,
    Items,
    Stations,
    Build,
}
