/*
 * Runs the refill offer: Open stores the caller's reward action, the video button goes through
 * AdvertiseShow, and a successful result runs the action and then closes the window.
 * VideoToRefillInstaller registers the manager and ties the view to the "VideoToRefill" window.
 */
using Survival.Ui;

namespace Survival.Services;

/// <summary>Offers a video that refills the vitals after a free respawn.</summary>
public sealed class VideoToRefillWindowManager : AbstractWindowManager, IOpen<Action>, IPopUp
{
    private readonly VideoToRefillWindowView _view;
    private readonly AdvertiseShow _advertiseShow;
    private readonly OnBack _onBack;
    private Action? _onVideoSuccessful;

    public VideoToRefillWindowManager(VideoToRefillWindowView view, AdvertiseShow advertiseShow, OnBack onBack)
        : base(view)
    {
        _view = view;
        _advertiseShow = advertiseShow;
        _onBack = onBack;
    }

    public void Open(Action onVideoSuccessful) => _onVideoSuccessful = onVideoSuccessful;

    public override void Listen() => _view.Listen(OnVideo, Close);

    private void OnVideo() => _advertiseShow.ShowVideo("ressurection", OnVideoWatched);

    private void OnVideoWatched(Result result)
    {
        // A failed video leaves the window open, so the player can try again or close it by hand.
        if (result != Result.Success)
            return;
        _onVideoSuccessful?.Invoke();
        Close();
    }

    private void Close() => _onBack.Fire();
}

public sealed class VideoToRefillInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Single<VideoToRefillWindowManager>();
        BindWindow<VideoToRefillWindowView>("VideoToRefill");
    }
}
