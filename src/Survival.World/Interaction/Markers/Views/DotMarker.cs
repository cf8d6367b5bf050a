using Survival.Ui;

namespace Survival.Interaction;

/// <summary>A pulsing point that shows a marked object from further away than its icon.</summary>
public class DotMarker : AbstractSpriteMarker
{
    protected float _maxRim = 4;
    protected readonly Transform _dotTransform;
    protected readonly Widget _dot;
    private readonly Widget _rimTransform;
    private readonly Image _rim;
    private readonly float _time = 0.2f;
    private readonly Ease _scaleType = Ease.InOutSine;
    private readonly Ease _fadeType = Ease.InOutQuad;
    protected float _alpha = 0.3f;
    private bool _rimActive = true;
    private bool _isThrough;
    private Sequence? _scale;
    private Sequence? _fade;
    private Tween? _dotFade;

    public DotMarker()
        : this(Theme.Text.WithAlpha(0.75f), 8) { }

    /// <summary>The template's look: the dot's colour and side; the ring is drawn in the same colour.</summary>
    protected DotMarker(Color color, float side)
    {
        _rim = new Image(Icons.Ring, side)
        {
            Color = color,
            Alpha = 0,
            Scale = 0.75f,
        };
        _rimTransform = new Widget().Sized(side).With(_rim.At(Anchor.Center)).At(Anchor.Center);
        _dot = new Widget()
            .Sized(side)
            .Skinned(new Skin(color, side) { Border = Theme.Ink, BorderWidth = side > 10 ? 2 : 1 })
            .At(Anchor.Center);
        _dot.SceneObject.Name = "Dot";
        _dot.Alpha = 0;
        var head = MakeHead(1).With(_rimTransform, _dot);
        head.Transform.SetParent(Transform, false);
        _dotTransform = head.Transform;
    }

    public override void SetMaterial(Material material) { }

    public void RimEnable(bool on)
    {
        _rimActive = on;
        _rimTransform.Visible = on;
    }

    /// <summary>
    /// A dot drawn through what stands before it is fully opaque. Our world canvases are drawn over the world
    /// whatever their material, so only its opacity changes.
    /// </summary>
    public void SetThrough(bool on)
    {
        _isThrough = on;
        if (on)
            _alpha = 1;
    }

    public override Vector3 GetPivotPosition() => _dotTransform.Position;

    public virtual void LookAt(Vector3 cameraDirection, float sqrDistance)
    {
        bool on;
        if (sqrDistance < _maxSqrDistance)
        {
            on = sqrDistance > _minSqrDistance;
            if (on != _show)
                Show(on);
        }
        else
        {
            if (!_show)
                return;
            Show(false);
            on = false;
        }
        if (on)
            Face(_dotTransform, cameraDirection);
    }

    public override void LookAt(Vector3 cameraDirection, Vector3 target) =>
        LookAt(cameraDirection, Vector3.DistanceSquared(Transform.Position, target));

    public override void Show(bool on)
    {
        _show = on;
        _dot.Visible = on;
        _rim.Visible = on;
        ShowUpdate();
    }

    protected void ShowUpdate()
    {
        _dotFade?.Kill();
        if (_show)
        {
            _dotFade = _dot.FadeTo(_alpha, _time).SetEase(Ease.Linear);
            Pulse();
            DoFade();
        }
        else
        {
            _dotFade = _dot.FadeTo(0, _time).SetEase(Ease.Linear);
            (_rim.Alpha, _rim.Scale) = (0, 0.75f);
            _scale?.Kill();
            _fade?.Kill();
        }
    }

    /// <summary>The ring grows from 0.75 to its widest in 5/3 s, goes out, and rests 7/3 s; over and over.</summary>
    private void Pulse()
    {
        _scale?.Kill();
        _scale = new Sequence()
            .AppendCallback(() => (_rim.Scale, _rim.Visible) = (0.75f, true))
            .Append(_rim.ScaleTo(_maxRim, 5f / 3).SetEase(_scaleType).OnComplete(() => _rim.Visible = false), 5f / 3)
            .AppendInterval(7f / 3)
            .OnComplete(Pulse);
    }

    private void DoFade()
    {
        _fade?.Kill();
        _fade = new Sequence()
            .Append(_rim.FadeTo(0, 0.3f), 0.3f)
            .Append(_rim.FadeTo(_alpha, 0.2f), 0.2f)
            .Append(_rim.FadeTo(0, 7f / 6).SetEase(_fadeType), 7f / 6)
            .AppendInterval(7f / 3)
            .OnComplete(DoFade);
    }

    protected override void OnDestroyed()
    {
        _scale?.Kill();
        _fade?.Kill();
        _dotFade?.Kill();
    }
}

/// <summary>A quest's beacon: a dot that can be tapped from nearby, showing the key to press. While it scales, it
/// grows with distance, so that it and its tap keep one size on screen, and fades as it grows.</summary>
public sealed class DotListenMarker : DotMarker, IListen, IClick
{
    /// <summary>How far a beacon is seen.</summary>
    public const float DISTANCE = 71;
    public const float START_SCALE = 10;
    public const float MAX_SCALE = 200;

    /// <summary>The tap's radius at the marker's own scale: about a quarter of a metre where the player stands.</summary>
    private const float TapRadius = 1.8f;

    private readonly SphereCollider _collider = new() { Radius = TapRadius, IsTrigger = true };
    private readonly KeyCap _key = new(Key.E);
    private bool _isScaling;
    private float _koefLocal;
    private Action? _onClick;
    private float _lossy = 1;
    private float _koefScaleDistance;
    private bool _isTappable = true;

    public DotListenMarker()
        : base(Theme.Gold, 18)
    {
        _dot.Add(_key.Floating(Anchor.Center, 0, -26));
        _dotTransform.SceneObject.Layer = Layers.Get("Marker");
        _dotTransform.SceneObject.Add(_collider);
        _collider.Enabled = false;
    }

    /// <summary>
    /// A hidden dot catches no aim: the crosshair passes through it to what lies behind, such as the crate under a
    /// quest's beacon, where a hidden dot's tap did nothing and left the crate shut.
    /// </summary>
    public override void Show(bool on)
    {
        base.Show(on);
        _collider.Enabled = on && _isTappable;
    }

    public void Listen(Action? onClick) => _onClick = onClick;

    public void Unlisten() => _onClick = null;

    public void Click(bool always)
    {
        if ((_show || always) && _onClick is not null)
            _onClick();
    }

    public void AddListen(Action onClick) => _onClick += onClick;

    public void SeOffCollider()
    {
        _isTappable = false;
        _collider.Enabled = false;
    }

    public void SetScaling(bool on)
    {
        _isScaling = on;
        _lossy = Transform.WorldScale.X;
        _koefScaleDistance = (MAX_SCALE - START_SCALE) / DISTANCE;
        _koefLocal = 0.0027f / _lossy;
        _maxRim = 2.5f;
        ShowUpdate();
    }

    public override void LookAt(Vector3 cameraDirection, float sqrDistance)
    {
        base.LookAt(cameraDirection, sqrDistance);
        Scale(sqrDistance);
    }

    public void Scale(float sqrDistance)
    {
        if (!_isScaling)
            return;
        var scale = GetScale(sqrDistance);
        Transform.LocalScale = new Vector3(scale);
        _alpha = Math.Clamp((0.05f - scale * _lossy) / 0.95f + 1, 0, 1);
        _dot.Alpha = _alpha;
    }

    public float GetScale(float sqrDistance) =>
        _koefLocal * (MathF.Sqrt(sqrDistance) * _koefScaleDistance + START_SCALE);
}
