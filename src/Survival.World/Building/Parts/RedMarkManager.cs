/*
 * Decides when the crafting windows should point out a one-of-a-kind construction.
 * IsRedMarkerVisible puts each studied recipe through the level, timer, resource, single and
 * not-yet-built tests, and stops at the first that passes them all.
 */
using Survival.Inventory;
using Survival.Player;

namespace Survival.Building;

/// <summary>Tells the crafting windows about constructions that may exist only once.</summary>
public sealed class RedMarkManager(
    PlayerManager player,
    StackContainer container,
    Items items,
    NewBuildProxyHelper raft
)
{
    public bool IsSingle(Recipe? recipe) =>
        recipe is not null && items.Contains(recipe.Result.Thing.Uid) && items.Get(recipe.Result.Thing)?.Single == true;

    public bool IsBuilded(Recipe recipe) => raft.IsItemAlreadyBuilded(recipe.Result.Thing.Uid);

    public bool IsEnoughResources(Recipe recipe) => container.IsEnoughResourcesForRecipe(recipe);

    /// <summary>Whether some studied one-of-a-kind construction could be built right now.</summary>
    public bool IsRedMarkerVisible()
    {
        var record = player.GetPlayerJson();
        // Uids and timers are paired by index up to the shorter list, so a uid without a timer is
        // skipped, and either list being null gives false. A level 4 player passes for recipes up
        // to level 5.
        return StoryProgress.TutorialDone
            && record
                .RecipeUids?.Zip(record.RecipeTimers ?? [])
                .Any(studied =>
                    items.GetRecipe(studied.First) is { } recipe
                    && record.Level + 1 >= recipe.Level
                    && WallClock.Now.Ticks >= studied.Second
                    && IsEnoughResources(recipe)
                    && IsSingle(recipe)
                    && !IsBuilded(recipe)
                ) == true;
    }
}
