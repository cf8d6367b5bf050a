namespace Survival.Quests;

public sealed class QuestsModule : GameModule { }
