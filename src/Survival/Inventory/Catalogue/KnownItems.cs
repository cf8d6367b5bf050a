/*
 * Holds item uids as constants, which lets the giving code match them in patterns such as "uid is
 * KnownItems.BigBackpack" before it stacks an ordinary item.
 */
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
}
