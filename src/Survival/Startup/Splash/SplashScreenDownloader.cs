namespace Survival.Startup;

/// <summary>The splash's bar, which runs for a fixed time before the screen fades and the main menu loads.</summary>
public sealed class SplashScreenDownloader : Widget
{
    private const float Pause = 6;
    private const float LoadingPause = 1;
    private const float FadeSeconds = 1f / 3;

    private readonly ProgressBar _progressBar = new(Theme.Gold, ProgressBar.Thin);
    private readonly Image _blackScreen = new(Color.Black) { Alpha = 0 };

    public SplashScreenDownloader() =>
        this.With(
            _progressBar.Wide(Sizes.SidePanel).At(Anchor.Bottom, 0, Sizes.Picture + Gap.Large),
            _blackScreen.OnTop(DrawOrder.Loading)
        );

    public void StartDownload() => StartRoutine(ShowFakeLoading());

    protected override void OnAppPause(bool isPaused)
    {
        if (isPaused)
            Resolve<AnalyticsManager>().Event("res.download.paused");
    }

    private IEnumerator ShowFakeLoading()
    {
        yield return Tween
            .To(() => 0f, share => _progressBar.Value = share, 1, Pause + LoadingPause)
            .SetTarget(this)
            .Unscaled();
        yield return _blackScreen.FadeTo(1, FadeSeconds).Unscaled();
        Resolve<LevelManager>().LoadAsyncScene(SceneNames.Map);
    }
}
