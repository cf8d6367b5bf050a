namespace Survival.Interaction;

/// <summary>A pulsing point that shows a marked object from further away than its icon. A beacon is a quest's.</summary>
public sealed class DotMarker : AbstractSpriteMarker
{
    private readonly Image _rim;

    public DotMarker()
        : this(isBeacon: false) { }

    public DotMarker(bool isBeacon)
    {
        var (color, side) = isBeacon ? (Theme.Gold, 18f) : (Theme.Text.WithAlpha(0.75f), 8f);
        _rim = new Image(Icons.Ring, side) { Color = color }.At(Anchor.Center);
        _rim.Add(new Ripple(_rim, isBeacon ? 1.6f : 4));
        Head.MinZoom = 1;
        Head.With(
            _rim,
            new Widget()
                .Sized(side)
                .Skinned(new Skin(color, side) { Border = Theme.Ink, BorderWidth = isBeacon ? 2 : 1 })
                .At(Anchor.Center)
        );
    }

    public void RimEnable(bool on) => _rim.Visible = on;

    private sealed class Ripple(Widget ring, float period) : Component
    {
        private const float Seconds = 5f / 3;
        private const float MaxScale = 4;

        protected override void OnUpdate()
        {
            float spread = MathF.Min(1, Time.RealTime % period / MathF.Min(Seconds, period));
            (ring.Scale, ring.Alpha) = (float.Lerp(0.75f, MaxScale, spread), 1 - spread);
        }
    }
}

/// <summary>The part of a quest's beacon that can be tapped from nearby; it shows the key to press.</summary>
public sealed class DotListenMarker : AbstractListenMarker
{
    /// <summary>How far a beacon is seen.</summary>
    public const float DISTANCE = 71;

    public DotListenMarker()
    {
        Head.MinZoom = 1;
        Head.Add(new KeyCap(Key.E).Floating(Anchor.Center, 0, -26));
    }
}
