using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The time left of an upgrade, and the buttons that shorten it.</summary>
public sealed class StationUpgradeSpeedUpWindowView : FramedPopup
{
    private readonly Image _icon = new(null, Sizes.CellLarge);
    private readonly Label _remaining = Labels.Display();
    private readonly UISimpleButton _video = Buttons.Video(null);
    private readonly UISimpleButton _dublons = Buttons.Price();
    private readonly UISimpleButton _free = Buttons.Good("Buttons.Free");
    private readonly Column _videoPlace;
    private bool _wasVideoOffered;

    public StationUpgradeSpeedUpWindowView()
    {
        _videoPlace = new Column { _video };
        Frame.With(
            Parts.Showcase(_icon),
            Labels.Body("Station.UpgradeInProgress").Centered(),
            _remaining,
            Buttons.Row(_videoPlace, _dublons, _free)
        );
    }

    public void SetStation(string uid) => Frame.Title.Localize(uid + ".Name");

    public void SetIcon(string icon) => _icon.SpriteName = icon;

    public void Listen(Action onVideo, Action onDublons, Action onFree, Action onClose)
    {
        _video.Listen(onVideo);
        _dublons.Listen(onDublons);
        _free.Listen(onFree);
        Frame.Close.Listen(onClose);
        (_videoPlace.MinWidth, _videoPlace.MinHeight, _wasVideoOffered) = (0, 0, false);
        ListenClose(StoryProgress.TutorialDone ? onClose : null);
    }

    public void Set(int remaining, int videoSeconds, int price, bool isFree, bool offersVideo)
    {
        (_remaining.Text, _remaining.Visible) = remaining >= 1 ? (TimeUtil.GetHMS(remaining), true) : ("", false);
        // The video goes near the end of the countdown and leaves its place empty: the row is centred, and closing it
        // up moved the coin button from under the pointer just as it was clicked.
        if (_wasVideoOffered && !offersVideo && _video.Visible)
            (_videoPlace.MinWidth, _videoPlace.MinHeight) = (_video.PreferredSize.X, _video.PreferredSize.Y);
        _wasVideoOffered |= offersVideo;
        // The time a video takes off, as the other hurry cards say it: "01:26" under the same "01:26" left read as a
        // price.
        (_video.Visible, _video.Caption.Text) = (offersVideo, "-" + TimeUtil.GetHMS(videoSeconds));
        _videoPlace.Visible = offersVideo || _videoPlace.MinWidth > 0;
        (_dublons.Visible, _dublons.Caption.Text) = (price != 0 && !isFree, $"{price}");
        (_free.Visible, Frame.Close.Visible) = (isFree, !isFree);
    }
}
