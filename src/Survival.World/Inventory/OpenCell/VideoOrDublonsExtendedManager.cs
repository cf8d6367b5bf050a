using Survival.Core;
using Survival.Services;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>Sells one step of a storage's growth for dublons or for a number of videos, counted across visits.</summary>
public sealed class VideoOrDublonsExtendedManager(
    VideoOrDublonsBaseWindowView view,
    OnBack back,
    AdvertiseShow advertise,
    DublonSignals dublons,
    IVideoWatchSaver watched
) : AbstractWindowManager(view), IPopUp, IOpen<VideoOrDublonsExtendedValue>
{
    private VideoOrDublonsExtendedValue? _step;

    public void Open(VideoOrDublonsExtendedValue value)
    {
        _step = value;
        view.Set(value, watched.GetWatchCount(value.WatchKey));
    }

    public override void Listen()
    {
        if (_step is { } step)
            view.Listen(
                () => dublons.DublonSubtract.Fire(step.Cost, () => OnPaid(step), null, step.Analytics),
                () => OnVideo(step),
                back.Fire
            );
    }

    /// <summary>The placement of the step on sale.</summary>
    public string GetAnalyticsText() => _step?.Analytics ?? "";

    private void OnVideo(VideoOrDublonsExtendedValue step) =>
        advertise.ShowVideo(
            step.Analytics,
            result =>
            {
                if (result != Result.Success)
                    return;
                watched.AddWatch(step.WatchKey);
                if (watched.GetWatchCount(step.WatchKey) < step.MaxWatchVideo)
                    Open(step);
                else
                    OnPaid(step);
            }
        );

    private void OnPaid(VideoOrDublonsExtendedValue step)
    {
        back.Fire();
        step.OnBuy?.Invoke();
    }
}

/// <summary>A step on sale. <paramref name="WatchKey"/> must be unique to it; a price or a video count of 0 hides that way to pay.</summary>
public sealed record VideoOrDublonsExtendedValue(
    VideoOrDublonsTypeWindow WindowType,
    string WatchKey,
    int MaxWatchVideo,
    int Cost,
    Action? OnBuy,
    string Analytics,
    string? Reason = null
);

public enum VideoOrDublonsTypeWindow
{
    OpenInventoryCell,
    OpenStationCell,
}
