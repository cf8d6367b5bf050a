/*
 * Damages, locks or starves a saved game on disk and checks what the next start makes of it. A
 * test fills the store in one headless run, closes that run, alters the files directly and opens
 * the store again through Preferences, which is static and serves the current run. Every run
 * therefore has to be disposed before its files are touched. Fill, Key and Value produce
 * predictable records, so that a later run can tell exactly which ones survived. Each test
 * instance has its own temporary folder, deleted at the end.
 */
using Microsoft.Data.Sqlite;

namespace Ostrel.Engine.Tests.Core;

/// <summary>Saves damaged as a disk, a crash or a hostile file would damage them, opened through the real store.</summary>
public sealed class DamagedStoreTests : IDisposable
{
    /// <summary>
    /// Each value is a little over 300 characters, so 200 records take more than 60,000 bytes and
    /// spread over more than a dozen pages. One ruined page then costs only a small share of them.
    /// </summary>
    private const int Records = 200;
    private const int PageSize = 4096;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ostrel-");

    private string SavePath => Path.Combine(_folder.FullName, Preferences.FileName);
    private RuntimeOptions Options => new() { DataFolder = _folder.FullName };

    public void Dispose() => _folder.Delete(recursive: true);

    public static TheoryData<string> Damages() =>
        [
            "truncated",
            "zeroed",
            "flipped pages",
            "garbage",
            "empty",
            "a folder",
            "blank values",
            "another shape",
            "a key unlike its index",
        ];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_store_is_kept_aside_and_what_can_be_read_is_kept(string damage)
    {
        PlayTwoRuns();
        // Keeps the bytes left at the save's path, to compare them later with the file set aside.
        byte[] damaged = Damage(damage);

        using (Runtime.Headless(Options))
        {
            var recovery = Assert.IsType<SaveRecovery>(Preferences.TakeRecovery());
            Assert.Equal(SaveTrouble.Damaged, Preferences.TakeTrouble());
            // The copy kept at the last save holds every record.
            Assert.Equal(SaveFile.CopyPath(SavePath, 1), recovery.CopyUsed);
            Assert.All(Enumerable.Range(0, Records), i => Assert.Equal(Value(i), Preferences.GetString(Key(i))));
            // A folder has no bytes to compare, so only its presence at the new place is checked.
            if (damage == "a folder")
                Assert.True(Directory.Exists(recovery.AsidePath));
            else
                Assert.Equal(damaged, File.ReadAllBytes(recovery.AsidePath!));
            // Nothing calls Save after this, so the value reaches the next run only if closing the
            // run writes it into the restored store.
            Preferences.SetString("third", "run");
        }

        using (Runtime.Headless(Options))
        {
            // The repair has to be finished by now: a second recovery here would mean that the
            // first start left the damage in place.
            Assert.Null(Preferences.TakeRecovery());
            Assert.Equal((SaveTrouble.None, "run"), (Preferences.TakeTrouble(), Preferences.GetString("third")));
            Assert.Equal(Value(Records - 1), Preferences.GetString(Key(Records - 1)));
        }
    }

    [Fact]
    public void Without_a_copy_the_records_on_both_sides_of_a_damaged_page_are_kept()
    {
        using (Runtime.Headless(Options))
            Fill();
        // With the copies gone, the records can only come from the damaged file itself.
        foreach (var copy in _folder.GetFiles("*.backup-*"))
            copy.Delete();
        byte[] file = File.ReadAllBytes(SavePath);
        // The division comes first, so the noise covers exactly one whole page: with 17 pages,
        // page 8 from byte 32768 on.
        int pages = file.Length / PageSize;
        // A page of the table's leaves in the middle of the file, overwritten with noise.
        new Random(3).NextBytes(file.AsSpan(pages / 2 * PageSize, PageSize));
        File.WriteAllBytes(SavePath, file);

        using (Runtime.Headless(Options))
        {
            var recovery = Assert.IsType<SaveRecovery>(Preferences.TakeRecovery());
            Assert.Null(recovery.CopyUsed);
            int kept = Enumerable.Range(0, Records).Count(i => Preferences.GetString(Key(i)) == Value(i));
            // From 150 to 199 records must survive. The upper bound leaves out 200, which would
            // mean that the noise hit nothing that mattered.
            Assert.InRange(kept, Records * 3 / 4, Records - 1);
            // The first and last records were written at opposite ends of the table, so having
            // both shows that reading went on past the bad page.
            Assert.Equal(Value(0), Preferences.GetString(Key(0)));
            Assert.Equal(Value(Records - 1), Preferences.GetString(Key(Records - 1)));
        }
    }

