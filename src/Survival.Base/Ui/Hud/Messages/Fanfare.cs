namespace Survival.Ui;

/// <summary>A picture on turning rays, with whatever is added below it, that pops up over the view for a moment.</summary>
public sealed class Fanfare : Column
{
    /// <summary>
    /// How far above the middle of the screen it stands: high enough that its lowest line stays clear of the crosshair,
    /// where the labels and prompts of what the player looks at appear.
    /// </summary>
    private const float Lift = 175;

    private readonly float _seconds;
    private readonly Widget _showcase;
    private float _left;

    public Fanfare(Widget picture, float seconds)
    {
        _seconds = seconds;
        var rays = new Image(Icons.Rays, 3 * Sizes.CellLarge) { Color = Theme.Gold }
            .With(new Spin(-25))
            .Floating(Anchor.Center);
        this.Aligned(Align.Center)
            .At(Anchor.Center, 0, Lift)
            .ClickThrough()
            .Hidden()
            .With(_showcase = new Widget { rays, Parts.Showcase(picture) });
    }

    public bool IsPlaying => Visible && SceneObject.IsActive;

    /// <summary>
    /// Drops the picture and moves to the top edge, below the compass and the alerts, so that an open window stays
    /// readable.
    /// </summary>
    /// <param name="top">How far below the screen's top edge it stands aside, if not below the HUD's top panels.</param>
    public void StandAside(bool aside, float? top = null)
    {
        _showcase.Visible = !aside;
        this.At(
            aside ? Anchor.Top : Anchor.Center,
            0,
            aside ? top ?? Gap.Medium + HudDock.Taken(HudRegion.TopCenter) : Lift
        );
    }

    public void Play()
    {
        _left = _seconds;
        this.PopIn();
    }

    /// <summary>Takes it off the screen at once, to be played again from the start.</summary>
    public void Stop()
    {
        Tween.Kill(this);
        _left = 0;
        (Visible, Alpha, Scale) = (false, 1, 1);
    }

    protected override void OnUpdate()
    {
        if (_left > 0 && (_left -= Time.RealDelta) <= 0)
            this.FadeAway();
    }
}
