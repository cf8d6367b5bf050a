namespace Survival.Ui;

/// <summary>A flash that fades, longer and brighter the stronger it is.</summary>
public sealed class UIAlphaDecaying : Widget
{
    public UIAlphaDecaying() => (Alpha, Visible, IgnoresPointer) = (0, false, true);

    public void Act(float amount)
    {
        Visible = true;
        Tween.Kill(this);
        this.FadeTo(Math.Clamp(amount, 0.25f, 1), 0.2f)
            .OnComplete(() => this.FadeTo(0, 0.5f).SetDelay(amount * 0.25f).OnComplete(() => Visible = false));
    }

    protected override void OnDestroyed() => Tween.Kill(this);
}
