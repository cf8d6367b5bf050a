namespace Survival.GlobalMap;

/// <summary>The black screen that scene changes, deaths and cut-scenes fade through.</summary>
public sealed class Shading : Widget
{
    /// <summary>A fade from black holds full black for its first quarter, and vanishes from this opacity.</summary>
    private const float LeastShade = 0.25f;

    public Shading() =>
        this.Skinned(new Skin(Color.Black)).Floating(Anchor.Fill).Inset(-Gap.Huge).OnTop(DrawOrder.Loading - 1);

    /// <summary>Fades to black. The screen is clear again when the action runs; call <see cref="BlackScreen"/> in it to stay dark.</summary>
    public void ShowFromLight(Action? action, float seconds) => Fade(share => share, seconds, action);

    public void ShowFromDark(Action? action, float seconds) =>
        Fade(share => MathF.Min(1, 1 - share + LeastShade), seconds, action).Unscaled();

    public void BlackScreen() => (Visible, Alpha) = (true, 1);

    private Tween Fade(Func<float, float> shade, float seconds, Action? action)
    {
        Tween.Kill(this);
        (Visible, Alpha) = (true, shade(0));
        return Tween
            .To(() => 0, share => Alpha = shade(share), 1, seconds)
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnComplete(() =>
            {
                Visible = false;
                action?.Invoke();
            });
    }
}
