/*
 * Checks that RatingRaftManager recomputes the raft's rating from the list of built items each
 * time BuildingsChange fires.
 */
using Survival.Startup;

namespace Survival.Tests.Startup;

public sealed class RaftRatingTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Each_built_item_adds_its_recipes_rating_and_no_list_leaves_the_rating_alone()
    {
        var items = Tables.Get<Items>();
        // A rating above zero is needed, or the doubled sum below could not be told from no rating
        // at all.
        var rated = items.Recipes.First(recipe => recipe.Rating > 0);
        var built = rated.Result.Thing;
        var change = new BuildingsChange();
        var rating = new RatingRaftManager(items, change);

        // The repeated item counts twice, and the unknown name adds nothing and does not throw.
        change.Fire([built.Uid, built.Uid, "NotAThing"]);
        Assert.Equal(2 * items.GetRecipeWithResultItem(built.Uid)!.Rating, rating.GetCurrentRating());

        // Null keeps the previous rating, while the empty list fired below resets it to 0.
        rating.OnBuildingChange(null);
        Assert.Equal(2 * items.GetRecipeWithResultItem(built.Uid)!.Rating, rating.GetCurrentRating());
        change.Fire([]);
        Assert.Equal(0, rating.GetCurrentRating());
    }
}
