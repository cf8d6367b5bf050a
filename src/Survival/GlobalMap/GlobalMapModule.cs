namespace Survival.GlobalMap;

public sealed class GlobalMapModule : GameModule { }
