/*
 * Checks that preferences outlive a run, and what happens when the file is garbled, the disk is
 * full or the folder is taken. Each test makes its own temporary folder and opens it with one
 * headless run after another, because only a fresh run shows what really reached the disk. Trouble
 * is read with TakeTrouble, which hands a report over once, while LastSave keeps the outcome of
 * the latest save.
 */
namespace Ostrel.Engine.Tests.Core;

public sealed class PreferencesTests
{
    [Fact]
    public void ValuesAndDeletionsOutliveTheRun()
    {
        var folder = Directory.CreateTempSubdirectory("ostrel-");
        var options = new RuntimeOptions { DataFolder = folder.FullName };
        using (Runtime.Headless(options))
        {
            // The apostrophe would break a key pasted into SQL text, and the Cyrillic value checks
            // that more than ASCII comes back whole.
            Preferences.SetString("it's kept", "дюны");
            Preferences.SetString("dropped", "1");
            Preferences.Save();
            // Comes after the last Save, so closing the run has to write the deletion.
            Preferences.Delete("dropped");
        }

        using (Runtime.Headless(options))
        {
            Assert.Equal("дюны", Preferences.GetString("it's kept"));
            Assert.False(Preferences.Has("dropped"));
        }
        folder.Delete(recursive: true);
    }

    [Fact]
    public void AGarbledFileIsKeptAsideAndSavingGoesOn()
    {
        var folder = Directory.CreateTempSubdirectory("ostrel-");
        var options = new RuntimeOptions { DataFolder = folder.FullName };
        // These are 5000 bytes of plain ASCII, and the length of the file set aside is later
        // compared with them.
        File.WriteAllText(Path.Combine(folder.FullName, Preferences.FileName), new string('x', 5000));
        using (Runtime.Headless(options))
        {
            Assert.Equal(SaveTrouble.Damaged, Preferences.TakeTrouble());
            Preferences.SetString("fresh", "1");
        }

        using (Runtime.Headless(options))
            Assert.Equal((SaveTrouble.None, "1"), (Preferences.TakeTrouble(), Preferences.GetString("fresh")));
        Assert.Equal(5000, Assert.Single(folder.GetFiles("*damaged*")).Length);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void AFullDiskKeepsTheLastGoodSaveAndWritesEverythingOnceThereIsRoomAgain()
    {
        var folder = Directory.CreateTempSubdirectory("ostrel-");
        var options = new RuntimeOptions { DataFolder = folder.FullName };
        var big = new string('d', 200_000);
        using (Runtime.Headless(options))
        {
            Preferences.SavePatience = TimeSpan.FromSeconds(30);
            Preferences.SetString("raft", "first");
            Preferences.Save();
            // 64 KB cannot hold the 200,000 characters of the log, so the limit plays the part of
            // a full disk.
            Preferences.LimitSize(64 * 1024);

            Preferences.SetString("raft", "second");
            Preferences.SetString("log", big);
            Assert.False(Preferences.Save());
            Assert.Equal(SaveTrouble.DiskFull, Preferences.TakeTrouble());
            Assert.Equal((SaveTrouble.DiskFull, "the disk is full."), (Preferences.LastSave, Preferences.LastFailure));
            // The failed save loses nothing in memory: the run goes on with the new value, while
            // the disk keeps the old one.
            Assert.Equal("second", Preferences.GetString("raft"));

            // The trouble was taken above, so this shows that a second failed save reports it
            // anew.
            Preferences.Save();
            Assert.Equal(SaveTrouble.DiskFull, Preferences.TakeTrouble());
        }

        using (Runtime.Headless(options))
        {
            // The two changes were saved together and must fail together: "second" would have
            // fitted, but without the log it may not be on the disk.
            Assert.Equal(
                (SaveTrouble.None, "first", false),
                (Preferences.TakeTrouble(), Preferences.GetString("raft"), Preferences.Has("log"))
            );
            Preferences.SavePatience = TimeSpan.FromSeconds(30);
            Preferences.LimitSize(64 * 1024);
            Preferences.SetString("log", big);
            Preferences.Save();
            Assert.Equal(SaveTrouble.DiskFull, Preferences.TakeTrouble());
            Preferences.LimitSize(long.MaxValue / 2);
            // Only raft is set after the limit is lifted. The log is still waiting from the failed
            // save and has to be written along with it, as the next run checks.
            Preferences.SetString("raft", "third");
            Assert.True(Preferences.Save());
            Assert.Equal((SaveTrouble.None, SaveTrouble.None), (Preferences.TakeTrouble(), Preferences.LastSave));
        }

        using (Runtime.Headless(options))
            Assert.Equal(("third", big.Length), (Preferences.GetString("raft"), Preferences.GetString("log").Length));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void ASecondRunCannotOpenTheSameFolder()
    {
        var folder = Directory.CreateTempSubdirectory("ostrel-");
        var options = new RuntimeOptions { DataFolder = folder.FullName };
        using (Runtime.Headless(options))
        {
            // The first run takes hold of the folder only when it opens its store. The second
            // runtime then starts freely, and its own opening is what gets refused.
            Preferences.Open();
            using var second = Runtime.Headless(options);
            Assert.Throws<DataFolderInUseException>(Preferences.Open);
        }
        folder.Delete(recursive: true);
    }
}
