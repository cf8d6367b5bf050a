/*
 * Runs station production over elapsed time, with Manufacture consuming ingredients and Fabric
 * needing none. Both hand their Execute to Production, which asks CalculateSteps how much the
 * cells allow, turns the saved progress plus the new seconds into finished steps, and calls back
 * to move the items. Production.Put then fills the output cells and sends an analytics event.
 * Recipe and the cells have to be set before Execute can make anything; without a recipe it
 * returns 0 and leaves Progress as it was.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Services;

namespace Survival.Crafting;

/// <summary>Turns the ingredients in its input into results.</summary>
public sealed class Manufacture(string name, AnalyticsManager analitics, Action<string, int> onCraft) : IManufacture
{
    private readonly string _name = name;
    private readonly AnalyticsManager _analitics = analitics;
    private readonly Action<string, int> _onCraft = onCraft;

    public StationRecipe? Recipe { get; set; }
    public Cell[] Input { get; set; } = [];
    public Cell[] Output { get; set; } = [];
    public LongEntry Progress { get; set; } = new();
    public long Estimated => Duration - Progress.Value;
    public float Percentage => (float)Progress.Value / Duration;

    public int Duration =>
        Recipe is null ? 0
        : Recipe.Product.Item?.Group == ThingGroup.Food
            ? (int)MathF.Round(Recipe.Duration * StationSkills.CookingFactor)
        : Recipe.Duration;

    public int Execute(int delta) => Production.Execute(this, delta, Produce, CalculateSteps);

    public void Reset() => Progress.Value = 0;

    /// <summary>
    /// Looks only at the input, so it can be true while a full output makes CalculateSteps answer
    /// -1.
    /// </summary>
    public bool RecipeIsActual() => Recipe?.Consume.All(line => InputFor(line)?.Quantity >= line.Amount) ?? false;

    /// <summary>
    /// The scarcest ingredient or the tightest output cell decides. With 10 units at 3 a step the
    /// input allows 3 steps; an output cell holding 14 of a stack of 20, at 4 a step, allows 1, so
    /// the answer is 1. A line that cannot cover one whole step ends the count with -1.
    /// </summary>
    public int CalculateSteps()
    {
        if (Recipe is null)
            return -1;
        var least = int.MaxValue;
        foreach (var line in Recipe.Consume)
        {
            if (InputFor(line) is not { } cell || cell.Quantity < line.Amount)
                return -1;
            least = Math.Min(least, cell.Quantity / line.Amount);
        }
        foreach (var line in Recipe.Result)
        {
            if (Production.OutputFor(Output, line) is not { } cell || line.Item is not { } item)
                return -1;
            if (cell.Quantity + line.Amount > item.StackSize)
                return -1;
            least = Math.Min(least, (item.StackSize - cell.Quantity) / line.Amount);
        }
        return least;
    }

    private void Produce(int steps)
    {
        foreach (var line in Recipe!.Consume)
            InputFor(line)?.Remove(steps * line.Amount);
        Production.Put(Recipe, Output, steps, _name, _analitics, _onCraft);
    }

    /// <summary>
    /// Takes the first matching cell alone: an ingredient split over two cells is counted, and
    /// removed, from the first only.
    /// </summary>
    private Cell? InputFor(Ingredient line) => Array.Find(Input, cell => cell.Contains(line.Thing));
}

/// <summary>Makes its results out of nothing.</summary>
public sealed class Fabric(string name, AnalyticsManager analitics) : IManufacture
{
    private readonly string _name = name;
    private readonly AnalyticsManager _analitics = analitics;

    public StationRecipe? Recipe { get; set; }
    public Cell[] Input { get; set; } = [];
    public Cell[] Output { get; set; } = [];
    public LongEntry Progress { get; set; } = new();
    public long Estimated => Duration - Progress.Value;
    public float Percentage => (float)Progress.Value / Duration;
    public int Duration => Recipe?.Duration ?? 0;

    public int Execute(int delta) =>
        Production.Execute(
            this,
            delta,
            steps => Production.Put(Recipe!, Output, steps, _name, _analitics, null),
            CalculateSteps
        );

    public void Reset() => Progress.Value = 0;

    public bool RecipeIsActual() => Recipe is not null;

    /// <summary>Each result allows the room of its cell, but never more than one step's amount.</summary>
    public int CalculateSteps()
    {
        if (Recipe is null)
            return -1;
        var least = int.MaxValue;
        foreach (var line in Recipe.Result)
        {
            if (Production.OutputFor(Output, line) is not { } cell || line.Item is not { } item)
                return -1;
            if (cell.Quantity + line.Amount > item.StackSize)
                return -1;
            least = Math.Min(least, Math.Min(line.Amount, item.StackSize - cell.Quantity));
        }
        return least;
    }
}

/// <summary>The stepping and the putting out of results that both continuous models follow.</summary>
internal static class Production
{
    public static int Execute(IManufacture model, int delta, Action<int> produce, Func<int> calculateSteps)
    {
        var steps = calculateSteps();
        // Blocked production leaves Progress untouched, so seconds gained earlier are kept until
        // the cells allow a step again.
        if (steps < 0)
            return 0;
        var duration = model.Recipe!.Duration;
        var seconds = model.Progress.Value + delta;
        var done = (int)(seconds / duration);
        // The cells allow no more than this, so the surplus seconds are dropped. With a duration
        // of 10, 4 saved seconds and a delta of 27, done is 3; if steps is 2, two are made and
        // Progress restarts from 0.
        if (done >= steps)
        {
            produce(steps);
            model.Progress.Value = 0;
            return steps;
        }
        if (done >= 1)
        {
            produce(done);
            // The remainder carries over: 31 seconds at a duration of 10 make 3 steps and leave 1
            // second. The cast to long keeps the product from overflowing an int.
            model.Progress.Value = seconds - (long)done * duration;
            return done;
        }
        model.Progress.Value = seconds;
        return 0;
    }

    /// <summary>
    /// Each result into its cell: an empty cell takes the whole amount, one that holds the item is filled up to its
    /// stack.
    /// </summary>
    public static void Put(
        StationRecipe recipe,
        Cell[] output,
        int steps,
        string name,
        AnalyticsManager analitics,
        Action<string, int>? onCraft
    )
    {
        var report = new Dictionary<string, object> { ["name"] = name };
        foreach (var (i, line) in recipe.Result.Index())
        {
            var amount = steps * line.Amount;
            // The cap matters for Fabric, whose count can exceed the room: with 10 held in a stack
            // of 20 and 5 a step it may answer 5, and 10 + 25 is cut to 20.
            if (OutputFor(output, line) is { } cell && line.Item is { } item)
                cell.Set(item, cell.IsEmpty() ? amount : Math.Min(cell.Quantity + amount, item.StackSize));
            onCraft?.Invoke(line.Thing.Uid, amount);
            report[$"item{i + 1}"] = line.Thing.Uid;
            report[$"quantity{i + 1}"] = $"{amount}";
        }
        analitics.Event("game.craft.item.station", report);
    }

    /// <summary>The cell that already holds the result, or else the first empty one.</summary>
    public static Cell? OutputFor(Cell[] output, Ingredient result) =>
        Array.Find(output, cell => cell.Contains(result.Thing)) ?? Array.Find(output, cell => cell.IsEmpty());
}
