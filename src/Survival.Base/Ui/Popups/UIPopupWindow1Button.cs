namespace Survival.Ui;

/// <summary>A notice with one button.</summary>
public class UIPopupWindow1Button : SlidingWindowPrefab
{
    private readonly PopupFrame _frame;
    private readonly Column _details = new();
    private readonly UISimpleButton _close;
    private readonly UISimpleButton _ok = Buttons.Primary("Buttons.Ok");
    private readonly Label _header;
    private readonly Label _description;

    public UIPopupWindow1Button()
        : this(null, null) { }

    public UIPopupWindow1Button(string? headerKey, string? descriptionKey, string? icon = null)
    {
        _frame = new PopupFrame(headerKey);
        (_close, _header) = (_frame.Close, _frame.Title);
        _description = Labels.Body(descriptionKey).Centered().Padded(Gap.Small);
        if (icon is not null)
            _details.Add(Parts.Showcase(new Image(icon, Sizes.CellLarge)));
        Add(_frame.With(_details.With(_description), Buttons.Row(_ok)));
    }

    // Our templates are built by code: one made from this notice reaches its parts through these, where a copy
    // made in the editor would be given references of its own.
    protected PopupFrame Popup => _frame;
    protected Label Description => _description;

    /// <summary>Everything above the button; a notice with more to show adds it here.</summary>
    protected Column Details => _details;
    protected UISimpleButton Ok => _ok;

    public virtual void ToControl() => BringToFront();

    protected override void OnStart() => ToControl();

    public void SetHeader(string text) => _header.Text = text;

    public void SetDescription(string text) => _description.Text = text;

    /// <summary>Shows the notice by itself, outside the window stack.</summary>
    public void Show()
    {
        Show(null);
        Animate();
    }

    public void Listen(Action onClose, Action onOk)
    {
        _close.Listen(onClose);
        ListenClose(onClose);
        _ok.Listen(onOk);
    }

    public override void Unlisten() => this.UnlistenControls();
}

/// <summary>A question with a way on and a way back.</summary>
public class UIPopupWindow2Buttons : SlidingWindowPrefab
{
    private readonly UISimpleButton _close;
    private readonly UISimpleButton _cancel = Buttons.Plain("Buttons.Cancel");
    private readonly UISimpleButton _ok;

    public UIPopupWindow2Buttons(string headerKey, string descriptionKey, string okKey = "Buttons.Ok")
        : this(headerKey, descriptionKey, okKey, null) { }

    /// <param name="note">A line of the window's own between its description and its buttons.</param>
    protected UIPopupWindow2Buttons(string headerKey, string descriptionKey, string okKey, Widget? note)
    {
        _ok = Buttons.Primary(okKey);
        Description = Labels.Body(descriptionKey).Centered().Padded(Gap.Small);
        var frame = new PopupFrame(headerKey) { Description };
        if (note is not null)
            frame.Add(note);
        frame.Add(Buttons.Row(_cancel, _ok));
        _close = frame.Close;
        Add(frame);
    }

    protected Label Description { get; }

    public virtual void Listen(Action onClose, Action onCancel, Action onOk)
    {
        _close.Listen(onClose);
        ListenClose(onClose);
        _cancel.Listen(onCancel);
        _ok.Listen(onOk);
    }

    public override void Unlisten() => this.UnlistenControls();
}
