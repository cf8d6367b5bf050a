/*
 * Turns the two damage signals into screen effects while the HUD is listening. Plain damage goes
 * to the full-screen flash, and damage with a position goes to UIZoneDamage, which compares that
 * position with the player's facing and lights one of four marks. Both amounts are scaled to a
 * strength here, before they reach the panel.
 */
using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>Flashes the screen when the player is hurt, and the side that the blow came from.</summary>
public sealed class HudDamageManager(UIHudDamagePanel view, Damage onDamage, DamageWithPosition onZoneDamage) : IHud
{
    private readonly UIHudDamagePanel _view = view;
    private readonly Damage _onDamage = onDamage;
    private readonly DamageWithPosition _onZoneDamage = onZoneDamage;
    private bool _listen;

    public string Uid => "Damage";

    public void Attach(Transform parent) => _view.Attach(parent);

    public void Detach() => _view.Detach();

    public void Listen()
    {
        // Guards against a second subscription, which would flash twice for one blow.
        if (_listen)
            return;
        _listen = true;
        _onDamage.Listen(OnDamage);
        _onZoneDamage.Listen(OnZoneDamage);
    }

    public void Unlisten()
    {
        if (!_listen)
            return;
        _listen = false;
        _onDamage.Unlisten(OnDamage);
        _onZoneDamage.Unlisten(OnZoneDamage);
    }

    /// <summary>
    /// Six points give a strength of 1 and three give 0.5; dividing by a float keeps the fraction.
    /// </summary>
    private void OnDamage(bool active, string source, int amount) => _view.OnDamage(amount / 6f);

    /// <summary>
    /// Eight points give a strength of 1 here, so equal damage marks a side more weakly than it
    /// flashes the screen.
    /// </summary>
    private void OnZoneDamage(string source, int amount, Vector3 position) =>
        _view.OnDamageZone(amount * 0.125f, position);
}

/// <summary>The red flash and the four marks around the crosshair.</summary>
public sealed class UIHudDamagePanel : AbstractPanel
{
    private readonly UIAlphaDecaying _damageScreen =
    [
        new Image(Icons.Vignette) { Color = Theme.Health.WithAlpha(0.7f), Fit = ImageFit.Stretch },
    ];
    private readonly UIZoneDamage _zoneDamage = new();

    public UIHudDamagePanel() => this.ClickThrough().With(_damageScreen.Named("DamageFlash"), _zoneDamage);

    public void OnDamage(float amount) => _damageScreen.Act(amount);

    public void OnDamageZone(float amount, Vector3 position) => _zoneDamage.Act(amount, position);
}

/// <summary>Shows which side a blow came from.</summary>
public sealed class UIZoneDamage : Widget
{
    /// <summary>
    /// Half the side of a mark's box. The arc sits at the top of that box, so turning the box
    /// carries the arc around the crosshair at this distance.
    /// </summary>
    private const float Distance = 190;

    private readonly UIAlphaDecaying _zoneFront = Zone("DamageFront", 0);
    private readonly UIAlphaDecaying _zoneLeft = Zone("DamageLeft", 90);
    private readonly UIAlphaDecaying _zoneBack = Zone("DamageBack", 180);
    private readonly UIAlphaDecaying _zoneRight = Zone("DamageRight", 270);

    public UIZoneDamage() => this.With(_zoneFront, _zoneLeft, _zoneBack, _zoneRight);

    /// <summary>
    /// The sign tells the side, the size grows with both lengths, and parallel vectors give 0. With
    /// a as (1, 0, 0) and b as (0, 0, 1) the result is 1, which Act takes as right.
    /// </summary>
    public static float LeftOrRight(Vector3 a, Vector3 b) => a.X * b.Z - a.Z * b.X;

    public void Act(float amount, Vector3 damage)
    {
        var player = Resolve<Movement>().Transform;
        // Height is removed from both vectors, so a blow from above or below is judged by its
        // ground direction alone.
        var (forward, direction) = (player.Forward with { Y = 0 }, (damage - player.Position) with { Y = 0 });
        var side = LeftOrRight(direction, forward);
        // Both arguments scale with the same lengths, so nothing needs normalising, and the
        // absolute side keeps the angle within 0 to 180. Facing (0, 0, 1), a blow from (1, 0, 1)
        // gives 45 and the front, from (1, 0, 0) gives 90 and the right, and from (0, 0, -1) gives
        // 180 and the back. A blow at the player's own spot gives 0, hence the front.
        var zone = float.RadiansToDegrees(MathF.Atan2(MathF.Abs(side), Vector3.Dot(forward, direction))) switch
        {
            <= 45 => _zoneFront,
            <= 135 => side > 0 ? _zoneRight : _zoneLeft,
            _ => _zoneBack,
        };
        zone.Act(amount);
    }

    private static UIAlphaDecaying Zone(string name, float angle) =>
        new UIAlphaDecaying { Angle = angle }
            .Named(name)
            .Sized(2 * Distance)
            .With(
                new Image("ShapeHitArc") { Color = Theme.Health }
                    .Sized(192, 72)
                    .At(Anchor.Top)
            );
}
