namespace Survival.Startup;

public sealed class StartupModule : GameModule { }
