using Survival.Core;
using Survival.Inventory;

namespace Survival.Quests;

/// <summary>One quest of the designer's table: what starts it, what it counts and what it pays.</summary>
public sealed class ModernQuest
{
    public string Uid = "";
    public ModernQuestKind Kind;
    public ModernQuestKindByReward KindByReward;
    public ModernQuestType Type;

    /// <summary>The statistics key that starts the quest.</summary>
    public string StartEvent = "";
    public List<Condition> EndConditions = [];
    public List<Reward> Rewards = [];
    public string Icon = "";
    public string LocalizationName = "";
    public string LocalizationDescr = "";
    public string LocalizationShortDescr = "";
    public string ShortIcon = "";
    public string AnalyticsKey = "";

    /// <summary>Raft parts that cost nothing while the quest runs.</summary>
    public List<string> FreeBuildings = [];

    /// <summary>Items that the backpack is topped up with while the quest runs.</summary>
    public List<ItemForAdd> FreeResources = [];
}

/// <summary>An item, or premium currency, paid for a quest.</summary>
public sealed class Reward
{
    public string Item = "";
    public int Quantity;
}

/// <summary>How many units of a statistics key are still needed.</summary>
public sealed class Condition
{
    public string Event = "";
    public int Count;
}

public enum ModernQuestKindByReward
{
    NoInterface,
    InstantReward,
    NoDoubleReward,
    DoubleReward,
}
