using Survival.Ui;

namespace Survival.Locations;

/// <summary>A faint dot inside the round pointer's circle, from which a ring spreads every four seconds to catch the eye.</summary>
public sealed class ShowFlash : Widget
{
    private const float CycleSeconds = 4;
    private const float SpreadSeconds = 5f / 3;
    private const float MinRim = 0.75f;
    private const float ScaledRim = 2.5f;
    private const float DimSeconds = 0.3f;
    private const float BrightenSeconds = 0.2f;
    private const float FadeOutSeconds = 7f / 6;

    private readonly Image _rim = new Image(Icons.Ring, Sizes.IconSmall) { Color = Theme.Gold, Alpha = 0 }.At(
        Anchor.Center
    );
    private readonly Image _dot = new Image(Theme.Gold, Gap.Tiny) { Alpha = 0 }
        .Sized(Gap.Small)
        .At(Anchor.Center);
    private float _shownAt;
    private float _rimAlphaAtShow;
    private bool _isCycling;

    public ShowFlash() => this.Floating(Anchor.Center).ClickThrough().With(_rim, _dot);

    /// <summary>How long the dot takes to appear or go.</summary>
    public float FadeTime { get; init; } = 0.2f;

    public Ease ScaleType { get; init; } = Ease.InOutSine;
    public Ease FadeType { get; init; } = Ease.InOutQuad;

    /// <summary>The opacity of the dot, and of the ring at its brightest.</summary>
    public float FlashAlpha { get; init; } = 0.3f;

    /// <summary>The ring's largest scale; the pointer sets it when it shows or hides the flash.</summary>
    public float MaxRim { get; set; } = 4;

    public bool IsShown => _isCycling;

    public void SetScaling(bool isScaling)
    {
        MaxRim = ScaledRim;
        if (isScaling)
            Show();
        else
            Hide();
    }

    /// <param name="angle">Degrees anticlockwise from straight up.</param>
    public void SetAngle(float angle, float radius)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle + 90));
        Position = new Vector2(cos, sin) * radius;
    }

    /// <summary>The ring's scale and opacity, and whether it is drawn, at a time into the show.</summary>
    public (float Scale, float Alpha, bool IsDrawn) RimAt(float seconds, float alphaAtShow = 0)
    {
        bool firstCycle = seconds < CycleSeconds;
        float t = seconds % CycleSeconds;
        bool isDrawn = t < SpreadSeconds;
        float scale = isDrawn ? float.Lerp(MinRim, MaxRim, ScaleType.At(t / SpreadSeconds)) : MaxRim;
        float start = firstCycle ? alphaAtShow : 0;
        float alpha = t switch
        {
            < DimSeconds => float.Lerp(start, 0, Ease.OutQuad.At(t / DimSeconds)),
            < DimSeconds + BrightenSeconds => float.Lerp(
                0,
                FlashAlpha,
                Ease.OutQuad.At((t - DimSeconds) / BrightenSeconds)
            ),
            < DimSeconds + BrightenSeconds + FadeOutSeconds => float.Lerp(
                FlashAlpha,
                0,
                FadeType.At((t - DimSeconds - BrightenSeconds) / FadeOutSeconds)
            ),
            _ => 0,
        };
        return (scale, alpha, isDrawn);
    }

    protected override void OnUpdate()
    {
        if (!_isCycling)
            return;
        (_rim.Scale, _rim.Alpha, _rim.Visible) = RimAt(Time.RealTime - _shownAt, _rimAlphaAtShow);
    }

    private void Show()
    {
        Visible = true;
        Tween.Kill(_dot);
        _dot.FadeTo(FlashAlpha, FadeTime).SetEase(Ease.Linear);
        (_shownAt, _rimAlphaAtShow, _isCycling) = (Time.RealTime, _rim.Alpha, true);
        (_rim.Scale, _rim.Visible) = (MinRim, true);
    }

    private void Hide()
    {
        Tween.Kill(_dot);
        _dot.FadeTo(0, FadeTime).SetEase(Ease.Linear);
        (_rim.Alpha, _rim.Scale, _isCycling) = (0, MinRim, false);
    }
}
