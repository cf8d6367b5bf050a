using Survival.Inventory;

namespace Survival.Crafting;

/// <summary>A recipe was picked in a crafting list.</summary>
public sealed class RecipeSelect : Signal<Recipe>;

/// <summary>Whether a recipe is being studied.</summary>
public sealed class RecipeStudyInProgress : Signal<bool>;

/// <summary>The crafting window switched to the named tab.</summary>
public sealed class TabSwitchNow : Signal<string>;
