using Survival.Inventory;

namespace Survival.Quests;

/// <summary>One line of the older quest window, as it is saved.</summary>
public sealed class QuestJson
{
    public string Uid = "";

    /// <summary>Wall-clock ticks when the line was added, and again when its quest was done.</summary>
    public long StartTime;
    public string Icon = "";
    public List<Condition> Conditions = [];
    public List<Reward> Rewards = [];
    public QuestsNewManager.State State;

    /// <summary>A visible condition: its icon, the progress shown and the target.</summary>
    public sealed class Condition
    {
        public string Icon = "";
        public double Count;
        public double Max;
        public string Key = "";
    }

    /// <summary>A reward cell: the item and how many.</summary>
    public sealed class Reward
    {
        public string Thing = "";
        public int Quantity;

        [System.Text.Json.Serialization.JsonIgnore]
        public Item? Item;
    }
}
