using Survival.Core;

namespace Survival.Ui;

/// <summary>Covers the screen for as long as at least one caller needs it. It lasts the whole run.</summary>
public sealed class Loading : GameCanvas
{
    private const float GiveUpSeconds = 15;

    private readonly Widget _cover = new Widget()
        .Named("LoadingCover")
        .Skinned(Theme.Curtain)
        .OnTop(DrawOrder.Loading)
        .Hidden();
    private int _counter;
    private LevelManager? _levelManager;

    public Loading()
        : base(DrawOrder.Interface)
    {
        var emblem = new Image("Survival_mode", Sizes.Picture + Gap.Huge).With(new Throb(0.05f, 1.6f));
        Add(
            _cover.With(
                new Column(Gap.Large) { Parts.Showcase(emblem), Labels.Title("SplashScreen.FakeLoading") }.Centered()
            )
        );
    }

    [Inject]
    private void Construct(LevelManager levelManager) => _levelManager = levelManager;

    public bool IsShown => _counter > 0;

    /// <summary>
    /// While the store asks the player to confirm a purchase, the cover keeps holding the game back but is not drawn, so
    /// that the question stands over the game, dimmed, and not over a blank screen.
    /// </summary>
    public bool IsSeeThrough
    {
        get => _cover.Alpha == 0;
        set => _cover.Alpha = value ? 0 : 1;
    }

    public void Run() => SetCounter(_counter + 1);

    public void Stop() => SetCounter(_counter - 1);

    public void LoadScene(string name)
    {
        Run();
        StartRoutine(Load(name));
    }

    // A caller whose answer was lost while the app was in the background must not block the game for good.
    protected override void OnAppPause(bool isPaused)
    {
        if (!isPaused && IsShown)
            Delay.Seconds(GiveUpSeconds, () => SetCounter(0), this);
    }

    private IEnumerator Load(string name)
    {
        yield return _levelManager!.LoadAsyncScene(name);
        Stop();
    }

    private void SetCounter(int value) => (_counter, _cover.Visible) = (Math.Max(0, value), value > 0);
}
