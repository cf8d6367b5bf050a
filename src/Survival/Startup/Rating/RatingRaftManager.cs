namespace Survival.Startup;

/// <summary>Sums up the rating of everything that is built on the raft.</summary>
public sealed class RatingRaftManager
{
    private int _currentRating;

    public RatingRaftManager(Items items, BuildingsChange buildingsChange) =>
        buildingsChange.Listen(built =>
            _currentRating = built.Sum(uid => items.GetRecipeWithResultItem(uid)?.Rating ?? 0)
        );

    public int GetCurrentRating() => _currentRating;
}
