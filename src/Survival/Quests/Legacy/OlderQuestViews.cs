namespace Survival.Quests;

/// <summary>The older quest system's panels. The scene still binds them, but nothing attaches or fills them.</summary>
public sealed class UINewQuestsPanel : AbstractPanel;

public sealed class UIHudQuestPanel : AbstractPanel;

public sealed class UINewHudQuestPanel : AbstractPanel;

public sealed class UIQuestsView : AbstractPanel;