    [Fact]
    public void A_lock_held_by_another_program_delays_a_save_only_a_moment_and_the_next_one_writes()
    {
        using (Runtime.Headless(Options))
            Fill();
        using (Runtime.Headless(Options))
        {
            // The store is opened before the other program takes its lock; otherwise the test
            // would meet the refusal at the start instead of a delayed save.
            Preferences.Open();
            // Without pooling, disposing the connection really closes the file and gives up its
            // locks.
            using var other = new SqliteConnection($"Data Source={SavePath};Pooling=False");
            other.Open();
            // EXCLUSIVE takes the lock at once, where a plain BEGIN would wait for the first
            // statement that needs one.
            using (var hold = new SqliteCommand("BEGIN EXCLUSIVE", other))
                hold.ExecuteNonQuery();

            Preferences.SetString("late", "1");
            var clock = System.Diagnostics.Stopwatch.StartNew();
            Assert.False(Preferences.Save());
            // Well under the half minute that a held lock used to cost, with room for a busy machine.
            Assert.InRange(clock.ElapsedMilliseconds, 0, 5000);
            // One slow save is not told yet; the game only knows that it is not on the disk.
            Assert.Equal((SaveTrouble.None, SaveTrouble.Slow), (Preferences.TakeTrouble(), Preferences.LastSave));
            // The write that waits on the lock gives up after a couple of seconds; a busy machine may take longer.
            var (trouble, deadline) = (SaveTrouble.Slow, clock.Elapsed + TimeSpan.FromSeconds(20));
            // The pattern covers both Slow and None, and the deadline applies to either. Starting
            // from Slow gets the loop going; it ends at the first other trouble, or after 20
            // seconds, when the check below fails.
            while (trouble is SaveTrouble.Slow or SaveTrouble.None && clock.Elapsed < deadline)
            {
                Thread.Sleep(500);
                Assert.False(Preferences.Save());
                trouble = Preferences.TakeTrouble();
            }
            Assert.Equal(SaveTrouble.Locked, trouble);
            Assert.Equal("another program holds the saved game's lock.", Preferences.LastFailure);

            using (var release = new SqliteCommand("ROLLBACK", other))
                release.ExecuteNonQuery();
            // With the lock gone, a long patience lets Save wait for the write and answer true,
            // even on a busy machine.
            Preferences.SavePatience = TimeSpan.FromSeconds(30);
            Assert.True(Preferences.Save());
        }
        // Only a new run proves that the value is on the disk, as the old one could answer from
        // memory.
        using (Runtime.Headless(Options))
            Assert.Equal("1", Preferences.GetString("late"));
    }

