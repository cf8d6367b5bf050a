/*
 * Shows running quests as a fixed row of three buttons on the older HUD. Add takes the first
 * hidden button, and later calls find it again by the quest's uid, so the buttons themselves are
 * the record of which quest sits where. A press reaches Listen's callback with that uid, and the
 * button drops its own mark.
 */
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
        // Being hidden is what makes a button free: with two quests shown, a third takes the last
        // button.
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
        // The uid is read at the press, not here, so a button reused for another quest reports the
        // new one.
        _buttons.ForEach(button => button.Listen(() => onClick(button.Uid)));
    }

    public override void Unlisten() => this.UnlistenControls();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _onActive?.Invoke();
    }

    /// <summary>
    /// Hidden buttons match too, since Hide leaves Uid in place, so Show can bring a removed quest
    /// back until Add reuses its button.
    /// </summary>
    private UIQuestButton? ButtonOf(string uid) => _buttons.Find(button => button.Uid == uid);
}

/// <summary>A quest's button on the older HUD, marked until it is pressed.</summary>
public sealed class UIQuestButton : UISimpleButton
{
    public UIQuestButton() => this.Round(Icons.Journal);

    public string Uid { get; private set; } = "";

    public void Show(string uid, string icon) => (Uid, Icon.SpriteName, Visible) = (uid, icon, true);

    public void Hide() => Visible = false;

    public void Highlight() => IsSelected = true;

    public void Shade() => IsSelected = false;

    public override void OnPointerDown(PointerEvent? pointer)
    {
        base.OnPointerDown(pointer);
        Shade();
    }
}
