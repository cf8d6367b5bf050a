namespace Survival.Interaction;

/// <summary>Asks for the tree of windows to be walked again, after a view rebuilt its contents.</summary>
public sealed class UpdateInterfaceTree : Signal;

/// <summary>Requests a highlight: window path, element uid.</summary>
public sealed class RegisterInteractable : Signal<string, string>;

/// <summary>Withdraws a highlight: window path, element uid.</summary>
public sealed class UnregisterInteractable : Signal<string, string>;

/// <summary>Highlights an element at once, by its full address.</summary>
public sealed class SelectComponentNow : Signal<string>;

/// <summary>Takes the highlight from an element at once, by its full address.</summary>
public sealed class DeselectComponentNow : Signal<string>;

/// <summary>Switches the hint on a scene marker on or off, by its name.</summary>
public sealed class SelectMarkerHint : Signal<string, bool>;

public sealed class DeselectAllMarkersHint : Signal;
