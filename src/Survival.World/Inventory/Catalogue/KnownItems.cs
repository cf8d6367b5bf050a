namespace Survival.Inventory;

/// <summary>The item uids that the game treats by name.</summary>
public static class KnownItems
{
    public const string Dublon = "Dublon";
    public const string Watch = "Watch";
    public const string LevelUp = "LevelUp";
    public const string Experience = "Experience";
    public const string StartBackpack = "StartBackpack";
    public const string SmallBackpack = "SmallBackpack";
    public const string BigBackpack = "BigBackpack";
    public const string CoolBackpack = "CoolBackpack";
    public const string SuperBox = "SuperBox";
    public const string Key = "Key";
    public const string Lockpick = "Lockpick";
    public const string PerkCard = "PerkCard";

    /// <summary>The raft's engine, which the helm drives.</summary>
    public const string Engine = "Engine";

    /// <summary>The generator, which adds a process that can run at once.</summary>
    public const string Generator = "Generator";

    /// <summary>The revolver of the gun fight, which the survival hands never hold.</summary>
    public const string GunFightRevolver = "RevolverOrlando";
}
