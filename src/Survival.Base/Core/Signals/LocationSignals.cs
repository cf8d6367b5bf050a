namespace Survival.Core;

/// <summary>Asks to enter the location with this uid.</summary>
public sealed class MapLocationEnter : Signal<string>;

/// <summary>A location's scene is loaded and the raft is placed in it; carries its uid and root.</summary>
public sealed class MapLocationCreated : Signal<string, SceneObject>;

/// <summary>Asks to leave the current location.</summary>
public sealed class MapLocationExit : Signal;

/// <summary>The scene of the location with this uid is gone.</summary>
public sealed class MapLocationDestroyed : Signal<string>;
