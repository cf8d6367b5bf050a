using Survival.Inventory;

namespace Survival.Quests;

/// <summary>The topic that the quest description window explains, and the items that it offers for a video.</summary>
public sealed class QuestDescriptionValue
{
    public QuestDescriptionType Type;

    /// <summary>The window sets a row's quantity to 0 once it has been taken.</summary>
    public List<ItemForAdd> Items;

    /// <summary>Shows the popup over an open window rather than over the HUD.</summary>
    public bool OnInterfaceCanvas = false;

    public QuestDescriptionValue(QuestDescriptionType type) => (Type, Items) = (type, []);

    public QuestDescriptionValue(QuestDescriptionType type, List<ItemForAdd> items) => (Type, Items) = (type, items);
}

public enum QuestDescriptionType
{
    Vitality,
    Burner,
    Engine,
    BuildStation,
    Treasures,
}

/// <summary>What a video button reports when pressed.</summary>
public sealed class VideoButtonValue(int index, bool isEnd)
{
    public int Index = index;
    public bool IsEnd = isEnd;
}
