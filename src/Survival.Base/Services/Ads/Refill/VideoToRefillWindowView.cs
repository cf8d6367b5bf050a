/*
 * Lays out a popup with icons for health, hunger and thirst, a description and a video button, and
 * leaves what the buttons do to its owner, who supplies it through Listen.
 */
using Survival.Ui;

namespace Survival.Services;

/// <summary>The three vitals over a video button.</summary>
public sealed class VideoToRefillWindowView : FramedPopup
{
    private readonly UISimpleButton _videoButton = Buttons.Video();
    private readonly UISimpleButton _closeButton;

    public VideoToRefillWindowView()
        : base("VideoToRefill.Header")
    {
        // The frame already has this button, so it is borrowed here and not added to the layout.
        _closeButton = Frame.Close;
        Frame.With(
            Buttons.Row(
                new Image(Icons.Health, Sizes.IconLarge),
                new Image(Icons.Hunger, Sizes.IconLarge),
                new Image(Icons.Thirst, Sizes.IconLarge)
            ),
            Labels.Body("VideoToRefill.Description").Centered(),
            Buttons.Row(_videoButton)
        );
    }

    public void Listen(Action onVideo, Action onClose)
    {
        _videoButton.Listen(onVideo);
        _closeButton.Listen(onClose);
        ListenClose(onClose);
    }
}
