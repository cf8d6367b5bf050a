namespace Survival.GlobalMap;

/// <summary>The player stepped on an island of the sea map or off it.</summary>
public sealed class PlayerOnIsland : Signal<bool, Index>;
