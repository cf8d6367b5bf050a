using Survival.Ui;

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
        _rim.Add(new Ripple(_rim, isBeacon ? BeaconRim : MaxRim, isBeacon ? 1 : RimAlpha));
        Head.MinZoom = 1;
        Head.With(
            _rim,
            new Widget()
                .Sized(side)
                .Skinned(new Skin(color, side) { Border = Theme.Ink, BorderWidth = isBeacon ? 2 : 1 })
                .At(Anchor.Center)
        );
    }

    private const float MaxRim = 4,
        BeaconRim = 2.5f,
        RimAlpha = 0.3f;

    public void RimEnable(bool on) => _rim.Visible = on;

    /// <summary>
    /// The ring grows from 0.75 to its widest in 5/3 s, then rests 7/3 s at 0.75; meanwhile it stays clear 0.3 s,
    /// comes up to its alpha in 0.2 s and fades out in 7/6 s, by the end of its growth, and rests clear.
    /// </summary>
    private sealed class Ripple(Widget ring, float maxRim, float alpha) : Component
    {
        private const float Grow = 5f / 3,
            Pause = 7f / 3,
            Clear = 0.3f,
            Rise = 0.2f,
            Fade = 7f / 6;

        protected override void OnUpdate()
        {
            var t = Time.RealTime % (Grow + Pause);
            ring.Scale = t < Grow ? float.Lerp(0.75f, maxRim, Ease.InOutSine.At(t / Grow)) : 0.75f;
            ring.Alpha =
                t < Clear ? 0
                : t < Clear + Rise ? alpha * Ease.OutQuad.At((t - Clear) / Rise)
                : t < Clear + Rise + Fade ? alpha * (1 - Ease.InOutQuad.At((t - Clear - Rise) / Fade))
                : 0;
        }
    }
}

/// <summary>The part of a quest's beacon that can be tapped from nearby; it shows the key to press. While it scales,
/// it grows with distance, so that it and its tap keep one size on screen, and fades as it grows.</summary>
public sealed class DotListenMarker : AbstractListenMarker
{
    /// <summary>How far a beacon is seen.</summary>
    public const float DISTANCE = 71;
    public const float START_SCALE = 10;
    public const float MAX_SCALE = 200;

    /// <summary>World units for one unit of the growth rule.</summary>
    private const float UnitScale = 0.0027f;

    /// <summary>The tap's radius at the marker's own scale: about 0.45 m where the player stands to use it.</summary>
    private const float ScaledTapRadius = 1.8f;

    private readonly KeyCap _key = new(Key.E);
    private bool _isScaling;
    private float _koefLocal;
    private float _lossy = 1;
    private float _koefScaleDistance;

    public DotListenMarker()
    {
        Head.MinZoom = 1;
        Head.Add(_key.Floating(Anchor.Center, 0, -26));
    }

    public float Alpha { get; private set; } = 1;

    public void SetScaling(bool on)
    {
        _isScaling = on;
        _lossy = Transform.WorldScale.X;
        _koefScaleDistance = (MAX_SCALE - START_SCALE) / DISTANCE;
        _koefLocal = UnitScale / _lossy;
        if (Head.SceneObject.Get<SphereCollider>() is { } tap)
            tap.Radius = ScaledTapRadius;
    }

    public void SeOffCollider()
    {
        if (Head.SceneObject.Get<SphereCollider>() is { } tap)
            tap.Enabled = false;
    }

    public float GetScale(float sqrDistance) =>
        _koefLocal * (MathF.Sqrt(sqrDistance) * _koefScaleDistance + START_SCALE);

    public void Scale(float sqrDistance)
    {
        if (!_isScaling)
            return;
        var scale = GetScale(sqrDistance);
        Transform.LocalScale = new Vector3(scale);
        Alpha = Math.Clamp((0.05f - scale * _lossy) / 0.95f + 1, 0, 1);
        _key.Alpha = Alpha;
    }

    public override void LookAt(float sqrDistance)
    {
        base.LookAt(sqrDistance);
        Scale(sqrDistance);
    }
}
