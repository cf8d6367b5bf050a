namespace Survival.Quests;

/// <summary>What other features still read of the older quest system. Nothing sets these any more.</summary>
public static class QuestManager
{
    public const string QuestProgressEntry = "Quests.Progress";
    public const float UpdatePeriod = 2.5f;

    private static readonly RunLocal<Flags> Slot = new(() => new Flags());

    public static Quest? IsNowSuperboxQuestActive
    {
        get => Slot.Value.Superbox;
        set => Slot.Value.Superbox = value;
    }
    public static bool IsNowQuestResBunker
    {
        get => Slot.Value.ResBunker;
        set => Slot.Value.ResBunker = value;
    }
    public static bool IsInteractibleDisabled
    {
        get => Slot.Value.NoSelection;
        set => Slot.Value.NoSelection = value;
    }
    public static string? TutorialStation
    {
        get => Slot.Value.Station;
        set => Slot.Value.Station = value;
    }
    public static int TutorialStationCount
    {
        get => Slot.Value.StationCount;
        set => Slot.Value.StationCount = value;
    }
    public static bool FreeBackpack
    {
        get => Slot.Value.FreeBackpack;
        set => Slot.Value.FreeBackpack = value;
    }
    public static bool IslandDropQuest
    {
        get => Slot.Value.IslandDrop;
        set => Slot.Value.IslandDrop = value;
    }
    public static bool RaftDropQuest
    {
        get => Slot.Value.RaftDrop;
        set => Slot.Value.RaftDrop = value;
    }
    public static bool TutorialLogQuest
    {
        get => Slot.Value.TakeLog;
        set => Slot.Value.TakeLog = value;
    }
    public static int IslandQuest
    {
        get => Slot.Value.Island;
        set => Slot.Value.Island = value;
    }

    private sealed class Flags
    {
        public Quest? Superbox;
        public string? Station;
        public int StationCount;
        public int Island = -1;
        public bool ResBunker,
            NoSelection,
            FreeBackpack,
            IslandDrop,
            RaftDrop,
            TakeLog;
    }
}

/// <summary>A quest of the older system, known to the rest of the game only by its uid.</summary>
public sealed class Quest
{
    public string Uid = "";
}

/// <summary>The flags of the older system's event quests.</summary>
public static class EventQuestStarter
{
    public static bool REMOTE_RAFT_MAY_DESTROY => false;
    public static bool REMOTE_RAFT_MAY_DROP => false;
    public static bool ISLAND_DROP_QUEST => QuestManager.IslandDropQuest;
}
