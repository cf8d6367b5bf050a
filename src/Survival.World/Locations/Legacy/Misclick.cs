namespace Survival.Locations;

/// <summary>The player has clicked past whatever is open on the old world map.</summary>
public sealed class Misclick : Signal;
