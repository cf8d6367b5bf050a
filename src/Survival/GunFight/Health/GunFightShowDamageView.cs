/*
 * Shows a hit in two ways at once: a tint over the whole screen and one of four arcs around its
 * centre. ShowDamage scales the damage for each, then ShowPosition compares the rider's facing
 * with the way to the source and lights a single arc.
 */
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>Flashes the screen at a hit and marks the side that it came from.</summary>
public sealed class GunFightShowDamageView : Widget
{
    private const float RingSize = 560;
    private const float ArcSize = 200;

    private readonly UIAlphaDecaying _damageScreen = new()
    {
        new Image(Icons.Vignette) { Color = Theme.Health, Fit = ImageFit.Stretch },
    };
    /// <summary>
    /// The arc sits at the top of a centred ring, so turning the ring carries the arc round to its
    /// side.
    /// </summary>
    private readonly UIAlphaDecaying _zoneFront = Zone("Front", 0);
    private readonly UIAlphaDecaying _zoneLeft = Zone("Left", 90);
    private readonly UIAlphaDecaying _zoneBack = Zone("Back", 180);
    private readonly UIAlphaDecaying _zoneRight = Zone("Right", 270);

    public GunFightShowDamageView() =>
        this.ClickThrough().With(_damageScreen, _zoneFront, _zoneLeft, _zoneBack, _zoneRight);

    private GunFightMovement? _player;
    private float _angle;
    private Vector3 _forward;
    private Vector3 _direction;

    public void ShowDamage(float damage, Vector3 source)
    {
        // A hit of 30 gives the screen 10 and the arc 7.5.
        _damageScreen.Act(damage / 3);
        ShowPosition(damage * 0.25f, source);
    }

    /// <summary>Lights the marker of the side the shot came from, as seen from the rider's facing.</summary>
    public void ShowPosition(float amount, Vector3 source)
    {
        var player = (_player ??= Resolve<GunFightMovement>()).Transform;
        // Height is dropped from both vectors, so a shot from a roof is judged by its compass
        // direction alone.
        _forward = player.Forward with { Y = 0 };
        _direction = Vector3.Normalize(source - player.Position) with { Y = 0 };
        _angle = Vector3.Angle(_forward, _direction);
        // The angle has no sign, so between 45 and 135 degrees the cross product tells the sides
        // apart. Facing (0, 0, 1) with the shot from (1, 0, 0) gives 1 * 1 - 0 * 0 = 1, which is
        // right; from (-1, 0, 0) it gives -1, which is left.
        var zone = _angle switch
        {
            <= 45 => _zoneFront,
            <= 135 => _direction.X * _forward.Z - _direction.Z * _forward.X > 0 ? _zoneRight : _zoneLeft,
            _ => _zoneBack,
        };
        zone.Act(amount);
    }

    public static float LeftOrRight(Vector3 a, Vector3 b) => a.X * b.Z - a.Z * b.X;

    private static Widget Ring() =>
        new Widget { new Image("ShapeHitArc", ArcSize) { Color = Theme.Health }.At(Anchor.Top) }
            .Sized(RingSize)
            .At(Anchor.Center);

    private static UIAlphaDecaying Zone(string side, float angle) =>
        new UIAlphaDecaying { Ring().Do(ring => ring.Angle = angle) }.Named("HitFrom" + side);
}
