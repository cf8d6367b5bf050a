namespace Survival.Ui;

/// <summary>The slots of the alerts, under the compass.</summary>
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
    private Action? _onEnablePanel;

    public AlertsWindow() =>
        Add(
            new Column { _blocks }
                .Aligned(Align.Center)
                .Docked(HudRegion.TopCenter, 90)
        );

    public void Show(AlertTypes type, string txt, Sprite? sprite)
    {
        if (!Visible)
            Visible = true;
        if (Block(type) is not { } block)
            return;
        block.Set(txt, sprite);
        block.Show();
    }

    public void Hide(AlertTypes type) => Block(type)?.Hide();

    public void Listen(Action<AlertTypes> onSecondClick) =>
        Array.ForEach(_blocks, block => block.Listen(() => onSecondClick(block.Type)));

    public void ListenOnEnable(Action? onEnablePanel) => _onEnablePanel = onEnablePanel;

    protected override void OnEnabled() => _onEnablePanel?.Invoke();

    private AlertsBlock? Block(AlertTypes type) => Array.Find(_blocks, block => block.Type == type);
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

    public AlertsBlock(AlertTypes type)
    {
        Type = type;
        _blockWithIcon = new Row(Gap.Small) { _icon, _textsWithIcon }.Centered();
        _blockWithoutIcon = new Row { _textsWithoutIcon }.Centered();
        _button.Face.With(_blockWithIcon, _blockWithoutIcon);
        _button
            .Skinned(Theme.Hud with { Border = Theme.Brass })
            .Padded(Gap.Medium, Gap.Small)
            .Named($"Alert{type}")
            .Do(button => (button.MaxWidth, button.MinHeight) = (Sizes.Popup + Gap.Huge, Sizes.Button));
        Add(_button);
        Visible = false;
    }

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
