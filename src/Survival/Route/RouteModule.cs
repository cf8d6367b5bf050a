namespace Survival.Route;

public sealed class RouteModule : GameModule { }
