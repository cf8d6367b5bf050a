namespace Survival.Ui;

/// <summary>The black screen that scene changes, deaths and cut-scenes fade through.</summary>
public sealed class Shading : Widget
{
    /// <summary>A fade from black holds full black for its first quarter, and vanishes from this opacity.</summary>
    private const float LeastShade = 0.25f;

    private Action? _action;
    private Widget? _image;
    private bool _isDown;
    private float _alpha;
    private float _time;
    private float _timeToEnd;

    // Meant for a fade that clears upwards; nothing sets it.
#pragma warning disable CS0169
    private bool _isUp;
#pragma warning restore CS0169

    private Tween? _fadeToBlack;

    public Shading() =>
        this.Skinned(new Skin(Color.Black)).Floating(Anchor.Fill).Inset(-Gap.Huge).OnTop(DrawOrder.Loading - 1);

    /// <summary>Fades to black. The screen is clear again when the action runs; call <see cref="BlackScreen"/> in it to stay dark.</summary>
    public void ShowFromLight(Action? action, float seconds)
    {
        _action = action;
        Prepare();
        Paint(0);
        _fadeToBlack = Tween.To(() => _image!.Alpha, Paint, 1, seconds).SetTarget(this).OnComplete(End);
    }

    public void ShowFromDark(Action? action, float seconds)
    {
        _action = action;
        Prepare();
        StartFadeFromBlack(seconds);
    }

    /// <summary>Starts the fade from black again, keeping whatever is to run at its end.</summary>
    public void ShowDown(float seconds) => StartFadeFromBlack(seconds);

    public void BlackScreen()
    {
        _image ??= this;
        Paint(1);
        Visible = true;
    }

    protected override void OnUpdate()
    {
        if (!_isDown)
            return;
        if (Time.RealTime > _timeToEnd)
        {
            _alpha = 0;
            Paint(_alpha);
            _isDown = false;
            End();
            return;
        }
        _alpha = MathF.Min((_timeToEnd - Time.RealTime) / _time + LeastShade, 1);
        Paint(_alpha);
    }

    private void StartFadeFromBlack(float seconds)
    {
        StopFadeToBlack();
        _alpha = 1;
        (_isDown, _time, _timeToEnd) = (true, seconds, Time.RealTime + seconds);
    }

    /// <summary>
    /// Takes the image, shows it and draws it over its siblings. A fade that is still running stops here: left to run,
    /// it would end the new fade at its own time and run the new callback, twice for a second fade to black.
    /// </summary>
    private void Prepare()
    {
        StopFadeToBlack();
        _isDown = false;
        _image ??= this;
        Visible = true;
        Transform.SetAsLastSibling();
    }

    private void StopFadeToBlack()
    {
        _fadeToBlack?.Kill();
        _fadeToBlack = null;
    }

    private void Paint(float alpha) => _image!.Alpha = alpha;

    private void End()
    {
        _fadeToBlack = null;
        Visible = false;
        _action?.Invoke();
    }
}
