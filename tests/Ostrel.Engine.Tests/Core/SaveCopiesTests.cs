/*
 * Follows the numbered copies beside the save as games are played, replaced, damaged and repaired.
 * Play runs a whole game with one save, Start opens a run whose record counts as readable if it
 * begins with a brace, and other helpers alter the files between runs through SQLite connections
 * of their own. Copy 1 is the newest. Files that a repair passes over get a "passed" name, a
 * damaged save a "damaged" one, and a replaced game's copies a "replaced" one. Most tests compare
 * hashes or contents, to show which files were left alone.
 */
using Microsoft.Data.Sqlite;

namespace Ostrel.Engine.Tests.Core;

/// <summary>The copies kept beside the save: the player's game until the player says otherwise.</summary>
public sealed class SaveCopiesTests : IDisposable
{
    /// <summary>
    /// The key that Start names as the game's record; whether its value can be read decides which
    /// copy a repair uses.
    /// </summary>
    private const string RecordKey = "player";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ostrel-");

    private string SavePath => Path.Combine(_folder.FullName, Preferences.FileName);
    private RuntimeOptions Options => new() { DataFolder = _folder.FullName };

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_missing_save_is_restored_from_the_newest_copy_and_starts_that_reach_the_menu_leave_the_copies_alone()
    {
        Play("first");
        Play("second");
        File.Delete(SavePath);
        // Taken after the save is deleted and before any start, as the state that three starts
        // must leave unchanged.
        var copies = Copies();

        for (var start = 0; start < 3; start++)
            using (Start())
            {
                // Only the first start has anything to restore. The missing save leaves nothing to
                // set aside, hence the null path.
                if (start == 0)
                {
                    var recovery = Assert.IsType<SaveRecovery>(Preferences.TakeRecovery());
                    Assert.Equal((null, SaveFile.CopyPath(SavePath, 1)), (recovery.AsidePath, recovery.CopyUsed));
                }
                Assert.Equal("{\"second\":1}", Preferences.GetString(RecordKey));
                // The menu writes its own things, and that is no game to keep copies of.
                Preferences.SetString("menu.opened", $"{start}");
                Assert.True(Preferences.Save());
            }
        Assert.Equal(copies, Copies());
    }

    [Fact]
    public void A_new_game_keeps_the_copies_of_the_one_it_replaces_until_its_own_reach_as_far_back()
    {
        Play("played");
        var played = Copies();
        using (Start())
        {
            // Must come before the new game's first save, which would otherwise put its own copy
            // in the line of the old game's.
            Preferences.SetCopiesAside();
            Preferences.Playing = true;
            Preferences.SetString(RecordKey, "{\"new\":0}");
            Assert.True(Preferences.Save());
        }
        // Setting the copies aside changes their names, so only the hashes are compared, sorted
        // because a dictionary promises no order.
        Assert.Equal(played.Values.Order(), Replaced().Values.Order());

        // Each run is played as long as the copies wait before they move down the line.
        for (var rotation = 1; rotation <= SaveFile.Copies; rotation++)
        {
            SetPlayedSeconds(1000);
            using (Start())
            {
                Preferences.Playing = true;
                Preferences.SetString(RecordKey, $"{{\"new\":{rotation}}}");
                Assert.True(Preferences.Save());
            }
            // The replaced copies all stay until the new game has filled its own line, and then go
            // together at the last rotation.
            Assert.Equal(rotation < SaveFile.Copies ? played.Count : 0, Replaced().Count);
        }
        Assert.Equal(SaveFile.Copies, Copies().Count);

        // Until then the replaced game could still be had back from them.
        Play("played");
        using (Start())
        {
            Preferences.SetCopiesAside();
            Preferences.Playing = true;
            Preferences.SetString(RecordKey, "{\"new\":0}");
            Assert.True(Preferences.Save());
        }
        // Removes the save and the new game's copies, leaving only the replaced ones for the next
        // start to restore from.
        foreach (var copy in _folder.GetFiles("save.db*").Where(file => !file.Name.Contains("replaced")))
            copy.Delete();
        using (Start())
            Assert.Equal("{\"played\":1}", Preferences.GetString(RecordKey));
    }

