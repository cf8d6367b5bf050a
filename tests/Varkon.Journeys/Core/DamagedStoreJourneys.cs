using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Varkon.Journeys.Core;

/// <summary>Saved games damaged as a disk or a hostile file would damage them, through the game's own start.</summary>
public sealed class DamagedStoreJourneys
{
    /// <summary>The check for trouble waits for the loading screen to be gone.</summary>
    private const double UntilTold = 12;

    private const int PageSize = 4096;

    public static TheoryData<string> Damages() =>
        ["flipped pages", "zeroed", "a folder", "blank values", "another shape", "a key unlike its index"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_game_starts_from_the_last_good_save_tells_the_player_and_keeps_the_damaged_file(string damage)
    {
        using var first = Game.New().Give("Plank", 7).Wait(16);
        var folder = first.Run.Options.DataFolder!;
        first.Run.Dispose();
        var copy = Directory.CreateTempSubdirectory("varkon-").FullName;
        foreach (var file in Directory.GetFiles(folder, Preferences.FileName + "*"))
            if (!file.EndsWith(".lock", StringComparison.Ordinal))
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        Damage(Path.Combine(copy, Preferences.FileName), damage);

        using var game = Game.Continue(copy);

        Assert.True(game.Within(UntilTold, game.IsOpen<StartNoticePopup>));
        var aside = Assert.Single(
            Directory.GetFileSystemEntries(copy, Preferences.FileName + ".damaged-*"),
            entry =>
                !entry.EndsWith("-wal", StringComparison.Ordinal) && !entry.EndsWith("-shm", StringComparison.Ordinal)
        );
        Assert.True(game.Reads(aside));
        Assert.Equal(7, game.BackToHud().Carried("Plank"));
        game.Give("Log", 2).Wait(16).Restart();
        Assert.Equal((7, 2), (game.Carried("Plank"), game.Carried("Log")));
    }

    public static TheoryData<string> Losses() => ["missing", "missing, and the newest copy's record garbled"];

    [Theory]
    [MemberData(nameof(Losses))]
    public void A_missing_save_comes_back_from_the_newest_copy_whose_record_reads_and_menus_leave_the_copies_alone(
        string loss
    )
    {
        var first = Game.New().Give("Plank", 7).Wait(16);
        var folder = first.Run.Options.DataFolder!;
        first.Run.Dispose();
        // The game was played past the time after which the copies move down the line.
        SetPlayedSeconds(Path.Combine(folder, Preferences.FileName), 1000);
        var second = Game.Continue(folder).BackToHud().Give("Log", 2).Wait(16);
        second.Run.Dispose();
        File.Delete(Path.Combine(folder, Preferences.FileName));
        var garbled = loss != "missing";
        if (garbled)
            Garble(SaveFile(folder, 1));

        using var game = Game.Continue(folder);

        Assert.True(game.Within(UntilTold, game.IsOpen<StartNoticePopup>));
        Assert.True(game.Reads(SaveFile(folder, garbled ? 2 : 1)));
        Assert.Equal(garbled, game.Reads(game.Get<LocalizationManager>().Get("Notice.SaveCopiesUnreadable")[..20]));
        Assert.Equal((7, garbled ? 0 : 2), (game.BackToHud().Carried("Plank"), game.Carried("Log")));
        // The copy passed over is kept out of the line, so the restored game's saves do not write over it.
        Assert.Equal(garbled ? 1 : 0, Directory.GetFiles(folder, Preferences.FileName + ".passed-*").Length);

        // Starts that only reach the menu are no game to keep copies of.
        game.Relaunch();
        var copies = Copies(folder);
        game.Relaunch().Relaunch();
        Assert.Equal(copies, Copies(folder));
        game.Play();
        Assert.Equal(7, game.BackToHud().Carried("Plank"));
    }

    [Fact]
    public void A_new_game_keeps_the_copies_of_the_played_one_out_of_its_way()
    {
        // With the axe in the belt, which the new game puts in hand; without it the game says so as an error.
        using var game = Ui.Start.AtCamp().Give("Plank", 7).Wield("BigAxe", 1).Wait(16);
        var folder = game.Run.Options.DataFolder!;

        game.BackToHud().Press(Key.O).Click("NewGame").Click("Yes").Settle().BackToHud().Wait(16);

        var replaced = Assert.Single(Copies(folder, "replaced").Keys);
        Assert.Contains("\"Plank\"", PlayersThings(Path.Combine(folder, replaced)));
        Assert.DoesNotContain("\"Plank\"", PlayersThings(SaveFile(folder, 1)));
        Assert.Equal(0, game.Carried("Plank"));
    }

    public static TheoryData<string, string> BadServices() =>
        new()
        {
            { "{ \"Addresses\": { \"WebHost\": \"" + new string('w', 5_000_000) + "\" } }", "more than 65536" },
            { "{ \"Addresses\": { \"GameServer\": \"game example org\" } }", "not a web address" },
        };

    [Theory]
    [MemberData(nameof(BadServices))]
    public void A_bad_address_in_the_services_file_is_told_and_the_game_goes_on_with_its_own(string file, string told)
    {
        var first = Game.New().Give("Plank", 7).Wait(16);
        var folder = first.Run.Options.DataFolder!;
        first.Run.Dispose();
        File.WriteAllText(Path.Combine(folder, "services.json"), file);

        using var game = Game.Continue(folder);

        Assert.True(game.Within(UntilTold, () => game.Reads(told)));
        Assert.True(game.Reads("services.json"));
        Assert.Equal(7, game.BackToHud().Carried("Plank"));
    }

    public static TheoryData<string> ClosedPorts() => ["the geo host", "the game server and the time services"];

    [Theory]
    [MemberData(nameof(ClosedPorts))]
    public void An_address_on_a_closed_port_costs_the_start_no_more_than_a_moment_and_nothing_of_the_game(
        string service
    )
    {
        using var game = Game.New().Give("Plank", 7).Wait(16);
        // A port that was free a moment ago: nothing listens on it, so each connection is refused at once.
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        var closed = $"127.0.0.1:{((System.Net.IPEndPoint)probe.LocalEndpoint).Port}";
        probe.Stop();
        var geo = service == "the geo host";
        File.WriteAllText(
            Path.Combine(game.Run.Options.DataFolder!, "services.json"),
            geo
                ? $$"""{ "Addresses": { "WebHost": "{{closed}}" } }"""
                : $$"""
                { "Addresses": { "GameServer": "http://{{closed}}/",
                  "Time": { "TimeFile": "http://{{closed}}/", "TimeService": "http://{{closed}}" } } }
                """
        );
        // A request that fails is logged as an error by the one that made it, as every failed one is; the file
        // itself has no fault. The game server is asked for its time once the game is entered.
        string[] refused = geo
            ? [$"[Zavu] Geo Error in GetGdpr, message = Connection refused ({closed})"]
            :
            [
                $"[Zavu] Error request [http://{closed}/raft/time, Connection refused ({closed})]",
                "[TickService] can not get tick form server [Error]",
            ];
        foreach (var line in refused)
            game.Expect(line);
        var clock = System.Diagnostics.Stopwatch.StartNew();

        game.Relaunch();
        if (!geo)
        {
            Assert.Empty(Log.Errors);
            game.Play();
            clock.Restart();
        }
        // The answer comes from the network, so its time is the wall clock's.
        Assert.True(
            game.Within(600, () => Log.Errors.Count >= refused.Length || clock.Elapsed > TimeSpan.FromSeconds(7))
                && Log.Errors.Count >= refused.Length,
            $"the refusal was not told after {clock.Elapsed.TotalSeconds:0.0} s"
        );
        Assert.Equal(refused, Log.Errors.Select(error => error.Message));
        Log.Errors.Clear();
        Assert.False(game.Reads("services.json"));
        if (geo)
        {
            // A failed lookup is taken as a region with a consent rule, so the window asks for it.
            Assert.True(game.Within(2, () => game.CanClick("Accept")));
            game.Click("Accept");
        }
        Assert.Equal(7, (geo ? game.Play() : game).BackToHud().Carried("Plank"));
    }

    [Fact]
    public void A_lock_held_by_another_program_from_the_start_only_delays_the_saves_and_the_player_is_told()
    {
        using var game = Game.New().Give("Plank", 7).Wait(16);
        var save = Path.Combine(game.Run.Options.DataFolder!, Preferences.FileName);
        using var other = new SqliteConnection($"Data Source={save};Pooling=False");
        other.Open();
        using (var hold = new SqliteCommand("BEGIN IMMEDIATE", other))
            hold.ExecuteNonQuery();

        // Each save gives up after a moment, and the game tells why once the other program's lock has been waited out.
        game.Restart().Give("Log", 3);
        Assert.True(game.Within(180, () => game.ReadsKey("Alert.Save.Locked")));
        Assert.Equal(SaveTrouble.Locked, Preferences.LastSave);
        Assert.Equal(7, game.Carried("Plank"));

        using (var release = new SqliteCommand("ROLLBACK", other))
            release.ExecuteNonQuery();
        game.Until(() => Preferences.LastSave == SaveTrouble.None, 120);
        game.Restart();
        Assert.Equal(3, game.Carried("Log"));
    }

    private static string SaveFile(string folder, int copy) =>
        Path.Combine(folder, $"{Preferences.FileName}.backup-{copy}");

    private static Dictionary<string, string> Copies(string folder, string kind = "backup") =>
        Directory
            .GetFiles(folder, $"{Preferences.FileName}.{kind}-*")
            .ToDictionary(file => Path.GetFileName(file), file => Convert.ToHexString(File.ReadAllBytes(file)));

    private static string Record(string file)
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False;Mode=ReadOnly");
        connection.Open();
        using var read = new SqliteCommand(
            $"SELECT value FROM store WHERE key = '{PlayerManager.SAVE_KEY}'",
            connection
        );
        return $"{read.ExecuteScalar()}";
    }

