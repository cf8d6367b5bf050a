namespace Survival.Interaction;

/// <summary>An item's name, text and effects, in a bubble that points at its cell.</summary>
public sealed class ItemDescriptionWindow : Widget, IPointerDown
{
    private const float FadeSeconds = 0.33f;
    private const float Distance = 14;

    /// <summary>The share of the screen's width that the bubble may reach before it goes to the cell's left.</summary>
    private const float RightLimit = 0.9f;

    private readonly Label _header = Labels.Heading().Tinted(Theme.Gold);
    private readonly Label _info = Labels.Body();
    private readonly Image _pointer = new Image(Theme.Brass).Sized(12).Do(pointer => pointer.Angle = 45);
    private float? _closeAt;
    private float _openedAt;

    public ItemDescriptionWindow()
    {
        var bubble = new Column { _header, _info, Effects }
            .Skinned(Theme.Bubble)
            .Padded(Gap.Medium, 12);
        this.Wide(Sizes.HudPanel + Gap.Huge)
            .Floating(Anchor.Center)
            .OnTop(DrawOrder.Hint)
            .With(_pointer, bubble)
            .Hidden();
    }

    public EffectList Effects { get; } = new();

    public void Show(Widget cell, string header, string description)
    {
        (_header.Text, _info.Text, _closeAt, Visible, Alpha) = (header, description, null, true, 0);
        _openedAt = Time.Now;
        Tween.Kill(this);
        this.FadeTo(1, FadeSeconds);

        var rect = cell.ScreenRect;
        bool onRight = rect.Max.X + ScreenRect.Width < Screen.Width * RightLimit;
        Anchor = Anchor.Center with { Pivot = new Vector2(onRight ? 0 : 1, 0.5f) };
        _pointer.Floating((onRight ? Anchor.Left : Anchor.Right) with { Pivot = new Vector2(0.5f) });
        ScreenPosition = new Vector2(onRight ? rect.Max.X + Distance : rect.Min.X - Distance, rect.Center.Y);
        this.KeepOnScreen();
    }

    public void CloseAfter(float seconds) => _closeAt = Visible ? Time.Now + seconds : null;

    // A tap while the bubble is still fading in is the tail of the press that opened it.
    public void OnPointerDown(PointerEvent pointer)
    {
        if (Time.Now >= _openedAt + FadeSeconds)
            _closeAt = Time.Now;
    }

    protected override void OnUpdate()
    {
        if (!(Time.Now >= _closeAt))
            return;
        _closeAt = null;
        Tween.Kill(this);
        this.FadeTo(0, FadeSeconds).OnComplete(() => Visible = false);
    }
}
