using Survival.Ui;

namespace Survival.Interaction;

/// <summary>An item's name, text and effects, in a bubble that points at its cell.</summary>
public sealed class ItemDescriptionWindow : Widget, IPointerDown
{
    private const float FadeSeconds = 0.33f;

    /// <summary>Pixels between the cell and the window beside it.</summary>
    private const float Distance = 24;

    /// <summary>The shares of the screen kept free on the right and below.</summary>
    private const float ScreenBorderX = 0.1f;
    private const float ScreenBorderY = 0.15f;

    /// <summary>The side of the window that its arrow stands on.</summary>
    private enum HintDirection
    {
        Under,
        Above,
        Left,
        Right,
    }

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
            .With(_pointer.Floating(Anchor.Center), bubble)
            .Hidden();
    }

    public EffectList Effects { get; } = new();

    public void Show(ItemDescriptionValue value)
    {
        var (cell, header, description) = (value.Obj, value.Header, value.Description);
        Effects.Set(value.Effects, Resolve<LocalizationManager>());
        (_header.Text, _info.Text, _closeAt, Visible, Alpha) = (header, description, null, true, 0);
        _openedAt = Time.Now;
        Tween.Kill(this);
        this.FadeTo(1, FadeSeconds).SetEase(Ease.Linear);

        StartRoutine(SetPosition(cell.ScreenRect));
    }

    /// <summary>
    /// Beside the cell, level with its top: on its right unless that reaches past nine tenths of the screen's width,
    /// else on its left; above it when the room below the cell's top is not a sixth more than the window's height.
    /// </summary>
    private IEnumerator SetPosition(Rect cell)
    {
        var (w, h) = (ScreenRect.Width, ScreenRect.Height);
        bool fitsRight = cell.Max.X + w < Screen.Width * (1 - ScreenBorderX);
        Vector2 topLeft;
        if (h > (Screen.Height - cell.Min.Y) * (1 - ScreenBorderY))
            topLeft = fitsRight ? new(cell.Min.X, cell.Min.Y - h) : new(cell.Max.X - w, cell.Min.Y - h);
        else if (fitsRight)
        {
            topLeft = new(cell.Max.X + Distance, cell.Min.Y);
            ShowPointer(HintDirection.Left, cell);
        }
        else
        {
            topLeft = new(cell.Min.X - w - Distance, cell.Min.Y);
            ShowPointer(HintDirection.Right, cell);
        }
        yield return Wait.EndOfFrame;
        ScreenPosition = topLeft + new Vector2(w, h) / 2;
    }

    /// <summary>The arrow on the side that faces the cell, level with the cell's middle as far as that side allows.</summary>
    private void ShowPointer(HintDirection direction, Rect cell)
    {
        var half = Size / 2;
        float across = direction == HintDirection.Left ? -half.X : half.X;
        float down = Math.Clamp((cell.Height / 2) / (Canvas?.PixelsPerUnit ?? 1) - half.Y, -half.Y, half.Y);
        (_pointer.Position, _pointer.Visible) = (new Vector2(across, down), true);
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
        this.FadeTo(0, FadeSeconds).SetEase(Ease.Linear).OnComplete(() => Visible = false);
    }
}