    [Fact]
    public void A_lock_held_from_the_start_refuses_the_start_in_a_few_seconds_and_says_why()
    {
        using (Runtime.Headless(Options))
            Fill();
        using var other = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        other.Open();
        // In a store that uses a write-ahead log, BEGIN EXCLUSIVE alone still lets others read.
        // The exclusive locking mode shuts readers out as well, so the lock bars the start
        // whichever journal the store uses.
        using (var hold = new SqliteCommand("PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE", other))
            hold.ExecuteNonQuery();

        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The runtime itself starts without complaint; it is opening the store that throws, and
        // the message has to name the lock.
        using (Runtime.Headless(Options))
            Assert.Contains(
                "another program holds the saved game's lock",
                Assert.Throws<IOException>(Preferences.Open).Message
            );
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 8);
        // A locked store is not a damaged one, so nothing may have been set aside.
        Assert.Empty(_folder.GetFiles("*damaged*"));
    }

    [Fact]
    public void A_damaged_store_that_a_full_disk_will_not_let_be_restored_stays_for_the_next_start()
    {
        var disk = Directory.CreateTempSubdirectory("ostrel-disk-").FullName;
        // Off Linux the mount is not even tried. The folder is deleted here because the skip
        // leaves the method before the try block whose finally would do it.
        if (!OperatingSystem.IsLinux() || Run("mount", "-t", "tmpfs", "-o", "size=2m", "tmpfs", disk) != 0)
        {
            Directory.Delete(disk);
            Assert.Skip("A small file system in memory can only be mounted by root on Linux.");
        }
        try
        {
            var options = new RuntimeOptions { DataFolder = disk };
            var save = Path.Combine(disk, Preferences.FileName);
            using (Runtime.Headless(options))
                Fill();
            // Every byte is replaced by a fixed pattern of the same length, so not even the header
            // survives.
            File.WriteAllBytes(save, [.. File.ReadAllBytes(save).Select((_, i) => (byte)(i * 31 + 7))]);
            var filler = Path.Combine(disk, "filler");
            FillDisk(filler);
            // Gives 96 KB back on the full disk: some room to work in, but too little for the
            // restore to succeed, which the next start has to report.
            using (var room = new FileStream(filler, FileMode.Open))
                room.SetLength(Math.Max(0, room.Length - 96 * 1024));

            using (Runtime.Headless(options))
                Assert.Contains("could not be restored", Assert.Throws<IOException>(Preferences.Open).Message);

            // Once there is room, the same damaged store must still yield every record, which
            // shows that the failed start used up nothing the repair needs.
            File.Delete(filler);
            using (Runtime.Headless(options))
            {
                Assert.IsType<SaveRecovery>(Preferences.TakeRecovery());
                Assert.All(Enumerable.Range(0, Records), i => Assert.Equal(Value(i), Preferences.GetString(Key(i))));
            }
        }
        finally
        {
            // The lazy unmount detaches the file system even if something still holds a file open.
            // It must come before the delete, since a mount point cannot be removed.
            Run("umount", "-l", disk);
            Directory.Delete(disk, recursive: true);
        }
    }

    [Fact]
    public void A_read_only_data_folder_is_named_as_such_and_not_as_another_copy()
    {
        using (Runtime.Headless(Options))
            Fill();
        // The lock file must be created anew at the next start, and that needs the right to write
        // to the folder.
        File.Delete(SavePath + ".lock");
        // Read and execute still let the folder be listed and its files opened, but nothing can be
        // created, renamed or deleted in it.
        File.SetUnixFileMode(_folder.FullName, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            // The skip is thrown inside the try, so the folder's mode is put back in this case
            // too.
            if (Environment.UserName == "root")
                Assert.Skip("root writes to any folder whose mode forbids it.");
            using (Runtime.Headless(Options))
                Assert.Throws<DataFolderNotWritableException>(Preferences.Open);
        }
        finally
        {
            // Without the write right, Dispose could not delete the folder's contents.
            File.SetUnixFileMode(
                _folder.FullName,
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            );
        }
    }

    /// <summary>Writes until the file system has no room left.</summary>
    private static void FillDisk(string path)
    {
        using var file = new FileStream(path, FileMode.Create);
        var block = new byte[16 * 1024];
        try
        {
            // The exception is the only way out of this loop, so the path must lie on a small file
            // system.
            while (true)
                file.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    /// <summary>
    /// Returns the exit code, or -1 if the program cannot be started, so a caller that tests for 0
    /// treats a missing program like a failed one.
    /// </summary>
    private static int Run(string program, params string[] arguments)
    {
        try
        {
            using var process = System.Diagnostics.Process.Start(
                new System.Diagnostics.ProcessStartInfo(program, arguments)
                {
                    RedirectStandardError = true,
                    RedirectStandardOutput = true,
                }
            )!;
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }

    /// <summary>
    /// Three digits make the keys sort as text in the order of their numbers: record.005 comes
    /// before record.010.
    /// </summary>
    private static string Key(int i) => $"record.{i:D3}";

    /// <summary>
    /// The number and a letter that changes with it tell neighbouring records apart: Value(5) is
    /// "5:" and 300 times "f".
    /// </summary>
    private static string Value(int i) => $"{i}:" + new string((char)('a' + i % 26), 300);

    /// <summary>
    /// Writes into the store of the current run, so it must be called while a runtime is alive.
    /// Playing marks the save as one of a game, which is what makes it keep a copy.
    /// </summary>
    private static void Fill()
    {
        // A machine under load may take longer than the game would wait; here only what reaches the disk matters.
        Preferences.SavePatience = TimeSpan.FromSeconds(30);
        Preferences.Playing = true;
        for (int i = 0; i < Records; i++)
            Preferences.SetString(Key(i), Value(i));
        Assert.True(Preferences.Save());
    }

    /// <summary>A first run that saves everything, and a second that saves one more; each save of a game keeps a copy.</summary>
    private void PlayTwoRuns()
    {
        using (Runtime.Headless(Options))
            Fill();
        using (Runtime.Headless(Options))
        {
            Preferences.Playing = true;
            Preferences.SetString("second", "run");
            Preferences.Save();
        }
        // Looked for only after the run is closed, because a copy may still be on its way when
        // Save returns.
        Assert.True(File.Exists(SaveFile.CopyPath(SavePath, 1)));
    }

    /// <summary>
    /// Ruins the save in the named way and returns the bytes now at its path. Cases that change the
    /// bytes in memory leave the switch and share the write at the end; those that put something
    /// else at the path return by themselves.
    /// </summary>
    private byte[] Damage(string damage)
    {
        byte[] file = File.ReadAllBytes(SavePath);
        switch (damage)
        {
            case "truncated":
                // The first third stays, header included, so the file still looks like a store but
                // lacks most of its pages.
                file = file[..(file.Length / 3)];
                break;
            case "zeroed":
                file = new byte[file.Length];
                break;
            case "flipped pages":
                // Spares page 0 with the header and hits pages 1, 4, 7 and so on, changing every
                // seventh byte in each.
                for (int page = 1; page < file.Length / PageSize; page += 3)
                for (int i = page * PageSize; i < (page + 1) * PageSize; i += 7)
                    file[i] ^= 0x5A;
                break;
            case "a key unlike its index":
                // One byte of a row's key changes and its index does not: the quick check passes such a file. The
                // row may stand in more than one place, as a page that was split keeps the old cells in its free space.
                var row = System.Text.Encoding.UTF8.GetBytes(Key(5) + Value(5)[..4]);
                // Flips the last bit of the key's last digit but one: record.005 becomes
                // record.015 in the row, while the index still says record.005. The search goes on
                // behind each find until none is left.
                for (var at = 0; file.AsSpan(at).IndexOf(row) is >= 0 and var found; at += found + row.Length)
                    file[at + found + Key(5).Length - 2] ^= 0x01;
                break;
            case "garbage":
                // The fixed seed makes the same noise in every run, so a failure can be repeated.
                new Random(7).NextBytes(file);
                break;
            case "empty":
                file = [];
                break;
            case "a folder":
                // The file has to go first, since a folder cannot take a name that is in use.
                // There are no bytes to return for a folder.
                File.Delete(SavePath);
                Directory.CreateDirectory(SavePath);
                File.WriteAllText(Path.Combine(SavePath, "inside"), "x");
                return [];
            case "blank values":
            case "another shape":
                // Both cases make a file that SQLite itself finds sound; the trouble lies in its
                // contents, a NULL where a value belongs or a table with other columns.
                File.Delete(SavePath);
                using (var connection = new SqliteConnection($"Data Source={SavePath};Pooling=False"))
                {
                    connection.Open();
                    using var make = new SqliteCommand(
                        damage == "blank values"
                            ? "CREATE TABLE store (key TEXT PRIMARY KEY, value TEXT); INSERT INTO store VALUES ('record.000', NULL), ('kept', 'yes')"
                            : "CREATE TABLE store (id INTEGER, payload BLOB, extra TEXT); INSERT INTO store VALUES (1, x'00', 'z')",
                        connection
                    );
                    make.ExecuteNonQuery();
                }
                return File.ReadAllBytes(SavePath);
        }
        File.WriteAllBytes(SavePath, file);
        return file;
    }
}
