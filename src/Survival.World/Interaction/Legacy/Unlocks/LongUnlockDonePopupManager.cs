/*
 * Shows what a finished lock has paid and lets the player dismiss it. Open copies the header,
 * description and coin amount into the window's labels, and Listen ties both closing buttons to
 * the same back event. The window builds its controls once, in its constructor, so a later Open
 * only overwrites the icon and texts.
 */
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Announces the coins that a finished lock has paid.</summary>
public sealed class LongUnlockDonePopupManager(LongUnlockDonePopupWindow view, OnBack back)
    : AbstractWindowManager(view),
        IOpen<LongUnlockDonePopupManager.LongUnlockDoneData>,
        IPopUp
{
    private const string Icon = "iap_icon_02";

    private LongUnlockDoneData? _data;

    public void Open(LongUnlockDoneData data)
    {
        _data = data;
        // Header and description go to the labels as they come, with no localization lookup on the
        // way; only the amount is converted, from number to text.
        view.Set(Icon, data.Header, data.Description, data.AmountDublon.ToString());
    }

    public override void Listen() => view.Listen(back.Fire);

    public sealed class LongUnlockDoneData(string header, string description, int amountDublon)
    {
        public string Header = header;
        public string Description = description;
        public int AmountDublon = amountDublon;
    }
}

public sealed class LongUnlockDonePopupWindow : SlidingWindowPrefab
{
    private readonly UISimpleButton[] _closeButtons;
    private readonly PopupFrame _frame = new(null);
    private readonly Label _header;
    private readonly Label _descr = Labels.Body().Centered();
    private readonly Label _amountDublonsText = Labels.Number();
    private readonly Image _icon = new(null, Sizes.Button);

    public LongUnlockDonePopupWindow()
    {
        _header = _frame.Title;
        // Order matters: index 0 is the button placed in the row below. The frame's own close
        // button is in the array so that Listen reaches it too.
        _closeButtons = [Buttons.Primary("Buttons.Ok"), _frame.Close];
        Add(
            _frame.With(
                _descr,
                new Row(Gap.Small) { _icon, _amountDublonsText }.Centered(),
                Buttons.Row(_closeButtons[0])
            )
        );
    }

    public void Set(string icon, string header, string description, string amount)
    {
        _icon.SpriteName = icon;
        (_header.Text, _descr.Text, _amountDublonsText.Text) = (header, description, amount);
    }

    public void Listen(Action onClose)
    {
        foreach (var button in _closeButtons)
            button.Listen(onClose);
    }

    public override void Unlisten() => this.UnlistenControls();
}
