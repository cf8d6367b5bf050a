/*
 * Turns a pointer position into a number between two limits and paints a knob at the matching
 * place. A press acts as a drag, and both end in the Value setter, which rounds, clamps and raises
 * the event.
 */
namespace Ostrel.Engine.Interface;

/// <summary>A knob on a track that picks a number.</summary>
public class Slider : Widget, IPointerDown, IDrag
{
    private const float KnobSide = 24;
    private const float TrackHeight = 10;

    public event Action<float>? Changed;

    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }
    public Skin Track { get; set; } = new(Color.Black);
    public Skin Filled { get; set; } = new(Color.White);
    public Skin Knob { get; set; } = new(Color.White);

    /// <summary>Setting another value raises <see cref="Changed"/>, as moving the knob does.</summary>
    public float Value
    {
        get;
        set
        {
            // Clamped after rounding, so a limit that is not whole can still be the result. Moving
            // Min or Max later leaves the value alone until it is next set.
            value = MathF.Max(Min, MathF.Min(Max, WholeNumbers ? MathF.Round(value) : value));
            if (value == field)
                return;
            field = value;
            Changed?.Invoke(value);
        }
    }

    public void UnlistenAll() => Changed = null;

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    /// <summary>
    /// Puts the knob's middle under the pointer: on a width of 224 the middle travels 200, so a
    /// pointer 62 from the left gives (62 - 12) / 200 = 0.25. Shares outside 0 to 1 are left to the
    /// setter.
    /// </summary>
    public void OnDrag(PointerEvent pointer) =>
        Value = float.Lerp(
            Min,
            Max,
            (ScreenToLocal(pointer.Position).X - Bounds.X - KnobSide / 2) / (Bounds.Width - KnobSide)
        );

    protected override Vector2 MeasureContent(float availableWidth) => new(KnobSide * 6, KnobSide + 8);

    protected internal override void Paint(Painter painter, Rect bounds)
    {
        // An empty range would divide by zero, so the knob then rests at the left.
        var travelled = (bounds.Width - KnobSide) * (Max > Min ? Math.Clamp((Value - Min) / (Max - Min), 0, 1) : 0);
        var y = bounds.Center.Y;
        painter.Panel(new Rect(bounds.X, y - TrackHeight / 2, bounds.Width, TrackHeight), Track);
        painter.Panel(new Rect(bounds.X, y - TrackHeight / 2, travelled + KnobSide / 2, TrackHeight), Filled);
        painter.Panel(new Rect(bounds.X + travelled, y - KnobSide / 2, KnobSide, KnobSide), Knob);
    }
}
