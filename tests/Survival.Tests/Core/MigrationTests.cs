namespace Survival.Tests.Core;

public sealed class MigrationTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _data = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(ModernQuestState.Completed, ModernQuestState.PendingStart, true)]
    [InlineData(ModernQuestState.Completed, ModernQuestState.Run, false)]
    [InlineData(ModernQuestState.Run, ModernQuestState.PendingStart, false)]
    [InlineData(ModernQuestState.Completed, null, false)]
    public void The_version_with_the_reordered_quests_ends_the_warehouse_again_only_while_the_fence_still_waits(
        ModernQuestState warehouse,
        ModernQuestState? fence,
        bool ended
    )
    {
        List<ModernQuestSaveValue> stored = [new() { Uid = "RepairWarehouse", State = warehouse }];
        if (fence is { } state)
            stored.Add(new() { Uid = "DestroyFence", State = state });
        var quests = new Quests(stored);
        var (add, heard) = (new StatisticsAdd(), new List<(string, double)>());
        add.Listen((key, amount) => heard.Add((key, amount)));

        Make(add, quests).PostUpdateAction();

        Assert.True(quests.Loaded);
        Assert.Equal(ended ? [("end.quest.RepairWarehouse", 1)] : [], heard);
    }

    [Theory]
    [InlineData(2, new[] { "upgrade.Watchtower.2", "upgrade.Workshop.2" })]
    [InlineData(1, new[] { "upgrade.Watchtower.2" })]
    public void The_same_version_moves_the_watchtower_back_a_level_and_opens_the_workshop_of_a_repaired_workbench(
        int repairs,
        string[] done
    )
    {
        var conditions = new StationUpgradeConditionsSaver(_data);
        conditions.AddDoneCondition("upgrade.Watchtower.3");
        var buildings = new BaseBuildingsSaver(_data, Tables.Get<BaseBuildingsData>());
        for (var i = 0; i < repairs; i++)
            buildings.IncLevel("Workbench1");

        Make(new StatisticsAdd(), new Quests([]), conditions, buildings).PostUpdateAction();

        Assert.Equal(done, conditions.DoneConditions.Select(condition => condition.Done));
    }

    private UpdateChange023 Make(
        StatisticsAdd add,
        IModernQuestSaver quests,
        StationUpgradeConditionsSaver? conditions = null,
        BaseBuildingsSaver? buildings = null
    ) =>
        new(
            add,
            quests,
            conditions ?? new StationUpgradeConditionsSaver(_data),
            buildings ?? new BaseBuildingsSaver(_data, Tables.Get<BaseBuildingsData>())
        );

    /// <summary>Saved quests that are read from the store only when asked to load.</summary>
    private sealed class Quests(List<ModernQuestSaveValue> stored) : IModernQuestSaver
    {
        private List<ModernQuestSaveValue> _all = [];

        public bool Loaded { get; private set; }

        public void Load() => (_all, Loaded) = (stored, true);

        public List<ModernQuestSaveValue> GetAll() => _all;

        public void Save() { }

        public void Clear() { }

        public FullInfoQuest? Get(string uid) => null;

        public List<FullInfoQuest> GetFullInfo() => [];

        public void Renew(string uid) { }
    }
}
