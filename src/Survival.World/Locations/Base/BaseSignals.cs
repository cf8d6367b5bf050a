namespace Survival.Locations;

/// <summary>Every building should show its saved level again.</summary>
public sealed class NeedRefreshBaseBuildingsState : Signal;

/// <summary>The zone of this building should work out its state again; the flag says whether the player stands in it.</summary>
public sealed class NeedRefreshEnterPlace : Signal<string, bool>;

/// <summary>This building has been repaired or upgraded.</summary>
public sealed class AddLevelBaseBuilding : Signal<string>;

/// <summary>This building appears as a ruin that can be repaired.</summary>
public sealed class RestoreBaseBuilding : Signal<string>;

/// <summary>Asks to open the station instance with this uid.</summary>
public sealed class OpenStationInBuilding : Signal<string>;

/// <summary>The player walked into a building's zone.</summary>
public sealed class BaseBuildingEnterPlaceActivate : Signal<string, BaseBuildingEnterPlaceState>;

/// <summary>The player left a building's zone.</summary>
public sealed class BaseBuildingEnterPlaceDeactivate : Signal;
