using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Survival.Interaction;
using Varkon.Offline;

namespace Varkon.Driver;

/// <summary>
/// The real game, with no window and a temporary data folder, played through keys and the pointer. Any logged error
/// fails the step during which it came.
/// </summary>
public sealed partial class Game : IDisposable
{
    private readonly string _folder;

    /// <summary>What is deleted at the end: the data folder, or the folder of the driver's own that holds it.</summary>
    private readonly string _home;
    private readonly Action<Runtime>? _attach;
    private readonly HashSet<string> _expected = [];
    private readonly List<Regex> _expectedPatterns = [];
    private string _doing = "starting";

    private Game(Action<Runtime>? attach, int seed, string? folder = null, string? home = null)
    {
        _attach = attach;
        _folder = folder ?? NewDataFolder();
        _home = home ?? (folder ?? Path.GetDirectoryName(_folder)!);
        Run = Open(new RuntimeOptions { DataFolder = _folder, Seed = seed });
        VarkonGame.Start(Run);
    }

    public Runtime Run { get; private set; }

    /// <summary>The type names of the open windows' managers, topmost first.</summary>
    public IEnumerable<string> Windows =>
        Find<NavigationStack>()?.Windows.Select(window => window.GetType().Name) ?? [];

    /// <summary>Starts the app and waits for the main menu. <paramref name="attach"/> can give each run a window.</summary>
    public static Game Launch(Action<Runtime>? attach = null, int seed = 1) => new Game(attach, seed).ReachMenu();

    /// <summary>Starts the app and stops before its first frame, so that the splash can be watched.</summary>
    public static Game Boot(Action<Runtime>? attach = null, int seed = 1) => new(attach, seed);

    /// <summary>A new game, from its first frame.</summary>
    public static Game New(Action<Runtime>? attach = null, int seed = 1) => Launch(attach, seed).Play();

    /// <summary>Goes on with the game saved in a folder, which is deleted with the rest at the end.</summary>
    public static Game Continue(string folder) => new Game(null, 1, folder).ReachMenu().Play();

    /// <summary>Goes on with a copy of a kept save, as a player who continues it would.</summary>
    public static Game FromSave(string file, Action<Runtime>? attach = null)
    {
        var folder = NewDataFolder();
        File.Copy(file, Path.Combine(folder, Preferences.FileName));
        return new Game(attach, 1, folder, Path.GetDirectoryName(folder)).ReachMenu().Play();
    }

    /// <summary>
    /// A data folder inside a temporary folder of its own, so that a check for what escaped the data folder looks only
    /// at what this game made, never at the rest of the temporary folder.
    /// </summary>
    private static string NewDataFolder() =>
        Directory.CreateDirectory(Path.Combine(Directory.CreateTempSubdirectory("varkon-").FullName, "data")).FullName;

    /// <summary>Quits, so that everything is written, copies the save to a file and comes back to the game.</summary>
    public Game KeepSave(string file)
    {
        Relaunch();
        File.Copy(Path.Combine(_folder, Preferences.FileName), file, overwrite: true);
        return Play().BackToHud();
    }

    /// <summary>A service of the innermost loaded scene that has one.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw Failure($"no scene has a {typeof(T).Name}");

    public T? Find<T>()
        where T : class =>
        SceneManager
            .Loaded.Reverse()
            .Append(SceneManager.Persistent)
            .Select(scene => scene.Context?.TryResolve<T>())
            .FirstOrDefault(service => service is not null);

    public Game Step(int steps = 1)
    {
        Run.MakeCurrent();
        for (var i = 0; i < steps; i++)
        {
            Run.Step();
            if (Log.Errors.Any(error => !IsExpected(error.Message)))
                throw Failure(
                    "errors were logged:\n"
                        + string.Join(
                            "\n",
                            Log.Errors.Select(error => error.Message)
                                .Where(message => !IsExpected(message))
                                .Distinct()
                                .Take(5)
                        )
                );
        }
        return this;
    }

    /// <summary>
    /// Lets one error line pass that the game's own rules write on a path a player can take, such as a new game after
    /// the axe was lost; every other error still fails the step.
    /// </summary>
    public Game Expect(string error)
    {
        _expected.Add(error);
        return this;
    }

    /// <summary>
    /// The line written when the player closes a container that no location's loot records hold: an enemy's loot, the
    /// corpse bag, a crate of the crash site or of an island.
    /// </summary>
    public static readonly Regex ContainerNoLocationHolds = new(@"^не найден уникальный -?\d+$");

    /// <summary>As <see cref="Expect(string)"/>, for a line that carries a number of the run, such as an object's.</summary>
    public Game Expect(Regex error)
    {
        _expectedPatterns.Add(error);
        return this;
    }

    private bool IsExpected(string message) =>
        _expected.Contains(message) || _expectedPatterns.Exists(pattern => pattern.IsMatch(message));

    public Game Wait(double seconds) => Step((int)Math.Ceiling(seconds * Time.StepsPerSecond));

    /// <summary>Plays on until something holds.</summary>
    public Game Until(
        Func<bool> condition,
        double seconds = 20,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    ) => Within(seconds, condition) ? this : throw Failure($"waited {seconds} s for {what}");

