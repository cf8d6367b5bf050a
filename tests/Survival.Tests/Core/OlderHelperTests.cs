/*
 * Covers four unrelated helpers: saving to the first usable folder, scrambling bytes into letters,
 * driving a look solver through an adapter, and moving files by FTP. The byte test alone runs
 * without a headless runtime.
 */
using Survival.Core.Legacy;

namespace Survival.Tests.Core;

public sealed class OlderHelperTests
{
    [Fact]
    public void A_file_goes_to_the_first_folder_that_takes_it_and_is_overwritten_there()
    {
        using var run = Runtime.Headless();
        var root = Directory.CreateTempSubdirectory();
        var (blocked, open) = (Path.Combine(root.FullName, "blocked"), Path.Combine(root.FullName, "open"));
        // A file of that name keeps packs from being created below it, so the first save has to
        // move on to open.
        File.WriteAllText(blocked, "a file where a folder should be");
        var toolkit = new Toolkit(blocked, open);

        Assert.True(toolkit.SaveData("packs/a.bin", [1]));
        // The blocked path is free now, yet the second save must overwrite the copy in open and
        // not start another.
        File.Delete(blocked);
        Assert.True(toolkit.SaveData("packs/a.bin", [2]));

        Assert.Equal([2], File.ReadAllBytes(Path.Combine(open, "packs/a.bin")));
        Assert.False(Toolkit.FileExists(blocked, "packs/a.bin"));
        root.Delete(recursive: true);
    }

    [Fact]
    public void Any_byte_is_scrambled_into_a_letter_fit_for_a_file_name() =>
        Assert.All(
            Enumerable.Range(0, 256),
            code => Assert.Contains(StringRandom.NearestAscii((char)code), StringRandom.Alphabet)
        );

    [Fact]
    public void An_adapter_drives_only_the_chosen_settings_and_only_of_a_ready_solver()
    {
        using var run = Runtime.Headless();
        var rig = new Gaze { HeadWeight = 0.3f };
        Scene.Active.Add(new LookAtIKDynamic(rig) { BodyWeight = 0.8f });
        run.Step(2);
        Assert.Equal(0, rig.BodyWeight);

        // BodyWeight was set on the adapter and is passed on once the solver is ready; HeadWeight
        // was not, so the rig keeps its own 0.3.
        rig.IsInitiated = true;
        run.Step(1);
        Assert.Equal((0.8f, 0.3f), (rig.BodyWeight, rig.HeadWeight));
    }

    [Fact]
    public void A_transfer_to_a_closed_port_is_logged_but_a_missing_file_is_thrown()
    {
        using var run = Runtime.Headless();
        const string Closed = "127.0.0.1:1";

        Assert.Equal("", Ftp.Download("a.txt", Closed, "user", "word", "saves"));
        // The assembly is a file sure to exist, so the failure logged here comes from the
        // connection.
        Ftp.Upload(typeof(Ftp).Assembly.Location, Closed, "user", "word", "saves");
        Assert.Equal(2, Log.Errors.Count);
        Assert.Throws<FileNotFoundException>(() => Ftp.Upload("absent.txt", Closed, "user", "word", "saves"));
    }

    private sealed class Gaze : LookSolver, IIkRig<LookSolver>
    {
        public LookSolver Solver => this;
    }
}
