/*
 * Draws a firearm's ammo pill and the ring at the screen's centre that fills during a reload. The
 * constructor builds both groups hidden and keeps references to the parts that change, so later
 * calls only set text, fill, angle and visibility. Progress and visibility are separate:
 * SetReloading moves the ring but does not reveal it, and ShowHideReload must do that.
 */
namespace Survival.Ui;

/// <summary>The rounds left in a firearm, and a ring around the crosshair while it reloads.</summary>
public sealed class ReloadView : AbstractPanel
{
    private readonly Label _ammo = Labels.Heading();
    private readonly Label _magazineCapacity = Labels.Muted();
    private readonly Label _textReloadGroup = Labels.Hud("Hud.Reloading").Hidden();
    private readonly Image _ringFilled = new(Icons.Ring) { FillMode = FillMode.Radial, Color = Theme.Gold };
    private readonly Image _ringNoReload = new Image(Icons.Ring)
    {
        FillMode = FillMode.Radial,
        Color = Theme.Health,
    }.Hidden();
    private readonly Image _circleFilled = new(Icons.Disc)
    {
        FillMode = FillMode.Radial,
        Color = Theme.Gold.WithAlpha(0.25f),
    };
    /// <summary>
    /// The dot sits at the top edge of this widget, so turning the widget carries the dot around
    /// the ring.
    /// </summary>
    private readonly Widget _markerTransform = new() { new Image(Icons.Disc, 10).At(Anchor.Top, 0, -1) };
    private readonly Widget _ammoGroup;
    private readonly Widget _circleGroup;

    public ReloadView()
    {
        _ammoGroup = new Row(Gap.Tiny)
        {
            new Image("Cartridge", Sizes.IconSmall),
            _ammo,
            Labels.Muted().Do(slash => slash.Text = "/"),
            _magazineCapacity,
        };
        _circleGroup = new Widget
        {
            new Image(Icons.Ring) { Color = Theme.Ink.WithAlpha(0.5f) },
            _circleFilled,
            _ringFilled,
            _ringNoReload,
            _markerTransform,
        };
        this.ClickThrough()
            .With(
                _ammoGroup.Skinned(Theme.HudPill).Padded(12, 6).Docked(HudRegion.BottomRight, 5).Hidden(),
                _circleGroup.Sized(Sizes.IconLarge).At(Anchor.Center).Hidden(),
                _textReloadGroup.Docked(HudRegion.UnderCrosshair, 0)
            );
    }

    public void SetCurrentAmmo(string text) => _ammo.Text = text;

    /// <summary>
    /// An empty capacity hides the whole pill, including the current count.
    /// </summary>
    public void SetMagazineCapacity(string text) =>
        (_magazineCapacity.Text, _ammoGroup.Visible) = (text, text.Length > 0);

    public void ShowHideReload(bool show) => _circleGroup.Visible = _textReloadGroup.Visible = show;

    /// <param name="reloadTime">The share of the reload still to run.</param>
    public void SetReloading(float reloadTime, bool noReload)
    {
        // At zero the last fill and angle stay as they were; hiding the ring is left to
        // ShowHideReload.
        if (reloadTime <= 0)
            return;
        // The share left becomes the share done: 0.25 left gives a fill of 0.75 and a marker angle
        // of 90.
        _ringFilled.Fill = _ringNoReload.Fill = _circleFilled.Fill = 1 - reloadTime;
        (_ringFilled.Visible, _ringNoReload.Visible) = (!noReload, noReload);
        _markerTransform.Angle = reloadTime * 360;
    }
}
