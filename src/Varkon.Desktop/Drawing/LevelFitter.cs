using Ostrel.Engine.Platform;

namespace Varkon.Desktop;

/// <summary>
/// Finds the graphics level that this machine holds at its frame rate: it starts from what the renderer is, watches the
/// first frames that draw the world, and steps down while they take too long. The player's own choice overrides it.
/// </summary>
internal sealed class LevelFitter
{
    // The frames just after a change pay for new shaders and uploads.
    private const int SettlingFrames = 20;
    private const int MeasuredFrames = 40;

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
    private int _settling = SettlingFrames;

    public LevelFitter(string renderer) =>
        Level = SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
            ? Quality.Levels.Length - 2
            : Quality.Levels.Length - 1;

    public int Level { get; private set; }

    /// <summary>Whether the level is known for good.</summary>
    public bool IsSettled { get; private set; }

    /// <summary>Hands the level to a run, which keeps to it unless its player has chosen another.</summary>
    public void Give() => Quality.MachineLevel = Level;

    /// <summary>Counts one shown frame of the current run, which took this long to draw and show.</summary>
    public void Measure(TimeSpan frame, int triangles)
    {
        if (IsSettled || !Quality.FitsMachine || Quality.Level != Level || triangles == 0)
            return;
        if (_settling > 0)
        {
            _settling--;
            return;
        }
        _frames.Add(frame.TotalMilliseconds);
        if (_frames.Count < MeasuredFrames)
            return;
        _frames.Sort();
        var median = _frames[_frames.Count / 2];
        _frames.Clear();
        var budget = 1000.0 / Math.Max(App.TargetFrameRate, 1) * BudgetShare;
        if (median <= budget || Level == 0)
        {
            IsSettled = true;
            Log.Info($"Graphics level {Level + 1} fits this machine: {median:F1} ms a frame.");
            return;
        }
        Log.Info(
            $"Graphics level {Level + 1} takes {median:F1} ms a frame, more than {budget:F1}; trying a lower one."
        );
        Level--;
        _settling = SettlingFrames;
        Give();
    }
}
