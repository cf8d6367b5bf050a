using Survival.Inventory;

namespace Survival.Building;

/// <summary>A construction of this uid was built.</summary>
public sealed class ConstructionCreate : Signal<string>;

/// <summary>A built construction is gone.</summary>
public sealed class ConstructionDestroy : Signal<ConstructionInstance>;

/// <summary>Places the part held in the cell, then calls back.</summary>
public sealed class CraftBuilding : Signal<Cell, Action>;

/// <summary>The uids of everything built on the raft.</summary>
public sealed class BuildingsChange : Signal<List<string>>;

/// <summary>Drops the part that is being placed.</summary>
public sealed class ResetBuilding : Signal;
