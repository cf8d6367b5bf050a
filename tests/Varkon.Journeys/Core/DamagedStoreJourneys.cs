using Microsoft.Data.Sqlite;

namespace Varkon.Journeys.Core;

/// <summary>Saved games damaged as a disk or a hostile file would damage them, through the game's own start.</summary>
public sealed class DamagedStoreJourneys
{
    /// <summary>The check for trouble waits for the loading screen to be gone.</summary>
    private const double UntilTold = 12;

    private const int PageSize = 4096;

    public static TheoryData<string> Damages() =>
        ["flipped pages", "zeroed", "a folder", "blank values", "another shape"];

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
