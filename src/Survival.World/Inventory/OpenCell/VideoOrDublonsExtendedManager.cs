/*
 * Runs the window that sells one step of growth. Open stores the offer and fills the view; from
 * then on the buttons act on that stored offer. Paying with dublons goes through the subtract
 * signal, while each successful video is recorded under the offer's watch key until the required
 * number is reached. Both ways end in OnSuccessfullyBuy, which goes back and then runs the offer's
 * own callback.
 */
using Survival.Core;
using Survival.Services;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>Sells one step of a storage's growth for dublons or for a number of videos, counted across visits.</summary>
public sealed class VideoOrDublonsExtendedManager(
    VideoOrDublonsBaseWindowView view,
    OnBack onBack,
    AdvertiseShow advertiseShow,
    DublonSignals dublonSignals,
    IVideoWatchSaver watchSaver
) : AbstractWindowManager(view), IPopUp, IOpen<VideoOrDublonsExtendedValue>
{
    private readonly VideoOrDublonsBaseWindowView _view = view;
    private readonly OnBack _onBack = onBack;
    private readonly AdvertiseShow _advertiseShow = advertiseShow;
    private readonly DublonSignals _dublonSignals = dublonSignals;
    private readonly IVideoWatchSaver _watchSaver = watchSaver;
    private VideoOrDublonsExtendedValue? _value;

    public void Open(VideoOrDublonsExtendedValue value)
    {
        _value = value;
        // The block has to be chosen first, because the video button and the numbers set next
        // belong to the current block.
        _view.SetBlock(value.WindowType);
        _view.EnableVideoButton(value.MaxWatchVideo > 0);
        Refresh();
    }

    public override void Listen() => _view.Listen(OnBuy, OnVideo, OnClose);

    public void OnClose() => _onBack.Fire();

    /// <summary>The placement of the step on sale.</summary>
    public string GetAnalyticsText() => _value?.Analytics ?? "";

    private void Refresh()
    {
        if (_value is { } value)
            _view.Set(value.Cost, _watchSaver.GetWatchCount(value.WatchKey), value.MaxWatchVideo);
    }

    private void OnBuy()
    {
        if (_value is { } value)
            _dublonSignals.DublonSubtract.Fire(value.Cost, OnSuccessfullyBuy, () => { }, value.Analytics);
    }

    private void OnVideo()
    {
        if (_value is not { } value)
            return;
        _advertiseShow.ShowVideo(
            value.Analytics,
            result =>
            {
                // Any other result ends here, with no watch recorded and the window left as it
                // was.
                if (result != Result.Success)
                    return;
                _watchSaver.AddWatch(value.WatchKey);
                // The count is read again after the new watch is stored. With MaxWatchVideo at 3,
                // a count of 2 only refreshes the numbers, and a count of 3 completes the
                // purchase.
                if (_watchSaver.GetWatchCount(value.WatchKey) < value.MaxWatchVideo)
                    Refresh();
                else
                    OnSuccessfullyBuy();
            }
        );
    }

    private void OnSuccessfullyBuy()
    {
        OnClose();
        _value?.OnBuy?.Invoke();
    }
}

/// <summary>A step on sale. <see cref="WatchKey"/> must be unique to it; a price or a video count of 0 hides that way to pay.</summary>
public sealed class VideoOrDublonsExtendedValue
{
    public VideoOrDublonsTypeWindow WindowType;
    public string WatchKey = "";
    public int MaxWatchVideo;
    public int Cost;
    public Action? OnBuy;
    public string Analytics = "";
}

public enum VideoOrDublonsTypeWindow
{
    OpenInventoryCell,
    OpenStationCell,
}
