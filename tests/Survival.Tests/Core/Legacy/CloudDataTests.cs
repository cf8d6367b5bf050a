/*
 * Commits account snapshots through DataManager and SaveGameService, then checks the stored text
 * and which source Load picks. One Account object plays all the roles the services ask for, so a
 * test steers them by setting its properties. Restart replaces the runtime but keeps the data
 * folder, so what is read afterwards must have come from disk.
 */
using Survival.Core.Legacy;

namespace Survival.Tests.Core;

/// <summary>Account snapshots written to a real saved game, and the choice of the one to start from.</summary>
public sealed class CloudDataTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("cloud-");
    private readonly Account _account = new();
    private Runtime _run;

    /// <summary>
    /// Field initialisers run before this body, so _folder already exists when Start reads its
    /// path.
    /// </summary>
    public CloudDataTests() => _run = Start();

    public void Dispose()
    {
        _run.Dispose();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void A_commit_stores_the_balance_the_settings_and_the_currency_log()
    {
        var service = Service();
        Manager(service).Commit();
        // The whole text is compared, so renaming, reordering or adding a member of the snapshot
        // breaks this check.
        Assert.Equal(
            """{"Version":1,"Coins":12,"Transactions":[],"Saves":[],"MusicVolume":0.5,"SoundVolume":0.25,"Language":"ru"}""",
            new MockDataService().GetString(DataManager.GameDataKey)
        );

        service.Transaction(TransactionCurrency.Gift, "Rope", 0, 3);
        Manager(service).Commit();
        Restart();

        var stored = new MockDataService().GetObject<GameData>(DataManager.GameDataKey);
        var logged = Assert.Single(stored!.Transactions!);
        Assert.Equal(
            (_account.Timestamp, TransactionCurrency.Gift, "Rope", 3),
            (logged.Timestamp, logged.Currency, logged.Item, logged.Amount)
        );
    }

    [Fact]
    public void A_saved_version_starts_from_the_committed_snapshot_and_the_others_as_the_checker_says()
    {
        Manager(Service()).Commit();
        Restart();
        // The live balance now differs from the committed 12, so the number of coins tells which
        // source Load used.
        _account.Currency = 99;

        Assert.Equal(12, Load(saved: true)?.Coins);
        Assert.Equal(99, Load()?.Coins);
        // The cloud flag outweighs the saved one: Load gives null although a committed snapshot
        // exists.
        Assert.Null(Load(cloud: true, saved: true));
        Assert.Null(Load(old: true));

        new MockDataService().Delete(DataManager.GameDataKey);
        // With the snapshot deleted, the saved flag alone is not enough and Load falls back to the
        // live balance.
        Assert.Equal(99, Load(saved: true)?.Coins);
    }

    /// <summary>
    /// Sets all three flags on each call, so those left out return to false and nothing carries
    /// over from an earlier call.
    /// </summary>
    private GameData? Load(bool cloud = false, bool old = false, bool saved = false)
    {
        (_account.HasCloudVersion, _account.HasOldVersion, _account.HasSavedVersion) = (cloud, old, saved);
        return Manager(Service()).Load();
    }

    private SaveGameService Service() => new(_account, _account, _account);

    private DataManager Manager(SaveGameService service) => new(service, _account, new MockDataService());

    private Runtime Start() => Runtime.Headless(new RuntimeOptions { DataFolder = _folder.FullName });

    /// <summary>
    /// The old runtime is disposed before the new one opens the same folder. Services made earlier
    /// belong to the old run, so tests build new ones afterwards.
    /// </summary>
    private void Restart()
    {
        _run.Dispose();
        _run = Start();
    }

    /// <summary>The purse, the settings, the clock and the checker that the game never had.</summary>
    private sealed class Account : IPocket, IGameSettings, ITimestamp, ISaveGameTypeChecker
    {
        public int Currency { get; set; } = 12;
        public string CurrentLanguage { get; set; } = "ru";
        public float Music { get; set; } = 0.5f;
        public float Sound { get; set; } = 0.25f;
        /// <summary>
        /// A constant, so that the timestamp in the logged transaction can be compared exactly.
        /// </summary>
        public long Timestamp => 638_000_000_000_000_000;
        public bool IsValid => true;
        public bool HasCloudVersion { get; set; }
        public bool HasOldVersion { get; set; }
        public bool HasSavedVersion { get; set; }
        public bool FirstRun => false;

        public void Refresh() { }

        public void Refresh(float delay) { }
    }
}
