using Survival.Ui;

namespace Survival.Interaction;

/// <summary>The icon of a resource, a pick-up or an interaction object, on a stick.</summary>
public sealed class SpriteMarker : AbstractListenMarker
{
    public const string NoIcon = "transparent";

    private const float PlateSide = 48;

    private readonly Image _icon = new Image(null, Sizes.Icon).At(Anchor.Center);
    private readonly Widget _bg;
    private readonly MarkerStick _stick = new();
    private readonly Transform _stickTransform;
    private readonly Widget _canvasAlpha;
    private readonly float _time = 0.2f;
    private readonly Ease _in = Ease.InCubic;
    private readonly Ease _out = Ease.InQuad;
    private readonly float _timeStick = 1;
    private readonly Ease _inStick = Ease.OutBack;
    private readonly Ease _outStick = Ease.InCubic;
    private readonly float _minHeightStick = 0.2f;
    private Sequence? _stickSequence;
    private Sequence? _iconSequence;

    public SpriteMarker()
    {
        _bg = new Widget().Sized(PlateSide).Skinned(Theme.HudPill).At(Anchor.Center);
        _canvasAlpha = Head;
        Head.With(_bg, _icon, UseKey.Floating(Anchor.Center, 0, -PlateSide / 2 - 12));
        // The template's look while hidden: the first show fades everything in.
        (_icon.Alpha, _bg.Alpha, _canvasAlpha.Alpha) = (0, 0, 0);
        var stick = new SceneObject("Stick") { _stick };
        stick.Transform.SetParent(Transform, false);
        _stickTransform = stick.Transform;
        _stickTransform.LocalScale = new Vector3(1, 0, 1);
        _stick.Tint = Theme.Text.WithAlpha(0.5f);
    }

    public void SetIcon(string icon)
    {
        _bg.Visible = icon != NoIcon;
        _icon.SpriteName = _bg.Visible ? icon : "";
    }

    public void SetStick(bool on) => _stickTransform.SceneObject.SetActive(on);

    public void SetStickLength(float length, bool onMinHeight)
    {
        if (onMinHeight)
            length = MathF.Max(length, _minHeightStick);
        _headTransform.LocalPosition = Vector3.Up * length;
        _stick.Height = length;
    }

    /// <summary>Only the stick is a renderer of the world: the icon and its plate, on their canvas, are drawn over
    /// everything whatever their material.</summary>
    public override void SetMaterial(Material material) => _stick.Material = material;

    public override void ListenStateChange(Action<StateMarker>? onChange) { }

    /// <summary>Shows anywhere within its range, and switches itself back on there even when it was put out.</summary>
    public override bool IsNear(float sqrDistance) => sqrDistance < _maxSqrDistance;

    public override bool PostLookAt(Vector3 direction, float sqrDistance, Vector3 forward, Vector3 viewPoint)
    {
        bool on = IsNear(sqrDistance);
        if (on != _show)
            Show(on);
        if (SceneObject.ActiveSelf != on)
            SceneObject.SetActive(on);
        if (on)
        {
            FaceDirection(direction);
        }
        return on;
    }

    public override void Show(bool on)
    {
        _show = on;
        _stickSequence?.Kill();
        _iconSequence?.Kill();
        if (on)
        {
            Head.Visible = true;
            _stickSequence = new Sequence().Append(
                MarkerStick.ScaleTo(_stickTransform, 1, _timeStick).SetEase(_inStick),
                _timeStick
            );
            _iconSequence = new Sequence()
                .Append(_icon.FadeTo(1, _time).SetEase(_in), _time)
                .Join(_bg.FadeTo(1, _time).SetEase(_in), _time)
                .Append(_canvasAlpha.FadeTo(1, _time).SetEase(_in), _time);
        }
        else
        {
            _stickSequence = new Sequence().Append(
                MarkerStick.ScaleTo(_stickTransform, 0, _timeStick).SetEase(_outStick),
                _timeStick
            );
            _iconSequence = new Sequence()
                .Append(_canvasAlpha.FadeTo(0, _time).SetEase(_out), _time)
                .Join(_bg.FadeTo(0, _time).SetEase(_out), _time)
                .Append(_icon.FadeTo(0, _time).SetEase(_out), _time)
                // A faded canvas is still walked every frame; hidden, a far marker costs nothing.
                .OnComplete(() => Head.Visible = _show);
        }
    }

    protected override void OnDestroyed()
    {
        _stickSequence?.Kill();
        _iconSequence?.Kill();
    }
}
