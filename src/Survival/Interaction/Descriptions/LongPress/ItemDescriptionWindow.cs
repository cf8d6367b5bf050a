using Survival.Ui;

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
        this.FadeTo(1, FadeSeconds);

        var group = Group(cell);
        var spot = ClearSpot.Choose(
            cell,
            this,
            Places(cell.ScreenRect, group.InView(group.ScreenRect), ScreenRect.Size),
            OffWindow(cell.ScreenRect, cell.Window.ScreenRect, ScreenRect.Size)
        );
        ScreenPosition = spot.Center;
        // The arrow sits on the edge that faces the cell, as near to the cell's middle as the edge allows.
        var local = ScreenToLocal(cell.ScreenRect.Center);
        var half = Size / 2;
        var edge = Vector2.Clamp(local, -half, half);
        _pointer.Visible = MathF.Abs(edge.X) >= half.X || MathF.Abs(edge.Y) >= half.Y;
        _pointer.Position = edge;
    }

    /// <summary>
    /// Beside the cell first, on its right unless that runs off the right of the screen; then beside the whole grid
    /// the cell is in, so that its neighbours stay in sight; then above or below the cell, and then the grid.
    /// </summary>
    private static IEnumerable<Rect> Places(Rect cell, Rect group, Vector2 size)
    {
        bool rightFirst = cell.Max.X + Distance + size.X < Screen.Width * RightLimit;
        var (right, left) = (
            new Vector2(cell.Max.X + Distance + size.X / 2, cell.Center.Y),
            new Vector2(cell.Min.X - Distance - size.X / 2, cell.Center.Y)
        );
        yield return ClearSpot.Around(rightFirst ? right : left, size);
        yield return ClearSpot.Around(rightFirst ? left : right, size);
        var (besideRight, besideLeft) = (
            new Vector2(group.Max.X + Distance + size.X / 2, cell.Center.Y),
            new Vector2(group.Min.X - Distance - size.X / 2, cell.Center.Y)
        );
        yield return ClearSpot.Around(rightFirst ? besideRight : besideLeft, size);
        yield return ClearSpot.Around(rightFirst ? besideLeft : besideRight, size);
        yield return ClearSpot.Around(new(cell.Center.X, cell.Max.Y + Distance + size.Y / 2), size);
        yield return ClearSpot.Around(new(cell.Center.X, cell.Min.Y - Distance - size.Y / 2), size);
        yield return ClearSpot.Around(new(cell.Center.X, group.Max.Y + Distance + size.Y / 2), size);
        yield return ClearSpot.Around(new(cell.Center.X, group.Min.Y - Distance - size.Y / 2), size);
    }

    /// <summary>Just off the window's edge nearer the cell, so as not to stand far from it.</summary>
    private static IEnumerable<Rect> OffWindow(Rect cell, Rect window, Vector2 size)
    {
        yield return ClearSpot.Around(
            window.Max.Y - cell.Center.Y < cell.Center.Y - window.Min.Y
                ? new(cell.Center.X, window.Max.Y + Distance + size.Y / 2)
                : new(cell.Center.X, window.Min.Y - Distance - size.Y / 2),
            size
        );
    }

    /// <summary>The grid of cells that the cell belongs to, or the cell alone; only its part in view counts.</summary>
    private static Widget Group(Widget cell) => cell.ParentWidget?.SceneObject.GetInParents<Grid>() ?? cell;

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
