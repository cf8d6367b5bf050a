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

    public StationUpgradeSpeedUpWindowView() =>
        Frame.With(
            Parts.Showcase(_icon),
            Labels.Body("Station.UpgradeInProgress").Centered(),
            _remaining,
            Buttons.Row(_video, _dublons, _free)
        );

    public void SetStation(string uid) => Frame.Title.Localize(uid + ".Name");

    public void SetIcon(string icon) => _icon.SpriteName = icon;

    public void Listen(Action onVideo, Action onDublons, Action onFree, Action onClose)
    {
        _video.Listen(onVideo);
        _dublons.Listen(onDublons);
        _free.Listen(onFree);
        Frame.Close.Listen(onClose);
        ListenClose(StoryProgress.TutorialDone ? onClose : null);
    }

    public void Set(int remaining, int videoSeconds, int price, bool isFree, bool offersVideo)
    {
        (_remaining.Text, _remaining.Visible) = remaining >= 1 ? (TimeUtil.GetHMS(remaining), true) : ("", false);
        (_video.Visible, _video.Caption.Text) = (offersVideo, TimeUtil.GetHMS(videoSeconds));
        (_dublons.Visible, _dublons.Caption.Text) = (price != 0 && !isFree, $"{price}");
        (_free.Visible, Frame.Close.Visible) = (isFree, !isFree);
    }
}
