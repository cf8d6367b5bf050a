using Survival.Ui;

namespace Survival.Interaction;

/// <summary>
/// A station's icon on its stick: it comes up a moment after it is in range, fades towards the edges of the screen so
/// as not to crowd the deck, and shows the station's production once it has any.
/// </summary>
public abstract class AbstaractStationMarker : AbstractListenMarker, IDisposable
{
    protected const float PlateSide = 48;

    protected readonly Transform _stickTransform;
    protected readonly MarkerStick _stick = new();
    protected readonly Widget _canvasAlpha = new Widget().At(Anchor.Center);
    protected float _iconsAlpha = 0.1f;
    private readonly float _timeFade = 0.2f;
    private readonly Ease _in = Ease.InCubic;
    private readonly Ease _out = Ease.InQuad;
    private readonly float _timeStick = 1;
    private readonly Ease _inStick = Ease.OutBack;
    private readonly Ease _outStick = Ease.InCubic;
    private readonly Rect _insideRect = new(0.2f, 0.25f, 0.55f, 0.6f);
    private readonly float _radiusRect = 0.1f;
    protected float _AlphaIcon;
    private float _AlphaCanvas;
    private float _AlphaStick;
    protected float _alpha;
    private readonly float _minHeightStick = 0.2f;
    private Sequence? _stickSequence;
    private Sequence? _headSequence;
    private bool _isPlaying;

    /// <summary>No view of this game asks for it.</summary>
    private readonly bool _isNeedChangeDistanceOnDone = false;
    private int _transparentLayer;
    private int _uiLayer;
    private readonly float _doneSqrDistance = 25;
    private float _startSqrDistance;
    private bool _isDone;

    protected AbstaractStationMarker()
    {
        var stick = new SceneObject("Stick") { _stick };
        stick.Transform.SetParent(Transform, false);
        _stickTransform = stick.Transform;
        _stickTransform.LocalScale = new Vector3(1, 0, 1);
        _canvasAlpha.Alpha = 0;
        Head.Add(_canvasAlpha);
        Head.Visible = false;
    }

    public virtual void Dispose()
    {
        _stickSequence?.Kill();
        _headSequence?.Kill();
    }

    public virtual void SetIcon(string icon) { }

    /// <summary>Shows the progress; true when it sorted and redrew every cell.</summary>
    public abstract bool SetData(StationProgress progress);

    /// <summary>Shows a single job kept in a station's own entries; a view without a single field ignores it.</summary>
    public virtual void SetData(DataFromLongEntry data) { }

    public virtual void SetData(long seconds, float progress) { }

    protected virtual void PostDone(bool done) { }

    public new abstract void Init();

    protected virtual void PostLateUpdate() { }

    public virtual void SetIconAlpha(float alpha) { }

    public void SetStick(bool on) => _stickTransform.SceneObject.SetActive(on);

    public void SetScale(float scale) => _headTransform.LocalScale *= scale;

    public void SetStickLength(float length, bool onMinHeight)
    {
        if (onMinHeight)
            length = MathF.Max(length, _minHeightStick);
        _headTransform.LocalPosition = Vector3.Up * length;
        _stick.Height = length;
        Init();
        InitTransparentView();
    }

    public void OnDone(bool done)
    {
        if (done == _isDone)
            return;
        _isDone = done;
        ChangeTransparentView(done);
        PostDone(done);
    }

    /// <summary>1 in the middle of the view, falling to 0 a tenth of the screen outside it and below 0 beyond.</summary>
    public float AlphaViewCalculate(float x, float y)
    {
        var point = new Vector2(x, y);
        var inside = Vector2.Clamp(point, _insideRect.Min, _insideRect.Max);
        return 1 - Vector2.Distance(point, inside) / _radiusRect;
    }

    public override bool PostLookAt(Vector3 direction, float sqrDistance, Vector3 forward, Vector3 viewPoint)
    {
        if (viewPoint.Z < 0 || !IsNear(sqrDistance))
        {
            if (_show)
                Show(false);
            return false;
        }
        _alpha = AlphaViewCalculate(viewPoint.X, viewPoint.Y);
        if (!_show)
            Show(true);
        FaceDirection(direction);
        return true;
    }

    public override void Show(bool on)
    {
        _show = on;
        _stickSequence?.Kill();
        _headSequence?.Kill();
        if (on)
        {
            Head.Visible = true;
            _stickSequence = new Sequence()
                .AppendInterval(_timer)
                .AppendCallback(() => _AlphaStick = 0.2f)
                .Append(MarkerStick.ScaleTo(_stickTransform, 1, _timeStick).SetEase(_inStick), _timeStick);
            _headSequence = new Sequence()
                .AppendInterval(_timer)
                .Append(AlphaTo(() => _AlphaCanvas, value => _AlphaCanvas = value, 1).SetEase(_in), _timeFade)
                .Append(AlphaTo(() => _AlphaIcon, value => _AlphaIcon = value, _iconsAlpha).SetEase(_in), _timeFade);
        }
        else
        {
            _isPlaying = true;
            _stickSequence = new Sequence()
                .Append(
                    Tween.To(() => _AlphaStick, value => _AlphaStick = value, 0, _timeStick).SetEase(_outStick),
                    _timeStick
                )
                .AppendCallback(() => _stickTransform.LocalScale = _stickTransform.LocalScale with { Y = 0 });
            _headSequence = new Sequence()
                .Append(AlphaTo(() => _AlphaIcon, value => _AlphaIcon = value, 0).SetEase(_out), _timeFade)
                .Append(AlphaTo(() => _AlphaCanvas, value => _AlphaCanvas = value, 0).SetEase(_out), _timeFade);
        }
    }

    protected override void OnLateUpdate()
    {
        if (!_show && !_isPlaying)
            return;
        SetAlpha();
        _isPlaying = _stickSequence is { IsPlaying: true } || _headSequence is { IsPlaying: true };
        PostLateUpdate();
        // A faded canvas is still walked every frame; hidden, a far station costs nothing.
        Head.Visible = _show || _isPlaying;
    }

    /// <summary>Our widgets take any alpha, where a canvas group or a sprite keeps its own between 0 and 1.</summary>
    protected static float Opaque(float alpha) => Math.Clamp(alpha, 0, 1);

    protected static string TimerText(BaseCellProgress cell) => $"{cell.Minutes:D2}:{cell.Second:D2}";

    protected override void OnDestroyed() => Dispose();

    private void SetAlpha()
    {
        SetIconAlpha(_AlphaIcon);
        _stick.Tint = _stick.Tint.WithAlpha(Opaque(_AlphaStick * _alpha));
        _canvasAlpha.Alpha = Opaque(_alpha * _AlphaCanvas);
    }

    private void InitTransparentView()
    {
        _transparentLayer = Layers.Get("Player");
        _uiLayer = Layers.Get("Marker");
        _startSqrDistance = _maxSqrDistance;
    }

    /// <summary>Only a view that asks for it moves to the player's layer and a shorter range once done.</summary>
    private void ChangeTransparentView(bool done)
    {
        if (!_isNeedChangeDistanceOnDone)
            return;
        _canvasAlpha.SceneObject.Layer = done ? _transparentLayer : _uiLayer;
        _maxSqrDistance = done ? _doneSqrDistance : _startSqrDistance;
    }

    private Tween AlphaTo(Func<float> get, Action<float> set, float end) => Tween.To(get, set, end, _timeFade);
}
