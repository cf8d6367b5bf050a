using Survival.Core;
using Survival.Inventory;

namespace Survival.Crafting;

/// <summary>A production model that turns elapsed seconds into whole steps of one recipe.</summary>
public interface IManufacture
{
    StationRecipe? Recipe { get; set; }
    Cell[] Input { get; set; }
    Cell[] Output { get; set; }

    /// <summary>The saved seconds towards the step in progress.</summary>
    LongEntry Progress { get; set; }
    long Estimated { get; }
    float Percentage { get; }
    int Duration { get; }

    /// <summary>Accounts for the seconds and answers the number of steps completed.</summary>
    int Execute(int delta);
    void Reset();
    bool RecipeIsActual();

    /// <summary>How many whole steps the cells allow now; -1 when none.</summary>
    int CalculateSteps();
}
