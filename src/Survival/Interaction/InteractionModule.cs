namespace Survival.Interaction;

public sealed class InteractionModule : GameModule { }