    [Fact]
    public void A_copy_whose_record_cannot_be_read_gives_way_to_an_older_one_and_the_recovery_says_so()
    {
        Play("oldest");
        // The played time must move on between the games; otherwise the next save would not push
        // the earlier copy down the line, and "older" would not end up as copy 2.
        SetPlayedSeconds(1000);
        Play("older");
        SetPlayedSeconds(1000);
        Play("newest");
        // Copy 1 remains a sound store with a garbled record, so the repair must look at the
        // record itself and not just at the file.
        Spoil(SaveFile.CopyPath(SavePath, 1));
        var spoiled = File.ReadAllBytes(SaveFile.CopyPath(SavePath, 1));
        File.WriteAllText(SavePath, "not a store at all, and longer than a header would be");

        string passed;
        using (Start())
        {
            var recovery = Assert.IsType<SaveRecovery>(Preferences.TakeRecovery());
            Assert.Equal(SaveFile.CopyPath(SavePath, 2), recovery.CopyUsed);
            passed = Assert.Single(recovery.UnreadableRecords);
            // The record is not lost, because copy 2 still had a readable one.
            Assert.False(recovery.RecordLost);
            Assert.Equal("{\"older\":1}", Preferences.GetString(RecordKey));

            // The restored game goes on; its saves keep copies in the line, never over the one passed over.
            Preferences.Playing = true;
            Preferences.SetString(RecordKey, "{\"restored\":1}");
            Assert.True(Preferences.Save());
        }
        Assert.StartsWith($"{SavePath}.passed-", passed);
        // The copy passed over must be the same to the byte, even after the restored game has
        // saved.
        Assert.Equal(spoiled, File.ReadAllBytes(passed));
        Assert.Equal(SaveFile.Copies, Copies().Count);

        // Now no copy has a readable record, so there is no older one to give way to.
        foreach (var number in Enumerable.Range(1, SaveFile.Copies))
            Spoil(SaveFile.CopyPath(SavePath, number));
        File.WriteAllText(SavePath, "not a store at all, and longer than a header would be");
        using (Start())
        {
            var recovery = Assert.IsType<SaveRecovery>(Preferences.TakeRecovery());
            Assert.True(recovery.RecordLost);
            // The newest sound copy still holds the rest of the game; it is the one used, not one passed over.
            Assert.Equal(SaveFile.CopyPath(SavePath, 1), recovery.CopyUsed);
            Assert.DoesNotContain(recovery.CopyUsed, recovery.UnreadableRecords);
            Assert.All(recovery.UnreadableRecords, copy => Assert.True(File.Exists(copy)));
        }
    }

    [Fact]
    public void Where_every_copy_is_damaged_what_is_read_of_the_newest_names_where_it_lies_and_no_save_writes_over_them()
    {
        Play("oldest");
        SetPlayedSeconds(1000);
        Play("older");
        SetPlayedSeconds(1000);
        Play("newest");
        // The row puts a blob where text belongs. The file still opens, but the repair has to
        // count each copy as damaged.
        foreach (var number in Enumerable.Range(1, SaveFile.Copies))
            Execute(SaveFile.CopyPath(SavePath, number), "INSERT INTO store VALUES ('blob', x'00')");
        File.Delete(SavePath);

        SaveRecovery recovery;
        using (Start())
        {
            recovery = Assert.IsType<SaveRecovery>(Preferences.TakeRecovery());
            // The newest copy is damaged too, yet its record can still be read out of it.
            Assert.Equal("{\"newest\":1}", Preferences.GetString(RecordKey));
            Preferences.Playing = true;
            Preferences.SetString(RecordKey, "{\"restored\":1}");
            Assert.True(Preferences.Save());
        }
        // The copy that was read from is named as the one used, so the damaged ones number one
        // fewer than all copies.
        Assert.Equal(SaveFile.Copies - 1, recovery.DamagedCopies.Count);
        Assert.DoesNotContain(recovery.CopyUsed, recovery.DamagedCopies);
        // Checked after the restored game has saved: every file the recovery names lies outside
        // the line of copies, where that save could have written over it.
        foreach (var copy in recovery.DamagedCopies.Append(recovery.CopyUsed!))
        {
            Assert.StartsWith($"{SavePath}.passed-", copy);
            Assert.True(File.Exists(copy));
        }
    }

