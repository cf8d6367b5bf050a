namespace Survival.Ui;

/// <summary>Swells or dips the widget it is on, once for each request.</summary>
public sealed class PulsingIcon : Component
{
    private bool _playing;

    public void Pulse(float value) => Play(1.2f, value);

    public void UnPulse(float value) => Play(0.9f, value);

    /// <summary>Stops where it is; further pulses are ignored until <see cref="Reset"/>.</summary>
    public void Kill() => Tween.Kill(this);

    public void Reset() => _playing = false;

    protected override void OnDestroyed() => Kill();

    private void Play(float scale, float duration)
    {
        if (_playing || SceneObject.Get<Widget>() is not { } sprite)
            return;
        _playing = true;
        var half = MathF.Max(0.25f, duration) / 2;
        sprite
            .ScaleTo(scale, half)
            .SetTarget(this)
            .SetEase(Ease.InExpo)
            .OnComplete(() => sprite.ScaleTo(1, half).SetTarget(this).SetEase(Ease.OutExpo).OnComplete(Reset));
    }
}
