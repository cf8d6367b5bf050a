/*
 * Runs the legacy helpers for files, scene objects, restarts, display, text, solvers, transfers
 * and sprites inside a headless runtime. Most tests open their own runtime, add objects to the
 * active scene and call Step to let frames pass, since many of these components act only when a
 * frame runs. Results are read from the objects, from the data folder or from the log. Where a
 * helper keeps static state, such as Persistent or Restartable, the order of calls within the test
 * is part of what is checked.
 */
using System.Reflection;
using Survival.Core.Legacy;

namespace Survival.Tests.Core;

public sealed class OlderHelperTests
{
    [Fact]
    public void A_file_goes_to_the_data_folder_and_is_overwritten_there_and_a_refused_one_is_told()
    {
        using var run = Runtime.Headless();
        List<string> lines = [];
        Log.Written += entry => lines.Add(entry.Message);

        Assert.Equal([App.DataFolder], Toolkit.PersistentDataPaths);
        Assert.True(Toolkit.SaveData("packs/a.bin", [1]));
        // The second save replaces the file, so one byte, 2, is read back and not 1 followed by 2.
        Assert.True(Toolkit.SaveData("packs/a.bin", [2]));
        Assert.Equal([2], File.ReadAllBytes(Toolkit.GetPersistentFile("packs/a.bin")!));
        Assert.Null(Toolkit.GetPersistentFile(""));

        // A plain file takes the name that the save needs for a folder, so the folder can't be
        // made. The save then returns false, logging one line for the path tried and one for
        // having run out of paths.
        File.WriteAllText(Path.Combine(App.DataFolder, "blocked"), "a file where a folder should be");
        Assert.False(Toolkit.SaveData("blocked/b.bin", [3]));
        Assert.Equal(
            [
                "couldn't save data to: " + Path.Combine(App.DataFolder, "blocked/b.bin"),
                "couldn't save data to any persistent data path",
            ],
            lines.Where(line => line.StartsWith("couldn't", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void A_data_folder_is_made_only_under_a_parent_that_exists()
    {
        using var run = Runtime.Headless();
        var root = Directory.CreateTempSubdirectory();
        List<string> lines = [];
        Log.Written += entry => lines.Add(entry.Message);
        // Splitting drops the leading separator of a Unix path, so the helper has to put it back
        // for the result to equal the combined path below.
        var components = root.FullName.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);

        var made = Toolkit.GetPersistentDataPath([.. components, "files"]);

        Assert.Equal(Path.Combine(root.FullName, "files"), made);
        Assert.True(Directory.Exists(made));
        Assert.Contains("creating directory: " + made, lines);
        // Only the last component may be created. Here its parent "absent" is missing too, so the
        // answer is null and nothing is left on the disk.
        Assert.Null(Toolkit.GetPersistentDataPath([.. components, "absent", "files"]));
        Assert.False(Directory.Exists(Path.Combine(root.FullName, "absent")));
        root.Delete(recursive: true);
    }

    [Fact]
    public void Only_the_first_lasting_object_is_kept_and_it_takes_and_gives_up_components()
    {
        using var run = Runtime.Headless();
        var first = Scene.Active.Add(new SceneObject("first"));
        first.Add(new Persistent());
        var second = Scene.Active.Add(new SceneObject("second"));
        second.Add(new Persistent());
        // The duplicate is judged destroyed after a frame has run; the object that came first
        // survives.
        run.Step(1);

        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        var added = Persistent.Add<TimeBehaviour>();
        Assert.Same(added, Persistent.Get<TimeBehaviour>());
        // The removal shows at once: Get answers null with no frame in between.
        Persistent.Remove<TimeBehaviour>();
        Assert.Null(Persistent.Get<TimeBehaviour>());
    }

    [Fact]
    public void A_component_found_takes_the_name_asked_for()
    {
        using var run = Runtime.Headless();
        var holder = Scene.Active.Add(new SceneObject("holder"));
        run.Step(1);

        var made = BehaviourUtils.InstantiateIfNotExists<TimeBehaviour>(holder.Transform, "Clock");
        // The name is applied only to a component that was found. The first call makes a new one
        // and leaves its object's name empty; the second finds it and renames it to "Clock".
        Assert.Equal("", made.SceneObject.Name);
        run.Step(1);
        Assert.Same(made, BehaviourUtils.InstantiateIfNotExists<TimeBehaviour>(holder.Transform, "Clock"));
        Assert.Equal("Clock", made.SceneObject.Name);
    }

    [Fact]
    public void An_object_meant_for_other_platforms_is_removed_or_only_hidden()
    {
        using var run = Runtime.Headless();
        // The headless run counts as Android here. An object not listed for it is destroyed when
        // the flag is true and merely switched off when false, and an empty list matches no
        // platform, so the last one is destroyed as well.
        var (removed, hidden, kept, unlisted) = (
            Made(true, GameObjectActivator.Platform.Ios),
            Made(false, GameObjectActivator.Platform.Ios),
            Made(true, GameObjectActivator.Platform.Android, GameObjectActivator.Platform.Ios),
            Made(true)
        );
        // The activators do their work as the frame runs, so the checks must come after it.
        run.Step(1);

        Assert.Equal(
            (true, false, false, true),
            (removed.IsDestroyed, hidden.IsDestroyed, kept.IsDestroyed, unlisted.IsDestroyed)
        );
        Assert.Equal((false, true), (hidden.ActiveSelf, kept.ActiveSelf));

        static SceneObject Made(bool destroy, params GameObjectActivator.Platform[] enabledIn)
        {
            var made = Scene.Active.Add(new SceneObject());
            made.Add(new GameObjectActivator(destroy, enabledIn));
            return made;
        }
    }

    [Fact]
    public void A_restart_waits_for_the_end_of_a_frame_without_a_block_and_reaches_every_restartable()
    {
        using var run = Runtime.Headless();
        var restarted = 0;
        foreach (var name in new[] { "a", "b" })
            Scene.Active.Add(new SceneObject(name)).Add(new Restartable(() => restarted++));
        run.Step(1);

        Restartable.Block();
        // The request made during the block is held, not lost: three frames pass without a
        // restart, and after Unblock it runs with no second Invoke. The final count of 2 is one
        // call for each of the two objects.
        Restartable.Invoke();
        run.Step(3);
        Assert.Equal(0, restarted);
        Restartable.Unblock();
        run.Step(2);

        Assert.Equal(2, restarted);
    }

    [Fact]
    public void A_restart_asked_for_with_no_restartable_loaded_does_nothing()
    {
        using var run = Runtime.Headless();

        // The delegate is run under Record so that an exception would show as a failed check on
        // its value.
        var error = Record.Exception(Restartable.Invoke);

        Assert.Null(error);
    }

    [Fact]
    public void Objects_are_found_or_made_and_a_child_takes_its_parents_origin_and_layer()
    {
        using var run = Runtime.Headless();
        var made = BehaviourUtils.GetOrAddComponentTo<TimeBehaviour>("Clocks");
        run.Step(1);
        Assert.Same(made, BehaviourUtils.GetOrAddComponentTo<TimeBehaviour>("Clocks"));
        Assert.Equal("Clocks", made.SceneObject.Name);
        // Switched off, the object is not found, and another of that name is made.
        made.SceneObject.SetActive(false);
        Assert.NotSame(made, Helpers.GetOrAddComponentTo<TimeBehaviour>("Clocks"));
        // Given a transform instead of a name, the helper looks on that very object, so being
        // switched off does not hide the component.
        Assert.Same(made, Helpers.GetOrAddComponentTo<TimeBehaviour>(made.Transform));

        var parent = Scene.Active.Add(new SceneObject("parent") { Layer = 5 });
        var child = new SceneObject("child");
        // The position is set away from zero first; otherwise the reset done by Add could not be
        // seen.
        child.Transform.LocalPosition = new(1, 2, 3);
        GameObjectHelper.Add(parent, child);
        Assert.Equal((Vector3.Zero, 5), (child.Transform.LocalPosition, child.Layer));
    }

    [Fact]
    public void The_frame_rate_strip_is_a_28th_of_the_screen_high_along_its_bottom()
    {
        using var run = Runtime.Headless();
        Screen.Resize(1920, 1080);
        var strip = Scene.Active.Add(new SceneObject()).Add(new FpsDisplay());
        run.Step(2);

        // The strip keeps what it works out to itself: an editor value, read here as the editor would show it.
        T Field<T>(string name) =>
            (T)typeof(FpsDisplay).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(strip)!;
        // The font size is 1080 / 28 = 38.57 cut to 38, and the strip's height of 76 is twice
        // that. Both fields are looked up by name, so renaming _style or _rect still compiles but
        // breaks this test.
        Assert.Equal(
            (38, new Rect(0, 1040, 1920, 76)),
            (Field<FpsDisplay.TextStyle>("_style").FontSize, Field<Rect>("_rect"))
        );
    }

    /// <summary>
    /// All 256 values are tried, and only membership of the alphabet is checked: several bytes may
    /// give the same letter.
    /// </summary>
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
        Scene.Active.Add(new LookAtIKDynamic(rig) { bodyWeight = 0.8f, bodyWeightEnabled = true });
        run.Step(2);
        // The solver is not initiated yet, so two frames of the adapter leave its weight at 0.
        Assert.Equal(0, rig.BodyWeight);

        rig.IsInitiated = true;
        run.Step(1);
        // Only the body weight was enabled. It takes 0.8 from the adapter, while the head weight
        // keeps the 0.3 set on the rig itself.
        Assert.Equal((0.8f, 0.3f), (rig.BodyWeight, rig.HeadWeight));
    }

    [Fact]
    public void A_transfer_to_a_closed_port_is_logged_but_a_missing_file_is_thrown()
    {
        using var run = Runtime.Headless();
        // Port 1 on the loopback address is expected to have no listener, so the connection is
        // refused quickly and no outside server is needed.
        const string Closed = "127.0.0.1:1";

        Assert.Equal("", Ftp.Download("a.txt", Closed, "user", "word", "saves"));
        // The assembly's own file serves as an upload that surely exists, so the failure comes
        // from the connection and not from reading the file.
        Ftp.Upload(typeof(Ftp).Assembly.Location, Closed, "user", "word", "saves");
        Assert.Equal(2, Log.Errors.Count);
        // The missing local file is the caller's mistake and is thrown instead of being added to
        // the two logged errors.
        Assert.Throws<FileNotFoundException>(() => Ftp.Upload("absent.txt", Closed, "user", "word", "saves"));
    }

    /// <summary>
    /// The rig is its own solver, so weights the adapter writes through Solver can be read straight
    /// from the test's object.
    /// </summary>
    private sealed class Gaze : LookSolver, IIkRig<LookSolver>
    {
        public LookSolver Solver => this;
    }

    [Fact]
    public void A_picture_from_the_window_sprites_is_held_only_while_it_is_shown()
    {
        using var run = Runtime.Headless();
        var (first, second) = (new SpriteFromResourceLoader("Chest"), new SpriteFromResourceLoader("ChitinHat"));
        var (firstImage, secondImage) = (new Image { first }, new Image { second });
        var panel = Scene.Active.Add(new SceneObject("Panel") { firstImage, secondImage });
        // The same two loaders sit in the images and in the group: the group tells them when to
        // load, and they set the sprite of the image that holds them.
        var group = panel.Add(new SpriteFromResourceLoaderGroup(first, second));
        Assert.Equal(("Chest", "ChitinHat"), (firstImage.SpriteName, secondImage.SpriteName));

        panel.SetActive(false);
        Assert.Equal((null, null), (firstImage.SpriteName, secondImage.SpriteName));

        // Loading by hand works while the panel is still switched off, so the caller must then
        // unload by hand too.
        group.LoadImages();
        Assert.Equal(("Chest", "ChitinHat"), (firstImage.SpriteName, secondImage.SpriteName));
        group.UnloadImages();
        Assert.Null(secondImage.SpriteName);
    }
}