    [Fact]
    public void Copies_that_cannot_be_read_are_kept_as_they_were_and_only_the_last_repairs_files_stay()
    {
        // The text carries the numbers of its repair and copy, so that each file can later be
        // traced to where it came from. Number 0 stands for the save itself.
        static string Garbage(int repair, int number) =>
            $"repair {repair}, copy {number}: no store at all, and longer than a header would be";
        // Two repairs more than are kept, so that the oldest ones have to be cleared away.
        var repairs = SaveRecovery.RepairsKept + 2;
        for (var repair = 1; repair <= repairs; repair++)
        {
            foreach (var number in Enumerable.Range(1, SaveFile.Copies))
                File.WriteAllText(SaveFile.CopyPath(SavePath, number), Garbage(repair, number));
            // The first time the save is missing; after that it is damaged as well.
            if (repair == 1)
                File.Delete(SavePath);
            else
                File.WriteAllText(SavePath, Garbage(repair, 0));
            using (Start())
            {
                var recovery = Assert.IsType<SaveRecovery>(Preferences.TakeRecovery());
                Assert.Null(recovery.CopyUsed);
                Assert.Equal(repair == 1, recovery.AsidePath is null);
                Assert.Equal(SaveFile.Copies, recovery.DamagedCopies.Count);
                // The new game's save keeps its own copy in the line, and leaves those set aside as they were.
                Preferences.Playing = true;
                Preferences.SetString(RecordKey, $"{{\"new\":{repair}}}");
                Assert.True(Preferences.Save());
                // The recovery lists the damaged copies from the newest to the oldest, so pairing
                // them with 1, 2 and so on finds each one's text.
                foreach (var (copy, number) in recovery.DamagedCopies.Zip(Enumerable.Range(1, SaveFile.Copies)))
                {
                    Assert.StartsWith($"{SavePath}.passed-", copy);
                    Assert.Equal(Garbage(repair, number), File.ReadAllText(copy));
                }
            }
            // Files of one repair are told apart from the next one's by the millisecond.
            Thread.Sleep(5);
        }
        string[] Kept(string kind) =>
            [.. _folder.GetFiles($"{Preferences.FileName}.{kind}-*").Select(file => File.ReadAllText(file.FullName))];
        // With three repairs kept, five are made and 3, 4 and 5 must remain. "repair " is seven
        // characters long, so cutting them off the part before the comma leaves the number.
        Assert.Equal(
            Enumerable.Range(repairs - SaveRecovery.RepairsKept + 1, SaveRecovery.RepairsKept).Order(),
            Kept("damaged").Select(text => int.Parse(text.Split(',')[0][7..])).Order()
        );
        Assert.Equal(SaveRecovery.RepairsKept * SaveFile.Copies, Kept("passed").Length);
        Assert.All(
            Kept("passed"),
            text => Assert.True(int.Parse(text.Split(',')[0][7..]) > repairs - SaveRecovery.RepairsKept)
        );
    }

    [Fact]
    public void A_repair_keeps_its_own_files_when_older_repairs_bear_later_stamps_of_a_clock_since_set_back()
    {
        const string Garbage = "no store at all, and longer than a header would be";
        // These older repairs bear stamps far in the future, so going by the stamp alone would
        // take the new repair for the oldest and delete its files.
        for (var repair = 1; repair <= SaveRecovery.RepairsKept; repair++)
        {
            File.WriteAllText($"{SavePath}.damaged-29990101-000000-00{repair}", $"{repair}");
            File.WriteAllText($"{SavePath}.passed-29990101-000000-00{repair}-backup-1", $"{repair}");
        }
        foreach (var number in Enumerable.Range(1, SaveFile.Copies))
            File.WriteAllText(SaveFile.CopyPath(SavePath, number), Garbage);
        File.WriteAllText(SavePath, Garbage);

        SaveRecovery recovery;
        using (Start())
            recovery = Assert.IsType<SaveRecovery>(Preferences.TakeRecovery());

        // What the window names is on the disk, and only the oldest stamped repair made room for it.
        Assert.All(
            [recovery.AsidePath!, .. recovery.DamagedCopies],
            file => Assert.Equal(Garbage, File.ReadAllText(file))
        );
        string[] Left(string kind) =>
            [
                .. _folder
                    .GetFiles($"{Preferences.FileName}.{kind}-2999*")
                    .Select(file => File.ReadAllText(file.FullName))
                    .Order(),
            ];
        // Of the three older repairs just the first is gone, which together with the new one makes
        // three again.
        Assert.Equal(["2", "3"], Left("damaged"));
        Assert.Equal(["2", "3"], Left("passed"));
    }

    [Fact]
    public void A_quit_while_a_slow_disk_writes_waits_for_it_and_the_next_start_finds_a_sound_store()
    {
        Play("before");
        // Not in a using, because disposing this run in the middle of the slow write is the very
        // step under test.
        var run = Start();
        (Preferences.Playing, Preferences.SavePatience) = (true, TimeSpan.FromMilliseconds(250));
        // Longer than the three waits of five seconds that quitting used to allow.
        Preferences.SlowDown(TimeSpan.FromSeconds(17));
        Preferences.SetString(RecordKey, "{\"slow\":1}");
        // With a patience of a quarter second, Save gives up waiting and answers false while the
        // write goes on behind it.
        Assert.False(Preferences.Save());
        // Set while the slow write is under way, so quitting has to wait for that write and then
        // save this value as well.
        Preferences.SetString("after", "1");
        run.Dispose();

        using (Start())
        {
            // No recovery means that the write was not cut off halfway; both values being there
            // means that nothing was dropped.
            Assert.Null(Preferences.TakeRecovery());
            Assert.Equal(("{\"slow\":1}", "1"), (Preferences.GetString(RecordKey), Preferences.GetString("after")));
        }
    }

