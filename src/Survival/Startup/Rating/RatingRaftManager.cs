using Survival.Building;
using Survival.Inventory;

namespace Survival.Startup;

/// <summary>Sums up the rating of everything that is built on the raft.</summary>
public sealed class RatingRaftManager
{
    private readonly Items _items;
    private readonly BuildingsChange _buildingsChange;
    private int _currentRating;

    public RatingRaftManager(Items items, BuildingsChange buildingsChange)
    {
        (_items, _buildingsChange) = (items, buildingsChange);
        _buildingsChange.Listen(OnBuildingChange);
    }

    /// <summary>Each built item adds its recipe's rating, as often as it is built; no list leaves the rating as it is.</summary>
    public void OnBuildingChange(List<string>? buildedItems)
    {
        if (buildedItems is not null)
            _currentRating = buildedItems.Sum(uid => _items.GetRecipeWithResultItem(uid)?.Rating ?? 0);
    }

    public int GetCurrentRating() => _currentRating;
}
