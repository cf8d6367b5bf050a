namespace Survival.Core;

/// <summary>Places the part held in the cell, then calls back.</summary>
public sealed class CraftBuilding : Signal<Cell, Action>;

/// <summary>The hand-crafting queue finished an item.</summary>
public sealed class ItemCrafted : Signal;

/// <summary>Opens the window of a station.</summary>
public sealed class OpenStation : Signal<UIStationComponent>;

/// <summary>A recipe was picked in a crafting list.</summary>
public sealed class RecipeSelect : Signal<Recipe>;

/// <summary>Whether a recipe is being studied.</summary>
public sealed class RecipeStudyInProgress : Signal<bool>;

/// <summary>The station's chosen recipe was cleared.</summary>
public sealed class StationRecipeReset : Signal;

/// <summary>A recipe was picked in a station's list.</summary>
public sealed class StationRecipeSelect : Signal<StationRecipe>;

/// <summary>The crafting window switched to the named tab.</summary>
public sealed class TabSwitchNow : Signal<string>;

/// <summary>The uids of everything built on the raft.</summary>
public sealed class BuildingsChange : Signal<List<string>>;

/// <summary>Drops the part that is being placed.</summary>
public sealed class ResetBuilding : Signal;
