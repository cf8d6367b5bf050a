using Survival.Ui;

namespace Survival.Services;

/// <summary>Offers a video that refills the vitals after a free respawn.</summary>
public sealed class VideoToRefillWindowManager(VideoToRefillWindowView view, AdvertiseShow advertiseShow, OnBack onBack)
    : AbstractWindowManager(view),
        IOpen<Action>,
        IPopUp
{
    private Action? _onVideoSuccessful;

    public void Open(Action onVideoSuccessful) => _onVideoSuccessful = onVideoSuccessful;

    public override void Listen() => view.Listen(OnVideo, onBack.Fire);

    private void OnVideo() => advertiseShow.ShowVideo("ressurection", OnVideoWatched);

    private void OnVideoWatched(Result result)
    {
        if (result != Result.Success)
            return;
        _onVideoSuccessful?.Invoke();
        onBack.Fire();
    }
}

public sealed class VideoToRefillInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Single<VideoToRefillWindowManager>();
        BindWindow<VideoToRefillWindowView>("VideoToRefill");
    }
}
