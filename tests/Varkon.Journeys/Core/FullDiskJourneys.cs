/*
 * Runs a game whose data folder lies on a small tmpfs, uses up the room, and checks that the
 * failed save is reported and that saving resumes once the filler is deleted. The test mounts the
 * file system through Run and lets Fill take the space. The mounted flag tells Dispose whether
 * there is anything to unmount before the folder goes.
 */
using System.Diagnostics;

namespace Varkon.Journeys.Core;

/// <summary>The game played on a small file system in memory, which fills up under it and is freed again.</summary>
public sealed class FullDiskJourneys : IDisposable
{
    private const string Size = "24m";

    private readonly string _mount = Directory.CreateTempSubdirectory("varkon-disk-").FullName;
    private bool _mounted;

    public void Dispose()
    {
        // Unmounting comes first because a folder that is still a mount point cannot be deleted;
        // -l detaches it even while files on it are open.
        if (_mounted)
            Run("umount", "-l", _mount);
        Directory.Delete(_mount, recursive: true);
    }

    [Fact]
    public void When_the_disk_fills_the_game_goes_on_and_says_why_and_once_there_is_room_the_save_resumes()
    {
        // A failed mount, or the -1 Run returns when the program cannot be started, skips the test
        // instead of failing it.
        if (!OperatingSystem.IsLinux() || Run("mount", "-t", "tmpfs", "-o", $"size={Size}", "tmpfs", _mount) != 0)
            Assert.Skip("A small file system in memory can only be mounted by root on Linux.");
        _mounted = true;
        var data = Path.Combine(_mount, "data");
        var filler = Path.Combine(_mount, "filler");

        using var game = Game.Continue(data).Give("Plank", 7).Wait(16);
        Fill(filler);
        game.Give("Log", 3).Until(() => Preferences.LastSave == SaveTrouble.DiskFull, 60);

        Assert.True(game.Within(12, () => game.ReadsKey("Alert.Save.DiskFull")));
        Assert.True(game.BackToHud().IsOpen<HudPanelManager>());
        game.Get<WindowsController>().Open<ExitFromGameManager>();
        Assert.True(game.Until(game.IsOpen<ExitFromGameManager>, 3).ReadsKey("Popups.Exit.Unsaved"));

        File.Delete(filler);
        game.BackToHud().Give("Rope", 2).Wait(1).Until(() => Preferences.LastSave == SaveTrouble.None, 60);

        game.Restart();
        // The logs were given while the disk was full, so finding 3 shows that the later save
        // carried them too.
        Assert.Equal((7, 3, 2), (game.Carried("Plank"), game.Carried("Log"), game.Carried("Rope")));
    }

    /// <summary>Writes until the file system has no room left.</summary>
    private static void Fill(string path)
    {
        using var file = new FileStream(path, FileMode.Create);
        var block = new byte[64 * 1024];
        try
        {
            // Only the exception from a failed write ends this loop.
            while (true)
                file.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    private static int Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(
                new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true }
            )!;
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
