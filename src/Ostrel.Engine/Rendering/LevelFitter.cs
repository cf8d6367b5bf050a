using System.Runtime;
using Ostrel.Engine.Platform;

namespace Ostrel.Engine.Rendering;

/// <summary>
/// Finds the graphics level that this machine holds at its frame rate: it starts from what the renderer is, watches the
/// frames that draw the world once the game's code has settled, and steps down while they take too long. Its first
/// verdict comes from the first place the player sees; it goes on watching the frames of play, since the heaviest views
/// (a grown raft, a crowded place) come later, and steps down again where a level does not hold them. A new frame rate
/// is judged afresh. The player's own choice overrides it.
/// </summary>
public sealed class LevelFitter
{
    // The frames just after a change, and the first ones of a new place, pay for new shaders and uploads.
    private const int SettlingFrames = 20;
    private const int MeasuredFrames = 40;

    // After the first verdict a level is judged on longer runs, seconds of play in which the view moves about, so that
    // a level steps down for a place that it does not hold and not for a glance at the busiest corner of one.
    private const int WatchedFrames = 120;

    // For its first seconds the game runs code that the runtime has not yet compiled in full, and its frames take far
    // longer than they will for the rest of play: a run of frames over which the runtime compiled more methods than this
    // is not judged, and the frames after it are watched in its place. After the first verdict only the methods that
    // the thread drawing the frames compiles count, which it waits for: the runtime goes on recompiling hot methods on
    // a thread of its own for a minute or more, which makes the frames no slower, and counted, that kept every run of a
    // heavy place from being judged and a level that did not hold it from stepping down.
    private const int SettledCompilations = 20;

    // A game that keeps meeting new code is judged all the same after this many runs of frames.
    private const int MostUnsettledRuns = 15;

    // What is left of the frame goes to the game's own steps, and to whatever else the machine is doing.
    private const double BudgetShare = 0.8;
    private static readonly string[] SoftwareRenderers =
    [
        "llvmpipe",
        "softpipe",
        "software",
        "swiftshader",
        "basic render",
        "gdi generic",
    ];
    private readonly List<double> _frames = [];
    private readonly Func<long> _compiled;
    private readonly Func<long> _compiledHere;
    private readonly int _firstLevel;
    private int _settling = SettlingFrames;
    private long _compiledBefore;
    private long _compiledHereBefore;
    private int _unsettledRuns;
    private int _judgedRate;

    /// <param name="renderer">The graphics driver's own name for its renderer.</param>
    /// <param name="compiledMethods">How many methods the runtime has compiled so far; the runtime's own count by default.</param>
    /// <param name="compiledHere">
    /// How many of them the thread that draws the frames has compiled; by default the runtime's own count for the thread
    /// that measures them.
    /// </param>
    public LevelFitter(string renderer, Func<long>? compiledMethods = null, Func<long>? compiledHere = null)
    {
        _firstLevel = SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
            ? Quality.Levels.Length - 2
            : Quality.Levels.Length - 1;
        Level = _firstLevel;
        _compiled = compiledMethods ?? (() => JitInfo.GetCompiledMethodCount());
        _compiledHere = compiledHere ?? (() => JitInfo.GetCompiledMethodCount(currentThread: true));
    }

    public int Level { get; private set; }

    /// <summary>Whether the first verdict on the level has been given; a later one can only step it down.</summary>
    public bool IsSettled { get; private set; }

    /// <summary>Hands the level to a run, which keeps to it unless its player has chosen another.</summary>
    public void Give() => Quality.MachineLevel = Level;

    /// <summary>Counts one shown frame of the current run, which took this long to draw and show.</summary>
    public void Measure(TimeSpan frame, int triangles)
    {
        if (!Quality.FitsMachine || Quality.Level != Level)
            return;
        // A frame that draws none of the world is a menu or a loading screen: what comes after it is a new place.
        if (triangles == 0)
        {
            _settling = SettlingFrames;
            _frames.Clear();
            return;
        }
        if (_judgedRate != App.TargetFrameRate)
            JudgeAfresh();
        if (IsSettled && Level == 0)
            return;
        if (_settling > 0)
        {
            _settling--;
            return;
        }
        if (_frames.Count == 0)
            (_compiledBefore, _compiledHereBefore) = (_compiled(), _compiledHere());
        _frames.Add(frame.TotalMilliseconds);
        if (_frames.Count < (IsSettled ? WatchedFrames : MeasuredFrames))
            return;
        _frames.Sort();
        var median = _frames[_frames.Count / 2];
        _frames.Clear();
        var compiled = IsSettled ? _compiledHere() - _compiledHereBefore : _compiled() - _compiledBefore;
        var unsettled = compiled > SettledCompilations;
        if (unsettled && (IsSettled || ++_unsettledRuns < MostUnsettledRuns))
            return;
        var budget = 1000.0 / Math.Max(App.TargetFrameRate, 1) * BudgetShare;
        if (median <= budget)
        {
            if (!IsSettled)
                Log.Info($"Graphics level {Level + 1} fits this machine: {median:F1} ms a frame.");
            IsSettled = true;
            return;
        }
        if (Level == 0)
        {
            Log.Info($"Graphics level 1 takes {median:F1} ms a frame, more than {budget:F1}, and is the lowest.");
            IsSettled = true;
            return;
        }
        Log.Info(
            $"Graphics level {Level + 1} takes {median:F1} ms a frame, more than {budget:F1}; trying a lower one."
        );
        Level--;
        _settling = SettlingFrames;
        _unsettledRuns = 0;
        Give();
    }

    // A frame rate that the player has just chosen leaves a new budget, which the levels are judged against from the
    // first one again: a machine that held only a low level at sixty frames a second may hold more at thirty.
    private void JudgeAfresh()
    {
        _judgedRate = App.TargetFrameRate;
        _frames.Clear();
        _settling = SettlingFrames;
        _unsettledRuns = 0;
        if (!IsSettled && Level == _firstLevel)
            return;
        IsSettled = false;
        Level = _firstLevel;
        Give();
    }
}
