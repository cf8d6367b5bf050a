/*
 * Each help pairs a saved flag with a quest, and is free while the quest runs and the flag is not
 * false. The keys are the names in the save, so changing one forgets that a help was used.
 */
using Survival.Core;
using Survival.Inventory;

namespace Survival.Crafting;

/// <summary>The three one-time free helps of the tutorial; each applies while its quest runs.</summary>
public sealed class FreeUpgrade(IDataService data)
{
    public const string KEY_FOR_CAMPFIRE = "Speed.Up.Campfire.FreeUpgrade";
    public const string KEY_FOR_WATERCATCHER = "Speed.Up.Water.FreeUpgrade";
    public const string KEY_FOR_WORKBENCH = "Speed.Up.Workbench.FreeUpgrade";

    public bool IsFreeForCampfire() => IsFree(KEY_FOR_CAMPFIRE, "CampfireUpgrade");

    public bool IsFreeForWaterCatcher() => IsFree(KEY_FOR_WATERCATCHER, "MakeWater");

    public bool IsFreeForWorkbench() => IsFree(KEY_FOR_WORKBENCH, "CraftRope");

    /// <summary>
    /// Makes the campfire's help available again after it was disabled.
    /// </summary>
    public void EnableFreeForCampfire() => data.SetBool(KEY_FOR_CAMPFIRE, true);

    public void DisableFreeForCampfire() => data.SetBool(KEY_FOR_CAMPFIRE, false);

    public void DisableFreeForWaterCatcher() => data.SetBool(KEY_FOR_WATERCATCHER, false);

    public void DisableFreeForWorkbench() => data.SetBool(KEY_FOR_WORKBENCH, false);

    /// <summary>
    /// A flag that was never saved counts as true, so the help is available until its Disable
    /// method is called.
    /// </summary>
    private bool IsFree(string key, string quest) => StoryProgress.IsQuestRun(quest) && data.GetBool(key, true);
}
