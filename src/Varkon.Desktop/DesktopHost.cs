using System.Diagnostics;
using System.Globalization;
using Ostrel.Engine.Audio;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Scenes;
using Ostrel.Engine.Timing;
using Raylib_cs;

namespace Varkon.Desktop;

/// <summary>
/// The window around a run of the game. It can play a run, or draw single frames of one that somebody else steps.
/// A process can have one, and must keep to the thread that made it.
/// </summary>
/// <param name="waitsForDisplay">Whether a frame waits for the display's next refresh; off for measuring.</param>
/// <param name="fillsScreen">Whether the window starts filling the screen, as a player's game does; tools that
/// measure or photograph frames keep the size they ask for.</param>
/// <exception cref="NoWindowException">There is no display, or no OpenGL 3.3.</exception>
public sealed class DesktopHost(
    int width = 1280,
    int height = 720,
    bool waitsForDisplay = false,
    bool fillsScreen = false
) : IAppHost, IDisposable
{
    // After a stall the game slows down for a moment, and does not leap ahead.
    private const int MostStepsPerFrame = 6;
    private const double StepSeconds = 1.0 / Time.StepsPerSecond;

    // How often a frame that the rasteriser is still drawing is looked at, to be shown soon after it is done.
    private static readonly TimeSpan DrawnPoll = TimeSpan.FromMilliseconds(1);
    private readonly GameWindow _window = new("Varkon", width, height, waitsForDisplay, fillsScreen);
    private readonly FramePainter _painter = new();
    private TimeSpan _painting;

    public FrameCost LastFrame => _painter.Cost;

    /// <summary>Whether the window has found the graphics level that this machine holds.</summary>
    public bool IsLevelFitted => _painter.Fitter.IsSettled;

    string IAppHost.SystemLanguage => MachineLanguage;

    /// <summary>The English name of the machine's language, known before any window or run.</summary>
    public static string MachineLanguage =>
        SystemLanguages.Of(Environment.GetEnvironmentVariable("LANG") ?? CultureInfo.InstalledUICulture.Name);

    string IAppHost.PicturesFolder =>
        Environment.GetFolderPath(Environment.SpecialFolder.MyPictures) is { Length: > 0 } pictures
            ? pictures
            : App.DataFolder;

    /// <summary>Lets a run take photographs and use the clipboard and the browser. Do it before the run starts.</summary>
    public void Attach(Runtime run)
    {
        if (run.Services.Find<IAppHost>() != this)
            _painter.ForgetUploads();
        run.Services.Set<IAppHost>(this);
        Fit(run);
        _painter.Fitter.Give();
    }

    /// <summary>Steps and draws a run, with sound and input, until the window is closed or the game quits.</summary>
    public void Play(Runtime run)
    {
        Attach(run);
        using var audio = new AudioOutput(Mixer.Current);
        var input = new RawInput();
        var clock = Stopwatch.StartNew();
        var stepped = 0.0;
        var wasMinimised = false;
        var wasFocused = true;
        // A frame painted and not yet shown, which the rasteriser may still be drawing.
        var painted = false;
        // Whether the run has stepped since the last frame was painted.
        var moved = true;
        long paintedAt = 0;
        while (!_window.CloseRequested && !App.IsQuitRequested)
        {
            input.Poll(_window);
            if (wasMinimised != _window.IsMinimised)
                App.SetPaused(wasMinimised = _window.IsMinimised);
            if (wasFocused != _window.IsFocused)
                App.SetFocused(wasFocused = _window.IsFocused);

            var now = clock.Elapsed.TotalSeconds;
            // Rounding, so that a display that refreshes at the rate of the steps gets exactly one a frame.
            var due = (int)Math.Round((now - stepped) / StepSeconds);
            stepped += due * StepSeconds;
            // A scene loads in the step after it was asked for: the loading screen must be on show before that step.
            if (due > 0 && !wasMinimised && !(painted && SceneManager.IsLoadDue))
            {
                Fit(run);
                var left = Math.Min(due, MostStepsPerFrame);
                do run.Step();
                while (--left > 0 && !SceneManager.IsLoadDue);
                moved = true;
            }

            // A frame is shown once the rasteriser has finished it, and the next is painted only then: the game
            // steps on meanwhile, and never waits for a frame to be drawn.
            if (painted && _painter.IsDrawn)
            {
                Show(Stopwatch.GetElapsedTime(paintedAt));
                painted = false;
            }
            if (!painted && moved && !wasMinimised)
            {
                paintedAt = Stopwatch.GetTimestamp();
                Paint(run);
                _painter.Flush();
                (painted, moved) = (true, false);
            }

            var stepsPerFrame = Math.Max(1, Time.StepsPerSecond / Math.Max(1, App.TargetFrameRate));
            var idle = TimeSpan.FromSeconds(
                stepped + (stepsPerFrame - 0.25) * StepSeconds - clock.Elapsed.TotalSeconds
            );
            if (painted && idle > DrawnPoll)
                idle = DrawnPoll;
            if (idle > TimeSpan.Zero)
                Thread.Sleep(idle);
        }
    }

    /// <summary>Draws and shows one frame of a run, as it stands.</summary>
    public void Draw(Runtime run) => DrawWhile(run, static () => { });

    /// <summary>
    /// Draws one frame of a run, does some work while the rasteriser fills it in, such as stepping the run on, and then
    /// shows it, as playing does.
    /// </summary>
    public void DrawWhile(Runtime run, Action work)
    {
        Paint(run);
        _painter.Flush();
        work();
        Show();
    }

    /// <summary>Shows a cleared frame: the least that a frame can cost.</summary>
    public void DrawNothing()
    {
        _painter.Wipe();
        _window.Show();
    }

    /// <summary>Draws one frame of a run and hands back its pixels.</summary>
    public Texture Screenshot(Runtime run)
    {
        Paint(run);
        var picture = _painter.ReadWindow(_window.Width, _window.Height);
        _window.Show();
        return picture;
    }

    public void SaveScreenshot(Runtime run, string path) => File.WriteAllBytes(path, Screenshot(run).ToPng());

    public void Dispose()
    {
        _painter.Dispose();
        _window.Dispose();
    }

    void IAppHost.SetClipboard(string text) => Raylib.SetClipboardText(text);

    void IAppHost.OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return;
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            Log.Warning($"No browser opened {address}: {error.Message}");
        }
    }

    /// <summary>Shows the frame last painted, waiting for the rasteriser to finish it.</summary>
    private void Show()
    {
        var start = Stopwatch.GetTimestamp();
        _window.Show();
        // What the frame cost this thread: drawing it, and waiting for what the rasteriser had not finished.
        _painter.Fitter.Measure(_painting + Stopwatch.GetElapsedTime(start), _painter.Triangles);
    }

    /// <summary>Shows the frame last painted, which the rasteriser has finished; it took this long from its start.</summary>
    private void Show(TimeSpan sincePainted)
    {
        var start = Stopwatch.GetTimestamp();
        _window.Show();
        _painter.Fitter.Measure(sincePainted + Stopwatch.GetElapsedTime(start), _painter.Triangles);
    }

    private void Paint(Runtime run)
    {
        var start = Stopwatch.GetTimestamp();
        Fit(run);
        _painter.Paint(_window.Width, _window.Height);
        _painting = Stopwatch.GetElapsedTime(start);
    }

    private void Fit(Runtime run)
    {
        run.MakeCurrent();
        RenderWorld.Current.Photographer = _painter;
        Screen.Resize(_window.Width, _window.Height);
    }
}
