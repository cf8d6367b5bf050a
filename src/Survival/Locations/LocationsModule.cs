namespace Survival.Locations;

public sealed class LocationsModule : GameModule { }
