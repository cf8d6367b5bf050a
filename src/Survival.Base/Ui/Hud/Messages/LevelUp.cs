namespace Survival.Ui;

/// <summary>The banner of a new level. It waits for the prize card and for open windows.</summary>
public sealed class LevelUp : Widget
{
    private readonly Label _levelText = Labels.Display().Tinted(Theme.Text);
    private readonly Fanfare _banner;
    private SplashView? _splashView;
    private int _level;
    private bool _pauseShow;
    private bool _isWaiting;

    public LevelUp()
    {
        var medal = new Widget { new Image(Icons.Star), _levelText.Inset(new Edges(0, Gap.Medium, 0, 0)) }.Sized(
            Sizes.Picture + Gap.Large
        );
        Add(_banner = new Fanfare(medal, 3) { Labels.Display("Hud.NewLevel") }.Named("LevelBanner"));
        // Over the HUD, and behind any window that opens while it plays.
        Order = DrawOrder.Hud + 1;
    }

    public bool IsAnimate() => _banner.IsPlaying;

    /// <summary>Plays at once, or waits while the prize card plays or a window is open over the HUD.</summary>
    public void Show(int level)
    {
        _level = level;
        _splashView = SceneObject.FindAny<SplashView>();
        if (_splashView?.IsAnimate() == true || OpenWindows > 1)
        {
            (_pauseShow, _isWaiting, Visible) = (true, true, true);
            return;
        }
        ShowAnimation();
    }

    private int OpenWindows => Resolve<WindowsController>().OpenWindows();

    protected override void OnUpdate()
    {
        if (_pauseShow)
        {
            // A level won in a station's window finds no card: the HUD that holds it is away until the window closes,
            // and the card it announces plays then. Looked up once, the banner would start with that card, over it.
            _splashView ??= SceneObject.FindAny<SplashView>();
            // With only the HUD open, the banner waits for the card alone; over a window, only an idle card ends the wait.
            var windows = OpenWindows;
            if (windows == 1 ? _splashView?.IsAnimate() != true : _splashView is { } splash && !splash.IsAnimate())
                _pauseShow = false;
            return;
        }
        if (!_isWaiting)
            return;
        _isWaiting = false;
        ShowAnimation();
    }

    private void ShowAnimation()
    {
        _levelText.Text = _level.ToString();
        Visible = true;
        _banner.Play();
    }
}
