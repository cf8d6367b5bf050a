namespace Survival.Ui;

/// <summary>
/// The slots of the alerts, under the compass. The rows shown share one plate, so that a task and the word about the
/// last step of it read as one banner, not a stack of them.
/// </summary>
public sealed class AlertsWindow : AbstractPanel
{
    private readonly AlertsBlock[] _blocks =
    [
        new(AlertTypes.FirstPermanent),
        new(AlertTypes.SecondPermanent),
        new(AlertTypes.First),
        new(AlertTypes.Second),
        new(AlertTypes.SecondEnemy),
    ];
    private readonly Column _plate;
    private Action? _onEnablePanel;
    private bool _givesWay;

    public AlertsWindow() =>
        Add(
            _plate = new Column { _blocks }
                .Aligned(Align.Center)
                .Skinned(Theme.Hud with { Border = Theme.Brass })
                .Named("Alerts")
                .Docked(HudRegion.TopCenter, 90)
        );

    /// <summary>Whether the plate of rows, as it stands or would stand, overlaps a box on the screen.</summary>
    public bool Covers(Rect box) =>
        _blocks.Any(block => block.Visible) && _plate.ScreenRect is { Width: > 0 } plate && plate.Overlaps(box);

    /// <summary>
    /// Keeps the rows off the screen for a while, without forgetting them: a prize's card that stands at the top
    /// takes their place, and they come back when it is gone.
    /// </summary>
    public void GiveWay(bool away)
    {
        _givesWay = away;
        Refresh();
    }

    public void Show(AlertTypes type, string txt, Sprite? sprite)
    {
        if (!Visible)
            Visible = true;
        if (Block(type) is not { } block)
            return;
        block.Set(txt, sprite);
        block.Show();
        Refresh();
    }

    public void Hide(AlertTypes type)
    {
        Block(type)?.Hide();
        Refresh();
    }

    public void Listen(Action<AlertTypes> onSecondClick) =>
        Array.ForEach(_blocks, block => block.Listen(() => onSecondClick(block.Type)));

    public void ListenOnEnable(Action? onEnablePanel) => _onEnablePanel = onEnablePanel;

    protected override void OnEnabled() => _onEnablePanel?.Invoke();

    private AlertsBlock? Block(AlertTypes type) => Array.Find(_blocks, block => block.Type == type);

    /// <summary>The plate shows while a row does; a rule parts each row from the one above it.</summary>
    private void Refresh()
    {
        var above = false;
        foreach (var block in _blocks)
        {
            block.RuleAbove(above);
            above |= block.Visible;
        }
        _plate.Visible = above && !_givesWay;
    }
}

/// <summary>One slot: a text, with or without an icon.</summary>
public sealed class AlertsBlock : Widget
{
    private readonly Row _blockWithIcon;
    private readonly Label _textsWithIcon = Labels.Strong().Centered();
    private readonly Image _icon = new(null, 28);
    private readonly UIButtonForMainScreenPanel _button = new();
    private readonly Row _blockWithoutIcon;
    private readonly Label _textsWithoutIcon = Labels.Strong().Centered();
    private readonly Widget _rule = Parts.Divider().Hidden();

    public AlertsBlock(AlertTypes type)
    {
        Type = type;
        _blockWithIcon = new Row(Gap.Small) { _icon, _textsWithIcon }.Centered();
        _blockWithoutIcon = new Row { _textsWithoutIcon }.Centered();
        _button.Face.With(_blockWithIcon, _blockWithoutIcon);
        _button
            .Padded(Gap.Medium, Gap.Small)
            .Named($"Alert{type}")
            .Do(button => (button.MaxWidth, button.MinHeight) = (Sizes.Popup + Gap.Huge, Sizes.Button));
        Add(new Column(0) { _rule.Inset(new Edges(Gap.Medium, 0)), _button });
        Visible = false;
    }

    /// <summary>The rule over the row, shown when another row stands above it on the plate.</summary>
    public void RuleAbove(bool show) => _rule.Visible = show;

    public AlertTypes Type { get; }

    public void Set(string txt, Sprite? icon)
    {
        if (icon is not null)
            SetWithIcon(txt, icon);
        else
            SetWithoutIcon(txt);
    }

    public void SetWithIcon(string txt, Sprite icon)
    {
        (_blockWithIcon.Visible, _blockWithoutIcon.Visible) = (true, false);
        (_icon.Sprite, _textsWithIcon.Text) = (icon, txt);
    }

    public void SetWithoutIcon(string txt)
    {
        (_blockWithoutIcon.Visible, _blockWithIcon.Visible) = (true, false);
        _textsWithoutIcon.Text = txt;
    }

    public void Listen(Action onClick) => _button.Listen(onClick);

    public void Show() => Visible = true;

    public void Hide() => Visible = false;
}
