namespace Survival.Quests;

/// <summary>A faint dot inside the round pointer's circle, from which a ring spreads every four seconds to catch the eye.</summary>
public sealed class ShowFlash : Widget
{
    private const float Faint = 0.3f;
    private const float PeriodSeconds = 4,
        SpreadSeconds = 5f / 3;
    private const float MinRim = 0.75f,
        MaxRim = 2.5f;

    private readonly Image _rim = new Image(Icons.Ring, Sizes.IconSmall) { Color = Theme.Gold }.At(Anchor.Center);

    public ShowFlash() =>
        this.Floating(Anchor.Center)
            .ClickThrough()
            .With(_rim, new Image(Theme.Gold.WithAlpha(Faint), Gap.Tiny).Sized(Gap.Small).At(Anchor.Center));

    public void SetScaling(bool isScaling) => Visible = isScaling;

    /// <param name="angle">Degrees anticlockwise from straight up.</param>
    public void SetAngle(float angle, float radius)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle + 90));
        Position = new Vector2(cos, sin) * radius;
    }

    protected override void OnUpdate()
    {
        float spread = MathF.Min(1, Time.RealTime % PeriodSeconds / SpreadSeconds);
        (_rim.Scale, _rim.Alpha) = (float.Lerp(MinRim, MaxRim, spread), Faint * MathF.Sin(spread * MathF.PI));
    }
}
