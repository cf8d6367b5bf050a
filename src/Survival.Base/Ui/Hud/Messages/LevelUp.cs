namespace Survival.Ui;

/// <summary>The banner of a new level. It waits for the prize card and for open windows.</summary>
public sealed class LevelUp : Widget
{
    private readonly Label _levelText = Labels.Display().Tinted(Theme.Text);
    private readonly Fanfare _banner;
    private SplashView? _splashView;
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

    public void Show(int level)
    {
        (_levelText.Text, _splashView, _isWaiting, Visible) = (
            level.ToString(),
            SceneObject.FindAny<SplashView>(),
            true,
            true
        );
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (!_isWaiting)
            return;
        // A level won in a station's window finds no card: the HUD that holds it is away until the window closes,
        // and the card it announces plays then.
        _splashView ??= SceneObject.FindAny<SplashView>();
        if (_splashView?.IsAnimate() == true || Resolve<WindowsController>().OpenWindows() > 1)
            return;
        _isWaiting = false;
        _banner.Play();
        TryResolve<PlaySoundSignal>()?.Fire("level_up");
    }
}
