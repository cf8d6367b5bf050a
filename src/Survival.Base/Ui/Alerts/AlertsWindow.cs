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
        Visible = true;
        Block(type)?.Show(txt, sprite);
    }

    public void Hide(AlertTypes type) => Block(type)?.Visible = false;

    public void Listen(Action<AlertTypes> onSecondClick) =>
        Array.ForEach(_blocks, block => block.Listen(() => onSecondClick(block.Type)));

    public void ListenOnEnable(Action? onEnablePanel) => _onEnablePanel = onEnablePanel;

    protected override void OnEnabled() => _onEnablePanel?.Invoke();

    private AlertsBlock? Block(AlertTypes type) => Array.Find(_blocks, block => block.Type == type);
}

/// <summary>One slot: a text, with or without an icon.</summary>
public sealed class AlertsBlock : UIButtonForMainScreenPanel
{
    public AlertsBlock(AlertTypes type)
    {
        (Type, MaxWidth, MinHeight) = (type, Sizes.Popup + Gap.Huge, Sizes.Button);
        this.Skinned(Theme.Hud with { Border = Theme.Brass })
            .Padded(Gap.Medium, Gap.Small)
            .Named($"Alert{type}")
            .Hidden();
    }

    public AlertTypes Type { get; }

    public void Show(string txt, Sprite? icon)
    {
        var isNews = !Visible || Caption.Text != txt;
        (Icon.Sprite, Icon.Visible, Caption.Text) = (icon, icon is not null, txt);
        if (isNews)
            this.PopIn();
    }
}