    private static string PlayersThings(string file) =>
        string.Join(
            ",",
            DamagedRecordJourneys
                .PlayersStorages(JsonNode.Parse(Record(file))!.AsObject())
                .Select(s => s.ToJsonString())
        );

    private static void SetPlayedSeconds(string save, int seconds) => Execute(save, $"PRAGMA user_version = {seconds}");

    /// <summary>The player's record in a copy, cut off where a disk would stop writing it.</summary>
    private static void Garble(string copy) =>
        Execute(copy, $"UPDATE store SET value = substr(value, 1, 40) WHERE key = '{PlayerManager.SAVE_KEY}'");

    private static void Execute(string file, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    private static void Damage(string save, string damage)
    {
        byte[] file = File.ReadAllBytes(save);
        switch (damage)
        {
            case "flipped pages":
                for (int page = 1; page < file.Length / PageSize; page += 2)
                for (int i = page * PageSize; i < (page + 1) * PageSize; i += 5)
                    file[i] ^= 0xA5;
                File.WriteAllBytes(save, file);
                break;
            case "zeroed":
                File.WriteAllBytes(save, new byte[file.Length]);
                break;
            case "a key unlike its index":
                // One byte of the record's key, in every place its row stands: the quick check passes such a file.
                var row = System.Text.Encoding.UTF8.GetBytes(PlayerManager.SAVE_KEY + "{");
                for (var at = 0; file.AsSpan(at).IndexOf(row) is >= 0 and var found; at += found + row.Length)
                    file[at + found + 1] ^= 0x01;
                File.WriteAllBytes(save, file);
                break;
            case "a folder":
                File.Delete(save);
                Directory.CreateDirectory(save);
                break;
            default:
                File.Delete(save);
                using (var connection = new SqliteConnection($"Data Source={save};Pooling=False"))
                {
                    connection.Open();
                    using var make = new SqliteCommand(
                        damage == "blank values"
                            ? "CREATE TABLE store (key TEXT PRIMARY KEY, value TEXT); INSERT INTO store VALUES ('Save.Version', NULL)"
                            : "CREATE TABLE store (id INTEGER, payload BLOB); INSERT INTO store VALUES (1, x'00')",
                        connection
                    );
                    make.ExecuteNonQuery();
                }
                break;
        }
    }
}