    [Fact]
    public void A_save_returns_once_its_changes_are_on_the_disk_and_its_copy_follows_before_the_next_write_or_the_close()
    {
        Play("before");
        var older = File.ReadAllBytes(SaveFile.CopyPath(SavePath, 1));
        using (Start())
        {
            Preferences.Playing = true;
            // Holds the next copy back for three seconds, so a Save that returns within two cannot
            // have waited for it.
            Preferences.SlowCopy(TimeSpan.FromSeconds(3));
            Preferences.SetString(RecordKey, "{\"first\":1}");
            var clock = System.Diagnostics.Stopwatch.StartNew();
            Assert.True(Preferences.Save());
            Assert.InRange(clock.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(2));
            // Read through a separate connection, so this shows what is on the disk and not what
            // the run remembers.
            Assert.Equal("{\"first\":1}", Record(SavePath));
            Assert.Equal(older, File.ReadAllBytes(SaveFile.CopyPath(SavePath, 1)));

            // A save with nothing new to write has nothing to wait for.
            Assert.True(Preferences.Save());
            Assert.InRange(clock.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(2));
            Assert.Equal(older, File.ReadAllBytes(SaveFile.CopyPath(SavePath, 1)));

            // The next save waits for that copy, so that the two never write over each other.
            Preferences.SlowCopy(TimeSpan.FromSeconds(1));
            Preferences.SetString(RecordKey, "{\"second\":1}");
            Assert.True(Preferences.Save());
            Assert.InRange(clock.Elapsed, TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(30));
            // The second save had to let the first copy finish, which is why three seconds have
            // passed. Its own copy is held back for another second, so copy 1 still shows the
            // first record.
            Assert.Equal("{\"first\":1}", Record(SaveFile.CopyPath(SavePath, 1)));
        }
        // Closing the run waited for the last copy.
        Assert.Equal("{\"second\":1}", Record(SaveFile.CopyPath(SavePath, 1)));
    }

    /// <summary>
    /// Opens the file read-only, so that looking neither creates nor changes it. Returns null if
    /// the row is missing or its value is not text.
    /// </summary>
    private static string? Record(string file)
    {
        using var connection = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var read = new SqliteCommand($"SELECT value FROM store WHERE key = '{RecordKey}'", connection);
        return read.ExecuteScalar() as string;
    }

    /// <summary>
    /// Opening a runtime does not yet open the store, so the record's test and the patience are in
    /// place before the first use of Preferences, when a repair would need them.
    /// </summary>
    private Runtime Start()
    {
        var run = Runtime.Headless(Options);
        Preferences.GameRecord = new(() => RecordKey, text => text.StartsWith('{'));
        Preferences.SavePatience = TimeSpan.FromSeconds(30);
        return run;
    }

    /// <summary>A run of a game that saves its record as <c>{"name":1}</c>.</summary>
    private void Play(string name)
    {
        // Disposed at the end of the method, so the game's copy is finished when Play returns.
        using var run = Start();
        Preferences.Playing = true;
        Preferences.SetString(RecordKey, $"{{\"{name}\":1}}");
        Assert.True(Preferences.Save());
    }

    private Dictionary<string, string> Copies() => Hashes("backup-");

    private Dictionary<string, string> Replaced() => Hashes("replaced-");

    /// <summary>
    /// Maps file names to hashes of their contents, so two equal results mean that nothing was
    /// added, removed, renamed or rewritten.
    /// </summary>
    private Dictionary<string, string> Hashes(string kind) =>
        _folder
            .GetFiles($"{Preferences.FileName}.{kind}*")
            .ToDictionary(file => file.Name, file => Convert.ToHexString(File.ReadAllBytes(file.FullName)));

    private void SetPlayedSeconds(int seconds)
    {
        using var connection = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        connection.Open();
        using var set = new SqliteCommand($"PRAGMA user_version = {seconds}", connection);
        set.ExecuteNonQuery();
    }

    private static void Execute(string file, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Leaves the file a sound store and changes only the record, to a text that does not begin
    /// with a brace and so fails the test set in Start.
    /// </summary>
    private static void Spoil(string copy)
    {
        using var connection = new SqliteConnection($"Data Source={copy};Pooling=False");
        connection.Open();
        using var spoil = new SqliteCommand(
            $"UPDATE store SET value = 'garbled' WHERE key = '{RecordKey}'",
            connection
        );
        spoil.ExecuteNonQuery();
    }
}
