/*
 * Keeps a fixed set of quest buttons and reuses them as quests come and go. Add takes the first
 * hidden button, and the other calls find theirs by quest uid and do nothing if there is none. The
 * buttons' setters only store state and flag it as changed; OnUpdate later copies it to the
 * widget. That is why a button can be altered while its panel is hidden and still look right on
 * its return.
 */
using Survival.Ui;

namespace Survival.Quests;

/// <summary>The older HUD's row of buttons, one for each running quest.</summary>
public sealed class UIHudQuestPanel : AbstractPanel
{
    private const int Slots = 3;

    private readonly List<UIQuestButton> _buttons =
    [
        .. Enumerable.Range(0, Slots).Select(_ => new UIQuestButton().Hidden()),
    ];
    private Action? _onActive;

    public UIHudQuestPanel() => this.With(new Row { _buttons }.Docked(HudRegion.TopLeft, 31)).Hidden();

    /// <summary>Does nothing when every button is taken.</summary>
    public void Add(string uid, string icon)
    {
        // A hidden button counts as free, so Remove is what makes room for another quest.
        var free = _buttons.Find(button => !button.Visible);
        free?.Show(uid, icon);
        free?.Highlight();
    }

    public void Show(string uid, string icon) => ButtonOf(uid)?.Show(uid, icon);

    public void Remove(string uid) => ButtonOf(uid)?.Hide();

    public void Highlight(string uid) => ButtonOf(uid)?.Highlight();

    public void Shade(string uid) => ButtonOf(uid)?.Shade();

    public void Listen(Action<string> onClick, Action onActive)
    {
        _onActive = onActive;
        // The uid is read at the moment of the click, so a reused button reports the quest it
        // shows now.
        _buttons.ForEach(button => button.Listen(() => onClick(button.Uid)));
    }

    public override void Unlisten() => this.UnlistenControls();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _onActive?.Invoke();
    }

    /// <summary>
    /// Hidden buttons are searched too, and keep their uid until reused, so Show can bring back a
    /// removed quest's button.
    /// </summary>
    private UIQuestButton? ButtonOf(string uid) => _buttons.Find(button => button.Uid == uid);
}

/// <summary>A quest's button on the older HUD, marked until it is pressed. It keeps its look while it is away.</summary>
public sealed class UIQuestButton : UISimpleButton
{
    private const float ClosedAlpha = 0.5f;

    private bool _close;
    private bool _marked;
    private bool _highlight;
    /// <summary>
    /// True when the stored state has changed since OnUpdate last applied it.
    /// </summary>
    private bool _saved;
    /// <summary>
    /// True once the state has been applied since the button was last enabled; OnDisabled clears it
    /// to force another pass.
    /// </summary>
    private bool _visible;

    public UIQuestButton() => this.Round(Icons.Journal);

    public string Uid { get; private set; } = "";
    public bool IsClosed => _close;
    internal bool IsMarked => _marked;
    public bool IsHighlighted => _highlight;

    public void Show(string uid, string icon)
    {
        (Uid, Icon.SpriteName) = (uid, icon);
        Active();
    }

    public void Active()
    {
        Visible = true;
        SetClosed(false);
    }

    public void Hide() => Deactivate();

    public void Deactivate()
    {
        Visible = false;
        SetClosed(true);
    }

    /// <summary>
    /// Sets the change flag along with the value; without it a button already on screen would keep
    /// its old look.
    /// </summary>
    public void SetClosed(bool closed) => (_close, _saved) = (closed, true);

    public void SetMarked(bool marked) => (_marked, _saved) = (marked, true);

    public void Highlight()
    {
        SetMarked(true);
        _highlight = true;
    }

    public void Shade()
    {
        _highlight = false;
        SetMarked(false);
    }

    public override void OnPointerDown(PointerEvent? pointer)
    {
        base.OnPointerDown(pointer);
        // Pressing removes the mark only; IsHighlighted stays true until Shade.
        SetMarked(false);
    }

    // Shows the remembered state again once the button is back, or when it changed.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Skips the work when the look is already applied and nothing has changed since.
        if (_visible && !_saved)
            return;
        (IsSelected, Alpha) = (_marked, _close ? ClosedAlpha : 1);
        (_visible, _saved) = (true, false);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _visible = false;
    }
}
