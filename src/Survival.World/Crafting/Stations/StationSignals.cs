namespace Survival.Crafting;

/// <summary>Opens the window of a station.</summary>
public sealed class OpenStation : Signal<UIStationComponent>;

/// <summary>The station's chosen recipe was cleared.</summary>
public sealed class StationRecipeReset : Signal;

/// <summary>A recipe was picked in a station's list.</summary>
public sealed class StationRecipeSelect : Signal<StationRecipe>;
