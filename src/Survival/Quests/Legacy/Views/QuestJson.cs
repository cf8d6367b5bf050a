namespace Survival.Quests;

/// <summary>One line of the older quest window.</summary>
public sealed class QuestJson
{
    public string Uid = "";
    public long StartTime;
    public string Icon = "";
    public List<Condition> Conditions = [];
    public List<Reward> Rewards = [];
    public LineState State;

    public enum LineState
    {
        Done,
        None,
        New,
    }

    public sealed record Condition(string Icon, double Count, double Max, string Key);

    public sealed record Reward(Cell Cell);
}
