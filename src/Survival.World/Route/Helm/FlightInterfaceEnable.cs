namespace Survival.Route;

/// <summary>The player takes (true) or leaves (false) the helm.</summary>
public sealed class FlightInterfaceEnable : Signal<bool>;
