using Survival.Inventory;

namespace Survival.Quests;

/// <summary>The topic that the quest description window explains, and the items that it offers for a video.</summary>
public sealed class QuestDescriptionValue(QuestDescriptionType type, List<ItemForAdd>? items = null)
{
    public QuestDescriptionType Type { get; } = type;

    /// <summary>The window sets a row's quantity to 0 once it has been taken.</summary>
    public List<ItemForAdd> Items { get; } = items ?? [];

    /// <summary>Shows the popup over an open window rather than over the HUD.</summary>
    public bool OnInterfaceCanvas { get; set; }
}

public enum QuestDescriptionType
{
    Vitality,
    Burner,
    Engine,
    BuildStation,
    Treasures,
}
