/*
 * Carries the recipe, cells and progress figures of IManufacture as plain settable properties,
 * while its production methods throw NotSupportedException, so callers may read and write the
 * figures but must not run it.
 */
using Survival.Core;
using Survival.Inventory;

namespace Survival.Crafting;

/// <summary>Holds the figures of a production model and produces nothing itself.</summary>
public sealed class DropContainer : IManufacture
{
    public StationRecipe? Recipe { get; set; }
    public Cell[] Input { get; set; } = [];
    public Cell[] Output { get; set; } = [];
    public LongEntry Progress { get; set; } = new();
    public long Estimated { get; set; }
    public float Percentage { get; set; }
    public int Duration { get; set; }

    public int Execute(int delta) => throw NoProduction();

    public void Reset() => throw NoProduction();

    public bool RecipeIsActual() => throw NoProduction();

    public int CalculateSteps() => throw NoProduction();

    /// <summary>
    /// Returns the exception instead of throwing it, so methods with a result need no dummy value.
    /// </summary>
    private static NotSupportedException NoProduction() => new("Production is not implemented for a drop container.");
}
