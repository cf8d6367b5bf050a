namespace Survival.Core;

/// <summary>The resource of this id was collected.</summary>
public sealed class ResourceCollected : Signal<int>;

/// <summary>Starts the drifting items afresh.</summary>
public sealed class RenewSpawnFloatingItems : Signal;
