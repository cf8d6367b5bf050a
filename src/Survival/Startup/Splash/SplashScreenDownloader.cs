/*
 * StartDownload hides the widgets when asked, shows the bar again and starts a routine that runs
 * the sequence: 6 seconds of waiting, 1 second for the bar, a third of a second of fading, then
 * the main menu scene. These times are constants and are not tied to any loading work. The
 * services come through Construct, which has to run before StartDownload or a pause of the app.
 */
using Survival.Core;
using Survival.Services;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>The splash's loading screen: it waits a fixed time, fills its bar, fades to black and loads the main menu.</summary>
public sealed partial class SplashScreenDownloader : Widget
{
    /// <summary>Seconds of real time before the bar starts to fill.</summary>
    public const float Pause = 6;

    private const float FadeSeconds = 1f / 3;

    private readonly Label _progressText = Labels.Muted().Centered().Named("ProgressText");
    private readonly Label _percentText = Labels.Number().Named("PercentText");
    private readonly Label _downloadedText = Labels.Small().Named("DownloadedText");
    private readonly ProgressBar _progressBar = new ProgressBar(Theme.Gold, ProgressBar.Thin).Named("SplashBar");
    private readonly Image _loading = new Image(Icons.Clock, Sizes.IconSmall).With(new Spin());
    private readonly Image _blackScreen = new Image(Color.Black) { Alpha = 0 }
        .ClickThrough()
        .Named("SplashCover");

    /// <summary>Seconds that the bar takes to fill, in whole-second steps.</summary>
    private readonly float _loadingPause = 1;
    private LocalizationManager? _localization;
    private LevelManager? _levelManager;
    private AnalyticsManager? _analytics;

    public SplashScreenDownloader() =>
        this.With(
            new Column(Gap.Small)
            {
                _progressText,
                _progressBar.Wide(Sizes.SidePanel),
                new Row(Gap.Small) { _loading, _percentText, _downloadedText }.Centered(),
            }.At(Anchor.Bottom, 0, Sizes.Picture),
            _blackScreen.At(Anchor.Fill)
        );

    [Inject]
    private void Construct(LocalizationManager localization, LevelManager levelManager, AnalyticsManager analytics) =>
        (_localization, _levelManager, _analytics) = (localization, levelManager, analytics);

    public void StartDownload(bool reset)
    {
        // After a reset the clock stays hidden too, since the next step brings back only the bar.
        if (reset)
            ResetView();
        DoShowFakeLoading();
    }

    public void ResetView()
    {
        foreach (var part in new Widget[] { _progressBar, _loading, _progressText, _percentText, _downloadedText })
            part.Visible = false;
    }

    /// <summary>The status line is written but stays as <see cref="ResetView"/> left it.</summary>
    public void DoShowFakeLoading()
    {
        _progressText.Text = _localization!.Get("SplashScreen.FakeLoading");
        (_downloadedText.Visible, _percentText.Visible, _progressBar.Visible) = (false, false, true);
        StartRoutine(ShowFakeLoading());
    }

    /// <summary>
    /// Only going into the pause is reported; coming back sends nothing.
    /// </summary>
    protected override void OnAppPause(bool isPaused)
    {
        if (isPaused)
            _analytics!.Event("res.download.paused");
    }

    private IEnumerator ShowFakeLoading()
    {
        yield return Wait.RealSeconds(Pause);
        var start = WallClock.Now;
        var end = start.AddSeconds(_loadingPause);
        while (WallClock.Now < end)
        {
            yield return Wait.Seconds(Time.Delta);
            // The cast binds before the division, so the elapsed time is first cut to whole
            // seconds: 0.7 seconds give 0 / 1 = 0, and with a fill time of 4, 2.6 seconds would
            // give 2 / 4 = 0.5.
            _progressBar.Value = (int)(WallClock.Now - start).TotalSeconds / _loadingPause;
        }
        // The loop can end on a value short of full, so the full bar is set here.
        _progressBar.Value = 1;
        // Yielding the fade holds the scene change back until the cover is fully black.
        yield return _blackScreen.FadeTo(1, FadeSeconds);
        _levelManager!.LoadAsyncScene(SceneNames.MAIN_MENU);
    }
}
