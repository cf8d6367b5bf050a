namespace Survival.Ui;

/// <summary>The banner of a new level. It waits for the prize card and for open windows.</summary>
public sealed class LevelUp : Widget
{
    private readonly Label _levelText = Labels.Display().Tinted(Theme.Text);
    private readonly Fanfare _animator;
    private SplashView? _splashView;
    private int _level;
    private bool _pauseShow;
    private bool _isWaiting;
    private WindowsController? _windows;

    public LevelUp()
    {
        var medal = new Widget { new Image(Icons.Star), _levelText.Inset(new Edges(0, Gap.Medium, 0, 0)) }.Sized(
            Sizes.Picture + Gap.Large
        );
        Add(_animator = new Fanfare(medal, 3) { Labels.Display("Hud.NewLevel") }.Named("LevelBanner"));
        // Over the HUD, and behind any window that opens while it plays.
        Order = DrawOrder.Hud + 1;
    }

    // Our banner is a tween of its own, not a clip read off an animator, so asking it cannot fail.
    public bool IsAnimate() => _animator.IsPlaying;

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

    private int OpenWindows => (_windows ??= Resolve<WindowsController>()).OpenWindows();

    protected override void OnUpdate()
    {
        if (_animator.IsPlaying && OpenWindows > 1)
            SendToBack();
        if (_pauseShow)
        {
            // The card may not have been shown yet when the banner was asked for: taken as missing then, it was never
            // waited for, and the two played over each other once the window closed.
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
        BringToFront();
        Visible = true;
        _animator.Play();
    }
}
