using Survival.Core;

namespace Survival.Crafting;

/// <summary>One kind of station: the template of its saved state, what it makes and how it is upgraded.</summary>
public sealed class Station
{
    public string Uid = "";

    /// <summary>One of <see cref="StationKinds"/>, or the uid of a panel of the backpack window.</summary>
    public string Kind = "";

    /// <summary>The saved numbers of one placement, with their start values.</summary>
    public LongEntry[] Entries = [];
    public StringEntry[] StringEntries = [];

    /// <summary>The input storage, then the output storage.</summary>
    public Inventory.Storage.Settings[] Containers = [];

    public StationRecipe[] Recipes = [];

    /// <summary>Entry k is bought at level k, counted from 0.</summary>
    public StationUpgrade[] Upgrades = [];
    public int Slots;

    /// <summary>The price in dublons of each queue cell.</summary>
    public int[] SlotCosts = [];
    public string Icon = "";
}

/// <summary>The production models.</summary>
public static class StationKinds
{
    public const string Chest = "Chest";
    public const string ChestExtendable = "ChestExtendable";
    public const string LotteryBox = "LotteryBox";
    public const string Sequence = "Sequence";
    public const string Bonfire = "StationBonfire";
    public const string Upgradable = "StationUpgradable";
    public const string Grower = "Grower";
    public const string Manufacture = "Manufacture";
    public const string Christmas = "Christmas";
    public const string Fabric = "Fabric";
    public const string Burner = "Burner";
    public const string Catcher = "Catcher";
    public const string Radar = "Radar";
    public const string BaseBuildings = "BaseBuildings";
}
