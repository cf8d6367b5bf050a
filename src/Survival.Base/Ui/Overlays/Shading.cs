namespace Survival.Ui;

/// <summary>The black screen that scene changes, deaths and cut-scenes fade through.</summary>
public sealed class Shading : Widget
{
    /// <summary>A fade from black holds full black for its first quarter, and vanishes from this opacity.</summary>
    private const float LeastShade = 0.25f;

    public Shading() =>
        this.Skinned(new Skin(Color.Black)).Floating(Anchor.Fill).Inset(-Gap.Huge).OnTop(DrawOrder.Loading - 1);

    /// <summary>Fades to black. The screen is clear again when the action runs; call <see cref="BlackScreen"/> in it to stay dark.</summary>
    private Action? _action;

    public void ShowFromLight(Action? action, float seconds)
    {
        _action = action;
        Fade(share => share, seconds, prepare: true);
    }

    public void ShowFromDark(Action? action, float seconds)
    {
        _action = action;
        ShowDown(seconds, prepare: true);
    }

    /// <summary>Starts the fade from black again, keeping whatever is to run at its end.</summary>
    public void ShowDown(float seconds) => ShowDown(seconds, prepare: false);

    public void BlackScreen() => (Visible, Alpha) = (true, 1);

    private void ShowDown(float seconds, bool prepare) =>
        Fade(share => MathF.Min(1, 1 - share + LeastShade), seconds, prepare).Unscaled();

    private Tween Fade(Func<float, float> shade, float seconds, bool prepare)
    {
        Tween.Kill(this);
        if (prepare)
            Visible = true;
        Alpha = shade(0);
        return Tween
            .To(() => 0, share => Alpha = shade(share), 1, seconds)
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnComplete(() =>
            {
                Visible = false;
                _action?.Invoke();
            });
    }
}
