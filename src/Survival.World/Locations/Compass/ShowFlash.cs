using Survival.Ui;

namespace Survival.Locations;

/// <summary>A faint dot inside the round pointer's circle, from which a ring spreads every four seconds to catch the eye.</summary>
public sealed class ShowFlash : Widget
{
    private const float MIN_RIM = 0.75f;
    private const float SCALED_RIM = 2.5f;
    private const float SPREAD_TIME = 5f / 3;
    private const float REST_TIME = 7f / 3;

    private readonly Image _dot;
    private readonly Image _rim;
    private readonly Transform _dotTransform;
    private readonly Transform _rimTransform;
    private readonly float _time = 0.2f;
    private readonly Ease _scaleType = Ease.InOutSine;
    private readonly Ease _fadeType = Ease.InOutQuad;
    private readonly float _alpha = 0.3f;
    private float _maxRim = 4;
    private Tween? _scale;
    private Tween? _fade;
    private bool _isHidden;

    public ShowFlash()
    {
        _rim = new Image(Icons.Ring, Sizes.IconSmall) { Color = Theme.Gold, Alpha = 0 }.At(Anchor.Center);
        _dot = new Image(Theme.Gold, Gap.Tiny) { Alpha = 0 }
            .Sized(Gap.Small)
            .At(Anchor.Center);
        (_rimTransform, _dotTransform) = (_rim.Transform, _dot.Transform);
        this.Floating(Anchor.Center).ClickThrough().With(_rim, _dot);
    }

    public void SetScaling(bool isScaling)
    {
        _maxRim = SCALED_RIM;
        if (isScaling)
            Show();
        else
            Hide();
    }

    /// <param name="angle">Degrees anticlockwise from straight up.</param>
    public void SetAngle(float angle, float radius)
    {
        // The dot and its ring stand together on this widget, so it is the widget that is placed.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle + 90));
        Position = new Vector2(cos, sin) * radius;
    }

    private void Show()
    {
        _isHidden = false;
        _dot.FadeTo(_alpha, _time).SetEase(Ease.Linear);
        _scale?.Kill();
        Spread();
        FadeCycle();
    }

    // The pointer hides its flash at every frame while it is hidden: a fade begun again each time never reached 0 in
    // its time, and took a new tween from the heap at every frame.
    private void Hide()
    {
        if (_isHidden)
            return;
        _isHidden = true;
        _dot.FadeTo(0, _time).SetEase(Ease.Linear);
        (_rim.Alpha, _rimTransform.LocalScale) = (0, new Vector3(MIN_RIM));
        _scale?.Kill();
        _fade?.Kill();
    }

    /// <summary>One round of the endless loop: the ring grows out of sight, then rests.</summary>
    private void Spread()
    {
        (_rimTransform.LocalScale, _rim.Visible) = (new Vector3(MIN_RIM), true);
        _scale = Tween
            .To(
                () => _rimTransform.LocalScale.X,
                scale => _rimTransform.LocalScale = new Vector3(scale),
                _maxRim,
                SPREAD_TIME
            )
            .SetEase(_scaleType)
            .SetTarget(_rim)
            .OnComplete(() =>
            {
                _rim.Visible = false;
                _scale = Delay.Seconds(REST_TIME, Spread, _rim);
            });
    }

    private void FadeCycle()
    {
        _fade?.Kill();
        _fade = FadeRim(0, 0.3f)
            .OnComplete(() =>
                _fade = FadeRim(_alpha, 0.2f)
                    .OnComplete(() =>
                        _fade = FadeRim(0, 7f / 6)
                            .SetEase(_fadeType)
                            .OnComplete(() => _fade = Delay.Seconds(REST_TIME, FadeCycle, _rim))
                    )
            );
    }

    private Tween FadeRim(float alpha, float seconds) =>
        Tween.To(() => _rim.Alpha, value => _rim.Alpha = value, alpha, seconds).SetTarget(_rim);
}
