namespace Survival.Ui;

/// <summary>A popup that is one <see cref="PopupFrame"/>; fill the frame in the constructor.</summary>
public abstract class FramedPopup : SlidingWindowPrefab
{
    protected FramedPopup(string? titleKey = null, float width = Sizes.Popup) =>
        Add(Frame = new PopupFrame(titleKey, width));

    protected PopupFrame Frame { get; }

    public override void Unlisten() => this.UnlistenControls();

    /// <summary>Binds the close button, the back key and a click outside.</summary>
    protected void CloseWith(Action onClose)
    {
        Frame.Close.Listen(onClose);
        ListenClose(onClose);
    }
}
