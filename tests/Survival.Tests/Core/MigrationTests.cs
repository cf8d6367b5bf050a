/*
 * Runs the update changers against a mock store and checks what they leave behind.
 * PostUpdateAction of UpdateChange023 is called directly and judged by the statistics, conditions
 * and quests it touches. The changers that keep coins go through two stages instead:
 * UpdateCollectInformation clears the store of the old game and sets the coins aside, then
 * ApplyUpdateChanges hands them to the next game. The store _data is shared by the player, the
 * containers, the mail and the changers of a test, so what one writes the others can read.
 */
namespace Survival.Tests.Core;

public sealed class MigrationTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _data = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The quest is ended again in one case alone: warehouse Completed and fence PendingStart. A
    /// null fence means a save without that quest, which ends nothing.
    /// </summary>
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

        // Quests shows an empty list until Load is called, so the action has to load it before it
        // can see the stored states.
        Make(add, quests).PostUpdateAction();

        Assert.True(quests.Loaded);
        Assert.Equal(ended ? [("end.quest.RepairWarehouse", 1)] : [], heard);
    }

    /// <summary>
    /// Two levels of Workbench1 open Workshop.2 and one level does not, while the watchtower
    /// condition goes from 3 to 2 in both cases.
    /// </summary>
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

        // With no stored quests the warehouse part has nothing to act on. Conditions and buildings
        // are handed in so that the test reads the very instances the action worked with.
        Make(new StatisticsAdd(), new Quests([]), conditions, buildings).PostUpdateAction();

        Assert.Equal(done, conditions.DoneConditions.Select(condition => condition.Done));
    }

    [Theory]
    [InlineData("0.22")]
    [InlineData("0.26")]
    [InlineData("0.27")]
    [InlineData("0.28")]
    public void A_heavy_update_clears_the_store_but_its_kept_values_and_gives_the_coins_back_to_the_first_game_alone(
        string version
    )
    {
        var player = Player();
        player.Create().Dublon = 40;
        player.Save();
        // The version, extend.is.done and the mail have to outlive the clearing, while the key
        // other is the value that has to go.
        _data.SetString("save.version.game", version);
        _data.SetInt("extend.is.done", 3);
        _data.SetInt("other", 1);
        _data.SetString(MailManager.SAVE_KEY, "{\"Messages\":[]}");
        var (doneKey, moneyKey, changer) = Changer(version, player);
        player.IsGameUpdate = version;

        new UpdateCollectInformation(player, [changer]).Initialize();

        Assert.Equal(
            (false, version, 3, true, 40, true, false),
            (
                _data.Has("other"),
                _data.GetString("save.version.game"),
                _data.GetInt("extend.is.done"),
                _data.Has(MailManager.SAVE_KEY),
                _data.GetInt(moneyKey),
                _data.GetBool(doneKey),
                _data.Has(PlayerManager.SAVE_KEY)
            )
        );
        Assert.Null(player.Record);
        var apply = new ApplyUpdateChanges(player, [changer]);
        player.Create().Dublon = 5;
        apply.Apply();
        // The 5 coins of the new game are replaced by the 40 set aside, not added to them, which
        // would give 45.
        Assert.Equal(40, player.Record!.Dublon);
        player.Create().Dublon = 5;
        apply.Apply();
        // A second Apply leaves the 5 alone, since the coins are handed out once.
        Assert.Equal(5, player.Record!.Dublon);
    }

    /// <summary>
    /// The false rows have no saved player, the true rows have one but carry the done mark already.
    /// Neither may set coins aside, and the mark is present at the end in both.
    /// </summary>
    [Theory]
    [InlineData("0.22", false)]
    [InlineData("0.26", false)]
    [InlineData("0.28", false)]
    [InlineData("0.22", true)]
    [InlineData("0.27", true)]
    public void An_update_already_done_or_without_a_player_leaves_the_store_and_the_next_game_as_they_are(
        string version,
        bool done
    )
    {
        var player = Player();
        if (done)
        {
            player.Create().Dublon = 40;
            player.Save();
        }
        _data.SetInt("other", 1);
        var (doneKey, moneyKey, changer) = Changer(version, player);
        if (done)
            _data.SetBool(doneKey, true);
        player.IsGameUpdate = version;

        new UpdateCollectInformation(player, [changer]).Initialize();
        player.Create().Dublon = 5;
        new ApplyUpdateChanges(player, [changer]).Apply();

        Assert.Equal(
            (true, true, false, 5),
            (_data.Has("other"), _data.GetBool(doneKey), _data.Has(moneyKey), player.Record!.Dublon)
        );
    }

    [Fact]
    public void Only_the_migration_of_the_new_version_runs()
    {
        var player = Player();
        player.Create();
        player.Save();
        // Both changers are offered, so only the match with IsGameUpdate can explain that 0.27
        // leaves its mark and 0.26 does not.
        List<IUpdateChanger> changers = [Changer("0.26", player).Item3, Changer("0.27", player).Item3];
        player.IsGameUpdate = "0.27";

        new UpdateCollectInformation(player, changers).Initialize();

        Assert.Equal((false, true), (_data.Has(UpdateChange026.SAVE_KEY), _data.Has(UpdateChange027.SAVE_KEY)));
    }

    private PlayerManager Player() =>
        new(_data, new ContainersFactory(Tables.Get<Items>(), _data), Tables.Get<Items>(), new DateTimeProvider());

    private (string Done, string Money, IUpdateChanger Changer) Changer(string version, PlayerManager player)
    {
        var containers = new ContainersFactory(Tables.Get<Items>(), _data);
        var mail = new SendAllItemsToMail(
            containers,
            new MailManager(_data, Tables.Get<Items>(), new StatisticsAdd(), new MailIndexer(_data)),
            Tables.Get<ExtendableBackpackSettings>()
        );
        // The keys are returned with the changer so that a test checks the pair belonging to it.
        // The default arm serves 0.28 and would also catch a mistyped version.
        return version switch
        {
            "0.22" => (
                UpdateChange022.SAVE_KEY,
                UpdateChange022.SAVE_KEY_FOR_MONEY,
                new UpdateChange022(_data, player)
            ),
            "0.26" => (
                UpdateChange026.SAVE_KEY,
                UpdateChange026.SAVE_KEY_FOR_MONEY,
                new UpdateChange026(_data, player, mail, containers)
            ),
            "0.27" => (
                UpdateChange027.SAVE_KEY,
                UpdateChange027.SAVE_KEY_FOR_MONEY,
                new UpdateChange027(_data, player, mail, containers)
            ),
            _ => (
                UpdateChange028.SAVE_KEY,
                UpdateChange028.SAVE_KEY_FOR_MONEY,
                new UpdateChange028(_data, player, mail, containers)
            ),
        };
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
        /// <summary>
        /// Stays empty until Load, so a reader that forgets to load sees no quests rather than the
        /// stored ones.
        /// </summary>
        private List<ModernQuestSaveValue> _all = [];

        public bool Loaded { get; private set; }

        public void Load() => (_all, Loaded) = (stored, true);

        public List<ModernQuestSaveValue> GetAll() => _all;

        public void Save() { }

        public void Clear() { }

        public FullInfoQuest? Get(string uid) => null;

        public List<FullInfoQuest> GetFullInfo() => [];

        public List<FullInfoQuest> GetFullInfo(ModernQuestState state, List<FullInfoQuest> into) => into;

        public void Renew(string uid) { }
    }
}
