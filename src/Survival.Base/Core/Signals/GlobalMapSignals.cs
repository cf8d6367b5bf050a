namespace Survival.Core;

/// <summary>Asks the map's camera to move to the location of this uid.</summary>
public sealed class MoveGlobalMapCameraToSignal : Signal<string>;

/// <summary>The map scene is loaded and ready.</summary>
public sealed class GlobalMapInitializedSignal : Signal;
