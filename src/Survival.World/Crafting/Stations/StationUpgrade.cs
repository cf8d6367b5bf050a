using Survival.Inventory;

namespace Survival.Crafting;

/// <summary>One upgrade level of a station.</summary>
public sealed class StationUpgrade
{
    /// <summary>The level it leads to, as the player counts.</summary>
    public int Level;

    /// <summary>Seconds from payment to completion.</summary>
    public int Time;
    public Ingredient[] Ingredients = [];

    /// <summary>What the level improves. Only the level reached counts, so each lists every recipe that it speeds up.</summary>
    public List<UpgradeRecipe> Recipes = [];
    public List<ConditionUpgrade> Conditions = [];

    /// <summary>The percent of time that this level cuts from a recipe; none when it does not list it.</summary>
    public int? CutFor(string? recipeUid)
    {
        // Asked by every working station at each step, so without a closure.
        foreach (var entry in Recipes)
            if (entry.Recipe == recipeUid)
                return entry.TimeCoef;
        return null;
    }

    /// <summary>A recipe's time cut or, on a station without recipes, the name of a <see cref="StationBonus"/>.</summary>
    public sealed class UpgradeRecipe
    {
        public string Recipe = "";

        private int _timeCoef;

        /// <summary>The percent of time cut. Written before skills, read after them.</summary>
        public int TimeCoef
        {
            get => (int)MathF.Round(_timeCoef * StationSkills.UpgradeFactor);
            set => _timeCoef = value;
        }
    }
}

/// <summary>Something that must be done before a level may be bought.</summary>
public sealed class ConditionUpgrade
{
    public string ConditionKey = "";
    public string Localization = "";
}
