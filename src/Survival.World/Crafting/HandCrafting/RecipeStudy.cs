/*
 * Records when the study of a recipe ends and works out how many seconds are left. The player's
 * record holds two parallel lists, recipe ids and end times in ticks, which are matched by index.
 * Starting, paying and watching a video all lead to SetTimer; a payment goes out through the
 * dublon signal first, and the unlock waits for its callback. TimerOf compares the stored end with
 * the clock on every call, so nothing counts down here.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Services;

namespace Survival.Crafting;

/// <summary>The study timers of the player's record. A timer never blocks crafting; it only schedules a notification.</summary>
public sealed class RecipeStudy(
    PlayerManager players,
    BaseTimeProvider time,
    DublonSignals dublons,
    AdvertiseShow advertise,
    VavizavidIvur analytics
)
{
    /// <summary>
    /// An end time that TimerOf filters out, so a recipe bought before any study has an entry yet
    /// reports no running timer.
    /// </summary>
    private const long UnlockedWithoutTimer = long.MaxValue;

    public void Study(Recipe recipe, Action changed)
    {
        SetTimer(recipe, time.GetTicks() + recipe.Time * TimeSpan.TicksPerSecond);
        changed();
    }

    public void UnlockForDublons(Recipe recipe, Action changed) =>
        Pay(recipe, recipe.UnlockCost, "recipe_buy", changed);

    /// <summary>
    /// The price follows the whole seconds left at the moment of the press; without a running timer
    /// it is worked out for 0 seconds.
    /// </summary>
    public void SpeedUpForDublons(Recipe recipe, Action changed) =>
        Pay(recipe, Cost.GetInt(TimerOf(recipe)?.Time ?? 0), "recipe_study_speedup", changed);

    public void SpeedUpForVideo(Recipe recipe, Action onWatched) =>
        advertise.ShowVideo(
            "Recipes.Study.SpeedUpForVideo",
            result =>
            {
                if (result != Result.Success)
                    return;
                // The end is looked up after the video. With 600 seconds left and a SpeedUpTime of
                // 240, 360 remain; a cut past the present makes TimerOf return null.
                if (EndOf(recipe) is { } end)
                    SetTimer(recipe, end - recipe.SpeedUpTime * TimeSpan.TicksPerSecond);
                analytics.OnStudyRecipe(recipe.Uid);
                onWatched();
            }
        );

    /// <summary>None unless the recipe is being studied.</summary>
    public StudyTimers? TimerOf(Recipe recipe) =>
        EndOf(recipe) is { } end and not UnlockedWithoutTimer
        && (end - time.GetTicks()) / TimeSpan.TicksPerSecond is var left and > 0
            ? new(recipe.Uid, (int)left)
            : null;

    private long? EndOf(Recipe recipe) =>
        players.Record is { RecipeUids: { } uids, RecipeTimers: { } timers }
        && uids.IndexOf(recipe.Uid) is var index and >= 0
            ? timers[index]
            : null;

    private void Pay(Recipe recipe, int price, string placement, Action changed)
    {
        analytics.OnStudyRecipe(recipe.Uid);
        dublons.DublonSubtract.Fire(
            price,
            () =>
            {
                Unlock(recipe);
                changed();
            },
            null,
            placement
        );
    }

    private void Unlock(Recipe recipe)
    {
        // A recipe with no entry gets the sentinel. One already entered ends now, which leaves 0
        // seconds, so TimerOf returns null for it too.
        SetTimer(recipe, EndOf(recipe) is null ? UnlockedWithoutTimer : time.GetTicks());
        players.Save();
    }

    private void SetTimer(Recipe recipe, long end)
    {
        if (players.Record is not { } player)
            return;
        var (uids, timers) = (player.RecipeUids ??= [], player.RecipeTimers ??= []);
        if (uids.IndexOf(recipe.Uid) is var index and >= 0)
        {
            timers[index] = end;
            return;
        }
        // Both lists grow together, because EndOf uses the index of the id to read the time.
        uids.Add(recipe.Uid);
        timers.Add(end);
    }

    /// <summary>A recipe and the seconds left of its study.</summary>
    public sealed class StudyTimers(string receipt, int time)
    {
        public string Receipt = receipt;
        public int Time = time;
    }
}
