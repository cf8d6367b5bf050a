namespace Survival.Services;

public sealed class ServicesModule : GameModule { }
