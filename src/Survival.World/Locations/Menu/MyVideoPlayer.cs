using Survival.Core;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>Shows the intro once, with a way to skip it. Without a film a showing goes straight to the closing picture.</summary>
// Our engine plays no video files: the intro is our own film widget, shown on a screen made at the first showing, and
// the game's logo stands for the splash picture.
public sealed class MyVideoPlayer(IntroFilm? film = null) : Component
{
    private const string ShownKey = "my.video.showed";

    private Canvas? _screen;
    private Action? _onEnd;
    private bool _hasStarted;

    public void ShowVideo(Action onEnd)
    {
        var data = Resolve<IDataService>();
        if (data.GetString(AnnounceManager.SAVE_VERSION) == "1.45" || data.GetInt(ShownKey, 0) > 0)
        {
            onEnd();
            return;
        }
        _onEnd = onEnd;
        if (_screen is not null)
            return;
        _screen = new GameCanvas(DrawOrder.Banner) { BlocksPointer = true }.Skinned(Theme.Curtain);
        _screen.Transform.SetParent(Transform, false);
        if (film is null)
        {
            End();
            return;
        }
        _screen.With(
            film,
            Buttons
                .Plain("Intro.SkipFilm")
                .Named("Skip")
                .At(Anchor.BottomRight, Gap.Large, Gap.Large)
                .Do(skip => skip.Listen(End))
        );
        film.Play();
    }

    protected override void OnUpdate()
    {
        if (_onEnd is null || film is null)
            return;
        if (film.IsPlaying)
            _hasStarted = true;
        else if (_hasStarted)
            End();
    }

    private void End()
    {
        if (_onEnd is not { } onEnd)
            return;
        (_onEnd, _hasStarted) = (null, false);
        _screen?.ClearChildren();
        _screen?.Add(new GameLogo().At(Anchor.Center));
        var data = Resolve<IDataService>();
        data.SetInt(ShownKey, data.GetInt(ShownKey, 0) + 1);
        data.Save();
        onEnd();
    }
}