    /// <summary>Plays on until something holds or the time is up, and says which.</summary>
    public bool Within(double seconds, Func<bool> condition)
    {
        for (var steps = seconds * Time.StepsPerSecond; !condition(); steps--)
        {
            if (steps <= 0)
                return false;
            Step();
        }
        return true;
    }

    /// <summary>Lets the wall clock pass without playing through it.</summary>
    public Game Skip(TimeSpan span)
    {
        WallClock.Jump(span);
        return Step(2);
    }

    /// <summary>Quits, stays away, starts the app again and continues the game. <paramref name="editSave"/> runs while it is closed.</summary>
    public Game Restart(TimeSpan away = default, Action<IDataService>? editSave = null) =>
        Relaunch(away, editSave).Play();

    /// <summary>As <see cref="Restart"/>, but stops at the main menu.</summary>
    public Game Relaunch(TimeSpan away = default, Action<IDataService>? editSave = null)
    {
        Doing("restarting");
        var options = Run.Options with { StartTime = WallClock.Now + away + TimeSpan.FromSeconds(1) };
        Run.Dispose();
        Run = Open(options);
        editSave?.Invoke(new MockDataService());
        VarkonGame.Start(Run);
        return ReachMenu();
    }

    /// <summary>Kills the app, stays away, starts it again and continues the game from what was last written.</summary>
    public Game Crash(TimeSpan away = default)
    {
        Doing("killing");
        var options = Run.Options with { StartTime = WallClock.Now + away + TimeSpan.FromSeconds(1) };
        Run.Kill();
        Run = Open(options);
        VarkonGame.Start(Run);
        return ReachMenu().Play();
    }

    /// <summary>Leaves the game for the main menu from the pause window, and waits until the menu offers to resume.</summary>
    public Game LeaveToMenu() => Press(Key.O).Click("MainMenu").Click("Yes").Until(() => ReadsKey("Interface.Resume"));

    /// <summary>
    /// Presses Play in the main menu and waits until the game can be played. A game continued in the loot step of the
    /// first smoke says, as it loads, that the step finds no spots: the step starts before its location is there.
    /// </summary>
    public Game Play()
    {
        Expect(MainQuestsLootDropContainer.SpotsMissing);
        Click("Play");
        Until(() => SceneManager.IsLoaded(SceneNames.GAME) || SceneManager.IsLoaded(SceneNames.GAME_OVER), 30);
        return Settle();
    }

    /// <summary>Waits until no loading screen or fade has been up for half a second.</summary>
    public Game Settle()
    {
        var calm = 0;
        return Until(() => (calm = IsCurtainDown ? 0 : calm + 1) > Time.StepsPerSecond / 2, 60, "the loading to end");
    }

    /// <summary>Closes whatever opens unasked, until the HUD has been alone for two seconds.</summary>
    public Game BackToHud()
    {
        // A quest's explanation, a dialog and a few popups are not closed by the back key, only by their own buttons:
        // a dialog goes on with its key, and a popup that stays after the back key is closed as its cross does.
        for (var tries = 0; tries < 30 && Within(2, () => !IsOpen<HudPanelManager>()); tries++)
            if (Wait(0.3).IsOpen<QuestDescriptionWindowManager>() && CanClick("Ok"))
                Click("Ok");
            else if (IsOpen<ModernDialogWindowManager>())
                Press(Key.Space);
            else if (
                Find<NavigationStack>()?.Current is { } top
                && Press(Key.Escape).Wait(0.3).Find<NavigationStack>()?.Current == top
            )
                Get<OnBack>().Fire();
        return Until(IsOpen<HudPanelManager>, 1);
    }

    public void Dispose()
    {
        Run.Dispose();
        Directory.Delete(_home, recursive: true);
    }

    private static bool IsCurtainDown =>
        InterfaceSystem
            .Current.ShownWidgets()
            .Any(widget => widget is Survival.Ui.Shading or Survival.Ui.Loading { IsShown: true });

    private Runtime Open(RuntimeOptions options)
    {
        var run = Runtime.Headless(options);
        VarkonGame.GuardSaves(run);
        OfflineServices.Install(run);
        _attach?.Invoke(run);
        return run;
    }

    private Game ReachMenu()
    {
        Until(
            () => SceneManager.IsLoaded(SceneNames.MAIN_MENU) && (CanClick("Play") || CanClick("Accept")),
            30,
            "the main menu"
        );
        return CanClick("Accept") ? Click("Accept") : this;
    }

    private void Doing(string step) => _doing = step;

    internal GameFailure Failure(string reason) =>
        new(
            $"While {_doing}: {reason}\nWindows: {string.Join(", ", Windows)}\nQuests: {string.Join(", ", QuestsChecker.QuestsStarted)}\nFrame: {Time.Frame}"
        );
}

/// <summary>The scripted player could not go on.</summary>
public sealed class GameFailure(string message) : Exception(message);

public static class Durations
{
    public static TimeSpan Seconds(this int count) => TimeSpan.FromSeconds(count);

    public static TimeSpan Minutes(this int count) => TimeSpan.FromMinutes(count);

    public static TimeSpan Hours(this int count) => TimeSpan.FromHours(count);
}
