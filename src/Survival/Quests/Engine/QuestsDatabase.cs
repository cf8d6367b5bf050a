using Survival.Core;
using Survival.Inventory;

namespace Survival.Quests;

/// <summary>The older quest table: each row a list of conditions on statistics or on the backpack, with rewards.</summary>
public sealed class QuestsDatabase : DownloadableScriptableObject
{
    public List<Quest> Quests { get; set; } = [];

    public Quest? Get(string? uid) => Quests.Find(quest => quest.Uid == uid);

    public Quest[] GetAll() => [.. Quests];

    /// <summary>The rows that a statistics event starts by itself, in table order.</summary>
    public List<Quest> GetEventQuests() => Quests.FindAll(quest => !string.IsNullOrEmpty(quest.EventStart));

    public override void Clear() => Quests.Clear();

    /// <summary>Links the rewards to their item rows; the start items are looked up when they are given.</summary>
    public void Inject(Items items)
    {
        foreach (var line in Quests.SelectMany(quest => quest.Rewards))
            if (line.Thing.Uid.Length > 0)
                line.Item = items.Get(line.Thing);
    }
}

/// <summary>One row of the older quest table.</summary>
public sealed class Quest
{
    public string Uid { get; set; } = "";
    public string QuestIcon { get; set; } = "quest";
    public int Exp { get; set; }
    public bool Message { get; set; }

    /// <summary>No window line, no step reports and no reward message; the HUD button hides while it is shown.</summary>
    public bool Quiet { get; set; }

    /// <summary>Element k describes step k: step 0 is the start, step i + 1 is reached with condition i.</summary>
    public List<QuestType> QuestTypes { get; set; } = [];
    public List<Ingredient> Rewards { get; set; } = [];
    public List<QuestConditionEntry> Conditions { get; set; } = [];

    /// <summary>One interface walk-through step for each condition, by index.</summary>
    public List<SelectSteps> InteractableSelect { get; set; } = [];
    public List<string> InteractionObjects { get; set; } = [];
    public int TutorialDelay { get; set; }

    /// <summary>The statistics key that starts the quest by itself, optionally ending in "." and the amount it needs.</summary>
    public string EventStart { get; set; } = "";

    /// <summary>What the player must hold when the quest starts.</summary>
    public List<Ingredient> ItemsStarts { get; set; } = [];

    public bool IsMain => QuestTypes.Exists(type => type.Type == Type.Main);
    public bool IsSuperbox => QuestTypes.FirstOrDefault()?.Type == Type.Superbox;

    public int LastStepNumber() => InteractableSelect.Sum(steps => steps.MainSteps.Count) + 2;

    public enum Type
    {
        Other,
        Island,
        Build,
        BuildInStation,
        Anchor,
        Last,
        Superbox,
        Main,
    }
}

/// <summary>What one step of a quest is about, and its parameter (an island's id for <see cref="Quest.Type.Island"/>).</summary>
public sealed class QuestType
{
    public QuestType() { }

    public QuestType(QuestType other) => (Type, Parameter) = (other.Type, other.Parameter);

    public Quest.Type Type { get; set; }
    public string Parameter { get; set; } = "";
}

/// <summary>One condition of a quest row: a target on a statistics key or on an item held in the backpack.</summary>
public sealed class QuestConditionEntry
{
    /// <summary>A statistics key; for a backpack condition, the part after the last dot is the item.</summary>
    public string Key { get; set; } = "";
    public string KeyIcon { get; set; } = "quest";

    /// <summary>Meeting this condition completes the whole quest.</summary>
    public bool IsBaseStep { get; set; }
    public bool InInventory { get; set; }
    public bool Visible { get; set; } = true;
    public ValueKeyEnum ValueKey { get; set; }
    public double Value { get; set; } = 1;

    public string ItemUid => Key[(Key.LastIndexOf('.') + 1)..];
}
