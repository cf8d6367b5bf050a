using Survival.Core;
using Survival.Inventory;
using Survival.Services;

namespace Survival.Crafting;

/// <summary>The stepping that both continuous models share.</summary>
public abstract class ContinuousProduction(string name, AnalyticsManager analitics) : IManufacture
{
    protected readonly string _name = name;
    protected readonly AnalyticsManager _analitics = analitics;

    public StationRecipe? Recipe { get; set; }
    public Cell[] Input { get; set; } = [];
    public Cell[] Output { get; set; } = [];
    public LongEntry Progress { get; set; } = new();
    public long Estimated => Duration - Progress.Value;
    public float Percentage => (float)Progress.Value / Duration;
    public virtual int Duration => Recipe?.Duration ?? 0;

    public abstract bool RecipeIsActual();

    public int CalculateSteps() => Recipe is not null && Bounds(Recipe).Min() is var steps and >= 1 ? steps : -1;

    public int Execute(int delta)
    {
        var possible = CalculateSteps();
        if (possible < 0 || Recipe is null)
            return 0;
        var seconds = Progress.Value + delta;
        var done = (int)Math.Min(seconds / Recipe.Duration, possible);
        Progress.Value = done == possible ? 0 : seconds - (long)done * Recipe.Duration;
        if (done > 0)
            Produce(Recipe, done);
        return done;
    }

    public void Reset() => Progress.Value = 0;

    /// <summary>The most steps that each ingredient and each result allows.</summary>
    protected abstract IEnumerable<int> Bounds(StationRecipe recipe);

    protected virtual void Produce(StationRecipe recipe, int steps)
    {
        var report = new Dictionary<string, object> { ["name"] = _name };
        foreach (var (i, line) in recipe.Result.Index())
        {
            if (OutputFor(line) is { } cell && line.Item is { } item)
                cell.Set(item, Math.Min(cell.Quantity + steps * line.Amount, item.StackSize));
            OnMade(line, steps * line.Amount);
            report[$"item{i + 1}"] = line.Thing.Uid;
            report[$"quantity{i + 1}"] = $"{steps * line.Amount}";
        }
        _analitics.Event("game.craft.item.station", report);
    }

    /// <summary>One result has been put out.</summary>
    protected virtual void OnMade(Ingredient result, int amount) { }

    protected int RoomFor(Ingredient result) =>
        OutputFor(result) is { } cell && result.Item is { } item ? item.StackSize - cell.Quantity : 0;

    private Cell? OutputFor(Ingredient result) =>
        Array.Find(Output, cell => cell.Contains(result.Thing)) ?? Array.Find(Output, cell => cell.IsEmpty());
}

/// <summary>Turns the ingredients in its input into results.</summary>
public sealed class Manufacture(string name, AnalyticsManager analitics, Action<string, int> onCraft)
    : ContinuousProduction(name, analitics)
{
    private readonly Action<string, int> _onCraft = onCraft;

    public override int Duration =>
        Recipe?.Product.Item?.Group == ThingGroup.Food
            ? (int)MathF.Round(base.Duration * StationSkills.CookingFactor)
            : base.Duration;

    public override bool RecipeIsActual() =>
        Recipe?.Consume.All(line => InputFor(line)?.Quantity >= line.Amount) ?? false;

    protected override IEnumerable<int> Bounds(StationRecipe recipe) =>
        recipe
            .Consume.Select(line => (InputFor(line)?.Quantity ?? 0) / line.Amount)
            .Concat(recipe.Result.Select(line => RoomFor(line) / line.Amount));

    protected override void Produce(StationRecipe recipe, int steps)
    {
        foreach (var line in recipe.Consume)
            InputFor(line)?.Remove(steps * line.Amount);
        base.Produce(recipe, steps);
    }

    protected override void OnMade(Ingredient result, int amount) => _onCraft(result.Thing.Uid, amount);

    private Cell? InputFor(Ingredient line) => Array.Find(Input, cell => cell.Contains(line.Thing));
}

/// <summary>Makes its results out of nothing.</summary>
public sealed class Fabric(string name, AnalyticsManager analitics) : ContinuousProduction(name, analitics)
{
    public override bool RecipeIsActual() => Recipe is not null;

    protected override IEnumerable<int> Bounds(StationRecipe recipe) =>
        recipe.Result.Select(line => RoomFor(line) < line.Amount ? 0 : line.Amount);
}
