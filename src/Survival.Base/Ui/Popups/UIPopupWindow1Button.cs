namespace Survival.Ui;

/// <summary>A notice with one button.</summary>
public class UIPopupWindow1Button : SlidingWindowPrefab
{
    public UIPopupWindow1Button()
        : this(null, null) { }

    public UIPopupWindow1Button(string? headerKey, string? descriptionKey, string? icon = null)
    {
        (Popup, Description) = (new PopupFrame(headerKey), Labels.Body(descriptionKey).Centered().Padded(Gap.Small));
        if (icon is not null)
            Details.Add(Parts.Showcase(new Image(icon, Sizes.CellLarge)));
        Add(Popup.With(Details.With(Description), Buttons.Row(Ok)));
    }

    protected PopupFrame Popup { get; }
    protected Label Description { get; }

    /// <summary>Everything above the button; a notice with more to show adds it here.</summary>
    protected Column Details { get; } = new();
    protected UISimpleButton Ok { get; } = Buttons.Primary("Buttons.Ok");

    public virtual void ToControl() => BringToFront();

    protected override void OnStart() => ToControl();

    public void SetHeader(string text) => Popup.Title.Text = text;

    public void SetDescription(string text) => Description.Text = text;

    /// <summary>Shows the notice by itself, outside the window stack.</summary>
    public void Show()
    {
        Show(null);
        Animate();
    }

    public void Listen(Action onClose, Action onOk)
    {
        Popup.Close.Listen(onClose);
        ListenClose(onClose);
        Ok.Listen(onOk);
    }

    public override void Unlisten() => this.UnlistenControls();
}

/// <summary>A question with a way on and a way back.</summary>
public class UIPopupWindow2Buttons : SlidingWindowPrefab
{
    private readonly PopupFrame _frame;
    private readonly UISimpleButton _cancel = Buttons.Plain("Buttons.Cancel");
    private readonly UISimpleButton _ok;

    public UIPopupWindow2Buttons(string headerKey, string descriptionKey, string okKey = "Buttons.Ok")
    {
        _ok = Buttons.Primary(okKey);
        Description = Labels.Body(descriptionKey).Centered().Padded(Gap.Small);
        Add(_frame = new PopupFrame(headerKey) { Description, Buttons.Row(_cancel, _ok) });
    }

    protected Label Description { get; }

    public virtual void Listen(Action onClose, Action onCancel, Action onOk)
    {
        _frame.Close.Listen(onClose);
        ListenClose(onClose);
        _cancel.Listen(onCancel);
        _ok.Listen(onOk);
    }

    public override void Unlisten() => this.UnlistenControls();
}
