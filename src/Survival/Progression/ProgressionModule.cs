namespace Survival.Progression;

public sealed class ProgressionModule : GameModule { }
