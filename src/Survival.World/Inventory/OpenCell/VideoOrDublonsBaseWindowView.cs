using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The two ways to pay for more cells.</summary>
public sealed class VideoOrDublonsBaseWindowView : FramedPopup
{
    private readonly Image _picture = new(null, Sizes.CellLarge);
    private readonly Label _reason = Labels.Strong().Tinted(Theme.Bad).Centered().Named("Reason");
    private readonly Label _text = Labels.Body().Centered();
    private readonly UISimpleButton _buyButton = Buttons.Price();
    private readonly UISimpleButton _videoButton = Buttons.Video(null);

    public VideoOrDublonsBaseWindowView() =>
        Frame.With(_reason.Hidden(), Parts.Showcase(_picture), _text, Buttons.Row(_videoButton, _buyButton));

    public void Set(VideoOrDublonsExtendedValue step, int watched)
    {
        var isStation = step.WindowType == VideoOrDublonsTypeWindow.OpenStationCell;
        var texts = isStation ? "Popups.StationCell" : "Popups.InventoryCell";
        Frame.Title.Localize(texts + ".Header");
        _text.Localize(texts + ".Description");
        _picture.SpriteName = isStation ? Icons.Craft : Icons.Backpack;
        (_reason.Text, _reason.Visible) = (step.Reason ?? "", step.Reason is not null);
        (_buyButton.Visible, _buyButton.Caption.Text) = (step.Cost > 0, $"{step.Cost}");
        _videoButton.Visible = step.MaxWatchVideo > 0;
        _videoButton.Caption.Localize("WatchVideo.Count", watched, step.MaxWatchVideo);
    }

    public void Listen(Action onBuy, Action onVideo, Action onClose)
    {
        _buyButton.Listen(onBuy);
        _videoButton.Listen(onVideo);
        CloseWith(onClose);
    }
}
